using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Town;

/// <summary>
/// What a breakable prop turns into: a few chunks in the prop's colours, prepared hidden inside it, and
/// a puff of dust. One shared chunk mesh per kind keeps the broken town as cheap as the whole one.
/// </summary>
public static class BreakablePieces
{
    public const int PiecesPerProp = 5;

    private static readonly SharedCache<BreakableKind, Mesh> Chunks = new();
    private static readonly Lazy<Mesh> DustMesh = new(() =>
    {
        var b = new GeometryBatch();
        b.Sphere(new Vector3(0, 0.25f, 0), new Vector3(1.3f, 0.5f, 1.3f), Color.FromHex("#E8DCC6"), segments: 8);
        return b.BuildMesh("Dust");
    });

    public static Color ColourOf(BreakableKind kind) => kind switch
    {
        BreakableKind.Crate => Palette.WoodLight,
        BreakableKind.Box => Color.FromHex("#C99A62"),
        BreakableKind.Bottle => Color.FromHex("#3FA65A"),
        BreakableKind.WaterMelon => Color.FromHex("#2E8B3E"),
        BreakableKind.Statue => Color.FromHex("#D9D4CC"),
        BreakableKind.Barrel => Palette.Wood,
        BreakableKind.Vase => Color.FromHex("#4F7FD6"),
        BreakableKind.Plant => Palette.LeafLight,
        _ => Palette.Stone,
    };

    /// <summary>Hidden chunks under <paramref name="prop"/>, spread over its <paramref name="size"/>, and the hidden dust puff.</summary>
    public static (List<Transform> Pieces, SceneObject Dust) AddTo(SceneObject prop, BreakableKind kind, Vector3 size)
    {
        var holder = new SceneObject("Pieces", prop.Transform);
        var pieces = new List<Transform>();
        var chunk = ChunkOf(kind);
        for (int i = 0; i < PiecesPerProp; i++)
        {
            float a = i * MathF.Tau / PiecesPerProp;
            var piece = new SceneObject("Piece", holder.Transform);
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(a) * size.X * 0.25f, size.Y * (0.3f + 0.1f * (i % 3)), MathF.Sin(a) * size.Z * 0.25f);
            float s = MathF.Max(0.12f, MathF.Min(size.X, size.Z) * 0.3f);
            piece.Transform.LocalScale = new Vector3(s, s * 0.8f, s * 0.9f);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = chunk;
            renderer.Material = SceneryMaterials.Paint;
            piece.SetActive(false);
            pieces.Add(piece.Transform);
        }
        var dust = new SceneObject("Dust", prop.Transform);
        dust.Transform.LocalScale = new Vector3(MathF.Max(size.X, size.Z));
        var puff = dust.AddComponent<MeshRenderer>();
        puff.Mesh = DustMesh.Value;
        puff.Material = SceneryMaterials.Paint;
        dust.SetActive(false);
        return (pieces, dust);
    }

    private static Mesh ChunkOf(BreakableKind kind) => Chunks.Get(kind, k =>
    {
        var b = new GeometryBatch();
        b.Box(Vector3.Zero, Vector3.One, ColourOf(k));
        return b.BuildMesh("Chunk " + k);
    });
}
