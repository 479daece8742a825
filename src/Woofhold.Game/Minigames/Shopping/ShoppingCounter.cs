using Woofhold.Engine;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Player;

namespace Woofhold.Game.Minigames.Shopping;

/// <summary>
/// What the four shop counters share: walking up opens the counter's panel with the item list and the
/// bucket; while the player still stands at the counter and both of its items are picked, the panel
/// closes, the counter's marker goes out and the next counter's trigger comes on.
/// </summary>
public abstract class ShoppingCounter : SceneTrigger
{
    public SceneObject? item1;
    public SceneObject? item2;
    public SceneObject? ShoppingScroll;
    public SceneObject? BucketSet;
    public SceneObject? FP;
    public SceneObject? NextTrigger;

    /// <summary>This counter's own 2D panel.</summary>
    protected abstract SceneObject? Panel { get; }

    /// <summary>Both of this counter's items are in the bucket.</summary>
    public bool Done => item1 is { ActiveSelf: false } && item2 is { ActiveSelf: false };

    protected override void OnTagEnter(Collider other)
    {
        SceneSteps.Show(Panel);
        SceneSteps.Show(ShoppingScroll);
        SceneSteps.Show(BucketSet);
    }

    protected override void OnTagStay(Collider other)
    {
        if (!Done) return;
        SceneSteps.Hide(Panel);
        SceneSteps.Hide(ShoppingScroll);
        SceneSteps.Hide(BucketSet);
        if (GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
        SceneSteps.Hide(FP);
        SceneSteps.Show(NextTrigger);
    }
}
