/*
 * Plays a level on a small disk, fills the disk and checks how saving and logging cope. A value is
 * saved while there is room, later saves must fail without stopping play, and the log is then
 * searched for repeated or unexpected lines. The preferences are finally read again from the
 * folder. The disk is created first, so it is disposed after the session that writes to it.
 */
using Woofhold.Engine;
using Woofhold.Game.Tests.Gameplay;

namespace Woofhold.Game.Tests.Faults;

/// <summary>A disk that fills up during play: the game goes on, says so once, and the last good save stays.</summary>
public sealed class FullDiskTests
{
    [Fact]
    public void Play_goes_on_on_a_full_disk_with_one_line_per_failure_and_the_last_good_save_kept()
    {
        using var disk = SmallDisk.Create();
        var host = new HeadlessHost(new HostOptions { DataFolder = disk.Folder, LogToConsole = false, Services = new ServiceOptions { LatencyMs = 0 } });
        using (var session = GameplaySession.Attach(host))
        {
            WoofholdGame.Install(host, new LaunchOptions { Mode = 1, Level = 1 });
            host.Step(30);
            host.Prefs.SetInt("total_coins", 700);
            Assert.True(host.Prefs.Save());

            disk.Fill();
            for (int i = 0; i < 5; i++)
            {
                // Tops the disk up before each attempt, so space freed in the meantime cannot let
                // a save through.
                disk.KeepFull();
                host.Prefs.SetInt("total_coins", 800 + i);
                Assert.False(host.Prefs.Save());
                host.Step(30);
            }
            // Enough text to make the log file need more room than the full disk has.
            for (int i = 0; i < 2000; i++) host.Log.Info($"Filling the log, line {i}.");
            host.Step(60);
            // The last value set, 800 + 4, stays in memory although none of the five saves
            // succeeded.
            Assert.Equal(804, host.Prefs.GetInt("total_coins"));

            var log = host.Log.Lines;
            // Five saves failed, yet only one line may report it.
            Assert.Single(log, l => l.Text.StartsWith("Saving preferences to", StringComparison.Ordinal));
            if (disk.IsTmpfs) Assert.Single(log, l => l.Text.StartsWith("The log file could not be written", StringComparison.Ordinal));
            Assert.DoesNotContain(log, l => l.Level == LogLevel.Error && !l.Text.StartsWith("Saving preferences to", StringComparison.Ordinal));
            disk.KeepFull();
        }


        // A failed save leaves no half-written temporary file behind (the stand-in's link is put back on purpose).
        if (disk.IsTmpfs) Assert.False(File.Exists(Path.Combine(disk.Folder, "prefs.json.tmp")));
        // A new store reads from disk, not from the host's memory, so 700 shows that neither the
        // failed saves nor the end of the session damaged the good file.
        Assert.Equal(700, new PreferenceStore(disk.Folder).GetInt("total_coins"));
    }
}
