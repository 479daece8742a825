/*
 * Runs the menu together with the services layer, using the ads, clock and platform of a
 * ServicesRun. StartAtMenu takes each test through the splash into the menu; from there a test
 * steps the host for the menu's own delays and settles the run for the services' answers. The
 * tests cover the sound manager that survives the scene change, the banners, the interstitials and
 * the rewarded unlock, and end with a full walk by pointer from the main menu to the gameplay.
 */
using Woofhold.Engine;
using Woofhold.Game.Menu;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Services;

namespace Woofhold.Game.Tests.Menu;

/// <summary>
/// The menu reached the way a player reaches it: from the splash, with the services layer answering.
/// The open ad is off in these runs, so no full-screen ad has closed the interstitial time gate when the menu starts.
/// </summary>
public sealed class MenuServicesTests
{
    /// <summary>
    /// The order matters: progress is saved before the splash loads, so that the menu finds it on
    /// entry, and the clock moves on before the menu starts, so that an interstitial asked for at
    /// once is not held back by the time gate.
    /// </summary>
    private static ServicesRun StartAtMenu(Action<PreferenceStore>? saved = null)
    {
        var run = new ServicesRun(configure: f => f.EnableOpenAds = false);
        saved?.Invoke(run.Host.Prefs);
        run.LoadSplash();
        // The finished remote fetch leaves the gate exactly at its edge on this still clock; a second later it is open.
        run.Clock.AdvanceSeconds(1);
        run.StartToMenuFromSplash();
        return run;
    }

    /// <summary>
    /// Reads the static handler anew at each use, so StartAtMenu has to run first.
    /// </summary>
    private static Menus_Script_Handler Menu => Menus_Script_Handler.msh!;

