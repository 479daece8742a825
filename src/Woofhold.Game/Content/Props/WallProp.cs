using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>Straight walls with doorways, solid where they stand; windows are panes set into them.</summary>
public static class WallProp
{
    /// <summary>
    /// A wall on the ground from <paramref name="from"/> to <paramref name="to"/> (centre line), with a gap and a
    /// lintel for each opening. Openings must not overlap and must lie inside the wall.
    /// </summary>
    public static void Add(GeometryBatch batch, Vector3 from, Vector3 to, float height, float thickness, Color color,
        IReadOnlyList<WallOpening>? openings = null, bool solid = true)
    {
        var along = to - from;
        float length = new Vector2(along.X, along.Z).Length();
        if (length < 0.01f) return;
        using var _ = batch.At(from, YawAlong(along));
        float start = 0f;
        foreach (var o in (openings ?? Array.Empty<WallOpening>()).OrderBy(o => o.Offset))
        {
            float left = Math.Clamp(o.Offset - o.Width * 0.5f, 0f, length);
            float right = Math.Clamp(o.Offset + o.Width * 0.5f, 0f, length);
            Segment(batch, start, left, 0f, height, thickness, color, solid);
            if (o.Height < height) Segment(batch, left, right, o.Height, height, thickness, color, solid);
            start = right;
        }
        Segment(batch, start, length, 0f, height, thickness, color, solid);
    }

    /// <summary>
    /// A wall drawn as two layers of half the thickness, each side in its own colour: <paramref name="rightColor"/>
    /// on the right of the line from <paramref name="from"/> to <paramref name="to"/> seen from above with +Z ahead
    /// (the +X side of a northward wall, the -Z side of an eastward one). Both layers block movement.
    /// </summary>
    public static void AddTwoTone(GeometryBatch batch, Vector3 from, Vector3 to, float height, float thickness, Color rightColor, Color leftColor,
        IReadOnlyList<WallOpening>? openings = null)
    {
        var dir = Vector3.Normalize(to - from);
        var side = new Vector3(dir.Z, 0, -dir.X) * (thickness * 0.25f);
        Add(batch, from + side, to + side, height, thickness * 0.5f, rightColor, openings);
        Add(batch, from - side, to - side, height, thickness * 0.5f, leftColor, openings);
    }

    /// <summary>A framed window pane through a wall, centred <paramref name="offset"/> along it at sill-to-top <paramref name="bottom"/>..<paramref name="top"/>.</summary>
    public static void AddWindow(GeometryBatch batch, Vector3 from, Vector3 to, float offset, float width, float bottom, float top,
        float thickness, Color frame)
    {
        var along = to - from;
        using var _ = batch.At(from, YawAlong(along));
        float h = top - bottom;
        var centre = new Vector3(offset, bottom + h * 0.5f, 0);
        batch.Box(centre, new Vector3(width + 0.18f, h + 0.18f, thickness + 0.06f), frame);
        batch.Box(centre, new Vector3(width, h, thickness + 0.08f), Palette.Glass);
        batch.Box(centre, new Vector3(0.06f, h, thickness + 0.1f), frame);
    }

    /// <summary>The yaw that turns a placement's +X along <paramref name="direction"/>.</summary>
    public static float YawAlong(Vector3 direction) => MathF.Atan2(-direction.Z, direction.X) * 180f / MathF.PI;

    private static void Segment(GeometryBatch batch, float a, float b, float bottom, float top, float thickness, Color color, bool solid)
    {
        if (b - a < 0.01f || top - bottom < 0.01f) return;
        batch.Box(new Vector3((a + b) * 0.5f, (bottom + top) * 0.5f, 0), new Vector3(b - a, top - bottom, thickness), color, solid);
    }
}
