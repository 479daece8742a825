/*
 * Builds the shops north of the main street from plain boxes, with their signs, trees and car
 * parks. Build passes one GeometryBatch through the private Add methods and the tree loop, then
 * turns it into a single painted object, so that geometry has to be added before the batch is
 * built. The pet shop and the mall come from their own builders under the same root, and their
 * Centre and Plan decide how far back their car parks reach. Fronts face the street, towards -z,
 * and small offsets in z stack the facade details in front of one another.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The buildings along the north side of the main street: the corner shop and the vet clinic east of the plot,
/// the pet shop and the mall west of it, each car park with its marked bay, and a few trees between them.
/// </summary>
public static class ShopsBuilder
{
    public static SceneObject Build(Transform parent)
    {
        var shops = new SceneObject("Shops", parent);
        var b = new GeometryBatch();
        AddCornerShop(b);
        AddVetClinic(b);
        AddCarParks(b);
        // The last argument is x cut to a whole number, so 36.5 passes 36, and the five trees get
        // different values.
        foreach (var (x, z, kind) in new[] { (20f, -3f, TreeKind.Round), (36.5f, 2f, TreeKind.Round), (-20f, 4f, TreeKind.Pine), (-37f, 8f, TreeKind.Round), (59f, 4f, TreeKind.Pine) })
            TreeProp.Add(b, new Vector3(x, 0, z), kind, 5.5f, (int)x);
        b.Build("Storefronts", shops.Transform, SceneryMaterials.Paint);
        PetShopBuilder.Build(shops.Transform);
        MallBuilder.Build(shops.Transform);
        return shops;
    }

    private static void AddCornerShop(GeometryBatch b)
    {
        // Only the anchor's x places the shop. The front plane is the constant below and does not
        // follow the anchor's z.
        var door = EnvironmentAnchors.ShopDoor.Position;
        const float width = 12, depth = 10, height = 4.5f, front = -4;
        // The middle lies half the depth behind the front: -4 + 10 / 2 = 1, so the shop fills z -4
        // to 6.
        var centre = new Vector3(door.X, 0, front + depth / 2);
        b.Box(centre + new Vector3(0, height / 2, 0), new Vector3(width, height, depth), Palette.Facades[2], solid: true);
        b.Box(centre + new Vector3(0, height + 0.15f, 0), new Vector3(width + 0.3f, 0.3f, depth + 0.3f), Palette.Trim);
        foreach (float x in new[] { -3.6f, 3.6f })
        {
            // The frame's face ends 0.07 m in front of the wall and the glass's 0.09 m, so the
            // smaller pane shows instead of sharing a plane with its frame.
            b.Box(new Vector3(door.X + x, 1.45f, front - 0.03f), new Vector3(4.0f, 2.1f, 0.08f), Palette.Trim);
            b.Box(new Vector3(door.X + x, 1.45f, front - 0.06f), new Vector3(3.7f, 1.8f, 0.06f), Palette.Glass);
            // Offsets run from -1.2 to 1.2 in steps of 0.8, which centres the row under its
            // window. The loop below repeats the formula to keep the heaps on their crates.
            for (int i = 0; i < 4; i++)
                b.Box(new Vector3(door.X + x - 1.2f + i * 0.8f, 0.75f, front - 0.4f), new Vector3(0.6f, 0.4f, 0.45f), i % 2 == 0 ? Palette.Wood : Palette.WoodLight, solid: i == 0);
            for (int i = 0; i < 4; i++)
                b.Sphere(new Vector3(door.X + x - 1.2f + i * 0.8f, 1.0f, front - 0.4f), new Vector3(0.45f, 0.2f, 0.35f),
                    i % 2 == 0 ? Palette.FlowerRed : Palette.Yellow, segments: 6);
        }
        b.Box(new Vector3(door.X, 1.15f, front - 0.03f), new Vector3(1.5f, 2.3f, 0.08f), Palette.Trim);
        b.Box(new Vector3(door.X, 1.12f, front - 0.06f), new Vector3(1.3f, 2.2f, 0.06f), Palette.GlassDark);
        // Striped awning and the shop sign.
        for (int i = 0; i < 8; i++)
            b.TiltedBox(new Vector3(door.X - width / 2 + 0.75f + i * 1.5f, 2.95f, front - 0.7f), new Vector3(1.5f, 0.06f, 1.5f),
                new Vector3(-25, 0, 0), i % 2 == 0 ? Palette.Red : Palette.White);
        b.Box(new Vector3(door.X, 3.85f, front - 0.1f), new Vector3(8f, 0.8f, 0.14f), Palette.Blue);
        // Six blocks a metre apart, from -2.5 to 2.5, stand for lettering. Their backs meet the
        // board's face, 0.17 m in front of the wall.
        for (int i = 0; i < 6; i++)
            b.Box(new Vector3(door.X - 2.5f + i, 3.85f, front - 0.18f), new Vector3(0.6f, 0.45f, 0.02f), Palette.White);
    }

    private static void AddVetClinic(GeometryBatch b)
    {
        var door = EnvironmentAnchors.VetDoor.Position;
        const float width = 16, depth = 10, height = 4.2f, front = -1;
        var centre = new Vector3(door.X, 0, front + depth / 2);
        b.Box(centre + new Vector3(0, height / 2, 0), new Vector3(width, height, depth), Palette.White, solid: true);
        // The band covers the top 0.6 m of the wall and is 0.1 m larger in plan, so it stands 0.05
        // m proud all round.
        b.Box(centre + new Vector3(0, height - 0.3f, 0), new Vector3(width + 0.1f, 0.6f, depth + 0.1f), Palette.Teal);
        b.Box(centre + new Vector3(0, height + 0.1f, 0), new Vector3(width + 0.3f, 0.2f, depth + 0.3f), Palette.Teal * 0.85f);
        foreach (float x in new[] { -5.5f, -3f, 3f, 5.5f })
        {
            b.Box(new Vector3(door.X + x, 1.8f, front - 0.03f), new Vector3(1.9f, 1.6f, 0.08f), Palette.Teal * 0.9f);
            b.Box(new Vector3(door.X + x, 1.8f, front - 0.06f), new Vector3(1.7f, 1.4f, 0.06f), Palette.Glass);
        }
        b.Box(new Vector3(door.X, 1.2f, front - 0.03f), new Vector3(2.3f, 2.4f, 0.08f), Palette.Teal * 0.9f);
        b.Box(new Vector3(door.X, 1.15f, front - 0.06f), new Vector3(2.1f, 2.3f, 0.06f), Palette.GlassDark);
        b.Box(new Vector3(door.X, 2.7f, front - 0.8f), new Vector3(3.4f, 0.14f, 1.6f), Palette.Trim);
        // The green cross sign above the canopy.
        b.Box(new Vector3(door.X, 3.5f, front - 0.12f), new Vector3(1.2f, 1.2f, 0.1f), Palette.White);
        b.Box(new Vector3(door.X, 3.5f, front - 0.18f), new Vector3(0.9f, 0.3f, 0.04f), Palette.Teal);
        // The bars cross in the same plane, which does not show because they share one colour.
        b.Box(new Vector3(door.X, 3.5f, front - 0.18f), new Vector3(0.3f, 0.9f, 0.04f), Palette.Teal);
        // The two hedges are solid and start 1.1 m either side of the door's middle, leaving 2.2 m
        // free to walk through.
        b.Box(new Vector3(door.X + 1.7f, 0.3f, front - 0.5f), new Vector3(1.2f, 0.6f, 0.5f), Palette.Hedge, solid: true);
        b.Box(new Vector3(door.X - 1.7f, 0.3f, front - 0.5f), new Vector3(1.2f, 0.6f, 0.5f), Palette.Hedge, solid: true);
    }

    // Asphalt car parks between the pavement and each building, with white bays; the bay a level uses is tinted.
    private static void AddCarParks(GeometryBatch b)
    {
        // The inner edge of the north pavement: -10 + 2.5 = -7.5, where the car parks begin.
        float pavement = StreetBuilder.MainNorthEdge + StreetBuilder.PavementWidth;
        CarPark(b, 38, 58, pavement, -1.1f, EnvironmentAnchors.VetParking, 3f, Palette.Teal);
        CarPark(b, -35, -22, pavement, PetShopBuilder.Centre.Z - PetShopBuilder.Plan.Depth / 2, EnvironmentAnchors.PetShopParking, 3f, Palette.Orange);
        // The asphalt stops 2.5 m short of the mall; the paved strip added below fills exactly
        // that gap.
        CarPark(b, -62, -40, pavement, MallBuilder.Centre.Z - MallBuilder.Plan.Depth / 2 - 2.5f, EnvironmentAnchors.MallParking, 2.8f, Palette.ParkingBlue);
        float mallFront = MallBuilder.Centre.Z - MallBuilder.Plan.Depth / 2;
        b.Flat(new Vector3(MallBuilder.Centre.X, 0.03f, mallFront - 1.25f), new Vector2(MallBuilder.Plan.Width, 2.5f), Palette.Pavement);
    }

    private static void CarPark(GeometryBatch b, float x0, float x1, float z0, float z1, SceneAnchor bay, float bayWidth, Color mark)
    {
        // Heights keep the flat layers apart: asphalt at 0.025, the tinted bay 0.03 above its
        // anchor, white lines at 0.035.
        b.Flat(new Vector3((x0 + x1) / 2, 0.025f, (z0 + z1) / 2), new Vector2(x1 - x0, z1 - z0), Palette.Asphalt * 1.08f);
        var spot = bay.Position;
        float lineLength = 4.8f;
        // Lines are counted from the marked bay's left edge, so the bay falls between two of them
        // wherever its anchor is. With x0 = 38, x1 = 58, a bay at 48 and width 3, start steps back
        // from 46.5 to 40.5, and lines follow at 40.5, 43.5 and so on to 55.5. The width must be
        // above zero or neither loop would end.
        float start = spot.X - bayWidth / 2;
        while (start - bayWidth > x0 + 0.3f) start -= bayWidth;
        for (float x = start; x <= x1 - 0.3f; x += bayWidth)
            b.Flat(new Vector3(x, 0.035f, spot.Z), new Vector2(0.12f, lineLength), Palette.LaneMark);
        // The tint is 0.3 m narrower than the bay, leaving 0.09 m of asphalt between it and the
        // painted lines.
        b.Flat(spot + new Vector3(0, 0.03f, 0), new Vector2(bayWidth - 0.3f, lineLength), mark * 0.9f);
    }
}
