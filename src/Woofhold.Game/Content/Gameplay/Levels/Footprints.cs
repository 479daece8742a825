/*
 * Walks a route leg by leg, has Print add one quad per step to a single mesh builder, and returns
 * the trail inactive, so the caller must switch it on.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// A trail of glowing footprints along ground points, left and right in turn, as one small unlit mesh
/// (two triangles a print). Off until a task shows it.
/// </summary>
public static class Footprints
{
    public const float Stride = 0.7f;

    private static readonly Lazy<Material> Glow = new(() => new Material("Footprints", new Color(1f, 0.85f, 0.35f, 0.8f)) { Unlit = true });

    public static SceneObject Build(Transform parent, string name, params Vector3[] route)
    {
        var trail = new SceneObject(name, parent);
        var b = new MeshBuilder();
        // Declared outside the loop so that the feet keep alternating across corners.
        bool left = true;
        for (int i = 0; i + 1 < route.Length; i++)
        {
            var from = route[i];
            var along = route[i + 1] - from;
            along.Y = 0f;
            float length = along.Length();
            // Repeated points, or points that differ only in height, would otherwise divide by
            // zero below.
            if (length < 1e-3f) continue;
            var forward = along / length;
            var side = new Vector3(forward.Z, 0f, -forward.X);
            // Each leg starts afresh at 0.3: a leg 2 long gets prints at 0.3, 1.0 and 1.7.
            for (float d = 0.3f; d < length; d += Stride)
            {
                var centre = from + forward * d + side * (left ? -0.14f : 0.14f) + new Vector3(0, 0.03f, 0);
                Print(b, centre, forward, side);
                left = !left;
            }
        }
        var renderer = trail.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build(name);
        renderer.Material = Glow.Value;
        trail.SetActive(false);
        return trail;
    }

    private static void Print(MeshBuilder b, Vector3 centre, Vector3 forward, Vector3 side)
    {
        // These are half extents, so a print is 0.3 long and 0.14 wide.
        var f = forward * 0.15f;
        var s = side * 0.07f;
        b.AddFlatQuad(centre - f - s, centre - f + s, centre + f + s, centre + f - s, Vector3.UnitY);
    }
}
