using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Puzzle;

/// <summary>
/// The sliding puzzle board: cuts the picture into Width × Height tiles, shuffles them with a
/// fixed series of legal slides, watches for the finished picture, and offers a one-swap hint
/// and a re-shuffle. Tell it the size and picture before its object is first switched on.
/// </summary>
public sealed partial class ST_PuzzleDisplay : Script
{
    public Texture? PuzzleImage;
    public int Height = 3;
    public int Width = 3;

    /// <summary>The board's local scale, held there every frame.</summary>
    public Vector3 PuzzleScale = Vector3.One;

    /// <summary>The board's local position, held there every frame.</summary>
    public Vector3 PuzzlePosition = Vector3.Zero;

    public float SeperationBetweenTiles = 0.5f;

    /// <summary>Template of one tile: an <see cref="ST_PuzzleTile"/> with a renderer, a collider and an audio source.</summary>
    public SceneObject? Tile;

    /// <summary>Shader name of the tiles' materials.</summary>
    public string PuzzleShader = "Unlit";

    /// <summary>The tile made for cell (x, y) stays at [x, y] wherever it moves.</summary>
    public SceneObject[,] TileDisplayArray = new SceneObject[0, 0];

    /// <summary>Every layout position, in the order the tiles were made.</summary>
    public List<Vector3> DisplayPositions = new();

    public Vector3 Scale;
    public Vector3 Position;
    public bool Complete;
    public SceneObject? _completeText;
    public SceneObject? CompletedImage;
    public SceneObject? ReferenceImg;

    /// <summary>Preview material that shows the whole picture (reference and completed pictures).</summary>
    public Material? puzzleMat;

    [NotCopied] private ST_PuzzleTile[,] _tiles = new ST_PuzzleTile[0, 0];

    // The move rule's question about a cell, made once: every tap asks it.
    [NotCopied] private Func<GridCell, bool>? _isGapCell;

    protected override void OnStart()
    {
        CreatePuzzleTiles();
        StartSequence(JugglePuzzle());
        if (puzzleMat is not null)
        {
            puzzleMat.MainTexture = PuzzleImage;
            puzzleMat.SetTexture(Material.EmissionSlot, PuzzleImage);
        }
    }

    protected override void OnFrame()
    {
        Transform.LocalPosition = PuzzlePosition;
        Transform.LocalScale = PuzzleScale;
    }

    /// <summary>The script of the tile made for array cell (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public ST_PuzzleTile TileAt(int x, int y) => _tiles[x, y];

    /// <summary>Every tile's script, by array cell.</summary>
    public IEnumerable<ST_PuzzleTile> Tiles => _tiles.Cast<ST_PuzzleTile>();

    private void CreatePuzzleTiles()
    {
        if (Tile is null)
        {
            Log.Error($"{this}: no tile template; the puzzle board stays empty.");
            return;
        }
        TileDisplayArray = new SceneObject[Width, Height];
        _tiles = new ST_PuzzleTile[Width, Height];
        Scale = new Vector3(1f / Width, 1f, 1f / Height);
        Tile.Transform.LocalScale = Scale;
        var rotation = EulerMath.FromEuler(90f, -180f, 0f);
        for (int y = Height - 1; y >= 0; y--)
        {
            for (int x = 0; x < Width; x++)
            {
                Position = PuzzleRules.LayoutPosition(x, y, Width, Height, SeperationBetweenTiles);
                DisplayPositions.Add(Position);

                var made = SceneObject.Copy(Tile);
                made.Name = $"Tile {x},{y}";
                made.Transform.Position = Vector3.Zero;
                made.Transform.Rotation = rotation;
                made.Transform.SetParent(Transform, keepWorldPose: true);
                made.SetActive(true);
                TileDisplayArray[x, y] = made;

                var tile = made.GetComponent<ST_PuzzleTile>()
                    ?? throw new InvalidOperationException("The tile template carries no ST_PuzzleTile.");
                _tiles[x, y] = tile;
                tile.ArrayLocation = new Vector2(x, y);
                tile.GridLocation = new Vector2(x, y);
                tile.LaunchPositionCoroutine(Position, silently: true);

                if (made.GetComponent<MeshRenderer>() is { } shown)
                {
                    shown.Material = new Material($"Puzzle piece {x},{y}")
                    {
                        Shader = PuzzleShader,
                        Unlit = PuzzleShader == "Unlit",
                        MainTexture = PuzzleImage,
                        TextureOffset = new Vector2((float)x / Width, (float)y / Height),
                        TextureScale = new Vector2(1f / Width, 1f / Height),
                    };
                }
            }
        }
    }

    /// <summary>
    /// The move rule: if the gap is next to <paramref name="thisTile"/>, the two exchange cells, the gap
    /// is sent to the tile's old target and the gap's old target is returned; otherwise the tile's own target.
    /// </summary>
    public Vector3 GetTargetLocation(ST_PuzzleTile thisTile)
    {
        var cell = PuzzleRules.ToCell(thisTile.GridLocation);
        var gapCell = PuzzleRules.GapNeighbour(cell, Width, Height, _isGapCell ??= c => GapAt(c) is not null);
        if (gapCell is not { } found || GapAt(found) is not { } gap) return thisTile.TargetPosition;

        var tileTarget = thisTile.TargetPosition;
        var gapTarget = gap.TargetPosition;
        (thisTile.GridLocation, gap.GridLocation) = (gap.GridLocation, thisTile.GridLocation);
        gap.LaunchPositionCoroutine(tileTarget, silently: true);
        return gapTarget;
    }

    private ST_PuzzleTile? GapAt(GridCell cell)
    {
        var location = new Vector2(cell.X, cell.Y);
        foreach (var tile in _tiles)
            if (!tile.Active && tile.GridLocation == location) return tile;
        return null;
    }
}
