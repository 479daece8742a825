/*
 * Takes interstitials, rewarded videos and rewarded interstitials from request to close on a
 * simulated ad network. Tests start a run, reach the menu, move the clock past the interstitial
 * time gate where needed, and ask the facade for an ad. Showing, closing and paying are answered
 * later, so each step is followed by a settle before the outcome is read. Callbacks record the
 * thread they ran on, which must be the main one.
 */
using Woofhold.Engine;
using Woofhold.Game.Services;

namespace Woofhold.Game.Tests.Services;

public sealed class FullScreenAdTests
{
    /// <summary>
    /// Seconds to advance the clock so that the interstitial gate, which needs more than 30, is
    /// open.
    /// </summary>
    private const double PastGate = 30.5;

    [Fact]
    public void An_interstitial_closes_its_callback_on_the_main_thread_and_closes_the_gate_again()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        run.Clock.AdvanceSeconds(PastGate);
        int? calledOn = null;
        int calls = 0;

        Assert.True(run.Facade.ShowInterestitial(() => { calls++; calledOn = Environment.CurrentManagedThreadId; }));
        run.Settle(2);
        Assert.Equal(AdKind.Interstitial, run.Ads.Showing!.Ad.Kind);
        Assert.True(run.Facade.AdShowingAtTheMoment);
        Assert.Equal(1, run.Platform.Analytics.Count("InterestitialShown"));

        run.Ads.Showing.CloseButton.Click();
        // The click alone must not run the callback; it arrives during the settling that follows.
        Assert.Equal(0, calls);
        run.Settle(3);

