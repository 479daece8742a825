using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// The screen the game draws to. Its resolution is the size the 3D view is rendered at: the window's
/// size until a script sets one, after which the world is drawn at the set size and scaled to the
/// window while the interface stays at the window's own size. A set resolution follows later window
/// resizes in proportion. Exclusive full screen is only recorded and logged: taking the window from
/// the player is the player's choice (F11 on the desktop).
/// </summary>
public sealed class DeviceScreen
{
    private const int Smallest = 16;
    private const int Largest = 8192;

    private readonly EngineLog _log;
    private readonly Func<Vector2> _windowSize;
    private (int Width, int Height)? _set;
    private (int Width, int Height) _windowWhenSet;

    internal DeviceScreen(EngineLog log, Func<Vector2> windowSize)
    {
        _log = log;
        _windowSize = windowSize;
    }

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Window
    {
        get
        {
            var size = _windowSize();
            return (Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
        }
    }

    /// <summary>The current screen resolution: the size the world is rendered at.</summary>
    public (int Width, int Height) Resolution
    {
        get
        {
            var window = Window;
            if (_set is not { } set) return window;
            if (window == _windowWhenSet) return set;
            return (Math.Max(1, (int)((long)set.Width * window.Width / _windowWhenSet.Width)),
                Math.Max(1, (int)((long)set.Height * window.Height / _windowWhenSet.Height)));
        }
    }

    /// <summary>The mode the last resolution change asked for.</summary>
    public ScreenMode Mode { get; private set; } = ScreenMode.Windowed;

    /// <summary>Requests for exclusive full screen so far; none of them took the window.</summary>
    public int FullScreenRequests { get; private set; }

    /// <summary>Sets the render resolution (kept between 16 and 8192 pixels a side) and records the mode asked for.</summary>
    public void SetResolution(int width, int height, ScreenMode mode)
    {
        var size = (Math.Clamp(width, Smallest, Largest), Math.Clamp(height, Smallest, Largest));
        _set = size;
        _windowWhenSet = Window;
        Mode = mode;
        _log.Info($"Screen resolution set to {size.Item1}x{size.Item2} ({mode}).");
        if (mode == ScreenMode.ExclusiveFullScreen) RequestFullScreen();
    }

    /// <summary>Records a request for exclusive full screen; the window stays as the player has it.</summary>
    public void RequestFullScreen()
    {
        FullScreenRequests++;
        _log.Info("Exclusive full screen was asked for; the window stays as the player set it (F11 switches full screen).");
    }
}
