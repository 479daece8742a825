/*
 * Answers ray, overlap and motor-blocker queries in two stages: the grid narrows the world to
 * slots, then exact shape tests decide. Raycast walks the grid cells along the ray and keeps the
 * nearest hit; the other queries gather slots into _candidates and test them all. Each calls Sync
 * before it reads the grid or a collider's Shape. _candidates is shared and refilled by each query
 * that uses it, so one query must be done with it before another begins.
 */
using System.Numerics;

namespace Woofhold.Engine;

/// <summary>The collision world's queries: ray casts, overlaps and the character motor's blockers.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The first collider along a ray within <paramref name="maxDistance"/>, among the layers of
    /// <paramref name="layerMask"/>. Colliders the ray starts inside are not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        if (!PrepareRay(ref direction, maxDistance)) return false;
        Sync();
        var query = new RayQuery(origin, direction, maxDistance, layerMask, triggers);
        // One stamp covers both loops below, so a slot met again in a later cell is not tested
        // twice.
        _grid.NewStamp();
        foreach (int slot in _grid.LargeSlots)
            if (_grid.Visit(slot)) TestRay(ref query, slot);
        var walk = _grid.WalkRay(origin, direction, maxDistance);
        while (walk.Next(out var cell, out float leave))
        {
            foreach (int slot in cell)
                if (_grid.Visit(slot)) TestRay(ref query, slot);
            // A collider can reach beyond the cell that lists it, so a hit ends the walk only if
            // it lies no farther than where the ray leaves this cell. With leave at 4, a hit at
            // 3.2 is final, but one at 5 is not: the next cell may hold a collider at 4.5.
            if (query.Found && query.Best <= leave) break;
        }
        if (!query.Found) return false;
        hit = new RaycastHit(query.Collider!, origin + direction * query.Best, query.Normal, query.Best);
        return true;
    }

    /// <summary>Every collider along a ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var hits = new List<RaycastHit>();
        if (!PrepareRay(ref direction, maxDistance)) return hits;
        Sync();
        // An endless ray gets a fixed box, since a zero direction component times infinity is NaN
        // and would spoil the corners.
        var bounds = float.IsFinite(maxDistance)
            ? new Aabb(Vector3.Min(origin, origin + direction * maxDistance), Vector3.Max(origin, origin + direction * maxDistance))
            : new Aabb(new Vector3(-1e7f), new Vector3(1e7f));
        _candidates.Clear();
        _grid.Query(bounds, _candidates);
        foreach (int slot in _candidates)
        {
            var c = _slots[slot]!;
            if (!Passes(c, layerMask, triggers)) continue;
            if (ShapeRaycast.Cast(c.Shape, origin, direction, maxDistance, out float d, out var n))
                hits.Add(new RaycastHit(c, origin + direction * d, n, d));
        }
        // The sort is not stable, so hits at equal distances come in no set order.
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return hits;
    }

    /// <summary>Colliders that overlap (or touch) a sphere.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Sphere(center, radius), null, layerMask, triggers);

    /// <summary>Colliders that overlap (or touch) a box of half extents <paramref name="halfExtents"/>.</summary>
    public List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Layers.All,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Box(center, rotation, halfExtents), null, layerMask, triggers);

    /// <summary>Colliders that overlap (or touch) a capsule between two points.</summary>
    public List<Collider> OverlapCapsule(Vector3 pointA, Vector3 pointB, float radius, int layerMask = Layers.All,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Capsule(pointA, pointB, radius), null, layerMask, triggers);

    /// <summary>
    /// Results come in grid order, not by distance. A null ignore leaves nothing out.
    /// </summary>
    private List<Collider> Overlap(in WorldShape shape, Collider? ignore, int layerMask, QueryTriggers triggers)
    {
        var result = new List<Collider>();
        if (!float.IsFinite(shape.Bounds.Min.X) || !float.IsFinite(shape.Bounds.Max.Y)) return result;
        Sync();
        _candidates.Clear();
        _grid.Query(shape.Bounds, _candidates);
        foreach (int slot in _candidates)
        {
            var c = _slots[slot]!;
            if (c == ignore || !Passes(c, layerMask, triggers) || !shape.Bounds.Overlaps(c.Shape.Bounds)) continue;
            // Depth 0 is bare touching and counts as overlap; a negative depth is a gap.
            if (ShapeContact.Compute(shape, c.Shape).Depth >= 0f) result.Add(c);
        }
        return result;
    }

    /// <summary>
    /// Solid colliders that <paramref name="shape"/> (a character motor's collider moved to where it wants
    /// to be) sinks into, with the way out of each; dynamic bodies lighter than <paramref name="pushableMass"/>
    /// are left out, since the motor pushes them instead.
    /// </summary>
    internal void CollectBlockers(in WorldShape shape, IPhysicsMotor motor, float pushableMass, List<MotorContact> results)
    {
        // The caller owns the list; what it held before is dropped, even when nothing blocks.
        results.Clear();
        Sync();
        _candidates.Clear();
        _grid.Query(shape.Bounds, _candidates);
        foreach (int slot in _candidates)
        {
            var c = _slots[slot]!;
            // Layers are not consulted here: any solid collider can block, apart from those this
            // motor moves itself.
            if (c.IsTrigger || c.Motor == motor || !shape.Bounds.Overlaps(c.Shape.Bounds)) continue;
            // With pushableMass 50, a dynamic body of mass 20 is skipped, while one of exactly 50,
            // a kinematic body of any mass and scenery without a body all stay.
            if (c.Body is { IsKinematic: false } body && body.Mass < pushableMass) continue;
            var contact = ShapeContact.Compute(shape, c.Shape);
            // Stricter than the overlap test: at depth 0 there is nothing to push out of.
            if (contact.Depth > 0f) results.Add(new MotorContact(c, contact.Normal, contact.Depth));
        }
    }

    /// <summary>
    /// Scales the caller's direction to unit length, so distances along it are world units: (0, 3,
    /// 4) becomes (0, 0.6, 0.8). A maxDistance of zero or infinity is accepted.
    /// </summary>
    private static bool PrepareRay(ref Vector3 direction, float maxDistance)
    {
        if (float.IsNaN(maxDistance) || maxDistance < 0f) return false;
        float len = direction.Length();
        // Written as a negated comparison so that a NaN length is refused too.
        if (!(len > 1e-9f) || !float.IsFinite(len)) return false;
        direction /= len;
        return true;
    }

    private static bool Passes(Collider c, int layerMask, QueryTriggers triggers) =>
        Layers.Contains(layerMask, c.Owner.Layer) && (!c.IsTrigger || triggers == QueryTriggers.Collide);

    /// <summary>
    /// Holds one ray's settings and its best hit so far. It is a mutable struct, so it must be
    /// passed by ref or the hits found are lost in a copy.
    /// </summary>
    private struct RayQuery(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        public readonly Vector3 Origin = origin;
        public readonly Vector3 Direction = direction;
        public readonly int LayerMask = layerMask;
        public readonly QueryTriggers Triggers = triggers;
        /// <summary>
        /// Starts as the ray's limit and shrinks with each nearer hit, so later tests reject
        /// farther colliders sooner.
        /// </summary>
        public float Best = maxDistance;
        public bool Found;
        public Collider? Collider;
        public Vector3 Normal;
    }

    private void TestRay(ref RayQuery q, int slot)
    {
        var c = _slots[slot]!;
        if (!Passes(c, q.LayerMask, q.Triggers)) return;
        if (!c.Shape.Bounds.IntersectRay(q.Origin, q.Direction, q.Best, out _, out _)) return;
        if (!ShapeRaycast.Cast(c.Shape, q.Origin, q.Direction, q.Best, out float d, out var n)) return;
        // The first hit may lie exactly at maxDistance; after that only a strictly nearer one
        // replaces it, so on a tie the collider tested first wins.
        if (q.Found && d >= q.Best) return;
        q.Best = d;
        q.Found = true;
        q.Collider = c;
        q.Normal = n;
    }
}
