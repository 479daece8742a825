/*
 * Drives one host from the main menu through levels 1 to 3 of mode 1 and back to the dog
 * selection, so preferences and coins carry over from level to level. Each round picks the level
 * in the menu, attaches a session to the loaded gameplay scene, plays to the complete dialog and
 * answers the offer in a different way. It then checks the balance and returns by the next button,
 * which has to leave the menu ready for the following round.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The whole road of the first levels: menu, level, complete dialog, offer, next, and back to the dog selection.</summary>
public sealed class MenuToLevelsRoadTests
{
    /// <summary>
    /// The three ways an offer can end; each of the three levels uses one.
    /// </summary>
    private enum Offer { Take, Decline, LetRunOut }

    [Fact]
    public void A_player_plays_levels_one_to_three_from_the_menu_and_each_opens_the_next()
    {
        using var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = true, LogToConsole = false });
        WoofholdGame.Install(host);
        host.Scenes.Load(GameScenes.MainMenu);
        host.StepThroughLoad();
        var menu = Menus_Script_Handler.msh!;
        menu.playButton();

        var offers = new[] { Offer.Take, Offer.Decline, Offer.LetRunOut };
        // A win pays 500. Level 1 takes the offer, which doubles the balance from 500 to 1000;
        // levels 2 and 3 add a plain 500 each, giving 1500 and 2000.
        int[] coinsAfter = { 1000, 1500, 2000 };
        for (int level = 1; level <= 3; level++)
        {
            // Read again each round because the menu is loaded anew after a level.
            menu = Menus_Script_Handler.msh!;
            Assert.True(menu.Dog_Selection_Panel!.ActiveSelf, $"The dog selection is not showing before level {level}.");
            menu.Select_Dog();
            menu.Customized_Dog();
            menu.Select_Mode1();
            var levelButton = menu.levels_Mode1[level - 1].GetComponent<Button>()!;
            Assert.True(levelButton.Interactable, $"Level {level} is not open.");
            // The list counts from 0, so entry level - 1 is this level's button and entry level is
            // the next one's, which must still be locked. The guard keeps the index inside the
            // list.
            if (level < menu.levels_Mode1.Count) Assert.False(menu.levels_Mode1[level].GetComponent<Button>()!.Interactable);
            menu.PlayLevel(level);
            Assert.True(host.StepUntil(() => Gameplay_Script_Handler.gsh is not null, maxFrames: 600), "The gameplay scene did not load.");

            // Attaches to the running host instead of starting a new one, so the progress saved in
            // earlier rounds is kept.
            var session = GameplaySession.Attach(host);
            Assert.Equal(level, session.Hub.CurrentLevelID);
            session.StartPlaying();
            // Level 3 needs the mother's grab button and her own route, so the walk-through of
            // places is replaced by Play.
            if (level == 3) LittleBrotherTests.Play(session);
            else session.PlayThrough();
            var hub = session.Hub;
            Assert.True(host.StepUntil(() => hub.rewarded_video_interstitial!.ActiveSelf, maxFrames: 600));
            Assert.True(hub.level_complete!.ActiveSelf);
            Assert.Equal(level + 1, host.Prefs.GetInt(PrefKeys.UnlockLevel(1)));

            switch (offers[level - 1])
            {
                case Offer.Take:
                    session.Click(hub.rewarded_video_interstitial!, "WatchButton");
                    Assert.False(hub.rewarded_video_interstitial!.ActiveSelf);
                    // What the rewarded video's completion reports once the player has watched it.
                    hub.onRewardGranted();
                    break;
                case Offer.Decline:
                    session.Click(hub.rewarded_video_interstitial!, "NoThanksButton");
                    break;
                case Offer.LetRunOut:
                    // Waits 0.2 seconds past the countdown, after which the offer must have closed
                    // without a click.
                    host.StepSeconds(Gameplay_Script_Handler.OfferCountdownFrom + 0.2);
                    Assert.False(hub.rewarded_video_interstitial!.ActiveSelf);
                    break;
            }
            Assert.Equal(coinsAfter[level - 1], host.Prefs.GetInt("total_coins"));

            session.Click(hub.level_complete, "NextButton");
            // Both conditions are needed: the menu has to be there and the gameplay handler gone
            // before the next round waits for a new handler. Otherwise that wait could be met by
            // the old one.
            Assert.True(host.StepUntil(() => Menus_Script_Handler.msh is not null && Gameplay_Script_Handler.gsh is null, maxFrames: 60));
            host.Step();
        }
        Assert.Equal(4, host.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
        Assert.True(Menus_Script_Handler.msh!.Dog_Selection_Panel!.ActiveSelf);
    }
}
