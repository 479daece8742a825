using Woofhold.Engine;

namespace Woofhold.Game.Content.Ui;

/// <summary>Generated backgrounds for screens.</summary>
public static class UiTextures
{
    /// <summary>A smooth top-to-bottom blend between two colours.</summary>
    public static Texture VerticalGradient(string name, Color top, Color bottom, int height = 128)
    {
        var t = new Texture(name, 4, height);
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)(height - 1));
            for (int x = 0; x < 4; x++) t.SetPixel(x, y, c);
        }
        return t;
    }

    /// <summary>
    /// A top-to-bottom blend with rounded, transparent corners, for pictures on rounded images (the
    /// corners of a picture are not rounded by the image itself). Sizes are in texture pixels.
    /// </summary>
    public static Texture RoundedGradient(string name, Color top, Color bottom, int width, int height, float radius)
    {
        var t = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float cx = Math.Clamp(x + 0.5f, radius, width - radius);
                float cy = Math.Clamp(y + 0.5f, radius, height - radius);
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                float alpha = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                t.SetPixel(x, y, Color.Lerp(top, bottom, y / (float)(height - 1)).WithAlpha(alpha));
            }
        return t;
    }

    /// <summary>A soft diagonal blend with faint paw prints, for loading screens.</summary>
    public static Texture PawPattern(string name, Color a, Color b, int size = 128, int seed = 1)
    {
        var t = new Texture(name, size, size);
        var paw = UiIcons.Paw;
        var rng = new Random(seed);
        var spots = Enumerable.Range(0, 5).Select(_ => (X: rng.Next(size), Y: rng.Next(size), S: 18 + rng.Next(18))).ToArray();
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = Color.Lerp(a, b, (x + y) / (2f * size));
                foreach (var s in spots)
                {
                    int px = (x - s.X + s.S / 2) * paw.Width / s.S, py = (y - s.Y + s.S / 2) * paw.Height / s.S;
                    if (px < 0 || py < 0 || px >= paw.Width || py >= paw.Height) continue;
                    float alpha = paw.GetPixel(px, py).A * 0.25f;
                    c = Color.Lerp(c, Color.White, alpha);
                }
                t.SetPixel(x, y, c);
            }
        return t;
    }
}
