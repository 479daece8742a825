namespace Woofhold.Engine;

/// <summary>The calendar time the services and their callers read, so tests can set it.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    /// <summary>The local date and time of the player.</summary>
    DateTime Now { get; }
}
