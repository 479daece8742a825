using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Showcase;

/// <summary>Small textures drawn in code: a picnic blanket check and a paw print icon.</summary>
public static class ProceduralTextures
{
    /// <summary>A red and white gingham check, <paramref name="cells"/> squares a side; tile it with the material's texture scale.</summary>
    public static Texture Gingham(int cells = 4, int cellSize = 8)
    {
        int size = cells * cellSize;
        var texture = new Texture("Gingham", size, size);
        var red = new Color(0.86f, 0.2f, 0.22f);
        var pink = new Color(0.95f, 0.62f, 0.62f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool column = x / cellSize % 2 == 0, row = y / cellSize % 2 == 0;
                texture.SetPixel(x, y, column && row ? red : column || row ? pink : Color.White);
            }
        return texture;
    }

    /// <summary>A paw print (a pad and four toes) on a transparent square.</summary>
    public static Texture PawPrint(int size = 64, Color? color = null)
    {
        var ink = color ?? Color.White;
        var texture = new Texture("Paw print", size, size);
        var pad = new Vector2(0.5f, 0.66f);
        var toes = new[] { new Vector2(0.2f, 0.38f), new Vector2(0.38f, 0.2f), new Vector2(0.62f, 0.2f), new Vector2(0.8f, 0.38f) };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                float d = Ellipse(p, pad, new Vector2(0.24f, 0.2f));
                foreach (var toe in toes) d = MathF.Min(d, Ellipse(p, toe, new Vector2(0.1f, 0.12f)));
                // A one-pixel soft edge keeps the print smooth when it is scaled.
                float alpha = Math.Clamp((1f - d) * size * 0.12f, 0f, 1f);
                texture.SetPixel(x, y, ink.WithAlpha(alpha));
            }
        return texture;
    }

    private static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return q.Length();
    }
}
