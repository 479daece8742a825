using System.Numerics;

namespace Woofhold.Engine;

/// <summary>Closest-point helpers shared by the contact and ray tests.</summary>
internal static class Geometry
{
    /// <summary>Closest points between segments p1–q1 and p2–q2 (after Ericson, Real-Time Collision Detection 5.1.9).</summary>
    public static void ClosestPointsOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        const float eps = 1e-9f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= eps && e <= eps)
        {
            s = t = 0f;
        }
        else if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        if (len < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>
    /// The parameter along segment a–b (box-local coordinates) nearest to the box of half extents
    /// <paramref name="h"/>. The distance is convex along the segment, so a golden-section search finds it.
    /// </summary>
    public static float ClosestSegmentParameterToBox(Vector3 a, Vector3 b, Vector3 h)
    {
        if ((b - a).LengthSquared() < 1e-12f) return 0f;
        const float ratio = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - ratio * (hi - lo), x2 = lo + ratio * (hi - lo);
        float f1 = BoxDistanceSquared(Vector3.Lerp(a, b, x1), h), f2 = BoxDistanceSquared(Vector3.Lerp(a, b, x2), h);
        for (int i = 0; i < 28; i++)
        {
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - ratio * (hi - lo);
                f1 = BoxDistanceSquared(Vector3.Lerp(a, b, x1), h);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + ratio * (hi - lo);
                f2 = BoxDistanceSquared(Vector3.Lerp(a, b, x2), h);
            }
        }
        float mid = (lo + hi) * 0.5f;
        // The ends are checked too: the search narrows onto one minimum but a flat stretch of zero distance may hide an end.
        float fa = BoxDistanceSquared(a, h), fb = BoxDistanceSquared(b, h), fm = BoxDistanceSquared(Vector3.Lerp(a, b, mid), h);
        if (fa < fm && fa <= fb) return 0f;
        if (fb < fm) return 1f;
        return mid;
    }

    public static float BoxDistanceSquared(Vector3 p, Vector3 h) => (p - Vector3.Clamp(p, -h, h)).LengthSquared();

    /// <summary>Some unit vector at right angles to the unit vector <paramref name="v"/>.</summary>
    public static Vector3 AnyPerpendicular(Vector3 v)
    {
        var c = Vector3.Cross(v, MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        return Vector3.Normalize(c);
    }
}
