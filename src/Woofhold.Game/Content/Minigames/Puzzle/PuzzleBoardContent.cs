using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Minigames.Puzzle;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Minigames.Puzzle;

/// <summary>
/// The sliding puzzle board and its tile template. The board stands upright at the world origin,
/// facing a camera that looks along +Z: its columns run to the right and its rows downwards, as the
/// picture's pixel rows do, so each tile's texture offset picks the piece that belongs in its cell.
/// </summary>
public static class PuzzleBoardContent
{
    /// <summary>Half the side of the square the tiles cover (tile meshes of 10 units plus the spacing).</summary>
    public const float BoardHalfSize = 5.25f;

    private static readonly Lazy<Mesh> TileFace = new(MakeTileFace);

    /// <summary>
    /// Builds the board object (left inactive until the puzzle controller sets its size and picture)
    /// and the inactive tile template it copies.
    /// </summary>
    public static ST_PuzzleDisplay Build(Material previewMaterial)
    {
        var template = new SceneObject("Puzzle Tile Template");
        template.SetActive(false);
        template.AddComponent<ST_PuzzleTile>();
        template.AddComponent<MeshRenderer>().Mesh = TileFace.Value;
        var collider = template.AddComponent<BoxCollider>();
        collider.Size = new Vector3(PuzzleRules.TileMeshSize, 0.4f, PuzzleRules.TileMeshSize);
        var sound = template.AddComponent<AudioSource>();
        sound.Clip = SoundCatalogue.Shared.Clip(GameSound.Slide);
        sound.Volume = 0.55f;
        // The shuffle's flourish and the win's reward play through the sound manager; made with the board,
        // so that the first shuffle does not stop the frame to synthesize its sound.
        SoundCatalogue.Shared.Clip(GameSound.Shuffle);
        SoundCatalogue.Shared.Clip(GameSound.Reward);

        var boardObject = new SceneObject("Puzzle Board");
        boardObject.SetActive(false);
        // Turned upright: local +Z (rows) points down the screen, local +Y away from the camera.
        boardObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var board = boardObject.AddComponent<ST_PuzzleDisplay>();
        board.Tile = template;
        board.PuzzleShader = "Unlit";
        board.puzzleMat = previewMaterial;
        return board;
    }

    // The picture side of a tile: a 10 × 10 square in the tile's XZ plane, facing its +Y. Tiles are
    // made with the Euler turn (90, -180, 0), which points +Y at the camera, local -X to the screen's
    // right and local +Z down it; the texture runs the same way, so the piece appears upright.
    private static Mesh MakeTileFace()
    {
        const float h = PuzzleRules.TileMeshSize / 2f;
        var b = new MeshBuilder();
        var n = Vector3.UnitY;
        int i0 = b.AddVertex(new Vector3(-h, 0, -h), n, new Vector2(1, 0));
        int i1 = b.AddVertex(new Vector3(h, 0, -h), n, new Vector2(0, 0));
        int i2 = b.AddVertex(new Vector3(h, 0, h), n, new Vector2(0, 1));
        int i3 = b.AddVertex(new Vector3(-h, 0, h), n, new Vector2(1, 1));
        b.AddTriangle(i0, i2, i1);
        b.AddTriangle(i0, i3, i2);
        return b.Build("Puzzle tile");
    }
}
