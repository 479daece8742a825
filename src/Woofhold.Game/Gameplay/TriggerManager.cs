using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Calls events bound in the scene when its object switches on and when a matching collider enters or
/// leaves. A collider matches when its object carries every tag of <see cref="targetTags"/>; as an
/// object has one tag, a list of one tag matches that tag and an empty list matches everything.
/// </summary>
public sealed class TriggerManager : Script
{
    public List<string> targetTags = new();
    public readonly BoundEvent actionOnEnable = new();
    public readonly BoundEvent actionOnTriggerEnter = new();
    public readonly BoundEvent actionOnTriggerExit = new();

    protected override void OnEnabled() => actionOnEnable.Invoke();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Matches(other)) actionOnTriggerEnter.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Matches(other)) actionOnTriggerExit.Invoke();
    }

    public bool Matches(Collider other)
    {
        foreach (var tag in targetTags)
            if (!other.Owner.CompareTag(tag)) return false;
        return true;
    }
}
