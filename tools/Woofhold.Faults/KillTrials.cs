using System.Diagnostics;
using Woofhold.Engine;

namespace Woofhold.Faults;

/// <summary>
/// Kills a saving store with SIGKILL at random moments and checks what the next start loads: exactly the
/// last save reported complete, or the one that was being written, with every key and type. Every other
/// trial starts from an unfinished save (a complete temporary file beside an older main file) and is
/// killed early, while the store may be finishing that save.
/// </summary>
public static class KillTrials
{
    internal static int RunCommand(Dictionary<string, long> options)
    {
        int trials = (int)options.GetValueOrDefault("trials", 1000);
        int seed = (int)options.GetValueOrDefault("seed", Environment.TickCount);
        var report = Run(trials, seed);
        Console.WriteLine($"{report.Trials} kill trials (seed {seed}): {report.RecoveryTrials} from an unfinished save, " +
            $"{report.KilledMidRun} killed after saves had completed, {report.Failures.Count} lost or damaged saves.");
        foreach (var failure in report.Failures) Console.WriteLine(failure);
        return report.Failures.Count == 0 ? 0 : 1;
    }

    public static KillReport Run(int trials, int seed)
    {
        var random = new Random(seed);
        var report = new KillReport();
        for (int t = 0; t < trials; t++)
        {
            string folder = Path.Combine(Path.GetTempPath(), $"woofhold-kill-{Environment.ProcessId}-{t}");
            Directory.CreateDirectory(folder);
            try
            {
                bool recovery = t % 2 == 1;
                int floor = recovery ? PrepareUnfinishedSave(folder, random.Next(1, 50)) : 0;
                if (recovery) report.RecoveryTrials++;
                var (printed, failure) = KillOnce(folder, recovery, random);
                if (printed > 0) report.KilledMidRun++;
                failure ??= Check(folder, Math.Max(printed, floor));
                if (failure is not null) report.Failures.Add($"trial {t} (seed {seed}{(recovery ? ", recovery" : "")}): {failure}");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
            report.Trials++;
        }
        return report;
    }

    // An older main file and a complete newer one left as the temporary file, as a kill before the rename leaves them.
    private static int PrepareUnfinishedSave(string folder, int generation)
    {
        var older = new PreferenceStore(folder);
        SaveLoop.Write(older, generation);
        older.Save();
        string other = folder + "-newer";
        var newer = new PreferenceStore(other);
        SaveLoop.Write(newer, generation + 1);
        newer.Save();
        File.Move(Path.Combine(other, PreferenceStore.FileName), Path.Combine(folder, PreferenceStore.FileName + ".tmp"));
        Directory.Delete(other, recursive: true);
        return generation + 1;
    }

    private static (int Printed, string? Failure) KillOnce(string folder, bool recovery, Random random)
    {
        using var child = ChildProcess.Start("save-loop", folder);
        int printed = 0;
        var ready = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            if (line.StartsWith("ready", StringComparison.Ordinal)) ready.Set();
            else if (line.StartsWith("saved ", StringComparison.Ordinal)) Volatile.Write(ref printed, int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture));
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        // Recovery trials are killed anywhere from start-up on; the others once saving is under way.
        if (recovery) Thread.Sleep(random.Next(0, 120));
        else if (!ready.Wait(TimeSpan.FromSeconds(20))) return (0, "the child never became ready");
        else Thread.Sleep(random.Next(0, 60));
        if (child.HasExited) return (0, $"the child ended by itself with code {child.ExitCode}");
        child.Kill();
        child.WaitForExit();
        return (Volatile.Read(ref printed), null);
    }

    private static string? Check(string folder, int atLeast)
    {
        var log = new EngineLog { ToConsole = false };
        var prefs = new PreferenceStore(folder, log);
        int generation = prefs.GetInt("generation");
        if (log.Lines.FirstOrDefault(l => l.Level == LogLevel.Error) is { Text: { } error }) return "opening logged an error: " + error;
        if (generation < atLeast) return $"generation {generation} loaded, but {atLeast} was complete";
        if (generation > atLeast + 1) return $"generation {generation} loaded, newer than the one being written ({atLeast + 1})";
        return SaveLoop.Mismatch(prefs, generation);
    }
}
