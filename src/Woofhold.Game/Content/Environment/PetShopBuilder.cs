using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The pet shop west of the plot (x -34..-22, z -2..10): a walk-in shop with three open dog pens at the back,
/// a grooming tub, a till, food shelves and an ATM on the front wall. The two glass sliding doors are
/// objects of their own ("PetShopDoorLeft", "PetShopDoorRight"), standing open by <see cref="DoorSlide"/>
/// metres so a door animation can close and open them.
/// </summary>
public static class PetShopBuilder
{
    public static readonly Vector3 Centre = new(-28, 0, 4);
    public const float DoorSlide = 1.1f;
    private static readonly Color Walls = Color.FromHex("#F9C896");

    public static readonly HousePlan Plan = new()
    {
        Width = 12, Depth = 12, WallHeight = 3.6f, Walls = Walls, Roof = Palette.Orange * 0.85f,
        DoorWidth = 2.4f, DoorHeight = 2.6f, DoorOpen = true, DoorLeaf = false, FlatRoof = true,
        FrontWindows = new[] { -3.2f, 3.2f }, BackWindows = Array.Empty<float>(), SideWindows = Array.Empty<float>(),
        WindowWidth = 2.2f, WindowBottom = 0.6f, WindowTop = 2.5f,
    };

    public static SceneObject Build(Transform parent)
    {
        var shop = WalkInBuilding.Build(parent, "PetShop", Centre, Plan, Palette.FloorTile, FitOut);
        float front = Centre.Z - Plan.Depth / 2;
        foreach (var (name, side) in new[] { ("PetShopDoorLeft", -1f), ("PetShopDoorRight", 1f) })
        {
            var leaf = new GeometryBatch();
            leaf.Box(new Vector3(0, 1.28f, 0), new Vector3(1.2f, 2.56f, 0.06f), Palette.Glass);
            leaf.Box(new Vector3(side * -0.57f, 1.28f, 0), new Vector3(0.06f, 2.56f, 0.08f), Palette.MetalDark);
            var door = leaf.Build(name, shop.Transform, SceneryMaterials.Paint);
            door.Transform.LocalPosition = new Vector3(Centre.X + side * (0.6f + DoorSlide), 0, front + 0.26f);
        }
        return shop;
    }

