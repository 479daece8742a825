using System.Diagnostics;
using Woofhold.Engine;
using Woofhold.Game;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Shared;

namespace Woofhold.Faults;

/// <summary>
/// The seeded monkey: starts every scene, and every level of every mode, headless, and drives each with
/// random input for a number of frames. Any exception or error line is a fault; it is reported with
/// the seed that repeats it.
/// </summary>
public static class MonkeyRun
{
    internal static int RunCommand(Dictionary<string, long> options)
    {
        if (!options.TryGetValue("seed", out long seed)) throw new FormatException("monkey needs --seed S.");
        int frames = (int)options.GetValueOrDefault("frames", 600);
        long runs = options.GetValueOrDefault("runs", 1);
        double minutes = options.GetValueOrDefault("minutes", 0);
        var clock = Stopwatch.StartNew();
        long totalFrames = 0, drives = 0;
        for (long r = 0; r < runs || minutes > 0; r++)
        {
            if (minutes > 0 && clock.Elapsed.TotalMinutes >= minutes) break;
            int runSeed = (int)(seed + r);
            foreach (var start in Starts(everyLevel: true))
            {
                var fault = Drive(start, runSeed, frames, out int ran);
                totalFrames += ran;
                drives++;
                if (fault is null) continue;
                Console.WriteLine($"Monkey fault with seed {runSeed} at {start}: {fault}");
                Console.WriteLine($"Repeat it with: scripts/monkey.sh --seed {runSeed} --frames {frames}");
                return 1;
            }
            Console.WriteLine($"Seed {runSeed}: every start ran {frames} frames without a fault ({clock.Elapsed.TotalSeconds:F0} s so far).");
        }
        Console.WriteLine($"Monkey: {drives} drives, {totalFrames} frames, 0 exceptions, 0 error lines in {clock.Elapsed.TotalMinutes:F1} minutes.");
        return 0;
    }

    /// <summary>Every scene by name, then the levels of each mode (every level, or only each mode's first).</summary>
    public static IEnumerable<MonkeyStart> Starts(bool everyLevel)
    {
        var starts = GameScenes.All.Select(scene => new MonkeyStart(scene.Name, 0, 0)).ToList();
        for (int mode = 1; mode <= 4; mode++)
            for (int level = 1; level <= (everyLevel ? LevelTitles.Of(mode).Length : 1); level++)
                starts.Add(new MonkeyStart(null, mode, level));
        return starts;
    }

    /// <summary>Drives one start for <paramref name="frames"/> frames; the fault found, or null.</summary>
    public static string? Drive(MonkeyStart start, int seed, int frames, out int ran)
    {
        ran = 0;
        string folder = Path.Combine(Path.GetTempPath(), $"woofhold-monkey-{Environment.ProcessId}-{Guid.NewGuid():N}");
        string? fault = null;
        try
        {
            using var host = new HeadlessHost(new HostOptions
            {
                DataFolder = folder,
                LogToConsole = false,
                Services = new ServiceOptions { LatencyMs = 0 },
            });
            // Installing starts the game's state afresh, so each drive is a fresh program.
            host.Log.LineWritten += line =>
            {
                if (line.Level == LogLevel.Error) fault ??= "error line: " + line.Text;
            };
            WoofholdGame.Install(host, new LaunchOptions
            {
                StartScene = start.Scene,
                Mode = start.Scene is null ? start.Mode : null,
                Level = start.Scene is null ? start.Level : null,
            });
            var hands = new MonkeyHands(host, new Random(HashCode.Combine(seed, start.ToString().GetHashCode(StringComparison.Ordinal))));
            for (; ran < frames && fault is null && !host.QuitRequested; ran++)
            {
                hands.Act();
                host.Step();
            }
        }
        catch (Exception e)
        {
            fault ??= $"{e.GetType().Name} at frame {ran}: {e.Message}\n{e.StackTrace}";
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        return fault;
    }
}
