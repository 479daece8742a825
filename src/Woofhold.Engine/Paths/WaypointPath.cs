using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// A prepared path through waypoints: the object's children in order (when it has any) or
/// <see cref="Points"/> in the object's own space. It may close into a loop and may be smoothed into a
/// curve through the points (Catmull–Rom). Moving the path object or its waypoints re-prepares the path.
/// </summary>
public sealed class WaypointPath : Component
{
    /// <summary>Waypoints in the path object's local space, used when the object has no children.</summary>
    public List<Vector3> Points = new();

    /// <summary>The last waypoint leads back to the first.</summary>
    public bool Loop;

    /// <summary>A smooth curve through the waypoints instead of straight legs.</summary>
    public bool Smooth;

    /// <summary>Straight pieces per leg of a smooth path.</summary>
    public int SamplesPerLeg = 8;

    [NotCopied] private readonly List<Vector3> _samples = new();
    [NotCopied] private readonly List<float> _lengths = new();
    [NotCopied] private long _signature = long.MinValue;

    /// <summary>Total length in world units (a loop includes the closing leg).</summary>
    public float Length
    {
        get
        {
            Prepare();
            return _lengths.Count == 0 ? 0f : _lengths[^1];
        }
    }

    /// <summary>The waypoints in world space, in order.</summary>
    public List<Vector3> WorldPoints()
    {
        var result = new List<Vector3>();
        if (Transform.ChildCount > 0)
            foreach (var child in Transform.Children) result.Add(child.Position);
        else
            foreach (var p in Points) result.Add(Transform.TransformPoint(p));
        return result;
    }

    /// <summary>Position and unit direction at <paramref name="distance"/> along the path (wrapped on loops, clamped on open paths).</summary>
    public (Vector3 Position, Vector3 Direction) Evaluate(float distance)
    {
        Prepare();
        if (_samples.Count == 0) return (Transform.Position, Transform.Forward);
        if (_samples.Count == 1) return (_samples[0], Transform.Forward);
        float length = _lengths[^1];
        if (!float.IsFinite(distance)) distance = 0f;
        distance = Loop && length > 0f ? ((distance % length) + length) % length : Math.Clamp(distance, 0f, length);
        int hi = _lengths.BinarySearch(distance);
        if (hi < 0) hi = ~hi;
        hi = Math.Clamp(hi, 1, _samples.Count - 1);
        int lo = hi - 1;
        float span = _lengths[hi] - _lengths[lo];
        float t = span > 1e-6f ? (distance - _lengths[lo]) / span : 0f;
        var dir = _samples[hi] - _samples[lo];
        dir = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : Transform.Forward;
        return (Vector3.Lerp(_samples[lo], _samples[hi], t), dir);
    }

    /// <summary>The distance along the path of the point nearest to <paramref name="world"/>.</summary>
    public float NearestDistance(Vector3 world)
    {
        Prepare();
        float best = float.MaxValue, at = 0f;
        for (int i = 1; i < _samples.Count; i++)
        {
            var q = Geometry.ClosestPointOnSegment(_samples[i - 1], _samples[i], world);
            float d = Vector3.DistanceSquared(q, world);
            if (d >= best) continue;
            best = d;
            at = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], q);
        }
        return at;
    }

    private void Prepare()
    {
        long signature = Signature();
        if (signature == _signature) return;
        _signature = signature;
        _samples.Clear();
        _lengths.Clear();
        var points = WorldPoints();
        if (points.Count == 0) return;
        if (Loop && points.Count > 2) points.Add(points[0]);
        if (Smooth && points.Count > 2) AddCurve(points);
        else _samples.AddRange(points);
        float total = 0f;
        _lengths.Add(0f);
        for (int i = 1; i < _samples.Count; i++)
        {
            total += Vector3.Distance(_samples[i - 1], _samples[i]);
            _lengths.Add(total);
        }
    }

    private void AddCurve(List<Vector3> points)
    {
        int legs = points.Count - 1;
        int samples = Math.Clamp(SamplesPerLeg, 1, 64);
        for (int i = 0; i < legs; i++)
        {
            var p0 = Neighbour(points, i - 1);
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = Neighbour(points, i + 2);
            for (int s = 0; s < samples; s++)
                _samples.Add(CatmullRom(p0, p1, p2, p3, s / (float)samples));
        }
        _samples.Add(points[^1]);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    // Past the ends an open path repeats its end points; a loop wraps round (its last point repeats the first).
    private Vector3 Neighbour(List<Vector3> points, int i)
    {
        if (i >= 0 && i < points.Count) return points[i];
        if (!Loop) return points[Math.Clamp(i, 0, points.Count - 1)];
        int unique = points.Count - 1;
        return points[((i % unique) + unique) % unique];
    }

    private long Signature()
    {
        long s = Transform.WorldVersion * 31L + Points.Count * 7L + (Loop ? 1 : 0) + (Smooth ? 2 : 0) + SamplesPerLeg * 131L;
        foreach (var child in Transform.Children) s = s * 17 + child.WorldVersion;
        if (Transform.ChildCount == 0)
            foreach (var p in Points) s = s * 17 + p.GetHashCode();
        return s;
    }
}
