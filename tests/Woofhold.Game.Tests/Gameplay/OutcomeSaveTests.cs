/*
 * Checks that a win reaches the preference file while the game is still running. The test gives
 * the host its own temporary data folder, completes level 1, and opens a second store on that
 * folder, so the values come from disk and not from the host's memory.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class OutcomeSaveTests
{
    [Fact]
    public void A_won_level_is_on_disk_as_soon_as_its_coins_and_unlock_are_written()
    {
        // A new name for each run keeps runs from reading each other's saves.
        string folder = Path.Combine(Path.GetTempPath(), "woofhold-tests-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new HeadlessHost(new HostOptions { DataFolder = folder, RethrowScriptErrors = true, LogToConsole = false });
            WoofholdGame.Install(host, new LaunchOptions { Mode = 1, Level = 1 });
            host.Step();
            // Declared inside the try block, so the session is disposed before the finally block
            // deletes the folder.
            using var session = GameplaySession.Attach(host);
            session.StartPlaying();

            session.Hub.level_complete_dailoug(0f);
            host.Step(2);

            // Read back from the file while the game still runs: a logout now would keep the win.
            var onDisk = new PreferenceStore(folder);
            Assert.Equal(Gameplay_Script_Handler.CompletionCoins, onDisk.GetInt("total_coins"));
            Assert.Equal(2, onDisk.GetInt(PrefKeys.UnlockLevel(1)));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
