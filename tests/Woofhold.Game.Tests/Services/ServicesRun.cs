using Woofhold.Engine;
using Woofhold.Game.Content.Splash;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Services;

/// <summary>
/// A headless run of the game with the local services answering at once (latency 0) on their worker
/// thread and a manual wall clock. <see cref="Settle"/> lets the worker finish and runs a frame, so
/// flag-and-poll steps happen as they would in the window. A latency is timed on the manual clock too:
/// a delayed answer arrives only when the test moves the clock past it (<see cref="PassTime"/>).
/// </summary>
internal sealed class ServicesRun : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    private readonly string? _folder;

    public ServicesRun(Func<ServiceOptions, ServiceOptions>? options = null, bool withDataFolder = false, Action<CSUtility>? configure = null,
        int? deviceMemoryMb = null, TimeSpan localOffset = default, Action<string>? prepareFolder = null)
    {
        Clock = new ManualWallClock(Start, localOffset);
        if (withDataFolder)
        {
            _folder = Path.Combine(Path.GetTempPath(), "woofhold-services-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_folder);
            prepareFolder?.Invoke(_folder);
        }
        var serviceOptions = new ServiceOptions { Clock = Clock, LatencyMs = 0, AdSeconds = 5 };
        if (options is not null) serviceOptions = options(serviceOptions);
        Host = new HeadlessHost(new HostOptions
        {
            RethrowScriptErrors = true,
            LogToConsole = false,
            DataFolder = _folder,
            DeviceMemoryMb = deviceMemoryMb,
            Services = serviceOptions,
        });
        WoofholdGame.Install(Host);
        if (configure is not null)
        {
            Host.Scenes.Register(GameScenes.Splash.Number, GameScenes.Splash.Name, scene =>
            {
                foreach (var _ in SplashSceneBuilder.Build(scene)) { }
                configure(scene.FindAnywhere("Services")!.GetComponent<CSUtility>()!);
            });
        }
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public HeadlessHost Host { get; }

    public ManualWallClock Clock { get; }

    public int MainThreadId { get; }

    public string Folder => _folder ?? throw new InvalidOperationException("This run has no data folder.");

    public PlatformServices Platform => Host.GetSystem<PlatformServices>();

    public AdNetwork Ads => Platform.Ads;

    public CSUtility Facade => CSUtility.Instance ?? throw new InvalidOperationException("No facade is loaded.");

    public EngineLog Log => Host.Log;

    /// <summary>Options that keep every other setting of <paramref name="o"/>; for tests that change a few.</summary>
    public static ServiceOptions With(ServiceOptions o, int? latencyMs = null, int? adLatencyMs = null, bool? unresponsive = null, AdKind[]? failLoad = null,
        AdKind[]? failShow = null, ServiceFailures failures = ServiceFailures.None, IReadOnlyDictionary<string, object>? remote = null,
        string? remotePath = null, string? remoteUrl = null) => new()
    {
        Clock = o.Clock,
        LatencyMs = latencyMs ?? o.LatencyMs,
        AdLatencyMs = adLatencyMs ?? o.AdLatencyMs,
        AdSeconds = o.AdSeconds,
        AdsUnresponsive = unresponsive ?? o.AdsUnresponsive,
        AdLoadFailures = failLoad ?? o.AdLoadFailures,
        AdShowFailures = failShow ?? o.AdShowFailures,
        Failures = failures | o.Failures,
        RemoteValues = remote ?? o.RemoteValues,
        RemoteConfigPath = remotePath ?? o.RemoteConfigPath,
        RemoteConfigUrl = remoteUrl ?? o.RemoteConfigUrl,
        RemoteConfigTimeoutMs = o.RemoteConfigTimeoutMs,
    };

    /// <summary>Loads the splash scene and runs its first frame.</summary>
    public void LoadSplash()
    {
        Host.Scenes.Load(GameScenes.Splash.Number);
        Host.StepThroughLoad();
    }

    /// <summary>Waits for the worker, then runs <paramref name="frames"/> frames, waiting again before each.</summary>
    public void Settle(int frames = 3)
    {
        for (int i = 0; i < frames; i++)
        {
            Assert.True(Platform.WaitUntilIdle(TimeSpan.FromSeconds(5)), "the services' worker did not go idle");
            Host.Step();
        }
    }

    /// <summary>Moves the clock on by <paramref name="seconds"/>, so answers delayed that long arrive, and settles <paramref name="frames"/> frames.</summary>
    public void PassTime(double seconds, int frames = 2)
    {
        Clock.AdvanceSeconds(seconds);
        Settle(frames);
    }

    /// <summary>Settles frame by frame until <paramref name="condition"/> holds.</summary>
    public bool SettleUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Settle(1);
        }
        return condition();
    }

    /// <summary>Loads the splash, agrees to consent and runs until the main menu is the active scene with ads loaded.</summary>
    public void StartToMenu()
    {
        LoadSplash();
        StartToMenuFromSplash();
    }

    /// <summary>From a loaded splash: agrees to consent and runs until the main menu is active with ads loaded.</summary>
    public void StartToMenuFromSplash()
    {
        Assert.True(SettleUntil(() => Platform.Consent.Dialog is not null || Host.Scenes.ActiveScene.Name == GameScenes.MainMenu.Name));
        Platform.Consent.Dialog?.AcceptButton.Click();
        Assert.True(SettleUntil(() => Host.Scenes.ActiveScene.Name == GameScenes.MainMenu.Name));
        if (Facade.EnableOpenAds && SettleUntil(() => Ads.Showing is not null, maxFrames: 60)) CloseShowingAd();
        Assert.True(SettleUntil(() => CSInterestitials.Instance!.interstitial is not null && CSRewardedVideo.Instance!.rewardedVideoAd is not null));
    }

    /// <summary>Runs past the menu's own start-up: its banner (after 1.2 s) and its loading screen (6 s), whose end shows the banner again.</summary>
    public void PastMenuStartUp()
    {
        Host.StepSeconds(6.1);
        Settle();
    }

    /// <summary>Like <see cref="StartToMenuFromSplash"/>, for runs whose interstitials never load.</summary>
    public void StartToMenuFromSplashWithoutInterstitial()
    {
        Assert.True(SettleUntil(() => Platform.Consent.Dialog is not null));
        Platform.Consent.Dialog!.AcceptButton.Click();
        Assert.True(SettleUntil(() => Host.Scenes.ActiveScene.Name == GameScenes.MainMenu.Name));
        if (SettleUntil(() => Ads.Showing is not null, maxFrames: 60)) CloseShowingAd();
    }

    /// <summary>Presses the close button of the full-screen ad on screen, if any, and lets the answers arrive.</summary>
    public void CloseShowingAd()
    {
        if (Ads.Showing is null) return;
        Ads.Showing.CloseButton.Click();
        Settle(2);
    }

    /// <summary>Lets the full-screen ad on screen play for <paramref name="seconds"/> real seconds.</summary>
    public void Watch(double seconds)
    {
        Host.StepSeconds(seconds);
        Settle(1);
    }

    public int Count(string line) => Log.Count(line);

    public bool Logged(string line) => Log.Contains(line);

    public static string Prefixed(string msg) => "CustomUtilitiesSettings: " + msg;

    public void Dispose()
    {
        Host.Dispose();
        if (_folder is not null && Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
