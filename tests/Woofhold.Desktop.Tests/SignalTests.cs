using Woofhold.Engine;

namespace Woofhold.Desktop.Tests;

/// <summary>The real game, headless, asked to end by the signals of a logout, a shutdown or Ctrl+C.</summary>
public sealed class SignalTests
{
    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    [InlineData(1, "SIGHUP")]
    public async Task A_quit_signal_saves_progress_and_ends_the_game_cleanly(int signal, string name)
    {
        string folder = Path.Combine(Path.GetTempPath(), "woofhold-signal-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Choosing level 3 of mode 1 writes the mode's chosen level, which only a save puts on disk.
            using var game = RealProgram.Start("--headless", "--seconds", "86400", "--mode", "1", "--level", "3", "--data-dir", folder);
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            Assert.True(await ProgressLog.WaitFor(folder, "Scene loaded: Gameplay", game, TimeSpan.FromSeconds(30)), "the level never loaded");
            Assert.False(game.HasExited, "the game ended before it was signalled");

            RealProgram.Signal(game, signal);
            bool ended = game.WaitForExit(20_000);
            if (!ended) game.Kill();

            Assert.True(ended, $"the game did not end after {name}; its log ends: {ProgressLog.Tail(folder)}");
            Assert.Equal(0, game.ExitCode);
            Assert.Contains($"{name} received: saving and quitting.", await output, StringComparison.Ordinal);
            Assert.Equal("", await errors);
            Assert.Equal(3, new PreferenceStore(folder).GetInt("Selected_level_mode1"));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
