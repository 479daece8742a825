/*
 * Decides which remote configuration and collector addresses a run uses, where null means the
 * local file serves. Load takes the options first, lets ReadFile fill only the gaps, then passes
 * each result through Checked. An unreadable file or a rejected address is logged as a warning and
 * ends as null.
 */
using System.Text.Json;

namespace Woofhold.Engine;

/// <summary>
/// Where the services reach real endpoints: endpoints.json in the data folder may give
/// "remoteConfigUrl" and "collectorUrl" (absolute http or https addresses); the command line overrides
/// both. Without them remote configuration reads remote-config.json and analytics stay in analytics.jsonl.
/// </summary>
public sealed record ServiceEndpoints(Uri? RemoteConfig, Uri? Collector)
{
    public const string FileName = "endpoints.json";

    public static ServiceEndpoints Load(string? dataFolder, ServiceOptions options, EngineLog log)
    {
        string? remote = options.RemoteConfigUrl, collector = options.CollectorUrl;
        // With both addresses given as options the file is not opened, so a broken one causes no
        // warning.
        if (dataFolder is not null && (remote is null || collector is null))
        {
            var (fileRemote, fileCollector) = ReadFile(Path.Combine(dataFolder, FileName), log);
            remote ??= fileRemote;
            collector ??= fileCollector;
        }
        // Checking follows the merge: a malformed option becomes null and does not fall back to
        // the file's address.
        return new ServiceEndpoints(Checked(remote, "remoteConfigUrl", log), Checked(collector, "collectorUrl", log));
    }

    private static (string? Remote, string? Collector) ReadFile(string path, EngineLog log)
    {
        if (!File.Exists(path)) return (null, null);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // TryGetProperty throws InvalidOperationException on a non-object root, which the
            // filter below does not catch; a JsonException reaches the warning instead.
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("it is not a JSON object");
            return (Text(doc.RootElement, "remoteConfigUrl"), Text(doc.RootElement, "collectorUrl"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Service endpoints {path} could not be read ({e.Message}); the local files serve.");
            return (null, null);
        }
    }

    /// <summary>
    /// A missing, non-string or empty property gives null without a warning, the same as not being
    /// set.
    /// </summary>
    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s ? s : null;

    private static Uri? Checked(string? url, string name, EngineLog log)
    {
        if (url is null) return null;
        if (DeviceFacts.IsSafeWebLink(url, out var uri)) return uri;
        log.Warning($"Service endpoints: {name} '{url}' is not an absolute http or https address; the local file serves instead.");
        return null;
    }
}
