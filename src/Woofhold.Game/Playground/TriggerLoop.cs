using Woofhold.Engine;

namespace Woofhold.Game.Playground;

/// <summary>Scenery life: fires its object's animation triggers one after another, one every <see cref="interval"/> seconds.</summary>
public sealed class TriggerLoop : Script
{
    public List<string> triggers = new();
    public float interval = 4f;

    [NotCopied] private int _next;

    protected override void OnEnabled()
    {
        if (triggers.Count > 0) InvokeRepeating(nameof(FireNext), interval, interval);
    }

    protected override void OnDisabled() => CancelInvoke(nameof(FireNext));

    private void FireNext()
    {
        var anim = GetComponent<AnimationController>();
        if (anim is null || triggers.Count == 0) return;
        anim.SetTrigger(triggers[_next % triggers.Count]);
        _next++;
    }
}
