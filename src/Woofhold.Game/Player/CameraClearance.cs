using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>
/// The follow camera's view tests. A ray is fattened to a sphere of <see cref="Radius"/> by casting
/// it from the centre and four points round its rim, so the camera keeps clear of edges a thin ray
/// slips past. Thin props (lamp posts, fence rails: one long side, the others slender) do not count:
/// pulling the camera in for a pole in front of it would only jolt the view.
/// </summary>
public static class CameraClearance
{
    /// <summary>The camera's own size: how near a surface it may come.</summary>
    public const float Radius = 0.3f;

    /// <summary>A collider is a thin prop when all but its longest side are under this.</summary>
    public const float ThinSide = 0.4f;

    /// <summary>The free distance along <paramref name="direction"/> (unit), up to <paramref name="maxDistance"/>.</summary>
    public static bool SphereCast(PhysicsWorld world, Vector3 origin, Vector3 direction, Vector3 right, Vector3 up, float maxDistance,
        int layers, out float distance)
    {
        distance = maxDistance;
        bool hit = false;
        for (int i = 0; i < 5; i++)
        {
            var offset = i switch { 1 => right, 2 => -right, 3 => up, 4 => -up, _ => Vector3.Zero } * Radius;
            if (!Cast(world, origin + offset, direction, distance, layers, out float d)) continue;
            distance = d;
            hit = true;
        }
        return hit;
    }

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
