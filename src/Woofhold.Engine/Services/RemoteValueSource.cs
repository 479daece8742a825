namespace Woofhold.Engine;

/// <summary>Where a remote configuration value came from.</summary>
public enum RemoteValueSource
{
    /// <summary>Neither fetched nor given a default: the empty value.</summary>
    Static,
    Default,
    Remote,
}
