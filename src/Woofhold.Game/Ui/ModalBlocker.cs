using Woofhold.Engine;

namespace Woofhold.Game.Ui;

/// <summary>Holds an <see cref="InteractionLock"/> for as long as its own object is shown.</summary>
public sealed class ModalBlocker : Script
{
    public InteractionLock? blocked;

    [NotCopied] private InteractionLock? _held;

    protected override void OnEnabled()
    {
        if (blocked is not { IsAlive: true }) return;
        _held = blocked;
        _held.Acquire();
    }

    protected override void OnDisabled()
    {
        if (_held is { IsAlive: true }) _held.Release();
        _held = null;
    }
}