        Assert.Equal(1, calls);
        Assert.Equal(run.MainThreadId, calledOn);
        Assert.False(run.Facade.AdShowingAtTheMoment);
        Assert.True(run.Logged(ServicesRun.Prefixed("Calling Inter Ad Closed Custom Event.")));
        // Closing the ad has shut the gate again, so an immediate second request is refused and
        // logged.
        Assert.False(run.Facade.ShowInterestitial());
        Assert.True(run.Logged(ServicesRun.Prefixed("Cannot Show Ads because of time.")));
        // Probes the limit from both sides: 30 seconds on is still refused, and another 0.01 opens
        // the gate.
        run.Clock.AdvanceSeconds(30);
        Assert.False(run.Facade.ShowInterestitial());
        run.Clock.AdvanceSeconds(0.01);
        Assert.True(run.Facade.ShowInterestitial());
    }

    [Fact]
    public void Asking_for_an_interstitial_that_is_not_loaded_answers_false_and_starts_a_load()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, failLoad: new[] { AdKind.Interstitial }));
        run.LoadSplash();
        run.StartToMenuFromSplashWithoutInterstitial();
        // With the gate open, the missing ad is the only reason left for the refusal.
        run.Clock.AdvanceSeconds(PastGate);
        int loads = run.Ads.LoadRequestCount(AdKind.Interstitial);

        Assert.False(run.Facade.ShowInterestitial());

        Assert.True(run.Logged(ServicesRun.Prefixed("Inter Ad Failed to Show.")));
        // The failed request triggers exactly one new load, so a later request may succeed.
        Assert.Equal(loads + 1, run.Ads.LoadRequestCount(AdKind.Interstitial));
    }

    /// <summary>
    /// A callback passed with a refused request is kept, not dropped or called at once. It runs
    /// when the next interstitial closes, although that request passed no callback of its own.
    /// </summary>
    [Fact]
    public void A_closed_callback_given_when_no_ad_shows_runs_after_the_next_interstitial()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        int calls = 0;

        Assert.False(run.Facade.ShowInterestitial(() => calls++));
        run.Settle(2);
        Assert.Equal(0, calls);

        run.Clock.AdvanceSeconds(PastGate);
        Assert.True(run.Facade.ShowInterestitial());
        run.Settle(2);
        run.CloseShowingAd();
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Two seconds are too few for the reward and 5.2 are enough. Closing early runs neither
    /// callback: the failure count stays 0 and only a log line tells of it.
    /// </summary>
    [Theory]
    [InlineData(2.0, false)]
    [InlineData(5.2, true)]
    public void A_rewarded_video_pays_only_when_watched_to_the_end_and_only_on_the_main_thread(double watched, bool rewarded)
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        int completed = 0, failed = 0;
        int? calledOn = null;

        run.Facade.showRewardedVideoAds(() => { completed++; calledOn = Environment.CurrentManagedThreadId; }, () => failed++);
        run.Settle(2);
        Assert.Equal(AdKind.Rewarded, run.Ads.Showing!.Ad.Kind);
        run.Watch(watched);
        Assert.Equal(rewarded, run.Ads.Showing.RewardGranted);
        // The reward is already granted here, but the callback has to wait until the ad is closed.
        Assert.Equal(0, completed);
        run.CloseShowingAd();
        run.Settle(2);

        Assert.Equal(rewarded ? 1 : 0, completed);
        Assert.Equal(0, failed);
        if (rewarded) Assert.Equal(run.MainThreadId, calledOn);
        Assert.Equal(!rewarded, run.Logged(ServicesRun.Prefixed("Rewarded Video Ad is not completed or callback is Null.")));
        Assert.Equal(1, run.Platform.Analytics.Count("RewardedVideoShown"));
    }

    /// <summary>
    /// The first video earns a reward that nobody collects. If that state were carried over, the
    /// second video, closed without being watched, would wrongly run its callback.
    /// </summary>
    [Fact]
    public void A_reward_earned_without_a_callback_does_not_pay_for_a_later_video_closed_early()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        run.Facade.showRewardedVideoAds(null);
        run.Settle(2);
        run.Watch(5.2);
        run.CloseShowingAd();
        // The next video has to finish loading first, otherwise the second request would show
        // nothing and the test would prove nothing.
        Assert.True(run.SettleUntil(() => run.Facade.isRewardedVideoAvailable()));

        int completed = 0;
        run.Facade.showRewardedVideoAds(() => completed++);
        run.Settle(2);
        run.CloseShowingAd();
        run.Settle(2);

        Assert.Equal(0, completed);
    }

    /// <summary>
    /// In contrast to the rewarded video, closing this kind early does run the second callback.
    /// </summary>
    [Fact]
    public void A_rewarded_interstitial_closed_early_calls_the_not_completed_callback()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        Assert.True(run.SettleUntil(() => run.Facade.isRewardedInterestitialAvailble()));
        int completed = 0, notCompleted = 0;

        run.Facade.showRewardedIntertitial(() => completed++, () => notCompleted++);
        run.Settle(2);
        Assert.Equal(AdKind.RewardedInterstitial, run.Ads.Showing!.Ad.Kind);
        run.CloseShowingAd();
        run.Settle(2);

        Assert.Equal((0, 1), (completed, notCompleted));
        Assert.Equal(1, run.Platform.Analytics.Count("RewardedInterShown"));
    }

    [Fact]
    public void The_countdown_panel_shows_the_rewarded_interstitial_after_five_real_seconds()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        Assert.True(run.SettleUntil(() => run.Facade.isRewardedInterestitialAvailble()));
        int? rewardedOn = null;
        var panel = run.Facade.RewardPanel!;
        // Near-frozen game time shows that the countdown runs on real seconds.
        run.Host.Time.TimeScale = 0.001f;

        run.Facade.ShowRewardedInterStitialHandler(() => rewardedOn = Environment.CurrentManagedThreadId, "Double your coins", NoThanksAd: true);
        Assert.True(panel.Owner.ActiveSelf);
        Assert.Equal("Double your coins", panel.RewardMsg!.Value);
        Assert.Equal("5", panel.msg!.Value);
        // The number falls by one each second: 5 at the start, 4 after one second and 3 after two,
        // so 3 is still shown at 2.5 s.
        run.Host.StepSeconds(2.5);
        Assert.Equal("3", panel.msg.Value);
        // At 4.9 s nothing may show yet; the next 0.2 s carry the countdown past five.
        run.Host.StepSeconds(2.4);
        Assert.Null(run.Ads.Showing);

        run.Host.StepSeconds(0.2);
        run.Settle(2);
        Assert.False(panel.Owner.ActiveSelf);
        // The counter is back at 5, ready for the panel's next use.
        Assert.Equal(5, panel.i);
        Assert.Equal(AdKind.RewardedInterstitial, run.Ads.Showing!.Ad.Kind);
        Assert.True(CSBanners.Instance!.BigbannerBeingShown);
        run.Watch(5.2);
        run.CloseShowingAd();
        run.Settle(2);
        Assert.Equal(run.MainThreadId, rewardedOn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Declining_the_countdown_shows_an_interstitial_only_when_asked_to(bool noThanksAd)
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        run.PastMenuStartUp();
        Assert.True(run.SettleUntil(() => run.Facade.isRewardedInterestitialAvailble()));
        // Opens the time gate, so a missing interstitial can only come from the noThanksAd choice.
        run.Clock.AdvanceSeconds(PastGate);
        bool rewarded = false;

        run.Facade.ShowRewardedInterStitialHandler(() => rewarded = true, "Extra life", noThanksAd);
        run.Host.StepSeconds(1.5);
        run.Facade.RewardPanel!.Nothanks();
        run.Settle(2);
        // Runs well past the 3.5 seconds that were left, so a countdown that declining had failed
        // to stop would show its ad here.
        run.Host.StepSeconds(6);
        run.Settle(2);

        Assert.False(run.Facade.RewardPanel.Owner.ActiveSelf);
        Assert.Equal(noThanksAd ? AdKind.Interstitial : (AdKind?)null, run.Ads.Showing?.Ad.Kind);
        Assert.False(rewarded);
        Assert.True(CSBanners.Instance!.BigbannerBeingShown);
    }

    /// <summary>
    /// The preference is set before start-up, which decides day zero. A first launch on the run's
    /// current date sends one event; an earlier date sends none, though the paid impression is
    /// logged in both cases.
    /// </summary>
    [Theory]
    [InlineData("2025-03-14", 1)]
    [InlineData("2025-03-01", 0)]
    public void Paid_impressions_send_the_day_zero_event_only_on_day_zero(string firstLaunch, int events)
    {
        using var run = new ServicesRun();
        run.Host.Prefs.SetString("FirstLaunchDate", firstLaunch);
        run.StartToMenu();
        run.Clock.AdvanceSeconds(PastGate);

        Assert.True(run.Facade.ShowInterestitial());
        run.Settle(2);

        Assert.True(run.Logged(ServicesRun.Prefixed("InterHandleAdOnAdPaid event received (currency: USD, value: 9500")));
        Assert.Equal(events, run.Platform.Analytics.Count("D0_Inter_Imp"));
    }

    [Fact]
    public void A_show_that_fails_is_logged_and_changes_nothing()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, failShow: new[] { AdKind.Interstitial }));
        run.StartToMenu();
        run.Clock.AdvanceSeconds(PastGate);
        var before = run.Facade.lastAdShownTime;

        // True means only that the show was started. The failure is reported while settling, and
        // since no ad appeared, the time of the last ad must not move and the gate stays open.
        Assert.True(run.Facade.ShowInterestitial());
        run.Settle(2);

        Assert.Null(run.Ads.Showing);
        Assert.True(run.Logged(ServicesRun.Prefixed("InterHandleAdFailedToShowAd event received with error: Showing failed on purpose (interstitial shows are set to fail).")));
        Assert.Equal(before, run.Facade.lastAdShownTime);
        Assert.False(run.Facade.AdShowingAtTheMoment);
    }
}
