namespace Woofhold.Game.Tests.Performance;

/// <summary>
/// Tells whether the garbage collector stopped the threads since it was taken. A collection retires the
/// game thread's allocation buffer, whose unused rest (up to 8 KB) then shows in that thread's byte count,
/// so a frame measured across one says nothing. A background collection is counted only once it ends, but
/// it pauses the threads when it starts, so the pause time is watched as well as the count.
/// </summary>
internal readonly struct CollectorWatch
{
    private readonly int _collections;
    private readonly TimeSpan _paused;

    private CollectorWatch(int collections, TimeSpan paused)
    {
        _collections = collections;
        _paused = paused;
    }

    public static CollectorWatch Start() => new(GC.CollectionCount(0), GC.GetTotalPauseDuration());

    public bool CollectorRan => GC.CollectionCount(0) != _collections || GC.GetTotalPauseDuration() != _paused;
}
