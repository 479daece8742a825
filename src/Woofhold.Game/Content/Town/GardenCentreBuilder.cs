/*
 * Collects the garden's static shapes in one GeometryBatch and bakes them into a single object,
 * while the plants and vases go to the shared BreakableSet as separate props. Build takes the lawn
 * and the fence corners from the four edge constants and the greenhouse from its town anchor, and
 * passes the same batch to AddGreenhouse to be filled further. Beds, trees and props have their
 * own literal positions, so changing an edge constant does not move them.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Town;

/// <summary>
/// The garden centre west of the square (x -58..-24, z -58..-22): a fenced lawn with gravel paths, an
/// open-sided greenhouse with plant tables, and rows of potted plants and vases for sale.
/// </summary>
public static class GardenCentreBuilder
{
    /// <summary>
    /// North is the larger z (-22 against -58), so North - South gives a positive depth of 36 and
    /// East - West a width of 34.
    /// </summary>
    public const float West = -58f, East = -24f, North = -22f, South = -58f;

    public static SceneObject Build(Transform parent, BreakableSet breakables)
    {
        var b = new GeometryBatch();
        b.Flat(new Vector3((West + East) / 2, 0.015f, (North + South) / 2), new Vector2(East - West, North - South), Palette.Grass);
        // The path lies 0.007 above the lawn, because two surfaces at the same height would
        // flicker through each other.
        b.Flat(new Vector3((West + East) / 2, 0.022f, -40), new Vector2(East - West, 3f), Palette.Sand);
        b.Flat(new Vector3(-40, 0.022f, (North + -40) / 2), new Vector2(3f, -40 - North), Palette.Sand);
        // The two northern runs leave x -42 to -38 open, a gap four units wide centred on x = -40.
        FenceProp.AddRun(b, new Vector3(West, 0, North), new Vector3(-42, 0, North), pickets: true, Palette.LeafDark);
        FenceProp.AddRun(b, new Vector3(-38, 0, North), new Vector3(East, 0, North), pickets: true, Palette.LeafDark);
        FenceProp.AddRun(b, new Vector3(West, 0, South), new Vector3(East, 0, South), color: Palette.LeafDark);
        FenceProp.AddRun(b, new Vector3(West, 0, North), new Vector3(West, 0, South), color: Palette.LeafDark);
        FenceProp.AddRun(b, new Vector3(East, 0, North), new Vector3(East, 0, -42), color: Palette.LeafDark);
        FenceProp.AddRun(b, new Vector3(East, 0, -38), new Vector3(East, 0, South), color: Palette.LeafDark);
        // An arch over the east entrance.
        foreach (float z in new[] { -42f, -38f }) b.Box(new Vector3(East, 1.4f, z), new Vector3(0.25f, 2.8f, 0.25f), Palette.Trim, solid: true);
        b.Box(new Vector3(East, 2.9f, -40), new Vector3(0.3f, 0.5f, 4.4f), Palette.Leaf);
        // The anchor marks a spot outside: z -44 minus 6 puts the centre at -50, and half the
        // depth of 9 brings the nearest posts only to -45.5.
        AddGreenhouse(b, TownAnchors.Greenhouse.Position + new Vector3(0, 0, -6));
        // i % 3 gives the column and the whole-number i / 3 the row, so i = 5 stands at x -47.6, z
        // -28.4, turned 200 degrees.
        for (int i = 0; i < 9; i++)
            breakables.Add(BreakableKind.Plant, new Vector3(-52 + (i % 3) * 2.2f, 0, -31 + (i / 3) * 2.6f), i * 40);
        // Even vases stand at z -37 and odd ones at -43, three units either side of the path's
        // middle, which keeps the path clear.
        for (int i = 0; i < 9; i++)
            breakables.Add(BreakableKind.Vase, new Vector3(-52.5f + i * 2.6f, 0, i % 2 == 0 ? -37f : -43f), i * 25);
        // Beds of flowers for sale in the south-east corner.
        var colours = new[] { Palette.FlowerRed, Palette.FlowerYellow, Palette.FlowerPink, Palette.FlowerPurple };
        // Adding row to the colour index shifts the sequence by one per bed, so row 0 starts red
        // and row 2 pink.
        for (int row = 0; row < 3; row++)
        {
            var bed = new Vector3(-31.5f, 0, -50 - row * 2.4f);
            b.Box(bed + new Vector3(0, 0.1f, 0), new Vector3(9f, 0.2f, 1.2f), Palette.Soil, solid: true);
            for (int i = 0; i < 10; i++)
                Environment.YardBuilder.Flower(b, bed + new Vector3(-4f + i * 0.9f, 0.2f, (i % 2) * 0.3f - 0.15f), colours[(i + row) % colours.Length]);
        }
        var shed = new HousePlan
        {
            Width = 3.4f, Depth = 2.6f, WallHeight = 2.3f, RoofRise = 1.1f, Walls = Palette.LeafLight * 0.9f, Roof = Palette.Wood,
            DoorWidth = 1f, DoorHeight = 1.9f, FrontWindows = new[] { 1f }, BackWindows = Array.Empty<float>(), SideWindows = Array.Empty<float>(),
            WindowWidth = 0.7f,
        };
        // The shed is built under parent, not into the batch, so switching off the returned object
        // leaves it standing, like the plants and vases.
        HouseProp.Build(parent, new Vector3(-35, 0, -25.3f), 0, shed, "GardenShed");
        foreach (var (x, z) in new[] { (-30f, -27f), (-30f, -33f) })
            TreeProp.Add(b, new Vector3(x, 0, z), TreeKind.Round, 4.5f, (int)z);
        // The cast drops the fraction towards zero, so both western pines pass -56 as last
        // argument and the eastern one -25.
        foreach (var (x, z) in new[] { (-56.5f, -24f), (-56.5f, -56.5f), (-25.5f, -56.5f) })
            TreeProp.Add(b, new Vector3(x, 0, z), TreeKind.Pine, 5f, (int)x);
        return b.Build("GardenCentre", parent, SceneryMaterials.Paint);
    }

    // Posts and a glazed roof over two plant tables; the sides stay open so a dog can run through.
    private static void AddGreenhouse(GeometryBatch b, Vector3 centre)
    {
        const float w = 12f, d = 9f, h = 2.6f, rise = 1.4f;
        for (int i = 0; i <= 4; i++)
            foreach (float z in new[] { -d / 2, d / 2 })
                b.Box(centre + new Vector3(-w / 2 + i * w / 4, h / 2, z), new Vector3(0.12f, h, 0.12f), Palette.Trim, solid: true);
        foreach (float z in new[] { -d / 2, d / 2 })
            b.Box(centre + new Vector3(0, h, z), new Vector3(w, 0.12f, 0.12f), Palette.Trim);
        // With rise 1.4 over half the depth, 4.5, the pitch is about 17.3 degrees and each pane
        // about 4.71 long, just enough to reach from eave to ridge.
        float slope = MathF.Atan2(rise, d / 2) * 180f / MathF.PI;
        float len = MathF.Sqrt(rise * rise + d * d / 4);
        b.TiltedBox(centre + new Vector3(0, h + rise / 2, -d / 4), new Vector3(w, 0.05f, len), new Vector3(-slope, 0, 0), Palette.Glass);
        b.TiltedBox(centre + new Vector3(0, h + rise / 2, d / 4), new Vector3(w, 0.05f, len), new Vector3(slope, 0, 0), Palette.Glass * 0.95f);
        b.Box(centre + new Vector3(0, h + rise, 0), new Vector3(w + 0.1f, 0.12f, 0.14f), Palette.Trim);
        // The sign of x points each gable's normal outwards; twoSided keeps the glass visible from
        // inside as well.
        foreach (float x in new[] { -w / 2, w / 2 })
            b.Triangle(centre + new Vector3(x, h, -d / 2), centre + new Vector3(x, h, d / 2), centre + new Vector3(x, h + rise, 0), new Vector3(MathF.Sign(x), 0, 0), Palette.Glass, twoSided: true);
        foreach (float z in new[] { -2f, 2f })
        {
            var table = centre + new Vector3(0, 0, z);
            b.Box(table + new Vector3(0, 0.7f, 0), new Vector3(8f, 0.06f, 1.2f), Palette.WoodLight, solid: true);
            foreach (float x in new[] { -3.8f, 3.8f })
                b.Box(table + new Vector3(x, 0.35f, 0), new Vector3(0.08f, 0.7f, 1.1f), Palette.Wood);
            for (int i = 0; i < 10; i++)
            {
                // 0.73 is the table's upper face: its middle at 0.7 plus half of 0.06. These pots
                // belong to the batch and cannot be broken.
                var pot = table + new Vector3(-3.5f + i * 0.78f, 0.73f, 0);
                b.Cylinder(pot, 0.3f, 0.26f, Palette.RoofRed, segments: 6);
                b.Sphere(pot + new Vector3(0, 0.4f, 0), new Vector3(0.38f), i % 3 == 0 ? Palette.FlowerYellow : Palette.Leaf, segments: 6);
            }
        }
    }
}
