using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Woofhold.Engine;

/// <summary>
/// Raises the platform's low-memory warning when the machine's available memory (MemAvailable of
/// /proc/meminfo) falls below a threshold: once per fall, armed again when memory recovers above it.
/// The host polls it from its frame loop; it reads the file at most once per <see cref="PollSeconds"/>,
/// through one handle kept open and buffers made once, so a poll allocates nothing.
/// </summary>
public sealed class AvailableMemoryWatch : IDisposable
{
    public const double PollSeconds = 2;
    public const string MeminfoPath = "/proc/meminfo";
    private const string Field = "MemAvailable:";

    private readonly DeviceFacts _device;
    private readonly Func<string?>? _readMeminfo;
    private readonly byte[] _bytes = new byte[8192];
    private readonly char[] _chars = new char[8192];
    private SafeFileHandle? _file;
    private bool _missing;
    private double _nextPoll;
    private bool _below;

    /// <param name="readMeminfo">Gives the file's text instead of reading /proc/meminfo (for tests).</param>
    public AvailableMemoryWatch(DeviceFacts device, int thresholdMb, Func<string?>? readMeminfo = null)
    {
        _device = device;
        ThresholdMb = thresholdMb;
        _readMeminfo = readMeminfo;
    }

    public int ThresholdMb { get; }

    /// <summary>Checks the available memory when a poll is due at <paramref name="realSeconds"/>.</summary>
    public void Poll(double realSeconds)
    {
        if (realSeconds < _nextPoll) return;
        _nextPoll = realSeconds + PollSeconds;
        long? read = _readMeminfo is { } reader ? AvailableMb(reader()) : ReadAvailableMb();
        if (read is not long available) return;
        bool below = available < ThresholdMb;
        if (below && !_below) _device.RaiseLowMemory($"{available} MB of memory available, below {ThresholdMb} MB");
        _below = below;
    }

    /// <summary>MemAvailable of a /proc/meminfo text in MB, or null when it holds none.</summary>
    public static long? AvailableMb(string? meminfo) => meminfo is null ? null : AvailableMb(meminfo.AsSpan());

    /// <summary>MemAvailable of a /proc/meminfo text in MB, or null when it holds none.</summary>
    public static long? AvailableMb(ReadOnlySpan<char> meminfo)
    {
        while (true)
        {
            int end = meminfo.IndexOf('\n');
            var line = (end < 0 ? meminfo : meminfo[..end]).Trim();
            if (line.StartsWith(Field, StringComparison.Ordinal))
            {
                var rest = line[Field.Length..].TrimStart(' ');
                int space = rest.IndexOf(' ');
                var digits = space < 0 ? rest : rest[..space];
                if (digits.IsEmpty || !long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long kb)) return null;
                return kb / 1024;
            }
            if (end < 0) return null;
            meminfo = meminfo[(end + 1)..];
        }
    }

    // procfs builds the file afresh for every read from its start, so one open handle serves every poll.
    private long? ReadAvailableMb()
    {
        if (_missing) return null;
        try
        {
            _file ??= File.OpenHandle(MeminfoPath, FileMode.Open, FileAccess.Read);
            int bytes = RandomAccess.Read(_file, _bytes, 0);
            int chars = Encoding.Latin1.GetChars(_bytes.AsSpan(0, bytes), _chars);
            return AvailableMb(_chars.AsSpan(0, chars));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            // A system without the file (or one that hides it) will not grow it while the game runs.
            _missing = true;
            return null;
        }
        catch (IOException)
        {
            _file?.Dispose();
            _file = null;
            return null;
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
