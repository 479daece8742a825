/*
 * Moves through the menu's panels with real input and checks after each step that exactly the
 * expected one shows. OpenReady waits out the loading screen first, since it would swallow the
 * input. Dialogs lie over the chain without changing it: they take the keyboard focus for
 * themselves, and the back key opens the exit dialog instead of going one panel back. The last
 * test opens single screens by name and measures their buttons against the banner's space.
 */
using Woofhold.Engine;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Menu;

/// <summary>Walking the panel chain with the pointer, the keyboard and the back key.</summary>
public sealed class PanelChainTests
{
    private static MenuScene OpenReady(Action<PreferenceStore>? saved = null)
    {
        var scene = MenuScene.Open(saved);
        scene.Host.StepSeconds(6.1);
        return scene;
    }

    [Fact]
    public void The_pointer_reaches_every_panel_of_the_chain_and_back()
    {
        // Past the count that plays the new-mode celebration, so nothing lies over the mode selection.
        using var scene = OpenReady(p => p.SetInt("unlockLevel_mode1", 7));
        var m = scene.Menu;
        // Presses a button on the given panel and expects the named panel to be the only one
        // showing. ShownPanel fails when an old panel stays open beside the new one, so each call
        // also proves that the previous panel was closed.
        void Press(SceneObject panel, string path, SceneObject? expected)
        {
            scene.ClickOn(MenuScene.Child(panel, path));
            scene.Host.Step();
            Assert.Same(expected, scene.ShownPanel());
        }

        Press(m.main_menu_screen!, "Buttons/Play", m.Dog_Selection_Panel);
        Press(m.Dog_Selection_Panel!, "Back", m.main_menu_screen);
        Press(m.main_menu_screen!, "Buttons/Play", m.Dog_Selection_Panel);
        Press(m.Dog_Selection_Panel!, "Select", m.Dog_Accessory_Selection);
        Press(m.Dog_Accessory_Selection!, "Back", m.Dog_Selection_Panel);
        Press(m.Dog_Selection_Panel!, "Select", m.Dog_Accessory_Selection);
        Press(m.Dog_Accessory_Selection!, "Done", m.Mode_Selections);
        Press(m.Mode_Selections!, "Back", m.Dog_Accessory_Selection);
        Press(m.Dog_Accessory_Selection!, "Done", m.Mode_Selections);
        Press(m.Mode_Selections!, "Mode1Card", m.level_selection);
        Assert.Equal(1, GameConstants.CurrentModeID);
        Press(m.level_selection!, "Back", m.Mode_Selections);
        Press(m.Mode_Selections!, "Mode2Card", m.level_selection_Mode2);
        Assert.Equal(2, GameConstants.CurrentModeID);
        Press(m.level_selection_Mode2!, "Back", m.Mode_Selections);
        Press(m.Mode_Selections!, "PuzzleCard", m.PuzzleModeLevelSelection);
        // The puzzle card sets no mode of its own: the 2 is left over from the Mode2Card pressed
        // before.
        Assert.Equal(2, GameConstants.CurrentModeID);
        Press(m.PuzzleModeLevelSelection!, "Back", m.Mode_Selections);
    }

    [Fact]
    public void The_keyboard_moves_between_buttons_and_presses_them()
    {
        using var scene = OpenReady();
        var host = scene.Host;

        // Down has to land on Play, the main button, and Enter then presses it exactly as a click
        // would.
        host.Tap(Key.Down);
        host.Step();
        Assert.Same(MenuScene.Child(scene.Menu.main_menu_screen!, "Buttons/Play").GetComponent<Button>(), scene.Ui.Selected);
        host.Tap(Key.Enter);
        host.Step(2);
        Assert.Same(scene.Menu.Dog_Selection_Panel, scene.ShownPanel());

        // A keyboard player lands on the new panel's main button and goes on with the gamepad.
        Assert.Same(MenuScene.Child(scene.Menu.Dog_Selection_Panel!, "Select").GetComponent<Button>(), scene.Ui.Selected);
        host.Tap(Key.PadSouth);
        host.Step(2);
        Assert.Same(scene.Menu.Dog_Accessory_Selection, scene.ShownPanel());
    }

