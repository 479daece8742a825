/*
 * Builds the park as one painted mesh, with lamps and a water surface attached to it. Build passes
 * a single geometry batch through the helpers, which append hedges, paths, goal, pond edge,
 * furniture and trees, and turns it into a scene object once they have run. Flat surfaces lie at
 * slightly different heights, and that stacking decides which one shows. Some positions come from
 * the shared bounds and PondSize, but many are literals that have to be kept in agreement by hand.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The park across the street (x -22..22, z -58..-22): a hedge with two entrances, sand paths, a football
/// goal on the west lawn, a pond on the east side, a flower roundabout, benches, lamps and trees.
/// The pond's edge is flat, so a dog can walk (and swim) in.
/// </summary>
public static class ParkBuilder
{
    /// <summary>
    /// These are z and x coordinates, and z falls towards the south, so depth is North - South =
    /// -22 + 58 = 36. The reverse order would give a negative size.
    /// </summary>
    public const float West = -22f, East = 22f, North = -22f, South = -58f;
    /// <summary>
    /// Measured to the hedge's end points. Hedge runs half its thickness past them, so the clear
    /// opening is 2 * (2.5 - 0.4) = 4.2.
    /// </summary>
    public const float EntranceHalfWidth = 2.5f;
    /// <summary>
    /// Full width and depth, not radii; AddPondEdge halves them to place its stones.
    /// </summary>
    public static readonly Vector2 PondSize = new(13f, 9f);

    public static SceneObject Build(Transform parent)
    {
        var b = new GeometryBatch();
        // The lowest of the flat layers: grass 0.012, paths 0.02, plaza 0.025, pond sand 0.03,
        // flower bed 0.035, water 0.06, lily pads 0.075. Keep this order, or a lower surface will
        // cover or flicker through the one above.
        b.Flat(new Vector3(0, 0.012f, (North + South) / 2), new Vector2(East - West, North - South), Palette.Grass);
        AddHedges(b);
        AddPaths(b);
        AddGoal(b, EnvironmentAnchors.ParkGoal);
        AddPondEdge(b);
        AddFurniture(b);
        AddTrees(b);
        // Geometry has to be in the batch before this call, while the lamps and water need the
        // resulting object as their parent.
        var park = b.Build("Park", parent, SceneryMaterials.Paint);
        foreach (var (x, z, yaw) in new[] { (-1.8f, -24f, 90f), (1.8f, -40f, 270f), (1.8f, -52f, 270f), (14f, -32.4f, 180f) })
            StreetLampProp.Place(park.Transform, new Vector3(x, 0, z), yaw);

        // Water needs a batch of its own because Build takes one material for the whole batch.
        var water = new GeometryBatch();
        water.Disc(EnvironmentAnchors.Pond.Position + new Vector3(0, 0.06f, 0), PondSize, Palette.White, segments: 20);
        water.Build("PondWater", park.Transform, SceneryMaterials.Water);
        return park;
    }

    private static void AddHedges(GeometryBatch b)
    {
        const float t = 0.8f, h = 1.0f;
        float e = EntranceHalfWidth;
        Hedge(b, new Vector3(West, 0, North), new Vector3(-e, 0, North), t, h);
        Hedge(b, new Vector3(e, 0, North), new Vector3(East, 0, North), t, h);
        // The south side stops between x 14 and 18, and the east side between z -32 and -36.
        // AddPaths leads sand to both gaps with literals of its own, so move a gap and its path
        // together.
        Hedge(b, new Vector3(West, 0, South), new Vector3(14, 0, South), t, h);
        Hedge(b, new Vector3(18, 0, South), new Vector3(East, 0, South), t, h);
        Hedge(b, new Vector3(West, 0, North), new Vector3(West, 0, South), t, h);
        Hedge(b, new Vector3(East, 0, North), new Vector3(East, 0, -32), t, h);
        Hedge(b, new Vector3(East, 0, -36), new Vector3(East, 0, South), t, h);
    }

    /// <summary>
    /// Expects a run along x or z. A diagonal would become a straight box along its longer axis,
    /// centred on the midpoint, and miss both end points.
    /// </summary>
    private static void Hedge(GeometryBatch b, Vector3 from, Vector3 to, float thickness, float height)
    {
        var mid = (from + to) / 2;
        var d = to - from;
        // The added thickness carries each end 0.4 past its point, which fills the square where
        // two hedges meet at a corner.
        var size = MathF.Abs(d.X) > MathF.Abs(d.Z) ? new Vector3(MathF.Abs(d.X) + thickness, height, thickness) : new Vector3(thickness, height, MathF.Abs(d.Z) + thickness);
        b.Box(mid + new Vector3(0, height / 2, 0), size, Palette.Hedge, solid: true);
        // The size is scaled per axis, so the cap is 0.08 of the height thick. At height 1.0 that
        // is 0.08, and the 0.04 lift rests it exactly on the hedge; another height would need
        // another lift.
        b.Box(mid + new Vector3(0, height + 0.04f, 0), size * new Vector3(0.96f, 0.08f, 0.96f), Palette.LeafLight);
    }

    private static void AddPaths(GeometryBatch b)
    {
        const float y = 0.02f, w = 2.4f;
        b.Flat(new Vector3(0, y, (North + South) / 2), new Vector2(w, North - South), Palette.Sand);
        b.Flat(new Vector3(11, y, -34), new Vector2(22, w), Palette.Sand);
        // Leads in from the south gap, centred on x 16. The next strip joins it to the main path,
        // which itself ends at closed hedge in the south.
        b.Flat(new Vector3(16, y, -54), new Vector2(w, 8), Palette.Sand);
        b.Flat(new Vector3(8, y, -55.5f), new Vector2(16, w), Palette.Sand);
        var plaza = new Vector3(0, 0.025f, -34);
        b.Disc(plaza, new Vector2(7, 7), Palette.Sand, segments: 16);
        b.Disc(plaza + new Vector3(0, 0.01f, 0), new Vector2(3, 3), Palette.Soil, segments: 12);
        var colours = new[] { Palette.FlowerRed, Palette.FlowerYellow, Palette.FlowerPink, Palette.FlowerPurple };
        // Ten flowers 36 degrees apart at radius 1.1, inside the bed's radius of 1.5. The last
        // takes colour 9 % 4 = 1 and the first colour 0, so neighbours differ all the way round;
        // nine flowers would put two of colour 0 side by side.
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI * 2 / 10;
            YardBuilder.Flower(b, plaza + new Vector3(MathF.Cos(a) * 1.1f, 0, MathF.Sin(a) * 1.1f), colours[i % colours.Length]);
        }
        TreeProp.Add(b, plaza, TreeKind.Bush, 0.7f, 1);
    }

    /// <summary>A small football goal whose open mouth faces along the anchor's yaw.</summary>
    public static void AddGoal(GeometryBatch b, SceneAnchor goal)
    {
        const float width = 3.6f, height = 1.9f, depth = 1.3f, post = 0.1f;
        // From here the origin is the middle of the goal line, +z leads out of the mouth and the
        // net lies at negative z, so the markings turn with the goal.
        using var _ = b.At(goal.Position, goal.Yaw);
        foreach (float x in new[] { -width / 2, width / 2 })
        {
            b.Box(new Vector3(x, height / 2, 0), new Vector3(post, height, post), Palette.White, solid: true);
            b.Box(new Vector3(x, height * 0.6f / 2, -depth), new Vector3(post * 0.7f, height * 0.6f, post * 0.7f), Palette.White);
            // Centred halfway between the tops of the front post and the back stake: (1.9 + 1.14)
            // / 2 = 1.52, which is height * 0.8.
            b.TiltedBox(new Vector3(x, height * 0.8f, -depth / 2), new Vector3(post * 0.6f, post * 0.6f, depth * 1.05f), new Vector3(-22, 0, 0), Palette.White);
            // The side nets.
            b.Box(new Vector3(x, height * 0.45f, -depth / 2), new Vector3(0.02f, height * 0.9f, depth), Palette.Trim * 0.9f, solid: true);
        }
        // One post thickness is added so the bar ends flush with the outer faces of the posts, at
        // 1.85 either side.
        b.Box(new Vector3(0, height, 0), new Vector3(width + post, post, post), Palette.White);
        b.Box(new Vector3(0, 0.03f, -depth), new Vector3(width, 0.06f, 0.08f), Palette.White);
        // Solid like the side nets and front posts, which closes the goal on three sides. The
        // crossbar and sloping top are not solid.
        b.Box(new Vector3(0, height * 0.32f, -depth), new Vector3(width, height * 0.64f, 0.02f), Palette.Trim * 0.88f, solid: true);
        b.TiltedBox(new Vector3(0, height * 0.82f, -depth / 2), new Vector3(width, 0.02f, depth * 1.08f), new Vector3(-22, 0, 0), Palette.Trim * 0.9f);
        // Strands at the inner sixths of the width, x -1.2 to 1.2; 0 and 6 are left out because
        // the back stakes stand there.
        for (int i = 1; i < 6; i++)
            b.Box(new Vector3(-width / 2 + width * i / 6, height * 0.32f, -depth + 0.02f), new Vector3(0.03f, height * 0.64f, 0.03f), Palette.White);
        // The penalty spot and a white line across the goal mouth.
        b.Flat(new Vector3(0, 0.03f, 0.1f), new Vector2(width + 1, 0.1f), Palette.LaneMark);
        b.Disc(new Vector3(0, 0.03f, 6f), new Vector2(0.3f, 0.3f), Palette.LaneMark, segments: 8);
    }

    private static void AddPondEdge(GeometryBatch b)
    {
        var pond = EnvironmentAnchors.Pond.Position;
        // Adding 1.6 to the full size leaves a sand rim 0.8 wide around the water.
        b.Disc(pond + new Vector3(0, 0.03f, 0), PondSize + new Vector2(1.6f, 1.6f), Palette.Sand, segments: 20);
        for (int i = 0; i < 18; i++)
        {
            // The stones follow an ellipse 0.55 outside the water, with radii 7.05 and 5.05, so
            // they stay on the sand rim. An even count keeps the two greys alternating where the
            // ring closes.
            float a = i * MathF.PI * 2 / 18 + 0.1f;
            var at = pond + new Vector3(MathF.Cos(a) * (PondSize.X / 2 + 0.55f), 0, MathF.Sin(a) * (PondSize.Y / 2 + 0.55f));
            b.Sphere(at, new Vector3(0.55f, 0.22f, 0.45f), i % 2 == 0 ? Palette.StoneDark : Palette.Stone, segments: 5);
        }
        // Lily pads and reeds.
        foreach (var (x, z) in new[] { (-3f, 1.5f), (2.5f, -2f), (4f, 1f) })
            b.Disc(pond + new Vector3(x, 0.075f, z), new Vector2(0.7f, 0.6f), Palette.LeafLight, segments: 8);
        // Offsets picked to stand just inside the water's edge at both ends of the 13 by 9 pond;
        // they do not follow PondSize.
        foreach (var (x, z) in new[] { (-6.2f, -0.8f), (-6f, 0.6f), (5.8f, 1.8f), (6.1f, -1.2f) })
            b.Cone(pond + new Vector3(x, 0, z), 0.2f, 1.1f, Palette.LeafDark, segments: 4);
        // Two ducks.
        foreach (var (x, z) in new[] { (-1.5f, -1f), (1f, 2f) })
        {
            // The body's centre is 0.06 above the water, low enough for its underside to dip below
            // the surface. Head and bill are offset along +x, so both ducks face east.
            var at = pond + new Vector3(x, 0.12f, z);
            b.Sphere(at, new Vector3(0.4f, 0.25f, 0.3f), Palette.Trim, segments: 6);
            b.Sphere(at + new Vector3(0.18f, 0.18f, 0), new Vector3(0.18f), Palette.LeafDark, segments: 6);
            b.Box(at + new Vector3(0.3f, 0.16f, 0), new Vector3(0.1f, 0.04f, 0.06f), Palette.Orange);
        }
    }

    private static void AddFurniture(GeometryBatch b)
    {
        // Benches west of the main path use yaw 90 and those east of it 270, mirroring each other.
        // At 2.3 from the middle they stay off the sand, which ends at 1.2.
        BenchProp.Add(b, new Vector3(-2.3f, 0, -27), 90);
        BenchProp.Add(b, new Vector3(2.3f, 0, -46), 270);
        BenchProp.Add(b, new Vector3(8, 0, -32.2f), 180);
        BenchProp.Add(b, new Vector3(-4.5f, 0, -34), 90);
        // A litter bin by the entrance.
        b.Cylinder(new Vector3(2.2f, 0, -23.5f), 0.5f, 0.8f, Palette.Teal, segments: 8, solid: true);
    }

    private static void AddTrees(GeometryBatch b)
    {
        var round = new (float X, float Z, float H)[]
        {
            (-19, -25, 6), (-11, -24.5f, 5), (6, -25, 5.5f), (13, -24.5f, 6.5f), (19.5f, -26, 5),
            (-19.5f, -36, 6.5f), (19.5f, -46, 6), (-4.5f, -50, 5), (6, -56, 5.5f), (19.5f, -55.5f, 5),
        };
        // The index gives each round tree a different last argument.
        for (int i = 0; i < round.Length; i++) TreeProp.Add(b, new Vector3(round[i].X, 0, round[i].Z), TreeKind.Round, round[i].H, i);
        // The cast drops the fraction towards zero, so -19.5 passes -19. TreeProp.Add therefore
        // has to accept negative values here.
        foreach (var (x, z) in new[] { (-20f, -46f), (-19.5f, -50f), (-3f, -56f), (-10f, -56.2f) })
            TreeProp.Add(b, new Vector3(x, 0, z), TreeKind.Pine, 6.5f, (int)x);
        // Taken from z, this argument repeats: both bushes at -23.3 pass -23, and both at -30 pass
        // -30.
        foreach (var (x, z) in new[] { (-21f, -30f), (21f, -30f), (21f, -50f), (-12f, -23.3f), (9f, -23.3f) })
            TreeProp.Add(b, new Vector3(x, 0, z), TreeKind.Bush, 0.9f, (int)z);
    }
}
