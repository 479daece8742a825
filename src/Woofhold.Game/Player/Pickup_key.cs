using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>The father finds the key: walking up shows the key's camera in place of the play camera, he picks it up, and the level is complete.</summary>
public sealed class Pickup_key : SceneTrigger
{
    public const float LevelEndDelay = 3f;

    public AnimationController? Dad;
    public SceneObject? item_to_show;
    public SceneObject? Item_to_hide;
    public float wait_;
    public SceneObject? Final_Camera;

    protected override void OnTagEnter(Collider other)
    {
        SceneSteps.Show(Final_Camera);
        SceneSteps.Hide(Hub?.Dog_mainCamera);
        SceneSteps.Hide(Hub?.Dog_Canvas);
        SceneSteps.Fire(Dad, "Pickupkey");
        StartSequence(Swap());
    }

    private IEnumerator<Wait> Swap()
    {
        yield return Wait.Seconds(wait_);
        SceneSteps.Show(item_to_show);
        SceneSteps.Hide(Item_to_hide);
        Hub?.level_complete_dailoug(LevelEndDelay);
    }
}
