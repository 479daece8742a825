using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>A gift taken from its place: on the dog's levels the dog picks it up, and the next footprints appear.</summary>
public sealed class MomTask2 : SceneTrigger
{
    public SceneObject? Footpair;
    public SceneObject? Itemtohide;
    public SceneObject? pickup_btn;
    public SceneObject? gift2;
    public SceneObject? Itemtoshow;
    public AnimationController? Player_Dog;
    public bool isDog_level;

    protected override void OnTagEnter(Collider other)
    {
        DisableOwnCollider();
        StartSequence(Take());
        SceneSteps.Show(pickup_btn);
    }

    private IEnumerator<Wait> Take()
    {
        yield return Wait.Seconds(0.7);
        yield return Wait.Seconds(0.3);
        if (isDog_level) SceneSteps.Fire(Player_Dog, "Pickup");
        yield return Wait.Seconds(0.8);
        SceneSteps.Hide(gift2);
        SceneSteps.Show(Itemtoshow);
        SceneSteps.Show(Footpair);
        SceneSteps.Hide(Itemtohide);
    }
}
