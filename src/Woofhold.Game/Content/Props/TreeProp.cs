/*
 * Draws a tree or bush into a batch as a few coarse cylinders, cones and spheres, with nearly all
 * sizes given as fractions of the height. The variant turns the shape by 47 degrees a step and
 * picks the leaf colour, so neighbours look different without any randomness. A kind without a
 * case adds nothing.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>Low-poly trees and bushes; the trunk blocks movement, the crown does not.</summary>
public static class TreeProp
{
    /// <summary>Adds a tree standing at <paramref name="position"/>, <paramref name="height"/> metres tall.</summary>
    public static void Add(GeometryBatch batch, Vector3 position, TreeKind kind = TreeKind.Round, float height = 5f, int variant = 0)
    {
        using var _ = batch.At(position, variant * 47f);
        // A negative variant can leave a negative remainder, which falls to LeafDark.
        var leaf = (variant % 3) switch { 0 => Palette.Leaf, 1 => Palette.LeafLight, _ => Palette.LeafDark };
        switch (kind)
        {
            case TreeKind.Round:
                float trunk = height * 0.45f;
                batch.Cylinder(Vector3.Zero, height * 0.07f, trunk, Palette.Trunk, segments: 6);
                batch.Solid(new Vector3(0, trunk * 0.5f, 0), new Vector3(height * 0.08f, trunk, height * 0.08f));
                float r = height * 0.3f;
                // For height 5 the trunk is 2.25 and r 1.5, so this ball is centred at 3.3 and
                // tops out at 4.8, just under the full height.
                batch.Sphere(new Vector3(0, trunk + r * 0.7f, 0), new Vector3(r * 2f), leaf, segments: 8);
                batch.Sphere(new Vector3(r * 0.6f, trunk + r * 0.35f, r * 0.2f), new Vector3(r * 1.3f), leaf * 0.95f, segments: 6);
                batch.Sphere(new Vector3(-r * 0.5f, trunk + r * 0.4f, -r * 0.3f), new Vector3(r * 1.4f), leaf * 1.05f, segments: 6);
                break;
            case TreeKind.Pine:
                float stem = height * 0.22f;
                batch.Cylinder(Vector3.Zero, height * 0.06f, stem, Palette.Trunk, segments: 6);
                batch.Solid(new Vector3(0, stem * 0.5f, 0), new Vector3(height * 0.07f, stem, height * 0.07f));
                var pine = Palette.LeafDark;
                // The cones overlap to hide their bases: for height 10 they span 2.2 to 6.7, 4.7
                // to 8.7 and 7.0 to 10.2.
                batch.Cone(new Vector3(0, stem, 0), height * 0.42f, height * 0.45f, pine, segments: 7);
                batch.Cone(new Vector3(0, stem + height * 0.25f, 0), height * 0.33f, height * 0.4f, pine * 1.08f, segments: 7);
                batch.Cone(new Vector3(0, stem + height * 0.48f, 0), height * 0.22f, height * 0.32f, pine * 1.15f, segments: 7);
                break;
            case TreeKind.Bush:
                // Bushes add no solid, so players pass through. The ball dips slightly below the
                // ground, leaving no gap.
                batch.Sphere(new Vector3(0, height * 0.4f, 0), new Vector3(height * 1.3f, height * 0.9f, height * 1.2f), leaf, segments: 7);
                batch.Sphere(new Vector3(height * 0.45f, height * 0.3f, 0.1f), new Vector3(height * 0.8f, height * 0.65f, height * 0.8f), leaf * 1.06f, segments: 6);
                break;
        }
    }
}
