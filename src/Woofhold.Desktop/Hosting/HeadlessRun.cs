/*
 * Steps the game a set number of frames as fast as they compute, stopping early on a quit or a
 * signal; the stopwatch only measures work and never drives game time.
 */
using System.Diagnostics;
using System.Numerics;
using Woofhold.Desktop.Launch;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary><c>--headless</c>: the whole game loop on a fixed 1/60 s clock with no window, sound or drawing.</summary>
internal static class HeadlessRun
{
    public static int Run(DesktopOptions options)
    {
        using var signals = new QuitSignals();
        using var host = new HeadlessHost(GameSetup.HostOptionsFor(options));
        if (options.Size is var (w, h)) host.Input.ScreenSize = new Vector2(w, h);
        GameSetup.Install(host, options);
        // Rounds up, so 0.51 s gives 31 frames; without a duration no frame runs.
        int frames = (int)Math.Ceiling((options.Seconds ?? 0f) * 60f);
        var stats = new FrameStats();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames && !host.QuitRequested; i++)
        {
            GameSetup.HonourSignal(host, signals);
            if (host.QuitRequested) break;
            double start = clock.Elapsed.TotalSeconds;
            host.RunFrame(HeadlessHost.DefaultFrame);
            double work = clock.Elapsed.TotalSeconds - start;
            // EndFrame advances the frame count that AddFrameTime checks, so in this order both
            // skip the same first 60 frames.
            stats.EndFrame(work, FrameStats.BeforeShowing(host.Scenes, viewHidden: false));
            stats.AddFrameTime(work);
        }
        host.RequestQuit();
        if (options.Stats) Console.WriteLine(stats.Report());
        return 0;
    }
}
