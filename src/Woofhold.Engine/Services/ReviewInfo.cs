namespace Woofhold.Engine;

/// <summary>A prepared review flow; it launches the rating sheet once.</summary>
public sealed class ReviewInfo
{
    private int _used;

    internal ReviewInfo() { }

    internal bool TryUse() => Interlocked.Exchange(ref _used, 1) == 0;
}
