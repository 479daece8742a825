/*
 * Builds the list of promoted games from a JSON file, falling back to a built-in list. Load finds
 * the file, or writes it from Defaults on the first run, and passes its text to Parse, which has
 * Read check each entry. Unreadable files and malformed documents end in a warning and Defaults,
 * while a bad entry costs only itself.
 */
using System.Text.Json;
using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>
/// The games the menu's "More games" tile promotes, read from cross-promotion.json in the data folder
/// (written with the defaults on the first run). Entries whose link is not an absolute http or https
/// address, or whose colours do not read, are left out with a log line; a file that cannot be read at
/// all gives the defaults, with one log line.
/// </summary>
public static class CrossPromotionSettings
{
    public const string FileName = "cross-promotion.json";
    /// <summary>
    /// Counts accepted entries only, so rejected ones do not use up a place.
    /// </summary>
    public const int MostGames = 12;

    /// <summary>
    /// The icon names an entry may use, matched case-sensitively; the first one stands in when an
    /// entry names none.
    /// </summary>
    public static readonly IReadOnlyList<string> Motifs = new[] { "cat", "fish", "car", "kite", "ball", "star" };

    public static readonly IReadOnlyList<PromotedGame> Defaults = new[]
    {
        new PromotedGame("Kitty Corner", "https://woofhold.example/games/kitty-corner", "cat", "#F2994A", "#FFF8EC"),
        new PromotedGame("Pond Friends", "https://woofhold.example/games/pond-friends", "fish", "#2D9CDB", "#FFFFFF"),
        new PromotedGame("Town Drive", "https://woofhold.example/games/town-drive", "car", "#EB5757", "#FFF3D6"),
    };

    /// <summary>The promoted games of this run; with no data folder, the defaults.</summary>
    public static IReadOnlyList<PromotedGame> Load(string? dataFolder, EngineLog log)
    {
        if (dataFolder is null) return Defaults;
        string path = Path.Combine(dataFolder, FileName);
        // Covers the first-run write as well as the read, so a folder that cannot be written still
        // yields the defaults. Malformed JSON is dealt with inside Parse.
        try
        {
            if (!File.Exists(path))
            {
                Write(path);
                return Defaults;
            }
            return Parse(File.ReadAllText(path), log, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cross-promotion settings {path} could not be read or written ({e.Message}); using the defaults.");
            return Defaults;
        }
    }

    /// <summary>The games of a settings text; the defaults when it is not a JSON object with a "games" list.</summary>
    public static IReadOnlyList<PromotedGame> Parse(string text, EngineLog log, string source = FileName)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            // The object check must come first: TryGetProperty throws InvalidOperationException on
            // any other kind, which the catch below does not take. So the text [] gives the
            // defaults, while an object with an empty games list gives an empty result.
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("games", out var games)
                || games.ValueKind != JsonValueKind.Array)
                throw new JsonException("it holds no \"games\" list");
            var list = new List<PromotedGame>();
            foreach (var entry in games.EnumerateArray())
            {
                // With 15 entries of which the second is bad, entries 1 and 3 to 13 fill the 12
                // places and the last two are passed over without a log line.
                if (list.Count == MostGames) break;
                if (Read(entry, out var game, out string why)) list.Add(game);
                else log.Warning($"Cross-promotion settings {source}: an entry was left out ({why}).");
            }
            return list;
        }
        catch (JsonException e)
        {
            log.Warning($"Cross-promotion settings {source} are not valid ({e.Message}); using the defaults.");
            return Defaults;
        }
    }

    /// <summary>
    /// The first failed check decides the reason in why; game is usable only when the result is
    /// true.
    /// </summary>
    private static bool Read(JsonElement entry, out PromotedGame game, out string why)
    {
        game = null!;
        if (entry.ValueKind != JsonValueKind.Object) { why = "not an object"; return false; }
        string name = Text(entry, "name") ?? "";
        string? link = Text(entry, "link");
        if (!DeviceFacts.IsSafeWebLink(link, out var uri)) { why = $"the link '{link}' is not an absolute http or https address"; return false; }
        // A missing or non-string icon becomes "cat", but an unknown string such as "dog" rejects
        // the entry. The colours below follow the same pattern.
        string icon = Text(entry, "icon") ?? Motifs[0];
        if (!Motifs.Contains(icon)) { why = $"the icon '{icon}' is not one of {string.Join(", ", Motifs)}"; return false; }
        string background = Text(entry, "background") ?? "#8E5572";
        string foreground = Text(entry, "foreground") ?? "#FFFFFF";
        if (!IsColour(background) || !IsColour(foreground)) { why = "a colour is not written #RRGGBB"; return false; }
        game = new PromotedGame(name, uri.AbsoluteUri, icon, background, foreground);
        why = "";
        return true;
    }

    /// <summary>
    /// Needs entry to be a JSON object, which Read checks beforehand.
    /// </summary>
    private static string? Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Color.FromHex decides what counts as a colour; its FormatException becomes a plain false.
    /// </summary>
    private static bool IsColour(string text)
    {
        try
        {
            Color.FromHex(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static void Write(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = new MemoryStream();
        // The writer buffers its output, so this block has to end, flushing it, before the
        // stream's bytes are taken.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("games");
            foreach (var g in Defaults)
            {
                w.WriteStartObject();
                w.WriteString("name", g.Name);
                w.WriteString("link", g.Link);
                w.WriteString("icon", g.Icon);
                w.WriteString("background", g.Background);
                w.WriteString("foreground", g.Foreground);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        File.WriteAllBytes(path, stream.ToArray());
    }
}
