using System.Globalization;
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Services;

/// <summary>
/// App-open ads: one over the splash while the main menu loads behind it, and more when the player
/// comes back to the game. It also decides when the splash is left: as soon as the start-up ad shows,
/// as soon as none can come, and at the latest <see cref="maxWaitToShowOpenAd"/> seconds after the splash
/// started. Everything that follows an ad network answer is done from the per-frame step, through flags.
/// </summary>
public sealed class CSOpenAds : ServiceScript
{
    public AppOpenAd? Openad;
    public volatile bool isShowingOpenAd;
    public volatile bool OpenAdDismissed;
    public AdRequest? openAdRequest;
    public int CurrentOpenAdID = 1;
    public string _OpenAdID = "";
    public bool ShowMultipleOpenAds = true;
    public DateTime loadTime;
    public volatile bool openAdIsShownOnceOnStart;
    public float maxWaitToShowOpenAd = 7;
    public Sequence? AdWaitCoroutine;
    public bool showOpenAds3rdPartyDependancy = true;
    public volatile bool CallFromFirebase_StartOpenAdFuntionality;
    public volatile bool flg_LoadOpenAd;
    public volatile bool flg_showOpenAd;
    public volatile bool flg_stopSceneWaitCoroutines;

    /// <summary>An ad is good for this long after it loaded.</summary>
    public static readonly TimeSpan AdLifetime = TimeSpan.FromHours(4);

    /// <summary>A return to the game shows an ad only after more than this many seconds since the last full-screen ad.</summary>
    public const double ReturnGapSeconds = 30;

    private const double BackdropDelaySeconds = 0.2;

    [NotCopied] private double _waitStartedAt = -1;
    [NotCopied] private EarlyAppOpenLoad? _earlyLoad;

    public static CSOpenAds? Instance => SingleInstance<CSOpenAds>.Find(keepAcrossLoads: false);

    protected override void OnCreated()
    {
        base.OnCreated();
        loadTime = UtcNow;
    }

    // The longest stay on the splash counts from the splash's start, so an unanswered consent form,
    // a remote service that never answers, fetching switched off or a failed activation never keeps
    // the player there.
    protected override void OnStart()
    {
        if (Facade is { } facade && Scenes.ActiveScene.Name == facade.SplashSceneName) startSceneWaitCoroutine();
    }

    protected override void OnFrame()
    {
        if (OpenAdDismissed)
        {
            OpenAdDismissed = false;
            Facade?.OpenAdBG?.SetActive(false);
        }
        if (CallFromFirebase_StartOpenAdFuntionality)
        {
            CallFromFirebase_StartOpenAdFuntionality = false;
            startSceneWaitCoroutine();
            InternalOpeanAdOnStartup();
        }
        if (flg_LoadOpenAd)
        {
            flg_LoadOpenAd = false;
            LoadOpenAds();
        }
        if (flg_showOpenAd)
        {
            flg_showOpenAd = false;
            showOpenAds();
        }
        if (flg_stopSceneWaitCoroutines)
        {
            flg_stopSceneWaitCoroutines = false;
            stopSceneWaitCoroutines();
            LoadMainMenu();
        }
    }

    /// <summary>Starts the maximum wait on the splash, unless it already runs.</summary>
    public void startSceneWaitCoroutine()
    {
        if (AdWaitCoroutine is { IsRunning: true }) return;
        _waitStartedAt = Time.Time;
        AdWaitCoroutine = StartSequence(WaitThenLeaveSplash());
    }

    /// <summary>Stops the maximum wait if it runs.</summary>
    public void stopSceneWaitCoroutines()
    {
        StopSequence(AdWaitCoroutine);
        AdWaitCoroutine = null;
    }

    private IEnumerator<Wait> WaitThenLeaveSplash()
    {
        // The limit is read every frame: a remote value that arrives in time still applies.
        yield return Wait.Until(() => Time.Time - _waitStartedAt >= maxWaitToShowOpenAd);
        var facade = Facade;
        if (facade is null || facade.currentActiveSceneName != facade.SplashSceneName) yield break;
        log("Scene Switched after Waiting for Ad.");
        LoadMainMenu();
    }

    // An early start-up ad still unclaimed when the splash is left would only come to be shown hours later.
    private void LoadMainMenu()
    {
        DropEarlyLoad();
        var facade = Facade;
        if (facade is not null) Scenes.Load(facade.MainMenuSceneName);
    }

    private bool OnSplash => Facade is { } f && f.currentActiveSceneName == f.SplashSceneName;

    private void InternalOpeanAdOnStartup()
    {
        var facade = Facade;
        if (facade is null) return;
        if (facade.EnableOpenAds)
        {
            if (IsOpenAdAvailable) return;
            flg_LoadOpenAd = true;
            log("Call sent to load OpenAds.");
        }
        else if (OnSplash)
        {
            DropEarlyLoad();
            flg_stopSceneWaitCoroutines = true;
            log("Open Ads are disabled. Cannot Show.");
        }
    }

    public void LoadOpenAds()
    {
        log("Loading Open Ads. ");
        _OpenAdID = Facade?.OpenAdID ?? "";
        openAdRequest = new AdRequest();
        var early = _earlyLoad;
        _earlyLoad = null;
        if (early is not null && early.UnitId == _OpenAdID)
        {
            string unitId = _OpenAdID;
            var request = openAdRequest;
            early.Claim(OnLoaded, () => Platform.Ads.LoadAppOpen(unitId, request, OnLoaded));
            return;
        }
        early?.Drop();
        Platform.Ads.LoadAppOpen(_OpenAdID, openAdRequest, OnLoaded);
    }

