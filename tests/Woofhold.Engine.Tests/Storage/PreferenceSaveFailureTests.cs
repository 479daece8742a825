/*
 * Forces saves to fail and follows one PreferenceStore through success, repeated failure, recovery
 * and a second failure. New stores opened on the same folder show what is really on disk at each
 * stage.
 */
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Storage;

public sealed class PreferenceSaveFailureTests
{
    [Fact]
    public void A_save_that_keeps_failing_is_logged_once_until_one_succeeds_and_the_last_good_save_stays()
    {
        using var folder = new TempFolder();
        var log = new EngineLog { ToConsole = false };
        var prefs = new PreferenceStore(folder.Path, log);
        prefs.SetInt("total_coins", 500);
        Assert.True(prefs.Save());

        // A folder where the temporary file goes makes every save fail, even for root.
        Directory.CreateDirectory(folder.File("prefs.json.tmp"));
        prefs.SetInt("total_coins", 1000);
        Assert.False(prefs.Save());
        Assert.False(prefs.Save());
        prefs.SaveIfDirty();
        // Three attempts have failed by now, two by Save and one by SaveIfDirty, yet they share
        // one error line.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.True(prefs.IsDirty);
        Assert.Equal(500, new PreferenceStore(folder.Path).GetInt("total_coins"));

        Directory.Delete(folder.File("prefs.json.tmp"));
        Assert.True(prefs.Save());
        Directory.CreateDirectory(folder.File("prefs.json.tmp"));
        prefs.SetInt("total_coins", 1500);
        Assert.False(prefs.Save());
        // The success in between ends the first run of failures, so the next failure is logged
        // again.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
        Assert.Equal(1000, new PreferenceStore(folder.Path).GetInt("total_coins"));
    }
}
