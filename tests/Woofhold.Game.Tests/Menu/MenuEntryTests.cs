/*
 * Checks what the menu shows at the moment it has loaded, depending on the preferences written
 * before. With no mark set it opens the main menu under the loading screen; a return mark picks
 * another panel, skips that screen and is spent by the entry. Tests therefore save through the
 * callback of MenuScene.Open, look at the shown panel, and call Reenter to see what a second entry
 * makes of the same preferences.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Menu;

/// <summary>Which panel the menu opens on, the start-up loading screen and the return marks from the gameplay.</summary>
public sealed class MenuEntryTests
{
    [Fact]
    public void Fresh_install_opens_the_main_menu_under_a_six_second_loading_screen()
    {
        using var scene = MenuScene.Open();
        var menu = scene.Menu;

        Assert.Same(menu.main_menu_screen, scene.ShownPanel());
        Assert.True(menu.loadingScreenObject!.ActiveSelf);
        Assert.All(menu.modeLockedImages, image => Assert.True(image.ActiveSelf));
        Assert.False(menu.settings_Dialoug!.ActiveSelf);
        Assert.False(menu.exit_dialogue!.ActiveSelf);

        // 5.9 and then 0.2 more seconds put the two checks on either side of the six-second end.
        scene.Host.StepSeconds(5.9);
        Assert.True(menu.loadingScreenObject.ActiveSelf);
        scene.Host.StepSeconds(0.2);
        Assert.False(menu.loadingScreenObject.ActiveSelf);
        Assert.Same(menu.main_menu_screen, scene.ShownPanel());
    }

    [Fact]
    public void The_loading_screen_keeps_the_menu_from_being_pressed_until_it_is_gone()
    {
        using var scene = MenuScene.Open();
        var play = MenuScene.Child(scene.Menu.main_menu_screen!, "Buttons/Play");

        // ClickOn itself lets 0.25 seconds pass, so this press still falls well inside the loading
        // time and must be swallowed.
        scene.ClickOn(play);
        Assert.Same(scene.Menu.main_menu_screen, scene.ShownPanel());

        scene.Host.StepSeconds(6.1);
        scene.ClickOn(play);
        Assert.Same(scene.Menu.Dog_Selection_Panel, scene.ShownPanel());
    }

    [Fact]
    public void Direct_mode2_opens_the_mode_selection_at_once_and_is_consumed()
    {
        using var scene = MenuScene.Open(p => p.SetInt("Direct_mode2", 1));
        var menu = scene.Menu;

        Assert.Same(menu.Mode_Selections, scene.ShownPanel());
        Assert.False(menu.loadingScreenObject!.ActiveSelf);
        // The mark is consumed by writing 0, not by deleting the key. The default of -1 below
        // would expose a missing key.
        Assert.True(scene.Prefs.HasKey("Direct_mode2"));
        Assert.Equal(0, scene.Prefs.GetInt("Direct_mode2", -1));
        var effects = SoundManager_Script.instance!.Channel(SoundManager_Script.EffectsChannel)!;
        Assert.Same(SoundManager_Script.instance.buttonClick, effects.Clip);
        Assert.True(effects.IsPlaying);

        scene.Reenter();
        Assert.Same(scene.Menu.main_menu_screen, scene.ShownPanel());
        Assert.True(scene.Menu.loadingScreenObject!.ActiveSelf);
    }

    [Theory]
    [InlineData("Coming_GP")]
    [InlineData("Coming_From_GP")]
    public void A_next_mark_opens_the_dog_selection_at_once_and_is_consumed(string key)
    {
        using var scene = MenuScene.Open(p => p.SetString(key, "Yes"));
        var menu = scene.Menu;

        Assert.Same(menu.Dog_Selection_Panel, scene.ShownPanel());
        Assert.False(menu.main_menu_screen!.ActiveSelf);
        Assert.False(menu.loadingScreenObject!.ActiveSelf);
        Assert.Equal("No", scene.Prefs.GetString(key));

        scene.Reenter();
        Assert.Same(scene.Menu.main_menu_screen, scene.ShownPanel());
    }

    /// <summary>
    /// Only the mark that decided the entry is spent. The first entry uses Direct_mode2 and leaves
    /// Coming_GP at "Yes"; the second finds Direct_mode2 at 0, acts on Coming_GP and sets it to
    /// "No".
    /// </summary>
    [Fact]
    public void Direct_mode2_wins_over_a_next_mark_and_leaves_that_mark_for_the_next_entry()
    {
        using var scene = MenuScene.Open(p =>
        {
            p.SetInt("Direct_mode2", 1);
            p.SetString("Coming_GP", "Yes");
        });
        Assert.Same(scene.Menu.Mode_Selections, scene.ShownPanel());
        Assert.Equal("Yes", scene.Prefs.GetString("Coming_GP"));

        scene.Reenter();
        Assert.Same(scene.Menu.Dog_Selection_Panel, scene.ShownPanel());
        Assert.Equal("No", scene.Prefs.GetString("Coming_GP"));
    }

    [Fact]
    public void Returning_to_the_mode_selection_hides_the_level_panel_of_the_current_mode()
    {
        // A count of 6 is the lowest that opens mode 2. It also starts the new-mode celebration,
        // which does not get in the way here because the handler's methods are called directly and
        // not through the pointer.
        using var scene = MenuScene.Open(p => p.SetInt("unlockLevel_mode1", 6));
        scene.Host.StepSeconds(6.1);
        var menu = scene.Menu;
        menu.playButton();
        menu.Select_Dog();
        menu.Customized_Dog();
        menu.Select_Mode2();
        Assert.Same(menu.level_selection_Mode2, scene.ShownPanel());
        Assert.Equal(2, GameConstants.CurrentModeID);

        menu.backButton_levelselection();
        Assert.Same(menu.Mode_Selections, scene.ShownPanel());
    }

    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(0, 0, false)]
    [InlineData(9, 0, true)]
    [InlineData(-1, 0, true)]
    public void The_yard_shows_the_chosen_dog(int saved, int shown, bool warned)
    {
        // The saved number is an index into the four dogs. 2 shows the third one, while 9 and -1
        // lie outside 0 to 3, so dog 0 is shown and a warning is logged.
        using var scene = MenuScene.Open(p => p.SetInt("SelectedDog", saved));
        var stand = scene.Host.Scenes.ActiveScene.FindAnywhere("DogStand")!;
        var dogs = stand.Transform.Children.Select(c => c.Owner).ToList();
        Assert.Equal(4, dogs.Count);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == shown), dogs.Select(d => d.ActiveSelf));
        // Works both ways: for a valid number the warning must be absent from the log.
        Assert.Equal(warned, scene.Host.Log.Contains($"Menu: the saved dog {saved} does not exist; showing dog 0."));
    }
}
