using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>Shows its item a moment after the player arrives, once.</summary>
public sealed class MomTask3 : SceneTrigger
{
    public SceneObject? Itemtoshow;

    protected override void OnTagEnter(Collider other) => StartSequence(Reveal());

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(0.7);
        DisableOwnCollider();
        yield return Wait.Seconds(0.3);
        SceneSteps.Show(Itemtoshow);
    }
}
