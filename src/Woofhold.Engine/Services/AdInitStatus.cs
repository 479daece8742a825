namespace Woofhold.Engine;

/// <summary>What the ad network reports when it has initialized.</summary>
public sealed record AdInitStatus(bool Ready, string Description);
