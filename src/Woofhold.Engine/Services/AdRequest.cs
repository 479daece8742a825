namespace Woofhold.Engine;

/// <summary>One request for an ad; each load takes a fresh one.</summary>
public sealed class AdRequest
{
    private static long _next;

    /// <summary>Tells requests apart in the log.</summary>
    public long Number { get; } = Interlocked.Increment(ref _next);
}
