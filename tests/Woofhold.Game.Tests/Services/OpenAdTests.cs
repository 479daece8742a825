/*
 * Exercises the app-open ad in its two places: over the splash at start-up, and when the player
 * comes back to the game. Each test builds its own ServicesRun with chosen ad, consent and remote
 * settings, drives it to the point of interest, then judges the outcome by the active scene, the
 * log lines and the simulated ad network. Two clocks matter: stepping the host moves frames and
 * splash time, while advancing the run's clock ages held ads and opens the gap between ads.
 * CSOpenAds.Instance is shared static state and is read only after the splash or menu has been
 * started.
 */
using Woofhold.Engine;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Services;

public sealed class OpenAdTests
{
    private static string Active(ServicesRun run) => run.Host.Scenes.ActiveScene.Name;

    [Fact]
    public void With_open_ads_off_the_splash_is_left_at_once_after_the_start_up()
    {
        using var run = new ServicesRun(configure: f => f.EnableOpenAds = false);
        run.LoadSplash();
        Assert.True(run.SettleUntil(() => run.Platform.Consent.Dialog is not null));
        run.Platform.Consent.Dialog!.AcceptButton.Click();
        // Accepting consent lets the start-up go on to the ad decision. The log line marks the
        // moment the show is refused, and only then is there a scene load to step through.
        Assert.True(run.SettleUntil(() => run.Logged(ServicesRun.Prefixed("Open Ads are disabled. Cannot Show."))));

        run.Host.StepThroughLoad();

        Assert.Equal(GameScenes.MainMenu.Name, Active(run));
        // The default maximum wait is 7 seconds, so a menu reached in under one second proves that
        // the switch-off itself ended the splash and not the timeout.
        Assert.True(run.Host.Time.Time < 1.0);
        Assert.Equal(0, run.Ads.LoadRequestCount(AdKind.AppOpen));
    }

