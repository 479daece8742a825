/*
 * Builds the dog's two meshes by adding scaled, coloured primitives to a mesh builder. Body merges
 * torso, head, face, ears, legs and collar into one mesh; Tail makes a separate one in its own
 * space, to be placed at TailAnchor. The overloads without arguments pass the golden palette to
 * the ones that take colours. Positions and sizes are plain numbers tuned against each other, so
 * moving one part usually means moving its neighbours.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Showcase;

/// <summary>
/// A low-poly dog built from spheres and cylinders with vertex colours, about one unit tall, facing +Z
/// with its paws on y = 0. The tail is a separate mesh (its base at the origin, pointing up) so that
/// it can wag on its own object.
/// </summary>
public static class DogMesh
{
    public static readonly Color GoldenCoat = new(0.86f, 0.6f, 0.3f);
    public static readonly Color Cream = new(0.96f, 0.86f, 0.66f);
    public static readonly Color DarkEar = new(0.66f, 0.4f, 0.18f);
    private static readonly Color Nose = new(0.09f, 0.07f, 0.07f);
    private static readonly Color Tongue = new(0.93f, 0.45f, 0.5f);
    private static readonly Color Collar = new(0.85f, 0.15f, 0.18f);
    private static readonly Color Tag = new(1f, 0.85f, 0.25f);

    /// <summary>Where the tail's object sits on the body.</summary>
    public static readonly Vector3 TailAnchor = new(0f, 0.78f, -0.46f);

    /// <summary>
    /// Colours the coat, the lighter parts (chest, muzzle and paws) and the ears from the
    /// arguments; nose, eyes, tongue, collar and tag keep fixed colours.
    /// </summary>
    public static Mesh Body(Color coat, Color belly, Color ears)
    {
        // Large rounded parts use the sphere built with 12 and small details the one built with 8,
        // which keeps the vertex count down.
        var sphere = Primitives.Sphere(12);
        var small = Primitives.Sphere(8);
        var leg = Primitives.Cylinder(8);
        var b = new MeshBuilder();

        b.Add(sphere, new Vector3(0, 0.62f, -0.02f), scale: new Vector3(0.56f, 0.5f, 1f), color: coat);
        b.Add(sphere, new Vector3(0, 0.66f, 0.3f), scale: new Vector3(0.48f, 0.5f, 0.44f), color: belly);
        b.Add(sphere, new Vector3(0, 1.06f, 0.52f), scale: new Vector3(0.5f, 0.48f, 0.5f), color: coat);
        b.Add(sphere, new Vector3(0, 0.98f, 0.78f), scale: new Vector3(0.27f, 0.22f, 0.32f), color: belly);
        b.Add(small, new Vector3(0, 1.03f, 0.94f), scale: new Vector3(0.1f, 0.08f, 0.08f), color: Nose);
        b.Add(small, new Vector3(0, 0.9f, 0.84f), scale: new Vector3(0.09f, 0.03f, 0.1f), color: Tongue);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Add(small, new Vector3(side * 0.12f, 1.14f, 0.74f), scale: new Vector3(0.085f, 0.095f, 0.06f), color: Nose);
            // The 0.015 is not multiplied by side, so both glints shift the same way, as from a
            // single light, instead of mirroring each other.
            b.Add(small, new Vector3(side * 0.12f + 0.015f, 1.16f, 0.765f), scale: new Vector3(0.025f, 0.025f, 0.02f), color: Color.White);
            // The ears' roll is multiplied by side, so the two tilt in mirror image.
            b.Add(sphere, new Vector3(side * 0.25f, 1.02f, 0.47f), new Vector3(8f, 0, side * 18f), new Vector3(0.12f, 0.34f, 0.22f), ears);
            foreach (float end in new[] { -1f, 1f })
            {
                // Gives the four feet x = ±0.17 and z = 0.28 or -0.32; the -0.02 matches the
                // torso's own offset.
                var foot = new Vector3(side * 0.17f, 0, end * 0.3f - 0.02f);
                b.Add(leg, foot + new Vector3(0, 0.24f, 0), scale: new Vector3(0.17f, 0.44f, 0.17f), color: coat);
                b.Add(small, foot + new Vector3(0, 0.05f, 0.03f), scale: new Vector3(0.2f, 0.11f, 0.25f), color: belly);
            }
        }
        b.Add(Primitives.Cylinder(12), new Vector3(0, 0.88f, 0.42f), new Vector3(28f, 0, 0), new Vector3(0.4f, 0.06f, 0.36f), Collar);
        b.Add(small, new Vector3(0, 0.76f, 0.56f), scale: new Vector3(0.08f, 0.08f, 0.03f), color: Tag);
        return b.Build("Dog body");
    }

    public static Mesh Body() => Body(GoldenCoat, Cream, DarkEar);

    public static Mesh Tail(Color coat, Color tip)
    {
        var b = new MeshBuilder();
        // A height of 0.4 centred at 0.2 puts the base at the origin, the point the tail turns
        // about. The tip at 0.42 overlaps the end and hides the join.
        b.Add(Primitives.Cylinder(8), new Vector3(0, 0.2f, 0), scale: new Vector3(0.09f, 0.4f, 0.09f), color: coat);
        b.Add(Primitives.Sphere(8), new Vector3(0, 0.42f, 0), scale: new Vector3(0.12f, 0.14f, 0.12f), color: tip);
        return b.Build("Dog tail");
    }

    public static Mesh Tail() => Tail(GoldenCoat, Cream);
}
