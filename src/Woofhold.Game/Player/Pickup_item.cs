using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>
/// The mother's pick-up: its button shows when this step begins; pressing it hides the controls, she
/// takes her place and picks the item up, the items change over in two steps, and the next task begins.
/// </summary>
public sealed class Pickup_item : Script
{
    public SceneObject? Pickup_button;
    public List<SceneObject?> item_Show = new();
    public List<SceneObject?> item_Hide = new();
    public AnimationController? Mom;
    public List<float> wait_ = new();
    public SceneObject? Next_task;
    public Transform? Pickup_transform_point;
    public SceneObject? Cf_panel;
    [NotCopied] private bool _picking;

    protected override void OnEnabled()
    {
        _picking = false;
        SceneSteps.Show(Pickup_button);
    }

    /// <summary>The pick-up button; a second press while the pick-up plays does nothing.</summary>
    public void Item_pick()
    {
        if (_picking) return;
        _picking = true;
        StartSequence(Pick());
        SceneSteps.Hide(Pickup_button);
    }

    private IEnumerator<Wait> Pick()
    {
        float wait = wait_.Count > 0 ? wait_[0] : 0f;
        SceneSteps.Hide(Cf_panel);
        SceneSteps.Fire(Mom, "PickItem");
        if (Mom is not null) SceneSteps.PlaceAt(Mom.Owner, Pickup_transform_point);
        yield return Wait.Seconds(wait);
        SceneSteps.Show(At(item_Show, 0));
        SceneSteps.Hide(At(item_Hide, 0));
        yield return Wait.Seconds(wait);
        SceneSteps.Show(At(item_Show, 1));
        SceneSteps.Hide(At(item_Hide, 1));
        SceneSteps.Show(Next_task);
        SceneSteps.Show(Cf_panel);
    }

    private static SceneObject? At(List<SceneObject?> list, int i) => i < list.Count ? list[i] : null;
}
