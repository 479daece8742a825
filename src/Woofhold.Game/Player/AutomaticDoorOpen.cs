using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>A shop's automatic doors: someone walking up runs the doors' opening animation for four seconds.</summary>
public sealed class AutomaticDoorOpen : SceneTrigger
{
    public const float OpenSeconds = 4f;

    /// <summary>The doors' animation controller: this object's own when unset.</summary>
    public AnimationController? doors;

    protected override void OnStart() => doors ??= GetComponent<AnimationController>();

    protected override void OnTagEnter(Collider other)
    {
        Log.Info("boy triggered");
        StartSequence(Open());
    }

    private IEnumerator<Wait> Open()
    {
        if (doors is not null) doors.Enabled = true;
        yield return Wait.Seconds(OpenSeconds);
        if (doors is not null) doors.Enabled = false;
    }
}
