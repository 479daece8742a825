using Woofhold.Engine;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Services;

/// <summary>
/// With the player's consent stored, the start-up's independent waits overlap: the remote fetch goes out
/// with the consent update and the app-open ad as soon as consent is known, while the layer's own lines,
/// events and ads keep their order.
/// </summary>
public sealed class StartupOverlapTests
{
    private const int ServiceLatencyMs = 250;
    private const int AdLatencyMs = 400;

    private static ServicesRun StoredConsentRun(AdKind[]? failLoad = null, IReadOnlyDictionary<string, object>? remote = null) => new(
        o => ServicesRun.With(o, latencyMs: ServiceLatencyMs, adLatencyMs: AdLatencyMs, failLoad: failLoad, remote: remote),
        withDataFolder: true,
        prepareFolder: folder => File.WriteAllText(Path.Combine(folder, ConsentService.FileName),
            """{ "status": "Obtained", "personalisedAds": true, "answeredUtc": "2025-03-01T10:00:00Z" }"""));

    private static string Active(ServicesRun run) => run.Host.Scenes.ActiveScene.Name;

    // Runs the services' clock on in 50 ms steps until the splash is left; the wall-clock milliseconds it took.
    private static int MillisecondsToLeaveSplash(ServicesRun run)
    {
        run.LoadSplash();
        int ms = 0;
        while (Active(run) == GameScenes.Splash.Name && ms < 5000)
        {
            run.PassTime(0.05);
            ms += 50;
        }
        return ms;
    }

    // The first line that starts with the given text (the fetch's line ends with the values it read).
    private static int IndexOf(ServicesRun run, string line)
    {
        var lines = run.Log.Lines;
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].Text.StartsWith(line, StringComparison.Ordinal)) return i;
        return -1;
    }

    private static void AssertInOrder(ServicesRun run, params string[] messages)
    {
        var at = messages.Select(m => IndexOf(run, ServicesRun.Prefixed(m))).ToArray();
        Assert.All(at, i => Assert.True(i >= 0, "a start-up line is missing: " + string.Join(" | ", messages)));
        Assert.Equal(at.Order(), at);
    }

    [Fact]
    public void The_splash_waits_for_the_longest_chain_not_the_sum_and_the_start_up_ad_still_shows()
    {
        using var run = StoredConsentRun();

        int ms = MillisecondsToLeaveSplash(run);

        // The consent update and form (500 ms) outlast the ad (400 ms, asked for at once on the stored
        // answer) and the fetch (250 ms, sent with the consent update). One after another (consent, form,
        // dependencies, defaults, fetch, activation, then the ad) it was 1,900 ms.
        Assert.InRange(ms, 2 * ServiceLatencyMs, 2 * ServiceLatencyMs + 150);
        Assert.Equal(GameScenes.MainMenu.Name, Active(run));
        run.Host.StepSeconds(0.3);
        run.PassTime(AdLatencyMs / 1000.0);
        Assert.NotNull(run.Ads.Showing);
        Assert.Equal(AdKind.AppOpen, run.Ads.Showing!.Ad.Kind);
        Assert.Equal(1, run.Ads.LoadRequestCount(AdKind.AppOpen));
        AssertInOrder(run, "Start Method Called.", "Firebase is ready", "FirebaseFetchData:Complete:", "Call sent to load OpenAds.",
            "Loading Open Ads. ", "Open Ad Show call Started.", "Test OpenAdInternal", "Displayed app open ad");
        Assert.Equal(1, run.Platform.Analytics.Count("D0_OpenAd_Imp"));
    }

    [Fact]
    public void A_failing_start_up_ad_is_reported_once_after_the_load_call_and_the_splash_is_left()
    {
        using var run = StoredConsentRun(failLoad: [AdKind.AppOpen]);

        int ms = MillisecondsToLeaveSplash(run);

        Assert.True(ms < 1000, $"the splash took {ms} ms to leave");
        Assert.Equal(1, run.Ads.LoadRequestCount(AdKind.AppOpen));
        Assert.Equal(1, run.Count(ServicesRun.Prefixed("Failed to load the open ad. (reason: {0}) Loading failed on purpose (app-open loads are set to fail).")));
        AssertInOrder(run, "FirebaseFetchData:Complete:", "Loading Open Ads. ", "Failed to load the open ad. (reason: {0}) Loading failed on purpose (app-open loads are set to fail).");
        run.Settle(10);
        Assert.Null(run.Ads.Showing);
    }

    [Fact]
    public void Open_ads_switched_off_remotely_show_no_ad_even_though_one_was_asked_for_early()
    {
        using var run = StoredConsentRun(remote: new Dictionary<string, object> { ["SDKEnableOpenAds"] = false });

        MillisecondsToLeaveSplash(run);
        run.PassTime(1.0, frames: 30);

        Assert.Equal(GameScenes.MainMenu.Name, Active(run));
        Assert.True(run.Logged(ServicesRun.Prefixed("Open Ads are disabled. Cannot Show.")));
        Assert.False(run.Logged(ServicesRun.Prefixed("Loading Open Ads. ")));
        Assert.Null(run.Ads.Showing);
        Assert.Null(run.Facade.GetComponent<CSOpenAds>()!.Openad);
        Assert.Equal(0, run.Platform.Analytics.Count("D0_OpenAd_Imp"));
    }
}
