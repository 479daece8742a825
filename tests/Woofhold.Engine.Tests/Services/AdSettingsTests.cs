/*
 * Checks how ad settings are put together from defaults, a JSON file in a folder, and options
 * given in code. Each test works in a new folder of its own, calls AdSettings.Load, and compares
 * the values and the lines left in the log. Options win over the file, and a value that can't be
 * used costs a warning rather than an exception. The folder is deleted in a finally block, so it
 * also goes when an assertion fails.
 */
namespace Woofhold.Engine.Tests.Services;

public sealed class AdSettingsTests
{
    [Fact]
    public void A_missing_settings_file_is_written_with_the_defaults()
    {
        string folder = ServiceHost.NewFolder();
        try
        {
            var log = new EngineLog { ToConsole = false };
            var settings = AdSettings.Load(folder, new ServiceOptions(), log);
            // The first call wrote the file, so this one reads it back and shows that the written
            // defaults are valid input.
            var again = AdSettings.Load(folder, new ServiceOptions(), log);

            Assert.True(File.Exists(Path.Combine(folder, AdSettings.FileName)));
            Assert.Equal((400, 1.0, 5.0), (settings.LatencyMs, settings.FillRate, settings.FullScreenSeconds));
            Assert.Equal((400, 1.0), (again.LatencyMs, again.FillRate));
            // A missing file is a normal start and not worth a log line, unlike a broken one.
            Assert.Empty(log.Lines);
        }
        finally { ServiceHost.Delete(folder); }
    }

    [Fact]
    public void File_values_apply_unusable_ones_are_reported_and_options_win()
    {
        string folder = ServiceHost.NewFolder();
        try
        {
            // One good number, one out of range, one known ad kind, one unknown kind and one
            // unknown setting: each bad entry must leave the good ones in force.
            File.WriteAllText(Path.Combine(folder, AdSettings.FileName),
                "{ \"latencyMs\": 50, \"fillRate\": 7, \"failLoad\": [\"banner\"], \"failShow\": [\"nonsense\"], \"colour\": \"red\" }");
            var log = new EngineLog { ToConsole = false };

            var fromFile = AdSettings.Load(folder, new ServiceOptions(), log);
            // The empty array counts as a given value: it clears the file's "banner" entry,
            // whereas options that leave the property unset let the file decide.
            var overridden = AdSettings.Load(folder, new ServiceOptions { AdLatencyMs = 5, AdLoadFailures = Array.Empty<AdKind>() }, log);

            Assert.Equal(50, fromFile.LatencyMs);
            // The 7 in the file is not taken over; the rate comes out as 1.0.
            Assert.Equal(1.0, fromFile.FillRate);
            Assert.Equal(new[] { AdKind.Banner }, fromFile.FailLoad);
            Assert.Empty(fromFile.FailShow);
            Assert.Equal(5, overridden.LatencyMs);
            Assert.Empty(overridden.FailLoad);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'fillRate' has an unusable value 7", StringComparison.Ordinal));
            Assert.Contains(log.Lines, l => l.Text.Contains("unknown setting 'colour'", StringComparison.Ordinal));
        }
        finally { ServiceHost.Delete(folder); }
    }

    [Fact]
    public void A_malformed_settings_file_gives_the_defaults_and_a_warning()
    {
        string folder = ServiceHost.NewFolder();
        try
        {
            // Cut off after the first name, so no setting can be taken from it.
            File.WriteAllText(Path.Combine(folder, AdSettings.FileName), "{ latencyMs: ");
            var log = new EngineLog { ToConsole = false };

            var settings = AdSettings.Load(folder, new ServiceOptions(), log);

            Assert.Equal(400, settings.LatencyMs);
            Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("could not be read", StringComparison.Ordinal));
        }
        finally { ServiceHost.Delete(folder); }
    }
}
