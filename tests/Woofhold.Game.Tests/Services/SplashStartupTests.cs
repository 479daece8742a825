/*
 * Drives a first run from the splash to the main menu, with a data folder that starts with no
 * stored consent answer. The services answer with no latency, so each stage is reached by settling
 * frames until its condition holds: consent dialog, app-open ad, menu. The accept click has to
 * come before the wait for the ad, and the ad is closed last.
 */
using Woofhold.Engine;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Services;

public sealed class SplashStartupTests
{
    [Fact]
    public void First_run_asks_for_consent_then_shows_the_start_up_ad_over_the_menu()
    {
        using var run = new ServicesRun(withDataFolder: true);
        run.LoadSplash();
        Assert.True(run.SettleUntil(() => run.Platform.Consent.Dialog is not null));
        Assert.Equal(ConsentStatus.Required, run.Platform.Consent.Status);
        Assert.Equal(GameScenes.Splash.Name, run.Host.Scenes.ActiveScene.Name);

        run.Platform.Consent.Dialog!.AcceptButton.Click();
        Assert.True(run.SettleUntil(() => run.Ads.Showing is not null));

        Assert.Equal(AdKind.AppOpen, run.Ads.Showing!.Ad.Kind);
        Assert.True(run.Ads.Showing.Ad.IsTestAd);
        Assert.True(run.SettleUntil(() => run.Host.Scenes.ActiveScene.Name == GameScenes.MainMenu.Name));
        Assert.True(run.Host.Time.Time < run.Facade.GetComponent<CSOpenAds>()!.maxWaitToShowOpenAd);
        Assert.True(File.Exists(Path.Combine(run.Folder, ConsentService.FileName)));
        Assert.True(run.Logged(ServicesRun.Prefixed("No Error in OnShowForm ")));
        Assert.True(run.Logged(ServicesRun.Prefixed("Firebase is ready")));
        Assert.True(run.Facade.OpenAdBG!.ActiveSelf);

        run.CloseShowingAd();
        Assert.False(run.Facade.OpenAdBG!.ActiveSelf);
        Assert.Equal(1, run.Platform.Analytics.Count("D0_OpenAd_Imp"));
        // The file is read only after CloseShowingAd has settled two frames, since the impression
        // must be on disk as well as in the in-memory count.
        var lines = File.ReadAllLines(Path.Combine(run.Folder, AnalyticsService.FileName));
        Assert.Contains(lines, l => l.Contains("\"event\":\"D0_OpenAd_Imp\"", StringComparison.Ordinal));
    }
}
