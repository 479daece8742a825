using System.Globalization;
using System.Text.Json;

namespace Woofhold.Engine;

/// <summary>
/// The persistent key-value store of saved progress: 32-bit ints, floats and strings under case-sensitive keys.
/// Each value keeps its type; reading a key as another type gives the caller's default.
/// Saves are atomic (temporary file, flush to disk, rename, folder sync). A damaged file is copied aside,
/// never lost; its well-formed entries are kept and play goes on.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PreferenceEntry> _values = new(StringComparer.Ordinal);
    private readonly EngineLog? _log;
    private readonly Action<string>? _syncFolder;
    private string? _lastSaveFailure;
    private bool _mustNotOverwrite;

    /// <summary>
    /// Opens the store kept in <paramref name="folder"/>; a null folder keeps it in memory only.
    /// <paramref name="syncFolder"/> makes a rename in the folder durable (the platform's folder sync).
    /// </summary>
    public PreferenceStore(string? folder, EngineLog? log = null, Action<string>? syncFolder = null)
    {
        _log = log;
        _syncFolder = syncFolder;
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

    /// <summary>Where a damaged file was copied on opening, if that happened.</summary>
    public string? SetAsidePath { get; private set; }

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.String ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceEntry.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceEntry.OfFloat(value));

    public void SetString(string key, string value) => Set(key, PreferenceEntry.OfString(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    private void Set(string key, PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == entry) return;
        _values[key] = entry;
        IsDirty = true;
    }

    /// <summary>
    /// Writes the store to disk now: a temporary file flushed to disk, renamed over the old save, then the
    /// folder synced so the rename survives a power cut. A failed write is logged (once while it keeps
    /// failing the same way) and keeps the previous file.
    /// </summary>
    public bool Save()
    {
        if (FilePath is null) { IsDirty = false; return true; }
        if (_mustNotOverwrite)
        {
            ReportSaveFailure($"Preferences are not saved over {FilePath}, which could not be read or kept aside.");
            return false;
        }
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
            SyncFolder();
            IsDirty = false;
            _lastSaveFailure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            ReportSaveFailure($"Saving preferences to {FilePath} failed ({e.Message}); the previous save is kept.");
            return false;
        }
    }

    /// <summary>Saves only when something changed.</summary>
    public void SaveIfDirty()
    {
        if (IsDirty) Save();
    }

    private void ReportSaveFailure(string text)
    {
        if (text == _lastSaveFailure) return;
        _lastSaveFailure = text;
        _log?.Error(text);
    }

    private void SyncFolder()
    {
        if (_syncFolder is not null) _syncFolder(Path.GetDirectoryName(FilePath)!);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next save to replace.
        }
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
                    case PreferenceKind.Int: w.WriteString("type", "int"); w.WriteNumber("value", e.Int); break;
                    case PreferenceKind.Float: w.WriteString("type", "float"); WriteFloat(w, e.Float); break;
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

    private void Load()
    {
        string path = FilePath!;
        string temp = path + ".tmp";
        // A sound temporary file is a save that was complete but stopped before its rename: it is newer
        // than the main file, so the rename is finished now. A torn one is left for the next save to replace.
        if (File.Exists(temp) && ReadFile(temp, out _) is { IsSound: true } recovered)
        {
            Adopt(recovered.Values);
            try
            {
                File.Move(temp, path, overwrite: true);
                SyncFolder();
                _log?.Warning($"Preferences restored from the unfinished save {temp}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                IsDirty = true;
                _log?.Warning($"Preferences restored from the unfinished save {temp}, which could not be renamed into place ({e.Message}).");
            }
            return;
        }
        if (!File.Exists(path)) return;
        var contents = ReadFile(path, out string? readError);
        if (contents is null)
        {
            _mustNotOverwrite = true;
            _log?.Error($"Preferences file {path} could not be read ({readError}); play goes on with defaults and nothing will be saved over it.");
            return;
        }
        Adopt(contents.Values);
        if (contents.IsSound) return;
        SetAside(path, contents);
    }

    // The damaged file is copied aside for inspection; the entries that were good are saved at once.
    private void SetAside(string path, PreferenceFileContents contents)
    {
        string what = contents.Damage is { } damage
            ? $"could not be read: {damage}; {contents.Values.Count} well-formed entries were recovered"
            : $"has unreadable entries ({PreferenceNames.Describe(contents.BadEntries)}); the other {contents.Values.Count} entries were loaded";
        string aside = AsidePathFor(path);
        try
        {
            File.Copy(path, aside);
            SetAsidePath = aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _mustNotOverwrite = true;
            _log?.Error($"Preferences file {path} {what}; it could not be kept aside ({e.Message}), so nothing will be saved over it.");
            return;
        }
        _log?.Error($"Preferences file {path} {what}; it was kept as {aside}.");
        IsDirty = true;
        Save();
    }

    private static string AsidePathFor(string path)
    {
        string stem = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        string aside = stem;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }

    private void Adopt(Dictionary<string, PreferenceEntry> values)
    {
        foreach (var (k, v) in values) _values[k] = v;
        IsDirty = false;
    }

    private static PreferenceFileContents? ReadFile(string path, out string? error)
    {
        error = null;
        try
        {
            return PreferenceFileReader.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"PreferenceStore({_values.Count} keys, {FilePath ?? "memory"})");
}
