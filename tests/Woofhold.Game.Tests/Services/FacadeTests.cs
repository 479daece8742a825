/*
 * Exercises the services facade: the ad time gate, logging switch, day-zero check, rating dialog,
 * test ad units, initialization and scene tracking. A test creates a run, optionally changing the
 * facade or the ad network's behaviour, and stores preferences before loading the splash scene
 * when start-up depends on them. It then calls the facade and reads its state, the log and the
 * simulated network. The clock is moved by hand, so time limits can be hit exactly.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Services;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Services;

public sealed class FacadeTests
{
    /// <summary>
    /// The comparison is strict: at exactly 30.0 seconds the gate is still shut, and 30.001 opens
    /// it.
    /// </summary>
    [Theory]
    [InlineData(29.999, false)]
    [InlineData(30.0, false)]
    [InlineData(30.001, true)]
    public void Interstitial_time_gate_opens_only_after_more_than_adTimerInter_seconds(double elapsed, bool open)
    {
        using var run = new ServicesRun();
        run.LoadSplash();
        // Sets the starting point by hand, so the elapsed time is exactly what the case says,
        // whatever start-up did.
        run.Facade.lastAdShownTime = run.Clock.UtcNow;
        run.Clock.AdvanceSeconds(elapsed);

        Assert.Equal(open, run.Facade.canShowInterBecauseOfTimeCheck);
        Assert.Contains(run.Log.Lines, l => l.Text.StartsWith(ServicesRun.Prefixed("LastAdShow Time: "), StringComparison.Ordinal) && l.Text.EndsWith("/30", StringComparison.Ordinal));
    }

    [Fact]
    public void With_logs_off_the_disabled_notice_is_written_once_and_nothing_else()
    {
        // Logging is switched off through the configure hook so that it already applies during
        // start-up, when most lines would be written.
        using var run = new ServicesRun(configure: f => f.EnableLogs = false);
        run.LoadSplash();
        run.Settle(5);
        run.Facade.log("one more");
        run.Facade.log("and another");

        Assert.Equal(1, run.Count(ServicesRun.Prefixed("All Logs are Disabled")));
        Assert.Single(run.Log.Lines, l => l.Text.StartsWith("CustomUtilitiesSettings: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The stored date is compared with the local date, here the 13th at 23:30. A stored 14th,
    /// today's date in UTC, is therefore not day zero. With nothing stored, today's local date is
    /// written and the day counts as zero; an existing date is left as it was.
    /// </summary>
    [Theory]
    [InlineData(null, true, "Today is D0")]
    [InlineData("2025-03-13", true, "Today is D0")]
    [InlineData("2025-03-14", false, "Today is Not D0")]
    public void Day_zero_is_decided_by_the_local_date(string? stored, bool day0, string line)
    {
        // 09:30 UTC on the 14th is still the 13th ten hours west of Greenwich.
        using var run = new ServicesRun(localOffset: TimeSpan.FromHours(-10));
        if (stored is not null) run.Host.Prefs.SetString("FirstLaunchDate", stored);
        run.LoadSplash();

        Assert.Equal(day0, run.Facade.isDay0);
        Assert.True(run.Logged(ServicesRun.Prefixed(line)));
        Assert.Equal(stored ?? "2025-03-13", run.Host.Prefs.GetString("FirstLaunchDate"));
    }

    /// <summary>
    /// The review flag is checked before the level: a player who has reviewed gets the "Already
    /// done" line even at level 5. For the others only level 5 opens the dialog, and 4 logs a
    /// mismatch.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(0, 4, false)]
    [InlineData(1, 5, false)]
    [InlineData(1, 6, false)]
    public void Rate_us_dialog_opens_only_at_the_review_level_for_a_player_who_has_not_reviewed(int reviewed, int level, bool opens)
    {
        using var run = new ServicesRun();
        run.Host.Prefs.SetInt("userhasreviewed", reviewed);
        run.LoadSplash();
        run.Facade.ShowRateUsDialog(level);

        Assert.Equal(opens, run.Facade.RateUsDialog!.ActiveSelf);
        string expected = reviewed != 0 ? "Cannot Show Review, Already done by User." : opens ? "Level Matched.Trying to Show Rating Dialog" : "Level Not Matched.Rating Dialog will not be shown.";
        Assert.True(run.Logged(ServicesRun.Prefixed(expected)));
    }

    [Fact]
    public void Rewarded_interstitial_offer_without_an_ad_and_without_no_thanks_does_nothing_at_all()
    {
        // Making this kind fail to load ensures that no rewarded interstitial is available when
        // the offer is made.
        using var run = new ServicesRun(o => ServicesRun.With(o, failLoad: new[] { AdKind.RewardedInterstitial }));
        run.StartToMenu();
        // Counts taken just before the call let the test claim total silence: no new log line, no
        // panel, no ad and no extra interstitial load.
        int lines = run.Log.Lines.Count;
        int loads = run.Ads.LoadRequestCount(AdKind.Interstitial);

        run.Facade.ShowRewardedInterStitialHandler(() => { }, "Double coins", NoThanksAd: false);
        run.Settle(2);

        Assert.Equal(lines, run.Log.Lines.Count);
        Assert.False(run.Facade.RewardPanel!.Owner.ActiveSelf);
        Assert.Null(run.Ads.Showing);
        Assert.Equal(loads, run.Ads.LoadRequestCount(AdKind.Interstitial));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Test_mode_gives_both_banners_the_same_test_unit(bool testMode)
    {
        // Test mode must be set before start-up, as the banner on show at the end was requested
        // with the unit chosen there.
        using var run = new ServicesRun(configure: f => f.EnableTestMode = testMode);
        run.StartToMenu();
        run.PastMenuStartUp();

        // In test mode both banner ids collapse into one test unit; otherwise each keeps the unit
        // configured for it.
        if (testMode)
        {
            Assert.Equal(AdTestUnits.Banner, run.Facade.SimpleBannerId);
            Assert.Equal(AdTestUnits.Banner, run.Facade.BigBanner_Id);
            Assert.Equal(AdTestUnits.AppOpen, run.Facade.OpenAdID);
        }
        else
        {
            Assert.Equal(ServicesRig.SimpleBannerUnit, run.Facade.SimpleBannerId);
            Assert.Equal(ServicesRig.BigBannerUnit, run.Facade.BigBanner_Id);
        }
        Assert.Equal(testMode, Assert.Single(run.Ads.ShownBanners).IsTestAd);
    }

    /// <summary>
    /// The version line is counted before and after, so exactly one more is required, while the
    /// network's ready line must still occur once in the whole log. The three arguments become the
    /// new simple banner defaults.
    /// </summary>
    [Fact]
    public void A_second_initialization_only_logs_the_version_and_records_the_banner_defaults()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        int versions = run.Count("SDK VERSION: v5.7_Single_Id");

        run.Facade.initCSUtility(AdSize.MediumRectangle, AdPosition.Bottom, true);
        run.Settle(2);

        var banners = CSBanners.Instance!;
        Assert.Equal(versions + 1, run.Count("SDK VERSION: v5.7_Single_Id"));
        Assert.Equal(AdSize.MediumRectangle, banners.CurrentSimpleBannerSize);
        Assert.Equal(AdPosition.Bottom, banners.CurrentSimpleBannerPosition);
        Assert.True(banners.CurrentBannerTypeIsAdaptive);
        Assert.Equal(1, run.Log.Lines.Count(l => l.Text.StartsWith("Ad network: ready", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_initialization_callback_and_the_banner_on_init_come_on_the_main_thread()
    {
        int? calledOn = null;
        int calls = 0;
        // The callback is registered in the configure hook, ahead of initialization, and records
        // both how often and on which thread it ran.
        using var run = new ServicesRun(o => ServicesRun.With(o, adLatencyMs: 50), configure: f =>
        {
            f.EnableBannerOnInit = true;
            f.setSDKInitCallback(() => { calls++; calledOn = Environment.CurrentManagedThreadId; });
        });
        run.LoadSplash();
        // With 50 ms of latency, loading the splash scene alone must not complete the
        // initialization.
        Assert.Equal(0, calls);
        run.PassTime(0.05); // the network is ready and the banner on init is asked for
        run.PassTime(0.05); // its load is answered

        Assert.Equal(1, calls);
        Assert.Equal(run.MainThreadId, calledOn);
        Assert.Single(run.Ads.ShownBanners);
        // Becoming ready also starts one load for each of these two ad kinds, and no repeats.
        Assert.Equal(1, run.Ads.LoadRequestCount(AdKind.Interstitial));
        Assert.Equal(1, run.Ads.LoadRequestCount(AdKind.RewardedInterstitial));
    }

    /// <summary>
    /// The facade lives in the persistent scene, so the instance made in the splash scene is still
    /// the shared one at the menu, with its scene name updated.
    /// </summary>
    [Fact]
    public void The_facade_follows_the_active_scene_and_keeps_the_screen_on()
    {
        using var run = new ServicesRun();
        run.StartToMenu();

        Assert.Equal(GameScenes.MainMenu.Name, run.Facade.currentActiveSceneName);
        Assert.True(run.Host.Device.KeepScreenOn);
        Assert.Same(run.Facade, CSUtility.Instance);
        Assert.Equal(run.Host.Scenes.PersistentScene, run.Facade.Owner.Scene);
    }
}
