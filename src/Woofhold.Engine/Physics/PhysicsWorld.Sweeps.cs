using System.Numerics;

namespace Woofhold.Engine;

/// <summary>The collision world's sphere sweeps and sphere checks, which allocate nothing.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The first collider a sphere of <paramref name="radius"/> meets when moved from <paramref name="origin"/>
    /// along <paramref name="direction"/> up to <paramref name="maxDistance"/>. A collider the sphere already
    /// touches at the start is met at distance 0 when the move heads into it, and passed when it heads away.
    /// Colliders for which <paramref name="skip"/> holds are passed through. Box corners are swept as a box
    /// grown by the radius, so the sphere stops a little early there, never late.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore, Func<Collider, bool>? skip = null)
    {
        hit = default;
        if (!PrepareRay(ref direction, maxDistance) || !float.IsFinite(maxDistance) || !(radius >= 0f)) return false;
        Sync();
        var start = WorldShape.Sphere(origin, radius);
        var end = origin + direction * maxDistance;
        var swept = new Aabb(Vector3.Min(origin, end), Vector3.Max(origin, end)).Expanded(radius);
        _candidates.Clear();
        _grid.Query(swept, _candidates);
        float best = maxDistance;
        Collider? met = null;
        var normal = Vector3.Zero;
        foreach (int slot in _candidates)
        {
            var c = _slots[slot]!;
            if (!Passes(c, layerMask, triggers) || !swept.Overlaps(c.Shape.Bounds) || (skip is not null && skip(c))) continue;
            var contact = ShapeContact.Compute(start, c.Shape);
            if (contact.Depth >= 0f)
            {
                if (Vector3.Dot(direction, contact.Normal) >= 0f) continue;
                best = 0f;
                met = c;
                normal = contact.Normal;
                break;
            }
            if (!ShapeRaycast.Cast(Grown(c.Shape, radius), origin, direction, best, out float d, out var n) || (met is not null && d >= best)) continue;
            best = d;
            met = c;
            normal = n;
        }
        if (met is null) return false;
        hit = new RaycastHit(met, origin + direction * best, normal, best);
        return true;
    }

    /// <summary>Whether a sphere touches any collider of <paramref name="layerMask"/> for which <paramref name="only"/> holds (every one when null).</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Ignore,
        Func<Collider, bool>? only = null)
    {
        var shape = WorldShape.Sphere(center, radius);
        if (!float.IsFinite(shape.Bounds.Min.X) || !float.IsFinite(shape.Bounds.Max.Y)) return false;
        Sync();
        _candidates.Clear();
        _grid.Query(shape.Bounds, _candidates);
        foreach (int slot in _candidates)
        {
            var c = _slots[slot]!;
            if (!Passes(c, layerMask, triggers) || !shape.Bounds.Overlaps(c.Shape.Bounds) || (only is not null && !only(c))) continue;
            if (ShapeContact.Compute(shape, c.Shape).Depth >= 0f) return true;
        }
        return false;
    }

    // The shape every point of which lies within the radius of the original: where a swept sphere's centre may not go.
    private static WorldShape Grown(in WorldShape s, float radius)
    {
        var g = s;
        if (s.Kind == ShapeKind.Box) g.HalfExtents += new Vector3(radius);
        else g.Radius += radius;
        g.Bounds = s.Bounds.Expanded(radius);
        return g;
    }
}
