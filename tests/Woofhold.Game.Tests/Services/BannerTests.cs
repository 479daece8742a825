/*
 * Checks how simple and big banners are requested, sized, placed, replaced and hidden. Each test
 * creates a services run, loads the splash scene or goes on to the menu, and calls the banner code
 * directly or through the facade. Since loads are answered later, it then settles or passes time
 * before reading the simulated network's shown banners, the log and the analytics counts. Tests
 * that need a slow or failing network set that in the run's options.
 */
using Woofhold.Engine;
using Woofhold.Game.Minigames.Puzzle;
using Woofhold.Game.Services;

namespace Woofhold.Game.Tests.Services;

public sealed class BannerTests
{
    [Fact]
    public void A_banner_asked_for_before_the_network_is_ready_is_shown_once_with_the_recorded_size_and_position()
    {
        // Adaptive sizing is off so that the recorded fixed size can be compared. The 100 ms
        // latency keeps the network unready after the splash scene has loaded.
        using var run = new ServicesRun(o => ServicesRun.With(o, adLatencyMs: 100), configure: f => f.GetComponent<CSBanners>()!.isBannerAdaptive = false);
        run.LoadSplash();
        var banners = CSBanners.Instance!;
        Assert.False(run.Facade.AdsSDKInitialized);

        // The early call leaves only a flag behind. What appears later is the recorded Banner at
        // Top, not the SmartBanner at Bottom passed here.
        banners.ShowBanner(AdSize.SmartBanner, AdPosition.Bottom, false);
        Assert.True(banners.bannerCalledBeforeInit);
        // The simple banner's message spells "funtion" and the big banner's spells "function", so
        // each assertion must keep its own spelling.
        Assert.True(run.Logged(ServicesRun.Prefixed("SDK is not Initialized. Make sure you have called init funtion.")));
        run.PassTime(0.1); // the network is ready and the recorded banner is asked for
        run.PassTime(0.1); // its load is answered

        var shown = Assert.Single(run.Ads.ShownBanners);
        Assert.Equal(AdSize.Banner, shown.Size);
        Assert.Equal(AdPosition.Top, shown.Position);
        Assert.False(banners.bannerCalledBeforeInit);
        Assert.Equal(1, run.Ads.LoadRequestCount(AdKind.Banner));
    }

    /// <summary>
    /// Full width needs adaptive on and the override off: (true, false) gives it, while (true,
    /// true) and (false, false) fall back to the fixed size.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_simple_banner_is_full_width_adaptive_unless_switched_off_or_overridden(bool adaptive, bool overridden, bool fullWidth)
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        CSBanners.Instance!.isBannerAdaptive = adaptive;

        run.Facade.ShowBanner(AdSize.Banner, AdPosition.Top, overridden);
        run.Settle(2);

        var shown = Assert.Single(run.Ads.ShownBanners);
        Assert.Equal(fullWidth, shown.Size.IsFullWidth);
        if (!fullWidth) Assert.Equal(AdSize.Banner, shown.Size);
        Assert.True(run.Logged(ServicesRun.Prefixed(fullWidth ? "Showing Adaptive Banner" : "Showing Custom Size Banner")));
        var bar = shown.Bar!.GetComponent<RectTransform>()!.CanvasRect;
        // Canvas y grows upwards, so a bar at the top has its upper edge at 720, the canvas
        // height; a full-width one also spans 1280.
        Assert.Equal(720f, bar.Y + bar.Height, 3);
        if (fullWidth) Assert.Equal(1280f, bar.Width, 3);
    }

    /// <summary>
    /// Both calls come before anything settles, so the first banner must give way even if its load
    /// is still under way.
    /// </summary>
    [Fact]
    public void Two_shows_in_a_row_leave_one_banner_the_second()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        run.Facade.ShowBanner(AdSize.Banner, AdPosition.Top, true);
        run.Facade.ShowBanner(AdSize.Banner, AdPosition.BottomRight, true);
        run.Settle(3);

        Assert.Equal(AdPosition.BottomRight, Assert.Single(run.Ads.ShownBanners).Position);
    }

    /// <summary>
    /// Banner loads are set to fail, so start-up can't leave a banner that would make the hide do
    /// real work and log it.
    /// </summary>
    [Fact]
    public void Hiding_without_a_banner_only_sets_the_flags()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, failLoad: new[] { AdKind.Banner }));
        run.LoadSplash();
        var banners = CSBanners.Instance!;

        banners.hideBanner();

        Assert.True(banners.bannerHideCallSent);
        Assert.False(banners.bannerBeingShown);
        Assert.False(run.Logged(ServicesRun.Prefixed("Hiding BannerAds")));
    }

    [Fact]
    public void A_failed_banner_load_is_logged_with_the_networks_message_and_an_event()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, failLoad: new[] { AdKind.Banner }));
        run.StartToMenu();
        // Past the menu's first banner request (1.2 s after it opens), before the second one at the end of its loading screen.
        run.Host.StepSeconds(1.3);
        run.Settle();

        Assert.Empty(run.Ads.ShownBanners);
        Assert.True(run.Logged(ServicesRun.Prefixed("BannerHandleFailedToReceiveAd event received with message: Loading failed on purpose (banner loads are set to fail).")));
        // Exactly one event is expected, which holds only while a single banner request has been
        // made and answered.
        Assert.Equal(1, run.Platform.Analytics.Count("SDK_BannerFailedtoLoad"));
    }

    [Fact]
    public void The_big_banner_is_a_medium_rectangle_at_its_position_and_goes_with_its_hide()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        run.Facade.showBigBanner(AdPosition.BottomLeft);
        run.Settle(2);

        // Filtering by size picks out the big banner, as a simple one may be on show at the same
        // time.
        var big = run.Ads.ShownBanners.Single(b => b.Size == AdSize.MediumRectangle);
        var rect = big.Bar!.GetComponent<RectTransform>()!.CanvasRect;
        // Bottom left is the canvas origin, so the 300 by 250 rectangle starts at (0, 0).
        Assert.Equal((0f, 0f, 300f, 250f), (rect.X, rect.Y, rect.Width, rect.Height));
        Assert.Contains("Test Ad", big.Bar.GetComponentInChildren<Text>()!.Value, StringComparison.Ordinal);

        run.Facade.hideBigBanner();
        run.Settle(1);
        Assert.DoesNotContain(run.Ads.ShownBanners, b => b.Size == AdSize.MediumRectangle);
        Assert.True(run.Logged(ServicesRun.Prefixed("Hiding BigBannerAds: ")));
    }

    /// <summary>
    /// Unlike the simple banner, an early big banner request is dropped. Time is passed twice, once
    /// for the network and once for a load, so that a remembered request would have had the chance
    /// to appear.
    /// </summary>
    [Fact]
    public void The_big_banner_is_not_remembered_before_the_network_is_ready()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, adLatencyMs: 100));
        run.LoadSplash();
        run.Facade.showBigBanner(AdPosition.BottomLeft);
        run.PassTime(0.1); // the network is ready
        run.PassTime(0.1); // any banner asked for then is answered

        Assert.True(run.Logged(ServicesRun.Prefixed("SDK is not Initialized. Make sure you have called init function.")));
        Assert.DoesNotContain(run.Ads.ShownBanners, b => b.Size == AdSize.MediumRectangle);
    }
}
