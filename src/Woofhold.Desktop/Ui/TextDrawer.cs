using System.Numerics;
using Woofhold.Engine;
using RlColor = Raylib_cs.Color;

namespace Woofhold.Desktop.Ui;

/// <summary>Lays out and draws text fields; layouts are kept until the text, its size or its rectangle change.</summary>
internal sealed class TextDrawer
{
    private readonly record struct LayoutKey(string Value, float FontSize, float Width, float Height, float Scale, bool Bold, bool Wrap, bool Shrink);

    private readonly FontLibrary _fonts;
    private readonly Dictionary<Text, (LayoutKey Key, TextLines Lines)> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> _dead = new();
    private int _frame;

    public TextDrawer(FontLibrary fonts) => _fonts = fonts;

    /// <param name="rect">The field's rectangle in window pixels (top-left origin).</param>
    /// <param name="scale">Window pixels per canvas unit.</param>
    public void Draw(Text text, Raylib_cs.Rectangle rect, float scale, float alpha)
    {
        if (string.IsNullOrEmpty(text.Value) || scale <= 0f) return;
        var lines = LayoutOf(text, rect.Width / scale, rect.Height / scale, scale);
        float px = lines.FontSize * scale;
        float lineHeight = lines.LineHeight * scale;
        float total = lines.Lines.Count * lineHeight;
        float y = VerticalPlace(text.Alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) / 2f,
            _ => rect.Y + rect.Height - total,
        };
        var color = text.Color;
        var main = new RlColor(color.R8, color.G8, color.B8, (byte)Math.Clamp((int)(color.A * alpha * 255f), 0, 255));
        var shadow = new RlColor((byte)0, (byte)0, (byte)0, (byte)(main.A * 0.45f));
        float shadowOffset = MathF.Max(1f, px * 0.06f);
        int horizontal = HorizontalPlace(text.Alignment);
        var all = lines.Lines;
        for (int i = 0; i < all.Count; i++)
        {
            var line = all[i];
            float width = _fonts.Measure(line, px, text.Bold);
            float x = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2f,
                _ => rect.X + rect.Width - width,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y + (lineHeight - px) / 2f));
            if (text.Shadow) _fonts.Draw(line, at + new Vector2(shadowOffset, shadowOffset), px, text.Bold, shadow);
            _fonts.Draw(line, at, px, text.Bold, main);
            y += lineHeight;
        }
    }

    private TextLines LayoutOf(Text text, float width, float height, float scale)
    {
        // Without wrapping or shrinking the lines do not depend on the box, so a box that grows and
        // shrinks (a pulsing button) keeps its layout instead of making a new one every frame.
        bool fits = text.WordWrap || text.ShrinkToFit;
        var key = fits
            ? new LayoutKey(text.Value, text.FontSize, width, height, scale, text.Bold, text.WordWrap, text.ShrinkToFit)
            : new LayoutKey(text.Value, text.FontSize, 0f, 0f, 0f, text.Bold, false, false);
        if (_layouts.TryGetValue(text, out var cached) && cached.Key == key) return cached.Lines;
        var lines = Fit(text, width, height, scale);
        _layouts[text] = (key, lines);
        return lines;
    }

    // Apart from the lookup above: the measuring closure is made on entry to the method that holds it.
    private TextLines Fit(Text text, float width, float height, float scale)
    {
        bool bold = text.Bold;
        return TextLayout.Fit(text.Value, text.FontSize, width, height, text.WordWrap, text.ShrinkToFit,
            (s, size) => _fonts.Measure(s, size * scale, bold) / scale);
    }

    /// <summary>Forgets layouts of destroyed text fields now and then.</summary>
    public void EndFrame()
    {
        if (++_frame % 600 != 0) return;
        _dead.Clear();
        foreach (var t in _layouts.Keys)
            if (!t.IsAlive) _dead.Add(t);
        foreach (var t in _dead) _layouts.Remove(t);
    }

    private static int HorizontalPlace(TextAlignment a) => (int)a % 3;

    private static int VerticalPlace(TextAlignment a) => (int)a / 3;
}
