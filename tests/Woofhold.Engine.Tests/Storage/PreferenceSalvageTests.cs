/*
 * Puts one chosen entry ahead of three sound ones in a hand-made prefs.json, opens a
 * PreferenceStore on that folder and checks what survived. FileWith builds the bytes and
 * AssertGoodEntries is the shared check on the three sound entries. The chosen entry comes first,
 * so the reader has to get past it to reach the others.
 */
using System.Text;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Storage;

/// <summary>Damaged saves: one bad entry never costs the good ones, and the damaged file is kept aside.</summary>
public class PreferenceSalvageTests
{
    private const string Good = """
        "total_coins": { "type": "int", "value": 700 },
        "savedVolume": { "type": "float", "value": 0.5 },
        "Coming_GP": { "type": "string", "value": "Yes" }
        """;

    /// <summary>
    /// The entry goes in as raw text, so it need not be valid JSON. The comma after it is added
    /// here, so badEntry must not end with one.
    /// </summary>
    private static byte[] FileWith(string badEntry) =>
        Encoding.UTF8.GetBytes("{ \"version\": 1, \"values\": { " + badEntry + ",\n" + Good + " } }");

    public static TheoryData<string, string> BadEntries => new()
    {
        { "\"a\": { \"type\": 5, \"value\": 1 }", "a" },
        { "\"a\": { \"type\": null, \"value\": 1 }", "a" },
        { "\"a\": { \"type\": \"int\", \"value\": 2147483648 }", "a" },
        { "\"a\": { \"type\": \"int\", \"value\": 12.5 }", "a" },
        { "\"a\": { \"type\": \"int\", \"value\": \"lots\" }", "a" },
        { "\"a\": { \"type\": \"float\", \"value\": 1e39 }", "a" },
        { "\"a\": { \"type\": \"string\", \"value\": \"\\ud800\" }", "a" },
        { "\"\\ud800\": { \"type\": \"int\", \"value\": 1 }", "not valid text" },
        { "\"a\": { \"type\": \"float\", \"value\": NaN }", "not valid JSON" },
        { "\"a\": { \"type\": \"int\" }", "a" },
        { "\"a\": 3", "a" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_is_named_once_the_good_ones_are_kept_and_the_file_is_set_aside(string badEntry, string named)
    {
        using var folder = new TempFolder();
        byte[] original = FileWith(badEntry);
        File.WriteAllBytes(folder.File("prefs.json"), original);
        var log = new EngineLog { ToConsole = false };

        var prefs = new PreferenceStore(folder.Path, log);

        AssertGoodEntries(prefs);
        Assert.False(prefs.HasKey("a"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(named, line.Text, StringComparison.Ordinal);
        Assert.Contains(prefs.SetAsidePath!, line.Text, StringComparison.Ordinal);
        // Compared as bytes, so a copy that was decoded and written again would not pass if
        // anything changed.
        Assert.Equal(original, File.ReadAllBytes(prefs.SetAsidePath!));

        // The good entries were saved at once: the next start is clean.
        var next = new EngineLog { ToConsole = false };
        AssertGoodEntries(new PreferenceStore(folder.Path, next));
        Assert.Empty(next.Lines);
    }

    [Fact]
    public void Invalid_utf8_inside_a_string_costs_only_that_entry()
    {
        using var folder = new TempFolder();
        var bytes = FileWith("\"a\": { \"type\": \"string\", \"value\": \"xx\" }");
        // A character index serves as a byte offset only because everything before "xx" is ASCII,
        // one byte per character.
        int at = Encoding.UTF8.GetString(bytes).IndexOf("xx", StringComparison.Ordinal);
        // 0xC3 opens a two-byte sequence, but 0x28 is "(" and cannot continue it. Overwriting both
        // letters keeps the length and the closing quote.
        bytes[at] = 0xC3;
        bytes[at + 1] = 0x28;
        File.WriteAllBytes(folder.File("prefs.json"), bytes);

        var prefs = new PreferenceStore(folder.Path, new EngineLog { ToConsole = false });

        AssertGoodEntries(prefs);
        Assert.NotNull(prefs.SetAsidePath);
    }

    [Fact]
    public void A_byte_order_mark_is_read_past_without_complaint()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("prefs.json"), [0xEF, 0xBB, 0xBF, .. FileWith("\"a\": { \"type\": \"int\", \"value\": 4 }")]);
        var log = new EngineLog { ToConsole = false };

        var prefs = new PreferenceStore(folder.Path, log);

        AssertGoodEntries(prefs);
        Assert.Equal(4, prefs.GetInt("a"));
        Assert.Null(prefs.SetAsidePath);
        Assert.Empty(log.Lines);
    }

    private static void AssertGoodEntries(PreferenceStore prefs)
    {
        Assert.Equal(700, prefs.GetInt("total_coins"));
        Assert.Equal(0.5f, prefs.GetFloat("savedVolume"));
        Assert.Equal("Yes", prefs.GetString("Coming_GP"));
    }
}
