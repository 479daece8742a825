using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Ui;

/// <summary>A shape in the unit square (x right, y down): true where a point lies inside.</summary>
public delegate bool IconShape(float x, float y);

/// <summary>
/// Paints white, anti-aliased icons from simple shapes into textures; images tint them. Coordinates
/// run from 0 to 1 across the icon with y pointing down, as in the texture's rows.
/// </summary>
public static class IconPainter
{
    private const int Samples = 3;

    private static readonly SharedCache<string, Texture> Painted = new();

    /// <summary>The icon named <paramref name="name"/>, painted from <paramref name="shape"/> the first time any screen asks for it.</summary>
    public static Texture PaintOnce(string name, Func<IconShape> shape) => Once(name, () => Paint("Icon" + name, shape()));

    /// <summary>The texture kept under <paramref name="name"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public static Texture Once(string name, Func<Texture> make) => Painted.Get(name, _ => make());

    public static Texture Paint(string name, IconShape shape, int size = 96)
    {
        var texture = new Texture(name, size, size);
        float step = 1f / (size * Samples);
        for (int py = 0; py < size; py++)
            for (int px = 0; px < size; px++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                        if (shape((px * Samples + sx + 0.5f) * step, (py * Samples + sy + 0.5f) * step)) hits++;
                texture.SetPixel(px, py, new Color(1, 1, 1, hits / (float)(Samples * Samples)));
            }
        return texture;
    }

    public static IconShape Circle(float cx, float cy, float r) => (x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;

    public static IconShape Ellipse(float cx, float cy, float rx, float ry) =>
        (x, y) => (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry) <= 1f;

    public static IconShape Ring(float cx, float cy, float inner, float outer) => (x, y) =>
    {
        float d = (x - cx) * (x - cx) + (y - cy) * (y - cy);
        return d <= outer * outer && d >= inner * inner;
    };

    public static IconShape Box(float x0, float y0, float x1, float y1) => (x, y) => x >= x0 && x <= x1 && y >= y0 && y <= y1;

    public static IconShape RoundBox(float x0, float y0, float x1, float y1, float r) => (x, y) =>
    {
        if (x < x0 || x > x1 || y < y0 || y > y1) return false;
        float cx = Math.Clamp(x, x0 + r, x1 - r);
        float cy = Math.Clamp(y, y0 + r, y1 - r);
        return (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;
    };

    /// <summary>A thick line with round ends from (ax, ay) to (bx, by).</summary>
    public static IconShape Stroke(float ax, float ay, float bx, float by, float width) => (x, y) =>
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        var p = new Vector2(x, y) - a;
        float t = Math.Clamp(Vector2.Dot(p, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return (p - ab * t).LengthSquared() <= width * width / 4f;
    };

    /// <summary>A polygon given as x, y pairs (even-odd rule).</summary>
    public static IconShape Polygon(params float[] xy)
    {
        int n = xy.Length / 2;
        return (x, y) =>
        {
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float xi = xy[2 * i], yi = xy[2 * i + 1], xj = xy[2 * j], yj = xy[2 * j + 1];
                if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
            }
            return inside;
        };
    }

    /// <summary>A star of <paramref name="points"/> tips around (cx, cy).</summary>
    public static IconShape Star(float cx, float cy, float outer, float inner, int points, float turnDegrees = -90f)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (turnDegrees + i * 180f / points) * MathF.PI / 180f;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        return Polygon(xy);
    }

    public static IconShape Union(params IconShape[] shapes) => (x, y) =>
    {
        foreach (var s in shapes)
            if (s(x, y)) return true;
        return false;
    };

    public static IconShape Minus(this IconShape shape, params IconShape[] cuts) => (x, y) =>
    {
        if (!shape(x, y)) return false;
        foreach (var c in cuts)
            if (c(x, y)) return false;
        return true;
    };

    /// <summary>The shape turned by <paramref name="degrees"/> about the icon's centre.</summary>
    public static IconShape Rotated(this IconShape shape, float degrees)
    {
        float a = -degrees * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return (x, y) =>
        {
            float dx = x - 0.5f, dy = y - 0.5f;
            return shape(0.5f + dx * c - dy * s, 0.5f + dx * s + dy * c);
        };
    }
}
