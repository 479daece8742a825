/*
 * Adds the shapes and colliders of four rooms to one GeometryBatch, which FamilyHouseBuilder.Build
 * creates, passes to each room method and builds into an object afterwards. The room methods work
 * in world coordinates and decide where a piece goes; most pieces are shaped by private methods
 * around a local origin on the floor. The link is the batch's At frame, held in a using so that it
 * ends before the next piece is placed; frames nest, as the chairs round the kitchen table show.
 * Some places come from EnvironmentAnchors, others are literals that must agree with those anchors
 * and the walls.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The furniture of the family's house, placed around the anchors levels use (the piano, fridge, stove,
/// table, desk, crib and bath). Each piece is written in its own space facing +Z, then placed.
/// Big pieces block movement; chairs at the desk and the piano bench do not, so a character can sit.
/// </summary>
public static class HouseFurnitureBuilder
{
    /// <summary>
    /// Placed by literals, so the Sofa and Piano anchors must be kept in step by hand. The sofa
    /// (yaw 270) and the television (yaw 90) face each other along z = 6.5, with the low table and
    /// the Sofa anchor between them.
    /// </summary>
    public static void AddLivingRoom(GeometryBatch b)
    {
        // The floor lies at y = 0.02; the rug is 1 cm higher so that the two flat surfaces do not
        // flicker through each other.
        b.Flat(new Vector3(-5.6f, 0.03f, 6.5f), new Vector2(3.2f, 2.4f), Palette.Rug);
        using (b.At(new Vector3(-4.5f, 0, 6.5f), 270)) Sofa(b);
        // The low shelf carries the table's collider; the top and the legs are drawn without one.
        // The legs stand 0.3 and 0.5 from the centre (-6.55, 6.5), so a move means changing all of
        // these numbers.
        b.Box(new Vector3(-6.55f, 0.2f, 6.5f), new Vector3(0.7f, 0.04f, 1.1f), Palette.WoodLight, solid: true);
        b.Box(new Vector3(-6.55f, 0.4f, 6.5f), new Vector3(0.72f, 0.05f, 1.12f), Palette.Wood);
        foreach (var (x, z) in new[] { (-6.85f, 6.0f), (-6.25f, 6.0f), (-6.85f, 7.0f), (-6.25f, 7.0f) })
            b.Box(new Vector3(x, 0.2f, z), new Vector3(0.06f, 0.4f, 0.06f), Palette.Wood);
        using (b.At(new Vector3(-7.55f, 0, 6.5f), 90)) TvCorner(b);
        // Turned 180 to play from the south: the back, 0.3 behind the centre, meets the cross
        // wall's face at z = 8.9, and the bench, 0.95 in front, lands at z = 7.65, next to the
        // Piano anchor at 7.6.
        using (b.At(new Vector3(-6.8f, 0, 8.6f), 180)) Piano(b);
        using (b.At(new Vector3(-0.3f, 0, 8.25f), 270)) Shelf(b, 1.0f, 1.8f, Palette.WoodLight);
        PottedPlant(b, new Vector3(-7.35f, 0, 4.65f), 1.1f);
        PottedPlant(b, new Vector3(-0.55f, 0, 4.65f), 0.8f);
        // The frame's back touches the lining at x = -7.78. The picture is 0.1 smaller each way
        // and set 2 cm further into the room, so a 5 cm border shows round it.
        b.Box(new Vector3(-7.76f, 1.7f, 8.0f), new Vector3(0.04f, 0.6f, 0.8f), Palette.Trim);
        b.Box(new Vector3(-7.74f, 1.7f, 8.0f), new Vector3(0.04f, 0.5f, 0.7f), Palette.Sky);
    }

    /// <summary>
    /// Lines the east wall with units that touch along Z: counter 4.3 to 6.4, stove to 7.2, counter
    /// to 7.95, fridge to 8.75. The fridge and stove follow their anchors but the counters are
    /// literals, so moving either anchor opens a gap or an overlap unless the counters change too.
    /// </summary>
    public static void AddKitchen(GeometryBatch b)
    {
        // The inner face of the east wall: 8 less 0.2 of wall and 0.02 of lining, so 7.78.
        float wall = FamilyHouseBuilder.FootprintMax.X - 0.22f;
        var fridge = EnvironmentAnchors.Fridge.Position;
        var stove = EnvironmentAnchors.Stove.Position;
        // 0.36 is half the fridge's 0.72 depth, which puts its back flush with the wall; 0.32 does
        // the same for the stove. A deeper piece needs a larger offset or it sinks into the wall.
        using (b.At(new Vector3(wall - 0.36f, 0, fridge.Z), 270)) Fridge(b);
        using (b.At(new Vector3(wall - 0.32f, 0, stove.Z), 270)) Stove(b);
        using (b.At(new Vector3(wall - 0.32f, 0, 7.575f), 270)) Counter(b, 0.75f, sink: false);
        using (b.At(new Vector3(wall - 0.32f, 0, 5.35f), 270)) Counter(b, 2.1f, sink: true);
        b.Box(new Vector3(wall - 0.18f, 1.9f, 5.9f), new Vector3(0.36f, 0.7f, 3.2f), Palette.Trim);
        // Follows the stove's Z, while the cupboards it hangs among stay fixed. It is 0.5 deep
        // against their 0.36, so it stands out 0.14 in front of them.
        b.Box(new Vector3(wall - 0.25f, 1.75f, stove.Z), new Vector3(0.5f, 0.3f, 0.7f), Palette.Chrome);

        // The table is positioned from the anchor but not turned with it: its long side stays
        // along X.
        var table = EnvironmentAnchors.KitchenTable.Ahead(1.4f);
        using (b.At(table))
        {
            b.Box(new Vector3(0, 0.74f, 0), new Vector3(1.8f, 0.06f, 1.0f), Palette.WoodLight);
            b.Box(new Vector3(0, 0.775f, 0), new Vector3(1.4f, 0.01f, 0.6f), Palette.Trim);
            foreach (var (x, z) in new[] { (-0.8f, -0.4f), (0.8f, -0.4f), (-0.8f, 0.4f), (0.8f, 0.4f) })
                b.Box(new Vector3(x, 0.36f, z), new Vector3(0.07f, 0.72f, 0.07f), Palette.Wood);
            // One box covers top, legs and the space beneath, so nobody can walk or be pushed
            // under the table.
            b.Solid(new Vector3(0, 0.4f, 0), new Vector3(1.8f, 0.8f, 1.0f));
            b.Cylinder(new Vector3(0, 0.78f, 0), 0.34f, 0.1f, Palette.FabricRed, segments: 8);
            b.Sphere(new Vector3(-0.05f, 0.9f, 0.02f), new Vector3(0.12f), Palette.FlowerRed, segments: 6);
            b.Sphere(new Vector3(0.07f, 0.9f, -0.04f), new Vector3(0.12f), Palette.Yellow, segments: 6);
            foreach (float x in new[] { -0.5f, 0.5f })
            {
                // This frame is inside the table's, so the offsets count from the table's centre.
                // Chairs face +Z, so this row already looks at the table and the row at +0.85 is
                // turned 180.
                using (b.At(new Vector3(x, 0, -0.85f))) Chair(b, Palette.Wood, solid: true);
                using (b.At(new Vector3(x, 0, 0.85f), 180)) Chair(b, Palette.Wood, solid: true);
            }
        }
    }

    /// <summary>
    /// The desk, its chair and the crib are measured from their anchors and move with them; the
    /// bed, toy chest and shelf are fixed against the walls.
    /// </summary>
    public static void AddKidsRoom(GeometryBatch b)
    {
        b.Disc(new Vector3(-4, 0.03f, 11.5f), new Vector2(3.0f, 2.4f), Palette.RugYellow, segments: 14);
        var desk = EnvironmentAnchors.KidsDesk;
        // The anchor looks at the desk, so the desk is turned half round to face back. 0.9 ahead
        // of x = -6.6 gives -7.5, and half the 0.6 depth then brings it to the wall at -7.8.
        using (b.At(desk.Ahead(0.9f), desk.Yaw + 180)) Desk(b);
        // The anchor lies 0.2 behind the chair's centre, within its 0.44 square seat, so a
        // collider here would enclose whoever is placed at the desk.
        using (b.At(desk.Ahead(0.2f), desk.Yaw)) Chair(b, Palette.Blue, solid: false);
        // Half the bed's 1.0 depth reaches from 13.28 to 13.78, the inner face of the back lining.
        using (b.At(new Vector3(-6.8f, 0, 13.28f))) Bed(b);
        // The centre lands at z = 13.4 and the collider's front at 13.025, which keeps 0.625 free
        // between the crib and its anchor.
        using (b.At(EnvironmentAnchors.Crib.Ahead(1.0f), 180)) Crib(b);
        b.Box(new Vector3(-3.8f, 0.25f, 13.45f), new Vector3(0.9f, 0.5f, 0.55f), Palette.FabricRed, solid: true);
        b.Box(new Vector3(-3.8f, 0.52f, 13.45f), new Vector3(0.94f, 0.06f, 0.6f), Palette.Yellow);
        b.Sphere(new Vector3(-2.7f, 0.16f, 13.3f), new Vector3(0.32f), Palette.Blue, segments: 8);
        b.Box(new Vector3(-5.2f, 0.1f, 10.2f), new Vector3(0.2f), Palette.Red, yaw: 20);
        b.Box(new Vector3(-5.0f, 0.1f, 10.0f), new Vector3(0.2f), Palette.Yellow, yaw: 50);
        using (b.At(new Vector3(-0.28f, 0, 10.4f), 270))
        {
            // The shelf is 1.2 high and the two toys below rest on it: the first is 0.3 across
            // with its centre at 1.35. Changing the height leaves them floating or sunk.
            Shelf(b, 0.9f, 1.2f, Palette.Trim);
            b.Sphere(new Vector3(-0.2f, 1.35f, 0), new Vector3(0.3f), Palette.WoodLight, segments: 8);
            b.Sphere(new Vector3(0.2f, 1.32f, 0), new Vector3(0.25f), Palette.Pink, segments: 8);
        }
    }

    /// <summary>
    /// The tub and its mat follow the Bath anchor. The basin and toilet are turned 90, with their
    /// backs to the partition at x = 0, and the washing machine 270, with its back to the east
    /// wall.
    /// </summary>
    public static void AddBathroom(GeometryBatch b)
    {
        var bath = EnvironmentAnchors.Bath;
        using (b.At(bath.Ahead(1.15f), 180)) Tub(b);
        // Ahead keeps the anchor's y of 0, so 0.03 is added to lift the mat above the floor at
        // 0.02.
        b.Flat(bath.Ahead(0.05f) + new Vector3(0, 0.03f, 0), new Vector2(1.2f, 0.6f), Palette.Sky);
        using (b.At(new Vector3(0.42f, 0, 11.0f), 90))
        {
            b.Cylinder(Vector3.Zero, 0.22f, 0.75f, Palette.Porcelain, segments: 8);
            b.Box(new Vector3(0, 0.82f, 0.02f), new Vector3(0.6f, 0.16f, 0.45f), Palette.Porcelain);
            b.Box(new Vector3(0, 0.9f, 0.02f), new Vector3(0.46f, 0.02f, 0.3f), Palette.Sky);
            b.Box(new Vector3(0, 0.98f, -0.18f), new Vector3(0.05f, 0.14f, 0.05f), Palette.Chrome);
            b.Box(new Vector3(0, 1.65f, -0.29f), new Vector3(0.6f, 0.75f, 0.03f), Palette.Chrome);
            b.Solid(new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.5f));
        }
        using (b.At(new Vector3(0.5f, 0, 12.9f), 90))
        {
            b.Cylinder(new Vector3(0, 0, 0.05f), 0.36f, 0.42f, Palette.Porcelain, segments: 8);
            b.Box(new Vector3(0, 0.44f, 0.05f), new Vector3(0.42f, 0.05f, 0.5f), Palette.Porcelain);
            b.Box(new Vector3(0, 0.65f, -0.2f), new Vector3(0.46f, 0.5f, 0.2f), Palette.Porcelain);
            b.Solid(new Vector3(0, 0.4f, -0.05f), new Vector3(0.5f, 0.8f, 0.6f));
        }
        using (b.At(new Vector3(7.43f, 0, 9.52f), 270))
        {
            b.Box(new Vector3(0, 0.43f, 0), new Vector3(0.64f, 0.86f, 0.64f), Palette.Appliance, solid: true);
            // The 90 degree turn about X lays the cylinder's axis along Z, so its round end shows
            // as a door on the machine's front face at z = 0.32.
            b.Add(Primitives.Cylinder(10), new Vector3(0, 0.45f, 0.32f), new Vector3(0.4f, 0.03f, 0.4f), Palette.GlassDark, new Vector3(90, 0, 0));
        }
        b.Box(new Vector3(7.75f, 1.3f, 10.2f), new Vector3(0.06f, 0.05f, 0.8f), Palette.Chrome);
        // The towel's top, 1.05 plus half of 0.5, meets the rail at y = 1.3.
        b.Box(new Vector3(7.72f, 1.05f, 10.2f), new Vector3(0.04f, 0.5f, 0.6f), Palette.FlowerPink);
    }

    /// <summary>
    /// The parts are drawn without colliders, and the single box at the end blocks for the whole
    /// sofa up to y = 1.0. A change of width or depth has to be repeated there.
    /// </summary>
    private static void Sofa(GeometryBatch b)
    {
        b.Box(new Vector3(0, 0.22f, 0), new Vector3(2.2f, 0.44f, 0.9f), Palette.Fabric);
        b.Box(new Vector3(0, 0.5f, 0.05f), new Vector3(1.8f, 0.14f, 0.75f), Palette.Fabric * 1.1f);
        b.Box(new Vector3(0, 0.7f, -0.34f), new Vector3(2.2f, 0.62f, 0.22f), Palette.Fabric * 0.92f);
        b.Box(new Vector3(-1.0f, 0.55f, 0), new Vector3(0.2f, 0.3f, 0.9f), Palette.Fabric * 0.92f);
        b.Box(new Vector3(1.0f, 0.55f, 0), new Vector3(0.2f, 0.3f, 0.9f), Palette.Fabric * 0.92f);
        b.Box(new Vector3(-0.5f, 0.78f, -0.18f), new Vector3(0.45f, 0.35f, 0.14f), Palette.Cushion, yaw: 8);
        b.Box(new Vector3(0.55f, 0.78f, -0.18f), new Vector3(0.45f, 0.35f, 0.14f), Palette.FabricRed, yaw: -6);
        b.Solid(new Vector3(0, 0.5f, 0), new Vector3(2.2f, 1.0f, 0.9f));
    }

    private static void TvCorner(GeometryBatch b)
    {
        b.Box(new Vector3(0, 0.25f, 0), new Vector3(1.4f, 0.5f, 0.45f), Palette.Wood, solid: true);
        b.Box(new Vector3(0, 0.9f, -0.1f), new Vector3(1.25f, 0.75f, 0.08f), Palette.Black);
        // The cabinet's front is at z = -0.06; the screen's front is 1 cm ahead of it, so the
        // picture is not hidden inside the black box.
        b.Box(new Vector3(0, 0.92f, -0.055f), new Vector3(1.15f, 0.65f, 0.01f), Palette.Screen);
        b.Box(new Vector3(0, 0.55f, -0.1f), new Vector3(0.3f, 0.1f, 0.2f), Palette.Black);
    }

    private static void Piano(GeometryBatch b)
    {
        b.Box(new Vector3(0, 0.65f, 0), new Vector3(1.5f, 1.3f, 0.6f), Palette.PianoBlack);
        b.Box(new Vector3(0, 1.32f, 0.02f), new Vector3(1.56f, 0.05f, 0.66f), Palette.PianoBlack * 1.3f);
        b.Box(new Vector3(0, 0.76f, 0.45f), new Vector3(1.4f, 0.07f, 0.3f), Palette.Porcelain);
        b.Box(new Vector3(0, 0.72f, 0.45f), new Vector3(1.5f, 0.07f, 0.32f), Palette.PianoBlack);
        // Nine keys at a pitch of 0.155 run from -0.62 to 0.62, centred on the 1.4 wide keyboard.
        for (int i = 0; i < 9; i++)
            b.Box(new Vector3(-0.62f + i * 0.155f, 0.81f, 0.4f), new Vector3(0.05f, 0.03f, 0.17f), Palette.Black);
        b.Box(new Vector3(0, 1.05f, 0.31f), new Vector3(0.5f, 0.3f, 0.02f), Palette.Trim);
        b.Box(new Vector3(-0.7f, 0.35f, 0.45f), new Vector3(0.08f, 0.7f, 0.08f), Palette.PianoBlack);
        b.Box(new Vector3(0.7f, 0.35f, 0.45f), new Vector3(0.08f, 0.7f, 0.08f), Palette.PianoBlack);
        // Covers the body and keyboard, z -0.3 to 0.6, and stops short of the bench, which starts
        // at 0.78, so a player can reach the seat.
        b.Solid(new Vector3(0, 0.65f, 0.15f), new Vector3(1.5f, 1.3f, 0.9f));
        b.Box(new Vector3(0, 0.42f, 0.95f), new Vector3(0.8f, 0.08f, 0.34f), Palette.PianoBlack);
        b.Box(new Vector3(0, 0.2f, 0.95f), new Vector3(0.7f, 0.38f, 0.26f), Palette.PianoBlack * 1.2f);
    }

    private static void Fridge(GeometryBatch b)
    {
        b.Box(new Vector3(0, 0.95f, 0), new Vector3(0.8f, 1.9f, 0.72f), Palette.Appliance, solid: true);
        // The door face is at z = 0.36. The seam, handles and notes are centred a little in front
        // of it so that part of each stands proud and can be seen.
        b.Box(new Vector3(0, 1.25f, 0.365f), new Vector3(0.76f, 0.02f, 0.02f), Palette.Metal);
        b.Box(new Vector3(0.3f, 1.5f, 0.38f), new Vector3(0.04f, 0.35f, 0.04f), Palette.MetalDark);
        b.Box(new Vector3(0.3f, 0.95f, 0.38f), new Vector3(0.04f, 0.3f, 0.04f), Palette.MetalDark);
        b.Box(new Vector3(-0.15f, 1.55f, 0.37f), new Vector3(0.12f, 0.12f, 0.02f), Palette.FlowerYellow);
        b.Box(new Vector3(0.05f, 1.68f, 0.37f), new Vector3(0.1f, 0.14f, 0.02f), Palette.FlowerPink);
    }

    private static void Stove(GeometryBatch b)
    {
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(0.8f, 0.9f, 0.64f), Palette.Appliance, solid: true);
        b.Box(new Vector3(0, 0.91f, 0), new Vector3(0.8f, 0.02f, 0.64f), Palette.Black);
        foreach (var (x, z) in new[] { (-0.2f, -0.15f), (0.2f, -0.15f), (-0.2f, 0.15f), (0.2f, 0.15f) })
            b.Cylinder(new Vector3(x, 0.92f, z), 0.2f, 0.015f, Palette.MetalDark, segments: 8);
        b.Box(new Vector3(0, 0.45f, 0.325f), new Vector3(0.6f, 0.4f, 0.02f), Palette.GlassDark);
        b.Box(new Vector3(0, 0.72f, 0.34f), new Vector3(0.5f, 0.04f, 0.04f), Palette.MetalDark);
    }

    /// <summary>
    /// The origin is the middle of the length, so a caller that changes the length must also shift
    /// the centre to keep one end in place.
    /// </summary>
    private static void Counter(GeometryBatch b, float length, bool sink)
    {
        b.Box(new Vector3(0, 0.44f, 0), new Vector3(length, 0.88f, 0.62f), Palette.Trim, solid: true);
        b.Box(new Vector3(0, 0.9f, 0.01f), new Vector3(length, 0.04f, 0.66f), Palette.Wood);
        // Handles start 0.3 from the left end and repeat every 0.6: a length of 2.1 gets three, at
        // -0.75, -0.15 and 0.45, and 0.75 gets one, at -0.075.
        for (float x = -length * 0.5f + 0.3f; x < length * 0.5f; x += 0.6f)
            b.Box(new Vector3(x, 0.7f, 0.32f), new Vector3(0.12f, 0.03f, 0.03f), Palette.MetalDark);
        // The sink takes x from 0 to 0.6, so a counter that has one needs a length of at least 1.2
        // or the basin hangs over its end.
        if (!sink) return;
        b.Box(new Vector3(0.3f, 0.915f, 0), new Vector3(0.6f, 0.02f, 0.42f), Palette.Chrome);
        b.Box(new Vector3(0.3f, 1.02f, -0.22f), new Vector3(0.05f, 0.2f, 0.05f), Palette.Chrome);
    }

    /// <summary>
    /// The backrest is at -Z, so a sitter looks along +Z. The caller decides on the collider: the
    /// kitchen chairs have one, the desk chair does not.
    /// </summary>
    private static void Chair(GeometryBatch b, Color color, bool solid)
    {
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(0.44f, 0.05f, 0.44f), color);
        b.Box(new Vector3(0, 0.72f, -0.2f), new Vector3(0.44f, 0.5f, 0.05f), color * 0.9f);
        foreach (var (x, z) in new[] { (-0.19f, -0.19f), (0.19f, -0.19f), (-0.19f, 0.19f), (0.19f, 0.19f) })
            b.Box(new Vector3(x, 0.22f, z), new Vector3(0.05f, 0.44f, 0.05f), color * 0.85f);
        if (solid) b.Solid(new Vector3(0, 0.45f, 0), new Vector3(0.44f, 0.9f, 0.44f));
    }

    /// <summary>
    /// A closed block with two rows of books set into its front. Books are sized as shares of width
    /// and height, so they scale with the shelf, but the 0.34 depth is fixed and the books' z of
    /// 0.16 depends on it to leave them 1.5 cm proud.
    /// </summary>
    private static void Shelf(GeometryBatch b, float width, float height, Color color)
    {
        b.Box(new Vector3(0, height * 0.5f, 0), new Vector3(width, height, 0.34f), color, solid: true);
        var books = new[] { Palette.FabricRed, Palette.Blue, Palette.Yellow, Palette.Teal };
        // Rows are centred at 0.3 and 0.65 of the height. The colour index is shifted by one on
        // the second row, so no book has its own colour directly above it; the remainder wraps the
        // last one back to the first colour.
        for (int shelf = 0; shelf < 2; shelf++)
            for (int i = 0; i < 4; i++)
                b.Box(new Vector3(-width * 0.3f + i * width * 0.17f, height * (0.3f + shelf * 0.35f), 0.16f),
                    new Vector3(width * 0.12f, height * 0.2f, 0.05f), books[(i + shelf) % books.Length]);
    }

    /// <summary>
    /// The height scales the foliage, not the whole plant: its underside stays just below the 0.4
    /// rim and its top is at 0.4 + 0.725 x height, about 1.2 for 1.1. The pot alone blocks
    /// movement.
    /// </summary>
    private static void PottedPlant(GeometryBatch b, Vector3 at, float height)
    {
        b.Cylinder(at, 0.4f, 0.4f, Palette.RoofRed, segments: 8, solid: true);
        b.Sphere(at + new Vector3(0, 0.4f + height * 0.35f, 0), new Vector3(0.6f, height * 0.75f, 0.6f), Palette.Leaf, segments: 8);
    }

    private static void Desk(GeometryBatch b)
    {
        b.Box(new Vector3(0, 0.72f, 0), new Vector3(1.4f, 0.05f, 0.6f), Palette.WoodLight);
        b.Box(new Vector3(-0.45f, 0.35f, 0), new Vector3(0.45f, 0.7f, 0.56f), Palette.Trim);
        b.Box(new Vector3(0.66f, 0.35f, 0), new Vector3(0.05f, 0.7f, 0.56f), Palette.Trim);
        // Fills the knee space as well, so a character sits in front of the desk and never under
        // it.
        b.Solid(new Vector3(0, 0.4f, 0), new Vector3(1.4f, 0.8f, 0.6f));
        b.Box(new Vector3(-0.3f, 0.76f, -0.05f), new Vector3(0.3f, 0.03f, 0.22f), Palette.Trim, yaw: 10);
        b.Box(new Vector3(0.35f, 0.79f, -0.12f), new Vector3(0.22f, 0.08f, 0.16f), Palette.FabricRed);
        b.Cylinder(new Vector3(0.55f, 0.745f, -0.18f), 0.12f, 0.03f, Palette.MetalDark, segments: 6);
        b.Box(new Vector3(0.55f, 0.95f, -0.18f), new Vector3(0.03f, 0.4f, 0.03f), Palette.MetalDark);
        b.Cone(new Vector3(0.55f, 1.05f, -0.1f), 0.2f, 0.18f, Palette.Yellow, segments: 6);
    }

    private static void Bed(GeometryBatch b)
    {
        // Headboard to the west, along the back wall; the piece's +Z faces into the room.
        b.Box(new Vector3(0, 0.2f, 0), new Vector3(2.0f, 0.3f, 1.0f), Palette.Wood);
        b.Box(new Vector3(0, 0.42f, 0), new Vector3(1.96f, 0.16f, 0.96f), Palette.Porcelain);
        b.Box(new Vector3(0.25f, 0.52f, 0), new Vector3(1.5f, 0.06f, 1.0f), Palette.Fabric * 1.15f);
        b.Box(new Vector3(-0.75f, 0.56f, 0), new Vector3(0.35f, 0.12f, 0.7f), Palette.Trim);
        b.Box(new Vector3(-1.0f, 0.5f, 0), new Vector3(0.08f, 1.0f, 1.0f), Palette.Wood);
        b.Solid(new Vector3(0, 0.3f, 0), new Vector3(2.0f, 0.6f, 1.0f));
    }

    private static void Crib(GeometryBatch b)
    {
        // Posts, rails, bars and collider are all derived from these three, so the frame can be
        // resized here. The bars' own height and centre are literals that fit h = 1.0.
        const float w = 1.4f, d = 0.75f, h = 1.0f;
        b.Box(new Vector3(0, 0.35f, 0), new Vector3(w, 0.12f, d), Palette.Trim);
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(w - 0.1f, 0.1f, d - 0.1f), Palette.Pink);
        foreach (var (x, z) in new[] { (-w / 2, -d / 2), (w / 2, -d / 2), (-w / 2, d / 2), (w / 2, d / 2) })
            b.Box(new Vector3(x, h * 0.5f, z), new Vector3(0.07f, h, 0.07f), Palette.Trim);
        foreach (float z in new[] { -d / 2, d / 2 })
        {
            b.Box(new Vector3(0, h - 0.03f, z), new Vector3(w, 0.05f, 0.05f), Palette.Pink);
            // Starts at 1 and stops before 8 because the corner posts stand at both ends: seven
            // bars, 0.175 apart. w is a float, so the division keeps its fraction. The short ends
            // do the same with three bars.
            for (int i = 1; i < 8; i++) b.Box(new Vector3(-w / 2 + w * i / 8, 0.68f, z), new Vector3(0.03f, 0.56f, 0.03f), Palette.Trim);
        }
        foreach (float x in new[] { -w / 2, w / 2 })
        {
            b.Box(new Vector3(x, h - 0.03f, 0), new Vector3(0.05f, 0.05f, d), Palette.Pink);
            for (int i = 1; i < 4; i++) b.Box(new Vector3(x, 0.68f, -d / 2 + d * i / 4), new Vector3(0.03f, 0.56f, 0.03f), Palette.Trim);
        }
        b.Solid(new Vector3(0, h * 0.5f, 0), new Vector3(w, h, d));
    }

    private static void Tub(GeometryBatch b)
    {
        b.Box(new Vector3(0, 0.3f, 0), new Vector3(2.2f, 0.6f, 0.85f), Palette.Porcelain);
        b.Box(new Vector3(0, 0.52f, 0), new Vector3(1.95f, 0.02f, 0.62f), Palette.Water);
        b.Box(new Vector3(0, 0.61f, 0.37f), new Vector3(2.2f, 0.04f, 0.12f), Palette.Porcelain * 0.97f);
        b.Box(new Vector3(0, 0.61f, -0.37f), new Vector3(2.2f, 0.04f, 0.12f), Palette.Porcelain * 0.97f);
        b.Box(new Vector3(-0.85f, 0.8f, -0.38f), new Vector3(0.06f, 0.4f, 0.06f), Palette.Chrome);
        b.Box(new Vector3(-0.85f, 0.98f, -0.3f), new Vector3(0.05f, 0.05f, 0.2f), Palette.Chrome);
        b.Sphere(new Vector3(0.6f, 0.58f, 0.05f), new Vector3(0.22f, 0.14f, 0.18f), Palette.Yellow, segments: 6);
        // Matches the tub's body, 0.6 high; the taps above it do not block.
        b.Solid(new Vector3(0, 0.3f, 0), new Vector3(2.2f, 0.6f, 0.85f));
    }
}
