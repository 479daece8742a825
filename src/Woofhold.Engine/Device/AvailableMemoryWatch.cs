using System.Globalization;

namespace Woofhold.Engine;

/// <summary>
/// Raises the platform's low-memory warning when the machine's available memory (MemAvailable of
/// /proc/meminfo) falls below a threshold: once per fall, armed again when memory recovers above it.
/// The host polls it; it reads the file at most once per <see cref="PollSeconds"/>.
/// </summary>
public sealed class AvailableMemoryWatch
{
    public const double PollSeconds = 2;
    public const string MeminfoPath = "/proc/meminfo";

    private readonly DeviceFacts _device;
    private readonly Func<string?> _readMeminfo;
    private double _nextPoll;
    private bool _below;

    public AvailableMemoryWatch(DeviceFacts device, int thresholdMb, Func<string?>? readMeminfo = null)
    {
        _device = device;
        ThresholdMb = thresholdMb;
        _readMeminfo = readMeminfo ?? ReadMeminfo;
    }

    public int ThresholdMb { get; }

    /// <summary>Checks the available memory when a poll is due at <paramref name="realSeconds"/>.</summary>
    public void Poll(double realSeconds)
    {
        if (realSeconds < _nextPoll) return;
        _nextPoll = realSeconds + PollSeconds;
        if (AvailableMb(_readMeminfo()) is not long available) return;
        bool below = available < ThresholdMb;
        if (below && !_below) _device.RaiseLowMemory($"{available} MB of memory available, below {ThresholdMb} MB");
        _below = below;
    }

    /// <summary>MemAvailable of a /proc/meminfo text in MB, or null when it holds none.</summary>
    public static long? AvailableMb(string? meminfo)
    {
        if (meminfo is null) return null;
        foreach (var raw in meminfo.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("MemAvailable:", StringComparison.Ordinal)) continue;
            var parts = line["MemAvailable:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kb)) return null;
            return kb / 1024;
        }
        return null;
    }

    private static string? ReadMeminfo()
    {
        try
        {
            return File.Exists(MeminfoPath) ? File.ReadAllText(MeminfoPath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
