using System.Globalization;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Frame times of a run and the peak resident memory, for <c>--stats</c>. The first frames, which load
/// the first scene and upload its meshes, are left out of the averages so that they describe the
/// running game.
/// </summary>
internal sealed class FrameStats
{
    public const int WarmUpFrames = 60;
    private int _seenFrames;
    private int _seenWork;
    private double _frameSum;
    private double _workSum;

    public int Frames { get; private set; }

    private int _workFrames;

    /// <param name="frameSeconds">From one frame's start to the next's, waiting included.</param>
    /// <param name="workSeconds">Updating, drawing and presenting, without the wait for the next frame.</param>
    public void Add(double frameSeconds, double workSeconds)
    {
        if (++_seenFrames <= WarmUpFrames) { if (workSeconds > 0) AddWork(workSeconds); return; }
        Frames++;
        _frameSum += frameSeconds;
        if (workSeconds > 0) AddWork(workSeconds);
    }

    /// <summary>Work of one frame when its full length is known only later.</summary>
    public void AddWork(double workSeconds)
    {
        if (++_seenWork <= WarmUpFrames) return;
        _workFrames++;
        _workSum += workSeconds;
    }

    public double AverageFrameMs => Frames == 0 ? 0 : _frameSum / Frames * 1000.0;

    public double AverageWorkMs => _workFrames == 0 ? 0 : _workSum / _workFrames * 1000.0;

    public string Report()
    {
        double fps = AverageFrameMs > 0 ? 1000.0 / AverageFrameMs : 0;
        double capacity = AverageWorkMs > 0 ? 1000.0 / AverageWorkMs : 0;
        long? peak = PeakResidentMb();
        return string.Create(CultureInfo.InvariantCulture,
            $"Stats: {Frames} frames after the first {WarmUpFrames}, average frame time {AverageFrameMs:0.00} ms ({fps:0.0} fps), " +
            $"average work per frame {AverageWorkMs:0.00} ms (room for {capacity:0} fps), " +
            $"peak resident memory {(peak is long mb ? mb + " MB" : "unknown")}");
    }

    /// <summary>VmHWM of /proc/self/status in MB; null where the system does not report it.</summary>
    public static long? PeakResidentMb()
    {
        try
        {
            if (!File.Exists("/proc/self/status")) return null;
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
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
