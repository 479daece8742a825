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
        // Xvfb picks a free display itself and writes its number to standard output.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        })!;
        _ = server.StandardError.ReadToEndAsync();
        string? number = null;
        try
        {
            string? line = await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10));
            Assert.True(int.TryParse(line, out _), "Xvfb did not start");
            number = line!.Trim();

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
            server.WaitForExit();
            // A killed server leaves its lock and socket behind; remove them so later runs find free displays.
            if (number is not null)
            {
                File.Delete($"/tmp/.X{number}-lock");
                File.Delete($"/tmp/.X11-unix/X{number}");
            }
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
