/*
 * Measures the contact between two world shapes, choosing a routine by whether each is round.
 * Round shapes are treated as a core point or segment with a radius, so their tests work on the
 * cores and then account for the radius; two boxes are compared along candidate separating axes.
 * Each routine returns a normal that points from its second argument to its first. PhysicsWorld
 * relies on negative depths too, since solid pairs with a gap smaller than ContactSkin count as
 * touching.
 */
using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// How two shapes touch: <see cref="Normal"/> points from the second shape towards the first (the way
/// to push the first one out), <see cref="Depth"/> is the penetration (negative: the gap between them)
/// and <see cref="Point"/> a point between the two surfaces.
/// </summary>
internal readonly record struct ShapeContact(Vector3 Normal, float Depth, Vector3 Point)
{
    private const float Epsilon = 1e-6f;

    /// <summary>The contact of <paramref name="a"/> against <paramref name="b"/>.</summary>
    public static ShapeContact Compute(in WorldShape a, in WorldShape b)
    {
        if (a.IsRound && b.IsRound) return RoundRound(a, b);
        if (a.IsRound) return RoundBox(a, b);
        if (b.IsRound)
        {
            // RoundBox takes the round shape first, so the arguments are swapped and the normal is
            // turned back to point from b to a.
            var flipped = RoundBox(b, a);
            return flipped with { Normal = -flipped.Normal };
        }
        return BoxBox(a, b);
    }

    private static ShapeContact RoundRound(in WorldShape a, in WorldShape b)
    {
        Geometry.ClosestPointsOnSegments(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out var pa, out var pb);
        var d = pa - pb;
        float dist = d.Length();
        Vector3 n;
        if (dist > Epsilon) n = d / dist;
        else
        {
            // Cores cross: push apart across the first segment, or straight up when it has no direction.
            var axis = a.SegmentB - a.SegmentA;
            n = axis.LengthSquared() > Epsilon ? Geometry.AnyPerpendicular(Vector3.Normalize(axis)) : Vector3.UnitY;
        }
        float depth = a.Radius + b.Radius - dist;
        // The point lies midway between the surfaces: radii 1 and 0.5 with cores 1.4 apart give
        // depth 0.1 and a point 0.45 from pb.
        return new ShapeContact(n, depth, pb + n * (b.Radius - depth * 0.5f));
    }

    private static ShapeContact RoundBox(in WorldShape round, in WorldShape box)
    {
        // In the box's own frame its sides line up with the axes, so clamping a point gives the
        // nearest point of the box.
        var la = box.ToBoxLocal(round.SegmentA);
        var lb = box.ToBoxLocal(round.SegmentB);
        var h = box.HalfExtents;
        float t = Geometry.ClosestSegmentParameterToBox(la, lb, h);
        var onSegment = Vector3.Lerp(la, lb, t);
        var onBox = Vector3.Clamp(onSegment, -h, h);
        var gap = onSegment - onBox;
        float dist = gap.Length();
        // A core that touches or enters the box leaves no gap to take a direction from, so that
        // case goes to RoundInsideBox.
        if (dist > 1e-5f)
        {
            var nLocal = gap / dist;
            var n = box.AxisX * nLocal.X + box.AxisY * nLocal.Y + box.AxisZ * nLocal.Z;
            return new ShapeContact(n, round.Radius - dist, box.FromBoxLocal(onBox));
        }
        return RoundInsideBox(round, box, la, lb, onSegment);
    }

    // The core lies inside the box: separate along the axis that needs the least travel.
    private static ShapeContact RoundInsideBox(in WorldShape round, in WorldShape box, Vector3 la, Vector3 lb, Vector3 inside)
    {
        var h = box.HalfExtents;
        // Room for three face axes plus at most three crosses with the core segment; a point core
        // adds none.
        Span<Vector3> axes = stackalloc Vector3[6];
        int count = 0;
        axes[count++] = Vector3.UnitX;
        axes[count++] = Vector3.UnitY;
        axes[count++] = Vector3.UnitZ;
        var seg = lb - la;
        if (seg.LengthSquared() > Epsilon)
        {
            var dir = Vector3.Normalize(seg);
            for (int i = 0; i < 3; i++)
            {
                var c = Vector3.Cross(dir, axes[i]);
                if (c.LengthSquared() > 1e-4f) axes[count++] = Vector3.Normalize(c);
            }
        }
        float best = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        for (int i = 0; i < count; i++)
        {
            var n = axes[i];
            float sa = Vector3.Dot(la, n), sb = Vector3.Dot(lb, n);
            float sMin = MathF.Min(sa, sb) - round.Radius, sMax = MathF.Max(sa, sb) + round.Radius;
            float r = h.X * MathF.Abs(n.X) + h.Y * MathF.Abs(n.Y) + h.Z * MathF.Abs(n.Z);
            // For half extent 1, a point core at X 0.8 and radius 0.5, leaving along +X takes 1 -
            // 0.3 = 0.7 and along -X takes 1.3 + 1 = 2.3.
            float pushUp = r - sMin;   // travel along +n
            float pushDown = sMax + r; // travel along -n
            // Face axes get a small preference so resting contacts keep a steady normal.
            float bias = i < 3 ? 0.999f : 1f;
            if (pushUp * bias < best) { best = pushUp * bias; bestAxis = n; }
            if (pushDown * bias < best) { best = pushDown * bias; bestAxis = -n; }
        }
        var world = box.AxisX * bestAxis.X + box.AxisY * bestAxis.Y + box.AxisZ * bestAxis.Z;
        return new ShapeContact(world, best, box.FromBoxLocal(inside));
    }

    private static ShapeContact BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axesA = stackalloc Vector3[] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> axesB = stackalloc Vector3[] { b.AxisX, b.AxisY, b.AxisZ };
        var offset = a.Center - b.Center;
        float best = float.MaxValue;
        var bestAxis = Vector3.UnitY;

        void Test(Vector3 axis, float bias, in WorldShape sa, in WorldShape sb, ref float best, ref Vector3 bestAxis)
        {
            float len = axis.LengthSquared();
            // Parallel edges have no usable cross product; the face axes cover that case.
            if (len < 1e-6f) return;
            axis /= MathF.Sqrt(len);
            float ra = Project(sa, axis), rb = Project(sb, axis);
            float dist = Vector3.Dot(offset, axis);
            float overlap = ra + rb - MathF.Abs(dist);
            // The smallest overlap wins, and a negative one means a gap. The 0.998 factor makes a
            // face overlap of 0.2 count as 0.1996, so an edge axis must beat that to replace it.
            if (overlap * bias < best)
            {
                best = overlap * bias;
                bestAxis = dist >= 0 ? axis : -axis;
            }
        }

        for (int i = 0; i < 3; i++) Test(axesA[i], 0.998f, a, b, ref best, ref bestAxis);
        for (int i = 0; i < 3; i++) Test(axesB[i], 0.998f, a, b, ref best, ref bestAxis);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                Test(Vector3.Cross(axesA[i], axesB[j]), 1f, a, b, ref best, ref bestAxis);

        // Measured again because best still carries the bias.
        float depth = Project(a, bestAxis) + Project(b, bestAxis) - MathF.Abs(Vector3.Dot(offset, bestAxis));
        // The point is a's centre clamped into b, so it is that centre itself when it lies within
        // b.
        var local = Vector3.Clamp(b.ToBoxLocal(a.Center), -b.HalfExtents, b.HalfExtents);
        return new ShapeContact(bestAxis, depth, b.FromBoxLocal(local));
    }

    /// <summary>
    /// Half the box's width along the axis, which must have unit length; a cube of half extent 1
    /// turned 45 degrees about Z gives about 1.414 along X.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));
}
