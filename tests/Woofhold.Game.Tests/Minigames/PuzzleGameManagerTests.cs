/*
 * Drives PuzzleGameManager in its real scene, opened by PuzzleScene with a saved level and, where
 * needed, other saved values. Tests of the ending call CompleteLevel and then step through what
 * follows: reward, coin offer, completion dialog and the choice of the next scene. Pausing and the
 * dialogs set the time scale to 0.001, so waits that must run behind them count real seconds.
 * After a load, scene.Board and scene.Manager are expected to give the new scene's objects.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Minigames.Puzzle;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Minigames;

public sealed class PuzzleGameManagerTests
{
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(3, 4, 3)]
    [InlineData(4, 3, 4)]
    [InlineData(8, 4, 4)]
    [InlineData(11, 5, 5)]
    public void The_chosen_level_sets_the_board_size_and_picture(int level, int width, int height)
    {
        using var scene = PuzzleScene.Open(level);
        scene.Host.Step(2, PuzzleScene.Frame);

        Assert.True(scene.Board.Owner.ActiveSelf);
        Assert.Equal((width, height), (scene.Board.Width, scene.Board.Height));
        Assert.Same(PuzzlePictures.Get(level), scene.Board.PuzzleImage);
        Assert.Equal(width * height, scene.Board.Tiles.Count());
        // The material is checked as well as PuzzleImage, since the tiles are drawn with it.
        Assert.Same(PuzzlePictures.Get(level), scene.Board.puzzleMat!.MainTexture);
    }

    [Fact]
    public void A_saved_level_that_does_not_exist_plays_the_first_with_a_log_line()
    {
        // The pictures end at level 11, so 40 must fall back to 0.
        using var scene = PuzzleScene.Open(40);
        scene.Host.Step(2, PuzzleScene.Frame);

        Assert.Same(PuzzlePictures.Get(0), scene.Board.PuzzleImage);
        Assert.True(scene.Host.Log.Contains("Puzzle level 40 does not exist; playing puzzle 0 instead."));
    }

    [Theory]
    [InlineData(2, 2, 3)] // the highest open level opens the next
    [InlineData(1, 3, 3)] // replaying an older level opens nothing
    public void Completion_pays_500_coins_and_opens_the_next_level_only_from_the_highest_open_one(int level, int unlocked, int unlockedAfter)
    {
        using var scene = PuzzleScene.Open(level, prefs =>
        {
            // Saved before the scene opens, so the manager starts from these values. In the first
            // case level 2 equals the unlocked value 2, which becomes 3; in the second, level 1 is
            // below 3 and nothing changes.
            prefs.SetInt(PrefKeys.UnlockLevelPuzzle, unlocked);
            prefs.SetInt("total_coins", 120);
        });
        scene.CompleteLevel();
        scene.Host.StepSeconds(3, PuzzleScene.Frame);

        Assert.Equal(unlockedAfter, scene.Prefs.GetInt(PrefKeys.UnlockLevelPuzzle));
        // 120 saved coins plus the 500 paid, in both cases: a replay earns coins too.
        Assert.Equal(620, scene.Prefs.GetInt("total_coins"));
        Assert.False(scene.Board.Owner.ActiveSelf);
        Assert.False(scene.Board.ReferenceImg!.ActiveSelf);
        Assert.True(scene.Board.CompletedImage!.ActiveSelf);
        Assert.True(scene.Board._completeText!.ActiveSelf);
        Assert.Equal(1, scene.Host.Device.VibrationCount);
    }

    [Fact]
    public void The_completion_is_reported_once_and_further_reports_change_nothing()
    {
        using var scene = PuzzleScene.Open(0);
        scene.CompleteLevel();
        // A second report after the level has already ended. Another payment would bring the
        // balance to 1000, and the 8 s wait gives a delayed one time to show up.
        scene.Manager.level_complete_dailoug(0f);
        scene.Host.StepSeconds(8, PuzzleScene.Frame);

        Assert.Equal(1, scene.Host.Log.Count("Puzzle Complete!"));
        Assert.Equal(500, scene.Prefs.GetInt("total_coins"));
    }

    [Fact]
    public void The_coin_offer_counts_down_in_real_seconds_while_the_game_is_almost_frozen()
    {
        using var scene = PuzzleScene.Open(0);
        scene.CompleteLevel();
        var offer = scene.Manager.rewarded_video_interstitial!;
        Assert.True(scene.Host.StepUntil(() => offer.ActiveSelf, 60, PuzzleScene.Frame));
        // At this scale a real second is a thousandth of a game second, so a countdown in game
        // time would hardly move during this test.
        Assert.Equal(0.001f, scene.Host.Time.TimeScale);

        var shown = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // Read before each second is stepped, so the first entry is the starting 5. The fifth
            // second and two frames more bring the count to its end and close the offer.
            shown.Add(scene.Manager.timer_text!.Value);
            scene.Host.StepSeconds(1, PuzzleScene.Frame);
        }
        scene.Host.Step(2, PuzzleScene.Frame);

        Assert.Equal(new[] { "5", "4", "3", "2", "1" }, shown);
        Assert.False(offer.ActiveSelf);
        Assert.True(scene.Manager.LevelCompleteDilog!.ActiveSelf);
        // Time stays slowed behind the completion dialog that replaces the offer.
        Assert.Equal(0.001f, scene.Host.Time.TimeScale);
    }

    [Fact]
    public void Declining_the_offer_closes_it_and_the_reward_doubles_the_whole_balance()
    {
        using var scene = PuzzleScene.Open(0, prefs => prefs.SetInt("total_coins", 700));
        scene.CompleteLevel();
        Assert.True(scene.Host.StepUntil(() => scene.Manager.rewarded_video_interstitial!.ActiveSelf, 60, PuzzleScene.Frame));

        scene.Manager.nothanks();
        Assert.True(scene.Manager.nothank_bool);
        Assert.False(scene.Manager.rewarded_video_interstitial!.ActiveSelf);

        scene.Manager.onRewardGranted();
        // Completion made 700 + 500 = 1200, and the reward doubles all of it to 2400, not just the
        // 500 just won.
        Assert.Equal(2400, scene.Prefs.GetInt("total_coins"));
    }

    [Fact]
    public void Next_on_the_last_level_returns_to_the_menu()
    {
        using var scene = PuzzleScene.Open(11);
        scene.CompleteLevel();

        scene.Manager.next_button_pressed();
        scene.Host.StepThroughLoad(PuzzleScene.Frame);

        Assert.Equal(GameScenes.MainMenu.Number, scene.Host.Scenes.ActiveScene.BuildIndex);
        // The selection still moves on, to 12, one past the last puzzle, but the scene loaded is
        // the menu.
        Assert.Equal(12, scene.Prefs.GetInt(PrefKeys.SelectedLevelPuzzle));
        Assert.Equal(1f, scene.Host.Time.TimeScale);
    }

    [Fact]
    public void Next_on_an_earlier_level_reloads_the_puzzle_with_the_following_picture_and_size()
    {
        using var scene = PuzzleScene.Open(2);
        scene.CompleteLevel();

        scene.Manager.next_button_pressed();
        scene.Host.StepThroughLoad(PuzzleScene.Frame);

        Assert.Equal(GameScenes.SlidingTilePuzzle.Name, scene.Host.Scenes.ActiveScene.Name);
        Assert.Equal(3, scene.Prefs.GetInt(PrefKeys.SelectedLevelPuzzle));
        // Level 3 is the first case here with another size, so the board must have been built anew
        // from the saved selection.
        Assert.Equal((4, 3), (scene.Board.Width, scene.Board.Height));
        Assert.Same(PuzzlePictures.Get(3), scene.Board.PuzzleImage);
        // The reloaded manager must not start with the level already marked as ended.
        Assert.False(scene.Manager.level_complete_or_fail_event);
    }

    [Fact]
    public void Pause_freezes_the_game_behind_a_dialog_drawn_over_the_screen_and_resume_undoes_it()
    {
        using var scene = PuzzleScene.Open(0);
        var manager = scene.Manager;

        manager.pause_game_play();
        Assert.Equal(0.001f, scene.Host.Time.TimeScale);
        Assert.True(manager.pause_dailoug!.ActiveSelf);
        // The main camera is off during the pause, so the canvas has to switch to Overlay for its
        // dialog to be drawn; resume must restore camera and canvas mode together.
        Assert.False(manager.mainCam!.ActiveSelf);
        Assert.Equal(CanvasRenderMode.Overlay, manager.mainCanvas!.RenderMode);

        manager.resume_game_play();
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.False(manager.pause_dailoug.ActiveSelf);
        Assert.True(manager.mainCam.ActiveSelf);
        Assert.Equal(CanvasRenderMode.Camera, manager.mainCanvas.RenderMode);
    }

    [Fact]
    public void A_watched_hint_video_closes_the_panel_and_puts_a_piece_home_a_real_second_later()
    {
        using var scene = PuzzleScene.Open(0);
        // Without the shuffle no piece would be out of place and the count below could not fall.
        scene.StepThroughShuffle();
        var manager = scene.Manager;
        manager.HintButtonClicked();
        Assert.True(manager.hintPanel!.ActiveSelf);
        Assert.False(manager.mainCam!.ActiveSelf);
        int misplaced = scene.Board.Tiles.Count(t => t.GridLocation != t.ArrayLocation);

        manager.HintUnlocked();
        Assert.False(manager.hintPanel.ActiveSelf);
        Assert.True(manager.mainCam.ActiveSelf);
        Assert.Equal(CanvasRenderMode.Camera, manager.mainCanvas!.RenderMode);
        // Brackets the delay: nothing has moved at 0.9 s, and by 1.1 s a piece is home.
        scene.Host.StepSeconds(0.9, PuzzleScene.Frame);
        Assert.Equal(misplaced, scene.Board.Tiles.Count(t => t.GridLocation != t.ArrayLocation));
        scene.Host.StepSeconds(0.2, PuzzleScene.Frame);
        Assert.True(scene.Board.Tiles.Count(t => t.GridLocation != t.ArrayLocation) < misplaced);
    }

    [Fact]
    public void Restart_and_home_load_their_scenes_at_full_speed()
    {
        using var scene = PuzzleScene.Open(0);
        // Pausing first puts the time scale at 0.001, so the later check for 1 proves that
        // restarting restores it.
        scene.Manager.pause_game_play();
        scene.Manager.restart_game_play();
        scene.Host.StepThroughLoad(PuzzleScene.Frame);
        Assert.Equal(GameScenes.SlidingTilePuzzle.Name, scene.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1f, scene.Host.Time.TimeScale);

        scene.Manager.home();
        scene.Host.StepThroughLoad(PuzzleScene.Frame);
        Assert.Equal(GameScenes.MainMenu.Number, scene.Host.Scenes.ActiveScene.BuildIndex);
    }
}
