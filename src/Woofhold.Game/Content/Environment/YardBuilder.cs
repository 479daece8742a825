/*
 * Models the family's plot as one painted object: Build hands a single GeometryBatch to the
 * private Add methods and builds it once they have all added their shapes. The public constants
 * fix the fence lines and the driveway gap, and the fence, the driveway and the garage door are
 * all worked out from them. The gate, parking spot, doghouse, vegetable garden and planting spots
 * come from EnvironmentAnchors, while the garage, patio and trees use fixed coordinates that must
 * be kept clear of those by hand. Flat surfaces lie a few millimetres apart in height so that the
 * upper one shows.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The family's plot around the house (x -18..18, z -7..26): lawn, fence with the gate and the driveway gap,
/// garden path, flower bed, garage with its parking spot, the doghouse patch, a vegetable patch, trees.
/// </summary>
public static class YardBuilder
{
    public const float FenceFront = -7f;
    public const float FenceBack = 26f;
    public const float FenceSide = 18f;
    /// <summary>
    /// The gap's middle, x 13, is also the middle of the garage in AddGarage, whose walls are fixed
    /// numbers; shift both together.
    /// </summary>
    public const float DrivewayLeft = 10.5f;
    public const float DrivewayRight = 15.5f;

    public static SceneObject Build(Transform parent)
    {
        var b = new GeometryBatch();
        // The lawn is the lowest layer, at 0.01, so paths, sand and concrete laid over it stay
        // visible.
        b.Flat(new Vector3(0, 0.01f, (FenceFront + FenceBack) * 0.5f), new Vector2(FenceSide * 2, FenceBack - FenceFront), Palette.Grass);
        AddFence(b);
        AddPathAndDriveway(b);
        AddFlowerBed(b);
        AddGarage(b);
        AddBackYard(b);
        AddPlanting(b);
        return b.Build("Yard", parent, SceneryMaterials.Paint);
    }

    private static void AddFence(GeometryBatch b)
    {
        // The gate's x splits the front fence. The runs assume it lies left of the driveway, with
        // gate + 1 below DrivewayLeft.
        float gate = EnvironmentAnchors.Gate.Position.X;
        FenceProp.AddRun(b, new Vector3(-FenceSide, 0, FenceFront), new Vector3(gate - 1, 0, FenceFront), pickets: true);
        // This run ends where the driveway starts and the next begins at its far side, leaving a 5
        // m opening for the car.
        FenceProp.AddRun(b, new Vector3(gate + 1, 0, FenceFront), new Vector3(DrivewayLeft, 0, FenceFront), pickets: true);
        FenceProp.AddRun(b, new Vector3(DrivewayRight, 0, FenceFront), new Vector3(FenceSide, 0, FenceFront), pickets: true);
        FenceProp.AddRun(b, new Vector3(-FenceSide, 0, FenceFront), new Vector3(-FenceSide, 0, FenceBack));
        FenceProp.AddRun(b, new Vector3(FenceSide, 0, FenceFront), new Vector3(FenceSide, 0, FenceBack));
        FenceProp.AddRun(b, new Vector3(-FenceSide, 0, FenceBack), new Vector3(FenceSide, 0, FenceBack));
        // The gate stands open into the yard.
        FenceProp.AddGate(b, new Vector3(gate - 1, 0, FenceFront), 1.9f, 90, -95);
        // Letterbox beside the gate.
        b.Box(new Vector3(gate + 1.7f, 0.55f, FenceFront + 0.5f), new Vector3(0.08f, 1.1f, 0.08f), Palette.Wood);
        // The box spans 1.04 to 1.32 in height, so it sinks slightly over the top of the 1.1 m
        // post.
        b.Box(new Vector3(gate + 1.7f, 1.18f, FenceFront + 0.5f), new Vector3(0.3f, 0.28f, 0.45f), Palette.Red, solid: true);
    }

    private static void AddPathAndDriveway(GeometryBatch b)
    {
        float x = EnvironmentAnchors.Gate.Position.X;
        // FootprintMin is a ground-plane vector, so its Y is a world z: the house front, where the
        // path ends.
        float door = FamilyHouseBuilder.FootprintMin.Y;
        b.Flat(new Vector3(x, 0.02f, (FenceFront + door) * 0.5f), new Vector2(1.6f, door - FenceFront), Palette.Stone);
        // Dark joints every 1.1 m, lying 0.005 above the stone. They stop at least 0.4 m short of
        // the house.
        for (float z = FenceFront + 0.6f; z < door - 0.4f; z += 1.1f)
            b.Flat(new Vector3(x, 0.025f, z), new Vector2(1.3f, 0.12f), Palette.StoneDark);
        float mid = (DrivewayLeft + DrivewayRight) * 0.5f;
        // The driveway runs from the road edge at z -10 to z 4, so its middle is -3 and its length
        // 14. The 4 repeats the garage's front in AddGarage and has to change with it.
        b.Flat(new Vector3(mid, 0.02f, (StreetBuilder.MainNorthEdge + 4f) * 0.5f), new Vector2(DrivewayRight - DrivewayLeft, 4f - StreetBuilder.MainNorthEdge), Palette.Concrete);
    }

    private static void AddFlowerBed(GeometryBatch b)
    {
        var centre = new Vector3(-11, 0, -2.75f);
        b.Box(centre + new Vector3(0, 0.05f, 0), new Vector3(6f, 0.1f, 2.5f), Palette.Soil);
        // 1.32 is half the bed's depth plus half the edging's thickness (1.25 + 0.07), so the
        // stone starts where the soil ends. The 6.3 m length also covers the ends of the side
        // strips.
        foreach (float dz in new[] { -1.32f, 1.32f }) b.Box(centre + new Vector3(0, 0.09f, dz), new Vector3(6.3f, 0.18f, 0.14f), Palette.StoneDark);
        foreach (float dx in new[] { -3.08f, 3.08f }) b.Box(centre + new Vector3(dx, 0.09f, 0), new Vector3(0.14f, 0.18f, 2.5f), Palette.StoneDark);
        var colours = new[] { Palette.FlowerRed, Palette.FlowerYellow, Palette.FlowerPink, Palette.FlowerPurple };
        // One row of flowers at the back; the front row is left for planting.
        for (int i = 0; i < 9; i++) Flower(b, centre + new Vector3(-2.6f + i * 0.65f, 0.1f, -0.75f), colours[i % colours.Length]);
        // Hollows marking the planting spots; 0.105 puts them just above the soil's top for spots
        // given at ground level.
        foreach (var spot in EnvironmentAnchors.FlowerBedSpots) b.Disc(spot + new Vector3(0, 0.105f, 0), new Vector2(0.45f, 0.45f), Palette.Soil * 0.8f, segments: 8);
    }

    /// <summary>A garden flower: stem, two leaves and a blossom.</summary>
    public static void Flower(GeometryBatch b, Vector3 at, Color blossom)
    {
        // Heights count from the given point, so callers pass the top of the soil, not the ground
        // beneath it.
        b.Box(at + new Vector3(0, 0.25f, 0), new Vector3(0.05f, 0.5f, 0.05f), Palette.LeafDark);
        b.Box(at + new Vector3(0.08f, 0.18f, 0), new Vector3(0.18f, 0.04f, 0.09f), Palette.Leaf, yaw: 30);
        b.Box(at + new Vector3(-0.08f, 0.28f, 0), new Vector3(0.16f, 0.04f, 0.08f), Palette.Leaf, yaw: -20);
        b.Sphere(at + new Vector3(0, 0.52f, 0), new Vector3(0.32f, 0.18f, 0.32f), blossom, segments: 6);
        b.Sphere(at + new Vector3(0, 0.58f, 0), new Vector3(0.11f), Palette.Yellow, segments: 4);
    }

    private static void AddGarage(GeometryBatch b)
    {
        const float left = 10f, right = 16f, front = 4f, back = 12f, h = 3f, t = 0.2f;
        var walls = Palette.WallCream;
        // 5 - 0.4 = 4.6 m, which leaves 0.2 m of the driveway's width beside the opening on either
        // side.
        float door = DrivewayRight - DrivewayLeft - 0.4f;
        // Wall lines are inset by half the thickness so that the outer faces land on the garage's
        // outline. The opening's 2.6 m height is also the underside of the rolled-up door below
        // (2.78 - 0.18).
        WallProp.Add(b, new Vector3(left, 0, front + t / 2), new Vector3(right, 0, front + t / 2), h, t, walls,
            new[] { new WallOpening((right - left) / 2, door, 2.6f) });
        WallProp.Add(b, new Vector3(left, 0, back - t / 2), new Vector3(right, 0, back - t / 2), h, t, walls);
        // The side walls start and stop one thickness in, so they butt against the front and back
        // walls instead of overlapping them at the corners.
        WallProp.Add(b, new Vector3(left + t / 2, 0, front + t), new Vector3(left + t / 2, 0, back - t), h, t, walls);
        WallProp.Add(b, new Vector3(right - t / 2, 0, front + t), new Vector3(right - t / 2, 0, back - t), h, t, walls);
        // The end points repeat the left wall's, which keeps the window in that wall; change them
        // together.
        WallProp.AddWindow(b, new Vector3(left + t / 2, 0, front + t), new Vector3(left + t / 2, 0, back - t), 5.5f, 1.2f, 1.3f, 2.2f, t, Palette.Trim);
        float mid = (left + right) / 2;
        // Tilted 3 degrees along its 8.6 m length, the roof is about 0.45 m higher at one end than
        // at the other. It overhangs the walls by 0.25 m at the sides and 0.3 m at front and back.
        b.TiltedBox(new Vector3(mid, h + 0.2f, (front + back) / 2), new Vector3(right - left + 0.5f, 0.18f, back - front + 0.6f), new Vector3(-3, 0, 0), Palette.RoofRedDark);
        // The rolled-up door under the lintel, and the garage floor.
        b.Box(new Vector3(mid, 2.78f, front + 0.4f), new Vector3(door, 0.36f, 0.36f), Palette.Metal);
        // Taking off 0.4 m, two wall thicknesses, fits the floor between the inner faces.
        b.Flat(new Vector3(mid, 0.02f, (front + back) / 2), new Vector2(right - left - 0.4f, back - front - 0.4f), Palette.Concrete * 0.92f);
        var spot = EnvironmentAnchors.GarageParking.Position;
        b.Flat(spot + new Vector3(0, 0.025f, 0), new Vector2(2.4f, 4.6f), Palette.Concrete * 0.8f);
        // Workbench at the back and shelves on the left wall, clear of the car.
        b.Box(new Vector3(mid - 1.2f, 0.45f, back - 0.55f), new Vector3(2.2f, 0.9f, 0.7f), Palette.Wood, solid: true);
        b.Box(new Vector3(mid - 1.2f, 1.5f, back - 0.25f), new Vector3(2.0f, 0.9f, 0.06f), Palette.WoodLight);
        // The shelves stand against the wall's inner face at x 10.2 and reach 10.7, level with the
        // edge of the door opening, so they do not narrow the way in.
        b.Box(new Vector3(left + 0.45f, 0.9f, 7.5f), new Vector3(0.5f, 1.8f, 2.6f), Palette.MetalDark, solid: true);
        b.Box(new Vector3(left + 0.47f, 1.2f, 7.0f), new Vector3(0.4f, 0.3f, 0.5f), Palette.FabricRed);
        b.Box(new Vector3(left + 0.47f, 0.6f, 8.1f), new Vector3(0.4f, 0.3f, 0.6f), Palette.Blue);
    }

    private static void AddBackYard(GeometryBatch b)
    {
        b.Flat(new Vector3(0, 0.02f, 15.2f), new Vector2(8f, 2.4f), Palette.Stone);
        var spot = EnvironmentAnchors.DogHouseSpot.Position;
        // At 0.018 the sand shows over the lawn but passes under the patio stone at 0.02 if they
        // meet.
        b.Disc(spot + new Vector3(0, 0.018f, 0), new Vector2(2.8f, 2.4f), Palette.Sand, segments: 12);
        var garden = EnvironmentAnchors.VegetableGarden.Position;
        // Both beds lie behind the anchor, which itself stays free to stand on, with a 1 m aisle
        // between them.
        foreach (float dz in new[] { 2.2f, 4.4f })
        {
            var bed = garden + new Vector3(0, 0, dz);
            b.Box(bed + new Vector3(0, 0.15f, 0), new Vector3(3.6f, 0.3f, 1.2f), Palette.Wood, solid: true);
            // The soil tops the wood by 0.015 m and is 0.2 m smaller each way, so a 0.1 m wooden
            // rim shows.
            b.Box(bed + new Vector3(0, 0.305f, 0), new Vector3(3.4f, 0.02f, 1.0f), Palette.Soil);
            for (int i = 0; i < 5; i++)
                b.Sphere(bed + new Vector3(-1.4f + i * 0.7f, 0.42f, 0), new Vector3(0.42f, 0.3f, 0.42f), i % 2 == 0 ? Palette.LeafLight : Palette.Leaf, segments: 6);
        }
        // Garden table with a parasol on the patio.
        var table = new Vector3(3.2f, 0, 15.4f);
        // The parts are stacked from their bases: the leg is 0.72 high, the top adds 0.04, and the
        // parasol pole starts at 0.76. A change to one height moves the parts above it.
        b.Cylinder(table, 0.9f, 0.05f, Palette.Trim, segments: 10);
        b.Cylinder(table, 0.1f, 0.72f, Palette.Trim, segments: 6);
        b.Cylinder(table + new Vector3(0, 0.72f, 0), 1.0f, 0.04f, Palette.Trim, segments: 10, solid: true);
        b.Cylinder(table + new Vector3(0, 0.76f, 0), 0.05f, 1.5f, Palette.Wood, segments: 5);
        b.Cone(table + new Vector3(0, 2.0f, 0), 2.4f, 0.5f, Palette.FabricRed, segments: 8);
        // A washing line across the back.
        foreach (float x in new[] { -6f, 2f }) b.Box(new Vector3(x, 0.9f, 24.5f), new Vector3(0.08f, 1.8f, 0.08f), Palette.MetalDark, solid: true);
        // Centred at -2 and 8 m long, the line reaches from the post at -6 to the one at 2.
        b.Box(new Vector3(-2f, 1.75f, 24.5f), new Vector3(8f, 0.02f, 0.02f), Palette.Trim);
        // Both cloths have their top edge at 1.75, the line's height: 1.5 + 0.25 here and 1.45 +
        // 0.3 for the next.
        b.Box(new Vector3(-3.5f, 1.5f, 24.5f), new Vector3(0.6f, 0.5f, 0.02f), Palette.Sky);
        b.Box(new Vector3(-1.0f, 1.45f, 24.5f), new Vector3(0.7f, 0.6f, 0.02f), Palette.FlowerPink);
    }

    private static void AddPlanting(GeometryBatch b)
    {
        TreeProp.Add(b, new Vector3(-15.5f, 0, 1), TreeKind.Round, 5.5f, 0);
        // Stands in the narrow strip between the driveway's edge at 15.5 and the side fence at 18.
        TreeProp.Add(b, new Vector3(16.5f, 0, 1.5f), TreeKind.Round, 4.8f, 1);
        TreeProp.Add(b, new Vector3(-16, 0, 16), TreeKind.Round, 6f, 2);
        TreeProp.Add(b, new Vector3(-8, 0, 24.5f), TreeKind.Pine, 6.5f, 0);
        TreeProp.Add(b, new Vector3(12, 0, 24.5f), TreeKind.Round, 5.2f, 1);
        TreeProp.Add(b, new Vector3(16.5f, 0, 19), TreeKind.Pine, 5.5f, 2);
        foreach (float x in new[] { -5.5f, 2.5f, 5.5f })
            TreeProp.Add(b, new Vector3(x, 0, 3.45f), TreeKind.Bush, 0.75f, (int)x);
        // These bushes fill the left fence between the trees at z 1 and z 16, 0.9 m inside the
        // fence line.
        foreach (var z in new[] { 4f, 8f, 12f })
            TreeProp.Add(b, new Vector3(-17.1f, 0, z), TreeKind.Bush, 1.0f, (int)z);
    }
}
