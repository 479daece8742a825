/*
 * Exercises the simulated ad network through a ServiceHost: loading, banners, and full-screen ads
 * from show to close. Ready gives a host whose network is initialized and answers without delay,
 * and Load turns the callback of a load method into a returned pair. Answers and screen changes
 * arrive while the host settles, so each test settles after an action before it looks at the
 * result. Once shown, an ad is followed through its events and through the Showing property.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Services;

public sealed class AdNetworkTests
{
    /// <summary>
    /// Options passed in replace the default ones entirely, so a caller has to set LatencyMs to 0
    /// again itself. The caller also disposes the host.
    /// </summary>
    private static ServiceHost Ready(ServiceOptions? options = null)
    {
        var run = new ServiceHost(options ?? new ServiceOptions { LatencyMs = 0 });
        run.Services.Ads.Initialize(_ => { });
        run.Settle(1);
        return run;
    }

    /// <summary>
    /// Takes the load method as a delegate, so one helper serves each ad type. The callback fills
    /// the captured pair during the settle; if no answer came in time, both halves would still be
    /// null.
    /// </summary>
    private static (T? Ad, AdError? Error) Load<T>(ServiceHost run, Action<string, AdRequest, Action<T?, AdError?>> load, string unit) where T : class
    {
        (T?, AdError?) answer = (null, null);
        load(unit, new AdRequest(), (ad, error) => answer = (ad, error));
        run.Settle(1);
        return answer;
    }

    [Fact]
    public void Loads_before_initialization_fail_and_an_empty_fill_rate_never_fills()
    {
        // Built without Ready, so that Initialize has not been called.
        using var early = new ServiceHost();
        var (_, notReady) = Load<InterstitialAd>(early, early.Services.Ads.LoadInterstitial, AdTestUnits.Interstitial);
        Assert.Equal("The ad network is not initialized yet.", notReady!.Message);

        using var dry = Ready(new ServiceOptions { LatencyMs = 0, AdFillRate = 0 });
        var (ad, noFill) = Load<RewardedAd>(dry, dry.Services.Ads.LoadRewarded, AdTestUnits.Rewarded);
        Assert.Null(ad);
        Assert.StartsWith("No fill", noFill!.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The figures fit a canvas of 1280 by 720 with y counted from the bottom: centred x is (1280 -
    /// 320) / 2 = 480, the right edge 1280 - 320 = 960, the top 720 - 50 = 670 and the middle 670 /
    /// 2 = 335.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 480f, 670f)]
    [InlineData(AdPosition.Bottom, 480f, 0f)]
    [InlineData(AdPosition.TopLeft, 0f, 670f)]
    [InlineData(AdPosition.BottomRight, 960f, 0f)]
    [InlineData(AdPosition.Center, 480f, 335f)]
    public void A_loaded_banner_is_drawn_at_its_position_and_size(AdPosition position, float x, float y)
    {
        using var run = Ready();
        var view = run.Services.Ads.CreateBanner("woofhold/banner", AdSize.Banner, position);
        view.LoadAd(new AdRequest());
        run.Settle(2);

        var rect = view.Bar!.GetComponent<RectTransform>()!.CanvasRect;
        Assert.Equal((x, y, 320f, 50f), (rect.X, rect.Y, rect.Width, rect.Height));
        Assert.Equal("Ad - Banner 320x50", view.Bar.GetComponentInChildren<Text>()!.Value);

        view.Destroy();
        run.Settle(1);
        Assert.Empty(run.Services.Ads.ShownBanners);
    }

    [Fact]
    public void A_full_screen_ad_blocks_the_game_counts_down_and_closes_with_a_click_on_its_button()
    {
        using var run = Ready(new ServiceOptions { LatencyMs = 0, AdSeconds = 3 });
        var (ad, _) = Load<InterstitialAd>(run, run.Services.Ads.LoadInterstitial, AdTestUnits.Interstitial);
        var events = new List<string>();
        ad!.Opened += () => events.Add("opened");
        ad.Paid += v => events.Add("paid " + v.CurrencyCode);
        ad.Closed += () => events.Add("closed");

        ad.Show();
        run.Settle(1);
        var screen = run.Services.Ads.Showing!;
        Assert.Equal("Ad ends in 3 s", screen.CountdownText);
        // The hit lands on the ad's root object, so a click at that point does not get through to
        // the game below.
        Assert.Equal(screen.Root, run.Host.GetSystem<UiSystem>().HitTest(new Vector2(640, 700))!.Owner);
        // A little more than the 3 seconds set in AdSeconds, so the countdown is over.
        run.Host.StepSeconds(3.1);
        Assert.Equal("Ad finished - close to continue", screen.CountdownText);

        var close = screen.CloseButton.GetComponent<RectTransform>()!;
        var canvas = close.Canvas!;
        // CanvasRect is in canvas units while Click takes a screen point, hence the conversion.
        run.Host.Click(canvas.CanvasToScreen(close.CanvasRect.Center));
        run.Settle(1);

        Assert.Null(run.Services.Ads.Showing);
        Assert.True(screen.Root.IsDestroyed);
        Assert.Equal(new[] { "opened", "paid USD", "closed" }, events);
        // An ad is good for one showing; after closing, another has to be loaded.
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void A_second_full_screen_ad_cannot_show_over_the_first()
    {
        using var run = Ready();
        var (first, _) = Load<InterstitialAd>(run, run.Services.Ads.LoadInterstitial, AdTestUnits.Interstitial);
        // Another kind of ad on purpose: the limit of one on screen holds across kinds, not just
        // within one.
        var (second, _) = Load<AppOpenAd>(run, run.Services.Ads.LoadAppOpen, AdTestUnits.AppOpen);
        AdError? refused = null;
        second!.FailedToShow += e => refused = e;

        first!.Show();
        run.Settle(1);
        // The refusal comes through the FailedToShow event and not as an exception, so the handler
        // has to be in place before this call.
        second.Show();
        run.Settle(1);

        Assert.Equal(AdKind.Interstitial, run.Services.Ads.Showing!.Ad.Kind);
        Assert.Equal("Another full-screen ad is already on screen.", refused!.Message);
    }
}
