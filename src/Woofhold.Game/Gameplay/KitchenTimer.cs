using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>A task that takes its time (food on the stove): begun once, it tells its listeners when the time is up.</summary>
public sealed class KitchenTimer : Script
{
    public float seconds = 4f;
    public readonly BoundEvent onDone = new();
    [NotCopied] private bool _begun;

    public void Begin()
    {
        if (_begun) return;
        _begun = true;
        StartSequence(Run());
    }

    private IEnumerator<Wait> Run()
    {
        yield return Wait.Seconds(seconds);
        onDone.Invoke();
    }
}
