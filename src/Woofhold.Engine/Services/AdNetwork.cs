using System.Globalization;

namespace Woofhold.Engine;

/// <summary>
/// The local ad network. It serves banners, interstitials, rewarded videos, rewarded interstitials and
/// app-open ads for any unit id, answering loads on the services' worker thread after the latency of
/// <see cref="Settings"/> and filling them at its fill rate. Banners are drawn as labelled bars at their
/// positions and sizes; full-screen ads as an overlay with a countdown, a close button and an
/// advertiser's button. Rewarded kinds grant their reward only when watched to the end.
/// </summary>
public sealed class AdNetwork
{
    private readonly PlatformServices _services;
    private readonly Random _random;
    private readonly List<BannerView> _banners = new();
    private readonly List<BannerView> _bannersThisFrame = new();
    private readonly int[] _loadRequests = new int[Enum.GetValues<AdKind>().Length];
    private volatile bool _initialized;

    internal AdNetwork(PlatformServices services)
    {
        _services = services;
        Settings = AdSettings.Load(services.DataFolder, services.Options, services.Log);
        _random = Settings.Seed is int seed ? new Random(seed) : new Random();
    }

    public AdSettings Settings { get; }

    public bool IsInitialized => _initialized;

    /// <summary>The full-screen ad on screen, if any (main thread).</summary>
    public FullScreenAdScreen? Showing { get; private set; }

    /// <summary>Banners drawn on screen now, oldest first (main thread).</summary>
    public IReadOnlyList<BannerView> ShownBanners
    {
        get
        {
            lock (_banners) return _banners.Where(b => b.Bar is { IsDestroyed: false }).ToList();
        }
    }

    /// <summary>How many loads of <paramref name="kind"/> were asked for in this run.</summary>
    public int LoadRequestCount(AdKind kind) => Volatile.Read(ref _loadRequests[(int)kind]);

    /// <summary>Starts the network; <paramref name="onComplete"/> is called on the worker.</summary>
    public void Initialize(Action<AdInitStatus> onComplete)
    {
        Answer(() =>
        {
            _initialized = true;
            _services.Log.Info($"Ad network: ready (latency {Settings.LatencyMs} ms, fill rate {Settings.FillRate.ToString(CultureInfo.InvariantCulture)}).");
            onComplete(new AdInitStatus(true, "Local ad network ready."));
        });
    }

    /// <summary>The full-width anchored adaptive banner size for the screen as it is now.</summary>
    public AdSize AnchoredAdaptiveSize(ScreenOrientation orientation)
    {
        var overlay = _services.BannerLayer.Owner.GetComponentInParent<Canvas>();
        float height = overlay?.Size.Y ?? 720f;
        return AdSize.AnchoredAdaptive(orientation, height);
    }

