using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Writes one log line each time a script changes the render resolution, with the average work per
/// frame (without the wait for the next frame) spent at the resolution being left, so a lowered
/// resolution shows what it saved. Resizing the window starts the count afresh without a line.
/// </summary>
internal sealed class ResolutionCostLog
{
    private readonly EngineLog _log;
    private (int Width, int Height) _resolution;
    private (int Width, int Height) _window;
    private double _workSeconds;
    private int _frames;

    public ResolutionCostLog(EngineLog log) => _log = log;

    /// <summary>Counts one drawn frame's work at <paramref name="resolution"/> in a window of <paramref name="window"/>.</summary>
    public void Add((int Width, int Height) resolution, (int Width, int Height) window, double workSeconds)
    {
        if (resolution != _resolution || window != _window)
        {
            if (_frames > 0 && window == _window)
            {
                double ms = _workSeconds / _frames * 1000;
                _log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"Render resolution {_resolution.Width}x{_resolution.Height}: {ms:F2} ms of work per frame over {_frames} frames; now {resolution.Width}x{resolution.Height}."));
            }
            _resolution = resolution;
            _window = window;
            _workSeconds = 0;
            _frames = 0;
        }
        _workSeconds += workSeconds;
        _frames++;
    }
}
