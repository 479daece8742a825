using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The family's house: four rooms behind an open front door (living room and kitchen at the front, the
/// kid's room and the bathroom at the back), each with its own floor and wall colour, and a roof that lifts
/// off while the camera is inside. Everything is in world space; the house spans x -8..8, z 4..14.
/// </summary>
public static class FamilyHouseBuilder
{
    public static readonly Vector3 Centre = new(0, 0, 9);
    public static readonly Vector2 FootprintMin = new(-8, 4);
    public static readonly Vector2 FootprintMax = new(8, 14);

    public static readonly HousePlan Plan = new()
    {
        Width = 16, Depth = 10, WallHeight = 3, RoofRise = 2.6f, DoorOffset = EnvironmentAnchors.FrontDoor.Position.X,
        DoorWidth = 1.5f, DoorOpen = true,
        FrontWindows = new[] { -5.5f, 2.5f, 5.5f }, BackWindows = new[] { -5.5f, -2f, 2.5f, 5.5f }, SideWindows = new[] { 2.3f },
    };

    private const float Height = 3f;
    private const float Doorway = 1.6f;

    public static SceneObject Build(Transform parent)
    {
        var house = new SceneObject("House", parent);
        var walls = new GeometryBatch();
        using (walls.At(Centre)) HouseProp.AddWalls(walls, Plan);
        AddInteriorWalls(walls);
        AddLinings(walls);
        AddFloors(walls);
        walls.Build("Walls", house.Transform, SceneryMaterials.Paint);

        var furniture = new GeometryBatch();
        HouseFurnitureBuilder.AddLivingRoom(furniture);
        HouseFurnitureBuilder.AddKitchen(furniture);
        HouseFurnitureBuilder.AddKidsRoom(furniture);
        HouseFurnitureBuilder.AddBathroom(furniture);
        furniture.Build("Furniture", house.Transform, SceneryMaterials.Paint);

        var roofBatch = new GeometryBatch();
        using (roofBatch.At(Centre)) HouseProp.AddRoof(roofBatch, Plan);
        var roof = roofBatch.Build(HouseProp.RoofName, house.Transform, SceneryMaterials.Paint);

        var cutaway = house.AddComponent<RoofCutaway>();
        cutaway.Roof = roof;
        cutaway.FootprintMin = FootprintMin;
        cutaway.FootprintMax = FootprintMax;
        // Any camera over the house, up to a bird's-eye view, looks into the rooms rather than at the roof.
        cutaway.CeilingHeight = 14f;
        return house;
    }

    // The partition between the two halves (x = 0) and the cross wall between front and back rooms (z = 9),
    // each side painted in its room's colour.
    private static void AddInteriorWalls(GeometryBatch b)
    {
        var kitchenOpening = new[] { new WallOpening(2.3f, 2.0f, 2.4f) };
        TwoToneWall(b, new Vector3(0, 0, 4.2f), new Vector3(0, 0, 8.9f), Palette.WallKitchen, Palette.WallLiving, kitchenOpening);
        TwoToneWall(b, new Vector3(0, 0, 9.1f), new Vector3(0, 0, 13.8f), Palette.WallBath, Palette.WallKids, null);
        TwoToneWall(b, new Vector3(-7.8f, 0, 9), new Vector3(0, 0, 9), Palette.WallLiving, Palette.WallKids, new[] { new WallOpening(3.8f, Doorway) });
        TwoToneWall(b, new Vector3(0, 0, 9), new Vector3(7.8f, 0, 9), Palette.WallKitchen, Palette.WallBath, new[] { new WallOpening(4.0f, Doorway) });
    }

    private static void TwoToneWall(GeometryBatch b, Vector3 from, Vector3 to, Color right, Color left, WallOpening[]? openings) =>
        WallProp.AddTwoTone(b, from, to, Height, 0.2f, right, left, openings);

    // Thin room-coloured panels over the inner faces of the outer walls.
    private static void AddLinings(GeometryBatch b)
    {
        // The outer walls are 0.2 m thick; a lining is 2 cm on their inner face.
        const float inner = 0.21f, face = 0.2f, lining = 0.02f;
        float front = FootprintMin.Y + inner, back = FootprintMax.Y - inner, west = FootprintMin.X + inner, east = FootprintMax.X - inner;
        float w = FootprintMax.X - face, f = FootprintMin.Y + face + lining, k = FootprintMax.Y - face - lining;
        var door = new[] { new WallOpening(EnvironmentAnchors.FrontDoor.Position.X + w, Plan.DoorWidth, Plan.DoorHeight) };
        Lining(b, new Vector3(-w, 0, front), new Vector3(-0.1f, 0, front), Palette.WallLiving, door);
        Lining(b, new Vector3(0.1f, 0, front), new Vector3(w, 0, front), Palette.WallKitchen, null);
        Lining(b, new Vector3(-w, 0, back), new Vector3(-0.1f, 0, back), Palette.WallKids, null);
        Lining(b, new Vector3(0.1f, 0, back), new Vector3(w, 0, back), Palette.WallBath, null);
        Lining(b, new Vector3(west, 0, f), new Vector3(west, 0, 8.9f), Palette.WallLiving, null);
        Lining(b, new Vector3(west, 0, 9.1f), new Vector3(west, 0, k), Palette.WallKids, null);
        Lining(b, new Vector3(east, 0, f), new Vector3(east, 0, 8.9f), Palette.WallKitchen, null);
        Lining(b, new Vector3(east, 0, 9.1f), new Vector3(east, 0, k), Palette.WallBath, null);
    }

    private static void Lining(GeometryBatch b, Vector3 from, Vector3 to, Color color, WallOpening[]? openings)
    {
        WallProp.Add(b, from, to, Height - 0.02f, 0.02f, color, openings, solid: false);
        // A skirting board along the bottom.
        var mid = (from + to) * 0.5f;
        var along = to - from;
        bool alongX = MathF.Abs(along.X) > MathF.Abs(along.Z);
        var size = alongX ? new Vector3(along.Length(), 0.12f, 0.04f) : new Vector3(0.04f, 0.12f, along.Length());
        if (openings is null) b.Box(mid + new Vector3(0, 0.06f, 0), size, Palette.Trim);
    }

    private static void AddFloors(GeometryBatch b)
    {
        const float y = 0.02f;
        b.Flat(new Vector3(-4, y, 6.5f), new Vector2(8, 5), Palette.FloorWood);
        // Kitchen tiles in a checker of metre squares.
        for (int i = 0; i < 8; i++)
            for (int j = 0; j < 5; j++)
                b.Flat(new Vector3(0.5f + i, y, 4.5f + j), Vector2.One, (i + j) % 2 == 0 ? Palette.FloorTile : Palette.FloorTileDark);
        b.Flat(new Vector3(-4, y, 11.5f), new Vector2(8, 5), Palette.FloorCarpet);
        b.Flat(new Vector3(4, y, 11.5f), new Vector2(8, 5), Palette.FloorBathroom);
    }
}
