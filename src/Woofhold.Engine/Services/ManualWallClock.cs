namespace Woofhold.Engine;

/// <summary>A clock that only moves when told to; its local time is UTC plus <see cref="LocalOffset"/>.</summary>
public sealed class ManualWallClock : IWallClock
{
    private long _utcTicks;

    public ManualWallClock(DateTime utcNow, TimeSpan localOffset = default)
    {
        _utcTicks = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc).Ticks;
        LocalOffset = localOffset;
    }

    /// <summary>Raised on the moving thread each time the clock is set or advanced.</summary>
    public event Action? Moved;

    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow
    {
        get => new(Interlocked.Read(ref _utcTicks), DateTimeKind.Utc);
        set
        {
            Interlocked.Exchange(ref _utcTicks, DateTime.SpecifyKind(value, DateTimeKind.Utc).Ticks);
            Moved?.Invoke();
        }
    }

    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by)
    {
        Interlocked.Add(ref _utcTicks, by.Ticks);
        Moved?.Invoke();
    }

    public void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));
}
