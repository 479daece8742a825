using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Pictures;

/// <summary>How a shape is filled: one colour, or a colour that changes across the picture.</summary>
internal readonly struct Paint
{
    private readonly Color _color;
    private readonly Func<Vector2, Color>? _at;

    private Paint(Color color, Func<Vector2, Color>? at)
    {
        _color = color;
        _at = at;
    }

    public Color At(Vector2 p) => _at is null ? _color : _at(p);

    public static implicit operator Paint(Color color) => new(color, null);

    /// <summary>From <paramref name="fromColor"/> at <paramref name="from"/> to <paramref name="toColor"/> at <paramref name="to"/>.</summary>
    public static Paint Linear(Vector2 from, Color fromColor, Vector2 to, Color toColor)
    {
        var axis = to - from;
        float lengthSquared = MathF.Max(axis.LengthSquared(), 1e-12f);
        return new Paint(fromColor, p => Color.Lerp(fromColor, toColor, Vector2.Dot(p - from, axis) / lengthSquared));
    }

    /// <summary>Any colour per point: checks, tiles, stripes.</summary>
    public static Paint Pattern(Func<Vector2, Color> at) => new(Color.White, at);

    /// <summary>Squares of two colours, <paramref name="cell"/> units wide, turned by <paramref name="degrees"/>.</summary>
    public static Paint Checks(float cell, Color a, Color b, float degrees = 0f)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return Pattern(p =>
        {
            float u = (p.X * cos + p.Y * sin) / cell;
            float v = (-p.X * sin + p.Y * cos) / cell;
            return (((int)MathF.Floor(u) + (int)MathF.Floor(v)) & 1) == 0 ? a : b;
        });
    }

    /// <summary>Top-to-bottom gradient between two heights.</summary>
    public static Paint Vertical(float top, Color topColor, float bottom, Color bottomColor) =>
        Linear(new Vector2(0, top), topColor, new Vector2(0, bottom), bottomColor);

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) =>
        new(inner, p => Color.Lerp(inner, outer, Vector2.Distance(p, centre) / radius));
}
