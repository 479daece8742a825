/*
 * Plays one level of mode 2 or mode 4 from the main menu to its win, in a headless host. Saved
 * progress is seeded before the menu loads, the menu handler's methods are called in the order a
 * player meets the panels, and a gameplay session is then attached to the same host. The mode
 * picks the helper that plays the level, and the win is read from the panels and the saved unlock
 * value.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Menu;
using Woofhold.Game.Player;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The dog's modes from the menu: a mode card, a level button, the level played to its complete dialog.</summary>
public sealed class DogModesFromMenuTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_player_with_the_mode_open_picks_its_first_level_in_the_menu_and_plays_it_to_the_end(int mode)
    {
        using var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = true, LogToConsole = false });
        WoofholdGame.Install(host);
        // Six family days and three dog's days played: both dog modes are open.
        host.Prefs.SetInt(PrefKeys.UnlockLevel(1), 6);
        // The stored number is one past the days played, so 4 means three days are done.
        host.Prefs.SetInt(PrefKeys.UnlockLevel(2), 4);
        host.Scenes.Load(GameScenes.MainMenu);
        host.StepThroughLoad();
        var menu = Menus_Script_Handler.msh!;
        menu.playButton();
        menu.Select_Dog();
        menu.Customized_Dog();
        if (mode == 2) menu.Select_Mode2();
        else menu.Select_Mode4();
        Assert.Equal(mode, GameConstants.CurrentModeID);
        var button = menu.LevelButtons(mode)[0].GetComponent<Button>()!;
        Assert.True(button.Interactable);
        if (mode == 2) menu.PlayLevel_Mode2(1);
        else menu.PlayLevel_Mode4(1);
        // The level loads over several frames, so the session can attach only once the gameplay
        // handler exists.
        Assert.True(host.StepUntil(() => Gameplay_Script_Handler.gsh is not null, maxFrames: 600), "The gameplay scene did not load.");

        var session = GameplaySession.Attach(host);
        Assert.Equal(mode, session.Hub.CurrentModeID);
        session.StartPlaying();
        if (mode == 2) FindTheBones(session);
        else BreakTheCratesAndBoxes(session);
        // With three dog's days played, the first win in mode 2 also announces Mischief Town instead of the plain dialog.
        Assert.True(host.StepUntil(() => session.Hub.level_complete!.ActiveSelf || session.Hub.Mode_Congrats_panel4!.ActiveSelf, maxFrames: 600));
        // Mode 2 was seeded at 4, and replaying its first level must not lower that. Mode 4 had no
        // seed, so its first win leaves 2.
        Assert.Equal(mode == 2 ? 4 : 2, host.Prefs.GetInt(PrefKeys.UnlockLevel(mode)));
    }

    private static void FindTheBones(GameplaySession session)
    {
        // Searches afresh after each bone: a collected one is switched off and drops out, so the
        // loop ends when none is left.
        while (session.Level.GetComponentsInChildren<Bone_collection>().FirstOrDefault() is { } bone)
            Assert.True(session.Hands.WalkTo(bone.Transform.Position, until: () => !bone.Owner.ActiveSelf));
    }

    private static void BreakTheCratesAndBoxes(GameplaySession session)
    {
        foreach (var task in Level_Model_Destruction.instance!.Tasks)
            while (!task.isCompleted)
            {
                // The nearest target is chosen again on each pass, from wherever the last walk
                // ended, until the task reports itself completed.
                var target = MischiefLevelTests.Nearest(session, task.taskType)!;
                var mark = target.GetComponent<ObjectType>()!;
                Assert.True(session.Hands.WalkTo(target.Transform.Position, within: 0.1f, until: () => mark.isTriggered, ignore: target));
            }
    }
}
