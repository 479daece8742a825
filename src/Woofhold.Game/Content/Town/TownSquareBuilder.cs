using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Town;

/// <summary>The paved town square (x -20..20, z -58..-22): a fountain, five dog statues on plinths, benches, lamps and planted trees.</summary>
public static class TownSquareBuilder
{
    public const float FountainDiameter = 7f;

    /// <summary>The middle of the fountain; its <see cref="TownAnchors.Fountain"/> anchor is on the rim, facing it.</summary>
    public static readonly Vector3 FountainCentre = new(0, 0, -40);

    public static readonly Vector3[] StatueSpots =
    {
        new(-13, 0, -29), new(13, 0, -29), new(-13, 0, -51), new(13, 0, -51), new(0, 0, -55.5f),
    };

    public static SceneObject Build(Transform parent, BreakableSet breakables)
    {
        var b = new GeometryBatch();
        b.Flat(new Vector3(0, 0.02f, -40), new Vector2(40, 36), Palette.Stone);
        for (int i = 0; i < 9; i++)
            b.Flat(new Vector3(0, 0.025f, -24 - i * 4), new Vector2(38, 0.12f), Palette.StoneDark);
        b.Disc(new Vector3(0, 0.03f, -40), new Vector2(14, 14), Palette.Sand, segments: 20);
        var fountain = FountainCentre;
        b.Cylinder(fountain, FountainDiameter, 0.6f, Palette.StoneDark, segments: 16, solid: true);
        b.Cylinder(fountain + new Vector3(0, 0.6f, 0), FountainDiameter + 0.2f, 0.1f, Palette.Stone, segments: 16);
        b.Cylinder(fountain, 0.8f, 2.2f, Palette.Stone, segments: 10);
        b.Cylinder(fountain + new Vector3(0, 1.6f, 0), 2.4f, 0.25f, Palette.StoneDark, segments: 12);
        b.Sphere(fountain + new Vector3(0, 2.45f, 0), new Vector3(0.6f), Palette.Stone, segments: 8);
        foreach (var spot in StatueSpots)
        {
            float yaw = MathF.Atan2(fountain.X - spot.X, fountain.Z - spot.Z) * 180f / MathF.PI;
            breakables.Add(BreakableKind.Statue, spot, yaw);
        }
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            var at = fountain + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 6.2f;
            float yaw = MathF.Atan2(fountain.X - at.X, fountain.Z - at.Z) * 180f / MathF.PI;
            BenchProp.Add(b, at, yaw);
        }
        foreach (var (x, z) in new[] { (-17f, -25f), (17f, -25f), (-17f, -55f), (17f, -55f) })
        {
            b.Cylinder(new Vector3(x, 0, z), 2.2f, 0.45f, Palette.StoneDark, segments: 10, solid: true);
            TreeProp.Add(b, new Vector3(x, 0.45f, z), TreeKind.Round, 5.5f, (int)x);
        }
        foreach (var (x, z) in new[] { (-9f, -23f), (9f, -23f), (-19f, -34f), (19f, -46f) })
            StreetLampProp.Add(b, new Vector3(x, 0, z), 0);
        var square = b.Build("TownSquare", parent, SceneryMaterials.Paint);
        var water = new GeometryBatch();
        water.Disc(fountain + new Vector3(0, 0.5f, 0), new Vector2(FountainDiameter - 0.4f, FountainDiameter - 0.4f), Palette.White, segments: 16);
        water.Disc(fountain + new Vector3(0, 1.86f, 0), new Vector2(2.1f, 2.1f), Palette.White, segments: 12);
        water.Build("FountainWater", square.Transform, SceneryMaterials.Water);
        return square;
    }
}
