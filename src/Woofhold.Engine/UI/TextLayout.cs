namespace Woofhold.Engine;

/// <summary>A text broken into lines at the size it is drawn with.</summary>
public sealed record TextLines(float FontSize, IReadOnlyList<string> Lines, float LineHeight)
{
    public float Height => Lines.Count * LineHeight;
}

/// <summary>
/// Breaks a text field's value into lines that fit its rectangle: at explicit line breaks, and
/// between words when wrapping (a word wider than the line is split). With shrink-to-fit the size
/// goes down in small steps until everything fits, but not below <see cref="MinimumShrink"/> of
/// the asked size. Widths come from a measure function, so the same rules serve any font.
/// </summary>
public static class TextLayout
{
    /// <summary>Line distance as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    public const float MinimumShrink = 0.3f;

    /// <param name="measure">Width of a string at a font size, in the same units as the rectangle.</param>
    public static TextLines Fit(string text, float fontSize, float width, float height, bool wrap, bool shrinkToFit, Func<string, float, float> measure)
    {
        text ??= "";
        if (!float.IsFinite(fontSize) || fontSize <= 0f) fontSize = 1f;
        float size = fontSize;
        float smallest = MathF.Max(1f, fontSize * MinimumShrink);
        while (true)
        {
            var lines = Break(text, size, width, wrap, measure);
            if (!shrinkToFit || size <= smallest || Fits(lines, size, width, height, measure)) return new TextLines(size, lines, size * LineSpacing);
            size = MathF.Max(smallest, size * 0.92f);
        }
    }

    private static bool Fits(List<string> lines, float size, float width, float height, Func<string, float, float> measure)
    {
        if (lines.Count * size * LineSpacing > height + 0.5f) return false;
        foreach (var line in lines)
            if (measure(line, size) > width + 0.5f) return false;
        return true;
    }

    /// <summary>The lines of <paramref name="text"/> at one size.</summary>
    public static List<string> Break(string text, float size, float width, bool wrap, Func<string, float, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || width <= 0f || measure(paragraph, size) <= width)
            {
                lines.Add(paragraph);
                continue;
            }
            string current = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (measure(candidate, size) <= width)
                {
                    current = candidate;
                    continue;
                }
                if (current.Length > 0) lines.Add(current);
                current = word;
                while (current.Length > 1 && measure(current, size) > width)
                {
                    int fit = LongestFittingPrefix(current, size, width, measure);
                    lines.Add(current[..fit]);
                    current = current[fit..];
                }
            }
            lines.Add(current);
        }
        return lines;
    }

    private static int LongestFittingPrefix(string word, float size, float width, Func<string, float, float> measure)
    {
        int n = 1;
        while (n < word.Length && measure(word[..(n + 1)], size) <= width) n++;
        return n;
    }
}
