/*
 * Builds the market from the Stalls table: each entry yields a stall in the static batch and a set
 * of breakable props around it. AddStall draws in the stall's own turned frame, but props go to
 * the BreakableSet in plain scene coordinates, so Build mirrors their offsets by FacesSouth
 * itself. The returned object holds only the batch; the props stay in the set's groups.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Town;

/// <summary>
/// The market east of the square (x 24..58, z -58..-22): two rows of striped stalls either side of an
/// aisle, with crates, boxes, bottles, watermelons and barrels to knock over.
/// </summary>
public static class MarketBuilder
{
    /// <summary>
    /// FacesSouth is true for the row at z -30 and false for the row at z -50, which turns both
    /// fronts to the aisle at z -40.
    /// </summary>
    private readonly record struct Stall(float X, float Z, bool FacesSouth, Color Awning, Color Produce);

    /// <summary>
    /// The order matters: Build picks stalls by index for melons (0 and 4) and bottles (1, 2 and
    /// 5), so inserting or moving an entry moves those props too.
    /// </summary>
    private static readonly Stall[] Stalls =
    {
        new(31, -30, true, Palette.Red, Palette.FlowerRed), new(41, -30, true, Palette.Blue, Palette.Orange), new(51, -30, true, Palette.Teal, Palette.Yellow),
        new(31, -50, false, Palette.Orange, Palette.LeafLight), new(41, -50, false, Palette.FlowerPurple, Palette.FlowerRed), new(51, -50, false, Palette.Red, Palette.Yellow),
    };

    public static SceneObject Build(Transform parent, BreakableSet breakables)
    {
        var b = new GeometryBatch();
        b.Flat(new Vector3(41, 0.02f, -40), new Vector2(34, 36), Palette.Pavement);
        b.Flat(new Vector3(41, 0.025f, -40), new Vector2(34, 8), Palette.Sand);
        foreach (var stall in Stalls) AddStall(b, stall);

        foreach (var stall in Stalls)
        {
            // Positive z lies behind a south-facing stall and negative z behind the others. For
            // the stall at (31, -30) the crates stand at x 28.6 and 33.4, z -29.6, beyond the ends
            // of the 3.4 wide counter.
            float back = stall.FacesSouth ? 0.4f : -0.4f;
            breakables.Add(BreakableKind.Crate, new Vector3(stall.X - 2.4f, 0, stall.Z + back), 8);
            breakables.Add(BreakableKind.Crate, new Vector3(stall.X + 2.4f, 0, stall.Z + back), -12);
            breakables.Add(BreakableKind.Box, new Vector3(stall.X - 1.2f, 0, stall.Z + (stall.FacesSouth ? 2.3f : -2.3f)), 20);
        }
        foreach (var (x, z) in new[] { (26.5f, -24f), (55.5f, -56f) }) breakables.Add(BreakableKind.Box, new Vector3(x, 0, z), 35);
        // Melons in front of the fruit stalls, bottles in front of the drinks stalls.
        foreach (var stall in new[] { Stalls[0], Stalls[4] })
            for (int i = 0; i < 4; i++)
                breakables.Add(BreakableKind.WaterMelon, new Vector3(stall.X - 1.5f + i, 0, stall.Z + (stall.FacesSouth ? -1.5f : 1.5f)), i * 30);
        // Four bottles one unit apart, centred on the stall: Stalls[5] gets x 49.5 to 52.5 at z
        // -48.4, on the aisle side.
        foreach (var stall in new[] { Stalls[1], Stalls[2], Stalls[5] })
            for (int i = 0; i < 4; i++)
                breakables.Add(BreakableKind.Bottle, new Vector3(stall.X - 1.5f + i, 0, stall.Z + (stall.FacesSouth ? -1.6f : 1.6f)), i * 20);
        // No barrel stands between z -47 and -33, which leaves both ends of the aisle open. The
        // yaw comes from x alone, so the six at x 57 are turned alike.
        foreach (var (x, z) in new[] { (57, -26f), (57, -29f), (57, -33f), (57, -47f), (57, -51f), (57, -54f), (25.5f, -33f), (25.5f, -47f), (36, -56.5f) })
            breakables.Add(BreakableKind.Barrel, new Vector3(x, 0, z), x * 13);
        // Poles at the aisle's ends carry bunting over it; a café corner by the street.
        foreach (float x in new[] { 24.6f, 57.4f })
            foreach (float z in new[] { -36.2f, -43.8f })
                b.Cylinder(new Vector3(x, 0, z), 0.14f, 4.4f, Palette.Trim, segments: 6, solid: true);
        // The ends repeat the pole positions and sit 0.1 below the pole tops at 4.4; move the
        // poles and these must follow.
        BuntingProp.Add(b, new Vector3(24.6f, 4.3f, -36.2f), new Vector3(57.4f, 4.3f, -36.2f), sag: 0.8f);
        BuntingProp.Add(b, new Vector3(24.6f, 4.3f, -43.8f), new Vector3(57.4f, 4.3f, -43.8f), sag: 0.8f);
        // This string runs diagonally and is tied 0.2 lower, so it does not share a fixing point
        // with the straight ones.
        BuntingProp.Add(b, new Vector3(24.6f, 4.1f, -36.2f), new Vector3(57.4f, 4.1f, -43.8f), sag: 1.1f);
        foreach (var (x, z, colour) in new[] { (47f, -24f, Palette.Teal), (52f, -24.5f, Palette.Orange) })
        {
            var table = new Vector3(x, 0, z);
            b.Cylinder(table, 0.1f, 0.74f, Palette.MetalDark, segments: 5);
            b.Cylinder(table + new Vector3(0, 0.72f, 0), 0.9f, 0.05f, Palette.White, segments: 10, solid: true);
            // The pole starts at 0.76, just inside the table top that ends at 0.77, so no gap
            // shows.
            b.Cylinder(table + new Vector3(0, 0.76f, 0), 0.05f, 1.6f, Palette.MetalDark, segments: 4);
            b.Cone(table + new Vector3(0, 2.0f, 0), 2.6f, 0.55f, colour, segments: 8);
            foreach (float dx in new[] { -0.8f, 0.8f })
                b.Box(table + new Vector3(dx, 0.24f, 0), new Vector3(0.4f, 0.48f, 0.4f), Palette.Wood);
        }
        return b.Build("Market", parent, SceneryMaterials.Paint);
    }

    private static void AddStall(GeometryBatch b, Stall stall)
    {
        // The frame lasts until the method returns; the shapes Build adds afterwards are given in
        // scene coordinates and need it gone. Local +z is the stall's front.
        using var _ = b.At(new Vector3(stall.X, 0, stall.Z), stall.FacesSouth ? 180 : 0);
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(3.4f, 0.9f, 1.2f), Palette.Wood, solid: true);
        b.Box(new Vector3(0, 0.92f, 0), new Vector3(3.5f, 0.05f, 1.3f), Palette.WoodLight);
        for (int i = 0; i < 9; i++)
            b.Sphere(new Vector3(-1.4f + i * 0.35f, 1.05f, 0.25f * ((i % 2) * 2 - 1)), new Vector3(0.28f), stall.Produce * (i % 3 == 0 ? 0.85f : 1f), segments: 6);
        foreach (var (x, z) in new[] { (-1.65f, -0.55f), (1.65f, -0.55f), (-1.65f, 0.55f), (1.65f, 0.55f) })
            b.Box(new Vector3(x, 1.25f, z), new Vector3(0.08f, 2.5f, 0.08f), Palette.Wood);
        // Five strips of 0.72 make a 3.6 wide awning. Even strips take the stall's colour, so both
        // outer ones are coloured, and the tilt lowers the front edge.
        for (int i = 0; i < 5; i++)
            b.TiltedBox(new Vector3(-1.44f + i * 0.72f, 2.55f, 0.1f), new Vector3(0.72f, 0.05f, 1.8f), new Vector3(12, 0, 0),
                i % 2 == 0 ? stall.Awning : Palette.White);
    }
}
