/*
 * Exercises PreferenceStore on typed reads, exact keys, reloads, the host's automatic saves, and
 * recovery from interrupted or corrupt files. Tests of saving write through one store and read
 * through a second one from Reopen, because the first would answer from memory. Recovery tests lay
 * down prefs.json, prefs.json.tmp or both before opening a store. Where those must hold a real
 * save, SaveInOtherFolder has another store produce the text.
 */
using System.Text;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    private static PreferenceStore Reopen(TempFolder folder, EngineLog? log = null) => new(folder.Path, log);

    [Fact]
    public void Each_value_keeps_its_type_and_another_type_reads_as_the_callers_default()
    {
        // No folder is given, as this test looks only at values held in memory.
        var prefs = new PreferenceStore(null);
        prefs.SetInt("total_coins", 500);
        prefs.SetFloat("savedVolume", 0.25f);
        prefs.SetString("Coming_GP", "Yes");

        Assert.Equal(500, prefs.GetInt("total_coins"));
        // The key exists but holds an int, so the default comes back and not 500 converted to a
        // float.
        Assert.Equal(-1f, prefs.GetFloat("total_coins", -1f));
        Assert.Equal("none", prefs.GetString("total_coins", "none"));
        Assert.Equal(7, prefs.GetInt("savedVolume", 7));
        Assert.Equal(0, prefs.GetInt("Coming_GP"));
        Assert.Equal(1, prefs.GetInt("Selected_level_mode1", 1));

        // Setting a key again replaces its type along with its value, so the int read below falls
        // back to 3.
        prefs.SetFloat("total_coins", 2f);
        Assert.Equal(3, prefs.GetInt("total_coins", 3));
        Assert.Equal(2f, prefs.GetFloat("total_coins"));
    }

    [Fact]
    public void Built_keys_are_plain_concatenations_kept_exactly_and_case_sensitively()
    {
        using var folder = new TempFolder();
        var prefs = Reopen(folder);
        int mode = 2, car = 10;
        prefs.SetInt("unlockLevel_mode" + mode, 5);
        prefs.SetInt("Car" + car + " Color", 1);
        prefs.Save();

        var again = Reopen(folder);
        Assert.Equal(5, again.GetInt("unlockLevel_mode2"));
        Assert.Equal(1, again.GetInt("Car10 Color"));
        // This key differs from the saved one in the case of a single letter, and the next one
        // only by a missing space.
        Assert.False(again.HasKey("unlocklevel_mode2"));
        Assert.False(again.HasKey("Car10Color"));
        // The full list also shows that no extra key was stored. Ordinal order puts "C" before
        // "u".
        Assert.Equal(["Car10 Color", "unlockLevel_mode2"], again.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Saved_values_come_back_with_their_types_after_a_reload()
    {
        using var folder = new TempFolder();
        var prefs = Reopen(folder);
        prefs.SetInt("min", int.MinValue);
        prefs.SetInt("max", int.MaxValue);
        // One third has no finite decimal form and float.Epsilon is the smallest positive float,
        // so writing too few digits would change either of them.
        prefs.SetFloat("third", 1f / 3f);
        prefs.SetFloat("tiny", float.Epsilon);
        prefs.SetString("FirstLaunchDate", "2025-03-01");
        // Mixes characters that JSON must escape with an emoji, which takes two chars in a C#
        // string.
        prefs.SetString("odd text", "quote \" slash \\ newline \n dog 🐕");
        prefs.SetString("empty", "");
        Assert.True(prefs.Save());
        Assert.False(prefs.IsDirty);

        var again = Reopen(folder);
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
        Assert.Equal(1f / 3f, again.GetFloat("third"));
        Assert.Equal(float.Epsilon, again.GetFloat("tiny"));
        Assert.Equal("2025-03-01", again.GetString("FirstLaunchDate"));
        Assert.Equal("quote \" slash \\ newline \n dog 🐕", again.GetString("odd text"));
        Assert.Equal("", again.GetString("empty", "default"));
        // "third" was saved as a float, so reading it as an int must still give the default after
        // a reload.
        Assert.Equal(0, again.GetInt("third", 0));
        // A successful save leaves no temporary file behind; one found at the next start would be
        // taken for an interrupted save.
        Assert.False(File.Exists(folder.File(PreferenceStore.FileName + ".tmp")));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_not_a_number_is_saved_and_read_back(float value)
    {
        using var folder = new TempFolder();
        var prefs = Reopen(folder);
        prefs.SetInt("total_coins", 900);
        // JSON has no number form for these three values, so they need another representation. The
        // coins show that such a value does not spoil the rest of the save.
        prefs.SetFloat("savedVolume", value);
        Assert.True(prefs.Save());

        var again = Reopen(folder);
        // Assert.Equal compares with Equals, under which NaN equals NaN; the == operator would say
        // false.
        Assert.Equal(value, again.GetFloat("savedVolume", 1f));
        Assert.Equal(900, again.GetInt("total_coins"));
    }

    [Fact]
    public void Deleting_keys_is_saved_too()
    {
        using var folder = new TempFolder();
        var prefs = Reopen(folder);
        prefs.SetString("Coming_GP", "Yes");
        prefs.SetInt("total_coins", 10);
        prefs.Save();
        prefs.DeleteKey("Coming_GP");
        // A deletion counts as an unsaved change, just as a new value does.
        Assert.True(prefs.IsDirty);
        prefs.Save();

        var again = Reopen(folder);
        Assert.False(again.HasKey("Coming_GP"));
        Assert.Equal(10, again.GetInt("total_coins"));
    }

    [Fact]
    public void Losing_focus_pausing_and_quitting_save_progress()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataFolder = folder.Path, LogToConsole = false, RethrowScriptErrors = true });
        host.Prefs.SetInt("total_coins", 1);
        // Save is not called anywhere in this test, so each host signal has to do it. The value
        // changes from 1 to 2 to 3, so a file left from the step before would be noticed.
        host.SetFocus(false);
        Assert.Equal(1, Reopen(folder).GetInt("total_coins"));

        host.Prefs.SetInt("total_coins", 2);
        host.SetPaused(true);
        Assert.Equal(2, Reopen(folder).GetInt("total_coins"));

        host.Prefs.SetInt("total_coins", 3);
        host.RequestQuit();
        Assert.Equal(3, Reopen(folder).GetInt("total_coins"));
    }

    /// <summary>
    /// Returns the text of a real save made by fill, without touching the folder under test. The
    /// file is read before the temporary folder is disposed.
    /// </summary>
    private static string SaveInOtherFolder(Action<PreferenceStore> fill)
    {
        using var other = new TempFolder();
        var prefs = Reopen(other);
        fill(prefs);
        prefs.Save();
        return File.ReadAllText(other.File(PreferenceStore.FileName));
    }

    [Fact]
    public void A_save_cut_off_before_its_rename_is_taken_up_when_no_main_file_exists()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json.tmp"), SaveInOtherFolder(p => p.SetInt("total_coins", 700)));
        var log = new EngineLog { ToConsole = false };

        var prefs = Reopen(folder, log);
        Assert.Equal(700, prefs.GetInt("total_coins"));
        Assert.True(File.Exists(folder.File("prefs.json")));
        Assert.False(File.Exists(folder.File("prefs.json.tmp")));
        // The recovery is reported as one warning, not as an error, because no data was lost.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_save_cut_off_before_its_rename_wins_over_the_older_main_file()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), SaveInOtherFolder(p => p.SetInt("total_coins", 500)));
        File.WriteAllText(folder.File("prefs.json.tmp"), SaveInOtherFolder(p =>
        {
            p.SetInt("total_coins", 1000);
            p.SetInt("unlockLevel_mode1", 3);
        }));

        var prefs = Reopen(folder);
        Assert.Equal(1000, prefs.GetInt("total_coins"));
        // Read by yet another store after the temporary file has been used up, so the recovered
        // values must have reached prefs.json.
        Assert.Equal(3, Reopen(folder).GetInt("unlockLevel_mode1"));
        Assert.False(File.Exists(folder.File("prefs.json.tmp")));
    }

    [Fact]
    public void A_half_written_temporary_file_is_ignored_and_the_main_file_is_used()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), SaveInOtherFolder(p => p.SetInt("total_coins", 500)));
        string full = SaveInOtherFolder(p => p.SetInt("total_coins", 1000));
        // Half of a save is not complete JSON, which is how it can be told from a finished save
        // waiting for its rename.
        File.WriteAllText(folder.File("prefs.json.tmp"), full[..(full.Length / 2)]);
        var log = new EngineLog { ToConsole = false };

        var prefs = Reopen(folder, log);
        Assert.Equal(500, prefs.GetInt("total_coins"));
        // The main file was sound, so nothing is set aside and no error is logged, although a
        // damaged temporary file was present.
        Assert.Null(prefs.SetAsidePath);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// No row holds a usable entry, so the store must come up with a Count of 0. Some rows are not
    /// JSON at all, one has an array at its root, and two are well-formed but give an int a value
    /// it cannot take: "lots" and 99999999999, above int.MaxValue.
    /// </summary>
    public static TheoryData<string> CorruptContents => new(
        "{ \"version\": 1, \"values\": { \"total_coins\": { \"type\": \"int\", \"val",
        "not json at all",
        "[1, 2, 3]",
        "{ \"values\": { \"total_coins\": { \"type\": \"int\", \"value\": \"lots\" } } }",
        "{ \"values\": { \"total_coins\": { \"type\": \"int\", \"value\": 99999999999 } } }",
        "");

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void A_corrupt_file_is_kept_aside_reported_once_and_play_goes_on_with_defaults(string content)
    {
        using var folder = new TempFolder();
        // UTF8Encoding(false) writes no byte order mark, so the file holds the row's text and
        // nothing else.
        File.WriteAllText(folder.File("prefs.json"), content, new UTF8Encoding(false));
        var log = new EngineLog { ToConsole = false };

        var prefs = Reopen(folder, log);
        Assert.Equal(1, prefs.GetInt("unlockLevel_mode1", 1));
        Assert.Equal(0, prefs.Count);
        // Info lines are allowed; of everything more serious there must be one line.
        var error = Assert.Single(log.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(prefs.SetAsidePath!, error.Text, StringComparison.Ordinal);

        prefs.SetInt("total_coins", 5);
        Assert.True(prefs.Save());
        // Checked after a new save, which must write prefs.json and leave the set-aside file
        // alone.
        Assert.Equal(content, File.ReadAllText(prefs.SetAsidePath!));
        Assert.Equal(5, Reopen(folder).GetInt("total_coins"));
    }

    [Fact]
    public void A_second_corrupt_file_does_not_replace_the_first_one_kept_aside()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), "first broken");
        var first = Reopen(folder).SetAsidePath;
        File.WriteAllText(folder.File("prefs.json"), "second broken");
        var second = Reopen(folder).SetAsidePath;

        Assert.NotNull(first);
        Assert.NotNull(second);
        // Each damaged file needs its own name, or the second would overwrite the first.
        Assert.NotEqual(first, second);
        Assert.Equal("first broken", File.ReadAllText(first));
        Assert.Equal("second broken", File.ReadAllText(second));
    }
}
