using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Menu;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>
/// From a fresh install: earn coins in level 1, dress the dog, unlock and pick a second dog, buy and
/// paint a second vehicle with store coins, and meet that dog and that car in levels 1 and 2. The
/// videos' completions are reported as the ad service reports a video watched to the end.
/// </summary>
public sealed class FreshInstallJourneyTests
{
    private const int Dalmatian = 1;
    private const int Estate = 1;
    private const int Green = 4;

    [Fact]
    public void A_new_player_dresses_a_second_dog_buys_a_car_and_meets_both_in_levels_one_and_two()
    {
        using var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = true, LogToConsole = false });
        WoofholdGame.Install(host);
        host.Scenes.Load(GameScenes.MainMenu);
        host.StepThroughLoad();
        var menu = Menus_Script_Handler.msh!;
        menu.playButton();
        menu.Select_Dog();
        menu.Customized_Dog();
        menu.Select_Mode1();
        menu.PlayLevel(1);
        Assert.True(host.StepUntil(() => Gameplay_Script_Handler.gsh is not null, maxFrames: 600));
        var first = GameplaySession.Attach(host);
        first.StartPlaying();
        Finish(first, 1);
        Leave(first);
        Assert.Equal(500, host.Prefs.GetInt("total_coins"));

        // Back at the dog selection: a video unlocks the dalmatian, and the player picks it.
        menu = Menus_Script_Handler.msh!;
        var scene = new Clicker(host);
        var dogs = menu.Dog_Selection_Panel!;
        scene.Click(dogs, "Next");
        scene.Click(dogs, "Video");
        characterSelectionDad.Dsg!.rewardedAdCompleted();
        scene.Click(dogs, "Select");
        Assert.Equal(Dalmatian, host.Prefs.GetInt("SelectedDog"));

        // A cap and a collar for 200 coins each.
        var board = menu.Dog_Accessory_Selection!;
        foreach (var row in new[] { "Cap", "Collar" })
        {
            scene.Click(board, $"Accessories/{row}Row/Item1");
            scene.Click(board, $"Offers/{row}Offer/Buy");
        }
        Assert.Equal(100, host.Prefs.GetInt("total_coins"));
        scene.Click(board, "Done");

        // The garage: two store videos pay for the estate, painted green.
        scene.Click(menu.Mode_Selections!, "Mode1Card");
        scene.Click(menu.level_selection!, "Garage");
        var garage = host.Scenes.FindAll<VehicleSelection_Handler>(includeInactive: true).Single();
        var panel = MenuScene.Child(garage.vehicleSelectionObject!, "GarageCanvas/GaragePanel");
        scene.Click(panel, "Right");
        for (int video = 0; video < 2; video++) MyStoreHandler.myStoreInstance!.VideoWatched();
        scene.Click(panel, "Buy");
        Assert.Equal(0, host.Prefs.GetInt("totalCoins_Earned"));
        scene.Click(panel, "Choose");
        scene.Click(garage.colorPicker[Estate], "Paint" + Green);
        scene.Click(panel, "Choose");
        Assert.True(host.StepUntil(() => Gameplay_Script_Handler.gsh is not null, maxFrames: 400), "The garage did not start the level.");

        // Level 1 (the last one chosen): the family drives home in the green estate, and the dressed dalmatian welcomes them.
        var session = GameplaySession.Attach(host);
        Assert.Equal(1, session.Hub.CurrentLevelID);
        var introCar = session.Level.Transform.Find("IntroCutscene")!.Owner.GetComponentInChildren<FamilyCarChoice>(includeInactive: true)!;
        var familyDog = session.Level.Transform.Find("ClosingCutscene")!.Owner.GetComponentInChildren<CatSkinManager>(includeInactive: true)!;
        session.StartPlaying();
        AssertCar(introCar);
        Finish(session, 1);
        AssertDog(familyDog);
        AssertCar(session.Hub.playerCar!.GetComponent<FamilyCarChoice>()!);
        Leave(session);

        // Level 2: the father drives the estate to the vet with the dalmatian in his arms.
        menu = Menus_Script_Handler.msh!;
        menu.Select_Dog();
        menu.Customized_Dog();
        menu.Select_Mode1();
        menu.PlayLevel(2);
        Assert.True(host.StepUntil(() => Gameplay_Script_Handler.gsh is not null, maxFrames: 600));
        session = GameplaySession.Attach(host);
        session.StartPlaying();
        AssertCar(session.Hub.playerCar!.GetComponent<FamilyCarChoice>()!);
        var carried = session.Hub.thirdPersonPlayer_father!.Transform.Find("CarriedDog" + Dalmatian)!.Owner;
        Finish(session, 2);
        AssertDog(carried.GetComponent<CatSkinManager>()!);
    }

    private static void Finish(GameplaySession session, int level)
    {
        session.PlayThrough();
        var hub = session.Hub;
        Assert.True(session.Host.StepUntil(() => hub.rewarded_video_interstitial!.ActiveSelf, maxFrames: 600), $"Level {level} did not end.");
    }

    private static void Leave(GameplaySession session)
    {
        var hub = session.Hub;
        session.Click(hub.rewarded_video_interstitial!, "NoThanksButton");
        session.Click(hub.level_complete!, "NextButton");
        Assert.True(session.Host.StepUntil(() => Menus_Script_Handler.msh is not null && Gameplay_Script_Handler.gsh is null, maxFrames: 60));
        session.Host.Step();
    }

    private static void AssertCar(FamilyCarChoice car)
    {
        Assert.Equal(Estate, car.chosenCar);
        Assert.True(car.looks[Estate].ActiveSelf);
        Assert.Equal(car.paints[Green], car.bodies[Estate].Color);
    }

    private static void AssertDog(CatSkinManager dog)
    {
        Assert.True(dog.caps_meshes[1].Owner.ActiveSelf);
        Assert.True(dog.DogCollars[1].ActiveSelf);
        Assert.Equal("Coat" + DogBreed.Dalmatian, DogBuilder.CoatOf(dog.Owner)!.MainTexture!.Name);
    }

    /// <summary>Presses screen elements the way the pointer does, after they have come in.</summary>
    private sealed class Clicker(HeadlessHost host)
    {
        public void Click(SceneObject root, string path)
        {
            host.StepSeconds(0.25);
            var rt = MenuScene.Child(root, path).GetComponent<RectTransform>()!;
            host.Click(rt.Canvas!.CanvasToScreen(rt.CanvasRect.Center));
            host.Step();
        }
    }
}
