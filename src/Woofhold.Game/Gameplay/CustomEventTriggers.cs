using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Calls events bound in the scene at the moments of its object's life.</summary>
public sealed class CustomEventTriggers : Script
{
    public readonly BoundEvent OnAwakeEvent = new();
    public readonly BoundEvent OnStartEvent = new();
    public readonly BoundEvent OnEnableEvent = new();
    public readonly BoundEvent OnDisableEvent = new();

    protected override void OnCreated() => OnAwakeEvent.Invoke();

    protected override void OnStart() => OnStartEvent.Invoke();

    protected override void OnEnabled() => OnEnableEvent.Invoke();

    protected override void OnDisabled() => OnDisableEvent.Invoke();
}
