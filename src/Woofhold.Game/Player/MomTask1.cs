using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>
/// An item swapped for another when the player arrives; for the dog, it is put in place and picks the
/// item up on a front camera.
/// </summary>
public sealed class MomTask1 : SceneTrigger
{
    public SceneObject? Itemtohide;
    public SceneObject? Itemtoshow;
    public Transform? position;
    public bool isDog;
    public SceneObject? Front_cam;

    protected override void OnTagEnter(Collider other)
    {
        StartSequence(Swap());
        if (isDog)
        {
            var actor = other.Owner;
            SceneSteps.PlaceAt(actor, position);
            SceneSteps.Fire(actor, "Pickup");
            SceneSteps.Show(Front_cam);
        }
        DisableOwnCollider();
    }

    private IEnumerator<Wait> Swap()
    {
        yield return Wait.Seconds(0.7);
        yield return Wait.Seconds(0.3);
        SceneSteps.Hide(Itemtohide);
        yield return Wait.Seconds(0.4);
        SceneSteps.Show(Itemtoshow);
        yield return Wait.Seconds(3);
        if (isDog) SceneSteps.Hide(Front_cam);
    }
}
