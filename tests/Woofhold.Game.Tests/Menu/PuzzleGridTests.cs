/*
 * Exercises the puzzle level grid, whose progress is one saved number: the index of the last open
 * puzzle, counted from 0. AtPuzzleGrid walks to the panel, and the helpers below fetch its handler
 * and list and judge whether a puzzle is open. Tests that start from saved progress also set
 * firstTime, because a first run writes its own starting values. From there they check locks,
 * pictures, scroll position, the unlock offer and the delayed load of the puzzle scene.
 */
using Woofhold.Engine;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Menu;

/// <summary>The puzzle level grid: first-run keys, locks and pictures, scrolling, the rewarded unlock and the puzzle load.</summary>
public sealed class PuzzleGridTests
{
    /// <summary>
    /// Saved values must go in here, before the menu loads; the grid has been set up from them by
    /// the time this returns.
    /// </summary>
    private static MenuScene AtPuzzleGrid(Action<PreferenceStore>? saved = null)
    {
        var scene = MenuScene.Open(saved);
        scene.Host.StepSeconds(6.1);
        scene.Menu.playButton();
        scene.Menu.Select_Dog();
        scene.Menu.Customized_Dog();
        scene.Menu.PuzzleMode();
        scene.Host.Step();
        return scene;
    }

    private static Level_Selection_Handler Grid(MenuScene scene) => scene.Menu.PuzzleModeLevelSelection!.GetComponent<Level_Selection_Handler>()!;

    private static ScrollView List(MenuScene scene) => MenuScene.Child(scene.Menu.PuzzleModeLevelSelection!, "PuzzleList").GetComponent<ScrollView>()!;

    /// <summary>
    /// Open means both that the lock, child 0 of the button, is hidden and that the button can be
    /// pressed. A puzzle with only one of the two counts as closed.
    /// </summary>
    private static bool IsOpen(SceneObject level) =>
        !level.Transform.GetChild(0).Owner.ActiveSelf && level.GetComponent<Button>()!.Interactable;

