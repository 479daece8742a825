using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>A moment after it comes on, the object moves under <see cref="new_parent"/> (or to the top of the scene), keeping where it is.</summary>
public sealed class Change_parent : Script
{
    public float delay;
    public Transform? new_parent;

    protected override void OnEnabled() => StartSequence(Move());

    private IEnumerator<Wait> Move()
    {
        yield return Wait.Seconds(delay);
        Transform.SetParent(new_parent, keepWorldPose: true);
    }
}
