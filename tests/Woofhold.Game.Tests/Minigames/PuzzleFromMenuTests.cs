/*
 * Follows one player from the menu's puzzle grid through the first puzzle to the second, across
 * two scene loads. The picture is compared by reference at the grid button, on the board and after
 * Next, which ties the three together. PuzzleGameManager._instance is read again after the second
 * load, because the manager of the finished scene is no longer the one in play.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Minigames.Puzzle;
using Woofhold.Game.Menu;
using Woofhold.Game.Minigames.Puzzle;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Menu;

namespace Woofhold.Game.Tests.Minigames;

public sealed class PuzzleFromMenuTests
{
    [Fact]
    public void A_player_opens_the_first_puzzle_from_the_menu_finishes_it_and_moves_on_to_the_second()
    {
        using var menu = MenuScene.Open();
        menu.Menu.PuzzleMode();
        menu.Host.Step(2);
        var grid = menu.Menu.PuzzleModeLevelSelection!.GetComponent<Level_Selection_Handler>()!;
        Assert.Same(PuzzlePictures.Get(0), grid.levelParent!.Transform.GetChild(0).Owner.GetComponent<Image>()!.Texture);

        Assert.True(grid.levelParent.Transform.GetChild(0).Owner.GetComponent<Button>()!.Click());
        Assert.True(menu.Host.StepUntil(() => menu.Host.Scenes.ActiveScene.Name == GameScenes.SlidingTilePuzzle.Name, 400));
        menu.Host.Step(2);
        var puzzle = PuzzleGameManager._instance!;
        Assert.Same(PuzzlePictures.Get(0), puzzle.PuzzleObject!.PuzzleImage);

        menu.Host.StepSeconds(2.1, PuzzleScene.Frame);
        // The 3 by 3 board shuffles at 20 frames for each of its 9 cells, hence 180; the wait
        // after it lets the tiles settle.
        menu.Host.Step(180, PuzzleScene.Frame);
        menu.Host.StepSeconds(1.5, PuzzleScene.Frame);
        while (puzzle.PuzzleObject.Tiles.Any(t => t.GridLocation != t.ArrayLocation))
        {
            puzzle.HintUnlocked();
            // A hint moves its piece about a real second after HintUnlocked, so 1.2 s lets it land
            // before the loop looks again.
            menu.Host.StepSeconds(1.2, PuzzleScene.Frame);
        }
        Assert.True(menu.Host.StepUntil(() => puzzle.rewarded_video_interstitial!.ActiveSelf, 400, PuzzleScene.Frame));
        Assert.Equal(500, menu.Prefs.GetInt("total_coins"));
        Assert.Equal(1, menu.Prefs.GetInt(PrefKeys.UnlockLevelPuzzle));

        // The coin offer is closed first, then Next is clicked on the completion card.
        puzzle.nothanks();
        var next = puzzle.LevelCompleteDilog!.Transform.Find("Card/NextButton")!.Owner.GetComponent<Button>()!;
        Assert.True(next.Click());
        menu.Host.StepThroughLoad(PuzzleScene.Frame);

        Assert.Equal(GameScenes.SlidingTilePuzzle.Name, menu.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1, menu.Prefs.GetInt(PrefKeys.SelectedLevelPuzzle));
        Assert.Same(PuzzlePictures.Get(1), PuzzleGameManager._instance!.PuzzleObject!.PuzzleImage);
        // The completion dialogs slow time to 0.001, so this proves that the new scene runs at
        // full speed.
        Assert.Equal(1f, menu.Host.Time.TimeScale);
    }
}