    [Fact]
    public void The_sound_manager_comes_from_the_splash_and_stays_the_only_one()
    {
        using var run = StartAtMenu();
        var sound = SoundManager_Script.instance!;
        Assert.Same(run.Host.Scenes.PersistentScene, sound.Owner.Scene);
        run.Settle();
        // Inactive objects are searched too, so a second manager that was merely switched off
        // would also fail the test.
        Assert.Single(run.Host.Scenes.FindAll<SoundManager_Script>(includeInactive: true));
        var music = sound.Channel(SoundManager_Script.MusicChannel)!;
        Assert.Same(sound.mmSound, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.Same(Menu.musicSilder_ref, sound.musicSilder);
    }

    [Fact]
    public void The_menu_shows_the_top_banner_after_a_moment_and_again_when_its_loading_screen_ends()
    {
        using var run = StartAtMenu();
        Assert.Empty(run.Ads.ShownBanners);

        run.Host.StepSeconds(1.3);
        run.Settle();
        var first = Assert.Single(run.Ads.ShownBanners);
        Assert.Equal(AdPosition.Top, first.Position);
        Assert.True(Menu.loadingScreenObject!.ActiveSelf);

        // 1.3 and 4.8 seconds make 6.1, just past the end of the loading screen. The banner shown
        // then must replace the first one: still a single banner, but a different object.
        run.Host.StepSeconds(4.8);
        run.Settle();
        Assert.False(Menu.loadingScreenObject.ActiveSelf);
        var second = Assert.Single(run.Ads.ShownBanners);
        Assert.NotSame(first, second);
        Assert.True(CSBanners.Instance!.bannerBeingShown);
        Assert.False(CSBanners.Instance.BigbannerBeingShown);
    }

    [Fact]
    public void Coming_back_for_the_next_level_opens_the_dog_selection_with_an_interstitial()
    {
        using var run = StartAtMenu(p => p.SetString("Coming_GP", "Yes"));
        Assert.True(Menu.Dog_Selection_Panel!.ActiveSelf);
        Assert.Equal("No", run.Host.Prefs.GetString("Coming_GP"));
        // The entry itself has to ask for the ad, as nothing is pressed in this test; it must be
        // up within 30 frames.
        Assert.True(run.SettleUntil(() => run.Ads.Showing is not null, maxFrames: 30));
        Assert.Equal(AdKind.Interstitial, run.Ads.Showing!.Ad.Kind);
    }

    [Fact]
    public void A_level_button_asks_for_an_interstitial_and_the_gameplay_still_loads_after_four_seconds()
    {
        using var run = StartAtMenu(p => p.SetInt("Direct_mode2", 1));
        run.Clock.AdvanceSeconds(60);
        Menu.Select_Mode1();
        Menu.PlayLevel(1);
        Assert.True(Menu.loadingScreenObject!.ActiveSelf);
        Assert.True(run.SettleUntil(() => run.Ads.Showing is not null, maxFrames: 30));
        Assert.Equal(AdKind.Interstitial, run.Ads.Showing!.Ad.Kind);

        // The interstitial is never closed here, so the gameplay has to load by its own
        // four-second delay and not wait for the ad to go.
        run.Host.StepSeconds(4.1);
        run.Host.StepThroughLoad();
        run.Settle();
        Assert.Equal(GameScenes.Gameplay.Name, run.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1, run.Host.Prefs.GetInt("Selected_level_mode1"));
    }

    [Fact]
    public void A_watched_video_opens_the_next_level_once_and_a_second_press_meanwhile_asks_for_nothing()
    {
        // The Direct_mode2 mark opens the mode selection without the loading screen, so the level
        // panel can be reached at once.
        using var run = StartAtMenu(p => p.SetInt("Direct_mode2", 1));
        Menu.Select_Mode1();
        Assert.True(run.SettleUntil(() => run.Facade.isRewardedVideoAvailable()));

        MenuScene.Child(Menu.level_selection!, "RewardedUnlock").GetComponent<Button>()!.Click();
        run.Settle();
        Assert.Equal(AdKind.Rewarded, run.Ads.Showing!.Ad.Kind);
        // The second press comes while the first video is still showing. Were it honoured, the
        // counts below would show another video or another opened level.
        MenuScene.Child(Menu.level_selection!, "RewardedUnlock").GetComponent<Button>()!.Click();
        // Six seconds of watching earn the reward; the single second in the next test does not.
        run.Watch(6);
        run.CloseShowingAd();
        run.Settle(3);

        // Level 1 is open from the start, so one reward raises the count to 2. Child 0 of a level
        // button is its lock: it is gone from level 2 at index 1 and still there on level 3 at
        // index 2.
        Assert.Equal(2, run.Host.Prefs.GetInt("unlockLevel_mode1"));
        Assert.Equal(1, run.Platform.Analytics.Count("RewardedVideoShown"));
        Assert.False(Menu.levels_Mode1[1].Transform.GetChild(0).Owner.ActiveSelf);
        Assert.True(Menu.levels_Mode1[2].Transform.GetChild(0).Owner.ActiveSelf);
    }

    [Fact]
    public void A_video_closed_early_opens_nothing()
    {
        using var run = StartAtMenu(p => p.SetInt("Direct_mode2", 1));
        Menu.Select_Mode1();
        Assert.True(run.SettleUntil(() => run.Facade.isRewardedVideoAvailable()));

        Menu.showRewardedAd();
        run.Settle();
        Assert.NotNull(run.Ads.Showing);
        run.Watch(1);
        run.CloseShowingAd();
        run.Settle(3);
        // The key must be absent altogether, which shows that closing early wrote no progress at
        // all.
        Assert.False(run.Host.Prefs.HasKey("unlockLevel_mode1"));
    }

    [Fact]
    public void From_the_splash_a_player_walks_the_chain_sets_the_music_and_starts_level_1()
    {
        using var run = StartAtMenu();
        var host = run.Host;
        var m = Menu;
        // Clicks as MenuScene.ClickOn does, but on the host owned by the services run, and then
        // settles so that ads or banners caused by the click are in place before the next step.
        void Click(SceneObject element)
        {
            host.StepSeconds(0.25);
            var rt = element.GetComponent<RectTransform>()!;
            host.Click(rt.Canvas!.CanvasToScreen(rt.CanvasRect.Center));
            run.Settle();
        }

        host.StepSeconds(6.1);
        run.Settle();
        Click(MenuScene.Child(m.main_menu_screen!, "Buttons/Settings"));
        var music = m.musicSilder_ref!.GetComponent<RectTransform>()!;
        // Aims at 30 percent of the slider's width. A slider starting at 100 and 200 wide would be
        // clicked at 160, which sets it to 0.3; the checks below compare two decimals to leave
        // room for rounding.
        var at = music.Canvas!.CanvasToScreen(new System.Numerics.Vector2(music.CanvasRect.X + music.CanvasRect.Width * 0.3f, music.CanvasRect.Center.Y));
        host.Click(at);
        Click(MenuScene.Child(m.settings_Dialoug!, "Card/Close"));
        Assert.Equal(0.3f, run.Host.Prefs.GetFloat("savedMusicVolume"), 2);
        Assert.Equal(0.3f, SoundManager_Script.instance!.Channel(SoundManager_Script.MusicChannel)!.Volume, 2);

        Click(MenuScene.Child(m.main_menu_screen!, "Buttons/Play"));
        // The showing ad is closed before going on, so that it is out of the way of the next
        // click.
        run.CloseShowingAd();
        Assert.True(m.Dog_Selection_Panel!.ActiveSelf);
        Click(MenuScene.Child(m.Dog_Selection_Panel, "Select"));
        run.CloseShowingAd();
        Assert.True(m.Dog_Accessory_Selection!.ActiveSelf);
        Click(MenuScene.Child(m.Dog_Accessory_Selection, "Done"));
        Assert.True(m.Mode_Selections!.ActiveSelf);
        Click(MenuScene.Child(m.Mode_Selections, "PuzzleCard"));
        Assert.True(m.PuzzleModeLevelSelection!.ActiveSelf);
        Click(MenuScene.Child(m.PuzzleModeLevelSelection, "Back"));
        Click(MenuScene.Child(m.Mode_Selections, "Mode1Card"));
        Assert.True(m.level_selection!.ActiveSelf);

        // The list counts from 0 but the saved level from 1, so index 0 is stored as level 1.
        Click(m.levels_Mode1[0]);
        run.CloseShowingAd();
        Assert.True(m.loadingScreenObject!.ActiveSelf);
        Assert.Equal(1, run.Host.Prefs.GetInt("Selected_level_mode1"));
        host.StepSeconds(4.2);
        host.StepThroughLoad();
        run.Settle();
        Assert.Equal(GameScenes.Gameplay.Name, host.Scenes.ActiveScene.Name);
        Assert.Equal(1, GameConstants.CurrentModeID);
    }
}
