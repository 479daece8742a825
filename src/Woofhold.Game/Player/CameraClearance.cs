using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>
/// The follow camera's view tests. The camera is a sphere of <see cref="Radius"/> swept back from the
/// pivot, so it keeps clear of edges and thin walls a ray slips past. Thin props (lamp posts, fence
/// rails: one long side, the others slender) do not pull it in while they stand between: that would only
/// jolt the view. But it never rests inside one: when its spot touches a thin prop it comes in to just
/// before the first one, which then stands behind it.
/// </summary>
public static class CameraClearance
{
    /// <summary>The camera's own size: how near a surface it may come.</summary>
    public const float Radius = 0.3f;

    /// <summary>The tag of a prop with a renderer of its own that the camera hides, not pulls in for, when it stands in the way.</summary>
    public const string SeeThroughTag = "SeeThrough";

    /// <summary>A collider is a thin prop when all but its longest side are under this.</summary>
    public const float ThinSide = 0.4f;

    private static readonly Func<Collider, bool> Thin = IsThin;
    private static readonly Func<Collider, bool> Solid = static c => !IsThin(c);

    /// <summary>
    /// The free distance along <paramref name="direction"/> (unit), up to <paramref name="maxDistance"/>, for a
    /// camera-sized sphere: true, with the distance, when something solid is met on the way.
    /// </summary>
    public static bool SphereCast(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layers, out float distance)
    {
        bool hit = world.SphereCast(origin, Radius, direction, out var solid, maxDistance, layers, skip: Thin);
        distance = hit ? solid.Distance : maxDistance;
        return hit;
    }

    /// <summary>
    /// Where along <paramref name="direction"/> the camera may rest, no further than <paramref name="wanted"/>,
    /// without sitting in a thin prop: <paramref name="wanted"/> itself, or just before the first thin prop.
    /// </summary>
    public static float ClearOfThinProps(PhysicsWorld world, Vector3 origin, Vector3 direction, float wanted, int layers)
    {
        if (!TouchesThinProp(world, origin + direction * wanted, layers)) return wanted;
        return world.SphereCast(origin, Radius, direction, out var first, wanted, layers, skip: Solid) ? first.Distance : wanted;
    }

    /// <summary>Whether a camera at <paramref name="at"/> would touch a thin prop.</summary>
    public static bool TouchesThinProp(PhysicsWorld world, Vector3 at, int layers) => world.CheckSphere(at, Radius, layers, only: Thin);

    /// <summary>A ray test that looks past thin props.</summary>
    public static bool Cast(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layers, out float distance)
    {
        float travelled = 0f;
        for (int tries = 0; tries < 4; tries++)
        {
            if (!world.Raycast(origin + direction * travelled, direction, out var hit, maxDistance - travelled, layers)) break;
            if (!IsThin(hit.Collider))
            {
                distance = travelled + hit.Distance;
                return true;
            }
            // Carry on just past the prop's near face; the ray does not hit what it starts inside.
            travelled += hit.Distance + 0.02f;
            if (travelled >= maxDistance) break;
        }
        distance = maxDistance;
        return false;
    }

    public static bool IsThin(Collider collider)
    {
        var size = collider.Bounds.Max - collider.Bounds.Min;
        float a = size.X, b = size.Y, c = size.Z;
        // The middle of the three sides.
        float middle = MathF.Max(MathF.Min(a, b), MathF.Min(MathF.Max(a, b), c));
        return middle < ThinSide;
    }
}
