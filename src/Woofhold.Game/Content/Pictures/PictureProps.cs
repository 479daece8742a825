/*
 * Builds the props of a picture from simple shapes and blends them onto the PicturePainter passed
 * in, whose pixels are the only state. Later drawing covers earlier drawing, so order matters
 * twice: inside a method, details follow the body they sit on, and a scene has to call these
 * methods from back to front. Where a method takes a size, its offsets are multiplied by it and
 * the prop scales as a whole, while outlines keep fixed widths based on Line.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Pictures;

/// <summary>The things around the dogs: sky, sun, clouds, grass, trees, flowers and toys.</summary>
internal static class PictureProps
{
    public static readonly Color Ink = new(0.2f, 0.12f, 0.08f);
    private const float Line = 0.004f;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Fill overwrites the whole canvas, so this has to come before anything else in a scene.
    /// bottomY is where the gradient reaches its lower colour, not where painting stops.
    /// </summary>
    public static void Sky(PicturePainter p, Color top, Color bottom, float bottomY = 1f) =>
        p.Fill(Paint.Vertical(0f, top, bottomY, bottom));

    public static void Sun(PicturePainter p, Vector2 c, float r)
    {
        for (int i = 0; i < 12; i++)
        {
            // Rays stand 30° apart and start 1.25r out, which leaves a gap round the disc: with r
            // = 0.08 they run from 0.1 to 0.128.
            float a = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Draw(Shape.Capsule(c + dir * r * 1.25f, c + dir * r * 1.6f, r * 0.09f), Color.FromHex("#FFD23F"));
        }
        p.Draw(Shape.Circle(c, r), Paint.Radial(c, r, Color.FromHex("#FFF3A0"), Color.FromHex("#FFC928")), Line, Color.FromHex("#F29E1F"));
    }

    public static void Cloud(PicturePainter p, Vector2 c, float s)
    {
        // Union gives Draw a single silhouette, so the outline runs round the outside and does not
        // cross the inside of the cloud.
        var shape = Shape.Circle(c + V(-0.5f, 0.1f) * s, 0.32f * s)
            .Union(Shape.Circle(c + V(-0.1f, -0.15f) * s, 0.42f * s))
            .Union(Shape.Circle(c + V(0.35f, 0f) * s, 0.34f * s))
            .Union(Shape.Box(c + V(-0.05f, 0.22f) * s, V(0.6f, 0.16f) * s, 0.15f * s));
        p.Draw(shape, Paint.Vertical(c.Y - 0.5f * s, Color.White, c.Y + 0.4f * s, Color.FromHex("#E3ECF7")), Line * 0.8f, Color.FromHex("#B9C8DC"));
    }

    /// <summary>Ground from <paramref name="horizon"/> to the bottom with tufts of grass.</summary>
    public static void Grass(PicturePainter p, float horizon, Color near, Color far, int seed, int tufts = 60)
    {
        p.Draw(Shape.Rect(-0.1f, horizon, 1.1f, 1.1f), Paint.Vertical(horizon, far, 1f, near));
        // The seed makes repeated calls place the same tufts. Each pass takes x, then y, so an
        // extra draw would shift all later tufts.
        var random = new Random(seed);
        for (int i = 0; i < tufts; i++)
        {
            float x = (float)random.NextDouble();
            float y = horizon + 0.02f + (float)random.NextDouble() * (1f - horizon);
            // Tufts get taller towards the bottom: with horizon 0.6, y = 0.8 gives 0.012 + 0.02 ×
            // 0.5 = 0.022. The division needs a horizon below 1.
            float h = 0.012f + 0.02f * (y - horizon) / (1f - horizon);
            var blade = Color.Lerp(near, Color.FromHex("#1E7B2E"), 0.55f);
            p.Draw(Shape.Capsule(V(x, y), V(x - h * 0.5f, y - h), 0.0025f), blade);
            p.Draw(Shape.Capsule(V(x, y), V(x + h * 0.4f, y - h * 1.1f), 0.0025f), blade);
        }
    }

    public static void Tree(PicturePainter p, Vector2 foot, float s, Color leaves)
    {
        p.Draw(Shape.Box(foot + V(0, -0.2f) * s, V(0.07f, 0.22f) * s, 0.02f * s), Color.FromHex("#8B5A2B"), Line, Ink);
        var crown = Shape.Circle(foot + V(0, -0.55f) * s, 0.3f * s)
            .Union(Shape.Circle(foot + V(-0.22f, -0.4f) * s, 0.2f * s))
            .Union(Shape.Circle(foot + V(0.22f, -0.42f) * s, 0.22f * s));
        // The gradient spans exactly the crown, whose top is 0.55 + 0.3 = 0.85s above the foot and
        // whose lowest edge is 0.2s above it. Move a circle and these heights need to follow.
        p.Draw(crown, Paint.Vertical(foot.Y - 0.85f * s, Color.Lerp(leaves, Color.White, 0.25f), foot.Y - 0.2f * s, leaves), Line, Ink);
        p.Draw(Shape.Circle(foot + V(-0.1f, -0.62f) * s, 0.04f * s), Color.FromHex("#E8413C"), Line * 0.6f, Ink);
        p.Draw(Shape.Circle(foot + V(0.14f, -0.5f) * s, 0.04f * s), Color.FromHex("#E8413C"), Line * 0.6f, Ink);
    }

    public static void PineTree(PicturePainter p, Vector2 foot, float s, bool snow)
    {
        p.Draw(Shape.Box(foot + V(0, -0.05f) * s, V(0.05f, 0.08f) * s), Color.FromHex("#6B4423"), Line, Ink);
        for (int i = 0; i < 3; i++)
        {
            // A layer is 0.42s tall but starts 0.25s below the previous one, so the two overlap by
            // 0.17s, with the lower, wider layer in front.
            float top = -0.95f + i * 0.25f;
            float width = 0.22f + i * 0.08f;
            var layer = Shape.Polygon(foot + V(0, top) * s, foot + V(width, top + 0.42f) * s, foot + V(-width, top + 0.42f) * s);
            p.Draw(layer, Color.FromHex("#23805A"), Line, Ink);
            // The cut lies 0.14s below the tip, which leaves snow on the top third of the 0.42s
            // layer.
            if (snow) p.Draw(layer.Intersect(Shape.Rect(0, 0, 1, foot.Y + (top + 0.14f) * s)), Color.White);
        }
    }

    public static void Flower(PicturePainter p, Vector2 c, float r, Color petals)
    {
        p.Draw(Shape.Capsule(c, c + V(0, r * 3.2f), r * 0.14f), Color.FromHex("#3C9A3C"));
        p.Draw(Shape.Ellipse(c + V(r * 0.6f, r * 2f), V(r * 0.55f, r * 0.22f), -30f), Color.FromHex("#3C9A3C"));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            // Petal centres are 0.7r apart and the petals 0.48r in radius, so neighbours overlap;
            // the centre disc drawn afterwards hides their inner ends.
            p.Draw(Shape.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.7f, r * 0.48f), petals, Line * 0.6f, Ink);
        }
        p.Draw(Shape.Circle(c, r * 0.45f), Color.FromHex("#FFD23F"), Line * 0.6f, Ink);
    }

    public static void Ball(PicturePainter p, Vector2 c, float r, Color main, Color stripe)
    {
        var ball = Shape.Circle(c, r);
        p.Draw(ball, main, Line, Ink);
        // The ring's centre lies outside the ball, so just one curved piece crosses it; Intersect
        // trims the stripe to the ball's edge.
        p.Draw(Shape.Ring(c + V(-r * 1.1f, 0), r * 1.05f, r * 0.28f).Intersect(ball), stripe);
        p.Draw(Shape.Ring(c + V(r * 1.1f, 0), r * 1.05f, r * 0.28f).Intersect(ball), stripe);
        p.Draw(Shape.Ellipse(c + V(-r * 0.35f, -r * 0.4f), V(r * 0.22f, r * 0.14f), -30f), new Color(1, 1, 1, 0.7f));
    }

    public static void Bone(PicturePainter p, Vector2 a, Vector2 b, float r)
    {
        // The two ends must differ, because normalising a zero vector gives NaN. Turning the
        // direction by 90° places a pair of knobs across the shaft at each end.
        var dir = Vector2.Normalize(b - a);
        var side = new Vector2(-dir.Y, dir.X) * r * 0.8f;
        var bone = Shape.Capsule(a, b, r * 0.55f)
            .Union(Shape.Circle(a + side, r)).Union(Shape.Circle(a - side, r))
            .Union(Shape.Circle(b + side, r)).Union(Shape.Circle(b - side, r));
        p.Draw(bone, Color.FromHex("#FFF6E0"), Line, Ink);
    }

    /// <summary>
    /// Head and beak have negative x offsets, so the duck faces left; no argument turns it round.
    /// </summary>
    public static void Duck(PicturePainter p, Vector2 c, float s)
    {
        p.Draw(Shape.Ellipse(c + V(0, 0.1f) * s, V(0.5f, 0.3f) * s), Color.FromHex("#FFD93B"), Line, Ink);
        p.Draw(Shape.Ellipse(c + V(0.3f, 0.05f) * s, V(0.18f, 0.1f) * s, -25f), Color.FromHex("#F5B400"), Line * 0.7f, Ink);
        p.Draw(Shape.Circle(c + V(-0.25f, -0.3f) * s, 0.25f * s), Color.FromHex("#FFD93B"), Line, Ink);
        p.Draw(Shape.Ellipse(c + V(-0.52f, -0.25f) * s, V(0.15f, 0.07f) * s), Color.FromHex("#FF8A1F"), Line * 0.7f, Ink);
        p.Draw(Shape.Circle(c + V(-0.3f, -0.36f) * s, 0.045f * s), Ink);
    }

    public static void Star(PicturePainter p, Vector2 c, float r, Color color) =>
        p.Draw(Shape.Star(c, r, r * 0.45f), color, Line * 0.5f, Color.Lerp(color, Ink, 0.4f));

    public static void Heart(PicturePainter p, Vector2 c, float r, Color color)
    {
        // At the triangle's top edge, 0.2r below the lobe centres, a lobe reaches 0.5r + √(0.55² −
        // 0.2²)r ≈ 1.01r, so corners at 1.02r meet it almost without a step.
        var heart = Shape.Circle(c + V(-0.5f, -0.2f) * r, 0.55f * r)
            .Union(Shape.Circle(c + V(0.5f, -0.2f) * r, 0.55f * r))
            .Union(Shape.Polygon(c + V(-1.02f, 0f) * r, c + V(1.02f, 0f) * r, c + V(0, 1.1f) * r));
        p.Draw(heart, color, Line * 0.7f, Color.Lerp(color, Ink, 0.5f));
    }

    public static void Bubble(PicturePainter p, Vector2 c, float r)
    {
        p.Draw(Shape.Circle(c, r), new Color(0.85f, 0.95f, 1f, 0.35f), Line * 0.6f, new Color(0.55f, 0.75f, 0.95f));
        p.Draw(Shape.Ellipse(c + V(-0.35f, -0.4f) * r, V(0.25f, 0.14f) * r, -35f), new Color(1, 1, 1, 0.9f));
    }

    public static void Rainbow(PicturePainter p, Vector2 c, float r, float band)
    {
        // Listed from the outside in: ring i has radius r - i * band, so r = 0.48 and band = 0.035
        // end at 0.305. The factor 1.02 makes neighbours overlap slightly, and r has to exceed
        // five bands.
        string[] colours = { "#E8413C", "#FF9A1F", "#FFD93B", "#4CC25A", "#3C9BE0", "#8E5CD9" };
        var top = Shape.Rect(-1, -1, 2, c.Y);
        for (int i = 0; i < colours.Length; i++)
            p.Draw(Shape.Ring(c, r - i * band, band * 1.02f).Intersect(top), Color.FromHex(colours[i]));
    }

    public static void Butterfly(PicturePainter p, Vector2 c, float s, Color wings)
    {
        p.Draw(Shape.Ellipse(c + V(-0.35f, -0.25f) * s, V(0.35f, 0.28f) * s, -20f), wings, Line * 0.7f, Ink);
        p.Draw(Shape.Ellipse(c + V(0.35f, -0.25f) * s, V(0.35f, 0.28f) * s, 20f), wings, Line * 0.7f, Ink);
        p.Draw(Shape.Ellipse(c + V(-0.25f, 0.25f) * s, V(0.22f, 0.2f) * s), Color.Lerp(wings, Color.White, 0.3f), Line * 0.7f, Ink);
        p.Draw(Shape.Ellipse(c + V(0.25f, 0.25f) * s, V(0.22f, 0.2f) * s), Color.Lerp(wings, Color.White, 0.3f), Line * 0.7f, Ink);
        // Drawn last so that the body covers the line where the left and right wings meet.
        p.Draw(Shape.Capsule(c + V(0, -0.4f) * s, c + V(0, 0.4f) * s, 0.06f * s), Ink);
    }
}
