/*
 * Checks how remote settings travel from their source into the facade and the ad, banner and
 * review controllers, and what the game does when a stage fails. Values come from an in-memory
 * dictionary, a file in the data folder or a loopback web server; ServicesRun takes them as
 * options and applies them during start-up. Dependency check, fetch and activation can each go
 * wrong, and the tests require start-up to finish with usable values in those cases. The typed
 * reads and analytics calls on CSFirebase depend on the service being ready, so their order
 * relative to start-up matters.
 */
using Woofhold.Engine;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Services;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// Gives the facade known starting values, so that each field in the logged summary can be
    /// traced to the editor, the defaults or the remote side.
    /// </summary>
    private static void InitialEditorValues(CSUtility f)
    {
        f.EnableLogs = false;
        f.EnableTestMode = false;
        f.DoubleBannerAds = false;
        f.EnableOpenAds = true;
        f.EnableQualityControl = false;
        f.UserReviewLevelNo = 0;
        f.GetComponent<CSGooglePlayReviewManager>()!.EnableInAppReview = false;
    }

    private static Dictionary<string, object> Remote(params (string Key, object Value)[] values) => values.ToDictionary(v => v.Key, v => v.Value);

    [Fact]
    public void The_fetch_complete_line_obeys_the_remote_log_switch_and_keeps_its_missing_blanks()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, remote: Remote(("SDKEnableLogs", true))), configure: InitialEditorValues);
        run.StartToMenu();

        // Logs are off in the editor values, so this line can appear only if the remote switch was
        // applied before it was written. The review level of 5 comes from neither the editor value
        // 0 nor the remote dictionary, which holds just the log switch. The text is matched
        // exactly, missing blanks included.
        Assert.True(run.Logged(ServicesRun.Prefixed(
            "FirebaseFetchData:Complete: EnableLogs:True TestMode:False MoreBanner: False MultipleOpenAds: True QC: False OAds:True" +
            "AdTimer: 30S isBannerAdaptiveTrue enableFirebaseLogs:True maxWaitToShowOpenAd:7 EnableReview:FalseUserReviewLevelNo:5")));
        Assert.True(run.Facade.EnableLogs);
        Assert.Equal(5, run.Facade.UserReviewLevelNo);
    }

    [Fact]
    public void Remote_values_reach_the_facade_and_the_controllers()
    {
        // The review switch is sent as the text "false" and the banner switch as a real boolean,
        // so both forms have to be understood.
        using var run = new ServicesRun(o => ServicesRun.With(o, remote: Remote(("SDK_adTimerInter", 45), ("SDKisBannerAdaptive", false),
            ("SDKMultipleOpenAds", false), ("SDKEnableInAppReview", "false"), ("UserReviewLevelNo", 9))));
        run.StartToMenu();

        Assert.Equal(45, run.Facade.adTimerInter);
        Assert.False(CSBanners.Instance!.isBannerAdaptive);
        Assert.False(CSOpenAds.Instance!.ShowMultipleOpenAds);
        Assert.False(CSGooglePlayReviewManager.Instance!.EnableInAppReview);
        Assert.Equal(9, run.Facade.UserReviewLevelNo);
    }

    [Fact]
    public void With_fetching_off_the_service_is_ready_for_analytics_no_fetch_is_made_and_the_start_up_ad_still_comes()
    {
        // Turning off fetching must not turn off the service: analytics still counts the probe
        // event, while the fetch time stays null and no fetch line is logged.
        using var run = new ServicesRun(configure: f => f.GetValuesFromFirebase = false);
        run.StartToMenu();
        CSFirebase.Instance.logSimpleEvent("ProbeEvent");

        Assert.True(run.Logged(ServicesRun.Prefixed("Firebase is ready")));
        Assert.Null(run.Platform.RemoteConfig.LastFetchUtc);
        Assert.DoesNotContain(run.Log.Lines, l => l.Text.Contains("FirebaseFetchData", StringComparison.Ordinal));
        Assert.Equal(1, run.Platform.Analytics.Count("ProbeEvent"));
        Assert.True(CSOpenAds.Instance!.openAdIsShownOnceOnStart);
    }

    /// <summary>
    /// The three cases fail at different stages: no file at all, JSON cut off in the middle of a
    /// value, and valid JSON whose top level is an array. Each needs its own reason in the warning.
    /// </summary>
    [Theory]
    [InlineData(null, "was not found")]
    [InlineData("{ \"SDKEnableLogs\": tru", "is not valid JSON")]
    [InlineData("[1, 2, 3]", "does not hold a JSON object")]
    public void A_missing_or_malformed_remote_file_is_a_failed_fetch_that_still_completes_the_start_up(string? content, string why)
    {
        using var run = new ServicesRun(withDataFolder: true, prepareFolder: folder =>
        {
            // The null case writes nothing, which leaves the data folder without the file.
            if (content is not null) File.WriteAllText(Path.Combine(folder, RemoteConfigService.FileName), content);
        });
        run.StartToMenu();

        Assert.Contains(run.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Remote configuration: the fetch failed: ", StringComparison.Ordinal)
            && l.Text.Contains(why, StringComparison.Ordinal));
        // The completion line is still written after a failed fetch, and the start-up ad shows, so
        // a bad file cannot strand the player on the splash.
        Assert.Contains(run.Log.Lines, l => l.Text.StartsWith(ServicesRun.Prefixed("FirebaseFetchData:Complete: "), StringComparison.Ordinal));
        Assert.True(CSOpenAds.Instance!.openAdIsShownOnceOnStart);
    }

    [Fact]
    public void A_remote_file_in_the_data_folder_is_read()
    {
        // An entry of an unsupported kind is dropped alone, with a line naming it; the number and
        // the boolean beside it still take effect.
        using var run = new ServicesRun(withDataFolder: true, prepareFolder: folder =>
            File.WriteAllText(Path.Combine(folder, RemoteConfigService.FileName), "{ \"SDK_adTimerInter\": 12, \"SDKDoubleBannerAds\": true, \"Nested\": {} }"));
        run.StartToMenu();

        Assert.Equal(12, run.Facade.adTimerInter);
        Assert.True(run.Facade.canShowDoubleBanners());
        Assert.True(run.Logged("Remote configuration: 'Nested' in " + Path.Combine(run.Folder, RemoteConfigService.FileName) + " is not a boolean, number or string; ignored."));
    }

    [Fact]
    public void A_failed_activation_still_lets_the_start_up_ad_show_and_the_splash_end()
    {
        // The remote gap of 3 is fetched but never activated, so the facade must still hold 30
        // below, and the completion summary is not logged.
        using var run = new ServicesRun(o => ServicesRun.With(o, failures: ServiceFailures.RemoteActivation, remote: Remote(("SDK_adTimerInter", 3))));
        run.StartToMenu();

        Assert.Contains(run.Log.Lines, l => l.Text.StartsWith(ServicesRun.Prefixed("Remote values could not be activated: "), StringComparison.Ordinal));
        Assert.DoesNotContain(run.Log.Lines, l => l.Text.Contains("FirebaseFetchData", StringComparison.Ordinal));
        Assert.Equal(30, run.Facade.adTimerInter);
        Assert.True(CSOpenAds.Instance!.openAdIsShownOnceOnStart);
        Assert.Equal(GameScenes.MainMenu.Name, run.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_failed_dependency_check_writes_an_error_and_goes_on_with_the_editor_values()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, failures: ServiceFailures.RemoteDependencies));
        run.StartToMenu();
        // With the service unavailable, a typed read hands back the caller's own fallback. The
        // value 99 is used because it differs from the default gap of 30, which shows where the
        // answer came from.
        long read = CSFirebase.Instance.getRemoteLong("SDK_adTimerInter", 99);

        Assert.Contains(run.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "Could not resolve all Firebase dependencies: Unavailable");
        // The failed check also clears the fetch switch, so later code sees the service as off and
        // keeps the editor values.
        Assert.False(run.Facade.GetValuesFromFirebase);
        Assert.False(CSFirebase.Instance.canUseFirebase());
        Assert.Equal(99, read);
        Assert.True(CSOpenAds.Instance!.openAdIsShownOnceOnStart);
        CSFirebase.Instance.logSimpleEvent("ProbeEvent");
        // The event is dropped, not queued, and a log line says so.
        Assert.Equal(0, run.Platform.Analytics.Count("ProbeEvent"));
        Assert.True(run.Logged(ServicesRun.Prefixed("Firebase is not Ready to use for Analytics.")));
    }

    /// <summary>
    /// An empty value must not lose the event: it is recorded once without a parameter, while
    /// "menu" is recorded with the name "screen".
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("menu", true)]
    public void A_parameterized_event_with_an_empty_value_is_logged_bare_and_silently(string value, bool withParameter)
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        CSFirebase.Instance.logParameterizedEvent("ScreenOpened", "screen", value);

        var logged = Assert.Single(run.Platform.Analytics.Events, e => e.Name == "ScreenOpened");
        Assert.Equal(withParameter ? "screen" : null, logged.ParameterName);
        Assert.Equal(withParameter, run.Logged(ServicesRun.Prefixed("FBEvent Loged Parameterized: ScreenOpened screen menu")));
    }

    [Fact]
    public void Typed_reads_before_the_service_is_ready_return_the_callers_default_without_a_line()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, remote: Remote(("Speed", 3), ("Ratio", 0.25), ("Greeting", "hi"), ("Fast", true))));
        // Stopping at the splash keeps the service short of ready. The remote dictionary does hold
        // Speed and Greeting, so getting 42 and "none" proves that the readiness check comes
        // before the lookup.
        run.LoadSplash();
        var firebase = CSFirebase.Instance;

        Assert.Equal(42, firebase.getRemoteLong("Speed", 42));
        Assert.Equal("none", firebase.getValueString("Greeting", "none"));
        Assert.DoesNotContain(run.Log.Lines, l => l.Text.Contains("Getting Remote Value", StringComparison.Ordinal));

        run.StartToMenuFromSplash();
        Assert.Equal(3, firebase.getRemoteLong("Speed", 42));
        Assert.Equal(0.25, firebase.getValueDouble("Ratio", 1.5));
        Assert.Equal("hi", firebase.getValueString("Greeting", "none"));
        Assert.True(firebase.getRemoteValuebool("Fast", false));
        Assert.True(run.Logged(ServicesRun.Prefixed("Getting Remote Value for Key: Speed Value:3")));
        Assert.True(run.Logged(ServicesRun.Prefixed("Getting Remote Value for Key: Ratio Value:1.5")));
    }

    [Fact]
    public void Custom_remote_defaults_are_added_only_once_the_defaults_exist()
    {
        using var run = new ServicesRun();
        run.LoadSplash();
        // On the splash the defaults dictionary has not been created, so the addition is refused
        // with a log line. The same call after start-up finds the dictionary and stores the key.
        CSFirebase.Instance.addCustomRemoteValuesToDefaults(d => d["GameKey"] = 1);
        Assert.True(run.Logged(ServicesRun.Prefixed("CustomRemote Funtion is Null, is this intentional?")));

        run.StartToMenuFromSplash();
        CSFirebase.Instance.addCustomRemoteValuesToDefaults(d => d["GameKey"] = 1);
        Assert.True(run.Logged(ServicesRun.Prefixed("CustomRemoteValuesAdded")));
        Assert.Equal(1, CSFirebase.Instance.defaults!["GameKey"]);
    }

    [Fact]
    public void A_remote_interstitial_gap_of_zero_opens_the_gate_right_after_another_ad()
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, remote: Remote(("SDK_adTimerInter", 0))));
        run.StartToMenu();
        // Start-up has just shown an ad. With a gap of zero, moving the clock a hundredth of a
        // second past it is enough, where the default would demand 30 seconds.
        run.Clock.AdvanceSeconds(0.01);

        Assert.True(run.Facade.ShowInterestitial());
    }

    [Fact]
    public void Values_from_a_configuration_server_tune_the_interstitial_interval_and_the_review_level()
    {
        // The server gives the same JSON to whatever path is requested.
        using var server = new Woofhold.Engine.Tests.Support.LoopbackHttpServer(_ =>
            new(200, """{ "SDK_adTimerInter": 45, "UserReviewLevelNo": 2, "SDKEnableLogs": true }"""));
        // The data folder is needed as well as the address, because a fetched configuration is
        // also written to a cache file there.
        using var run = new ServicesRun(o => ServicesRun.With(o, remoteUrl: new Uri(server.Url, "config").AbsoluteUri), withDataFolder: true);
        run.StartToMenu();
        // The answer comes over the network, off the services' worker: give it real time to arrive.
        var until = DateTime.UtcNow.AddSeconds(10);
        // Settle lets the services handle an answer that has arrived. The ten-second limit keeps a
        // lost answer from hanging the test; the assertions below then fail instead.
        while (!run.Log.Lines.Any(l => l.Text.Contains("FirebaseFetchData:Complete", StringComparison.Ordinal)) && DateTime.UtcNow < until)
        {
            Thread.Sleep(10);
            run.Settle(1);
        }

        Assert.Equal(45, run.Facade.adTimerInter);
        Assert.Equal(2, run.Facade.UserReviewLevelNo);
        Assert.Contains(run.Log.Lines, l => l.Text.Contains("AdTimer: 45S", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(run.Folder, "remote-config-cache.json")));
    }
}
