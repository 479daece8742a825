/*
 * Finds where a ray first enters a single collision shape. Cast picks the test by shape kind,
 * applies the distance limit and, for round shapes, derives the normal from the hit point; Box
 * supplies its own. Capsule falls back on Sphere for its ends. The direction must have unit
 * length, because the Sphere and Capsule equations leave out its squared length and the result is
 * used as a distance.
 */
using System.Numerics;

namespace Woofhold.Engine;

/// <summary>Ray tests against one shape. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    /// <summary>First entry of the ray (unit <paramref name="dir"/>) into the shape within <paramref name="maxDistance"/>.</summary>
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        bool hit = s.Kind switch
        {
            ShapeKind.Box => Box(s, origin, dir, out distance, out normal),
            ShapeKind.Sphere => Sphere(s.Center, s.Radius, origin, dir, out distance),
            _ => Capsule(s.SegmentA, s.SegmentB, s.Radius, origin, dir, out distance),
        };
        if (!hit || distance > maxDistance) return false;
        if (s.Kind != ShapeKind.Box)
        {
            var p = origin + dir * distance;
            var core = Geometry.ClosestPointOnSegment(s.SegmentA, s.SegmentB, p);
            var n = p - core;
            // A radius of zero puts the hit on the core with no outward direction left, so the
            // normal faces back along the ray.
            normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir;
        }
        return true;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, out float t)
    {
        t = 0f;
        var oc = origin - center;
        float c = Vector3.Dot(oc, oc) - radius * radius;
        if (c <= 0f) return false;
        float b = Vector3.Dot(oc, dir);
        if (b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        // The smaller root is the entry: a centre 5 ahead with radius 1 gives b = -5, c = 24 and t
        // = 4.
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    // Capsule entry after Inigo Quilez's capsule intersection: the side first, then the nearer end cap.
    private static bool Capsule(Vector3 pa, Vector3 pb, float r, Vector3 ro, Vector3 rd, out float t)
    {
        t = 0f;
        var core = Geometry.ClosestPointOnSegment(pa, pb, ro);
        if ((ro - core).LengthSquared() <= r * r) return false;
        var ba = pb - pa;
        var oa = ro - pa;
        float baba = Vector3.Dot(ba, ba);
        if (baba < 1e-12f) return Sphere(pa, r, ro, rd, out t);
        float bard = Vector3.Dot(ba, rd), baoa = Vector3.Dot(ba, oa);
        float rdoa = Vector3.Dot(rd, oa), oaoa = Vector3.Dot(oa, oa);
        // Close to 0 when the ray runs along the axis; the side then cannot be entered and only
        // the ends are tested.
        float a = baba - bard * bard;
        if (a > 1e-9f)
        {
            float b = baba * rdoa - baoa * bard;
            float c = baba * oaoa - baoa * baoa - r * r * baba;
            float h = b * b - a * c;
            // Missing the endless cylinder around the axis also rules out the end spheres, which
            // lie within it.
            if (h < 0f) return false;
            float side = (-b - MathF.Sqrt(h)) / a;
            // Runs from 0 at pa to baba at pb, so a value between them puts the entry on the side.
            float y = baoa + side * bard;
            if (y > 0f && y < baba)
            {
                t = side;
                return t >= 0f;
            }
        }
        // Along the axis or past the side's ends: the nearer end sphere decides.
        bool hitA = Sphere(pa, r, ro, rd, out float ta);
        bool hitB = Sphere(pb, r, ro, rd, out float tb);
        if (!hitA && !hitB) return false;
        t = hitA && hitB ? MathF.Min(ta, tb) : hitA ? ta : tb;
        return true;
    }

    private static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.Zero;
        var o = s.ToBoxLocal(origin);
        var d = s.BoxDirectionToLocal(dir);
        var h = s.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oi = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float di = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float hi = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            // A ray parallel to this pair of faces either misses outright or is not limited by
            // them, and the division by di is avoided.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t0 = (-hi - oi) * inv, t1 = (hi - oi) * inv;
            // Travelling towards + enters through the - face, whose normal is negative; the swap
            // below covers the other way.
            float sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }
            // The ray is inside between the last entry and the first exit: from X -5 along +X with
            // half extent 1, enter is 4 and exit is 6.
            if (t0 > enter)
            {
                enter = t0;
                enterAxis = axis;
                enterSign = sign;
            }
            if (t1 < exit) exit = t1;
            if (enter > exit) return false;
        }
        if (enterAxis < 0 || enter < 0f) return false;
        t = enter;
        var axisWorld = enterAxis == 0 ? s.AxisX : enterAxis == 1 ? s.AxisY : s.AxisZ;
        normal = axisWorld * enterSign;
        return true;
    }
}
