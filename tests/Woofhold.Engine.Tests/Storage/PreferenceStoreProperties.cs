/*
 * Generates random preference sets and random bytes with CsCheck and checks what a PreferenceStore
 * makes of them. Write saves a set, a test may then alter the text of prefs.json, and AssertHolds
 * checks the expected entries in a new store on the same folder. EntryStart and EntryEnd locate
 * entries by the exact layout of the saved text, so a change to its indentation or spacing breaks
 * them. Each sample has a folder of its own and so shares no files with another.
 */
using System.Text;
using CsCheck;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Storage;

/// <summary>Random saves and random damage: opening never throws and never loses a well-formed entry.</summary>
public class PreferenceStoreProperties
{
    /// <summary>
    /// Quotes, backslashes, line feeds, braces and colons make keys that need escaping or look like
    /// JSON structure. Lengths run from 1 to 12, so no key is empty.
    /// </summary>
    private static readonly Gen<string> Key = Gen.String[Gen.Char["abcdeXYZ019 _-.\"\\\n\t{}:,é€"], 1, 12];

    private static readonly Gen<PreferenceValue> Value = Gen.OneOf(
        Gen.Int.Select(i => new PreferenceValue(i, null, null)),
        Gen.Float.Select(f => new PreferenceValue(null, f, null)),
        Gen.String[Gen.Char["ab \"\\\n/é€{}"], 0, 20].Select(s => new PreferenceValue(null, null, s)));

    /// <summary>
    /// At least one entry, which keeps pick % values.Count from dividing by zero.
    /// </summary>
    private static readonly Gen<Dictionary<string, PreferenceValue>> Saves = Gen.Dictionary(Key, Value)[1, 12];

    private static readonly Gen<string> Garbage = Gen.OneOf(
        Gen.Const("NaN"), Gen.Const("null"), Gen.Const("{"), Gen.Const("\"\\ud800\""), Gen.Const("2147483648"),
        Gen.Const("[1,"), Gen.Const("12.5"), Gen.Const("\u0000"), Gen.String[Gen.Char, 0, 8]);

    [Fact]
    public void Any_bytes_open_without_an_exception()
    {
        Gen.Byte.Array[0, 400].Sample(bytes =>
        {
            using var folder = new TempFolder();
            File.WriteAllBytes(folder.File("prefs.json"), bytes);
            var prefs = new PreferenceStore(folder.Path, new EngineLog { ToConsole = false });
            // Opening is not enough: the store must also accept a value and save over whatever was
            // there.
            prefs.SetInt("after", 1);
            Assert.True(prefs.Save());
        }, iter: 300);
    }

    [Fact]
    public void A_save_reads_back_exactly()
    {
        Saves.Sample(values =>
        {
            using var folder = new TempFolder();
            Write(folder, values);
            AssertHolds(new PreferenceStore(folder.Path), values);
        }, iter: 200);
    }

    [Fact]
    public void Damaging_one_value_loses_only_that_entry()
    {
        Gen.Select(Saves, Garbage, Gen.Int.Positive).Sample((values, garbage, pick) =>
        {
            using var folder = new TempFolder();
            Write(folder, values);
            // Sorting gives a fixed order, so the same sample picks the same victim when it is
            // replayed.
            string victim = values.Keys.Order(StringComparer.Ordinal).ElementAt(pick % values.Count);
            string text = File.ReadAllText(folder.File("prefs.json"));
            int at = EntryStart(text, victim);
            int valueAt = text.IndexOf("\"value\": ", at, StringComparison.Ordinal) + "\"value\": ".Length;
            // Line feeds inside a string value are escaped, so the first raw one ends the line the
            // value is on.
            int valueEnd = text.IndexOf('\n', valueAt);
            File.WriteAllText(folder.File("prefs.json"), text[..valueAt] + garbage + text[valueEnd..]);

            var prefs = new PreferenceStore(folder.Path, new EngineLog { ToConsole = false });
            // The victim is left out rather than expected to be gone, since some garbage is still
            // a valid value: 12.5 in a float entry, for example.
            AssertHolds(prefs, values.Where(p => p.Key != victim));
        }, iter: 300);
    }

    [Fact]
    public void A_file_cut_short_keeps_every_entry_written_before_the_cut()
    {
        Gen.Select(Saves, Gen.Double[0, 1]).Sample((values, share) =>
        {
            using var folder = new TempFolder();
            Write(folder, values);
            string text = File.ReadAllText(folder.File("prefs.json"));
            int cut = (int)(text.Length * share);
            File.WriteAllText(folder.File("prefs.json"), text[..cut]);

            var prefs = new PreferenceStore(folder.Path, new EngineLog { ToConsole = false });
            // An entry is expected only if its closing brace lies before the cut. Both positions
            // count characters of the same text, so multi-byte letters do not shift them.
            var whole = values.Where(p => EntryEnd(text, p.Key) <= cut);
            AssertHolds(prefs, whole);
        }, iter: 300);
    }

    private static int EntryStart(string text, string key)
    {
        // The key is searched for in its escaped form, which must match the escaping used in the
        // file. Its opening quote is included, so key "a" is not found inside key "ba".
        int at = text.IndexOf(System.Text.Json.JsonSerializer.Serialize(key) + ": {", StringComparison.Ordinal);
        Assert.True(at >= 0);
        return at;
    }

    // Saves are indented: each entry's object closes on a line of its own.
    private static int EntryEnd(string text, string key) =>
        text.IndexOf("\n    }", EntryStart(text, key), StringComparison.Ordinal) + "\n    }".Length;

    private static void Write(TempFolder folder, Dictionary<string, PreferenceValue> values)
    {
        var prefs = new PreferenceStore(folder.Path);
        foreach (var (key, v) in values) v.WriteTo(prefs, key);
        Assert.True(prefs.Save());
    }

    /// <summary>
    /// Checks just the entries passed in; further ones in the store go unnoticed.
    /// </summary>
    private static void AssertHolds(PreferenceStore prefs, IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        foreach (var (key, v) in values) v.AssertIn(prefs, key);
    }
}
