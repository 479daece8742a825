using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>The ground of an outdoor scene: one flat lawn with one box under it that everything stands on.</summary>
public static class GroundProp
{
    public const string Name = "Ground";

    /// <summary>A lawn over the top of the box from <paramref name="min"/> to <paramref name="max"/>; its top face is y = <paramref name="max"/>.Y.</summary>
    public static SceneObject Build(Transform parent, Vector3 min, Vector3 max, Color lawn)
    {
        var b = new GeometryBatch();
        var size = max - min;
        // Tiles rather than one huge quad, so per-vertex fog and lighting stay even across the ground.
        const int tiles = 8;
        var tile = new Vector2(size.X / tiles, size.Z / tiles);
        for (int i = 0; i < tiles; i++)
            for (int j = 0; j < tiles; j++)
                b.Flat(new Vector3(min.X + (i + 0.5f) * tile.X, max.Y, min.Z + (j + 0.5f) * tile.Y), tile, lawn);
        b.Solid((min + max) * 0.5f, size);
        return b.Build(Name, parent, SceneryMaterials.Paint);
    }
}
