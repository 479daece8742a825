using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Woofhold.Engine;

/// <summary>
/// The persistent key-value store of saved progress: 32-bit ints, floats and strings under case-sensitive keys.
/// Each value keeps its type; reading a key as another type gives the caller's default.
/// Saves are atomic (temporary file, flush to disk, rename). A file that cannot be read is moved aside,
/// never overwritten, and play goes on with defaults.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private enum Kind : byte { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly EngineLog? _log;

    /// <summary>Opens the store kept in <paramref name="folder"/>; a null folder keeps it in memory only.</summary>
    public PreferenceStore(string? folder, EngineLog? log = null)
    {
        _log = log;
        if (folder is not null)
        {
            FilePath = Path.Combine(folder, FileName);
            Load();
        }
    }

    /// <summary>Where the store is saved, or null for a store kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when values changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Where an unreadable file was moved on opening, if that happened.</summary>
    public string? SetAsidePath { get; private set; }

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0, value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == entry) return;
        _values[key] = entry;
        IsDirty = true;
    }

    /// <summary>Writes the store to disk now. A failed write is logged and keeps the previous file.</summary>
    public bool Save()
    {
        if (FilePath is null) { IsDirty = false; return true; }
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            byte[] bytes = Serialize();
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"Saving preferences to {FilePath} failed ({e.Message}); the previous save is kept.");
            return false;
        }
    }

    /// <summary>Saves only when something changed.</summary>
    public void SaveIfDirty()
    {
        if (IsDirty) Save();
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("values");
            foreach (var (key, e) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.Int: w.WriteString("type", "int"); w.WriteNumber("value", e.Int); break;
                    case Kind.Float: w.WriteString("type", "float"); WriteFloat(w, e.Float); break;
                    default: w.WriteString("type", "string"); w.WriteString("value", e.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // JSON has no NaN or infinities; they are kept as their invariant names.
    private static void WriteFloat(Utf8JsonWriter w, float value)
    {
        if (float.IsFinite(value)) w.WriteNumber("value", value);
        else w.WriteString("value", value.ToString(CultureInfo.InvariantCulture));
    }

    private static bool TryReadFloat(JsonElement value, out float f)
    {
        f = 0f;
        return value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetSingle(out f),
            JsonValueKind.String => float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f) && !float.IsFinite(f),
            _ => false,
        };
    }

    private void Load()
    {
        string path = FilePath!;
        string temp = path + ".tmp";
        // A readable temporary file is a save that was complete but stopped before its rename:
        // it is newer than the main file, so finish that save.
        if (File.Exists(temp) && TryRead(temp, out var recovered))
        {
            Adopt(recovered);
            _log?.Warning($"Preferences restored from the unfinished save {temp}.");
            Save();
            return;
        }
        if (!File.Exists(path)) return;
        if (TryRead(path, out var values))
        {
            Adopt(values);
            return;
        }
        string aside = AsidePathFor(path);
        try
        {
            File.Move(path, aside);
            SetAsidePath = aside;
            _log?.Error($"Preferences file {path} could not be read; it was kept as {aside} and play goes on with defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"Preferences file {path} could not be read or moved aside ({e.Message}); play goes on with defaults and nothing will be saved over it.");
        }
    }

    private static string AsidePathFor(string path)
    {
        string stem = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        string aside = stem;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }

    private void Adopt(Dictionary<string, Entry> values)
    {
        foreach (var (k, v) in values) _values[k] = v;
        IsDirty = false;
    }

    private static bool TryRead(string path, out Dictionary<string, Entry> values)
    {
        values = new Dictionary<string, Entry>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var items) || items.ValueKind != JsonValueKind.Object)
                return false;
            foreach (var item in items.EnumerateObject())
            {
                var v = item.Value;
                if (v.ValueKind != JsonValueKind.Object || !v.TryGetProperty("type", out var type) || !v.TryGetProperty("value", out var value))
                    return false;
                switch (type.GetString())
                {
                    case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i): values[item.Name] = new Entry(Kind.Int, i, 0, null); break;
                    case "float" when TryReadFloat(value, out float f): values[item.Name] = new Entry(Kind.Float, 0, f, null); break;
                    case "string" when value.ValueKind == JsonValueKind.String: values[item.Name] = new Entry(Kind.String, 0, 0, value.GetString()); break;
                    default: return false;
                }
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return false;
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"PreferenceStore({_values.Count} keys, {FilePath ?? "memory"})");
}
