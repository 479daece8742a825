using System.Diagnostics;
using Woofhold.Engine;

namespace Woofhold.Desktop.Tests;

/// <summary>The real game in a window on its own X server, which then goes away under it.</summary>
public sealed class DisplayLossTests
{
    [Fact]
    public async Task Losing_the_display_saves_progress_before_the_game_ends()
    {
        string folder = Path.Combine(Path.GetTempPath(), "woofhold-display-" + Guid.NewGuid().ToString("N"));
        int number = Enumerable.Range(140 + Environment.ProcessId % 50, 50).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        using var server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "640x480x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        })!;
        try
        {
            var clock = Stopwatch.StartNew();
            while (!File.Exists($"/tmp/.X11-unix/X{number}") && clock.Elapsed < TimeSpan.FromSeconds(10)) await Task.Delay(20);

            using var game = RealProgram.StartOn($":{number}", "--mode", "1", "--level", "3", "--data-dir", folder, "--size", "640x360");
            var output = game.StandardOutput.ReadToEndAsync();
            _ = game.StandardError.ReadToEndAsync();
            Assert.True(await ProgressLog.WaitFor(folder, "Scene loaded: Gameplay", game, TimeSpan.FromSeconds(60)), "the level never loaded");

            server.Kill();
            bool ended = game.WaitForExit(20_000);
            if (!ended) game.Kill();

            Assert.True(ended, "the game did not end when its display went away");
            Assert.Contains("The connection to the display was lost; progress is saved before the game ends.", await output, StringComparison.Ordinal);
            Assert.Equal(3, new PreferenceStore(folder).GetInt("Selected_level_mode1"));
        }
        finally
        {
            if (!server.HasExited) server.Kill();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
