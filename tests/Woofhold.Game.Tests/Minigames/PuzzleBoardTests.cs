/*
 * Exercises the sliding board without the puzzle scene, through BoardFixture and frames of a fixed
 * length. A move changes GridLocation and TargetPosition at once, while LocalPosition glides there
 * over later frames; grid checks can therefore follow a move directly, but checks of the resting
 * position need Settle. A tile is home when GridLocation equals ArrayLocation. Tests that need a
 * mixed board call StepThroughShuffle first, and its fixed result lets them rely on where the gap
 * is.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Minigames.Puzzle;

namespace Woofhold.Game.Tests.Minigames;

public sealed class PuzzleBoardTests
{
    [Fact]
    public void The_start_up_shuffle_of_a_three_by_three_board_ends_in_the_known_arrangement()
    {
        using var f = new BoardFixture();
        f.StepThroughShuffle();

        Assert.Equal(PuzzleRulesTests.ExpectedShuffle3x3, f.Arrangement());
        // ArrayLocation is the gap's home cell, not where the shuffle left it.
        Assert.Equal(new Vector2(0, 0), f.Gap.ArrayLocation);
        foreach (var tile in f.Board.Tiles)
        {
            // Compares each tile with the layout position of the cell it now occupies, which
            // proves that the glides ended and did not merely start.
            var cell = PuzzleRules.ToCell(tile.GridLocation);
            AssertNear(PuzzleRules.LayoutPosition(cell.X, cell.Y, 3, 3, 0.5f), tile.Transform.LocalPosition);
        }
        // The gap is still a tile of the board; with renderer and collider off it is neither drawn
        // nor hit.
        Assert.False(f.Gap.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(f.Gap.GetComponent<Collider>()!.Enabled);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(5, 5)]
    public void Tiles_are_laid_out_row_by_row_from_the_last_and_start_at_the_world_origin(int width, int height)
    {
        using var f = new BoardFixture(width, height);
        f.Host.Step(1, BoardFixture.Frame);

        var expected = new List<Vector3>();
        // Builds the order by hand: a 3 by 3 board gives (0, 2), (1, 2), (2, 2), then (0, 1) and
        // so on down to (2, 0). List equality makes the order matter as well as the values.
        for (int y = height - 1; y >= 0; y--)
            for (int x = 0; x < width; x++) expected.Add(PuzzleRules.LayoutPosition(x, y, width, height, 0.5f));
        Assert.Equal(expected, f.Board.DisplayPositions);
        Assert.Equal(new Vector3(1f / width, 1f, 1f / height), f.Board.TileAt(0, 0).Transform.LocalScale);
        // Created at the origin, the tiles are still on their way after one frame.
        var corner = f.Board.TileAt(width - 1, height - 1);
        // A tile part of the way from the origin is closer to it than its target is.
        Assert.True(corner.Transform.LocalPosition.Length() < corner.TargetPosition.Length());
        Assert.Equal(new Vector2(1f / width, 1f / height), TileMaterial(corner).TextureScale);
        // Each tile shows its own part of the picture. On a 4 by 3 board the corner tile (3, 2)
        // has scale (1/4, 1/3) and offset (3/4, 2/3).
        Assert.Equal(new Vector2((width - 1f) / width, (height - 1f) / height), TileMaterial(corner).TextureOffset);
    }

    [Fact]
    public void Tapping_the_gap_or_a_tile_not_beside_it_moves_nothing()
    {
        using var f = new BoardFixture();
        f.StepThroughShuffle();
        var before = f.Arrangement();
        var gapCell = PuzzleRules.ToCell(f.Gap.GridLocation); // (0, 2)

        f.Gap.ExecuteAdditionalMove();
        // With the gap at (0, 2) this is cell (1, 1), and the next line takes (2, 2).
        f.At(new GridCell(gapCell.X + 1, gapCell.Y - 1)).ExecuteAdditionalMove(); // diagonal
        f.At(new GridCell(gapCell.X + 2, gapCell.Y)).ExecuteAdditionalMove(); // two cells away
        f.Host.Step(10, BoardFixture.Frame);

        Assert.Equal(before, f.Arrangement());
    }

    [Fact]
    public void A_tile_tapped_during_its_slide_turns_round_and_goes_back()
    {
        using var f = new BoardFixture();
        f.StepThroughShuffle();
        var gapCell = PuzzleRules.ToCell(f.Gap.GridLocation);
        var tile = f.At(new GridCell(gapCell.X + 1, gapCell.Y));
        var home = tile.TargetPosition;
        // Both targets are noted before the tap, because the tap exchanges the cells of tile and
        // gap.
        var gapPosition = f.Gap.TargetPosition;

        tile.ExecuteAdditionalMove();
        Assert.Equal(new Vector2(gapCell.X, gapCell.Y), tile.GridLocation);
        Assert.Equal(gapPosition, tile.TargetPosition);
        f.Host.Step(2, BoardFixture.Frame);
        float halfway = tile.Transform.LocalPosition.X;
        // The gap lies to the left, so X falls during the slide. The margin of 0.1 at both ends
        // proves the tile is really between the cells when it is tapped again.
        Assert.InRange(halfway, gapPosition.X + 0.1f, home.X - 0.1f);

        tile.ExecuteAdditionalMove();
        // The second tap finds the gap in the cell the tile just left, so it is an ordinary move
        // back, and both end on their earlier cells.
        Assert.Equal(new Vector2(gapCell.X + 1, gapCell.Y), tile.GridLocation);
        Assert.Equal(new Vector2(gapCell.X, gapCell.Y), f.Gap.GridLocation);
        Assert.Equal(home, tile.TargetPosition);
        f.Host.Step(1, BoardFixture.Frame);
        Assert.True(tile.Transform.LocalPosition.X > halfway, "the tile heads back at once");
        f.Settle();
        AssertNear(home, tile.Transform.LocalPosition);
    }

    [Fact]
    public void Every_launch_eases_the_tile_once_at_once_and_once_a_frame_after_until_it_arrives()
    {
        using var f = new BoardFixture();
        f.StepThroughShuffle();
        var gapCell = PuzzleRules.ToCell(f.Gap.GridLocation);
        var tile = f.At(new GridCell(gapCell.X + 1, gapCell.Y));
        var position = tile.Transform.LocalPosition;
        const float step = 10f * BoardFixture.Frame;
        // Repeats the glide's own arithmetic: each pass covers the fraction step of the distance
        // left. The result is kept in position, so calls add up, and Eased(1) after Eased(1) means
        // two passes in all.
        Vector3 Eased(int times)
        {
            for (int i = 0; i < times; i++) position += (tile.TargetPosition - position) * step;
            return position;
        }

        tile.ExecuteAdditionalMove();
        // No frame has been stepped yet, so this pass comes from the launch itself.
        AssertNear(Eased(1), tile.Transform.LocalPosition);
        f.Host.Step(1, BoardFixture.Frame);
        AssertNear(Eased(1), tile.Transform.LocalPosition);

        // Launched again on its way, the tile has two glides, each easing it every frame.
        tile.LaunchPositionCoroutine(tile.TargetPosition, silently: true);
        AssertNear(Eased(1), tile.Transform.LocalPosition);
        f.Host.Step(3, BoardFixture.Frame);
        // Three frames with two glides running make six passes.
        AssertNear(Eased(6), tile.Transform.LocalPosition);

        // Once there, the glides end: the tile records whether it is home and stays put.
        f.Settle();
        f.Host.Step(1, BoardFixture.Frame);
        Assert.Equal(Vector2.DistanceSquared(tile.GridLocation, tile.ArrayLocation) < PuzzleRules.Epsilon, tile.CorrectLocation);
        var settled = tile.Transform.LocalPosition;
        f.Host.Step(5, BoardFixture.Frame);
        Assert.Equal(settled, tile.Transform.LocalPosition);
    }

    [Fact]
    public void The_board_builds_and_shuffles_silently_and_a_players_slide_plays_the_moved_tiles_sound_alone()
    {
        using var f = new BoardFixture();
        // Covers the 2.1 s before the shuffle and 20 frames for each of the 9 cells. Stepping a
        // single frame at a time lets the check see a sound that lasts only briefly.
        for (int i = 0; i < 2.1f / BoardFixture.Frame + 20 * 9; i++)
        {
            f.Host.Step(1, BoardFixture.Frame);
            Assert.DoesNotContain(f.Board.Tiles, t => t.audioSource!.IsPlaying);
        }
        f.Settle();
        var gapCell = PuzzleRules.ToCell(f.Gap.GridLocation);
        var tile = f.At(new GridCell(gapCell.X, gapCell.Y - 1));

        tile.ExecuteAdditionalMove();

        Assert.True(tile.audioSource!.IsPlaying);
        // Single also fails if the gap's tile, which changes cell in the same move, plays its
        // sound.
        Assert.Single(f.Board.Tiles, t => t.audioSource!.IsPlaying);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    public void Repeated_hints_always_finish_the_picture(int width, int height)
    {
        using var f = new BoardFixture(width, height);
        f.StepThroughShuffle();
        Assert.False(f.Board.Complete);

        int hints = 0;
        while (f.Board.Tiles.Any(t => t.GridLocation != t.ArrayLocation))
        {
            // Counted afresh before each hint, so that every hint has to lower the number, not
            // just the last one.
            int misplaced = f.Board.Tiles.Count(t => t.GridLocation != t.ArrayLocation);
            f.Board.SolvePuzzleOnClick();
            Assert.True(f.Board.Tiles.Count(t => t.GridLocation != t.ArrayLocation) < misplaced, "each hint puts a tile home");
            // Bounds the loop: a 3 by 3 board may take at most 9 hints, and a hint that stops
            // helping fails the test instead of hanging it.
            Assert.True(++hints <= width * height);
            f.Host.Step(1, BoardFixture.Frame);
        }
        // The loop ends on grid cells, which change before the tiles arrive, so Complete may need
        // more frames. The two frames after it would show a second log line.
        Assert.True(f.Host.StepUntil(() => f.Board.Complete, 200, BoardFixture.Frame));
        f.Host.Step(2, BoardFixture.Frame);
        Assert.Equal(1, f.Host.Log.Count("Puzzle Complete!"));
    }

    [Fact]
    public void A_hint_with_only_the_gap_and_one_tile_exchanged_solves_in_one_swap()
    {
        using var f = new BoardFixture();
        f.Host.StepSeconds(1.5, BoardFixture.Frame); // the gap is chosen, the shuffle has not begun
        // Tile (1, 0) stands beside the gap at (0, 0), so this tap leaves exactly those two out of
        // place.
        f.Board.TileAt(1, 0).ExecuteAdditionalMove();
        Assert.Equal(new Vector2(0, 0), f.Board.TileAt(1, 0).GridLocation);

        f.Board.SolvePuzzleOnClick();

        // No frame is stepped after the hint, as cells change within the call.
        Assert.All(f.Board.Tiles, t => Assert.Equal(t.ArrayLocation, t.GridLocation));
    }

    [Fact]
    public void The_board_holds_its_position_and_scale()
    {
        using var f = new BoardFixture();
        f.Board.PuzzlePosition = new Vector3(1, 2, 3);
        f.Board.PuzzleScale = new Vector3(0.5f, 0.5f, 0.5f);
        f.Host.Step(1, BoardFixture.Frame);
        // Moves the transform behind the board's back; the next frame must put it back to
        // PuzzlePosition.
        f.Board.Transform.LocalPosition = Vector3.Zero;
        f.Host.Step(1, BoardFixture.Frame);

        Assert.Equal(new Vector3(1, 2, 3), f.Board.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), f.Board.Transform.LocalScale);
    }

    /// <summary>
    /// Positions come from repeated float steps, so they are compared within 0.0001 and not for
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static Material TileMaterial(ST_PuzzleTile tile) => tile.GetComponent<MeshRenderer>()!.Material!;
}
