/*
 * Checks the four level grids of the menu: which levels are open, what pressing one does, and how
 * rewarded videos open more. The unlock value saved for a mode is the number of its highest open
 * level, and a grid shows it only after that mode's level_selection_initaliztion method has run.
 * Pressing an open level saves the selection, shows the loading screen and loads the gameplay
 * about four seconds later. For rewards, the request method records the mode and
 * RewardedVideoComplete, called by hand here, raises that mode's value.
 */
using Woofhold.Engine;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;
using Woofhold.Game.Ui;

namespace Woofhold.Game.Tests.Menu;

/// <summary>The level grids: locks, level buttons with the delayed load, and the rewarded unlocks.</summary>
public sealed class LevelGridTests
{
    /// <summary>
    /// Opens the menu and waits 6.1 seconds before handing it over, so that the tests' own timings
    /// start from a settled menu.
    /// </summary>
    private static MenuScene Ready(Action<PreferenceStore>? saved = null)
    {
        var scene = MenuScene.Open(saved);
        scene.Host.StepSeconds(6.1);
        return scene;
    }

    /// <summary>
    /// A level is open only if its lock is hidden and its button reacts. The lock must stay the
    /// first child of the level object, because it is found by position.
    /// </summary>
    private static bool IsOpen(SceneObject level) =>
        !level.Transform.GetChild(0).Owner.ActiveSelf && level.GetComponent<Button>()!.Interactable;

    [Theory]
    [InlineData(1, 12)]
    [InlineData(2, 8)]
    [InlineData(3, 8)]
    [InlineData(4, 6)]
    public void Fresh_install_opens_only_level_1_of_each_grid(int mode, int count)
    {
        using var scene = Ready();
        var m = scene.Menu;
        var levels = m.LevelButtons(mode);
        Assert.Equal(count, levels.Count);
        // Everything is closed before the refresh, so the open first level seen later is the work
        // of the refresh and not of the initial layout. With no saved key, the refresh opens level
        // 1.
        Assert.All(levels, l => Assert.False(IsOpen(l)));

        GameConstants.CurrentModeID = mode;
        m.LevelPanel(mode)!.SetActive(true);
        switch (mode)
        {
            case 1: m.level_selection_initaliztion(); break;
            case 2: m.level_selection_initaliztion2(); break;
            case 3: m.level_selection_initaliztion3(); break;
            default: m.level_selection_initaliztion4(); break;
        }
        Assert.True(IsOpen(levels[0]));
        Assert.All(levels.Skip(1), l => Assert.False(IsOpen(l)));
        Assert.True(m.RewardedButton(mode)!.ActiveSelf);
    }

    [Fact]
    public void Lock_badges_leave_two_digit_numbers_readable()
    {
        using var scene = Ready();
        scene.Menu.LevelPanel(1)!.SetActive(true);
        // Skipping nine starts at level 10, the first number with two digits.
        foreach (var level in scene.Menu.LevelButtons(1).Skip(9))
        {
            var badge = level.Transform.GetChild(0).Find("Badge")!.Owner.GetComponent<RectTransform>()!.CanvasRect;
            var number = level.Transform.Find("Number")!.Owner.GetComponent<Text>()!;
            var centre = number.GetComponent<RectTransform>()!.CanvasRect.Center;
            // Bold digits are about 0.6 of the font size wide.
            float digitsRight = centre.X + number.Value.Length * 0.6f * number.FontSize / 2f;
            Assert.True(badge.X >= digitsRight, $"{level.Name}: the badge starts at {badge.X}, the digits end at {digitsRight}.");
        }
    }

    [Fact]
    public void The_mode_1_refresh_logs_its_value()
    {
        using var scene = Ready(p => p.SetInt("unlockLevel_mode1", 3));
        scene.Menu.level_selection_initaliztion();
        Assert.True(scene.Host.Log.Contains("value of mode 1 3"));
        Assert.Equal(3, scene.Menu.playerPrefUnlockValue_mode1);
        // A saved 3 opens levels 1 to 3, and the fourth entry shows where the open run ends.
        Assert.Equal(new[] { true, true, true, false }, scene.Menu.levels_Mode1.Take(4).Select(IsOpen));
    }

