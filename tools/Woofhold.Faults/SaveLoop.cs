using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Faults;

/// <summary>
/// The child of the kill trials: opens the store as the game does (finishing an unfinished save), then
/// saves generation after generation, printing each one once it is on disk, until it is killed.
/// Every generation writes the same keys with values that tell which generation wrote them.
/// </summary>
internal static class SaveLoop
{
    public const int Keys = 40;

    public static int Run(string folder)
    {
        var prefs = new PreferenceStore(folder, new EngineLog { ToConsole = false });
        int generation = prefs.GetInt("generation");
        Console.Out.WriteLine("ready " + generation.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        while (true)
        {
            Write(prefs, ++generation);
            if (!prefs.Save()) return 1;
            Console.Out.WriteLine("saved " + generation.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    public static void Write(PreferenceStore prefs, int generation)
    {
        prefs.SetInt("generation", generation);
        for (int k = 0; k < Keys; k++)
        {
            prefs.SetInt($"int{k}", generation * 1000 + k);
            prefs.SetFloat($"float{k}", generation + k / 64f);
            // Texts grow and shrink, so a torn file cannot look like a whole one by length alone.
            prefs.SetString($"text{k}", new string((char)('a' + k % 26), (generation + k) % 50));
        }
    }

    /// <summary>Null when <paramref name="prefs"/> holds exactly what <paramref name="generation"/> wrote, else what differs.</summary>
    public static string? Mismatch(PreferenceStore prefs, int generation)
    {
        var expected = new PreferenceStore(null);
        if (generation > 0) Write(expected, generation);
        if (prefs.Count != expected.Count) return $"{prefs.Count} keys instead of {expected.Count}";
        foreach (var key in expected.Keys)
        {
            bool same = key.StartsWith("float", StringComparison.Ordinal) ? prefs.GetFloat(key, float.NaN) == expected.GetFloat(key)
                : key.StartsWith("text", StringComparison.Ordinal) ? prefs.GetString(key, "?") == expected.GetString(key)
                : prefs.GetInt(key, int.MinValue) == expected.GetInt(key);
            if (!same) return $"'{key}' does not hold what generation {generation} wrote";
        }
        return null;
    }
}
