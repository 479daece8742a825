/*
 * Turns the command line into one options object, or into a single error message for the user.
 * Parse first lets ServiceArguments take its share, then walks the remaining arguments through a
 * switch, where small helpers convert and range-check the values. Every helper reports failure by
 * setting Error on the object being built, and that stops the walk. Only when the walk ends
 * without an error are the options checked against each other. The object comes back even on
 * failure, with whatever was set before it, so Error has to be read before the other properties.
 */
using System.Globalization;
using Woofhold.Engine;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Content.Puzzle;

namespace Woofhold.Desktop;

/// <summary>What the command line asked for. <see cref="Parse"/> explains the first bad option in <see cref="Error"/>.</summary>
internal sealed class DesktopOptions
{
    /// <summary>
    /// Written by hand, so a new option, default or limit has to be entered both here and in Parse.
    /// The puzzle range, for one, is typed out as 0 to 11 here but computed from PuzzleLevels.Count
    /// there.
    /// </summary>
    public const string Usage = """
        Usage: Woofhold [options]
          --size WxH               window size for this run (default: the remembered size, else 1280x720)
          --data-dir DIR           folder for saves, logs, screenshots and window settings
          --device-memory-mb N     pretend the machine has N MB of memory (tries the quality tiers)
          --scene NAME             start in the scene registered as NAME
          --view NAME              with --scene Environment or Town: the fly-over view to show it from
          --menu-panel NAME        open one menu screen when the menu first loads: main, dogs, dress, modes,
                                   levels1 to levels4, puzzles, settings, exit, loading, celebrate2, celebrate4
          --puzzle N               start puzzle level N (0 to 11), as if chosen on the puzzle grid
          --mode M                 play mode M (1 to 4) straight away, as if its card was chosen in the menu
          --level N                with --mode: the level N to play (default 1)
          --screenshot FILE        write a PNG of the window to FILE, then quit (see --after)
          --after SECONDS          how long to run before the screenshot (default 2)
          --seconds N              quit after N seconds
          --autoplay FILE          play the steps in FILE as a player would (walk, drive, click, hold a key,
                                   screenshot): one step a line, see AutoplayScript
          --headless               run the game loop without a window, 60 frames a second (needs --seconds)
          --stats                  print the average frame time and the peak memory on exit
          --bench-render N         compare drawing N objects through the renderer with bare Raylib
          --help                   show this text
        Local services (ads, consent, remote configuration, review):
          --ad-latency MS          how long the ad network takes to answer (default: ads-settings.json, 400)
          --ad-fill RATE           share of ad requests that get an ad, 0 to 1
          --ad-fail-load KINDS     loads that always fail: banner, interstitial, rewarded,
                                   rewarded-interstitial, app-open or all (comma list)
          --ad-fail-show KINDS     the same, for showing
          --ad-silent              the ad network never answers a load
          --ad-seconds S           how long a full-screen ad plays
          --ad-seed N              seed of the fill-rate draws
          --service-latency MS     how long consent, remote configuration and review take to answer
          --service-fail WHAT      failures to produce: consent-update, consent-load, consent-show,
                                   remote-dependencies, remote-activation, review-request, review-launch
          --remote-config FILE     remote configuration values (default: remote-config.json in the data folder)
          --forget-consent         ask for consent again, as on a first run
        """;

    /// <summary>
    /// Setting this does not end parsing: a bad option after --help still fills in Error, so both
    /// can be set at once.
    /// </summary>
    public bool Help { get; private set; }

    /// <summary>
    /// Null means the option was not given, as for the other nullable properties here; the parser
    /// picks no default for them.
    /// </summary>
    public (int Width, int Height)? Size { get; private set; }

    public string? DataDir { get; private set; }

    public int? DeviceMemoryMb { get; private set; }

    public string? Scene { get; private set; }

    public string? View { get; private set; }
    /// <summary>A menu screen to open as soon as the menu first loads, for looking at it.</summary>
    public string? MenuPanel { get; private set; }

