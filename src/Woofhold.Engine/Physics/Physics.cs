using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Ray casts and overlap queries against the running host's <see cref="PhysicsWorld"/>.
/// With no host running every query finds nothing.
/// </summary>
public static class Physics
{
    /// <summary>Every layer except <see cref="Layers.IgnoreRaycast"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    private static PhysicsWorld? World => GameHost.Current?.GetSystem<PhysicsWorld>();

    /// <summary>The first solid collider (triggers too, when asked) along <paramref name="ray"/> within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        return World?.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers) ?? false;
    }

    /// <summary>The first collider from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        return World?.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers) ?? false;
    }

    /// <summary>True when anything lies along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        World?.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, triggers) ?? new List<RaycastHit>();

    /// <summary>Colliders overlapping a sphere.</summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        World?.OverlapSphere(center, radius, layerMask, triggers) ?? new List<Collider>();

    /// <summary>Colliders overlapping a box (half extents, world rotation).</summary>
    public static List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Layers.All,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        World?.OverlapBox(center, halfExtents, rotation, layerMask, triggers) ?? new List<Collider>();

    /// <summary>Colliders overlapping an axis-aligned box.</summary>
    public static List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = Layers.All,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        OverlapBox(center, halfExtents, Quaternion.Identity, layerMask, triggers);
}
