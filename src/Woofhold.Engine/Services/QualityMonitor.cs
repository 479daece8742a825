using System.Globalization;

namespace Woofhold.Engine;

/// <summary>
/// Watches frame times once started and writes a summary line every <see cref="ReportSeconds"/> real
/// seconds: frames, average and slowest frame, so slow devices show up in the log.
/// </summary>
public sealed class QualityMonitor : EngineSystem
{
    private double _elapsed;
    private double _sum;
    private double _slowest;
    private int _frames;

    public double ReportSeconds { get; set; } = 30;

    public bool IsCreated { get; internal set; }

    public bool IsRunning { get; internal set; }

    /// <summary>Reports written so far.</summary>
    public int Reports { get; private set; }

    internal void Reset()
    {
        _elapsed = _sum = _slowest = 0;
        _frames = 0;
    }

    protected internal override void Frame()
    {
        if (!IsRunning) return;
        double dt = Host.Time.UnscaledDeltaTime;
        _elapsed += dt;
        _sum += dt;
        _slowest = Math.Max(_slowest, dt);
        _frames++;
        if (_elapsed < ReportSeconds) return;
        double average = _frames > 0 ? _sum / _frames * 1000 : 0;
        Host.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Quality check: {_frames} frames in {_elapsed:0.#} s, average {average:0.0} ms, slowest {_slowest * 1000:0.0} ms."));
        Reports++;
        Reset();
    }
}
