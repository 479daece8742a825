using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Writes one log line each time the render resolution changes, with the average work per frame
/// (without the wait for the next frame) spent at the resolution being left, so a lowered resolution
/// shows what it saved.
/// </summary>
internal sealed class ResolutionCostLog
{
    private readonly EngineLog _log;
    private (int Width, int Height) _resolution;
    private double _workSeconds;
    private int _frames;

    public ResolutionCostLog(EngineLog log) => _log = log;

    /// <summary>Counts one drawn frame's work at <paramref name="resolution"/>.</summary>
    public void Add((int Width, int Height) resolution, double workSeconds)
    {
        if (resolution != _resolution)
        {
            if (_frames > 0)
            {
                double ms = _workSeconds / _frames * 1000;
                _log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"Render resolution {_resolution.Width}x{_resolution.Height}: {ms:F2} ms of work per frame over {_frames} frames; now {resolution.Width}x{resolution.Height}."));
            }
            _resolution = resolution;
            _workSeconds = 0;
            _frames = 0;
        }
        _workSeconds += workSeconds;
        _frames++;
    }
}