    [Fact]
    public void A_locked_level_does_nothing()
    {
        using var scene = Ready();
        var m = scene.Menu;
        m.Select_Mode1();
        m.PlayLevel(2);
        Assert.False(m.loadingScreenObject!.ActiveSelf);
        Assert.False(scene.Prefs.HasKey("Selected_level_mode1"));
        // Five seconds is longer than the four-second load delay, so a load started by mistake
        // would show up here.
        scene.Host.StepSeconds(5);
        Assert.Equal(GameScenes.MainMenu.Name, scene.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_open_level_shows_the_filling_loading_screen_and_loads_the_gameplay_after_four_seconds()
    {
        using var scene = Ready(p => p.SetInt("unlockLevel_mode1", 3));
        var m = scene.Menu;
        scene.ClickOn(MenuScene.Child(m.main_menu_screen!, "Buttons/Play"));
        m.Select_Dog();
        m.Customized_Dog();
        scene.ClickOn(MenuScene.Child(m.Mode_Selections!, "Mode1Card"));
        scene.Host.Step();
        // The list is zero-based: index 2 is level 3, the number expected in the saved key.
        scene.ClickOn(m.levels_Mode1[2]);

        Assert.True(m.loadingScreenObject!.ActiveSelf);
        Assert.Equal(3, scene.Prefs.GetInt("Selected_level_mode1"));
        var bar = m.loadingScreenObject.GetComponent<LoadingBar>()!;
        Assert.InRange(bar.Progress, 0f, 0.1f);

        // The bar follows the four-second delay: about half at 2 seconds and nearly full at 3.8
        // with the menu still active. By 4.1 seconds the load is due.
        scene.Host.StepSeconds(2);
        Assert.InRange(bar.Progress, 0.4f, 0.6f);
        scene.Host.StepSeconds(1.8);
        Assert.Equal(GameScenes.MainMenu.Name, scene.Host.Scenes.ActiveScene.Name);
        Assert.InRange(bar.Progress, 0.9f, 1f);
        scene.Host.StepSeconds(0.3);
        scene.Host.StepThroughLoad();
        Assert.Equal(GameScenes.Gameplay.Name, scene.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1, GameConstants.CurrentModeID);
    }

    [Fact]
    public void Levels_from_10_up_skip_the_lock_test()
    {
        using var scene = Ready();
        scene.Menu.PlayLevel(11);
        Assert.True(scene.Menu.loadingScreenObject!.ActiveSelf);
        Assert.Equal(11, scene.Prefs.GetInt("Selected_level_mode1"));
    }

    /// <summary>
    /// Mode 4 has six levels, so 7 is the first number past the end; 0 and -3 cover the lower side.
    /// An ignored press leaves no key and no loading screen, just a log line.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(7)]
    public void A_number_outside_a_small_grid_is_ignored(int number)
    {
        using var scene = Ready();
        scene.Menu.PlayLevel_Mode4(number);
        Assert.False(scene.Menu.loadingScreenObject!.ActiveSelf);
        Assert.False(scene.Prefs.HasKey("Selected_level_mode4"));
        Assert.True(scene.Host.Log.Contains($"Menu: mode 4 has no level {number}; the press is ignored."));
    }

    [Fact]
    public void Mode_4_numbers_from_10_up_are_written_to_the_mode_3_key()
    {
        using var scene = Ready();
        scene.Menu.PlayLevel_Mode4(12);
        Assert.Equal(12, scene.Prefs.GetInt("Selected_level_mode3"));
        Assert.False(scene.Prefs.HasKey("Selected_level_mode4"));
        // The waits add up to 3.9 and then 4.1 seconds, either side of the four-second delay.
        scene.Host.StepSeconds(3.9);
        Assert.Equal(GameScenes.MainMenu.Name, scene.Host.Scenes.ActiveScene.Name);
        scene.Host.StepSeconds(0.2);
        scene.Host.StepThroughLoad();
        Assert.Equal(GameScenes.Gameplay.Name, scene.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void One_watched_video_in_mode_2_opens_level_2()
    {
        using var scene = Ready();
        var m = scene.Menu;
        m.level_selection_initaliztion2();
        m.showRewardedAdmode2();
        // The completion takes no argument, so it relies on the mode recorded by the request just
        // before it. A missing key counts as level 1 open, and one reward raises it to 2.
        m.RewardedVideoComplete();
        Assert.Equal(2, scene.Prefs.GetInt("unlockLevel_mode2"));
        Assert.Equal(new[] { true, true, false }, m.levels_Mode2.Take(3).Select(IsOpen));
        Assert.Equal(2, m.playerPrefUnlockValue_mode2);
    }

    [Fact]
    public void The_rewarded_button_hides_when_the_grid_is_all_open_and_stays_hidden()
    {
        // One level short of the full six, so a single reward opens the last one and leaves
        // nothing to offer.
        using var scene = Ready(p => p.SetInt("unlockLevel_mode4", 5));
        var m = scene.Menu;
        m.level_selection_initaliztion4();
        Assert.True(m.rewardedAdsButton_mode4!.ActiveSelf);
        m.showRewardedAdmode4();
        m.RewardedVideoComplete();
        Assert.Equal(6, scene.Prefs.GetInt("unlockLevel_mode4"));
        Assert.False(m.rewardedAdsButton_mode4.ActiveSelf);
        Assert.All(m.levels_Mode4, l => Assert.True(IsOpen(l)));

        scene.Reenter();
        // The menu is read again from the scene, since m was taken before the re-entry. The button
        // has to work out from the saved 6 that it should stay hidden.
        scene.Menu.level_selection_initaliztion4();
        Assert.False(scene.Menu.rewardedAdsButton_mode4!.ActiveSelf);
    }

    [Fact]
    public void A_second_request_within_five_seconds_is_not_made_and_the_reward_follows_the_last_button()
    {
        using var scene = Ready();
        var m = scene.Menu;
        m.showRewardedAd();
        Assert.False(m.rewadedVideoDelay);
        scene.Host.StepSeconds(2);
        // The second press comes 2 seconds after the first. It changes which mode gets the reward
        // but must not restart the wait: rewadedVideoDelay is still false at 4.9 seconds and true
        // at 5.1, whereas a restarted wait would last until 7.
        m.showRewardedAdmode2();
        Assert.Equal(Rewarded_VideoAd.Rewarded_mode2, m.modes_rewards);
        Assert.False(m.rewadedVideoDelay);

        scene.Host.StepSeconds(2.9);
        Assert.False(m.rewadedVideoDelay);
        scene.Host.StepSeconds(0.2);
        Assert.True(m.rewadedVideoDelay);

        m.RewardedVideoComplete();
        Assert.Equal(2, scene.Prefs.GetInt("unlockLevel_mode2"));
        Assert.False(scene.Prefs.HasKey("unlockLevel_mode1"));
    }

    [Fact]
    public void Each_completed_video_opens_one_more_level()
    {
        using var scene = Ready(p => p.SetInt("unlockLevel_mode1", 4));
        var m = scene.Menu;
        for (int i = 0; i < 3; i++)
        {
            m.showRewardedAd();
            m.RewardedVideoComplete();
            // Waiting 5.1 seconds lets the five-second pause run out, so each round begins with a
            // new request. Three rounds take the value from 4 to 7, short of 12, so the button
            // stays.
            scene.Host.StepSeconds(5.1);
        }
        Assert.Equal(7, scene.Prefs.GetInt("unlockLevel_mode1"));
        Assert.Equal(7, m.levels_Mode1.Count(IsOpen));
        Assert.True(m.rewardedAdsButton!.ActiveSelf);
    }
}
