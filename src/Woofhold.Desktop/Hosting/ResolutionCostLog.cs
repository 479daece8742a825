using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Writes one log line each time a script changes the render resolution, with the average time per
/// frame spent drawing and presenting at the resolution being left, so a lowered resolution shows
/// what it saved. Resizing the window starts the count afresh without a line.
/// </summary>
internal sealed class ResolutionCostLog
{
    private readonly EngineLog _log;
    private (int Width, int Height) _resolution;
    private (int Width, int Height) _window;
    private double _drawSeconds;
    private int _frames;

    public ResolutionCostLog(EngineLog log) => _log = log;

    /// <summary>Counts one frame's drawing time at <paramref name="resolution"/> in a window of <paramref name="window"/>.</summary>
    public void Add((int Width, int Height) resolution, (int Width, int Height) window, double drawSeconds)
    {
        if (resolution != _resolution || window != _window)
        {
            if (_frames > 0 && window == _window) Write($"now {resolution.Width}x{resolution.Height}");
            _resolution = resolution;
            _window = window;
            _drawSeconds = 0;
            _frames = 0;
        }
        _drawSeconds += drawSeconds;
        _frames++;
    }

    /// <summary>The line for the frames since the last change, when the run ends after a change.</summary>
    public void Finish()
    {
        if (_frames > 0 && _resolution != _window) Write("the run ends");
    }

    private void Write(string then)
    {
        double ms = _drawSeconds / _frames * 1000;
        _log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Render resolution {_resolution.Width}x{_resolution.Height}: {ms:F2} ms of drawing per frame over {_frames} frames; {then}."));
    }
}
