/*
 * Builds the behaviour settings that the ad network reads for its whole run. Load starts from the
 * property initialisers, lets ReadFile lay the file's values over them, then lets each option that
 * is set replace the result. ReadFile hands the JSON object's members one at a time to Apply,
 * which checks type and range, so one unusable value costs only itself. When there is no file,
 * Write saves the values as they stand before any option is applied. File trouble ends in a
 * warning, and loading goes on.
 */
using System.Text.Json;

namespace Woofhold.Engine;

/// <summary>
/// How the local ad network behaves: how fast it answers, how often it has an ad, which kinds fail
/// on purpose and how long a full-screen ad plays. Read from ads-settings.json in the data folder
/// (written with the defaults when absent), then overridden by the command line or a test.
/// </summary>
public sealed class AdSettings
{
    public const string FileName = "ads-settings.json";

    public int LatencyMs { get; set; } = 400;

    /// <summary>
    /// Compared with a random draw from 0 up to but not including 1: at 0.25 a draw of 0.3 gives no
    /// fill, 0 never fills and 1 always does.
    /// </summary>
    public double FillRate { get; set; } = 1.0;

    public HashSet<AdKind> FailLoad { get; } = new();

    public HashSet<AdKind> FailShow { get; } = new();

    /// <summary>
    /// Loads then get neither an ad nor an error, while initialization and showing are still
    /// answered.
    /// </summary>
    public bool Unresponsive { get; set; }

    public double FullScreenSeconds { get; set; } = 5;

    /// <summary>
    /// Null makes the network use an unseeded random source; a number makes its sequence of fill
    /// draws repeatable.
    /// </summary>
    public int? Seed { get; set; }

    /// <summary>The settings of this run: defaults, then the file, then <paramref name="options"/>.</summary>
    public static AdSettings Load(string? dataFolder, ServiceOptions options, EngineLog log)
    {
        var settings = new AdSettings();
        if (dataFolder is not null) settings.ReadFile(Path.Combine(dataFolder, FileName), log);
        // The ad latency wins over the general one: 50 and 200 give 50. With neither set, the
        // value from the file or the default stays.
        if (options.AdLatencyMs is int adLatency) settings.LatencyMs = adLatency;
        else if (options.LatencyMs is int latency) settings.LatencyMs = latency;
        if (options.AdFillRate is double fill) settings.FillRate = fill;
        // An option replaces the file's set instead of adding to it, so an empty one clears it,
        // while null leaves it alone.
        if (options.AdLoadFailures is { } failLoad) { settings.FailLoad.Clear(); settings.FailLoad.UnionWith(failLoad); }
        if (options.AdShowFailures is { } failShow) { settings.FailShow.Clear(); settings.FailShow.UnionWith(failShow); }
        if (options.AdsUnresponsive is bool silent) settings.Unresponsive = silent;
        if (options.AdSeconds is double seconds) settings.FullScreenSeconds = seconds;
        if (options.AdSeed is int seed) settings.Seed = seed;
        return settings;
    }

    private void ReadFile(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            Write(path, log);
            return;
        }
        try
        {
            // The whole text is parsed before any member is applied, so a syntax error leaves
            // every default in place.
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject()) Apply(p, log, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            log.Warning($"Ad network settings {path} could not be read ({e.Message}); using the defaults.");
        }
    }

    private void Apply(JsonProperty p, EngineLog log, string path)
    {
        var v = p.Value;
        bool ok = true;
        switch (p.Name)
        {
            case "latencyMs":
                // The kind is tested first because TryGetInt32 throws on a non-number, which would
                // end the loop in ReadFile and skip the remaining members. A fraction such as
                // 400.5 makes it return false.
                ok = v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int ms) && ms is >= 0 and <= 60_000;
                if (ok) LatencyMs = v.GetInt32();
                break;
            case "fillRate":
                ok = v.ValueKind == JsonValueKind.Number && v.GetDouble() is >= 0 and <= 1;
                if (ok) FillRate = v.GetDouble();
                break;
            case "fullScreenSeconds":
                ok = v.ValueKind == JsonValueKind.Number && v.GetDouble() is >= 0 and <= 120;
                if (ok) FullScreenSeconds = v.GetDouble();
                break;
            case "unresponsive":
                ok = v.ValueKind is JsonValueKind.True or JsonValueKind.False;
                if (ok) Unresponsive = v.GetBoolean();
                break;
            case "seed":
                ok = v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out _);
                if (ok) Seed = v.GetInt32();
                break;
            case "failLoad":
                ok = ReadKinds(v, FailLoad);
                break;
            case "failShow":
                ok = ReadKinds(v, FailShow);
                break;
            default:
                log.Warning($"Ad network settings {path}: unknown setting '{p.Name}' ignored.");
                return;
        }
        if (!ok) log.Warning($"Ad network settings {path}: '{p.Name}' has an unusable value {v.GetRawText()}; kept {Describe(p.Name)}.");
    }

    /// <summary>
    /// Reads the live property, which a rejected value has not touched: a fillRate of 2 is reported
    /// as kept 1 if nothing changed it earlier.
    /// </summary>
    private string Describe(string name) => name switch
    {
        "latencyMs" => LatencyMs.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "fillRate" => FillRate.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "fullScreenSeconds" => FullScreenSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "unresponsive" => Unresponsive ? "true" : "false",
        _ => "the default",
    };

    /// <summary>
    /// All or nothing: names are gathered in a list first, so one unknown name returns false with
    /// the set unchanged. An empty array is valid and clears it.
    /// </summary>
    private static bool ReadKinds(JsonElement v, HashSet<AdKind> into)
    {
        if (v.ValueKind != JsonValueKind.Array) return false;
        var kinds = new List<AdKind>();
        foreach (var item in v.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || !AdKindNames.TryParse(item.GetString()!, out var kind)) return false;
            kinds.Add(kind);
        }
        into.Clear();
        into.UnionWith(kinds);
        return true;
    }

    /// <summary>
    /// Runs before the options are applied, so command-line values never reach the file. Both kind
    /// sets are still empty then, hence the empty arrays, and the null seed is left out.
    /// </summary>
    private void Write(string path, EngineLog log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var stream = File.Create(path);
            using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            w.WriteStartObject();
            w.WriteNumber("latencyMs", LatencyMs);
            w.WriteNumber("fillRate", FillRate);
            w.WriteStartArray("failLoad");
            w.WriteEndArray();
            w.WriteStartArray("failShow");
            w.WriteEndArray();
            w.WriteBoolean("unresponsive", Unresponsive);
            w.WriteNumber("fullScreenSeconds", FullScreenSeconds);
            w.WriteEndObject();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Ad network settings {path} could not be written ({e.Message}).");
        }
    }
}
