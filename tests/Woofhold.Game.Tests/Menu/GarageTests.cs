/*
 * Exercises the garage reached from the mode 1 level panel, from browsing and buying vehicles to
 * painting one and starting the level. Most interface tests open it with OpenGarage, press named
 * buttons and compare the handler's state with the saved keys. Store coins live under
 * totalCoins_Earned and are managed by MyStoreHandler, a single instance that outlasts a menu
 * visit. The advert test runs the services from the splash scene instead, and the final test
 * starts a gameplay session to see the saved vehicle and paint applied to the family car.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Gameplay;
using Woofhold.Game.Tests.Services;

namespace Woofhold.Game.Tests.Menu;

/// <summary>The garage from the mode 1 level panel: arrows, locks and buying with store coins, the colour picker, the start and the backdrop.</summary>
public sealed class GarageTests
{
    /// <summary>
    /// Reaches the garage by a real click on the level panel. The returned tuple does not dispose
    /// the scene, so each caller has to take ownership with its own using declaration.
    /// </summary>
    private static (MenuScene Scene, VehicleSelection_Handler Garage) OpenGarage(Action<PreferenceStore>? saved = null)
    {
        var scene = MenuScene.Open(saved);
        scene.Host.StepSeconds(6.1);
        scene.Menu.Select_Mode1();
        scene.Host.Step();
        scene.ClickOn(MenuScene.Child(scene.Menu.level_selection!, "Garage"));
        scene.Host.Step();
        // The search includes inactive objects, and Single fails if the scene holds no handler or
        // more than one.
        var garage = scene.Host.Scenes.FindAll<VehicleSelection_Handler>(includeInactive: true).Single();
        Assert.True(garage.vehicleSelectionObject!.ActiveSelf);
        return (scene, garage);
    }

    /// <summary>
    /// The name is a path below GaragePanel. The step after the click lets the host process it
    /// before the caller asserts.
    /// </summary>
    private static void Press(MenuScene scene, VehicleSelection_Handler garage, string name)
    {
        scene.ClickOn(MenuScene.Child(garage.vehicleSelectionObject!, "GarageCanvas/GaragePanel/" + name));
        scene.Host.Step();
    }

    [Fact]
    public void The_garage_takes_over_the_screen_and_gives_the_yard_back_when_closed()
    {
        var (scene, garage) = OpenGarage();
        using var _ = scene;
        var world = scene.Host.GetSystem<RenderWorld>();
        // The garage replaces the main camera of the render world, so closing it has to restore
        // more than the panel: the camera and the sky colour are checked as well.
        Assert.Same(garage.vehicleSelection_Cam!.GetComponent<Camera>(), world.MainCamera);
        Assert.False(scene.Menu.level_selection!.ActiveInHierarchy);
        Press(scene, garage, "Back");
        Assert.False(garage.vehicleSelectionObject!.ActiveSelf);
        Assert.True(scene.Menu.level_selection.ActiveInHierarchy);
        Assert.NotSame(garage.vehicleSelection_Cam.GetComponent<Camera>(), world.MainCamera);
        Assert.Equal(Color.FromHex("#7CC3E8"), world.SkyTop);
    }

    [Fact]
    public void The_arrows_walk_four_vehicles_and_the_camera_glides_to_each_in_two_seconds()
    {
        // The three later vehicles are seeded as owned, so locks play no part in the walk.
        var (scene, garage) = OpenGarage(p => { p.SetInt("Car1", 1); p.SetInt("Car2", 1); p.SetInt("Car3", 1); });
        using var _ = scene;
        Assert.Equal(4, garage.cameraLookAt_ZAxis.Count);
        Assert.False(garage.leftButton!.ActiveSelf);
        Assert.True(garage.rightButton!.ActiveSelf);
        var cam = garage.vehicleSelection_Cam!.Transform;
        for (int v = 1; v <= 3; v++)
        {
            Press(scene, garage, "Right");
            Assert.Equal(v, garage.shownId);
            Assert.True(garage.vehicleStats[v].ActiveSelf);
            // The count together with the indexed check proves that the previous vehicle's stats
            // were switched off, not just that the new ones came on. The same pair of checks
            // covers vehicleRev.
            Assert.Equal(1, garage.vehicleStats.Count(s => s.ActiveSelf));
            Assert.True(garage.vehicleRev[v].ActiveSelf);
            Assert.Equal(1, garage.vehicleRev.Count(r => r.ActiveSelf));
            // One second into the glide the camera must still be more than 0.1 from its target; at
            // 2.1 seconds it must be within 0.01. Each glide thus ends before the next press.
            scene.Host.StepSeconds(1.0);
            Assert.NotEqual(garage.cameraLookAt_ZAxis[v], cam.Position.Z, 0.1f);
            scene.Host.StepSeconds(1.1);
            Assert.Equal(garage.cameraLookAt_ZAxis[v], cam.Position.Z, 0.01f);
        }
        Assert.False(garage.rightButton.ActiveSelf);
        Assert.True(garage.leftButton.ActiveSelf);
        Press(scene, garage, "Left");
        Assert.Equal(2, garage.shownId);
        Assert.True(garage.rightButton.ActiveSelf);
    }

    [Fact]
    public void With_three_vehicles_the_ends_show_one_arrow_each()
    {
        var (scene, garage) = OpenGarage();
        using var _ = scene;
        // The length of cameraLookAt_ZAxis sets how many vehicles there are, and initializeData
        // has to run again after the list is shortened. From 0, two steps right reach 2, the new
        // last vehicle, and a third step leaves it there.
        garage.cameraLookAt_ZAxis.RemoveAt(3);
        garage.initializeData();
        Assert.False(garage.leftButton!.ActiveSelf);
        Assert.True(garage.rightButton!.ActiveSelf);
        garage.SelectionButtonEvent("Right");
        garage.SelectionButtonEvent("Right");
        Assert.Equal(2, garage.shownId);
        Assert.True(garage.leftButton.ActiveSelf);
        Assert.False(garage.rightButton.ActiveSelf);
        garage.SelectionButtonEvent("Right");
        Assert.Equal(2, garage.shownId);
    }

    /// <summary>
    /// The price is 1000: exactly 1000 buys and leaves 0, 999 is refused untouched, and 1600 leaves
    /// 600.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 0)]
    [InlineData(999, false, 999)]
    [InlineData(1600, true, 600)]
    public void A_locked_vehicle_is_bought_only_with_enough_store_coins(int coins, bool bought, int left)
    {
        var (scene, garage) = OpenGarage(p => p.SetInt("totalCoins_Earned", coins));
        using var _ = scene;
        Press(scene, garage, "Right");
        Assert.True(garage.carLocked!.ActiveSelf);
        // The price text is read from the first child of the lock object, so the order of its
        // children matters.
        Assert.Equal("1000", garage.carLocked.Transform.GetChild(0).Owner.GetComponent<Text>()!.Value);
        Assert.True(garage.unlockButton!.ActiveSelf);
        Assert.False(garage.selectButton!.ActiveSelf);

        Press(scene, garage, "Buy");
        Assert.Equal(left, scene.Prefs.GetInt("totalCoins_Earned"));
        Assert.Equal(bought ? 1 : 0, scene.Prefs.GetInt("Car1"));
        Assert.Equal(!bought, garage.insufficientCoins!.ActiveSelf);
        Assert.Equal(bought, garage.selectButton.ActiveSelf);
        Assert.Equal(!bought, garage.carLocked.ActiveSelf);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), garage.coinText!.Value);
        // Just the refused case goes on to dismiss the notice, which is why the balance below can
        // be the literal 999. Closing the notice must not cost any coins.
        if (bought) return;

        scene.ClickOn(MenuScene.Child(garage.insufficientCoins, "Card/NotOpenStore"));
        scene.Host.Step();
        Assert.False(garage.insufficientCoins.ActiveSelf);
        Assert.Equal(999, scene.Prefs.GetInt("totalCoins_Earned"));
    }

    [Fact]
    public void The_first_vehicle_is_never_locked_whatever_its_key_holds()
    {
        // A stored 0 would mark any other vehicle as not owned; for vehicle 0 the key must have no
        // effect.
        var (scene, garage) = OpenGarage(p => p.SetInt("Car0", 0));
        using var _ = scene;
        Assert.False(garage.carLocked!.ActiveSelf);
        Assert.True(garage.selectButton!.ActiveSelf);
        Assert.False(garage.unlockButton!.ActiveSelf);
    }

    [Fact]
    public void The_first_choice_opens_the_colour_picker_and_the_second_starts_the_level_two_seconds_later()
    {
        var (scene, garage) = OpenGarage(p => p.SetInt("Selected_level_mode1", 2));
        using var _ = scene;
        // The same button does two jobs, depending on inColorPicker. This first press only swaps
        // the browsing controls for the paints and writes "Car0 Color"; the active scene stays the
        // menu.
        Press(scene, garage, "Choose");
        Assert.True(garage.inColorPicker);
        Assert.True(garage.colorPicker[0].ActiveSelf);
        Assert.False(garage.leftButton!.ActiveSelf);
        Assert.False(garage.rightButton!.ActiveSelf);
        Assert.False(garage.coinBar!.ActiveSelf);
        Assert.False(garage.videoCoins!.ActiveSelf);
        Assert.Equal(1, scene.Prefs.GetInt("Car0 Color"));
        Assert.Equal("MainMenu", scene.Host.Scenes.ActiveScene.Name);

        scene.ClickOn(MenuScene.Child(garage.colorPicker[0], "Paint3"));
        scene.Host.Step();
        // The paint is saved by its index in the paints list under a key for that vehicle, and it
        // shows on the model before the choice is confirmed.
        Assert.Equal(3, scene.Prefs.GetInt("Car0 Paint"));
        Assert.Equal(garage.paints[3], garage.vehiclePaint[0].Color);

        Press(scene, garage, "Choose");
        Assert.Equal(0, scene.Prefs.GetInt("selectedCar"));
        // The waits bracket the two-second delay: the menu is still active after 1.8 seconds, and
        // at 2.2 seconds the load is due. StepThroughLoad then carries the host into the new
        // scene.
        scene.Host.StepSeconds(1.8);
        Assert.Equal("MainMenu", scene.Host.Scenes.ActiveScene.Name);
        scene.Host.StepSeconds(0.4);
        scene.Host.StepThroughLoad();
        Assert.Equal("Gameplay", scene.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1, GameConstants.CurrentModeID);
    }

    /// <summary>
    /// Level 6 shows the city, 8 the mountains and 9 the city again, so the backdrop cannot come
    /// from a single threshold. The seed sets the unlock value to 12, the size of the mode 1 grid.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(1, false)]
    [InlineData(6, true)]
    public void The_backdrop_follows_the_chosen_level(int level, bool city)
    {
        var (scene, garage) = OpenGarage(p => { p.SetInt("unlockLevel_mode1", 12); p.SetInt("Selected_level_mode1", level); });
        using var _ = scene;
        Assert.Equal(city, garage.City!.ActiveSelf);
        Assert.Equal(!city, garage.mountains!.ActiveSelf);
        Assert.Same(city ? garage.citySkybox : garage.MountainSkybox, scene.Host.GetSystem<RenderWorld>().SkyMaterial);
    }

    [Fact]
    public void Store_videos_pay_store_coins_only_when_watched_and_the_garage_shows_the_balance()
    {
        using var run = new ServicesRun(configure: f => f.EnableOpenAds = false);
        run.LoadSplash();
        run.Clock.AdvanceSeconds(1);
        run.StartToMenuFromSplash();
        run.PastMenuStartUp();
        var store = MyStoreHandler.myStoreInstance!;
        Assert.Equal(0, store.getTotalCoins());
        Menus_Script_Handler.msh!.Select_Mode1();
        run.Settle();
        var garage = run.Host.Scenes.FindAll<VehicleSelection_Handler>(includeInactive: true).Single();
        garage.openVehicleSelection();
        // The button is clicked only once a rewarded video is available, as an earlier click would
        // have nothing to show.
        Assert.True(run.SettleUntil(() => run.Facade.isRewardedVideoAvailable()));

        var video = MenuScene.Child(garage.vehicleSelectionObject!, "GarageCanvas/GaragePanel/VideoCoins").GetComponent<Button>()!;
        video.Click();
        run.Settle();
        // A second click while the first request is under way must not show another video; the
        // analytics count of 1 below checks this.
        video.Click();
        // The video is watched for 6 seconds before it is closed, and the balance is read after
        // that. It goes from 0 to StoreVideoReward, shown as "500".
        run.Watch(6);
        run.CloseShowingAd();
        run.Settle(3);
        Assert.Equal(1, run.Platform.Analytics.Count("RewardedVideoShown"));
        Assert.Equal(StoreCatalogue.StoreVideoReward, run.Host.Prefs.GetInt("totalCoins_Earned"));
        Assert.Equal("500", garage.coinText!.Value);
    }

    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 0)]
    public void A_completed_store_video_pays_only_while_the_store_pays_for_videos(bool pays, int expected)
    {
        var (scene, _) = OpenGarage();
        using var __ = scene;
        var store = MyStoreHandler.myStoreInstance!;
        // The flag is set directly and the completion called by hand, so the payment rule is
        // tested without an advert.
        store.inMyStoreRewardedAds = pays;
        store.VideoWatched();
        Assert.Equal(expected, store.getTotalCoins());
    }

    [Fact]
    public void The_store_stays_the_only_one_across_menu_visits_and_a_negative_balance_counts_as_none()
    {
        var (scene, _) = OpenGarage(p => p.SetInt("totalCoins_Earned", -40));
        using var __ = scene;
        var first = MyStoreHandler.myStoreInstance!;
        // The negative balance is read as 0, and the warning must appear exactly once in the log.
        Assert.Equal(0, first.getTotalCoins());
        Assert.Equal(1, scene.Host.Log.Count("Store: the saved store coins -40 are below zero; counting 0."));
        // Entering the menu again must leave the first store in place: the static reference is
        // unchanged and a search finds one handler.
        scene.Reenter();
        scene.Host.Step(2);
        Assert.Same(first, MyStoreHandler.myStoreInstance);
        Assert.Single(scene.Host.Scenes.FindAll<MyStoreHandler>(includeInactive: true));
        // Adding 100 to the largest int would wrap to a negative balance; the total has to stop at
        // int.MaxValue instead.
        first.setTotalCoins(int.MaxValue);
        first.videoReward = 100;
        first.VideoWatched();
        Assert.Equal(int.MaxValue, first.getTotalCoins());
    }

    /// <summary>
    /// The expected distances are 5 / 2 + 1.2 = 3.7, 4 / 2 + 1.2 = 3.2 and 4.6 / 2 + 1.2 = 3.5. An
    /// unknown vehicle 7 falls back to vehicle 0 without taking over the paint saved for "Car7",
    /// while an unknown paint 40 keeps vehicle 1 and resets only its paint.
    /// </summary>
    [Theory]
    // The camera hides the vehicle when pulled in nearer than its half length and 1.2 m: the pick-up is 5 m long,
    // the family car 4 m, the estate 4.6 m.
    [InlineData(2, 4, 2, 4, 3.7f, null)]
    [InlineData(7, 1, 0, 0, 3.2f, "Family car: the saved vehicle 7 does not exist; using the first.")]
    [InlineData(1, 40, 1, 0, 3.5f, "Family car: the saved paint 40 does not exist; using the first.")]
    public void The_gameplay_drives_the_chosen_vehicle_in_its_paint(int savedCar, int savedPaint, int car, int paint, float hideWithin, string? warning)
    {
        using var session = GameplaySession.Start(1, 2, prefs: p => { p.SetInt("selectedCar", savedCar); p.SetInt($"Car{savedCar} Paint", savedPaint); });
        session.StartPlaying();
        var familyCar = session.Hub.playerCar!;
        Assert.True(familyCar.ActiveInHierarchy);
        var choice = familyCar.GetComponent<FamilyCarChoice>()!;
        Assert.Equal(car, choice.looks.FindIndex(l => l.ActiveSelf));
        Assert.Equal(choice.paints[paint], choice.bodies[car].Color);
        // Look, body colour, collider, wheels, sounds and camera all use the same vehicle index,
        // so the lists in FamilyCarChoice must keep the same order.
        var fit = choice.fits[car];
        Assert.Equal(fit.ColliderSize, familyCar.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(fit.WheelPositions[3], choice.wheels[3].LocalPosition);
        Assert.Same(choice.engines[car], choice.engine!.Clip);
        Assert.Same(choice.engineLoads[car], choice.engineLoad!.Clip);
        // The controller has to hold the very audio source whose clip was swapped, otherwise the
        // chosen vehicle's engine would not be the one it drives.
        Assert.Same(familyCar.GetComponent<VehicleController>()!.EngineSound, choice.engine);
        Assert.Equal(-fit.CameraDistance, choice.followCamera!.cameraStates[0].cameraZ);
        Assert.Equal(hideWithin, choice.followCamera.hideTargetWithin, 3);
        if (warning is not null) Assert.Equal(1, session.Host.Log.Count(warning));
    }
}