    [Fact]
    public void The_keyboard_cannot_reach_the_panels_under_a_dialog()
    {
        using var scene = OpenReady();
        scene.Menu.settingsDialoug(true);
        scene.Host.Step();
        var controls = scene.Ui.SelectableControls();
        // Needed because Assert.All passes on an empty list, which would hide a dialog with no
        // reachable control.
        Assert.NotEmpty(controls);
        Assert.All(controls, c => Assert.True(c.Transform.IsChildOf(scene.Menu.settings_Dialoug!.Transform)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_back_key_opens_the_exit_dialog_on_any_panel_without_walking_back(int depth)
    {
        using var scene = OpenReady();
        var m = scene.Menu;
        // The steps add up: depth 3 runs all three calls and ends on the mode selection, depth 1
        // stops at the dog selection and depth 0 stays on the main menu.
        if (depth >= 1) m.playButton();
        if (depth >= 2) m.Select_Dog();
        if (depth >= 3) m.Customized_Dog();
        scene.Host.Step();
        var before = scene.ShownPanel();

        scene.Host.Tap(Key.Escape);
        scene.Host.Step();
        Assert.True(m.exit_dialogue!.ActiveSelf);
        Assert.Same(before, scene.ShownPanel());

        // Staying must close the dialog and leave the quit request unset; the next test takes the
        // other button.
        scene.ClickOn(MenuScene.Child(m.exit_dialogue, "Card/Stay"));
        Assert.False(m.exit_dialogue.ActiveSelf);
        Assert.False(scene.Host.QuitRequested);
    }

    [Fact]
    public void The_exit_dialog_quits_the_game()
    {
        using var scene = OpenReady();
        scene.ClickOn(MenuScene.Child(scene.Menu.main_menu_screen!, "SmallButtons/Exit"));
        Assert.True(scene.Menu.exit_dialogue!.ActiveSelf);
        scene.ClickOn(MenuScene.Child(scene.Menu.exit_dialogue, "Card/Quit"));
        Assert.True(scene.Host.QuitRequested);
    }

    [Fact]
    public void Rate_social_and_more_games_open_their_pages_and_privacy_only_clicks()
    {
        using var scene = OpenReady();
        // Answers for the browser, so the links are recorded without a page being opened.
        scene.Host.Device.LinkLauncher = _ => true;
        var main = scene.Menu.main_menu_screen!;
        scene.ClickOn(MenuScene.Child(main, "Buttons/RateUs"));
        scene.ClickOn(MenuScene.Child(main, "SmallButtons/SocialPage"));
        scene.ClickOn(MenuScene.Child(main, "Buttons/MoreApps"));
        var promotion = main.GetComponentInChildren<CrossPromotion>()!;
        scene.ClickOn(MenuScene.Child(main, "SmallButtons/Privacy"));

        var opened = scene.Host.Device.OpenedLinks;
        Assert.Equal(new[] { scene.Menu.storePageLink, scene.Menu.socialPageLink }, opened.Take(2));
        // Four buttons were clicked but only three links opened, so Privacy added none. The third
        // link may belong to any of the promoted games, as the test does not fix which one is on
        // show.
        Assert.Equal(3, opened.Count);
        Assert.Contains(opened[2], promotion.crossGames.Select(g => g.gameLink));
        Assert.All(scene.Host.Device.OpenedLinks, link => Assert.StartsWith("https://", link));
        Assert.Same(main, scene.ShownPanel());
    }

    /// <summary>
    /// The call is made on the mode selection, where the other mode methods would open a level
    /// panel. Here the panel stays, and the mode keeps the 0 it has in a fresh program state.
    /// </summary>
    [Fact]
    public void Select_Mode3_changes_nothing()
    {
        using var scene = OpenReady();
        scene.Menu.playButton();
        scene.Menu.Select_Dog();
        scene.Menu.Customized_Dog();
        scene.Menu.Select_Mode3();
        Assert.Same(scene.Menu.Mode_Selections, scene.ShownPanel());
        Assert.Equal(0, GameConstants.CurrentModeID);
    }

    [Theory]
    [InlineData("main")]
    [InlineData("dogs")]
    [InlineData("dress")]
    [InlineData("modes")]
    [InlineData("levels1")]
    [InlineData("puzzles")]
    [InlineData("settings")]
    [InlineData("exit")]
    [InlineData("celebrate2")]
    public void No_button_lies_under_the_top_banner(string screen)
    {
        using var scene = OpenReady();
        // A name that could not be opened would leave the main menu up and let the check pass on
        // the wrong screen, so the result is asserted.
        Assert.True(Woofhold.Game.Content.Menu.MenuPanelJump.Open(scene.Menu, screen));
        scene.Host.StepSeconds(0.5);
        var buttons = scene.Host.Scenes.FindAll<Button>().Where(b => b.IsLive).ToList();
        Assert.NotEmpty(buttons);
        // Y grows upwards on the canvas, so Max.Y is a button's top edge. On a canvas 720 units
        // high, for example, no button may reach above 630.
        foreach (var b in buttons)
        {
            var rt = b.GetComponent<RectTransform>()!;
            // The tallest banner the services show is 90 units high, across the whole top.
            Assert.True(rt.CanvasRect.Max.Y <= rt.Canvas!.Size.Y - 90f, $"{b.Owner.Name} reaches under the banner");
        }
    }
}
