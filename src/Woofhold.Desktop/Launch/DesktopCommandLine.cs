/*
 * Defines the game's options and turns an argument list into a DesktopOptions object or one line
 * of error text. The constructor registers each option through Value, Whole or Flag, which attach
 * a reader from OptionValues and a check against repeats, and then adds a check across options.
 * Parse lets the library run those readers and checks, and afterwards picks the help request, the
 * first error or the values, in that order. The option fields double as keys: Read and
 * CheckCombinations look results up by the same instances that were added to the root command.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Woofhold.Engine;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Content.Minigames.Puzzle;

namespace Woofhold.Desktop.Launch;

/// <summary>
/// The game's command line, defined once: parsing, the checks of each value, the help text and the
/// suggestions for a mistyped option all come from these definitions. A wrong command line gives one
/// line in <see cref="Parsed.Error"/>.
/// </summary>
internal sealed class DesktopCommandLine
{
    private readonly RootCommand _root = new("Woofhold: look after the family's dog. Saves live in $XDG_DATA_HOME/woofhold unless --data-dir says otherwise.");

    /// <summary>
    /// The nullable types keep "not given" apart from a given value: without --puzzle the result is
    /// null, while "--puzzle 0" gives 0, a real level.
    /// </summary>
    private readonly Option<(int Width, int Height)?> _size;
    private readonly Option<string?> _dataDir, _scene, _view, _menuPanel, _screenshot, _remoteConfig, _autoplay;
    private readonly Option<int?> _deviceMemory, _puzzle, _mode, _level, _benchRender, _soak, _adLatency, _serviceLatency, _adSeed;
    private readonly Option<float?> _after, _seconds;
    // Trying the guards, and the services over real endpoints.
    private readonly Option<int?> _frameRate, _lowMemoryBelow;
    private readonly Option<float?> _lowMemoryAfter;
    private readonly Option<string?> _remoteConfigUrl, _collectorUrl;
    private readonly Option<double?> _adFill, _adSeconds;
    private readonly Option<List<AdKind>?> _adFailLoad, _adFailShow;
    private readonly Option<ServiceFailures?> _serviceFail;
    private readonly Option<bool> _headless, _stats, _adSilent, _forgetConsent;
    /// <summary>
    /// Kept so that Parse can ask whether help was requested. The library adds this option to the
    /// root command itself, so it is found there and not built here.
    /// </summary>
    private readonly HelpOption _help;

    public DesktopCommandLine()
    {
        _size = Value("--size", "WxH", "window size for this run (default: the remembered size, else 1280x720)", OptionValues.Size);
        _dataDir = Value("--data-dir", "DIR", "folder for saves, logs, screenshots and window settings", OptionValues.WritableFolder);
        // The upper bound 1 << 24 is 16,777,216 MB, which is 16 TiB.
        _deviceMemory = Whole("--device-memory-mb", "N", "pretend the machine has N MB of memory (tries the quality tiers)", 1, 1 << 24);
        _scene = Value("--scene", "NAME", "start in the scene registered as NAME", OptionValues.Text);
        _view = Value("--view", "NAME", "with --scene Environment or Town: the fly-over view to show it from", OptionValues.Text);
        // The lambda fits the four-argument OptionValues.OneOf to the ValueReader shape. The help
        // text and the check both use MenuPanelJump.Names, so a panel added there shows up in
        // both.
        _menuPanel = Value("--menu-panel", "NAME", "open one menu screen when the menu first loads: " + string.Join(", ", MenuPanelJump.Names),
            (o, t, out e) => OptionValues.OneOf(o, t, MenuPanelJump.Names, out e));
        // Levels are 0-based, so the highest one accepted is one less than the count. Help text
        // and check both follow PuzzleLevels.Count.
        _puzzle = Whole("--puzzle", "N", $"start puzzle level N (0 to {PuzzleLevels.Count - 1}), as if chosen on the puzzle grid", 0, PuzzleLevels.Count - 1);
        _mode = Whole("--mode", "M", "play mode M (1 to 4) straight away, as if its card was chosen in the menu", 1, 4);
        // 99 is just an outer limit, since this reader sees one option at a time and can't know
        // the mode. LevelOfMode applies the real limit once both values are there. The counts in
        // the help text are typed by hand and must be kept in step with LevelTitles.
        _level = Whole("--level", "N", "with --mode: the level to play (default 1; mode 1 has 12 levels, modes 2 and 3 have 8, mode 4 has 6)", 1, 99);
        _screenshot = Value("--screenshot", "FILE", "write a PNG of the window to FILE, then quit (see --after)", OptionValues.Text);
        _after = Value("--after", "SECONDS", "how long to run before the screenshot (default 2)", OptionValues.Seconds);
        _seconds = Value("--seconds", "N", "quit after N seconds", OptionValues.Seconds);
        _autoplay = Value("--autoplay", "FILE", "play the steps in FILE through the window's input as a player would: walk, drive, click, hold a key or the pointer, screenshot", OptionValues.Text);
        // The need for --seconds is enforced in CheckCombinations, not by this definition.
        _headless = Flag("--headless", "run the game loop without a window, 60 frames a second (needs --seconds)");
        _stats = Flag("--stats", "print frame times (average, 99th percentile, longest), allocations and peak memory on exit");
        _benchRender = Whole("--bench-render", "N", "compare drawing N objects through the renderer with bare Raylib", 1, 100_000);
        _soak = Whole("--soak", "N", "load N scenes in turn (menu, every level, every puzzle), printing memory every 50", 1, 1_000_000);
        _adLatency = Whole("--ad-latency", "MS", "how long the ad network takes to answer (default: ads-settings.json, 400)", 0, 60_000);
        _serviceLatency = Whole("--service-latency", "MS", "how long consent, remote configuration and review take to answer", 0, 60_000);
        _adFill = Value("--ad-fill", "RATE", "share of ad requests that get an ad, 0 to 1", (o, t, out e) => OptionValues.Number(o, t, 0, 1, out e));
        _adFailLoad = Value("--ad-fail-load", "KINDS", "loads that always fail: banner, interstitial, rewarded, rewarded-interstitial, app-open or all (comma list)", OptionValues.AdKinds);
        _adFailShow = Value("--ad-fail-show", "KINDS", "the same, for showing", OptionValues.AdKinds);
        _adSilent = Flag("--ad-silent", "the ad network never answers a load");
        _adSeconds = Value("--ad-seconds", "S", "how long a full-screen ad plays, 0 to 120", (o, t, out e) => OptionValues.Number(o, t, 0, 120, out e));
        // The whole int range is allowed, so the check only turns away text that isn't an integer
        // or doesn't fit in 32 bits. A negative seed such as -5 gets past the "--" test in Value
        // because it has a single dash.
        _adSeed = Whole("--ad-seed", "N", "seed of the fill-rate draws", int.MinValue, int.MaxValue);
        _serviceFail = Value("--service-fail", "WHAT", "failures to produce (comma list): " + string.Join(", ", OptionValues.FailureNames.Keys), OptionValues.Failures);
        _remoteConfig = Value("--remote-config", "FILE", "remote configuration values (default: remote-config.json in the data folder)", OptionValues.Text);
        _forgetConsent = Flag("--forget-consent", "ask for consent again, as on a first run");
        _remoteConfigUrl = Value("--remote-config-url", "URL", "fetch remote configuration over HTTP from URL (default: endpoints.json, else the file)", OptionValues.WebAddress);
        _collectorUrl = Value("--collector-url", "URL", "send analytics events in batches to URL (default: endpoints.json, else none)", OptionValues.WebAddress);
        _frameRate = Whole("--frame-rate", "N", "run the window at N frames a second (default 60), to try the frame-rate guard", 1, 240);
        _lowMemoryAfter = Value("--low-memory-after", "S", "raise the low-memory warning after S seconds", OptionValues.Seconds);
        _lowMemoryBelow = Whole("--low-memory-below-mb", "N", "raise it when the machine's available memory falls below N MB (default 256)", 1, 1 << 24);

        // ToList takes a copy first, because removing from a collection while enumerating it would
        // throw. With the option gone, --version is treated like any other unknown word.
        foreach (var option in _root.Options.OfType<VersionOption>().ToList()) _root.Options.Remove(option);
        // Without directives, a first argument in square brackets has no special meaning to the
        // parser.
        _root.Directives.Clear();
        _root.Validators.Add(CheckCombinations);
        // Single throws at start-up if the root command doesn't hold exactly one help option, so
        // Parse can rely on the field.
        _help = _root.Options.OfType<HelpOption>().Single();
    }

    /// <summary>The names of every option, as the help text lists them.</summary>
    public IEnumerable<string> OptionNames => _root.Options.Select(o => o.Name);

    /// <summary>
    /// Exactly one half of the result is set: options with a null error, or null options with an
    /// error. Callers can test either one.
    /// </summary>
    public Parsed Parse(IReadOnlyList<string> args)
    {
        // With no replacer, an argument that starts with @ stays as typed instead of being swapped
        // for the contents of the file it names.
        var result = _root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Asking for help wins over everything else on the line, even over its mistakes.
        if (result.GetResult(_help) is not null) return new Parsed(new DesktopOptions { Help = true }, null);
        // Reading stops here on any error, so Read only ever sees values that passed their readers
        // and the combination check.
        if (result.Errors.Count > 0) return new Parsed(null, FirstError(result));
        return new Parsed(Read(result), null);
    }

    /// <summary>The help text, as --help prints it.</summary>
    public string HelpText()
    {
        using var text = new StringWriter();
        // Runs the library's own help action on a made-up command line and catches its output in
        // the writer, so nothing reaches the console from here.
        _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString();
    }

    /// <summary>
    /// Copies the results into the options object. Values not given mostly stay null, which leaves
    /// the choice of default to the code that uses them; the screenshot delay (2 seconds) and the
    /// service failures (None) are filled in here. AdsUnresponsive becomes true or null but never
    /// false, so leaving out --ad-silent reads as "not given". A new option needs a line here as
    /// well as its definition in the constructor, or its value is dropped.
    /// </summary>
    private DesktopOptions Read(ParseResult r) => new()
    {
        Size = r.GetValue(_size),
        DataDir = r.GetValue(_dataDir),
        DeviceMemoryMb = r.GetValue(_deviceMemory),
        Scene = r.GetValue(_scene),
        View = r.GetValue(_view),
        MenuPanel = r.GetValue(_menuPanel),
        PuzzleLevel = r.GetValue(_puzzle),
        Mode = r.GetValue(_mode),
        Level = r.GetValue(_level),
        ScreenshotFile = r.GetValue(_screenshot),
        ScreenshotAfter = r.GetValue(_after) ?? 2f,
        Seconds = r.GetValue(_seconds),
        AutoplayFile = r.GetValue(_autoplay),
        Headless = r.GetValue(_headless),
        Stats = r.GetValue(_stats),
        BenchRenderObjects = r.GetValue(_benchRender),
        SoakLoads = r.GetValue(_soak),
        FrameRate = r.GetValue(_frameRate),
        LowMemoryAfter = r.GetValue(_lowMemoryAfter),
        LowMemoryBelowMb = r.GetValue(_lowMemoryBelow),
        Services = new ServiceOptions
        {
            LatencyMs = r.GetValue(_serviceLatency),
            AdLatencyMs = r.GetValue(_adLatency),
            AdFillRate = r.GetValue(_adFill),
            AdLoadFailures = IfGiven(r, _adFailLoad),
            AdShowFailures = IfGiven(r, _adFailShow),
            AdsUnresponsive = r.GetValue(_adSilent) ? true : null,
            AdSeconds = r.GetValue(_adSeconds),
            AdSeed = r.GetValue(_adSeed),
            RemoteConfigPath = r.GetValue(_remoteConfig),
            Failures = r.GetValue(_serviceFail) ?? ServiceFailures.None,
            ForgetConsent = r.GetValue(_forgetConsent),
            RemoteConfigUrl = r.GetValue(_remoteConfigUrl),
            CollectorUrl = r.GetValue(_collectorUrl),
        },
    };

    // A list option not given reads as an empty list, which would clear the settings file's lists.
    private static T? IfGiven<T>(ParseResult r, Option<T> option) => r.GetResult(option) is null ? default : r.GetValue(option);

    /// <summary>
    /// Runs as a validator of the root command during parsing. The cases are tried from top to
    /// bottom and the first match gives the only message: "--headless --screenshot a.png" is told
    /// that a screenshot needs a window, not that --seconds is missing. LevelOfMode comes last,
    /// when none of the simpler rules is broken.
    /// </summary>
    private void CheckCombinations(CommandResult c)
    {
        // Looks at whether the option is on the line, not at its value, so "--puzzle 0" counts as
        // given.
        bool Given(Option o) => c.GetResult(o) is not null;
        string? problem =
            Given(_after) && !Given(_screenshot) ? "--after goes with --screenshot." :
            Given(_view) && !Given(_scene) ? "--view goes with --scene." :
            Given(_puzzle) && Given(_scene) ? "--puzzle and --scene both choose where to start; give one of them." :
            Given(_level) && !Given(_mode) ? "--level goes with --mode." :
            Given(_mode) && (Given(_scene) || Given(_puzzle)) ? "--mode starts a level; it cannot go with --scene or --puzzle." :
            Given(_headless) && Given(_screenshot) ? "--screenshot needs a window; it cannot go with --headless." :
            Given(_headless) && !Given(_seconds) ? "--headless needs --seconds N." :
            Given(_headless) && Given(_benchRender) ? "--bench-render needs a window; it cannot go with --headless." :
            Given(_headless) && Given(_soak) ? "--soak runs in the window; it cannot go with --headless." :
            LevelOfMode(c);
        if (problem is not null) c.AddError(problem);
    }

    // Each mode has its own number of levels; a level beyond them would start an empty scene.
    private string? LevelOfMode(CommandResult c)
    {
        // Goes on only when both options are there with exactly one value each; anything else is
        // no matter for this check.
        if (c.GetResult(_mode)?.Tokens is not [{ } modeToken] || c.GetResult(_level)?.Tokens is not [{ } levelToken]) return null;
        // The raw text is read again with the same limits as in the constructor. A value outside
        // them has already been reported by its own reader, so null here avoids a second message
        // about it.
        if (OptionValues.Whole("--mode", modeToken.Value, 1, 4, out _) is not int mode) return null;
        if (OptionValues.Whole("--level", levelToken.Value, 1, 99, out _) is not int level) return null;
        int count = LevelTitles.Of(mode).Length;
        // If mode 2 has 8 titles, "--mode 2 --level 8" passes and "--level 9" gets a message with
        // the range 1 to 8.
        return level <= count ? null : $"--level wants a level of mode {mode} from 1 to {count}, not '{levelToken.Value}'.";
    }

    /// <summary>
    /// Needs a result with at least one error, as the fallback takes Errors[0]; Parse checks that
    /// first. Errors tied to an option or argument are preferred to those of the command as a
    /// whole.
    /// </summary>
    private string FirstError(ParseResult result)
    {
        // A value's own problem explains a stray word after it better than "unrecognized" does.
        var error = result.Errors.FirstOrDefault(e => e.SymbolResult is OptionResult or ArgumentResult) ?? result.Errors[0];
        string message = error.Message;
        foreach (var token in result.UnmatchedTokens)
        {
            // A suggestion is added only if the chosen message quotes the stray word. For "--scen
            // Town" the message about --scen gets "Did you mean --scene?", while a message about
            // some other option's value is left as it is.
            if (!message.Contains(token, StringComparison.Ordinal)) continue;
            string? near = OptionSuggestions.Nearest(token, OptionNames);
            return near is null ? $"{message} (try --help)" : $"{message} Did you mean {near}?";
        }
        return message;
    }

    /// <summary>
    /// The contract of a reader: error is null when the value is good, and otherwise holds one full
    /// line that can be shown as it stands.
    /// </summary>
    private delegate T? ValueReader<T>(string option, string text, out string? error);

    /// <summary>
    /// Builds an option that takes one value and registers it on the root command. T is the
    /// reader's own result type, already nullable for numbers (int?, float?), so default means null
    /// for each option defined here.
    /// </summary>
    private Option<T?> Value<T>(string name, string helpName, string description, ValueReader<T> read)
    {
        var option = new Option<T?>(name)
        {
            Description = description,
            HelpName = helpName,
            CustomParser = argument =>
            {
                // With no single token there is nothing to read, so this returns null and adds no
                // error of its own.
                if (argument.Tokens is not [{ } token]) return default;
                // "--scene --mode 1" forgot the scene's name; the next option is not that name.
                if (token.Value.StartsWith("--", StringComparison.Ordinal))
                {
                    // The reader is skipped, so the user sees this message instead of a complaint
                    // about the text "--mode". It also means that no value can begin with two
                    // dashes.
                    argument.AddError($"{name} needs a value before {token.Value}.");
                    return default;
                }
                var value = read(name, token.Value, out string? error);
                // The error must be handed to the parser, since it is the parser's error list that
                // Parse looks at. The value returned beside it is null.
                if (error is not null) argument.AddError(error);
                return value;
            },
        };
        option.Validators.Add(OnlyOnce);
        _root.Options.Add(option);
        return option;
    }

    /// <summary>
    /// Both limits are inclusive. They are captured by the lambda and also appear in the reader's
    /// message.
    /// </summary>
    private Option<int?> Whole(string name, string helpName, string description, int min, int max) =>
        Value<int?>(name, helpName, description, (o, t, out e) => OptionValues.Whole(o, t, min, max, out e));

    /// <summary>
    /// Zero arity means that a flag takes no value: in "--stats false" the word false is left over
    /// as an unmatched word and doesn't switch the flag off.
    /// </summary>
    private Option<bool> Flag(string name, string description)
    {
        var option = new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero };
        option.Validators.Add(OnlyOnce);
        _root.Options.Add(option);
        return option;
    }

    // The second of two values would otherwise be taken without a word.
    private static void OnlyOnce(OptionResult result)
    {
        // Counts how often the option's name was typed, not its values, so it works for flags too.
        if (result.IdentifierTokenCount > 1) result.AddError($"{result.Option.Name} is given more than once; give it once.");
    }

    /// <summary>The options read, or one line saying what is wrong.</summary>
    public readonly record struct Parsed(DesktopOptions? Options, string? Error);
}
