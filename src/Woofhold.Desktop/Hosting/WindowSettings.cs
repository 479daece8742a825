/*
 * Reads and writes the window's size and fullscreen state as key=value lines. Load starts from the
 * defaults and passes each trimmed line to TryApply, which changes a property only when the value
 * is acceptable, so one bad line leaves the others in force. File errors of the caught kinds end
 * in a log warning, not an exception, in both Load and Save.
 */
using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// The window's size and fullscreen state, remembered between runs in "window.ini" in the data folder
/// (apart from the game's preference store, which holds only the game's own keys).
/// </summary>
internal sealed class WindowSettings
{
    public const string FileName = "window.ini";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;

    public bool Fullscreen { get; set; }

    /// <summary>Larger files are not window settings; they are not read.</summary>
    public const long MaxFileBytes = 64 * 1024;

    /// <summary>The settings in <paramref name="folder"/>; unusable lines are named in one log line and skipped.</summary>
    public static WindowSettings Load(string folder, EngineLog log)
    {
        var settings = new WindowSettings();
        string path = Path.Combine(folder, FileName);
        // A missing file, as on a first run, gives the defaults without a warning.
        if (!File.Exists(path)) return settings;
        var unusable = new List<int>();
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                log.Warning($"Window settings {path} are larger than {MaxFileBytes / 1024} KB and were not read; using {DefaultWidth}x{DefaultHeight}.");
                return settings;
            }
            var lines = File.ReadAllLines(path);
            // Lines apply in order, so a later valid width replaces an earlier one. The log counts
            // from 1, hence n + 1.
            for (int n = 0; n < lines.Length; n++)
                if (!settings.TryApply(lines[n].Trim())) unusable.Add(n + 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window settings {path} could not be read ({e.Message}); using {DefaultWidth}x{DefaultHeight}.");
            return new WindowSettings();
        }
        // Names at most the first ten line numbers, which keeps the warning short for a file full
        // of junk.
        if (unusable.Count > 0)
            log.Warning($"Window settings {path}: line{(unusable.Count > 1 ? "s" : "")} {string.Join(", ", unusable.Take(10))} could not be used and {(unusable.Count > 1 ? "were" : "was")} skipped.");
        return settings;
    }

    /// <summary>
    /// Returns false only for a line to be reported; blank lines and # comments count as handled.
    /// </summary>
    private bool TryApply(string line)
    {
        if (line.Length == 0 || line[0] == '#') return true;
        int eq = line.IndexOf('=');
        if (eq < 0) return false;
        string value = line[(eq + 1)..].Trim();
        // Key names are case-sensitive. A value that fails its guard falls through to default:
        // "width=100" is below 160, so it returns false and Width keeps its value.
        switch (line[..eq].Trim())
        {
            case "width" when TryDimension(value, 160, out int w): Width = w; return true;
            case "height" when TryDimension(value, 120, out int h): Height = h; return true;
            case "fullscreen" when value is "true" or "false": Fullscreen = value == "true"; return true;
            default: return false;
        }
    }

    public void Save(string folder, EngineLog log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Writing beside the real file and then moving it over means a write that fails
            // partway leaves the previous settings intact.
            string temp = path + ".tmp";
            File.WriteAllText(temp, string.Create(CultureInfo.InvariantCulture,
                $"width={Width}\nheight={Height}\nfullscreen={(Fullscreen ? "true" : "false")}\n"));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window settings {path} could not be saved ({e.Message}).");
        }
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "1280" passes while "+1280" and "1,280" do not.
    /// Overflow also fails, and both bounds are inclusive.
    /// </summary>
    private static bool TryDimension(string text, int min, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= 16384;
}
