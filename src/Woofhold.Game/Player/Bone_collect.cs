using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>A bone lying about: the dog walking over it picks it up a second later.</summary>
public sealed class Bone_collect : SceneTrigger
{
    protected override void OnTagEnter(Collider other) => StartSequence(PickUp());

    private IEnumerator<Wait> PickUp()
    {
        yield return Wait.Seconds(1f);
        Owner.SetActive(false);
    }
}
