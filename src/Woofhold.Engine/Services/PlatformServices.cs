using System.Collections.Concurrent;

namespace Woofhold.Engine;

/// <summary>
/// The local stand-ins for the platform's services: the ad network, user consent, remote
/// configuration, analytics, the review prompt and local notifications. They answer on their own worker thread after a
/// configurable latency, like the real thing, and draw their screens (ads, the consent form, the
/// rating sheet) on one overlay canvas above the game that survives scene loads.
/// Get it on the main thread with <c>host.GetSystem&lt;PlatformServices&gt;()</c>; the services it hands out
/// may then be called from any thread.
/// </summary>
public sealed class PlatformServices : EngineSystem
{
    /// <summary>Sorting order of the overlay canvas: above every canvas of the game.</summary>
    public const int OverlaySortingOrder = 30000;

    private readonly ConcurrentQueue<Action> _mainQueue = new();
    private readonly ConcurrentQueue<Exception> _workerErrors = new();
    private ServiceWorker? _worker;
    private AdNetwork? _ads;
    private ConsentService? _consent;
    private RemoteConfigService? _remote;
    private AnalyticsService? _analytics;
    private ReviewService? _review;
    private LocalNotificationService? _notifications;
    private ServiceEndpoints? _endpoints;
    private HttpClient? _http;
    private SceneObject? _overlay;
    private int _mainThreadId = Environment.CurrentManagedThreadId;

    public override int Order => -200;

    public ServiceOptions Options => Host.Options.Services;

    public IWallClock Clock => Options.Clock;

    /// <summary>Where the services keep their files; null keeps everything in memory.</summary>
    public string? DataFolder => Host.DataFolder;

    public EngineLog Log => Host.Log;

    public ServiceWorker Worker
    {
        get
        {
            if (_worker is null)
            {
                // Under a manual clock the latencies follow it too, so a headless run decides when a
                // delayed answer arrives instead of racing the machine's time.
                _worker = Clock is ManualWallClock manual ? new ServiceWorker(manual) : new ServiceWorker();
                _worker.ThreadStarted += Host.AdoptThread;
                _worker.AnswerFailed += e => _workerErrors.Enqueue(e);
            }
            return _worker;
        }
    }

    public AdNetwork Ads => _ads ??= new AdNetwork(this);

    public ConsentService Consent => _consent ??= new ConsentService(this);

    public RemoteConfigService RemoteConfig => _remote ??= new RemoteConfigService(this);

    public AnalyticsService Analytics => _analytics ??= new AnalyticsService(this);

    public ReviewService Review => _review ??= new ReviewService(this);

    /// <summary>The real endpoints of this run, if any (read once).</summary>
    public ServiceEndpoints Endpoints => _endpoints ??= ServiceEndpoints.Load(DataFolder, Options, Log);

    /// <summary>The services' HTTP client; each request sets its own time limit.</summary>
    internal HttpClient Http => LazyInitializer.EnsureInitialized(ref _http, () => new HttpClient
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = 1 << 20,
    });

    /// <summary>Local notifications; main thread only.</summary>
    public LocalNotificationService Notifications => _notifications ??= new LocalNotificationService(this);

    /// <summary>True on the thread that runs the game's frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame (at once when already on it and not told otherwise).</summary>
    public void RunOnMainThread(Action action, bool evenIfOnMainThread = false)
    {
        if (IsMainThread && !evenIfOnMainThread) action();
        else _mainQueue.Enqueue(action);
    }

    /// <summary>Blocks until the worker has no answer waiting that is due; false after <paramref name="timeout"/> (tests).</summary>
    public bool WaitUntilIdle(TimeSpan? timeout = null) => _worker is null || _worker.WaitUntilIdle(timeout ?? TimeSpan.FromSeconds(5));

    /// <summary>The layer of the services' overlay canvas that banners are drawn on, under the full-screen layer.</summary>
    internal Transform BannerLayer => OverlayLayer(0);

    /// <summary>The layer full-screen ads, the consent form and the rating sheet are drawn on, above every banner.</summary>
    internal Transform ScreenLayer => OverlayLayer(1);

    // A full-screen canvas above the game, kept across loads, with the banner layer first (drawn under) and the screen layer last.
    private Transform OverlayLayer(int index)
    {
        if (_overlay is null || _overlay.IsDestroyed)
        {
            _overlay = new SceneObject(Host, "PlatformOverlay");
            var canvas = _overlay.AddComponent<Canvas>();
            canvas.SortingOrder = OverlaySortingOrder;
            _overlay.AddComponent<RectTransform>().Stretch();
            foreach (var name in new[] { "Banners", "Screens" })
                new SceneObject(Host, name, _overlay.Transform).AddComponent<RectTransform>().Stretch();
            _overlay.KeepAcrossLoads();
        }
        return _overlay.Transform.GetChild(index);
    }

    protected internal override void BeforeFrame()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        while (_workerErrors.TryDequeue(out var error))
        {
            if (Host.RethrowScriptErrors) throw new InvalidOperationException("A service answer failed on the worker thread.", error);
            Log.Error($"A service answer failed on the worker thread: {error}");
        }
        int count = _mainQueue.Count;
        for (int i = 0; i < count && _mainQueue.TryDequeue(out var action); i++) action();
    }

    protected internal override void Frame()
    {
        _ads?.Frame(Host.Time.UnscaledDeltaTime);
        _notifications?.Frame();
    }

    protected internal override void Shutdown()
    {
        _worker?.Dispose();
        _analytics?.Close();
        _http?.Dispose();
    }
}
