/*
 * Builds the mall by handing WalkInBuilding a house plan and a fit-out callback, which adds signs,
 * counters and a planter to the batch it receives. The callback works in the same coordinates as
 * Centre, with the street front at the smaller z, so parts of the facade stand further out as z
 * falls. The counters are placed from shopper anchors in EnvironmentAnchors, each in a local frame
 * of its own.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The mall at the west end of the street (x -62..-40, z 4..18): a glass front with a wide open entrance and
/// a hall with four counters (clothes, cosmetics, grocery, toys), each under a coloured sign, around a planter.
/// </summary>
public static class MallBuilder
{
    /// <summary>
    /// The shell, signs and planter are measured from here, but the counters follow
    /// EnvironmentAnchors, so a move has to keep the two in step.
    /// </summary>
    public static readonly Vector3 Centre = new(-51, 0, 11);

    /// <summary>
    /// Window positions are offsets from Centre.X. At a width of 3, the window at 4.1 spans 2.6 to
    /// 5.6 and the one at 7.6 spans 6.1 to 9.1. FitOut's pillars at 2.3 and 5.85 stand in the gaps
    /// beside them, so change both together.
    /// </summary>
    public static readonly HousePlan Plan = new()
    {
        Width = 22, Depth = 14, WallHeight = 5, Walls = Palette.Lavender, Roof = Palette.Lavender * 0.8f,
        DoorWidth = 4, DoorHeight = 3.2f, DoorOpen = true, DoorLeaf = false, FlatRoof = true,
        FrontWindows = new[] { -7.6f, -4.1f, 4.1f, 7.6f }, BackWindows = Array.Empty<float>(), SideWindows = Array.Empty<float>(),
        WindowWidth = 3f, WindowBottom = 0.4f, WindowTop = 3.6f,
    };

    public static SceneObject Build(Transform parent) =>
        WalkInBuilding.Build(parent, "Mall", Centre, Plan, Palette.FloorTile * 1.02f, FitOut);

    private static void FitOut(GeometryBatch b)
    {
        float front = Centre.Z - Plan.Depth / 2;
        // The blue band and a shopping-bag sign over the entrance.
        b.Box(new Vector3(Centre.X, 4.3f, front - 0.08f), new Vector3(Plan.Width, 0.9f, 0.14f), Palette.Blue);
        // The bag's back face, at front - 0.17, clears the band's outer face at front - 0.15, so
        // the two never share a plane.
        var bag = new Vector3(Centre.X, 4.3f, front - 0.2f);
        b.Box(bag, new Vector3(0.7f, 0.6f, 0.06f), Palette.White);
        b.Box(bag + new Vector3(0, 0.38f, 0), new Vector3(0.36f, 0.06f, 0.06f), Palette.White);
        b.Box(new Vector3(Centre.X, 3.4f, front - 0.6f), new Vector3(5.2f, 0.12f, 1.2f), Palette.Trim);
        // Pillars between the shop windows and a raised sign board over the entrance.
        foreach (float x in new[] { -10.9f, -5.85f, -2.3f, 2.3f, 5.85f, 10.9f })
            b.Box(new Vector3(Centre.X + x, 2.5f, front - 0.15f), new Vector3(0.4f, 5f, 0.3f), Palette.Lavender * 0.9f);
        // Three layers stacked outwards: the board ends at front - 0.2, the yellow panel at front
        // - 0.24 and the blue blocks at front - 0.26. Moving one means moving those outside it.
        b.Box(new Vector3(Centre.X, 5.6f, front - 0.05f), new Vector3(7f, 1.4f, 0.3f), Palette.Blue);
        b.Box(new Vector3(Centre.X, 5.6f, front - 0.22f), new Vector3(6.2f, 0.9f, 0.04f), Palette.Yellow);
        for (int i = 0; i < 4; i++)
            b.Box(new Vector3(Centre.X - 2.1f + i * 1.4f, 5.6f, front - 0.25f), new Vector3(0.9f, 0.55f, 0.02f), Palette.Blue);

        Counter(b, EnvironmentAnchors.MallClothes, Palette.FlowerPink, new[] { Palette.FabricRed, Palette.Blue, Palette.Yellow, Palette.Teal });
        Counter(b, EnvironmentAnchors.MallCosmetics, Palette.FlowerPurple, new[] { Palette.FlowerPink, Palette.Trim, Palette.FlowerPurple });
        Counter(b, EnvironmentAnchors.MallGrocery, Palette.Leaf, new[] { Palette.FlowerRed, Palette.Yellow, Palette.LeafLight, Palette.Orange });
        Counter(b, EnvironmentAnchors.MallToys, Palette.Yellow, new[] { Palette.Blue, Palette.FlowerRed, Palette.LeafLight, Palette.FlowerYellow });

        var planter = Centre + new Vector3(0, 0, 0.5f);
        b.Cylinder(planter, 2.2f, 0.5f, Palette.StoneDark, segments: 12, solid: true);
        // Raised 0.01 above the planter's height of 0.5 so the soil is not level with the
        // cylinder's top.
        b.Disc(planter + new Vector3(0, 0.51f, 0), new Vector2(2f, 2f), Palette.Soil, segments: 12);
        TreeProp.Add(b, planter + new Vector3(0, 0.5f, 0), TreeKind.Round, 3.6f, 2);
        BenchProp.Add(b, planter + new Vector3(0, 0, -2.1f), 180, Palette.WoodLight);
    }

    // A counter facing the anchor, a display behind it and a sign board above, in the counter's colour.
    private static void Counter(GeometryBatch b, SceneAnchor shopper, Color sign, Color[] goods)
    {
        // The origin is 1.2 ahead of the shopper and the half turn points local +z back at them,
        // so negative z is the seller's side. The counter's front at z 0.35 leaves 0.85 to stand
        // in. The frame lasts until the method returns.
        using var _ = b.At(shopper.Ahead(1.2f), shopper.Yaw + 180);
        b.Box(new Vector3(0, 0.5f, 0), new Vector3(2.4f, 1.0f, 0.7f), Palette.Trim, solid: true);
        b.Box(new Vector3(0, 1.02f, 0), new Vector3(2.5f, 0.05f, 0.8f), sign);
        b.Box(new Vector3(0, 1.1f, -0.38f), new Vector3(2.5f, 0.12f, 0.04f), sign * 0.9f);
        b.Box(new Vector3(0, 1.0f, -1.25f), new Vector3(2.8f, 2.0f, 0.45f), Palette.WoodLight, solid: true);
        // Each row starts one colour later, so colours run diagonally: three goods give 0,1,2,0,1
        // and then 1,2,0,1,2. The array may have any length but zero, which would make the
        // remainder throw.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 5; i++)
                b.Box(new Vector3(-1.1f + i * 0.55f, 0.4f + row * 0.6f, -1.0f), new Vector3(0.38f, 0.4f, 0.1f), goods[(i + row) % goods.Length]);
        b.Box(new Vector3(0, 2.9f, -0.6f), new Vector3(2.6f, 0.6f, 0.1f), sign);
        b.Box(new Vector3(0, 2.9f, -0.55f), new Vector3(2.0f, 0.3f, 0.02f), Palette.White);
        // The poles reach y 2.7, 0.1 into the sign, whose lower edge is at 2.6.
        foreach (float x in new[] { -1.25f, 1.25f }) b.Box(new Vector3(x, 1.7f, -0.6f), new Vector3(0.06f, 2.0f, 0.06f), Palette.MetalDark);
    }
}
