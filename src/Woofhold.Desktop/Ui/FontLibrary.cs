using System.Numerics;
using Raylib_cs;
using Woofhold.Engine;

namespace Woofhold.Desktop.Ui;

/// <summary>
/// DejaVu Sans and DejaVu Sans Bold rasterised at a few pixel sizes; a text is drawn with the
/// smallest atlas at least as large as it needs, scaled down smoothly. Without the font files the
/// text falls back to raylib's built-in font.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private static readonly int[] Sizes = { 16, 24, 34, 48, 68, 96 };

    private readonly List<(int Size, Font Font)> _regular = new();
    private readonly List<(int Size, Font Font)> _bold = new();
    private readonly Font _fallback;

    public FontLibrary(EngineLog log)
    {
        _fallback = Raylib.GetFontDefault();
        var codepoints = Codepoints();
        Load(RegularPath, _regular, codepoints, log);
        Load(BoldPath, _bold, codepoints, log);
        if (_bold.Count == 0) _bold.AddRange(_regular);
    }

    public bool HasTrueType => _regular.Count > 0;

    public Font Pick(float pixelSize, bool bold)
    {
        var list = bold ? _bold : _regular;
        if (list.Count == 0) return _fallback;
        foreach (var (size, font) in list)
            if (size >= pixelSize) return font;
        return list[^1].Font;
    }

    /// <summary>Letter spacing for a size: DejaVu needs none; raylib's pixel font wants a little.</summary>
    public float Spacing(float pixelSize) => HasTrueType ? 0f : MathF.Max(1f, pixelSize / 10f);

    public float Measure(string text, float pixelSize, bool bold)
    {
        if (text.Length == 0) return 0f;
        return Raylib.MeasureTextEx(Pick(pixelSize, bold), text, pixelSize, Spacing(pixelSize)).X;
    }

    public void Draw(string text, Vector2 topLeft, float pixelSize, bool bold, Raylib_cs.Color color)
    {
        if (text.Length == 0) return;
        Raylib.DrawTextEx(Pick(pixelSize, bold), text, topLeft, pixelSize, Spacing(pixelSize), color);
    }

    private static void Load(string path, List<(int, Font)> into, int[] codepoints, EngineLog log)
    {
        if (!File.Exists(path))
        {
            log.Warning($"Font {path} is missing (install fonts-dejavu-core); using the built-in font.");
            return;
        }
        foreach (int size in Sizes)
        {
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (font.GlyphCount <= 0 || font.Texture.Id == 0)
            {
                log.Warning($"Font {path} could not be loaded at {size} px; using the built-in font.");
                return;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            into.Add((size, font));
        }
    }

    // Printable ASCII, Latin-1 and the few symbols the game's texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x2764, 0x266A, 0x266B });
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var (_, font) in _regular) Raylib.UnloadFont(font);
        foreach (var (size, font) in _bold)
            if (!_regular.Exists(r => r.Size == size && r.Font.Texture.Id == font.Texture.Id)) Raylib.UnloadFont(font);
        _regular.Clear();
        _bold.Clear();
    }
}