    /// <summary>Puzzle level to start in, 0-based.</summary>
    public int? PuzzleLevel { get; private set; }

    /// <summary>Mode to play straight away (1 to 4), with <see cref="Level"/>.</summary>
    public int? Mode { get; private set; }

    public int? Level { get; private set; }

    public string? ScreenshotFile { get; private set; }

    /// <summary>
    /// In seconds. Because the default is a real value, the property alone cannot show whether
    /// --after was given; Parse tracks that separately.
    /// </summary>
    public float ScreenshotAfter { get; private set; } = 2f;

    public float? Seconds { get; private set; }

    /// <summary>A file of player steps to play through the window's input.</summary>
    public string? AutoplayFile { get; private set; }

    public bool Headless { get; private set; }

    public bool Stats { get; private set; }

    public int? BenchRenderObjects { get; private set; }

    /// <summary>
    /// Null as long as everything parsed. It is both the message for the user and the signal that
    /// ends the loop in Parse.
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>Scripted runs (screenshots, timed runs, benchmarks) leave the remembered window settings alone.</summary>
    public bool IsScripted => ScreenshotFile is not null || Seconds is not null || Size is not null || BenchRenderObjects is not null;

    /// <summary>The local services' settings from their flags (see <see cref="ServiceArguments"/>).</summary>
    public ServiceOptions Services { get; private set; } = new();

    public static DesktopOptions Parse(IReadOnlyList<string> commandLine)
    {
        var o = new DesktopOptions();
        // The switch below has no case for the service flags, so it must walk the args handed back
        // here and not commandLine, or those flags would end up as unknown options.
        o.Services = ServiceArguments.Parse(commandLine, out var args, out var problems);
        // A service problem sets Error before the loop starts, so none of the other options is
        // read then, not even --help.
        if (problems.Count > 0) o.Error = problems[0];
        // Needed because "--after 2" leaves ScreenshotAfter equal to its default, yet must still
        // be refused without --screenshot.
        bool afterGiven = false;
        // A repeated option simply overwrites the earlier value: "--mode 1 --mode 3" plays mode 3.
        for (int i = 0; i < args.Count && o.Error is null; i++)
        {
            string arg = args[i];
            // Takes the argument after the current option and moves i onto it, so the loop does
            // not read it again as an option. With "--size 800x600 --stats", i goes from 0 to 1
            // here and the loop carries on at 2. Call it at most once per option, since each call
            // consumes an argument.
            string? Value()
            {
                // Text starting with two dashes counts as the next option, so "--scene --stats"
                // reports a missing value. A single dash passes: "--level -3" gets as far as
                // ParseInt, which rejects it.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                o.Error = $"Option {arg} needs a value.";
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h": o.Help = true; break;
                case "--headless": o.Headless = true; break;
                case "--stats": o.Stats = true; break;
                case "--size":
                    if (Value() is { } size) o.Size = ParseSize(o, size);
                    break;
                case "--data-dir":
                    if (Value() is { } dir) o.DataDir = dir;
                    break;
                case "--device-memory-mb":
                    // The upper limit, 1 << 24, is 16,777,216 MB.
                    if (Value() is { } mb) o.DeviceMemoryMb = ParseInt(o, arg, mb, 1, 1 << 24);
                    break;
                case "--scene":
                    if (Value() is { } scene) o.Scene = scene;
                    break;
                case "--view":
                    if (Value() is { } view) o.View = view;
                    break;
                case "--menu-panel":
                    if (Value() is { } panel)
                    {
                        // Names are checked while parsing, so a misspelt panel is answered with
                        // the list of known ones. Scene and view names are stored unchecked.
                        if (MenuPanelJump.IsKnown(panel)) o.MenuPanel = panel;
                        else o.Error = $"--menu-panel wants one of {string.Join(", ", MenuPanelJump.Names)}, not '{panel}'.";
                    }
                    break;
                case "--puzzle":
                    // Zero-based, so the highest accepted number is one less than the count of
                    // levels.
                    if (Value() is { } puzzle) o.PuzzleLevel = ParseInt(o, arg, puzzle, 0, PuzzleLevels.Count - 1);
                    break;
                case "--mode":
                    if (Value() is { } mode) o.Mode = ParseInt(o, arg, mode, 1, 4);
                    break;
                case "--level":
                    if (Value() is { } level) o.Level = ParseInt(o, arg, level, 1, 99);
                    break;
                case "--screenshot":
                    if (Value() is { } file) o.ScreenshotFile = file;
                    break;
                case "--after":
                    if (Value() is { } after) { o.ScreenshotAfter = ParseSeconds(o, arg, after); afterGiven = true; }
                    break;
                case "--autoplay":
                    if (Value() is { } steps) o.AutoplayFile = steps;
                    break;
                case "--seconds":
                    if (Value() is { } seconds) o.Seconds = ParseSeconds(o, arg, seconds);
                    break;
                case "--bench-render":
                    if (Value() is { } n) o.BenchRenderObjects = ParseInt(o, arg, n, 1, 100_000);
                    break;
                default:
                    o.Error = $"Unknown option '{arg}' (try --help).";
                    break;
            }
        }
        // Skipped after an error, because a half-read command line could raise a misleading
        // complaint about combinations and replace the real message.
        if (o.Error is null) o.CheckCombinations(afterGiven);
        return o;
    }

