using System.Globalization;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Frame times of a run, the game thread's allocations and the peak resident memory, for <c>--stats</c>.
/// The first frames, which load the first scene and upload its meshes, are left out so that the figures
/// describe the running game. Frame times go into a histogram of 0.1 ms steps, so recording them
/// allocates nothing and the 99th percentile needs no sorting.
/// </summary>
internal sealed class FrameStats
{
    public const int WarmUpFrames = 60;
    private const double BinMs = 0.1;
    private const int Bins = 20000;

    private readonly int[] _histogram = new int[Bins];
    private int _seenFrames;
    private int _seenWork;
    private double _frameSum;
    private double _workSum;
    private double _longestMs;
    private int _workFrames;
    private long _allocatedAtStart;
    private readonly int[] _collectionsAtStart = new int[3];

    public int Frames { get; private set; }

    /// <param name="frameSeconds">From one frame's start to the next's, waiting included.</param>
    /// <param name="workSeconds">Updating, drawing and presenting, without the wait for the next frame.</param>
    public void Add(double frameSeconds, double workSeconds)
    {
        if (++_seenFrames <= WarmUpFrames)
        {
            if (workSeconds > 0) AddWork(workSeconds);
            if (_seenFrames == WarmUpFrames) MarkAllocations();
            return;
        }
        Frames++;
        _frameSum += frameSeconds;
        double ms = frameSeconds * 1000.0;
        _longestMs = Math.Max(_longestMs, ms);
        _histogram[Math.Clamp((int)(ms / BinMs), 0, Bins - 1)]++;
        if (workSeconds > 0) AddWork(workSeconds);
    }

    /// <summary>Work of one frame when its full length is known only later.</summary>
    public void AddWork(double workSeconds)
    {
        if (++_seenWork <= WarmUpFrames) return;
        _workFrames++;
        _workSum += workSeconds;
    }

    private void MarkAllocations()
    {
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        for (int g = 0; g < 3; g++) _collectionsAtStart[g] = GC.CollectionCount(g);
    }

    public double AverageFrameMs => Frames == 0 ? 0 : _frameSum / Frames * 1000.0;

    public double AverageWorkMs => _workFrames == 0 ? 0 : _workSum / _workFrames * 1000.0;

    public double LongestFrameMs => _longestMs;

    /// <summary>The frame time that 99 % of the counted frames stay at or under (to 0.1 ms).</summary>
    public double Percentile99Ms
    {
        get
        {
            if (Frames == 0) return 0;
            int wanted = (int)Math.Ceiling(Frames * 0.99), seen = 0;
            for (int i = 0; i < Bins; i++)
            {
                seen += _histogram[i];
                if (seen >= wanted) return (i + 1) * BinMs;
            }
            return _longestMs;
        }
    }

    /// <summary>Bytes the game thread allocated per counted frame.</summary>
    public double AllocatedBytesPerFrame => Frames == 0 ? 0 : (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart) / (double)Frames;

    public string Report()
    {
        double allocated = AllocatedBytesPerFrame;
        var collections = new int[3];
        for (int g = 0; g < 3; g++) collections[g] = GC.CollectionCount(g) - _collectionsAtStart[g];
        double fps = AverageFrameMs > 0 ? 1000.0 / AverageFrameMs : 0;
        double capacity = AverageWorkMs > 0 ? 1000.0 / AverageWorkMs : 0;
        long? peak = PeakResidentMb();
        return string.Create(CultureInfo.InvariantCulture,
            $"Stats: {Frames} frames after the first {WarmUpFrames}, average frame time {AverageFrameMs:0.00} ms ({fps:0.0} fps), " +
            $"99th percentile {Percentile99Ms:0.0} ms, longest {LongestFrameMs:0.0} ms, " +
            $"average work per frame {AverageWorkMs:0.00} ms (room for {capacity:0} fps), " +
            $"allocated {allocated:0} B per frame on the game thread, collections gen0 {collections[0]} gen1 {collections[1]} gen2 {collections[2]}, " +
            $"peak resident memory {(peak is long mb ? mb + " MB" : "unknown")}");
    }

    /// <summary>VmHWM of /proc/self/status in MB; null where the system does not report it.</summary>
    public static long? PeakResidentMb() => StatusFieldMb("VmHWM:");

    /// <summary>VmRSS of /proc/self/status in MB: resident memory now.</summary>
    public static long? ResidentMb() => StatusFieldMb("VmRSS:");

    private static long? StatusFieldMb(string field)
    {
        try
        {
            if (!File.Exists("/proc/self/status")) return null;
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith(field, StringComparison.Ordinal)) continue;
                var digits = new string(line.Where(char.IsDigit).ToArray());
                if (long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long kb)) return (kb + 1023) / 1024;
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
