using System.Numerics;

namespace Woofhold.Game.Content.Pictures;

/// <summary>
/// A 2D shape as a signed distance (negative inside) in picture units: the picture spans 0 to 1,
/// x to the right and y downwards. The bounds let the painter visit only the pixels near it.
/// </summary>
internal readonly struct Shape
{
    public Shape(Func<Vector2, float> distance, Vector2 min, Vector2 max)
    {
        Distance = distance;
        Min = min;
        Max = max;
    }

    public Func<Vector2, float> Distance { get; }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public static Shape Circle(Vector2 centre, float radius) =>
        new(p => Vector2.Distance(p, centre) - radius, centre - new Vector2(radius), centre + new Vector2(radius));

    /// <summary>An ellipse turned by <paramref name="degrees"/> (clockwise on the picture).</summary>
    public static Shape Ellipse(Vector2 centre, Vector2 radii, float degrees = 0f)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        float smaller = MathF.Min(radii.X, radii.Y);
        float reach = MathF.Max(radii.X, radii.Y);
        return new Shape(p =>
        {
            var d = p - centre;
            var local = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
            // Scaled circle distance: exact on the axes, close enough elsewhere for drawing.
            return ((local / radii).Length() - 1f) * smaller;
        }, centre - new Vector2(reach), centre + new Vector2(reach));
    }

    /// <summary>A rectangle of half size <paramref name="half"/> with rounded corners, turned by <paramref name="degrees"/>.</summary>
    public static Shape Box(Vector2 centre, Vector2 half, float corner = 0f, float degrees = 0f)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        corner = MathF.Min(corner, MathF.Min(half.X, half.Y));
        float reach = half.Length();
        return new Shape(p =>
        {
            var d = p - centre;
            var local = new Vector2(MathF.Abs(d.X * cos + d.Y * sin), MathF.Abs(-d.X * sin + d.Y * cos));
            var q = local - half + new Vector2(corner);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
        }, centre - new Vector2(reach), centre + new Vector2(reach));
    }

    /// <summary>A rectangle given by its corners (axis-aligned).</summary>
    public static Shape Rect(float left, float top, float right, float bottom, float corner = 0f) =>
        Box(new Vector2((left + right) / 2f, (top + bottom) / 2f), new Vector2((right - left) / 2f, (bottom - top) / 2f), corner);

    /// <summary>A thick line with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        float lengthSquared = MathF.Max(ab.LengthSquared(), 1e-12f);
        return new Shape(p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - radius;
        }, Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius));
    }

    /// <summary>A filled polygon (any winding).</summary>
    public static Shape Polygon(params Vector2[] points)
    {
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        return new Shape(p =>
        {
            float best = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var a = points[j];
                var b = points[i];
                var e = b - a;
                float t = Math.Clamp(Vector2.Dot(p - a, e) / MathF.Max(e.LengthSquared(), 1e-12f), 0f, 1f);
                best = MathF.Min(best, Vector2.DistanceSquared(p, a + e * t));
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * e.X) inside = !inside;
            }
            float d = MathF.Sqrt(best);
            return inside ? -d : d;
        }, min, max);
    }

    /// <summary>A band of width <paramref name="width"/> along a circle (rainbows, rings, hoops).</summary>
    public static Shape Ring(Vector2 centre, float radius, float width) =>
        new(p => MathF.Abs(Vector2.Distance(p, centre) - radius) - width / 2f,
            centre - new Vector2(radius + width), centre + new Vector2(radius + width));

    /// <summary>A five-pointed star.</summary>
    public static Shape Star(Vector2 centre, float outer, float inner, float degrees = 0f)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = (degrees - 90f + i * 36f) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Polygon(points);
    }

    /// <summary>The part of this shape that is also inside <paramref name="other"/>.</summary>
    public Shape Intersect(Shape other)
    {
        var a = Distance;
        var b = other.Distance;
        return new Shape(p => MathF.Max(a(p), b(p)), Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
    }

    /// <summary>This shape with <paramref name="other"/> cut out of it.</summary>
    public Shape Subtract(Shape other)
    {
        var a = Distance;
        var b = other.Distance;
        return new Shape(p => MathF.Max(a(p), -b(p)), Min, Max);
    }

    /// <summary>Both shapes as one (an outline then goes round the whole).</summary>
    public Shape Union(Shape other)
    {
        var a = Distance;
        var b = other.Distance;
        return new Shape(p => MathF.Min(a(p), b(p)), Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
    }
}
