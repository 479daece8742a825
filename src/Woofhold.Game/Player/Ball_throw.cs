using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>A thrown ball: 1.8 s after it comes on it sets off along its path and changes parent when its <see cref="Change_parent"/> says.</summary>
public sealed class Ball_throw : Script
{
    public const float ThrowDelay = 1.8f;

    protected override void OnEnabled() => StartSequence(Throw());

    private IEnumerator<Wait> Throw()
    {
        yield return Wait.Seconds(ThrowDelay);
        if (GetComponent<Change_parent>() is { } change) change.Enabled = true;
        if (GetComponent<PathFollower>() is { } follower)
        {
            follower.Enabled = true;
            follower.Play();
        }
    }
}