    [Fact]
    public void Without_an_answer_from_the_ad_network_the_splash_is_left_after_the_maximum_wait()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, unresponsive: true));
        run.LoadSplash();
        Assert.True(run.SettleUntil(() => run.Platform.Consent.Dialog is not null));
        run.Platform.Consent.Dialog!.AcceptButton.Click();
        Assert.True(run.SettleUntil(() => run.Logged(ServicesRun.Prefixed("Call sent to load OpenAds."))));

        // Subtracting the time already spent on start-up and consent stops the host at 6.7 seconds
        // in total, just short of the 7 second wait. The next 0.4 seconds end at about 7.1 and
        // cross it.
        run.Host.StepSeconds(6.7 - run.Host.Time.Time);
        Assert.Equal(GameScenes.Splash.Name, Active(run));
        run.Host.StepSeconds(0.4);

        Assert.Equal(GameScenes.MainMenu.Name, Active(run));
        Assert.True(run.Logged(ServicesRun.Prefixed("Scene Switched after Waiting for Ad.")));
        Assert.False(CSOpenAds.Instance!.openAdIsShownOnceOnStart);
    }

    [Fact]
    public void An_unanswered_consent_form_does_not_keep_the_player_on_the_splash()
    {
        using var run = new ServicesRun();
        run.LoadSplash();
        Assert.True(run.SettleUntil(() => run.Platform.Consent.Dialog is not null));

        // Consent is never answered here, so the 7 second limit has to run without it. The dialog
        // must also survive the scene change, because the player still owes an answer.
        run.Host.StepSeconds(7.1);

        Assert.Equal(GameScenes.MainMenu.Name, Active(run));
        Assert.NotNull(run.Platform.Consent.Dialog);
        Assert.False(run.Platform.Consent.Dialog!.Root.IsDestroyed);
    }

    [Fact]
    public void A_load_failure_with_the_network_ready_leaves_the_splash_at_once()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, failLoad: new[] { AdKind.AppOpen }));
        run.LoadSplash();
        Assert.True(run.SettleUntil(() => run.Platform.Consent.Dialog is not null));
        run.Platform.Consent.Dialog!.AcceptButton.Click();
        Assert.True(run.SettleUntil(() => Active(run) == GameScenes.MainMenu.Name));

        // A quick exit together with the missing timeout line shows that the failed load ended the
        // wait.
        Assert.True(run.Host.Time.Time < 1.0);
        Assert.True(run.Logged(ServicesRun.Prefixed("Failed to load the open ad. (reason: {0}) Loading failed on purpose (app-open loads are set to fail).")));
        Assert.False(run.Logged(ServicesRun.Prefixed("Scene Switched after Waiting for Ad.")));
    }

    [Fact]
    public void An_ad_that_loads_after_the_splash_was_left_stays_held_until_the_next_return()
    {
        // A maximum wait of zero gives up on the ad at once, while the 80 ms latency keeps the
        // load pending long enough for the menu to come up first.
        var remote = new Dictionary<string, object> { ["SDKmaxWaitToShowOpenAd"] = 0 };
        using var run = new ServicesRun(o => ServicesRun.With(o, adLatencyMs: 80, remote: remote));
        run.LoadSplash();
        // The ad network's own initialisation is answered after the same 80 ms, so this much time
        // must pass before it reports itself ready.
        run.PassTime(0.08);
        Assert.True(run.Ads.IsInitialized);
        Assert.True(run.SettleUntil(() => run.Platform.Consent.Dialog is not null));
        run.Platform.Consent.Dialog!.AcceptButton.Click();
        Assert.True(run.SettleUntil(() => run.Logged(ServicesRun.Prefixed("Loading Open Ads. "))));
        run.Host.Step(2);
        Assert.Equal(GameScenes.MainMenu.Name, Active(run));
        Assert.Null(CSOpenAds.Instance!.Openad);
        run.PassTime(0.08, frames: 4); // the load is answered only now, with the menu up

        var openAds = CSOpenAds.Instance!;
        Assert.NotNull(openAds.Openad);
        // A late ad is kept in Openad but not thrown over the menu, and the start-up flag stays
        // false because nothing was shown.
        Assert.Null(run.Ads.Showing);
        Assert.False(openAds.openAdIsShownOnceOnStart);
        Assert.True(run.Logged(ServicesRun.Prefixed("Scene Switched after Waiting for Ad.")));
    }

    /// <summary>
    /// The limit is strict: a gap of exactly 30 seconds is refused and 30.5 is accepted.
    /// </summary>
    [Theory]
    [InlineData(30.0, false)]
    [InlineData(30.5, true)]
    public void Coming_back_shows_an_app_open_ad_only_after_more_than_30_seconds(double away, bool shows)
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        Assert.True(run.SettleUntil(() => CSOpenAds.Instance!.Openad is not null));
        // The clock moves before focus is lost, so the gap that counts does not begin at the
        // moment of leaving.
        run.Clock.AdvanceSeconds(away);

        run.Host.SetFocus(false);
        run.Host.SetFocus(true);
        // The ad follows its backdrop after a short delay, which these 0.3 seconds cover.
        run.Host.StepSeconds(0.3);
        run.Settle(2);

        Assert.Equal(shows, run.Ads.Showing?.Ad.Kind == AdKind.AppOpen);
        Assert.True(run.Logged(ServicesRun.Prefixed("The App is in Bckground")));
        // The second flag is the time gate, False here at 30.0 seconds. The third turns False when
        // another full-screen ad is showing, as the interstitial test proves.
        if (!shows) Assert.True(run.Logged(ServicesRun.Prefixed("Cannot Show Open Ads on State Changed.True : False : True : True")));
        else Assert.True(run.Facade.OpenAdBG!.ActiveSelf);
    }

    [Fact]
    public void Losing_focus_only_logs()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        run.Clock.AdvanceSeconds(60);
        // Start-up has already asked for ads, so the test compares against this count instead of
        // zero. The 60 seconds above open the time gate, so the gap cannot be what holds the ad
        // back.
        int loads = run.Ads.LoadRequestCount(AdKind.AppOpen);

        run.Host.SetFocus(false);
        run.Settle(3);

        Assert.True(run.Logged(ServicesRun.Prefixed("The App is in Bckground")));
        Assert.Null(run.Ads.Showing);
        Assert.Equal(loads, run.Ads.LoadRequestCount(AdKind.AppOpen));
    }

    [Fact]
    public void No_app_open_ad_comes_back_while_an_interstitial_is_on_screen()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        run.Clock.AdvanceSeconds(31);
        Assert.True(run.Facade.ShowInterestitial());
        run.Settle(2);

        // Moving the last ad 40 seconds into the past opens the time gate again, which leaves the
        // interstitial on screen as the only reason to refuse.
        run.Facade.lastAdShownTime = run.Clock.UtcNow.AddSeconds(-40);
        CSOpenAds.Instance!.checkForOpenAdsOnStateChanged(true);

        Assert.True(run.Logged(ServicesRun.Prefixed("Cannot Show Open Ads on State Changed.True : True : False : True")));
        Assert.False(CSOpenAds.Instance.flg_showOpenAd);
    }

    /// <summary>
    /// Expiry includes the limit itself: 3.999 hours leaves 3.6 seconds of life and the ad shows,
    /// while exactly 4 hours is too old.
    /// </summary>
    [Theory]
    [InlineData(3.999, true)]
    [InlineData(4.0, false)]
    public void A_held_ad_expires_four_hours_after_it_loaded(double hours, bool shows)
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        Assert.True(run.SettleUntil(() => CSOpenAds.Instance!.Openad is not null));
        int loads = run.Ads.LoadRequestCount(AdKind.AppOpen);
        run.Clock.Advance(TimeSpan.FromHours(hours));

        run.Host.SetFocus(false);
        run.Host.SetFocus(true);
        run.Host.StepSeconds(0.3);
        run.Settle(2);

        Assert.Equal(shows, run.Ads.Showing is not null);
        Assert.Equal(!shows, run.Logged(ServicesRun.Prefixed("Open Ad is not Available at the moment.")));
        // Neither outcome sends a new load request within these frames, so an expired ad is
        // reported as unavailable without being replaced here.
        Assert.Equal(loads, run.Ads.LoadRequestCount(AdKind.AppOpen));
    }

    [Fact]
    public void The_backdrop_goes_away_when_the_delayed_show_finds_no_showable_ad()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        var openAds = CSOpenAds.Instance!;
        Assert.True(run.SettleUntil(() => openAds.Openad is not null));

        openAds.showOpenAds();
        Assert.True(run.Facade.OpenAdBG!.ActiveSelf);
        // The backdrop is already up and the ad is still waiting for its delay. Destroying the ad
        // in between forces the delayed check to fail.
        openAds.Openad!.Destroy();
        run.Host.StepSeconds(0.3);

        Assert.True(run.Logged(ServicesRun.Prefixed("Cannot Show OpenAd, Either its Null of Its Not Loaded.")));
        Assert.False(run.Facade.OpenAdBG.ActiveSelf);
    }

    [Fact]
    public void A_failure_to_present_forgets_the_ad_asks_for_another_and_removes_the_backdrop()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, failShow: new[] { AdKind.AppOpen }));
        run.LoadSplash();
        run.StartToMenuFromSplash();

        Assert.True(run.Logged(ServicesRun.Prefixed("Failed to present the ad (reason: {0}) Showing failed on purpose (app-open shows are set to fail).")));
        Assert.False(run.Facade.OpenAdBG!.ActiveSelf);
        // One request served the start-up ad that failed to present; at least one more must follow
        // the failure.
        Assert.True(run.Ads.LoadRequestCount(AdKind.AppOpen) >= 2);
    }
}