    public BannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var view = new BannerView(this, unitId ?? "", size, position);
        lock (_banners) _banners.Add(view);
        return view;
    }

    public void LoadInterstitial(string unitId, AdRequest request, Action<InterstitialAd?, AdError?> answer) =>
        LoadFullScreen(AdKind.Interstitial, unitId, request, () => new InterstitialAd(this, unitId), answer);

    public void LoadRewarded(string unitId, AdRequest request, Action<RewardedAd?, AdError?> answer) =>
        LoadFullScreen(AdKind.Rewarded, unitId, request, () => new RewardedAd(this, unitId), answer);

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> answer) =>
        LoadFullScreen(AdKind.RewardedInterstitial, unitId, request, () => new RewardedInterstitialAd(this, unitId), answer);

    public void LoadAppOpen(string unitId, AdRequest request, Action<AppOpenAd?, AdError?> answer) =>
        LoadFullScreen(AdKind.AppOpen, unitId, request, () => new AppOpenAd(this, unitId), answer);

    private void LoadFullScreen<T>(AdKind kind, string unitId, AdRequest request, Func<T> make, Action<T?, AdError?> answer) where T : FullScreenAd
    {
        Interlocked.Increment(ref _loadRequests[(int)kind]);
        Answer(() =>
        {
            if (Ignores(kind, request)) return;
            var error = Decide(kind, unitId);
            if (error is null) answer(make(), null);
            else answer(null, error);
        });
    }

    internal void LoadBanner(BannerView view, AdRequest request, int generation)
    {
        Interlocked.Increment(ref _loadRequests[(int)AdKind.Banner]);
        Answer(() =>
        {
            if (!view.IsCurrent(generation) || Ignores(AdKind.Banner, request)) return;
            var error = Decide(AdKind.Banner, view.UnitId);
            if (error is not null)
            {
                view.RaiseLoadFailed(error);
                return;
            }
            view.MarkLoaded();
            view.RaiseLoaded();
            view.RaisePaid(ValueOf(AdKind.Banner));
        });
    }

    private bool Ignores(AdKind kind, AdRequest request)
    {
        if (!Settings.Unresponsive) return false;
        _services.Log.Info($"Ad network: {AdKindNames.NameOf(kind)} request {request.Number} left unanswered (unresponsive).");
        return true;
    }

    // Runs on the worker, the only thread that draws from the random source.
    private AdError? Decide(AdKind kind, string unitId)
    {
        if (!_initialized) return new AdError("The ad network is not initialized yet.");
        if (string.IsNullOrWhiteSpace(unitId)) return new AdError("The ad unit id is empty.");
        if (Settings.FailLoad.Contains(kind)) return new AdError($"Loading failed on purpose ({AdKindNames.NameOf(kind)} loads are set to fail).");
        if (_random.NextDouble() >= Settings.FillRate) return new AdError("No fill: the network had no ad for this request.");
        return null;
    }

    internal static AdValue ValueOf(AdKind kind) => new("USD", kind switch
    {
        AdKind.Banner => 1_200,
        AdKind.Interstitial => 9_500,
        AdKind.Rewarded => 15_000,
        AdKind.RewardedInterstitial => 12_000,
        _ => 7_000,
    });

    internal void Present(FullScreenAd ad, Action<AdReward>? onReward)
    {
        if (!ad.TryMarkShown())
        {
            Answer(() => ad.RaiseFailedToShow(new AdError("The ad was already shown or has been destroyed.")));
            return;
        }
        if (Settings.FailShow.Contains(ad.Kind))
        {
            Answer(() => ad.RaiseFailedToShow(new AdError($"Showing failed on purpose ({AdKindNames.NameOf(ad.Kind)} shows are set to fail).")));
            return;
        }
        _services.RunOnMainThread(() => Open(ad, onReward));
    }

    private void Open(FullScreenAd ad, Action<AdReward>? onReward)
    {
        if (Showing is not null)
        {
            Answer(() => ad.RaiseFailedToShow(new AdError("Another full-screen ad is already on screen.")));
            return;
        }
        Showing = new FullScreenAdScreen(this, _services.ScreenLayer, ad, onReward, Settings.FullScreenSeconds);
        _services.Log.Info($"Ad network: showing {AdKindNames.NameOf(ad.Kind)} ad for {ad.UnitId}.");
        Answer(() =>
        {
            ad.RaiseOpened();
            ad.RaiseImpression();
            ad.RaisePaid(ValueOf(ad.Kind));
        });
    }

    internal void OnRewardEarned(FullScreenAd ad, Action<AdReward> onReward) => Answer(() =>
    {
        if (!ad.IsDestroyed) onReward(new AdReward("reward", 1));
    });

    internal void OnClicked(FullScreenAd ad) => Answer(ad.RaiseClicked);

    internal void OnScreenClosed(FullScreenAdScreen screen)
    {
        if (Showing == screen) Showing = null;
        Answer(screen.Ad.RaiseClosed);
    }

    internal void OnBannerPressed(BannerView view) => Answer(() =>
    {
        view.RaiseOpened();
        view.RaiseClosed();
    });

    private void Answer(Action answer) => _services.Worker.Post(Settings.LatencyMs, answer);

    /// <summary>Main thread, once per frame: draws newly loaded banners, removes destroyed ones, runs the countdown.</summary>
    internal void Frame(float realDelta)
    {
        // A copy taken under the lock into a list kept for the purpose: banners come and go on other threads.
        _bannersThisFrame.Clear();
        lock (_banners) _bannersThisFrame.AddRange(_banners);
        foreach (var view in _bannersThisFrame)
        {
            if (view.IsDestroyed)
            {
                if (view.Bar is not null) SceneObject.Destroy(view.Bar);
                view.Bar = null;
                lock (_banners) _banners.Remove(view);
            }
            else if (view.IsLoaded && (view.Bar is null || view.Bar.IsDestroyed))
            {
                view.Bar = BuildBar(view);
            }
        }
        Showing?.Tick(realDelta);
    }

    // Apart from the loop above: a closure over the loop's banner would be made on every pass, built or not.
    private SceneObject BuildBar(BannerView view) => BannerBar.Build(_services.BannerLayer, view, () => OnBannerPressed(view));
}
