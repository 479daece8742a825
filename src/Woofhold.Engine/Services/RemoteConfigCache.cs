/*
 * Keeps one endpoint's values in a single JSON file holding the address, the fetch time and the
 * values as strings. Write replaces the file as a whole, and TryRead accepts it only if it names
 * the same address. File errors are logged rather than thrown, and without a data folder both
 * methods do nothing.
 */
using System.Globalization;
using System.Text.Json;

namespace Woofhold.Engine;

/// <summary>
/// The last good answer of a remote configuration endpoint, kept in remote-config-cache.json in the data
/// folder with its fetch time and address, so a later run within the cache expiry need not ask again.
/// An unreadable or foreign cache is ignored.
/// </summary>
internal sealed class RemoteConfigCache
{
    public const string FileName = "remote-config-cache.json";

    private readonly string? _path;
    private readonly Uri _url;
    private readonly EngineLog _log;

    public RemoteConfigCache(string? dataFolder, Uri url, EngineLog log)
    {
        _path = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        _url = url;
        _log = log;
    }

    /// <summary>
    /// The out values count only when this returns true; after a false, fetchedUtc may already hold
    /// the time of a rejected file.
    /// </summary>
    public bool TryRead(out Dictionary<string, string> values, out DateTime fetchedUtc)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        fetchedUtc = default;
        if (_path is null || !File.Exists(_path)) return false;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(_path));
            var root = doc.RootElement;
            // The object check comes first because TryGetProperty throws on any other kind. A
            // different address or a missing field returns false silently, while a url or time
            // that is a number makes GetString throw and ends in the warning below. Times come
            // back as UTC: 12:00+02:00 is read as 10:00.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("url", out var url) || url.GetString() != _url.AbsoluteUri
                || !root.TryGetProperty("fetchedUtc", out var at)
                || !DateTime.TryParse(at.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out fetchedUtc)
                || !root.TryGetProperty("values", out var stored) || stored.ValueKind != JsonValueKind.Object)
                return false;
            // Write stores strings only, so other kinds are skipped; a repeated name keeps its
            // last value.
            foreach (var p in stored.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString()!;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            _log.Warning($"Remote configuration: the cache {_path} could not be read ({e.Message}); it is ignored.");
            return false;
        }
    }

    public void Write(Dictionary<string, string> values, DateTime fetchedUtc)
    {
        if (_path is null) return;
        try
        {
            using var buffer = new MemoryStream();
            // The writer has its own block so that it is flushed before the buffer is copied;
            // otherwise the file could lack its end.
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteString("url", _url.AbsoluteUri);
                // The round-trip format keeps the full precision and the UTC mark, so TryRead gets
                // the same instant back.
                w.WriteString("fetchedUtc", fetchedUtc.ToString("O", CultureInfo.InvariantCulture));
                w.WriteStartObject("values");
                foreach (var (key, value) in values) w.WriteString(key, value);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            // Writing beside the cache and then moving over it means a write that fails halfway
            // leaves the last good file in place.
            string temp = _path + ".tmp";
            File.WriteAllBytes(temp, buffer.ToArray());
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed save costs only the copy for later runs: FetchOverHttpAsync has stored the
            // values in memory before it calls Write.
            _log.Warning($"Remote configuration: the cache {_path} could not be written ({e.Message}).");
        }
    }
}
