/*
 * Covers how the saved unlock counts of modes 1 and 2 decide which mode cards are open and when a
 * newly opened mode is celebrated. Locks follow a threshold, while a celebration needs the exact
 * count and is marked in the preferences once played. AtModeSelection does the walk to the cards
 * by calling the handler directly; the tests then press cards through the pointer wherever a hint
 * or a covering overlay matters.
 */
using Woofhold.Engine;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Menu;

/// <summary>The mode cards' locks and hints, and the one-time celebrations of a newly opened mode.</summary>
public sealed class ModeCardTests
{
    /// <summary>
    /// Waits out the loading screen and then takes the three steps to the mode selection. A
    /// celebration due for the saved counts is already showing on return.
    /// </summary>
    private static MenuScene AtModeSelection(Action<PreferenceStore>? saved = null)
    {
        var scene = MenuScene.Open(saved);
        scene.Host.StepSeconds(6.1);
        scene.Menu.playButton();
        scene.Menu.Select_Dog();
        scene.Menu.Customized_Dog();
        scene.Host.Step();
        return scene;
    }

    [Theory]
    [InlineData("Mode2Card", 0)]
    [InlineData("Mode4Card", 1)]
    public void A_locked_card_shows_its_hint_and_leaves_the_mode_alone(string card, int lockIndex)
    {
        using var scene = AtModeSelection(p => p.SetInt("unlockLevel_mode1", 5));
        var m = scene.Menu;
        // The names do not line up: the Mode4Card goes with lock image 1 and with Mode3_hint.
        var hint = lockIndex == 0 ? m.Mode2_hint! : m.Mode3_hint!;
        // Set to 1 beforehand, so that a locked card that changed the mode, even back to 0, would
        // be noticed.
        GameConstants.CurrentModeID = 1;
        Assert.True(m.modeLockedImages[lockIndex].ActiveSelf);

        scene.ClickOn(MenuScene.Child(m.Mode_Selections!, card));

        Assert.True(hint.ActiveSelf);
        Assert.Equal(1, GameConstants.CurrentModeID);
        Assert.Same(m.Mode_Selections, scene.ShownPanel());
        Assert.True(m.modeLockedImages[lockIndex].ActiveSelf);

        scene.Host.StepSeconds(3.1);
        Assert.False(hint.ActiveSelf);
    }

    /// <summary>
    /// The two locks are independent. Mode 2 opens when mode 1 reaches 6, and mode 4 opens when
    /// mode 2 reaches 4, so 5 and 4 leave mode 2 locked but mode 4 open.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true, true)]
    [InlineData(6, 3, false, true)]
    [InlineData(5, 4, true, false)]
    [InlineData(12, 8, false, false)]
    public void Lock_images_follow_the_unlock_counts_on_entry(int mode1, int mode2, bool mode2Locked, bool mode4Locked)
    {
        using var scene = MenuScene.Open(p =>
        {
            p.SetInt("unlockLevel_mode1", mode1);
            p.SetInt("unlockLevel_mode2", mode2);
        });
        Assert.Equal(mode2Locked, scene.Menu.modeLockedImages[0].ActiveSelf);
        Assert.Equal(mode4Locked, scene.Menu.modeLockedImages[1].ActiveSelf);
    }

    [Fact]
    public void An_open_card_takes_the_player_to_its_levels()
    {
        // Mode 1 at 8, clear of the counts whose dog gift lays its announcement over the screen.
        using var scene = AtModeSelection(p =>
        {
            p.SetInt("unlockLevel_mode1", 8);
            p.SetInt("unlockLevel_mode2", 5);
        });
        var m = scene.Menu;
        scene.ClickOn(MenuScene.Child(m.Mode_Selections!, "Mode4Card"));
        Assert.Equal(4, GameConstants.CurrentModeID);
        Assert.Same(m.level_selection_Mode4, scene.ShownPanel());
        Assert.False(m.Mode3_hint!.ActiveSelf);
    }

    /// <summary>
    /// Unlike the locks, celebrations do not use a threshold: 7 in mode 1 leaves mode 2 open but
    /// plays nothing. With 6 and 4 both play on the same visit, and each sets its own preference
    /// mark.
    /// </summary>
    [Theory]
    [InlineData(6, 0, true, false)]
    [InlineData(7, 0, false, false)]
    [InlineData(5, 0, false, false)]
    [InlineData(6, 4, true, true)]
    [InlineData(9, 4, false, true)]
    [InlineData(9, 5, false, false)]
    public void Celebrations_play_only_at_the_exact_opening_counts(int mode1, int mode2, bool celebrate2, bool celebrate4)
    {
        using var scene = AtModeSelection(p =>
        {
            p.SetInt("unlockLevel_mode1", mode1);
            p.SetInt("unlockLevel_mode2", mode2);
        });
        var m = scene.Menu;
        Assert.Equal(celebrate2, m.ModeUnlockingAnimation!.ActiveSelf);
        Assert.Equal(celebrate4, m.ModeUnlockingAnimation_mode3!.ActiveSelf);
        Assert.Equal(celebrate2 ? 1 : 0, scene.Prefs.GetInt("unlock_mode2"));
        Assert.Equal(celebrate4 ? 1 : 0, scene.Prefs.GetInt("unlock_mode3"));
    }

    [Fact]
    public void A_celebration_plays_once_and_never_again()
    {
        using var scene = AtModeSelection(p => p.SetInt("unlockLevel_mode1", 6));
        var m = scene.Menu;
        var celebration = m.ModeUnlockingAnimation!;
        Assert.True(celebration.ActiveSelf);
        // The celebration needs some time before it counts as opened; two seconds are enough for
        // that.
        scene.Host.StepSeconds(2);
        Assert.True(celebration.GetComponent<UnlockCelebration>()!.Opened);
        scene.ClickOn(MenuScene.Child(celebration, "Card/Go"));
        Assert.False(celebration.ActiveSelf);

        // Tries both ways of coming back with the count still at 6: walking back and forth within
        // the same menu, and loading the menu again, where only the preferences carry over.
        m.backbutton_Modeselection();
        m.Customized_Dog();
        Assert.False(celebration.ActiveSelf);

        scene.Reenter();
        scene.Menu.playButton();
        scene.Menu.Select_Dog();
        scene.Menu.Customized_Dog();
        Assert.False(scene.Menu.ModeUnlockingAnimation!.ActiveSelf);
    }

    [Fact]
    public void The_celebration_covers_the_cards_until_it_is_closed()
    {
        using var scene = AtModeSelection(p => p.SetInt("unlockLevel_mode1", 6));
        var m = scene.Menu;
        // Mode 1 is open, so nothing but the celebration lying on top can stop this click.
        scene.ClickOn(MenuScene.Child(m.Mode_Selections!, "Mode1Card"));
        Assert.Same(m.Mode_Selections, scene.ShownPanel());

        scene.ClickOn(MenuScene.Child(m.ModeUnlockingAnimation!, "Card/Go"));
        scene.ClickOn(MenuScene.Child(m.Mode_Selections!, "Mode2Card"));
        Assert.Same(m.level_selection_Mode2, scene.ShownPanel());
    }
}
