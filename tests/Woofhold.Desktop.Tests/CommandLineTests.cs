/*
 * Checks how DesktopCommandLine turns arguments into options or into a one-line error, and that
 * its help text and the README table agree with its option names. Good and bad lines are tables of
 * pairs, each row run as a test case of its own through Parse. A good result is flattened to text
 * by Describe and compared whole, while a bad one must give null options and an error that
 * contains the expected words.
 */
using System.Globalization;
using Woofhold.Desktop.Launch;
using Woofhold.Engine;

namespace Woofhold.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Splits at spaces and drops empty pieces, so "" means no arguments at all. An argument that
    /// is empty or holds a space cannot be written this way and has to go to the parser directly.
    /// </summary>
    private static DesktopCommandLine.Parsed Parse(string commandLine) =>
        new DesktopCommandLine().Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// The second text is what Describe makes of the options, so its parts follow the order in
    /// Describe and not the order typed. Values appear as parsed: 160X120 comes back with a small
    /// x, and "all" as the five ad kinds.
    /// </summary>
    public static TheoryData<string, string> GoodLines => new()
    {
        { "", "" },
        { "--size 1920x1080", "size=1920x1080" },
        { "--size 160X120", "size=160x120" },
        { "--device-memory-mb 2048", "memory=2048" },
        { "--scene Town --view market", "scene=Town view=market" },
        { "--menu-panel levels4", "panel=levels4" },
        { "--puzzle 11", "puzzle=11" },
        { "--mode 1 --level 12", "mode=1 level=12" },
        { "--mode 4 --level 6", "mode=4 level=6" },
        { "--mode 2", "mode=2" },
        { "--screenshot /tmp/a.png --after 4.5", "screenshot=/tmp/a.png after=4.5" },
        { "--headless --seconds 3 --stats", "headless seconds=3 stats" },
        { "--bench-render 500", "bench=500" },
        { "--ad-latency 120 --service-latency 0", "adLatency=120 latency=0" },
        { "--ad-fill 0.5 --ad-seconds 2 --ad-seed -7 --ad-silent", "fill=0.5 adSeconds=2 seed=-7 silent" },
        { "--ad-fail-load interstitial,app-open --ad-fail-show all", "failLoad=Interstitial,AppOpen failShow=Banner,Interstitial,Rewarded,RewardedInterstitial,AppOpen" },
        { "--service-fail consent-show,remote-activation --forget-consent", "fail=ConsentFormShow, RemoteActivation forget" },
        { "--remote-config /tmp/rc.json", "remote=/tmp/rc.json" },
        { "--remote-config-url http://127.0.0.1:8080/config --collector-url https://collect.example/events",
            "remoteUrl=http://127.0.0.1:8080/config collector=https://collect.example/events" },
        { "--frame-rate 4 --low-memory-after 20 --low-memory-below-mb 512", "rate=4 lowAfter=20 lowBelow=512" },
        { "--help", "help" },
        { "-h", "help" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_command_line_gives_exactly_the_options_it_names(string commandLine, string expected)
    {
        var (options, error) = Parse(commandLine);
        Assert.Null(error);
        // Comparing the whole text also catches an option that was set without being named.
        Assert.Equal(expected, Describe(options!));
    }

    /// <summary>
    /// The second text is a part of the error, enough to tell which rule refused the line. Levels
    /// meet two limits: 0 fails the general range of 1 to 99, while 9 passes that and fails the 8
    /// levels of mode 2. The --data-dir rows count on a Linux file system, where /etc/hostname is a
    /// file and /proc takes no new folders.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "--scen Town", "Did you mean --scene?" },
        { "--mode 4 --level 7", "--level wants a level of mode 4 from 1 to 6, not '7'." },
        { "--mode 2 --level 9", "from 1 to 8" },
        { "--mode 1 --level 0", "--level wants a whole number from 1 to 99" },
        { "--mode 5", "--mode wants a whole number from 1 to 4, not '5'." },
        { "--mode 1 --mode 2", "--mode" },
        { "--stats --stats", "--stats is given more than once" },
        { "--level 3", "--level goes with --mode." },
        { "--mode 1 --scene Town", "--mode starts a level" },
        { "--puzzle 2 --scene Town", "--puzzle and --scene" },
        { "--puzzle 12", "--puzzle wants a whole number from 0 to 11" },
        { "--view house", "--view goes with --scene." },
        { "--after 3", "--after goes with --screenshot." },
        { "--headless", "--headless needs --seconds N." },
        { "--headless --seconds 2 --screenshot a.png", "--screenshot needs a window" },
        { "--headless --seconds 2 --bench-render 10", "--bench-render needs a window" },
        { "--size 100x100", "--size wants WIDTHxHEIGHT" },
        { "--size big", "--size wants WIDTHxHEIGHT" },
        { "--seconds -1", "--seconds wants a number of seconds" },
        { "--seconds NaN", "--seconds wants a number of seconds" },
        { "--ad-fill 1.5", "--ad-fill wants a number from 0 to 1" },
        { "--ad-latency soon", "--ad-latency wants a whole number" },
        { "--ad-fail-show popup", "'popup' is not an ad kind" },
        { "--service-fail everything", "'everything' is not a service failure" },
        { "--menu-panel attic", "--menu-panel wants one of main" },
        { "--device-memory-mb 0", "--device-memory-mb wants a whole number" },
        { "--data-dir /proc/woofhold-x", "--data-dir: the game cannot write in '/proc/woofhold-x'" },
        { "--data-dir /etc/hostname", "--data-dir: '/etc/hostname' is a file, not a folder." },
        { "--data-dir /etc/hostname/saves", "--data-dir: the game cannot write in '/etc/hostname/saves'" },
        { "--seconds", "--seconds" },
        { "--remote-config-url file:///etc/passwd", "--remote-config-url wants an absolute http or https address" },
        { "--collector-url collector.example/events", "--collector-url wants an absolute http or https address" },
        { "--frame-rate 0", "--frame-rate wants a whole number from 1 to 240" },
        { "--scene --mode 1", "--scene" },
        { "stray", "'stray'" },
        { "@response.txt", "'@response.txt'" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_command_line_gives_one_line_saying_what_is_wrong(string commandLine, string expected)
    {
        var (options, error) = Parse(commandLine);
        Assert.Null(options);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error!);
    }

    [Fact]
    public void An_empty_data_folder_name_is_refused()
    {
        // Passed as a list because Parse would drop the empty name, leaving --data-dir with no
        // value.
        var (options, error) = new DesktopCommandLine().Parse(["--data-dir", ""]);
        Assert.Null(options);
        Assert.Equal("--data-dir wants a folder, not an empty name.", error);
    }

    [Fact]
    public void The_help_text_lists_every_option_and_the_readme_table_matches_it()
    {
        var commandLine = new DesktopCommandLine();
        string help = commandLine.HelpText();
        foreach (var name in commandLine.OptionNames) Assert.Contains(name, help, StringComparison.Ordinal);

        // A table row starts with a bar, so piece 0 of the split is empty and piece 1 is the first
        // cell. Options mentioned in later cells are therefore not counted, and one cell may name
        // several. The pattern needs two hyphens, which leaves out a short form such as -h.
        var documented = File.ReadAllLines(RepositoryFile("README.md"))
            .Where(line => line.StartsWith("| `--", StringComparison.Ordinal))
            .SelectMany(line => System.Text.RegularExpressions.Regex.Matches(line.Split('|')[1], "--[a-z-]+").Select(m => m.Value))
            .Order(StringComparer.Ordinal);
        // Both sides are sorted the same way, so the table may list options in its own order, but
        // a missing, extra or repeated name fails.
        Assert.Equal(commandLine.OptionNames.Order(StringComparer.Ordinal), documented);
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the nearest one that holds Woofhold.slnx, so
    /// the result does not depend on the working directory. The named file itself is not checked.
    /// </summary>
    internal static string RepositoryFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Woofhold.slnx"))) return Path.Combine(dir.FullName, name);
        throw new FileNotFoundException("The repository root was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Writes one part for each option that differs from its unset value, in a fixed order that the
    /// rows of GoodLines rely on. An option without a line here is invisible to those tests.
    /// </summary>
    internal static string Describe(DesktopOptions o)
    {
        var parts = new List<string>();
        // The text is built before the call even when the option is not given, so the calls below
        // must cope with null, hence their ?. and ?? forms.
        void Add(bool given, string text) { if (given) parts.Add(text); }
        // The invariant culture keeps 4.5 from becoming 4,5 on some machines. A float is widened
        // to double first: 4.5 and 0.5 stay short, but 0.1f would print as 0.10000000149011612.
        string N(double v) => v.ToString(CultureInfo.InvariantCulture);
        var s = o.Services;
        Add(o.Help, "help");
        Add(o.Size is not null, $"size={o.Size?.Width}x{o.Size?.Height}");
        Add(o.DeviceMemoryMb is not null, $"memory={o.DeviceMemoryMb}");
        Add(o.Scene is not null, $"scene={o.Scene}");
        Add(o.View is not null, $"view={o.View}");
        Add(o.MenuPanel is not null, $"panel={o.MenuPanel}");
        Add(o.PuzzleLevel is not null, $"puzzle={o.PuzzleLevel}");
        Add(o.Mode is not null, $"mode={o.Mode}");
        Add(o.Level is not null, $"level={o.Level}");
        Add(o.ScreenshotFile is not null, $"screenshot={o.ScreenshotFile}");
        // Compared with 2 rather than null, so an explicit --after 2 leaves no part, just as when
        // it is not given.
        Add(o.ScreenshotAfter != 2f, $"after={N(o.ScreenshotAfter)}");
        Add(o.Headless, "headless");
        Add(o.Seconds is not null, $"seconds={N(o.Seconds ?? 0)}");
        Add(o.Stats, "stats");
        Add(o.BenchRenderObjects is not null, $"bench={o.BenchRenderObjects}");
        Add(s.AdLatencyMs is not null, $"adLatency={s.AdLatencyMs}");
        Add(s.LatencyMs is not null, $"latency={s.LatencyMs}");
        Add(s.AdFillRate is not null, $"fill={N(s.AdFillRate ?? 0)}");
        Add(s.AdSeconds is not null, $"adSeconds={N(s.AdSeconds ?? 0)}");
        Add(s.AdSeed is not null, $"seed={s.AdSeed}");
        Add(s.AdsUnresponsive is not null, "silent");
        Add(s.AdLoadFailures is not null, $"failLoad={string.Join(',', s.AdLoadFailures ?? [])}");
        Add(s.AdShowFailures is not null, $"failShow={string.Join(',', s.AdShowFailures ?? [])}");
        // Combined flags print with a comma and a space between them, so this one part can contain
        // spaces.
        Add(s.Failures != ServiceFailures.None, $"fail={s.Failures}");
        Add(s.ForgetConsent, "forget");
        Add(s.RemoteConfigPath is not null, $"remote={s.RemoteConfigPath}");
        Add(s.RemoteConfigUrl is not null, $"remoteUrl={s.RemoteConfigUrl}");
        Add(s.CollectorUrl is not null, $"collector={s.CollectorUrl}");
        Add(o.FrameRate is not null, $"rate={o.FrameRate}");
        Add(o.LowMemoryAfter is not null, $"lowAfter={N(o.LowMemoryAfter ?? 0)}");
        Add(o.LowMemoryBelowMb is not null, $"lowBelow={o.LowMemoryBelowMb}");
        Add(o.DataDir is not null, $"data={o.DataDir}");
        return string.Join(' ', parts);
    }
}
