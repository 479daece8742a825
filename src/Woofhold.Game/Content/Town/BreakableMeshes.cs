/*
 * Builds the meshes for the town's breakable props from simple solids and keeps one per kind. For
 * looks in the cache, and on a miss Make starts an empty GeometryBatch, hands it to the method for
 * that kind and bakes the result into a mesh named after the kind. The shape methods only add to
 * the batch they are given, with y = 0 as the ground. Boxes and spheres are placed by their
 * centre, cylinders by the middle of their base. Parts overlap or stand slightly proud of each
 * other so that surfaces do not coincide and flicker.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Town;

/// <summary>
/// One shared mesh per kind of breakable prop, each standing on the ground at its origin and sized for a
/// dog to run into. Props of a kind differ only by their turn, so they share the mesh.
/// </summary>
public static class BreakableMeshes
{
    /// <summary>
    /// The mesh is shared by all props of a kind, so changing it for one would change the others
    /// too.
    /// </summary>
    private static readonly SharedCache<BreakableKind, Mesh> Cache = new();

    public static Mesh For(BreakableKind kind) => Cache.Get(kind, Make);

    private static Mesh Make(BreakableKind kind)
    {
        var b = new GeometryBatch();
        // There is no default case: a kind without its own case leaves the batch empty, so a new
        // enum member needs a line here.
        switch (kind)
        {
            case BreakableKind.Crate: Crate(b); break;
            case BreakableKind.Box: CardboardBox(b); break;
            case BreakableKind.Bottle: Bottles(b); break;
            case BreakableKind.WaterMelon: WaterMelon(b); break;
            case BreakableKind.Statue: Statue(b); break;
            case BreakableKind.Barrel: Barrel(b); break;
            case BreakableKind.Vase: Vase(b); break;
            case BreakableKind.Plant: Plant(b); break;
        }
        return b.BuildMesh(kind.ToString());
    }

    private static void Crate(GeometryBatch b)
    {
        const float s = 0.8f;
        // The core is 0.04 smaller than the crate, so its sides lie at 0.38 and the battens and
        // rails stand out from it.
        b.Box(new Vector3(0, s / 2, 0), new Vector3(s - 0.04f, s - 0.04f, s - 0.04f), Palette.WoodLight);
        // Edge battens and a diagonal brace on two faces.
        foreach (float x in new[] { -s / 2 + 0.05f, s / 2 - 0.05f })
            foreach (float z in new[] { -s / 2 + 0.05f, s / 2 - 0.05f })
                b.Box(new Vector3(x, s / 2, z), new Vector3(0.11f, s, 0.11f), Palette.Wood);
        foreach (float y in new[] { 0.05f, s - 0.05f })
            b.Box(new Vector3(0, y, 0), new Vector3(s, 0.1f, s), Palette.Wood);
        // A length of 1.0 at 45 degrees, with the 0.1 width, spans about 0.78 each way and so
        // stays within the 0.8 face. The brace's back touches the core at 0.38 and its front
        // reaches 0.42, just past the battens.
        b.TiltedBox(new Vector3(0, s / 2, -s / 2), new Vector3(0.1f, s * 1.25f, 0.04f), new Vector3(0, 0, 45), Palette.Wood);
        b.TiltedBox(new Vector3(s / 2, s / 2, 0), new Vector3(0.04f, s * 1.25f, 0.1f), new Vector3(45, 0, 0), Palette.Wood);
    }

    private static void CardboardBox(GeometryBatch b)
    {
        var card = Color.FromHex("#C99A62");
        b.Box(new Vector3(0, 0.28f, 0), new Vector3(0.7f, 0.56f, 0.6f), card);
        // The tape straddles the lid at 0.56 and is 0.02 longer than the box, so it shows at both
        // ends.
        b.Box(new Vector3(0, 0.565f, 0), new Vector3(0.12f, 0.02f, 0.62f), Palette.Sand);
        // Centred 0.005 outside the face at -0.3, so the label's back rests on the card.
        b.Box(new Vector3(0.2f, 0.3f, -0.305f), new Vector3(0.2f, 0.12f, 0.01f), Palette.Trim);
    }

    private static void Bottles(GeometryBatch b)
    {
        b.Box(new Vector3(0, 0.06f, 0), new Vector3(0.8f, 0.12f, 0.6f), Palette.Wood);
        var glass = new[] { Color.FromHex("#3FA65A"), Color.FromHex("#8B5A2B"), Color.FromHex("#3F8FD0") };
        // Spots start at 0.12, the top of the tray, and pair with the glass colours by index, so
        // both arrays need the same length.
        var spots = new[] { new Vector3(-0.22f, 0.12f, -0.12f), new Vector3(0.2f, 0.12f, -0.1f), new Vector3(0, 0.12f, 0.16f) };
        for (int i = 0; i < spots.Length; i++)
        {
            b.Cylinder(spots[i], 0.22f, 0.42f, glass[i], segments: 8);
            b.Cone(spots[i] + new Vector3(0, 0.42f, 0), 0.22f, 0.14f, glass[i], segments: 8);
            // The neck starts at 0.5, inside the shoulder cone that runs from 0.42 to 0.56, so no
            // gap shows; the cap then sits on its end at 0.64.
            b.Cylinder(spots[i] + new Vector3(0, 0.5f, 0), 0.08f, 0.14f, glass[i], segments: 6);
            b.Cylinder(spots[i] + new Vector3(0, 0.64f, 0), 0.09f, 0.03f, Palette.Yellow, segments: 6);
            // Slightly wider than the body, 0.225 against 0.22, so the label wraps around the
            // glass.
            b.Cylinder(spots[i] + new Vector3(0, 0.15f, 0), 0.225f, 0.12f, Palette.Trim, segments: 8);
        }
    }

    private static void WaterMelon(GeometryBatch b)
    {
        var rind = Color.FromHex("#2E8B3E");
        // A centre height of half the 0.54 thickness makes the melon just touch the ground.
        b.Sphere(new Vector3(0, 0.27f, 0), new Vector3(0.8f, 0.54f, 0.56f), rind, segments: 10);
        // Lighter bands along the melon.
        foreach (float z in new[] { -0.14f, 0f, 0.14f })
            b.Sphere(new Vector3(0, 0.27f, z), new Vector3(0.81f, 0.5f, 0.06f), Palette.LeafLight, segments: 8);
        b.Cylinder(new Vector3(0.4f, 0.3f, 0), 0.04f, 0.08f, Palette.Trunk, segments: 4);
    }

    private static void Statue(GeometryBatch b)
    {
        var stone = Color.FromHex("#D9D4CC");
        b.Box(new Vector3(0, 0.3f, 0), new Vector3(1.0f, 0.6f, 1.0f), Palette.StoneDark);
        b.Box(new Vector3(0, 0.64f, 0), new Vector3(1.1f, 0.08f, 1.1f), Palette.Stone);
        // A sitting dog on the plinth.
        b.Sphere(new Vector3(0, 1.05f, -0.05f), new Vector3(0.55f, 0.8f, 0.6f), stone, segments: 8);
        b.Sphere(new Vector3(0, 1.55f, 0.12f), new Vector3(0.42f, 0.4f, 0.42f), stone, segments: 8);
        b.Sphere(new Vector3(0, 1.5f, 0.36f), new Vector3(0.2f, 0.16f, 0.24f), stone * 0.95f, segments: 6);
        // One pass per side adds an ear and a front leg; the leg stands slightly further in, at
        // 0.153 instead of 0.17.
        foreach (float x in new[] { -0.17f, 0.17f })
        {
            b.Sphere(new Vector3(x, 1.7f, 0.05f), new Vector3(0.12f, 0.26f, 0.08f), stone * 0.92f, segments: 6);
            b.Cylinder(new Vector3(x * 0.9f, 0.68f, 0.22f), 0.14f, 0.5f, stone, segments: 6);
        }
        b.Sphere(new Vector3(0.25f, 0.75f, -0.32f), new Vector3(0.3f, 0.12f, 0.12f), stone, segments: 6);
    }

    private static void Barrel(GeometryBatch b)
    {
        b.Cylinder(Vector3.Zero, 0.62f, 0.9f, Palette.Wood, segments: 10);
        // The wider belly covers heights 0.25 to 0.65. The hoops are narrower than it, so they
        // must stay above or below that range to be seen.
        b.Cylinder(new Vector3(0, 0.25f, 0), 0.68f, 0.4f, Palette.Wood * 1.08f, segments: 10);
        foreach (float y in new[] { 0.1f, 0.72f })
            b.Cylinder(new Vector3(0, y, 0), 0.66f, 0.07f, Palette.MetalDark, segments: 10);
        b.Cylinder(new Vector3(0, 0.9f, 0), 0.5f, 0.01f, Palette.WoodLight, segments: 10);
    }

    private static void Vase(GeometryBatch b)
    {
        var glaze = Color.FromHex("#4F7FD6");
        b.Cylinder(Vector3.Zero, 0.3f, 0.08f, glaze * 0.85f, segments: 10);
        // The body spans 0.04 to 0.6 and so overlaps both the foot, which ends at 0.08, and the
        // neck, which starts at 0.55.
        b.Sphere(new Vector3(0, 0.32f, 0), new Vector3(0.52f, 0.56f, 0.52f), glaze, segments: 10);
        b.Cylinder(new Vector3(0, 0.55f, 0), 0.22f, 0.22f, glaze, segments: 10);
        b.Cylinder(new Vector3(0, 0.76f, 0), 0.32f, 0.06f, Palette.Trim, segments: 10);
        // Only 0.01 wider than the body, so just a thin painted band shows around its middle.
        b.Sphere(new Vector3(0, 0.34f, 0), new Vector3(0.53f, 0.08f, 0.53f), Palette.Trim, segments: 10);
    }

    private static void Plant(GeometryBatch b)
    {
        b.Cylinder(Vector3.Zero, 0.42f, 0.42f, Palette.RoofRed, segments: 8);
        b.Cylinder(new Vector3(0, 0.4f, 0), 0.48f, 0.06f, Palette.RoofRedDark, segments: 8);
        b.Sphere(new Vector3(0, 0.78f, 0), new Vector3(0.7f, 0.6f, 0.7f), Palette.Leaf, segments: 8);
        b.Sphere(new Vector3(0.12f, 1.02f, 0.05f), new Vector3(0.4f, 0.38f, 0.4f), Palette.LeafLight, segments: 6);
        // At height 0.92 the large leaf ball is about 0.31 from its axis to its surface. The
        // flowers' centres lie 0.26 to 0.28 out, so their outer sides reach past the leaves.
        foreach (var (x, z) in new[] { (-0.2f, 0.2f), (0.24f, -0.12f), (0f, -0.26f) })
            b.Sphere(new Vector3(x, 0.92f, z), new Vector3(0.12f), Palette.FlowerPink, segments: 4);
    }
}
