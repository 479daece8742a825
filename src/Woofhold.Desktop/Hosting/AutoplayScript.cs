using System.Globalization;
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// One line of an autoplay file: "wait S", "click X Y", "point X Y S" (hold the pointer at a window pixel),
/// "key K S" (hold a key), "walk X Z ..." and "drive X Z ..." (steer the player through world points on
/// the ground), "shot" (a screenshot into the data folder) and "quit". Blank lines and "#" comments are skipped.
/// </summary>
internal sealed record AutoplayStep(string Verb, float[] Numbers, Key Key)
{
    public static List<AutoplayStep> Load(string path, EngineLog log)
    {
        var steps = new List<AutoplayStep>();
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The autoplay file {path} could not be read: {e.Message}");
            return steps;
        }
        for (int n = 0; n < lines.Length; n++)
        {
            var parts = lines[n].Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            var verb = parts[0].ToLowerInvariant();
            var key = Key.None;
            int first = 1;
            if (verb == "key")
            {
                if (parts.Length < 2 || !Enum.TryParse(parts[1], ignoreCase: true, out key))
                {
                    log.Warning($"Autoplay line {n + 1}: no key named '{(parts.Length > 1 ? parts[1] : "")}'; skipped.");
                    continue;
                }
                first = 2;
            }
            var numbers = new List<float>();
            bool ok = true;
            for (int i = first; i < parts.Length; i++)
            {
                if (float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) numbers.Add(v);
                else ok = false;
            }
            if (!ok || !Fits(verb, numbers.Count))
            {
                log.Warning($"Autoplay line {n + 1} ('{lines[n].Trim()}') is not a step; skipped.");
                continue;
            }
            steps.Add(new AutoplayStep(verb, numbers.ToArray(), key));
        }
        return steps;
    }

    private static bool Fits(string verb, int count) => verb switch
    {
        "wait" => count == 1,
        "click" => count == 2,
        "point" => count == 3,
        "key" => count == 1,
        "walk" or "drive" => count >= 2 && count % 2 == 0,
        "shot" or "quit" => count == 0,
        _ => false,
    };

    public IEnumerable<Vector3> Points()
    {
        for (int i = 0; i + 1 < Numbers.Length; i += 2) yield return new Vector3(Numbers[i], 0, Numbers[i + 1]);
    }
}
