using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Woofhold.Engine;

/// <summary>
/// Reads a preferences file as leniently as it can: a bad entry is reported and skipped, never allowed to
/// take the good ones down with it. When the file is not valid JSON at all (cut short, hand-edited, a bare
/// NaN), every entry that is still well-formed on its own is recovered from the text.
/// </summary>
internal static partial class PreferenceFileReader
{
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    public static PreferenceFileContents Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Bom)) bytes = bytes[Bom.Length..];
        var contents = new PreferenceFileContents();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes.ToArray());
        }
        catch (JsonException e)
        {
            contents.Damage = $"it is not valid JSON ({e.Message})";
            Salvage(bytes, contents);
            return contents;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var items) || items.ValueKind != JsonValueKind.Object)
            {
                contents.Damage = "it does not hold an object of values";
                return contents;
            }
            foreach (var item in items.EnumerateObject()) ReadItem(item, contents);
        }
        return contents;
    }

    private static void ReadItem(JsonProperty item, PreferenceFileContents contents)
    {
        string name;
        try
        {
            name = item.Name;
        }
        catch (InvalidOperationException)
        {
            contents.BadEntries.Add("an entry whose name is not valid text");
            return;
        }
        if (TryEntry(item.Value, out var entry)) contents.Values[name] = entry;
        else contents.BadEntries.Add(name);
    }

    /// <summary>One entry, <c>{"type": "int"|"float"|"string", "value": ...}</c>, with a value that fits its type.</summary>
    private static bool TryEntry(JsonElement v, out PreferenceEntry entry)
    {
        entry = default;
        try
        {
            if (v.ValueKind != JsonValueKind.Object || !v.TryGetProperty("type", out var type) || !v.TryGetProperty("value", out var value)
                || type.ValueKind != JsonValueKind.String)
                return false;
            switch (type.GetString())
            {
                case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                    entry = PreferenceEntry.OfInt(i);
                    return true;
                case "float" when TryFloat(value, out float f):
                    entry = PreferenceEntry.OfFloat(f);
                    return true;
                case "string" when value.ValueKind == JsonValueKind.String:
                    entry = PreferenceEntry.OfString(value.GetString()!);
                    return true;
                default:
                    return false;
            }
        }
        catch (InvalidOperationException)
        {
            // A string holding invalid UTF-8 or a lone surrogate.
            return false;
        }
    }

    // JSON has no NaN or infinities; they are saved as their invariant names. A finite float must also
    // fit a float: 1e39 is not a value the game ever wrote.
    private static bool TryFloat(JsonElement value, out float f)
    {
        f = 0f;
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                if (!value.TryGetDouble(out double d) || Math.Abs(d) > float.MaxValue) return false;
                f = (float)d;
                return true;
            case JsonValueKind.String:
                return float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f) && !float.IsFinite(f);
            default:
                return false;
        }
    }

    // Entries as the store writes them, found anywhere in the text; each is then read as JSON on its own.
    [GeneratedRegex("""
        "(?<name>(?:[^"\\\r\n]|\\.){0,4096})"\s*:\s*(?<entry>\{\s*"type"\s*:\s*"[a-z]{1,8}"\s*,\s*"value"\s*:\s*(?:"(?:[^"\\\r\n]|\\.)*"|[-+0-9.eE]{1,64})\s*\})
        """, RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 2000)]
    private static partial Regex EntryPattern();

    private static void Salvage(ReadOnlySpan<byte> bytes, PreferenceFileContents contents)
    {
        string text = new UTF8Encoding(false, false).GetString(bytes);
        try
        {
            foreach (Match m in EntryPattern().Matches(text))
            {
                // Text the decoder had to replace was not written by the store.
                if (m.Value.Contains('\uFFFD', StringComparison.Ordinal)) continue;
                string? name = DecodeName(m.Groups["name"].Value);
                if (name is null) continue;
                try
                {
                    using var doc = JsonDocument.Parse(m.Groups["entry"].Value);
                    if (TryEntry(doc.RootElement, out var entry)) contents.Values[name] = entry;
                }
                catch (JsonException)
                {
                    // Not an entry after all; the file is kept aside in any case.
                }
            }
        }
        catch (RegexMatchTimeoutException)
        {
            // What was found before the time ran out is kept.
        }
    }

    private static string? DecodeName(string quoted)
    {
        try
        {
            using var doc = JsonDocument.Parse("\"" + quoted + "\"");
            return doc.RootElement.GetString();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