    /// <summary>
    /// Reports only the first conflict found, so the order of the tests decides the message:
    /// "--headless --screenshot a.png" is told that a screenshot needs a window, not that --seconds
    /// is missing.
    /// </summary>
    private void CheckCombinations(bool afterGiven)
    {
        if (afterGiven && ScreenshotFile is null) Error = "--after goes with --screenshot.";
        else if (View is not null && Scene is null) Error = "--view goes with --scene.";
        else if (PuzzleLevel is not null && Scene is not null) Error = "--puzzle and --scene both choose where to start; give one of them.";
        else if (Level is not null && Mode is null) Error = "--level goes with --mode.";
        else if (Mode is not null && (Scene is not null || PuzzleLevel is not null))
            Error = "--mode starts a level; it cannot go with --scene or --puzzle.";
        else if (Headless && ScreenshotFile is not null) Error = "--screenshot needs a window; it cannot go with --headless.";
        else if (Headless && Seconds is null) Error = "--headless needs --seconds N.";
        else if (Headless && BenchRenderObjects is not null) Error = "--bench-render needs a window; it cannot go with --headless.";
    }

    /// <summary>
    /// Returns null with Error set unless the text is exactly two whole numbers within the limits.
    /// "1280X720" works because the text is lowercased first; "1280x720x2" splits into three parts
    /// and is refused, and "100x720" is too narrow.
    /// </summary>
    private static (int, int)? ParseSize(DesktopOptions o, string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 160 and <= 16384 && h is >= 120 and <= 16384)
            return (w, h);
        o.Error = $"--size wants WIDTHxHEIGHT such as 1280x720 (at least 160x120), not '{text}'.";
        return null;
    }

    /// <summary>
    /// Both limits are inclusive. NumberStyles.None admits digits only, so a sign, a space or a
    /// thousands separator fails just like a number out of range or too large for an int.
    /// </summary>
    private static int? ParseInt(DesktopOptions o, string option, string text, int min, int max)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max) return v;
        o.Error = $"{option} wants a whole number from {min} to {max}, not '{text}'.";
        return null;
    }

    /// <summary>
    /// Returns 0 on failure, which is also a valid input, so only Error tells the two apart.
    /// </summary>
    private static float ParseSeconds(DesktopOptions o, string option, string text)
    {
        // The invariant culture makes "2.5" mean the same on every machine, and "1e3" is read as
        // 1000. The finite check keeps out NaN and infinity; the ceiling of 86400 seconds is one
        // day.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v >= 0f && v <= 86400f) return v;
        o.Error = $"{option} wants a number of seconds, not '{text}'.";
        return 0f;
    }
}
