/*
 * Plays the puzzle scene with pointer input, so clicks go through the camera to the tiles instead
 * of calling their methods. ClickOn turns a tile's position into a pixel and clicks there.
 * SlidesOfTheShuffle replays the fixed shuffle on paper, which gives the solving test its clicks.
 * The gap is found as the only tile that is not Active, and a tile is beside it when the cell
 * distances in X and Y add up to 1.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Minigames.Puzzle;
using Woofhold.Game.Tests.Sounds;

namespace Woofhold.Game.Tests.Minigames;

public sealed class PuzzleMouseTests
{
    [Fact]
    public void A_player_solves_the_first_puzzle_by_clicking_its_tiles()
    {
        using var scene = PuzzleScene.Open(0);
        scene.StepThroughShuffle();

        // Undo the fixed shuffle: click the tiles it slid, last slide first.
        foreach (var cell in SlidesOfTheShuffle().AsEnumerable().Reverse())
        {
            // TileAt looks up by home cell, so it finds the same tile wherever it now lies. After
            // a slide the gap is where that tile came from, so clicking the same tiles in reverse
            // order takes each slide back.
            var tile = scene.Board.TileAt(cell.X, cell.Y);
            var before = tile.GridLocation;
            ClickOn(scene, tile);
            Assert.NotEqual(before, tile.GridLocation);
            // Gives the tile time to glide on, since ClickOn aims at where a tile is at that
            // moment.
            scene.Host.StepSeconds(0.4, PuzzleScene.Frame);
        }

        Assert.True(scene.Host.StepUntil(() => scene.Manager.LevelCompleteDilog!.ActiveSelf, 200, PuzzleScene.Frame));
        Assert.Equal(1, scene.Host.Log.Count("Puzzle Complete!"));
    }

    [Fact]
    public void The_shuffle_is_one_flourish_and_each_slide_a_player_clicks_is_one_slide_sound()
    {
        using var scene = PuzzleScene.Open(0);
        var sounds = new SoundLog(scene.Host);
        // Time is stepped through the log and not the host, so that sounds starting during the
        // shuffle are recorded.
        sounds.StepSeconds(2.1, PuzzleScene.Frame);
        sounds.Step(20 * scene.Board.Width * scene.Board.Height, PuzzleScene.Frame);
        sounds.StepSeconds(1.5, PuzzleScene.Frame);
        Assert.Equal(1, sounds.Count("Shuffle"));
        Assert.DoesNotContain(sounds.Names, n => n.StartsWith("Slide", StringComparison.Ordinal));

        var gap = PuzzleRules.ToCell(scene.Board.Tiles.Single(t => !t.Active).GridLocation);
        var beside = scene.Board.Tiles.First(t =>
        {
            var c = PuzzleRules.ToCell(t.GridLocation);
            return Math.Abs(c.X - gap.X) + Math.Abs(c.Y - gap.Y) == 1;
        });
        // Marks the end of the log so far; only names after it are compared, and a second slide
        // sound would fail the test.
        int before = sounds.Started.Count;
        ClickOn(scene, beside);
        sounds.Look();
        Assert.Equal(new[] { "Slide" }, sounds.Names.Skip(before));
    }

    [Fact]
    public void Clicks_on_a_tile_away_from_the_gap_or_behind_the_pause_dialog_move_nothing()
    {
        using var scene = PuzzleScene.Open(0);
        scene.StepThroughShuffle();
        var gap = PuzzleRules.ToCell(scene.Board.Tiles.Single(t => !t.Active).GridLocation);
        var far = scene.Board.Tiles.First(t =>
        {
            var c = PuzzleRules.ToCell(t.GridLocation);
            return Math.Abs(c.X - gap.X) + Math.Abs(c.Y - gap.Y) > 1;
        });
        // Chosen before any click. It stays beside the gap as long as the clicks that follow move
        // nothing.
        var beside = scene.Board.Tiles.First(t =>
        {
            var c = PuzzleRules.ToCell(t.GridLocation);
            return Math.Abs(c.X - gap.X) + Math.Abs(c.Y - gap.Y) == 1;
        });

        ClickOn(scene, far);
        scene.Manager.pause_game_play();
        // The pause switches the main camera off, but ClickOn still uses it to work out the pixel,
        // so the click falls where the tile would be.
        ClickOn(scene, beside);
        scene.Manager.resume_game_play();
        scene.Host.Step(5, PuzzleScene.Frame);

        Assert.Equal(gap, PuzzleRules.ToCell(scene.Board.Tiles.Single(t => !t.Active).GridLocation));
        // The same click now works, which shows that the pause stopped it earlier and not a missed
        // tile.
        ClickOn(scene, beside);
        Assert.NotEqual(gap, PuzzleRules.ToCell(scene.Board.Tiles.Single(t => !t.Active).GridLocation));
    }

    [Fact]
    public void A_clicked_tile_steps_once_in_the_frame_of_the_click_and_once_in_each_frame_after()
    {
        using var scene = PuzzleScene.Open(0);
        scene.StepThroughShuffle();
        var gap = PuzzleRules.ToCell(scene.Board.Tiles.Single(t => !t.Active).GridLocation);
        // Cells are whole numbers, so a squared distance of 1 means directly beside; a diagonal
        // neighbour gives 2.
        var tile = scene.Board.Tiles.First(t => Vector2.DistanceSquared(t.GridLocation, new Vector2(gap.X, gap.Y)) == 1f);
        var position = tile.Transform.LocalPosition;
        var camera = scene.Manager.mainCam!.GetComponent<Camera>()!;
        var pixel = camera.WorldToScreenPoint(tile.Transform.Position);

        // Pressed and released by hand around a single step, so that the number of frames since
        // the click is known exactly.
        scene.Host.PointerDown(new Vector2(pixel.X, pixel.Y));
        scene.Host.Step(1, PuzzleScene.Frame);
        scene.Host.PointerUp();
        Assert.Equal(new Vector2(gap.X, gap.Y), tile.GridLocation);
        // One pass of the glide covers 10 × Frame of the distance left. The click's own frame must
        // hold exactly one pass; a second one there would put the tile too far along.
        position += (tile.TargetPosition - position) * (10f * PuzzleScene.Frame);
        Assert.True(Vector3.Distance(position, tile.Transform.LocalPosition) < 1e-5f, $"expected {position}, got {tile.Transform.LocalPosition}");
        scene.Host.Step(1, PuzzleScene.Frame);
        position += (tile.TargetPosition - position) * (10f * PuzzleScene.Frame);
        Assert.True(Vector3.Distance(position, tile.Transform.LocalPosition) < 1e-5f, $"expected {position}, got {tile.Transform.LocalPosition}");
    }

    private static void ClickOn(PuzzleScene scene, ST_PuzzleTile tile)
    {
        var camera = scene.Manager.mainCam!.GetComponent<Camera>()!;
        var pixel = camera.WorldToScreenPoint(tile.Transform.Position);
        scene.Host.Click(new Vector2(pixel.X, pixel.Y));
    }

    // The array cells of the tiles the start-up shuffle of a 3 × 3 board slides, in order.
    private static List<GridCell> SlidesOfTheShuffle()
    {
        // Maps a grid cell to the home cell of the tile lying in it, starting with every tile at
        // home. The gap is the tile whose home cell is (0, 0).
        var at = new Dictionary<GridCell, GridCell>();
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++) at[new GridCell(x, y)] = new GridCell(x, y);
        var slid = new List<GridCell>();
        foreach (var tapped in PuzzleRulesTests.ShuffleTaps(3, 3, 20))
        {
            // The taps name tiles by home cell, so the tile's present cell has to be searched for
            // by value.
            var cell = at.Single(p => p.Value == tapped).Key;
            // Many taps can hit a tile that has no gap beside it; those move nothing and must not
            // be among the clicks to undo.
            if (PuzzleRules.GapNeighbour(cell, 3, 3, c => at[c] == new GridCell(0, 0)) is not { } gap) continue;
            (at[cell], at[gap]) = (at[gap], at[cell]);
            // Stores the home cell, not the present one, because the solving test passes it to
            // TileAt.
            slid.Add(tapped);
        }
        return slid;
    }
}
