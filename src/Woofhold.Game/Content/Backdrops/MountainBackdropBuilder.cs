using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Backdrops;

/// <summary>
/// The mountain backdrop of the vehicle row (`mountains`): a country road along Z through the origin across a
/// meadow, pine woods either side and a ring of snow-capped peaks. Pair it with <see cref="SkyLooks.Mountain"/>.
/// </summary>
public static class MountainBackdropBuilder
{
    public const string Name = "mountains";

    // The valley never changes: made once (ahead, while the splash runs) and shared by every garage.
    private static readonly Lazy<(GeometryBatch Batch, Mesh Mesh)> Valley = new(MakeValley);

    /// <summary>Makes the shared geometry ahead of the first garage (a worker thread may).</summary>
    public static void MakeAhead() => _ = Valley.Value;

    public static SceneObject Build(Transform? parent)
    {
        var mountains = new SceneObject(Name, parent);
        var (batch, mesh) = Valley.Value;
        batch.Build("MountainValley", mountains.Transform, SceneryMaterials.Paint, mesh);
        return mountains;
    }

    private static (GeometryBatch, Mesh) MakeValley()
    {
        var b = new GeometryBatch();
        b.Disc(Vector3.Zero, new Vector2(320, 320), Palette.Grass, segments: 24);
        b.Flat(new Vector3(0, 0.02f, 0), new Vector2(7, 160), Palette.Asphalt);
        for (float z = -76; z <= 76; z += 6) b.Flat(new Vector3(0, 0.03f, z), new Vector2(0.18f, 2.5f), Palette.LaneMark);
        var rng = new Random(7);
        for (int i = 0; i < 46; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            var at = new Vector3(side * (9 + (float)rng.NextDouble() * 30), 0, -70 + (float)rng.NextDouble() * 140);
            TreeProp.Add(b, at, TreeKind.Pine, 5 + (float)rng.NextDouble() * 4, i);
        }
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.PI * 2 / 14 + 0.2f;
            float r = 120 + (i % 3) * 20;
            float h = 45 + (i * 37 % 40);
            Peak(b, new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r), h, h * 1.6f, i % 2 == 0 ? Palette.LeafDark * 0.9f : Palette.StoneDark * 0.85f);
        }
        return (b, b.BuildMesh("MountainValley"));
    }

    // A peak of two cones: the rock or forest below and a snow cap on top.
    private static void Peak(GeometryBatch b, Vector3 foot, float height, float width, Color flank)
    {
        b.Cone(foot, width, height, flank, segments: 7);
        float cap = height * 0.3f;
        b.Cone(foot + new Vector3(0, height - cap - 0.2f, 0), width * 0.3f + 0.6f, cap + 0.4f, Palette.White, segments: 7);
    }
}
