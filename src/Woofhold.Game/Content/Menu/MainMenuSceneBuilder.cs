/*
 * Assembles the menu scene in steps, yielding a rising progress figure between them. One
 * Menus_Script_Handler is the hub: it is created before the panels, each builder binds its buttons
 * to the handler's methods, and the finished panels are stored back in its fields. The backdrop
 * comes earlier still, because the dog panels and the garage need its dogs and camera. Screens and
 * overlays hang under two separate roots, and the screens' lock is passed to the overlays that
 * cover them.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;
using Woofhold.Game.Ui;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// Scene 1, the main menu: the sound manager (a copy that bows out when one already runs), the 3D
/// yard with the chosen dog, the chain of panels on one canvas, and the overlays above it (the two
/// new-mode celebrations, the dog gift announcement, settings, loading screen and exit dialog).
/// Every panel of the chain starts hidden: the menu picks the entry panel when it starts.
/// </summary>
public static class MainMenuSceneBuilder
{
    /// <summary>
    /// Being an iterator, this runs nothing until it is enumerated, and each step runs only when
    /// the next value is asked for. The caller has to go on to the end: the settings, loading and
    /// exit overlays are built after the last yield, at 0.85.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        SoundManagerBuilder.Build();
        var backdrop = MenuBackdropBuilder.Build(scene);
        yield return 0.3f;

        var menu = new SceneObject("MenusScriptHandler").AddComponent<Menus_Script_Handler>();
        menu.storePageLink = GameLinks.StorePage;
        menu.socialPageLink = GameLinks.SocialPage;
        LinkNoticeBuilder.Build();

        // The lock sits on the parent of the panels' canvas, while the overlays get a root of
        // their own outside it. A dialog can therefore hold the lock without being a child of what
        // it locks.
        var screens = new SceneObject("MenuScreens");
        screens.AddComponent<CanvasGroup>();
        var screensLock = screens.AddComponent<InteractionLock>();
        var canvasObj = UiElements.Canvas("PanelsCanvas", 0, screens.Transform);
        var panels = canvasObj.Transform;
        var overlays = new SceneObject("Overlays").Transform;

        menu.main_menu_screen = MainScreenBuilder.Build(panels, menu);
        yield return 0.35f;
        menu.Dog_Selection_Panel = DogSelectionPanelBuilder.Build(panels, overlays, menu, screensLock, backdrop).Panel;
        yield return 0.4f;
        menu.Dog_Accessory_Selection = CustomisationPanelBuilder.Build(panels, menu, backdrop.Dogs).Panel;
        yield return 0.5f;
        menu.Mode_Selections = ModeSelectionPanelBuilder.Build(panels, overlays, menu, screensLock);
        // Has to come before BuildStoreAndGarage, which places a button on menu.level_selection, a
        // field set in here.
        BuildLevelPanels(panels, menu);
        yield return 0.6f;
        BuildStoreAndGarage(menu, backdrop, screens);
        yield return 0.75f;
        menu.PuzzleModeLevelSelection = PuzzleGridPanelBuilder.Build(panels, canvasObj.GetComponent<Canvas>()!, menu);
        yield return 0.85f;

        MenuDialogsBuilder.BuildSettings(overlays, menu, screensLock);
        // The bar's fill time is the handler's own level load delay, so changing that constant
        // changes both together.
        menu.loadingScreenObject = LoadingScreenBuilder.Build(overlays, screensLock, Menus_Script_Handler.LevelLoadDelay);
        MenuDialogsBuilder.BuildExit(overlays, menu, screensLock);
    }

    // The store wallet (it outlives the scene) and the garage, opened from the mode 1 level panel.
    private static void BuildStoreAndGarage(Menus_Script_Handler menu, MenuBackdrop backdrop, SceneObject screens)
    {
        var store = new SceneObject("MyStore").AddComponent<MyStoreHandler>();
        store.costOfProduct.AddRange(StoreCatalogue.VehiclePrices);
        store.videoReward = StoreCatalogue.StoreVideoReward;
        store.inMyStoreRewardedAds = true;

        // The camera's parent is the backdrop's root, so this is the whole 3D view: yard, house,
        // sun and dogs. Moving the camera under another object would change what the garage is
        // given.
        var yard = backdrop.Camera.Owner.Transform.Parent!.Owner;
        var garage = GarageBuilder.Build(new[] { yard, screens });
        // The pivot is moved to the same corner as the anchor, so the offset runs from the
        // button's own top right corner: 40 in from the right edge and 10 below the banner room.
        var button = StyledButtons.Labelled(menu.level_selection!.Transform, "Garage", "Garage", UiPalette.Plum, UiElements.TopRight,
            new Vector2(-40, -UiScreens.BannerRoom - 10f), new Vector2(230, 80), UiIcons.House, fontSize: 32f);
        button.GetComponent<RectTransform>()!.Pivot = UiElements.TopRight;
        button.OnClick.Add(garage.openVehicleSelection);
    }

    /// <summary>
    /// Builds the four level grids and files their parts with the handler. The modes differ in
    /// name, title, icon, colour, level titles and in the play and rewarded-unlock handlers; the
    /// back handler is common to them.
    /// </summary>
    private static void BuildLevelPanels(Transform panels, Menus_Script_Handler menu)
    {
        var mode1 = LevelGridBuilder.Build(panels, "LevelSelectionMode1", "Family Days", UiIcons.House, UiPalette.Orange, LevelTitles.Mode1,
            menu.backButton_levelselection, menu.PlayLevel, menu.showRewardedAd);
        var mode2 = LevelGridBuilder.Build(panels, "LevelSelectionMode2", "A Dog's Day", UiIcons.Paw, UiPalette.Leaf, LevelTitles.Mode2,
            menu.backButton_levelselection, menu.PlayLevel_Mode2, menu.showRewardedAdmode2);
        var mode3 = LevelGridBuilder.Build(panels, "LevelSelectionMode3", "Dog's Day Encore", UiIcons.Bone, UiPalette.Cocoa, LevelTitles.Mode3,
            menu.backButton_levelselection, menu.PlayLevel_Mode3, menu.showRewardedAdmode3);
        var mode4 = LevelGridBuilder.Build(panels, "LevelSelectionMode4", "Mischief Town", UiIcons.Town, UiPalette.Plum, LevelTitles.Mode4,
            menu.backButton_levelselection, menu.PlayLevel_Mode4, menu.showRewardedAdmode4);

        // Each mode's panel, grid and rewarded button must go to the fields of that same mode. A
        // mix-up compiles, since the parts share one type, but would tie one mode's logic to
        // another's panel.
        menu.level_selection = mode1.Panel;
        menu.level_selection_Mode2 = mode2.Panel;
        menu.level_selection_Mode3 = mode3.Panel;
        menu.level_selection_Mode4 = mode4.Panel;
        menu.levelParent_Mode1 = mode1.Grid;
        menu.levelParent_Mode2 = mode2.Grid;
        menu.levelParent_Mode3 = mode3.Grid;
        menu.levelParent_Mode4 = mode4.Grid;
        menu.rewardedAdsButton = mode1.RewardedButton;
        menu.rewardedAdsButton_mode2 = mode2.RewardedButton;
        menu.rewardedAdsButton_mode3 = mode3.RewardedButton;
        menu.rewardedAdsButton_mode4 = mode4.RewardedButton;
    }
}
