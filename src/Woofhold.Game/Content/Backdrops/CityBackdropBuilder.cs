using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Backdrops;

/// <summary>
/// The city backdrop of the vehicle row (`City`): a paved boulevard along Z through the origin, where the
/// vehicles stand, inside a ring of windowed blocks with lamps and trees. Pair it with <see cref="SkyLooks.City"/>.
/// </summary>
public static class CityBackdropBuilder
{
    public const string Name = "City";

    // The city never changes: made once (ahead, while the splash runs) and shared by every garage.
    private static readonly Lazy<(GeometryBatch Street, Mesh StreetMesh, GeometryBatch Blocks, Mesh BlocksMesh)> Scenery = new(MakeCity);

    /// <summary>Makes the shared geometry ahead of the first garage (a worker thread may).</summary>
    public static void MakeAhead() => _ = Scenery.Value;

    public static SceneObject Build(Transform? parent)
    {
        var city = new SceneObject(Name, parent);
        var (street, streetMesh, blocks, blocksMesh) = Scenery.Value;
        street.Build("CityStreet", city.Transform, SceneryMaterials.Paint, streetMesh);
        blocks.Build("CityBlocks", city.Transform, SceneryMaterials.Facade, blocksMesh);
        return city;
    }

    private static (GeometryBatch, Mesh, GeometryBatch, Mesh) MakeCity()
    {
        var paint = new GeometryBatch();
        var facades = new GeometryBatch();
        paint.Disc(Vector3.Zero, new Vector2(140, 140), Palette.Pavement * 0.95f, segments: 24);
        paint.Flat(new Vector3(0, 0.02f, 0), new Vector2(12, 120), Palette.Asphalt);
        for (float z = -56; z <= 56; z += 6) paint.Flat(new Vector3(0, 0.03f, z), new Vector2(0.2f, 2.5f), Palette.LaneMark);
        for (float z = -50; z <= 50; z += 16)
            foreach (float side in new[] { -1f, 1f })
            {
                StreetLampProp.Add(paint, new Vector3(side * 7.5f, 0, z), side < 0 ? 90 : 270);
                TreeProp.Add(paint, new Vector3(side * 9f, 0, z + 8), TreeKind.Round, 5f, (int)(z + side));
            }
        int colour = 0;
        for (float z = -60; z <= 60; z += 15)
            foreach (float side in new[] { -1f, 1f })
            {
                float h = 14 + MathF.Abs(z * 3 + side * 7) % 22;
                FacadeProp.AddBlock(facades, new Vector3(side * 20, 0, z), 14, 13, h, Palette.Facades[colour++ % Palette.Facades.Length], solid: false);
                FacadeProp.AddBlock(facades, new Vector3(side * 40, 0, z + 7), 16, 13, h + 12, Palette.Facades[colour++ % Palette.Facades.Length], solid: false);
            }
        return (paint, paint.BuildMesh("CityStreet"), facades, facades.BuildMesh("CityBlocks"));
    }
}
