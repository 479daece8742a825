/*
 * Lays out the square around FountainCentre: static shapes go into one batch, statues into the
 * shared BreakableSet, and water into a second batch with its own material. The main batch has to
 * be built before the lamps and the water, because both are attached to the object it returns. The
 * statues are not under that object, so hiding the square does not hide them. AddIceCreamCart adds
 * to the main batch in a turned frame of its own.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Town;

/// <summary>The paved town square (x -20..20, z -58..-22): a fountain, five dog statues on plinths, benches, lamps and planted trees.</summary>
public static class TownSquareBuilder
{
    /// <summary>
    /// The basin, its rim and the lower water disc scale with this value; the sand ring (14 across)
    /// and the bench distance (6.2) do not.
    /// </summary>
    public const float FountainDiameter = 7f;

    /// <summary>The middle of the fountain; its <see cref="TownAnchors.Fountain"/> anchor is on the rim, facing it.</summary>
    public static readonly Vector3 FountainCentre = new(0, 0, -40);

    /// <summary>
    /// Build works out each statue's yaw from its spot, so a moved or added entry still faces the
    /// fountain.
    /// </summary>
    public static readonly Vector3[] StatueSpots =
    {
        new(-13, 0, -29), new(13, 0, -29), new(-13, 0, -51), new(13, 0, -51), new(0, 0, -55.5f),
    };

    public static SceneObject Build(Transform parent, BreakableSet breakables)
    {
        var b = new GeometryBatch();
        // The paving is stacked by height: slabs at 0.02, joints at 0.025, ways and border at
        // 0.028, sand at 0.034. Each layer needs its own height to cover the one below without
        // flicker.
        b.Flat(new Vector3(0, 0.02f, -40), new Vector2(40, 36), Palette.Stone);
        for (int i = 0; i < 9; i++)
            b.Flat(new Vector3(0, 0.025f, -24 - i * 4), new Vector2(38, 0.12f), Palette.StoneDark);
        // Darker stone ways cross the square to the fountain ring, with a border all round.
        b.Flat(new Vector3(0, 0.028f, -40), new Vector2(4, 36), Palette.StoneDark);
        // The ways and the border overlap at the same height, which does not show only because
        // they share one colour.
        b.Flat(new Vector3(0, 0.028f, -40), new Vector2(40, 4), Palette.StoneDark);
        foreach (float z in new[] { -22.6f, -57.4f }) b.Flat(new Vector3(0, 0.028f, z), new Vector2(40, 1.2f), Palette.StoneDark);
        foreach (float x in new[] { -19.4f, 19.4f }) b.Flat(new Vector3(x, 0.028f, -40), new Vector2(1.2f, 36), Palette.StoneDark);
        b.Disc(new Vector3(0, 0.034f, -40), new Vector2(14, 14), Palette.Sand, segments: 20);
        var fountain = FountainCentre;
        b.Cylinder(fountain, FountainDiameter, 0.6f, Palette.StoneDark, segments: 16, solid: true);
        b.Cylinder(fountain + new Vector3(0, 0.6f, 0), FountainDiameter + 0.2f, 0.1f, Palette.Stone, segments: 16);
        b.Cylinder(fountain, 0.8f, 2.2f, Palette.Stone, segments: 10);
        b.Cylinder(fountain + new Vector3(0, 1.6f, 0), 2.4f, 0.25f, Palette.StoneDark, segments: 12);
        b.Sphere(fountain + new Vector3(0, 2.45f, 0), new Vector3(0.6f), Palette.Stone, segments: 8);
        foreach (var spot in StatueSpots)
        {
            // Passing x before z measures the angle from +z, so yaw 0 looks along +z. The spot
            // (-13, -29) gives Atan2(13, -11), about 130 degrees, and (0, -55.5) gives 0.
            float yaw = MathF.Atan2(fountain.X - spot.X, fountain.Z - spot.Z) * 180f / MathF.PI;
            breakables.Add(BreakableKind.Statue, spot, yaw);
        }
        for (int i = 0; i < 4; i++)
        {
            // Starting at 45 degrees puts the benches on the diagonals, clear of the stone ways:
            // the first stands near (4.38, -35.62), on the sand ring of radius 7.
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            var at = fountain + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 6.2f;
            float yaw = MathF.Atan2(fountain.X - at.X, fountain.Z - at.Z) * 180f / MathF.PI;
            BenchProp.Add(b, at, yaw);
        }
        foreach (var (x, z) in new[] { (-17f, -25f), (17f, -25f), (-17f, -55f), (17f, -55f) })
        {
            b.Cylinder(new Vector3(x, 0, z), 2.2f, 0.45f, Palette.StoneDark, segments: 10, solid: true);
            // The trunk starts at 0.45, the top of its stone planter.
            TreeProp.Add(b, new Vector3(x, 0.45f, z), TreeKind.Round, 5.5f, (int)x);
        }
        // Flower planters between the statues, and bunting from tree to tree.
        var colours = new[] { Palette.FlowerRed, Palette.FlowerYellow, Palette.FlowerPink, Palette.FlowerPurple };
        foreach (var (x, z, yaw) in new[] { (-17.5f, -34f, 90f), (-17.5f, -46f, 90f), (17.5f, -34f, 90f), (17.5f, -46f, 90f), (-7f, -56f, 0f), (7f, -56f, 0f) })
        {
            // The frame ends with each pass of the loop, so planters do not inherit each other's
            // turn. A yaw of 90 lays the 3.2 long box along the square's side.
            using var _ = b.At(new Vector3(x, 0, z), yaw);
            b.Box(new Vector3(0, 0.3f, 0), new Vector3(3.2f, 0.6f, 1.1f), Palette.StoneDark, solid: true);
            b.Box(new Vector3(0, 0.61f, 0), new Vector3(2.9f, 0.02f, 0.8f), Palette.Soil);
            // The mask keeps the index within 0 to 3 for negative x too: x -17.5 is cast to -17,
            // and -17 & 3 is 3, where % would give -1 and fail. It relies on there being exactly
            // four colours.
            for (int i = 0; i < 5; i++) Environment.YardBuilder.Flower(b, new Vector3(-1.2f + i * 0.6f, 0.6f, (i % 2) * 0.2f - 0.1f), colours[(i + (int)x) & 3]);
        }
        BuntingProp.Add(b, new Vector3(-17, 4.2f, -25), new Vector3(17, 4.2f, -25));
        BuntingProp.Add(b, new Vector3(-17, 4.2f, -55), new Vector3(17, 4.2f, -55));
        // Runs corner to corner above the fountain, tied 0.2 higher than the two straight strings.
        BuntingProp.Add(b, new Vector3(-17, 4.4f, -25), new Vector3(17, 4.4f, -55), sag: 1.0f);
        AddIceCreamCart(b, new Vector3(8, 0, -27), 200);
        var square = b.Build("TownSquare", parent, SceneryMaterials.Paint);
        foreach (var (x, z) in new[] { (-9f, -23f), (9f, -23f), (-19f, -34f), (19f, -46f) })
            StreetLampProp.Place(square.Transform, new Vector3(x, 0, z), 0);
        var water = new GeometryBatch();
        water.Disc(fountain + new Vector3(0, 0.5f, 0), new Vector2(FountainDiameter - 0.4f, FountainDiameter - 0.4f), Palette.White, segments: 16);
        // The upper bowl ends at 1.85, so this disc lies 0.01 above it, and its width of 2.1
        // leaves a stone edge on the 2.4 wide bowl.
        water.Disc(fountain + new Vector3(0, 1.86f, 0), new Vector2(2.1f, 2.1f), Palette.White, segments: 12);
        water.Build("FountainWater", square.Transform, SceneryMaterials.Water);
        return square;
    }

    private static void AddIceCreamCart(GeometryBatch b, Vector3 at, float yaw)
    {
        // Local +z is the cart's front, where the pink panel sits; the yaw of 200 that Build
        // passes turns it roughly towards the fountain side.
        using var _ = b.At(at, yaw);
        b.Box(new Vector3(0, 0.75f, 0), new Vector3(1.6f, 0.7f, 0.9f), Palette.White, solid: true);
        b.Box(new Vector3(0, 0.75f, 0.46f), new Vector3(1.4f, 0.35f, 0.02f), Palette.FlowerPink);
        b.Box(new Vector3(0, 1.12f, 0), new Vector3(1.7f, 0.05f, 1.0f), Palette.Blue);
        // The wheel centre is at half the 0.44 diameter, so the wheels just touch y = 0.
        foreach (float x in new[] { -0.6f, 0.6f })
            b.LyingCylinder(new Vector3(x, 0.22f, 0.5f), 0.44f, 0.08f, Palette.Black, segments: 8);
        b.Cylinder(new Vector3(0, 1.15f, 0), 0.05f, 1.3f, Palette.MetalDark, segments: 4);
        b.Cone(new Vector3(0, 2.2f, 0), 2.0f, 0.5f, Palette.Yellow, segments: 8);
        for (int i = 0; i < 3; i++)
            b.Sphere(new Vector3(-0.4f + i * 0.4f, 1.22f, 0.1f), new Vector3(0.22f), i == 1 ? Palette.FlowerPink : Palette.Trim, segments: 6);
    }
}
