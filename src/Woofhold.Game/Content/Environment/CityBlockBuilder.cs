using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The city blocks inside the ring either side of the park, the neighbours' houses behind the plot and a
/// skyline beyond the ring road that closes the view. Buildings are windowed blocks (ten triangles each).
/// </summary>
public static class CityBlockBuilder
{
    private readonly record struct Block(float X, float Z, float Width, float Depth, float Height, int Colour);

    // East block first, then the west one: fronts on the main street, a tower in the middle, lower blocks at the back.
    private static readonly Block[] Blocks =
    {
        new(34, -27, 14, 8, 9, 0), new(50, -27, 14, 8, 12, 1), new(30, -42, 10, 12, 6, 2), new(44, -42, 12, 12, 18, 5),
        new(54.5f, -40, 7, 16, 9, 3), new(34, -54, 16, 8, 12, 4), new(50, -54, 14, 8, 6, 0),
        new(-34, -27, 14, 8, 12, 3), new(-50, -27, 14, 8, 6, 4), new(-30, -42, 10, 12, 9, 1), new(-44, -42, 12, 12, 15, 0),
        new(-54.5f, -40, 7, 16, 12, 5), new(-34, -54, 16, 8, 6, 2), new(-50, -54, 14, 8, 9, 3),
    };

    public static SceneObject Build(Transform parent)
    {
        var city = new SceneObject("City", parent);
        var facades = new GeometryBatch();
        var paint = new GeometryBatch();
        foreach (var block in Blocks)
            FacadeProp.AddBlock(facades, new Vector3(block.X, 0, block.Z), block.Width, block.Depth, block.Height, Palette.Facades[block.Colour]);
        foreach (float side in new[] { -1f, 1f })
        {
            paint.Flat(new Vector3(side * 41.25f, 0.03f, -40), new Vector2(36.5f, 39f), Palette.Pavement * 0.97f);
            // Shop awnings on the street fronts.
            foreach (float x in new[] { 34f, 50f })
                paint.TiltedBox(new Vector3(side * x, 3.2f, -22.6f), new Vector3(12f, 0.06f, 1.3f), new Vector3(-20, 0, 0),
                    x == 34f ? Palette.Teal : Palette.Orange);
            foreach (float z in new[] { -35f, -48f })
                TreeProp.Add(paint, new Vector3(side * 37.5f, 0, z), TreeKind.Round, 5f, (int)z);
        }
        AddNeighbours(city.Transform, paint);
        SkylineProp.Add(facades);
        facades.Build("CityFacades", city.Transform, SceneryMaterials.Facade);
        paint.Build("CityStreets", city.Transform, SceneryMaterials.Paint);
        return city;
    }

    // Three neighbours' houses behind the back fence, with trees between them.
    private static void AddNeighbours(Transform parent, GeometryBatch paint)
    {
        var colours = new[] { Palette.Facades[1], Palette.Facades[3], Palette.Facades[0] };
        var roofs = new[] { Palette.RoofRed, Palette.Blue * 0.8f, Palette.LeafDark };
        for (int i = 0; i < 3; i++)
        {
            var plan = new HousePlan { Width = 11, Depth = 8, Walls = colours[i], Roof = roofs[i], DoorOffset = i - 1 };
            HouseProp.Build(parent, new Vector3(-20 + i * 20, 0, 36), 0, plan, $"Neighbour {i + 1}");
        }
        foreach (float x in new[] { -30f, -10f, 10f, 30f })
            TreeProp.Add(paint, new Vector3(x, 0, 33), x < 0 ? TreeKind.Round : TreeKind.Pine, 6f, (int)x);
    }
}
