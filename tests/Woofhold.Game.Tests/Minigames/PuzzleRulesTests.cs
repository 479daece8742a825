/*
 * Pins down the puzzle's board arithmetic: where cells lie, which neighbour can be the gap, and
 * the order of shuffle taps and hints. No scene runs; the tests pass plain cells, and a predicate
 * tells GapNeighbour where the gap is. One test joins the rules: it replays the taps from
 * ShuffleTaps on a dictionary of cells and compares the end state with ExpectedShuffle3x3, so a
 * changed tap order shows up there.
 */
using System.Numerics;
using Woofhold.Game.Minigames.Puzzle;

namespace Woofhold.Game.Tests.Minigames;

public sealed class PuzzleRulesTests
{
    /// <summary>
    /// The expected values fit (index - (size - 1) / 2) * 10.5 / size, a board centred on zero
    /// whose span stays the same as cells are added. For size 4 and index 0 that is -1.5 * 2.625 =
    /// -3.9375.
    /// </summary>
    [Theory]
    [InlineData(3, 0, -3.5f)]
    [InlineData(3, 1, 0f)]
    [InlineData(3, 2, 3.5f)]
    [InlineData(4, 0, -3.9375f)]
    [InlineData(4, 1, -1.3125f)]
    [InlineData(4, 2, 1.3125f)]
    [InlineData(4, 3, 3.9375f)]
    public void Columns_and_rows_sit_where_the_layout_puts_them(int size, int index, float expected)
    {
        var column = PuzzleRules.LayoutPosition(index, 0, size, 3, 0.5f);
        var row = PuzzleRules.LayoutPosition(0, index, 3, size, 0.5f);
        Assert.Equal(expected, column.X, 5);
        Assert.Equal(expected, row.Z, 5);
        Assert.Equal(0f, column.Y);
    }

    [Fact]
    public void Neighbours_are_tried_left_right_down_up_and_only_inside_the_board()
    {
        var asked = new List<GridCell>();
        // The predicate refuses every cell, so the search runs to its end and the list records all
        // it tried. From the corner (0, 2), left and up fall outside the board and must not be
        // asked about.
        var none = PuzzleRules.GapNeighbour(new GridCell(0, 2), 3, 3, c => { asked.Add(c); return false; });
        Assert.Null(none);
        Assert.Equal(new[] { new GridCell(1, 2), new GridCell(0, 1) }, asked);

        asked.Clear();
        PuzzleRules.GapNeighbour(new GridCell(1, 1), 3, 3, c => { asked.Add(c); return false; });
        Assert.Equal(new[] { new GridCell(0, 1), new GridCell(2, 1), new GridCell(1, 0), new GridCell(1, 2) }, asked);
    }

    [Theory]
    [InlineData(1, 1, 0, 0, false)] // diagonal
    [InlineData(1, 1, 2, 2, false)] // diagonal
    [InlineData(0, 0, 2, 0, false)] // two cells away
    [InlineData(1, 1, 1, 1, false)] // the gap itself
    [InlineData(1, 1, 0, 1, true)]
    [InlineData(1, 1, 1, 2, true)]
    [InlineData(2, 0, 2, 1, true)]
    public void Only_an_orthogonal_neighbour_can_be_the_gap(int x, int y, int gapX, int gapY, bool moves)
    {
        var gap = new GridCell(gapX, gapY);
        var found = PuzzleRules.GapNeighbour(new GridCell(x, y), 3, 3, c => c == gap);
        Assert.Equal(moves, found == gap);
        if (!moves) Assert.Null(found);
    }

    [Fact]
    public void The_three_by_three_shuffle_always_ends_in_the_same_arrangement()
    {
        // Cell -> home cell of the tile standing there; the gap is the tile made for (0, 0).
        var at = new Dictionary<GridCell, GridCell>();
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++) at[new GridCell(x, y)] = new GridCell(x, y);
        var gapHome = new GridCell(0, 0);
        int slides = 0;
        // A tap names a tile by its home cell, not by the cell it stands on now. In the first
        // round the tap on (0, 0) is the gap itself and does nothing; then (1, 0), (2, 0), (2, 1)
        // and (2, 2) slide in turn, each into the cell the one before it left.
        foreach (var tapped in ShuffleTaps(3, 3, 20))
        {
            var cell = at.Single(p => p.Value == tapped).Key;
            var gapCell = PuzzleRules.GapNeighbour(cell, 3, 3, c => at[c] == gapHome);
            // Most taps hit a tile that is not beside the gap and change nothing: 36 of the 180
            // move one.
            if (gapCell is not { } g) continue;
            (at[cell], at[g]) = (at[g], at[cell]);
            slides++;
        }

        Assert.Equal(36, slides);
        Assert.Equal(ExpectedShuffle3x3, at);
    }

    [Fact]
    public void A_shuffle_taps_every_cell_row_by_row_each_round()
    {
        var taps = ShuffleTaps(4, 3, 20).ToList();
        Assert.Equal(20 * 12, taps.Count);
        Assert.Equal(new[] { new GridCell(0, 0), new GridCell(1, 0), new GridCell(2, 0), new GridCell(3, 0), new GridCell(0, 1) }, taps.Take(5));
        // Tap 12 starts the second round on this 4 by 3 board, so the order must repeat from
        // there.
        Assert.Equal(taps.Take(12), taps.Skip(12).Take(12));
    }

    [Fact]
    public void Hints_scan_from_the_last_row_down()
    {
        Assert.Equal(new[] { new GridCell(0, 1), new GridCell(1, 1), new GridCell(0, 0), new GridCell(1, 0) }, PuzzleRules.HintScanOrder(2, 2));
    }

    /// <summary>Every tap of a shuffle of <paramref name="rounds"/> passes, in order.</summary>
    public static IEnumerable<GridCell> ShuffleTaps(int width, int height, int rounds) =>
        Enumerable.Range(0, PuzzleRules.ShuffleTapCount(width, height, rounds)).Select(tap => PuzzleRules.ShuffleTap(tap, width, height));

    /// <summary>The arrangement a 3 × 3 board shows after its start-up shuffle: cell -> home cell of its piece.</summary>
    public static readonly Dictionary<GridCell, GridCell> ExpectedShuffle3x3 = new()
    {
        [new(0, 2)] = new(0, 0), [new(1, 2)] = new(2, 0), [new(2, 2)] = new(1, 1),
        [new(0, 1)] = new(0, 1), [new(1, 1)] = new(2, 1), [new(2, 1)] = new(2, 2),
        [new(0, 0)] = new(0, 2), [new(1, 0)] = new(1, 0), [new(2, 0)] = new(1, 2),
    };
}
