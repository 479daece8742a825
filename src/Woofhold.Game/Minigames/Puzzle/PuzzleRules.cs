using System.Numerics;

namespace Woofhold.Game.Minigames.Puzzle;

/// <summary>
/// The sliding puzzle's rules as plain computation: where a cell sits on the board, which
/// neighbour of a tapped tile is the gap, and the fixed order in which a shuffle taps the tiles.
/// </summary>
public static class PuzzleRules
{
    /// <summary>Edge length of one tile mesh before the board scales it down to its cell.</summary>
    public const float TileMeshSize = 10f;

    /// <summary>Squared distance under which two positions or cells count as the same.</summary>
    public const float Epsilon = 1e-10f;

    // The gap is looked for left, right, below, then above the tapped tile.
    private static readonly GridCell[] NeighbourOffsets = { new(-1, 0), new(1, 0), new(0, -1), new(0, 1) };

    /// <summary>Local position of cell (<paramref name="x"/>, <paramref name="y"/>) on a board of the given size.</summary>
    public static Vector3 LayoutPosition(int x, int y, int width, int height, float separation)
    {
        float spacing = separation + TileMeshSize;
        return new Vector3(
            ((x + 0.5f) - width * 0.5f) * (1f / width) * spacing,
            0f,
            ((y + 0.5f) - height * 0.5f) * (1f / height) * spacing);
    }

    /// <summary>The cell a tile stands in, from its stored location.</summary>
    public static GridCell ToCell(Vector2 location) => new((int)location.X, (int)location.Y);

    /// <summary>
    /// The move rule: the first orthogonal neighbour of <paramref name="cell"/> (left, right, down, up)
    /// inside the board that <paramref name="isGap"/> reports as the gap, or null when the tile cannot move.
    /// </summary>
    public static GridCell? GapNeighbour(GridCell cell, int width, int height, Func<GridCell, bool> isGap)
    {
        foreach (var offset in NeighbourOffsets)
        {
            var next = new GridCell(cell.X + offset.X, cell.Y + offset.Y);
            if (next.X < 0 || next.Y < 0 || next.X >= width || next.Y >= height) continue;
            if (isGap(next)) return next;
        }
        return null;
    }

    /// <summary>How many taps a shuffle of <paramref name="rounds"/> passes over a board makes.</summary>
    public static int ShuffleTapCount(int width, int height, int rounds) => rounds * width * height;

    /// <summary>
    /// The array cell a shuffle taps at step <paramref name="tap"/>: passes over the rows from the first, each
    /// row from its first column. No randomness: a board size always shuffles the same way. By number, so a
    /// running shuffle walks its taps without making garbage.
    /// </summary>
    public static GridCell ShuffleTap(int tap, int width, int height) => new(tap % width, tap / width % height);

    /// <summary>The array cells a hint scans for a misplaced tile: rows from the last, each from its first column.</summary>
    public static IEnumerable<GridCell> HintScanOrder(int width, int height)
    {
        for (int y = height - 1; y >= 0; y--)
            for (int x = 0; x < width; x++)
                yield return new GridCell(x, y);
    }
}