    private static void FitOut(GeometryBatch b)
    {
        float front = Centre.Z - Plan.Depth / 2, back = Centre.Z + Plan.Depth / 2;
        float west = Centre.X - Plan.Width / 2, east = Centre.X + Plan.Width / 2;
        // Sign band with a paw over the door.
        b.Box(new Vector3(Centre.X, 3.05f, front - 0.08f), new Vector3(Plan.Width - 1, 0.7f, 0.12f), Palette.Orange);
        var paw = new Vector3(Centre.X, 3.05f, front - 0.16f);
        b.Box(paw + new Vector3(0, 0.05f, 0.04f), new Vector3(1.5f, 1.1f, 0.06f), Palette.Orange * 0.85f);
        b.Sphere(paw + new Vector3(0, -0.12f, 0), new Vector3(0.6f, 0.48f, 0.05f), Palette.White, segments: 8);
        foreach (var (x, y) in new[] { (-0.38f, 0.2f), (-0.13f, 0.36f), (0.13f, 0.36f), (0.38f, 0.2f) })
            b.Sphere(paw + new Vector3(x, y, 0), new Vector3(0.2f, 0.24f, 0.05f), Palette.White, segments: 6);
        // The ATM on the front wall.
        var atm = EnvironmentAnchors.Atm.Ahead(0.75f) with { Z = front - 0.25f };
        b.Box(atm + new Vector3(0, 0.8f, 0), new Vector3(0.7f, 1.6f, 0.5f), Palette.MetalDark, solid: true);
        b.Box(atm + new Vector3(0, 1.25f, -0.26f), new Vector3(0.45f, 0.3f, 0.02f), Palette.Teal);
        b.Box(atm + new Vector3(0, 0.95f, -0.28f), new Vector3(0.4f, 0.06f, 0.08f), Palette.Metal);
        // Till counter by the door, on the east side.
        b.Box(new Vector3(east - 1.8f, 0.5f, front + 2.5f), new Vector3(0.7f, 1.0f, 2.2f), Palette.Wood, solid: true);
        b.Box(new Vector3(east - 1.8f, 1.02f, front + 2.5f), new Vector3(0.8f, 0.05f, 2.3f), Palette.WoodLight);
        b.Box(new Vector3(east - 1.75f, 1.2f, front + 2.0f), new Vector3(0.35f, 0.3f, 0.4f), Palette.MetalDark);
        AddPens(b, west, east, back);
        // Grooming tub on legs at the west wall.
        var tub = EnvironmentAnchors.GroomingTub.Ahead(1.05f);
        b.Box(tub + new Vector3(0, 0.75f, 0), new Vector3(0.8f, 0.3f, 1.4f), Palette.Porcelain);
        b.Box(tub + new Vector3(0, 0.88f, 0), new Vector3(0.66f, 0.04f, 1.26f), Palette.Water);
        foreach (var (x, z) in new[] { (-0.3f, -0.6f), (0.3f, -0.6f), (-0.3f, 0.6f), (0.3f, 0.6f) })
            b.Box(tub + new Vector3(x, 0.3f, z), new Vector3(0.06f, 0.6f, 0.06f), Palette.Chrome);
        b.Box(tub + new Vector3(-0.35f, 1.4f, 0.5f), new Vector3(0.05f, 1.0f, 0.05f), Palette.Chrome);
        b.Solid(tub + new Vector3(0, 0.45f, 0), new Vector3(0.8f, 0.9f, 1.4f));
        // Food shelves along the west wall near the door, toys on the east wall.
        Shelves(b, new Vector3(west + 0.5f, 0, front + 2.0f), 90, new[] { Palette.FabricRed, Palette.Yellow, Palette.Blue });
        Shelves(b, new Vector3(east - 0.5f, 0, front + 5.5f), 270, new[] { Palette.FlowerPink, Palette.Teal, Palette.FlowerYellow });
    }

    // Three pens along the back wall, each open at the front so a dog can walk out to the customer.
    private static void AddPens(GeometryBatch b, float west, float east, float back)
    {
        const float depth = 2.6f, height = 0.9f;
        float width = (east - west - 0.8f) / 3;
        float front = back - 0.2f - depth;
        var beds = new[] { Palette.FabricRed, Palette.Blue, Palette.FlowerPurple };
        for (int i = 0; i < 3; i++)
        {
            float x0 = west + 0.4f + i * width, x1 = x0 + width;
            if (i > 0) b.Box(new Vector3(x0, height / 2, front + depth / 2), new Vector3(0.08f, height, depth), Palette.Trim, solid: true);
            float post = 0.6f;
            b.Box(new Vector3(x0 + post / 2, height / 2, front), new Vector3(post, height, 0.08f), Palette.Trim, solid: true);
            b.Box(new Vector3(x1 - post / 2, height / 2, front), new Vector3(post, height, 0.08f), Palette.Trim, solid: true);
            var mid = new Vector3((x0 + x1) / 2, 0, front + depth / 2 + 0.3f);
            b.Cylinder(mid + new Vector3(0, 0.03f, 0), 1.2f, 0.16f, beds[i], segments: 10);
            b.Cylinder(mid + new Vector3(0, 0.03f, 0), 0.9f, 0.2f, beds[i] * 1.15f, segments: 10);
            b.Cylinder(mid + new Vector3(1.0f, 0.03f, -0.6f), 0.3f, 0.1f, Palette.Chrome, segments: 8);
        }
    }

    private static void Shelves(GeometryBatch b, Vector3 at, float yaw, Color[] goods)
    {
        using var _ = b.At(at, yaw);
        b.Box(new Vector3(0, 0.9f, -0.05f), new Vector3(2.6f, 1.8f, 0.5f), Palette.Trim, solid: true);
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 5; i++)
                b.Box(new Vector3(-1.05f + i * 0.52f, 0.35f + row * 0.55f, 0.12f), new Vector3(0.36f, 0.4f, 0.22f), goods[(i + row) % goods.Length]);
    }
}
