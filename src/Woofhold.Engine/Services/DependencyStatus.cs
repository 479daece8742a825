namespace Woofhold.Engine;

/// <summary>The answer of the remote configuration service's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    Disabled,
    Missing,
    UpdateRequired,
    Unavailable,
}
