/*
 * Starts the game with a screen name in its launch options and checks that the menu comes up on
 * that screen. Each case names the one chain panel that must show and, where there is one, the
 * overlay on top of it. The last test covers the name check, which has to accept the whole
 * published list and refuse anything else.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Menu;

/// <summary>The launch option that opens one menu screen straight away, for looking at it.</summary>
public sealed class MenuPanelJumpTests
{
    [Theory]
    [InlineData("main", "MainMenuScreen", null)]
    [InlineData("dogs", "DogSelectionPanel", null)]
    [InlineData("dress", "DogCustomisationPanel", null)]
    [InlineData("modes", "ModeSelections", null)]
    [InlineData("levels3", "LevelSelectionMode3", null)]
    [InlineData("puzzles", "PuzzleModeLevelSelection", null)]
    [InlineData("settings", "MainMenuScreen", "SettingsDialog")]
    [InlineData("exit", "MainMenuScreen", "ExitDialog")]
    [InlineData("loading", "MainMenuScreen", "LoadingScreen")]
    [InlineData("celebrate4", "ModeSelections", "ModeUnlockingAnimation_mode3")]
    [InlineData("garage", "LevelSelectionMode1", "VehicleSelection")]
    [InlineData("paint", "LevelSelectionMode1", "ColourPicker0")]
    public void A_named_screen_opens_when_the_menu_first_loads(string name, string panel, string? overlay)
    {
        using var host = new HeadlessHost();
        WoofholdGame.Install(host, new LaunchOptions { StartScene = GameScenes.MainMenu.Name, MenuPanel = name });
        host.Step(2);
        var menu = Menus_Script_Handler.msh!;
        var chain = new[]
        {
            menu.main_menu_screen, menu.Dog_Selection_Panel, menu.Dog_Accessory_Selection, menu.Mode_Selections, menu.level_selection,
            menu.level_selection_Mode2, menu.level_selection_Mode3, menu.level_selection_Mode4, menu.PuzzleModeLevelSelection,
        };
        // Comparing the whole list with a single name fails when no panel shows as well as when
        // two do.
        Assert.Equal(new[] { panel }, chain.Where(p => p!.ActiveSelf).Select(p => p!.Name));
        Assert.Equal(overlay == "LoadingScreen", menu.loadingScreenObject!.ActiveSelf);
        if (overlay is not null) Assert.True(host.Scenes.ActiveScene.FindAnywhere(overlay)!.ActiveSelf);
        // The first level must be pressable although this run has no saved progress.
        if (name == "levels3") Assert.True(menu.levels_Mode3[0].GetComponent<Button>()!.Interactable);

        // Seven seconds is longer than the normal loading screen lasts. One opened by name must
        // therefore stay up, and for the other names none may appear late.
        host.StepSeconds(7);
        Assert.Equal(overlay == "LoadingScreen", menu.loadingScreenObject.ActiveSelf);
    }

    [Fact]
    public void An_unknown_screen_name_is_refused()
    {
        Assert.False(MenuPanelJump.IsKnown("attic"));
        Assert.All(MenuPanelJump.Names, n => Assert.True(MenuPanelJump.IsKnown(n)));
    }
}
