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

    public static WindowSettings Load(string folder, EngineLog log)
    {
        var settings = new WindowSettings();
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return settings;
        try
        {
            foreach (var raw in File.ReadAllLines(path))
            {
                var line = raw.Trim();
                int eq = line.IndexOf('=');
                if (line.Length == 0 || line[0] == '#' || eq < 0) continue;
                string key = line[..eq].Trim();
                string value = line[(eq + 1)..].Trim();
                switch (key)
                {
                    case "width" when TryDimension(value, 160, out int w): settings.Width = w; break;
                    case "height" when TryDimension(value, 120, out int h): settings.Height = h; break;
                    case "fullscreen": settings.Fullscreen = value == "true"; break;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window settings {path} could not be read ({e.Message}); using {DefaultWidth}x{DefaultHeight}.");
            return new WindowSettings();
        }
        return settings;
    }

    public void Save(string folder, EngineLog log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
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

    private static bool TryDimension(string text, int min, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= 16384;
}