    /// <summary>
    /// Asks the network for the start-up ad once consent is settled, while the remote configuration starts;
    /// the start-up's <see cref="LoadOpenAds"/> then takes this answer instead of waiting for a new one.
    /// </summary>
    public void RequestStartupAdEarly()
    {
        var facade = Facade;
        if (_earlyLoad is not null || openAdIsShownOnceOnStart || Openad is not null || facade is not { EnableOpenAds: true } || !OnSplash) return;
        var early = new EarlyAppOpenLoad(facade.OpenAdID, () => Platform.Ads.IsInitialized);
        _earlyLoad = early;
        Platform.Ads.LoadAppOpen(early.UnitId, new AdRequest(), early.Answer);
    }

    private void DropEarlyLoad()
    {
        _earlyLoad?.Drop();
        _earlyLoad = null;
    }

    private void OnLoaded(AppOpenAd? ad, AdError? error)
    {
        Openad?.Destroy();
        if (error is not null || ad is null)
        {
            log("Failed to load the open ad. (reason: {0}) " + (error?.Message ?? ""));
            if (AdsReady)
            {
                if (OnSplash) flg_stopSceneWaitCoroutines = true;
            }
            else
            {
                flg_LoadOpenAd = true;
            }
            return;
        }
        Openad = ad;
        loadTime = UtcNow;
        if (OnSplash && !openAdIsShownOnceOnStart)
        {
            flg_stopSceneWaitCoroutines = true;
            openAdIsShownOnceOnStart = true;
            flg_showOpenAd = true;
        }
    }

    /// <summary>An ad is held and it loaded less than four hours ago.</summary>
    public bool IsOpenAdAvailable
    {
        get
        {
            log("IsOpenAdAvailable Values: " + (UtcNow - loadTime).TotalHours.ToString(CultureInfo.InvariantCulture));
            var ad = Openad;
            log(ad is not null ? "OpenAd is not Null." : "OpenAd is Null.");
            return ad is not null && UtcNow - loadTime < AdLifetime;
        }
    }

    public void showOpenAds()
    {
        if (!IsOpenAdAvailable)
        {
            log("Open Ad is not Available at the moment.");
            return;
        }
        log("Open Ad Show call Started.");
        if (isShowingOpenAd)
        {
            log("Open Ad Not Available, Already Showing. Returning.");
            return;
        }
        var ad = Openad!;
        ad.Closed -= HandleAdClosed;
        ad.FailedToShow -= HandleAdFailedToPresent;
        ad.Opened -= HandleAdOpened;
        ad.ImpressionRecorded -= HandleImpression;
        ad.Paid -= HandlePaid;
        ad.Closed += HandleAdClosed;
        ad.FailedToShow += HandleAdFailedToPresent;
        ad.Opened += HandleAdOpened;
        ad.ImpressionRecorded += HandleImpression;
        ad.Paid += HandlePaid;
        Facade?.OpenAdBG?.SetActive(true);
        StartSequence(ShowAfterBackdrop());
    }

    private IEnumerator<Wait> ShowAfterBackdrop()
    {
        yield return Wait.RealSeconds(BackdropDelaySeconds);
        log("Test OpenAdInternal");
        if (Openad is { } ad && ad.CanShowAd())
        {
            ad.Show();
            yield break;
        }
        log("Cannot Show OpenAd, Either its Null of Its Not Loaded.");
        // Nothing will close the backdrop for an ad that never showed.
        Facade?.OpenAdBG?.SetActive(false);
    }

    private void HandleAdClosed()
    {
        log("Closed app open ad");
        Openad = null;
        isShowingOpenAd = false;
        CurrentOpenAdID = 1;
        if (Facade is { } facade) facade.lastAdShownTime = UtcNow;
        if (ShowMultipleOpenAds) flg_LoadOpenAd = true;
        OpenAdDismissed = true;
    }

    private void HandleAdFailedToPresent(AdError error)
    {
        log("Failed to present the ad (reason: {0}) " + error.Message);
        Openad = null;
        flg_LoadOpenAd = true;
        OpenAdDismissed = true;
    }

    private void HandleAdOpened()
    {
        isShowingOpenAd = true;
        log("Displayed app open ad");
    }

    private void HandleImpression() => log("Recorded ad impression");

    private void HandlePaid(AdValue value)
    {
        log("Received paid event. (currency: {0}, value: {1} " + value.CurrencyCode + ":" + value.ValueMicros.ToString(CultureInfo.InvariantCulture));
        if (Facade?.isDay0 == true) logEvent("D0_OpenAd_Imp");
    }

    /// <summary>More than 30 seconds have passed since the last full-screen ad.</summary>
    public bool shouldShowOpenAdOnAppStateChanged
    {
        get
        {
            double s = Facade is { } facade ? (UtcNow - facade.lastAdShownTime).TotalSeconds : double.MaxValue;
            log("LastAdShow Time: " + s.ToString(CultureInfo.InvariantCulture));
            return s > ReturnGapSeconds;
        }
    }

    /// <summary>The game came back to the front: show an app-open ad when every condition allows.</summary>
    public void checkForOpenAdsOnStateChanged(bool focus)
    {
        var facade = Facade;
        bool enabled = facade?.EnableOpenAds ?? false;
        if (focus && showOpenAds3rdPartyDependancy && ShowMultipleOpenAds && shouldShowOpenAdOnAppStateChanged
            && !(facade?.AdShowingAtTheMoment ?? false) && enabled)
        {
            flg_showOpenAd = true;
            log("Showing OpenAd on State Changed.");
            return;
        }
        log("Cannot Show Open Ads on State Changed." + ShowMultipleOpenAds + " : " + shouldShowOpenAdOnAppStateChanged + " : "
            + !(facade?.AdShowingAtTheMoment ?? false) + " : " + enabled);
    }
}
