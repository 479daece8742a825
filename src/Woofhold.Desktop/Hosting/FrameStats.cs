using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Frame times of a run, the game thread's allocations and the peak resident memory, for <c>--stats</c>.
/// Frame times and work leave out the first 60 frames, which load the first scene; every later load (a
/// hitch included) counts. Allocations describe the running game: they are counted once the first scene
/// shows, with no scene loading or waiting to swap in and no opaque screen over the whole window (a
/// loading screen, a full-screen ad), from the 60th frame at the earliest and the 600th at the latest
/// (for a run that never gets there), and up to the end of the last frame, so that the save on quit is
/// not one of them. Frame times go into a histogram of 0.1 ms steps, so recording them allocates nothing
/// and the 99th percentile needs no sorting.
/// </summary>
internal sealed class FrameStats
{
    public const int LoadFrames = 60;
    public const int LatestShowFrame = 600;
    private const double BinMs = 0.1;
    private const int Bins = 20000;

    private readonly int[] _histogram = new int[Bins];
    private int _ended;
    private double _frameSum;
    private double _workSum;
    private double _longestMs;
    private long _allocatedAtShow;
    private long _allocatedSoFar;
    private readonly int[] _collectionsAtShow = new int[3];
    private readonly int[] _collectionsSoFar = new int[3];

    /// <summary>Frames whose length was counted.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames whose work was counted.</summary>
    public int WorkFrames { get; private set; }

    /// <summary>The frame at whose end the first scene showed, from which allocations are counted (0 until then).</summary>
    public int ShownAtFrame { get; private set; }

    /// <summary>Frames whose allocations were counted.</summary>
    public int ShownFrames { get; private set; }

    /// <summary>Of <see cref="ShownFrames"/>, those that allocated anything on the game thread.</summary>
    public int FramesThatAllocated { get; private set; }

    /// <summary>Whether a frame still comes before the first scene shows: a scene is loading or waiting to swap in, or the view is hidden.</summary>
    public static bool BeforeShowing(SceneManager scenes, bool viewHidden) =>
        viewHidden || scenes.IsLoading || scenes.SceneUnderConstruction is not null;

    /// <summary>The length of the frame that ended last, from its start to the next frame's, waiting included.</summary>
    public void AddFrameTime(double frameSeconds)
    {
        if (_ended <= LoadFrames) return;
        Frames++;
        _frameSum += frameSeconds;
        double ms = frameSeconds * 1000.0;
        _longestMs = Math.Max(_longestMs, ms);
        _histogram[Math.Clamp((int)(ms / BinMs), 0, Bins - 1)]++;
    }

    /// <summary>
    /// Ends a frame that took <paramref name="workSeconds"/> of updating, drawing and presenting (without the wait
    /// for the next frame); <paramref name="beforeShowing"/> as <see cref="BeforeShowing"/> found it.
    /// </summary>
    public void EndFrame(double workSeconds, bool beforeShowing)
    {
        if (++_ended > LoadFrames)
        {
            WorkFrames++;
            _workSum += workSeconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Shown)
        {
            ShownFrames++;
            if (allocated != _allocatedSoFar) FramesThatAllocated++;
            _allocatedSoFar = allocated;
            ReadCollections(_collectionsSoFar);
            return;
        }
        // The frame the scene first shows in (the loading screen going, its first picture) belongs to the start.
        if (_ended < LoadFrames || (beforeShowing && _ended < LatestShowFrame)) return;
        ShownAtFrame = _ended;
        _allocatedAtShow = _allocatedSoFar = allocated;
        ReadCollections(_collectionsAtShow);
        ReadCollections(_collectionsSoFar);
    }

    private bool Shown => ShownAtFrame > 0;

    private static void ReadCollections(int[] into)
    {
        for (int g = 0; g < into.Length; g++) into[g] = GC.CollectionCount(g);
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

    /// <summary>Bytes the game thread allocated per frame once the first scene showed.</summary>
    public double AllocatedBytesPerFrame => ShownFrames == 0 ? 0 : (_allocatedSoFar - _allocatedAtShow) / (double)ShownFrames;

    public string Report()
    {
        double allocated = AllocatedBytesPerFrame;
        var collections = new int[3];
        for (int g = 0; g < 3; g++) collections[g] = _collectionsSoFar[g] - _collectionsAtShow[g];
        double fps = AverageFrameMs > 0 ? 1000.0 / AverageFrameMs : 0;
        double capacity = AverageWorkMs > 0 ? 1000.0 / AverageWorkMs : 0;
        long? peak = PeakResidentMb();
        string allocations = Shown
            ? string.Create(CultureInfo.InvariantCulture,
                $"once the first scene showed (frame {ShownAtFrame}) allocated {allocated:0} B per frame on the game thread (in {FramesThatAllocated} of {ShownFrames} frames), " +
                $"collections gen0 {collections[0]} gen1 {collections[1]} gen2 {collections[2]}")
            : "no allocations counted (the first scene had not shown yet)";
        return string.Create(CultureInfo.InvariantCulture,
            $"Stats: {Frames} frames after the first {LoadFrames}, average frame time {AverageFrameMs:0.00} ms ({fps:0.0} fps), " +
            $"99th percentile {Percentile99Ms:0.0} ms, longest {LongestFrameMs:0.0} ms, " +
            $"average work per frame {AverageWorkMs:0.00} ms (room for {capacity:0} fps), " +
            $"{allocations}, peak resident memory {(peak is long mb ? mb + " MB" : "unknown")}");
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
