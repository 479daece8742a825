/*
 * Tests how a level ends: which of several reported outcomes counts, when its dialog shows, and
 * what it writes to the coins and unlocks. Most tests call the hub's level_complete_dailoug or
 * level_fail_dailoug directly instead of playing the level, then step the host past the delay. The
 * later ones follow what comes after a win: the new mode panel, the timed offer, the doubled
 * reward and the jump back to the menu. Complete is the shared short way to a won level.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class OutcomeTests
{
    [Fact]
    public void Only_the_first_completion_runs_and_it_keeps_its_own_delay()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.StartPlaying();
        var hub = session.Hub;
        hub.level_complete_dailoug(3f);
        // This second report asks for a shorter delay. It must neither bring the dialog forward
        // nor pay again.
        hub.level_complete_dailoug(0.5f);

        // 2.8 seconds is well past the second report's 0.5 but short of the first one's 3, and the
        // next 0.4 seconds cross that.
        session.Host.StepSeconds(2.8);
        Assert.False(hub.level_complete!.ActiveSelf);
        Assert.Equal(0, session.Prefs.GetInt("total_coins"));
        session.Host.StepSeconds(0.4);
        Assert.True(hub.level_complete.ActiveSelf);
        // Leaves time for a second payment to show up in the balance, if there were one.
        session.Host.StepSeconds(5);
        Assert.Equal(Gameplay_Script_Handler.CompletionCoins, session.Prefs.GetInt("total_coins"));
        Assert.False(session.Level.ActiveSelf);
    }

    [Fact]
    public void A_completion_reported_while_a_fail_waits_wins_and_the_fail_ends_without_effect()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.StartPlaying();
        var hub = session.Hub;
        hub.level_fail_dailoug(2f);
        // The fail is due at 2 seconds and the win comes at 1, so the fail is still waiting when
        // it is overruled.
        session.Host.StepSeconds(1);
        hub.level_complete_dailoug(0f);
        session.Host.Step(2);
        Assert.True(hub.level_complete!.ActiveSelf);
        Assert.Equal(Gameplay_Script_Handler.CompletionCoins, session.Prefs.GetInt("total_coins"));

        // Runs past the moment the fail was due, to show that it no longer opens its dialog.
        session.Host.StepSeconds(2);
        Assert.False(hub.level_fail!.ActiveSelf);
        Assert.True(hub.level_complete.ActiveSelf);
    }

    [Fact]
    public void A_fail_shows_the_fail_dialog_after_its_real_delay_and_switches_the_level_off()
    {
        using var session = GameplaySession.Start(mode: 2, level: 1);
        session.StartPlaying();
        var hub = session.Hub;
        session.Host.Step();
        // At this scale one second of game time would take 1000 real seconds, so a dialog that
        // shows between 0.9 and 1.1 seconds must be timed by the real clock.
        session.Host.Time.TimeScale = 0.001f;
        hub.level_fail_dailoug(1f);
        session.Host.StepSeconds(0.9);
        Assert.False(hub.level_fail!.ActiveSelf);
        session.Host.StepSeconds(0.2);
        Assert.True(hub.level_fail.ActiveSelf);
        Assert.False(session.Level.ActiveSelf);
        Assert.Equal(1, session.Host.Device.VibrationCount);
        // The second argument is the default, so both a missing key and a stored 1 mean that the
        // fail opened nothing.
        Assert.Equal(1, session.Prefs.GetInt(PrefKeys.UnlockLevel(2), 1));
    }

    [Theory]
    [InlineData(1, 5, "MODE_UNLOCK_DIALOG_ON_COMPLETE_1")]
    [InlineData(2, 3, "MODE_UNLOCK_DIALOG_ON_COMPLETE_2")]
    [InlineData(3, 3, "MODE_UNLOCK_DIALOG_ON_COMPLETE_3")]
    public void Opening_the_next_mode_shows_its_panel_once_per_install(int mode, int level, string onceKey)
    {
        // The block ends the first session before the second one starts.
        using (var first = GameplaySession.Start(mode, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(mode), level)))
        {
            Complete(first);
            Assert.Equal(level + 1, first.Prefs.GetInt(PrefKeys.UnlockLevel(mode)));
            Assert.Equal(level + 1, first.Hub.UnlockedLevels);
            Assert.Equal(500, first.Prefs.GetInt("total_coins"));
            // Mode 1 has a panel of its own, while modes 2 and 3 share the other one.
            var panel = mode == 1 ? first.Hub.Mode_Congrats_panel! : first.Hub.Mode_Congrats_panel4!;
            Assert.True(panel.ActiveSelf);
            Assert.False(first.Hub.level_complete!.ActiveSelf);
            // This mark is what the second half sets beforehand to stand for an install that has
            // seen the panel.
            Assert.Equal(1, first.Prefs.GetInt(onceKey));
        }

        // The same unlock again (an install that has seen the panel) shows the complete dialog instead.
        using var again = GameplaySession.Start(mode, level, prefs: p =>
        {
            p.SetInt(PrefKeys.UnlockLevel(mode), level);
            p.SetInt(onceKey, 1);
        });
        Complete(again);
        Assert.True(again.Hub.level_complete!.ActiveSelf);
        Assert.False(again.Hub.Mode_Congrats_panel!.ActiveSelf);
        Assert.False(again.Hub.Mode_Congrats_panel4!.ActiveSelf);
    }

    /// <summary>
    /// Winning level 6 with 6 open gives 7, and 8 gives 9 in mode 2. Replaying level 2 with 5 open
    /// leaves 5, but still pays 500. None of the rows opens a new mode, so the plain complete
    /// dialog is expected.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 6, 7)]
    [InlineData(1, 2, 5, 5)]
    [InlineData(2, 8, 8, 9)]
    public void Completion_opens_the_next_level_only_from_the_highest_open_one(int mode, int level, int unlocked, int unlockedAfter)
    {
        using var session = GameplaySession.Start(mode, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(mode), unlocked));
        Complete(session);
        Assert.Equal(unlockedAfter, session.Prefs.GetInt(PrefKeys.UnlockLevel(mode)));
        Assert.True(session.Hub.level_complete!.ActiveSelf);
        Assert.Equal(500, session.Prefs.GetInt("total_coins"));
    }

    [Fact]
    public void The_offer_counts_down_in_real_seconds_while_the_game_is_almost_frozen()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.StartPlaying();
        var hub = session.Hub;
        hub.level_complete_dailoug(0f);
        session.Host.Step(2);
        Assert.True(hub.level_complete!.ActiveSelf);
        Assert.False(hub.rewarded_video_interstitial!.ActiveSelf);

        // The offer follows the dialog after a pause, so it is awaited here and the countdown is
        // measured from the moment it shows.
        Assert.True(session.Host.StepUntil(() => hub.rewarded_video_interstitial.ActiveSelf, maxFrames: 120));
        Assert.Equal(Gameplay_Script_Handler.OutcomeTimeScale, session.Host.Time.TimeScale);
        var shown = new List<string> { hub.timer_text!.Value };
        // The first text is read at once and four more follow a second apart, which gives 5, 4, 3,
        // 2, 1.
        for (int i = 0; i < 4; i++)
        {
            session.Host.StepSeconds(1.0);
            shown.Add(hub.timer_text.Value);
        }
        Assert.Equal(new[] { "5", "4", "3", "2", "1" }, shown);
        Assert.True(hub.rewarded_video_interstitial.ActiveSelf);
        // The four steps above plus 1.05 seconds make 5.05, just past the end of the countdown.
        session.Host.StepSeconds(1.05);
        Assert.False(hub.rewarded_video_interstitial.ActiveSelf);
    }

    [Fact]
    public void Declining_the_offer_closes_it_for_good_and_shows_the_end_ads_once()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.StartPlaying();
        var hub = session.Hub;
        hub.level_complete_dailoug(0f);
        Assert.True(session.Host.StepUntil(() => hub.rewarded_video_interstitial!.ActiveSelf, maxFrames: 120));
        session.Click(hub.rewarded_video_interstitial!, "NoThanksButton");
        Assert.True(hub.nothank_bool);
        Assert.True(hub.displayAdsOnce);
        Assert.False(hub.rewarded_video_interstitial!.ActiveSelf);
        // Six seconds is longer than the countdown of five, so an offer that was merely hidden
        // would have time to come back.
        session.Host.StepSeconds(6);
        Assert.False(hub.rewarded_video_interstitial.ActiveSelf);
        Assert.True(hub.level_complete!.ActiveSelf);
    }

    [Fact]
    public void A_granted_double_reward_doubles_the_balance_and_the_counter_counts_up_to_it()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4, prefs: p => p.SetInt("total_coins", 700));
        session.StartPlaying();
        var hub = session.Hub;
        hub.level_complete_dailoug(0f);
        // Gives the counter time to finish running up to 1200, which is the 700 saved before plus
        // 500 for the win.
        session.Host.StepSeconds(3);
        var amount = hub.level_complete!.GetComponentsInChildren<coins_handler>().Single().Transform.GetChild(0).Owner.GetComponent<Text>()!;
        Assert.Equal("1200", amount.Value);

        // Called directly, as when the video has been watched. The saved balance doubles at once,
        // 1200 to 2400, while the text needs up to a second to catch up.
        hub.onRewardGranted();
        Assert.Equal(2400, session.Prefs.GetInt("total_coins"));
        session.Host.StepSeconds(1);
        Assert.Equal("2400", amount.Value);
    }

    [Theory]
    [InlineData(1, 5, "unlock_mode2", "Direct_mode2")]
    [InlineData(2, 3, "unlock_mode4", "Direct_mode4")]
    public void The_new_mode_panel_jumps_to_the_menu_with_its_marks(int mode, int level, string unlockKey, string directKey)
    {
        using var session = GameplaySession.Start(mode, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(mode), level));
        Complete(session);
        var panel = mode == 1 ? session.Hub.Mode_Congrats_panel! : session.Hub.Mode_Congrats_panel4!;
        Assert.True(session.Host.StepUntil(() => session.Hub.rewarded_video_interstitial!.ActiveSelf, maxFrames: 120));
        // The offer comes up after a new mode panel too, so it is declined before the panel's own
        // button is clicked.
        session.Click(session.Hub.rewarded_video_interstitial!, "NoThanksButton");
        session.Click(panel, "JumpButton");
        Assert.Equal(1, session.Prefs.GetInt(unlockKey));
        Assert.True(session.Host.StepUntil(() => Woofhold.Game.Menu.Menus_Script_Handler.msh is not null, maxFrames: 30));
        // For mode 1 the menu must already stand on the mode selection; for mode 2 the mark itself
        // is checked.
        if (mode == 1) Assert.True(Woofhold.Game.Menu.Menus_Script_Handler.msh!.Mode_Selections!.ActiveSelf);
        else Assert.Equal(1, session.Prefs.GetInt(directKey));
    }

    /// <summary>
    /// Accepts the objective itself, so it takes a session that has just been started. The half
    /// second lets the win with no delay write its values and show its dialog or panel before the
    /// caller looks.
    /// </summary>
    private static void Complete(GameplaySession session)
    {
        session.StartPlaying();
        session.Hub.level_complete_dailoug(0f);
        session.Host.StepSeconds(0.5);
    }
}
