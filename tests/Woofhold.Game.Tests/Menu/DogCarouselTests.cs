/*
 * Drives the dog selection panel by clicking the menu's own buttons and then reading the carousel,
 * the saved preferences and the camera. OpenCarousel brings the menu up with chosen saved values
 * and presses Play, and Press clicks a button on the panel and steps a frame so that its effect
 * can be read. Ownership, the chosen dog and the gifts already given all live in preferences,
 * which is why most tests begin by seeding them. The video test runs the whole services stack from
 * the splash instead, and the last test carries the choice into a level.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Menu;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Gameplay;
using Woofhold.Game.Tests.Services;

namespace Woofhold.Game.Tests.Menu;

/// <summary>The dog carousel through the real menu: arrows, locks, the video unlock, the progress gifts and the choice.</summary>
public sealed class DogCarouselTests
{
    private static MenuScene OpenCarousel(Action<PreferenceStore>? saved = null)
    {
        var scene = MenuScene.Open(saved);
        scene.Host.StepSeconds(6.1);
        scene.ClickOn(MenuScene.Child(scene.Menu.main_menu_screen!, "Buttons/Play"));
        scene.Host.Step();
        Assert.Same(scene.Menu.Dog_Selection_Panel, scene.ShownPanel());
        return scene;
    }

    /// <summary>
    /// Read through the static on each use. A test that re-enters the menu must read it again and
    /// not keep an earlier local.
    /// </summary>
    private static characterSelectionDad Carousel => characterSelectionDad.Dsg!;

    /// <summary>
    /// Gives the first active model, or -1 if none is active, which no expected value here matches.
    /// </summary>
    private static int ShownModel() => Carousel.characters.FindIndex(c => c.ActiveSelf);

    /// <summary>
    /// The name is a path below the selection panel, so this works only while that panel is up.
    /// </summary>
    private static void Press(MenuScene scene, string name)
    {
        scene.ClickOn(MenuScene.Child(scene.Menu.Dog_Selection_Panel!, name));
        scene.Host.Step();
    }

    [Fact]
    public void The_arrows_walk_the_four_dogs_and_hide_at_both_ends()
    {
        using var scene = OpenCarousel();
        var c = Carousel;
        Assert.False(c.previous_btn!.ActiveSelf);
        Assert.True(c.next_btn!.ActiveSelf);
        Assert.Equal(0, ShownModel());

        for (int dog = 1; dog <= 3; dog++)
        {
            Press(scene, "Next");
            Assert.Equal(dog, c.index_);
            Assert.Equal(dog, ShownModel());
            Assert.True(c.previous_btn.ActiveSelf);
        }
        Assert.False(c.next_btn.ActiveSelf);

        // Three presses lead from dog 3 back to dog 0; only the end of the walk is checked.
        for (int dog = 2; dog >= 0; dog--) Press(scene, "Previous");
        Assert.Equal(0, c.index_);
        Assert.False(c.previous_btn.ActiveSelf);
        Assert.True(c.next_btn.ActiveSelf);
    }

    [Fact]
    public void A_saved_choice_at_the_far_end_opens_there_with_only_the_back_arrow()
    {
        // Dog 3 is unlocked as well as chosen, so the saved choice is one the player owns.
        using var scene = OpenCarousel(p => { p.SetInt("char_unlock3", 1); p.SetInt("SelectedDog", 3); });
        Assert.Equal(3, Carousel.index_);
        Assert.Equal(3, ShownModel());
        Assert.False(Carousel.next_btn!.ActiveSelf);
        Assert.True(Carousel.previous_btn!.ActiveSelf);
    }

    [Fact]
    public void Owned_dogs_offer_select_and_locked_ones_the_video_and_the_shown_card_lifts()
    {
        using var scene = OpenCarousel(p => p.SetInt("char_unlock2", 1));
        var c = Carousel;
        Assert.Equal(1, scene.Prefs.GetInt("char_unlock0"));
        // Only dog 2 was seeded, yet dog 0 is owned too: opening the menu grants the first dog.
        // That leaves the locks on dogs 1 and 3.
        Assert.Equal(new[] { false, true, false, true }, c.locks.Select(l => l.ActiveSelf));
        Assert.True(c.select_btn!.ActiveSelf);
        Assert.False(c.video_btn!.ActiveSelf);

        Press(scene, "Next");
        Assert.False(c.select_btn.ActiveSelf);
        Assert.True(c.video_btn.ActiveSelf);
        Assert.True(c.DogSelCards[1].GetComponent<DogCardLift>()!.IsUp);
        Assert.False(c.DogSelCards[0].GetComponent<DogCardLift>()!.IsUp);

        // Dog 2 is owned, so Select comes back. Pressing it saves the index 2 and moves on to the
        // accessory panel.
        Press(scene, "Next");
        Assert.True(c.select_btn.ActiveSelf);
        Press(scene, "Select");
        Assert.Equal(2, scene.Prefs.GetInt("SelectedDog"));
        Assert.Same(scene.Menu.Dog_Accessory_Selection, scene.ShownPanel());
    }

    [Fact]
    public void Leaving_while_a_locked_dog_shows_puts_the_chosen_dog_back_on_the_lawn()
    {
        using var scene = OpenCarousel();
        // Dog 1 is locked here and only being looked at, so Back must return to dog 0 and not
        // leave the last one viewed.
        Press(scene, "Next");
        Assert.Equal(1, ShownModel());
        Press(scene, "Back");
        Assert.Equal(0, ShownModel());
    }

    [Fact]
    public void The_camera_flies_in_when_the_panel_opens_swings_round_with_the_arrows_and_starts_afresh_each_time()
    {
        using var scene = OpenCarousel();
        var flight = Carousel.cameraFlight!;
        var camera = flight.cameraObject!;
        var home = scene.Host.Scenes.FindObject("CarouselHome")!.Transform;
        var views = flight.CameraTransform.Select(v => v.endingTransform!).ToList();
        Assert.Equal(DogSelectionPanelBuilder.CarouselViews.Length, views.Count);
        // The check allows 0.05 because opening the carousel has already stepped one frame of the
        // flight.
        Assert.True(Vector3.Distance(camera.Position, home.Position) < 0.05f, "The flight did not start from the menu's view.");

        void AssertArrives(Transform view)
        {
            // The opening flight's length plus a tenth of a second is used for the arrow swings as
            // well, so a swing must not take longer than that.
            scene.Host.StepSeconds(DogSelectionPanelBuilder.OpeningFlightSeconds + 0.1);
            Assert.True(Vector3.Distance(camera.Position, view.Position) < 0.01f, $"The camera stopped at {camera.Position}, not at {view.Position}.");
            // A dot product above 0.999 allows the two directions to differ by about 2.5 degrees.
            Assert.True(Vector3.Dot(camera.Forward, view.Forward) > 0.999f, "The camera does not look the viewpoint's way.");
        }

        AssertArrives(views[0]);
        Press(scene, "Next");
        Assert.Equal(1, flight.index);
        AssertArrives(views[1]);
        Press(scene, "Next");
        AssertArrives(views[2]);
        // Past the last viewpoint the swing goes on from the first.
        Press(scene, "Next");
        Assert.Equal(0, flight.index);
        AssertArrives(views[0]);
        Press(scene, "Previous");
        // Going back from viewpoint 0 wraps to the last one, index 2 of the three.
        Assert.Equal(views.Count - 1, flight.index);
        AssertArrives(views[^1]);

        // Coming straight back, while the camera is still on its way home, starts the flight from the menu's view again.
        Press(scene, "Back");
        // One frame after Back the camera must still be well away from home. Otherwise the
        // reopening below would not prove that the flight is reset.
        Assert.True(Vector3.Distance(camera.Position, home.Position) > 0.5f);
        scene.ClickOn(MenuScene.Child(scene.Menu.main_menu_screen!, "Buttons/Play"));
        Assert.Same(scene.Menu.Dog_Selection_Panel, scene.ShownPanel());
        // No frame is stepped after the click, so the index and the camera must be reset by the
        // opening itself.
        Assert.Equal(0, flight.index);
        Assert.True(Vector3.Distance(camera.Position, home.Position) < 0.05f, "A second opening did not start from the menu's view.");
        AssertArrives(views[0]);

        // Leaving for good takes the camera back to the menu's view.
        Press(scene, "Back");
        scene.Host.StepSeconds(1);
        Assert.True(Vector3.Distance(camera.Position, home.Position) < 0.01f, "The camera did not go back to the menu's view.");
    }

    [Theory]
    [InlineData(4, 0, 1)]
    [InlineData(9, 0, 2)]
    [InlineData(3, 6, 3)]
    [InlineData(5, 0, -1)]
    [InlineData(6, 5, -1)]
    public void Progress_gives_a_dog_once_at_its_exact_count(int mode1, int mode2, int gift)
    {
        // The counts must match exactly: 4 in mode 1 gives dog 1 and 9 gives dog 2, while 6 in
        // mode 2 gives dog 3. A count of 5 or 6 in mode 1 is past the first gift and short of the
        // second, and 5 in mode 2 is one short, so those cases give nothing.
        using var scene = OpenCarousel(p => { p.SetInt("unlockLevel_mode1", mode1); p.SetInt("unlockLevel_mode2", mode2); });
        var c = Carousel;
        Assert.Equal(gift > 0, c.Dog_Unlocking_Anim!.ActiveSelf);
        for (int dog = 1; dog <= 3; dog++)
        {
            Assert.Equal(dog == gift, c.Owned(dog));
            // Dog 0 is no gift and has no card, so the card for a dog sits at its number less one.
            Assert.Equal(dog == gift, c.Dog_cards[dog - 1].ActiveSelf);
            Assert.Equal(dog == gift ? 1 : 0, scene.Prefs.GetInt($"unlockLevel_Dog{dog}_Dialoge"));
        }
        if (gift < 0) return;

        Assert.False(c.locks[gift].ActiveSelf);
        scene.ClickOn(MenuScene.Child(c.Dog_Unlocking_Anim, "Card/Ok"));
        Assert.False(c.Dog_Unlocking_Anim.ActiveSelf);
        // The gift's own saved flag is now 1, so opening the panel again must not show the gift a
        // second time, while the dog stays owned.
        scene.Reenter();
        scene.Menu.playButton();
        scene.Host.Step();
        Assert.False(characterSelectionDad.Dsg!.Dog_Unlocking_Anim!.ActiveSelf);
        Assert.True(characterSelectionDad.Dsg.Owned(gift));
    }

    [Fact]
    public void A_damaged_saved_dog_logs_once_and_shows_the_first_dog()
    {
        using var scene = OpenCarousel(p => p.SetInt("SelectedDog", 17));
        Assert.Equal(0, Carousel.index_);
        Assert.Equal(0, ShownModel());
        // Exactly one line is expected, so a warning repeated on each refresh would fail.
        Assert.Equal(1, scene.Host.Log.Count("Menu: the saved dog 17 does not exist; showing dog 0."));
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(1, false)]
    public void Only_a_video_watched_to_the_end_unlocks_the_shown_dog(double watchedSeconds, bool unlocked)
    {
        using var run = new ServicesRun(configure: f => f.EnableOpenAds = false);
        run.LoadSplash();
        run.Clock.AdvanceSeconds(1);
        run.StartToMenuFromSplash();
        run.PastMenuStartUp();
        Menus_Script_Handler.msh!.playButton();
        // The play button's interstitial comes first.
        Assert.True(run.SettleUntil(() => run.Ads.Showing is not null, maxFrames: 30));
        run.CloseShowingAd();
        var c = characterSelectionDad.Dsg!;
        c.Next();
        // The Video button is pressed only once a rewarded ad is ready, so a failure below cannot
        // come from one still loading.
        Assert.True(run.SettleUntil(() => run.Facade.isRewardedVideoAvailable()));

        var video = MenuScene.Child(Menus_Script_Handler.msh.Dog_Selection_Panel!, "Video").GetComponent<Button>()!;
        video.Click();
        run.Settle();
        Assert.Equal(AdKind.Rewarded, run.Ads.Showing!.Ad.Kind);
        // The second click lands while the video is already up. It must not start another, which
        // the single RewardedVideoShown event below confirms.
        video.Click();
        // Six seconds count as watched to the end and one second does not. The ad is closed the
        // same way in both cases, so only the time watched decides.
        run.Watch(watchedSeconds);
        run.CloseShowingAd();
        run.Settle(3);
        Assert.Equal(1, run.Platform.Analytics.Count("RewardedVideoShown"));
        // Ownership, the two buttons and the lock must change together; the panel is read without
        // being reopened, so it has to refresh itself after the ad.
        Assert.Equal(unlocked, c.Owned(1));
        Assert.Equal(unlocked, c.select_btn!.ActiveSelf);
        Assert.Equal(!unlocked, c.video_btn!.ActiveSelf);
        Assert.Equal(!unlocked, c.locks[1].ActiveSelf);
    }

    [Fact]
    public void The_chosen_dog_plays_in_its_own_coat()
    {
        // Only the choice is saved, with no unlock flag for dog 3, so the level goes by
        // SelectedDog alone.
        using var session = GameplaySession.Start(2, 1, prefs: p => p.SetInt("SelectedDog", 3));
        session.StartPlaying();
        var dog = session.Hub.Dog_Main!;
        Assert.True(dog.ActiveInHierarchy);
        Assert.Equal("CoatBeagle", Woofhold.Game.Content.Characters.DogBuilder.CoatOf(dog)!.MainTexture!.Name);
    }
}
