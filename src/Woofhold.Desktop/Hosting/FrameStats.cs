using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Frame times of a run, the game thread's allocations and the peak resident memory, for <c>--stats</c>.
/// The start is left out so that the figures describe the running game: at least the first 60 frames,
/// and on until the first scene shows, with no scene loading or waiting to swap in and no opaque screen
/// over the whole window (a loading screen, a full-screen ad); 10 seconds at most, for a run that never
/// gets there. Allocations are counted to the end of the last frame, so the save on quit is not one of
/// them. Frame times go into a histogram of 0.1 ms steps, so recording them allocates nothing and the
/// 99th percentile needs no sorting.
/// </summary>
internal sealed class FrameStats
{
    public const int LeastStartFrames = 60;
    public const int MostStartFrames = 600;
    private const double BinMs = 0.1;
    private const int Bins = 20000;

    private readonly int[] _histogram = new int[Bins];
    private int _ended;
    private double _frameSum;
    private double _workSum;
    private double _longestMs;
    private long _allocatedAtStart;
    private long _allocatedSoFar;
    private readonly int[] _collectionsAtStart = new int[3];
    private readonly int[] _collectionsSoFar = new int[3];

    /// <summary>Frames whose length was counted.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames whose work was counted.</summary>
    public int WorkFrames { get; private set; }

    /// <summary>Frames left out as the start; fixed once the start is over.</summary>
    public int StartFrames { get; private set; }

    /// <summary>Counted frames that allocated anything on the game thread.</summary>
    public int FramesThatAllocated { get; private set; }

    private bool Counting { get; set; }

    /// <summary>Whether a frame still belongs to the start: a scene is loading or waiting to swap in, or the view is hidden.</summary>
    public static bool StillStarting(SceneManager scenes, bool viewHidden) =>
        viewHidden || scenes.IsLoading || scenes.SceneUnderConstruction is not null;

    /// <summary>The length of the frame that ended last, from its start to the next frame's, waiting included.</summary>
    public void AddFrameTime(double frameSeconds)
    {
        // The start's last frame is measured only once the next one begins; it belongs to the start.
        if (!Counting || _ended <= StartFrames) return;
        Frames++;
        _frameSum += frameSeconds;
        double ms = frameSeconds * 1000.0;
        _longestMs = Math.Max(_longestMs, ms);
        _histogram[Math.Clamp((int)(ms / BinMs), 0, Bins - 1)]++;
    }

    /// <summary>
    /// Ends a frame that took <paramref name="workSeconds"/> of updating, drawing and presenting (without the wait
    /// for the next frame). <paramref name="starting"/>: a scene is loading or waiting to swap in, or a loading
    /// screen hides the view.
    /// </summary>
    public void EndFrame(double workSeconds, bool starting)
    {
        _ended++;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Counting)
        {
            WorkFrames++;
            _workSum += workSeconds;
            if (allocated != _allocatedSoFar) FramesThatAllocated++;
            _allocatedSoFar = allocated;
            for (int g = 0; g < 3; g++) _collectionsSoFar[g] = GC.CollectionCount(g);
            return;
        }
        if (_ended < LeastStartFrames || (starting && _ended < MostStartFrames)) return;
        Counting = true;
        StartFrames = _ended;
        _allocatedAtStart = _allocatedSoFar = allocated;
        for (int g = 0; g < 3; g++) _collectionsAtStart[g] = _collectionsSoFar[g] = GC.CollectionCount(g);
    }

    public double AverageFrameMs => Frames == 0 ? 0 : _frameSum / Frames * 1000.0;

    public double AverageWorkMs => WorkFrames == 0 ? 0 : _workSum / WorkFrames * 1000.0;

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
    public double AllocatedBytesPerFrame => WorkFrames == 0 ? 0 : (_allocatedSoFar - _allocatedAtStart) / (double)WorkFrames;

    public string Report()
    {
        double allocated = AllocatedBytesPerFrame;
        var collections = new int[3];
        for (int g = 0; g < 3; g++) collections[g] = _collectionsSoFar[g] - _collectionsAtStart[g];
        double fps = AverageFrameMs > 0 ? 1000.0 / AverageFrameMs : 0;
        double capacity = AverageWorkMs > 0 ? 1000.0 / AverageWorkMs : 0;
        long? peak = PeakResidentMb();
        return string.Create(CultureInfo.InvariantCulture,
            $"Stats: {Frames} frames after the first {StartFrames} (the start, until the first scene shows), average frame time {AverageFrameMs:0.00} ms ({fps:0.0} fps), " +
            $"99th percentile {Percentile99Ms:0.0} ms, longest {LongestFrameMs:0.0} ms, " +
            $"average work per frame {AverageWorkMs:0.00} ms (room for {capacity:0} fps), " +
            $"allocated {allocated:0} B per frame on the game thread (in {FramesThatAllocated} of {WorkFrames} frames), collections gen0 {collections[0]} gen1 {collections[1]} gen2 {collections[2]}, " +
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
