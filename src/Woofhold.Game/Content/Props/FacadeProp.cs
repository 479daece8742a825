using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>
/// Town and city buildings as windowed blocks: each wall is one textured rectangle whose window grid repeats
/// per storey and bay, so a ten-storey block costs ten triangles. Draw the batch with <see cref="SceneryMaterials.Facade"/>.
/// </summary>
public static class FacadeProp
{
    public const float Storey = 3f;
    public const float Bay = 3f;

    /// <summary>A block standing on <paramref name="baseCentre"/>; the roof gets a darker shade of the walls.</summary>
    public static void AddBlock(GeometryBatch batch, Vector3 baseCentre, float width, float depth, float height, Color walls, bool solid = true)
    {
        float w = width * 0.5f, d = depth * 0.5f;
        var up = new Vector3(0, height, 0);
        var tilesX = new Vector2(MathF.Max(1, MathF.Round(width / Bay)), MathF.Max(1, MathF.Round(height / Storey)));
        var tilesZ = tilesX with { X = MathF.Max(1, MathF.Round(depth / Bay)) };
        var b = baseCentre;
        batch.TiledRectangle(b + new Vector3(-w, 0, -d), new Vector3(width, 0, 0), up, tilesX, walls);
        batch.TiledRectangle(b + new Vector3(w, 0, d), new Vector3(-width, 0, 0), up, tilesX, walls);
        batch.TiledRectangle(b + new Vector3(w, 0, -d), new Vector3(0, 0, depth), up, tilesZ, walls * 0.94f);
        batch.TiledRectangle(b + new Vector3(-w, 0, d), new Vector3(0, 0, -depth), up, tilesZ, walls * 0.94f);
        // The roof samples only the wall part of the texture (tiles of zero size at a wall pixel).
        batch.TiledRectangle(b + new Vector3(-w, height, -d), new Vector3(width, 0, 0), new Vector3(0, 0, depth), Vector2.Zero, walls * 0.78f);
        if (solid) batch.Solid(b + new Vector3(0, height * 0.5f, 0), new Vector3(width, height, depth));
    }
}
