/*
 * Runs the windowed game from opening the window to the exit code. Run builds the host, the window
 * and the outputs, installs the game, and hands control to Loop, which repeats until a quit has
 * been requested. One stopwatch, started before the game is installed, times frames, the shake and
 * the command-line deadlines. The fields carry state between frames: the shake's end, the last
 * minimised state and the size to return to from fullscreen.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Woofhold.Desktop.Audio;
using Woofhold.Desktop.Launch;
using Woofhold.Desktop.Notifications;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// The game in a raylib window: 60 frames a second, resizable, F11 for fullscreen, F12 for a
/// screenshot. Each frame feeds input, runs the host's frame, mixes sound, draws and presents.
/// Losing focus, minimising and closing the window reach the game (progress is saved on each).
/// </summary>
internal sealed class DesktopGame
{
    private const double ShakeSeconds = 0.25;
    private const int DefaultLowMemoryMb = 256;

    private readonly DesktopOptions _options;
    private readonly string _dataFolder;
    /// <summary>
    /// The fixed seed gives the same sequence of offsets in every run.
    /// </summary>
    private readonly Random _shakeNoise = new(7);
    /// <summary>
    /// In seconds of the stopwatch in Run; the initial 0 means no shake.
    /// </summary>
    private double _shakeUntil;
    private bool _minimized;
    /// <summary>
    /// The last size known outside fullscreen; it is what gets saved when the game ends in
    /// fullscreen.
    /// </summary>
    private (int Width, int Height) _windowedSize;
    private AutoplayInput? _autoplay;
    private readonly double _frameSeconds;

    public DesktopGame(DesktopOptions options)
    {
        _options = options;
        _dataFolder = GameSetup.DataFolderOf(options);
        // A lower frame rate is for trying the frame-rate guard in the window.
        _frameSeconds = 1.0 / (options.FrameRate ?? 60);
    }

    /// <summary>
    /// Returns 1 if the window does not open, otherwise what Loop returns. Disposal runs in reverse
    /// order: outputs, then the window, then the display handler, host and signals.
    /// </summary>
    public int Run()
    {
        using var signals = new QuitSignals();
        using var host = new GameHost(GameSetup.HostOptionsFor(_options));
        var settings = WindowSettings.Load(_dataFolder, host.Log);
        // A size from the command line wins over the saved one.
        _windowedSize = _options.Size ?? (settings.Width, settings.Height);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags while creating the window, so they are set before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_windowedSize.Width, _windowedSize.Height, "Woofhold");
        if (!Raylib.IsWindowReady())
        {
            host.Log.Error("The window could not be opened.");
            return 1;
        }
        Raylib.SetWindowMinSize(320, 180);
        // Scripts made on the first frame read the screen before the first input feed.
        host.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Without this raylib would treat Escape as a request to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (settings.Fullscreen && !_options.IsScripted) ToggleFullscreen();
        using var displayLoss = new DisplayLossSave(host);

        int exitCode;
        // The drawer holds GPU textures, which need the window's graphics context: it is created
        // after InitWindow and disposed before CloseWindow.
        using (var audio = new RaylibAudioOutput(host.GetSystem<AudioSystem>(), host.Log))
        using (var drawer = new FrameDrawer(host.Log))
        using (var notifications = new DbusNotificationPresenter(host.Log))
        {
            host.GetSystem<PlatformServices>().Notifications.Presenter = notifications;
            var input = new RaylibInput();
            host.InputSource = input;
            if (_options.AutoplayFile is { } steps)
                host.InputSource = _autoplay = new AutoplayInput(input, host, AutoplayStep.Load(steps, host.Log));
            var clock = Stopwatch.StartNew();
            // A new vibration during a shake restarts the quarter second rather than adding to it.
            host.Device.Vibrated += () => _shakeUntil = clock.Elapsed.TotalSeconds + ShakeSeconds;
            GameSetup.Install(host, _options);
            exitCode = Loop(host, input, audio, drawer, clock, signals);
            // Done while the window is still open, because size and state are read from it.
            // Scripted runs leave the saved settings alone.
            if (!_options.IsScripted) SaveWindowSettings(host.Log);
        }
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>
    /// A quit requested during a frame lets that frame finish drawing and counting; the loop ends
    /// at the check near the top of the next pass.
    /// </summary>
    private int Loop(GameHost host, RaylibInput input, RaylibAudioOutput audio, FrameDrawer drawer, Stopwatch clock, QuitSignals signals)
    {
        var stats = new FrameStats();
        var soak = _options.SoakLoads is int loads ? new SoakRun(loads) : null;
        var costs = new ResolutionCostLog(host.Log);
        var ahead = new UploadAhead();
        host.Scenes.ReadyToSwap = ahead.ReadyToSwap;
        using var memory = new AvailableMemoryWatch(host.Device, _options.LowMemoryBelowMb ?? DefaultLowMemoryMb);
        bool lowMemoryForced = false;
        double previousStart = 0;
        int exitCode = 0;
        bool first = true;
        while (true)
        {
            double start = clock.Elapsed.TotalSeconds;
            if (Raylib.WindowShouldClose()) host.RequestQuit();
            GameSetup.HonourSignal(host, signals);
            if (host.QuitRequested) break;
            input.BeginFrame();
            if (input.WasPressed(KeyboardKey.F11)) ToggleFullscreen();
            // If F12 is pressed, the autoplay request is not asked for in this frame.
            bool screenshotKey = input.WasPressed(KeyboardKey.F12) || _autoplay?.TakeScreenshotRequest() == true;
            host.SetFocus(Raylib.IsWindowFocused());
            bool minimized = Raylib.IsWindowMinimized();
            // The host is told only when the state changes, unlike focus, which is passed on each
            // frame.
            if (minimized != _minimized)
            {
                _minimized = minimized;
                host.SetPaused(minimized);
            }

            memory.Poll(start);
            if (_options.LowMemoryAfter is float after && start >= after && !lowMemoryForced)
            {
                lowMemoryForced = true;
                host.Device.RaiseLowMemory($"asked for on the command line after {after} seconds");
            }

            // The first frame has no predecessor, and its start already includes the time the game
            // took to install, so it gets the nominal length.
            float dt = first ? (float)_frameSeconds : (float)(start - previousStart);
            // The frame that just ended, from its start to this one's.
            double lastFrameMs = first ? 0 : (start - previousStart) * 1000.0;
            if (!first) stats.AddFrameTime(start - previousStart);
            previousStart = start;
            first = false;
            host.RunFrame(dt);
            audio.Update(host.Scenes.IsLoading);

            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            // Read after the game's update and before drawing, so the cost below is booked to the
            // resolution this frame was drawn at.
            var (resolution, window) = (host.Device.Screen.Resolution, host.Device.Screen.Window);
            double drawStart = clock.Elapsed.TotalSeconds;
            Raylib.BeginDrawing();
            drawer.Draw(host, width, height, Shake(clock.Elapsed.TotalSeconds, width, height));
            if (screenshotKey) SaveScreenshot(ScreenshotWriter.NextPath(_dataFolder), host.Log);
            // Runs once: the quit it requests ends the loop before another frame. The exit code
            // tells a script whether the file was written.
            if (_options.ScreenshotFile is not null && start >= _options.ScreenshotAfter)
            {
                exitCode = SaveScreenshot(_options.ScreenshotFile!, host.Log) ? 0 : 1;
                host.RequestQuit();
            }
            Raylib.EndDrawing();
            ahead.AfterFrame(host, drawer, clock.Elapsed.TotalSeconds - start);
            double end = clock.Elapsed.TotalSeconds;
            // Work includes presenting and the upload ahead, but not the wait below. AddFrameTime
            // counts the wait too, which is why it runs only when the next frame starts.
            stats.EndFrame(end - start, FrameStats.BeforeShowing(host.Scenes, drawer.HidesView));
            costs.Add(resolution, window, end - drawStart);
            soak?.AfterFrame(host, drawer, lastFrameMs);

            if (_options.Seconds is float seconds && clock.Elapsed.TotalSeconds >= seconds) host.RequestQuit();
            WaitForNextFrame(clock, start, _frameSeconds);
        }
        costs.Finish();
        if (_options.Stats) Console.WriteLine(stats.Report());
        return exitCode;
    }

    private static bool SaveScreenshot(string path, EngineLog log)
    {
        if (ScreenshotWriter.Capture(path, out string error))
        {
            log.Info($"Screenshot saved: {path}");
            return true;
        }
        log.Error($"Screenshot {path} could not be written: {error}");
        return false;
    }

    /// <summary>
    /// The strength fades linearly from 6 pixels to 0, and the offset is scaled so that the window
    /// spans 2 units. With 0.125 s left the strength is 3, so in a window 1200 wide x stays within
    /// 3 * 2 / 1200 = 0.005 either way.
    /// </summary>
    private Vector2 Shake(double now, int width, int height)
    {
        if (now >= _shakeUntil) return Vector2.Zero;
        float strength = (float)((_shakeUntil - now) / ShakeSeconds) * 6f;
        return new Vector2(
            (float)(_shakeNoise.NextDouble() * 2 - 1) * strength * 2f / width,
            (float)(_shakeNoise.NextDouble() * 2 - 1) * strength * 2f / height);
    }

    private void ToggleFullscreen()
    {
        // Only a windowed size is remembered; on the way back from fullscreen the screen size
        // would overwrite it.
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) _windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ToggleBorderlessWindowed();
    }

    private void SaveWindowSettings(EngineLog log)
    {
        bool fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        var size = fullscreen ? _windowedSize : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        new WindowSettings { Width = size.Item1, Height = size.Item2, Fullscreen = fullscreen }.Save(_dataFolder, log);
    }

    // Sleep most of the remaining time, then spin the last stretch: sleeps overshoot by a millisecond or two.
    private static void WaitForNextFrame(Stopwatch clock, double frameStart, double frameSeconds)
    {
        // Counted from this frame's start, so a frame that overran does not wait and the lost time
        // is not caught up.
        double until = frameStart + frameSeconds;
        double remaining = until - clock.Elapsed.TotalSeconds;
        // At 60 fps with 6 ms used, about 10.7 ms remain: it sleeps 9.2 ms and spins the rest.
        // With 2 ms or less left it only spins.
        if (remaining > 0.002) Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.0015));
        while (clock.Elapsed.TotalSeconds < until) Thread.SpinWait(50);
    }
}