    [Fact]
    public void First_run_writes_its_keys_and_opens_only_the_first_puzzle_with_its_picture()
    {
        using var scene = AtPuzzleGrid();
        var grid = Grid(scene);
        Assert.Equal(1, scene.Prefs.GetInt("firstTime"));
        Assert.True(scene.Prefs.HasKey("unlockLevel_Puzzle"));
        // A stored 0 is told apart from a missing key by the default of -1. It means that puzzle 0
        // is open, not that none is.
        Assert.Equal(0, scene.Prefs.GetInt("unlockLevel_Puzzle", -1));
        Assert.Equal(12, grid.levels.Count);
        Assert.True(IsOpen(grid.levels[0]));
        Assert.All(grid.levels.Skip(1), l => Assert.False(IsOpen(l)));
        Assert.Same(grid.played_images[0], grid.levels[0].GetComponent<Image>()!.Texture);
        Assert.NotSame(grid.played_images[1], grid.levels[1].GetComponent<Image>()!.Texture);
        Assert.True(grid.unlockOffer!.ActiveSelf);
        // 1 is the top of the list and 0 the bottom.
        Assert.Equal(1f, List(scene).VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_later_run_keeps_the_saved_puzzle_progress()
    {
        using var scene = AtPuzzleGrid(p =>
        {
            p.SetInt("firstTime", 1);
            p.SetInt("unlockLevel_Puzzle", 3);
        });
        var grid = Grid(scene);
        Assert.Equal(3, scene.Prefs.GetInt("unlockLevel_Puzzle"));
        // A saved 3 opens the indexes 0 to 3, which makes four puzzles, each with its own picture.
        Assert.Equal(4, grid.levels.Count(IsOpen));
        for (int i = 0; i < 4; i++) Assert.Same(grid.played_images[i], grid.levels[i].GetComponent<Image>()!.Texture);
    }

    /// <summary>
    /// The change comes between the saved values 5 and 6: at 5 the list stays at the top, and from
    /// 6 on it starts at the bottom.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(9, true)]
    public void The_grid_scrolls_to_the_later_puzzles_once_half_are_open(int open, bool scrolled)
    {
        using var scene = AtPuzzleGrid(p =>
        {
            p.SetInt("firstTime", 1);
            p.SetInt("unlockLevel_Puzzle", open);
        });
        Assert.Equal(scrolled ? 0f : 1f, List(scene).VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void With_every_puzzle_open_the_unlock_offer_is_hidden()
    {
        using var scene = AtPuzzleGrid(p =>
        {
            p.SetInt("firstTime", 1);
            // 11 is the index of the last of the twelve puzzles, so nothing is left to unlock.
            p.SetInt("unlockLevel_Puzzle", 11);
        });
        Assert.False(Grid(scene).unlockOffer!.ActiveSelf);
        Assert.All(Grid(scene).levels, l => Assert.True(IsOpen(l)));
    }

    [Fact]
    public void A_watched_video_opens_the_next_puzzle_and_the_last_one_hides_the_offer()
    {
        using var scene = AtPuzzleGrid(p =>
        {
            p.SetInt("firstTime", 1);
            p.SetInt("unlockLevel_Puzzle", 9);
        });
        var grid = Grid(scene);
        grid.showRewardedAd();
        // The completion is called by hand in place of a watched video. Each call opens one more
        // puzzle, 9 to 10 and then 10 to 11, and the offer may only go once the last index is
        // reached.
        grid.RewardedVideoComplete();
        Assert.Equal(10, scene.Prefs.GetInt("unlockLevel_Puzzle"));
        Assert.True(grid.unlockOffer!.ActiveSelf);
        Assert.True(IsOpen(grid.levels[10]));
        grid.RewardedVideoComplete();
        Assert.False(grid.unlockOffer.ActiveSelf);
        Assert.True(IsOpen(grid.levels[11]));
    }

    [Fact]
    public void An_open_puzzle_loads_the_puzzle_scene_after_three_seconds()
    {
        using var scene = AtPuzzleGrid(p =>
        {
            p.SetInt("firstTime", 1);
            p.SetInt("unlockLevel_Puzzle", 4);
        });
        var grid = Grid(scene);
        scene.ClickOn(grid.levels[3]);
        // The saved selection is the index itself, so the fourth puzzle is stored as 3.
        Assert.Equal(3, scene.Prefs.GetInt("SelectedLevelPzzle"));
        Assert.True(scene.Menu.loadingScreenObject!.ActiveSelf);
        // 2.9 and then 0.2 more seconds check both sides of the three-second delay: the menu is
        // still active first, and the puzzle scene after.
        scene.Host.StepSeconds(2.9);
        Assert.Equal(GameScenes.MainMenu.Name, scene.Host.Scenes.ActiveScene.Name);
        scene.Host.StepSeconds(0.2);
        Assert.Equal(GameScenes.SlidingTilePuzzle.Name, scene.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_locked_puzzle_cannot_be_clicked()
    {
        using var scene = AtPuzzleGrid();
        scene.ClickOn(Grid(scene).levels[1]);
        Assert.False(scene.Prefs.HasKey("SelectedLevelPzzle"));
        Assert.False(scene.Menu.loadingScreenObject!.ActiveSelf);
    }

    /// <summary>
    /// Both numbers lie just outside the valid 0 to 11. PlayLevel is called directly, so its own
    /// range check has to stop them, before it saves a selection or raises the loading screen.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(-1)]
    public void A_puzzle_number_outside_the_grid_is_ignored(int number)
    {
        using var scene = AtPuzzleGrid();
        Grid(scene).PlayLevel(number);
        Assert.False(scene.Prefs.HasKey("SelectedLevelPzzle"));
        Assert.False(scene.Menu.loadingScreenObject!.ActiveSelf);
    }

    [Fact]
    public void The_page_arrows_move_the_list_and_click()
    {
        using var scene = AtPuzzleGrid();
        var list = List(scene);
        var panel = scene.Menu.PuzzleModeLevelSelection!;
        var effects = SoundManager_Script.instance!.Channel(SoundManager_Script.EffectsChannel)!;
        // Walking to the grid has already played click sounds. Silencing the channel first makes
        // sure that the sound found below comes from the arrow.
        effects.Stop();
        scene.ClickOn(MenuScene.Child(panel, "PageDown"));
        Assert.True(list.VerticalNormalizedPosition < 0.5f);
        Assert.True(effects.IsPlaying);
        scene.ClickOn(MenuScene.Child(panel, "PageUp"));
        Assert.Equal(1f, list.VerticalNormalizedPosition, 3);
    }
}
