using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Calls events bound in the scene when a collider with the chosen tag enters or leaves.</summary>
public sealed class TriggerEvent : Script
{
    public string triggerTag = "Player";
    public readonly BoundEvent onTriggerEnter = new();
    public readonly BoundEvent onTriggerExit = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(triggerTag)) onTriggerEnter.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.CompareTag(triggerTag)) onTriggerExit.Invoke();
    }
}
