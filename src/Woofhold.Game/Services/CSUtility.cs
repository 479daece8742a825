using System.Globalization;
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Services;

/// <summary>
/// The single entry point of every other script into ads, analytics, remote values and the review
/// prompt. It lives on the splash scene's services object, which survives every scene load, starts the
/// layer up (consent, remote configuration, ad network), keeps the time of the last full-screen ad and
/// the active scene's name, and forwards each operation to its controller. Its <see cref="log"/> is the
/// layer's one log channel.
/// </summary>
public sealed partial class CSUtility : Script
{
    public string sdkVersion = "v5.7_Single_Id";
    public string SplashSceneName = "";
    public string MainMenuSceneName = "";
    public bool GetValuesFromFirebase;
    public bool EnableLogs;
    public bool EnableTestMode;
    public bool DoubleBannerAds;
    public bool EnableOpenAds = true;
    public bool EnableBannerOnInit;
    public bool EnableRewardedInterestitial;
    public string OpenAdID = "";
    public string SimpleBannerId = "";
    public string BigBanner_Id = "";
    public string Interestitial_Id = "";
    public string RewardedVideo_Id = "";
    public string RewardedInterestitial_Id = "";
    public SceneObject? OpenAdBG;
    public SceneObject? RateUsDialog;
    public volatile bool AdShowingAtTheMoment;
    public bool EnableQualityControl;
    public string currentActiveSceneName = "";
    public DateTime lastAdShownTime;
    public int adTimerInter = 30;
    public bool enableFirebaseLogs = true;
    public volatile bool AdsSDKInitialized;
    public int UserReviewLevelNo;
    public bool logOnce = true;
    public Action<Dictionary<string, object>>? customRemoteValuesFuntion;
    public Action? SDKInitSuccessCallback;
    public RewardedInterPanel? RewardPanel;
    public volatile bool StartFirebaseInitialization;
    public bool isDay0;
    public ConsentForm? _consentForm;
    public volatile bool flg_openGoogleReviewDialog;

    private const string LogPrefix = "CustomUtilitiesSettings: ";

    [NotCopied] private PlatformServices? _platform;

    /// <summary>The one facade: the stored one, else the loaded one, which is then kept across scene loads.</summary>
    public static CSUtility? Instance => SingleInstance<CSUtility>.Find(keepAcrossLoads: true);

    internal PlatformServices Platform => _platform ??= Host.GetSystem<PlatformServices>();

    /// <summary>The current UTC time of the services' clock (any thread).</summary>
    internal DateTime UtcNow => Platform.Clock.UtcNow;

    protected override void OnCreated()
    {
        _ = Platform;
        lastAdShownTime = UtcNow;
        _ = Instance;
        _ = CSFirebase.Instance;
    }

    protected override void OnStart()
    {
        log("Start Method Called.");
        currentActiveSceneName = SplashSceneName;
        Scenes.SceneLoaded += OnSceneLoaded;
        Device.KeepScreenOn = true;
        checkfortheDay();
        // The remote values do not depend on the consent answer: their network read starts now and the
        // fetch that follows the consent flow takes its outcome.
        if (GetValuesFromFirebase) Platform.RemoteConfig.StartFetchEarly(CSFirebase.FetchCacheExpiration);
        startConsenting();
    }

    protected override void OnFrame()
    {
        AskForStartupAdOnceConsentKnown();
        if (StartFirebaseInitialization)
        {
            StartFirebaseInitialization = false;
            CSOpenAds.Instance?.RequestStartupAdEarly();
            CSFirebase.Instance.InitializeFirebase();
        }
        if (flg_openGoogleReviewDialog)
        {
            flg_openGoogleReviewDialog = false;
            CSGooglePlayReviewManager.Instance?.ShowRateUsDialog();
        }
        if (_adsInitCompletionDue)
        {
            _adsInitCompletionDue = false;
            CompleteAdsInitialization();
        }
    }

    protected override void OnDisabled() => Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus)
        {
            log("The App is in Bckground");
            return;
        }
        log("The App is No Longer in Bckground");
        CSOpenAds.Instance?.checkForOpenAdsOnStateChanged(true);
    }

    private void OnSceneLoaded(Scene scene) => currentActiveSceneName = Scenes.ActiveScene.Name;

    public bool isSDKInitialized() => AdsSDKInitialized;

    public bool getTestMode() => EnableTestMode;

    public bool canShowDoubleBanners() => DoubleBannerAds;

    public void setCustomRemoteValues(Action<Dictionary<string, object>> callback) => customRemoteValuesFuntion = callback;

    public void setSDKInitCallback(Action callback) => SDKInitSuccessCallback = callback;

    public void ShowBanner(AdSize adSize, AdPosition bannerPosition, bool overRideFirebaseSize) =>
        CSBanners.Instance?.ShowBanner(adSize, bannerPosition, overRideFirebaseSize);

    public void hideBanner() => CSBanners.Instance?.hideBanner();

    public void showBigBanner(AdPosition bigBannerPosition) => CSBanners.Instance?.showBigBanner(bigBannerPosition);

    public void hideBigBanner() => CSBanners.Instance?.hideBigBanner();

    /// <summary>Shows an interstitial unless the time gate is closed or none is ready; true when shown.</summary>
    public bool ShowInterestitial(Action? interAdClosed = null) => CSInterestitials.Instance?.ShowInterestitial(interAdClosed) ?? false;

    /// <summary>The interstitial time gate: more than <see cref="adTimerInter"/> seconds since the last full-screen ad.</summary>
    public bool canShowInterBecauseOfTimeCheck
    {
        get
        {
            double s = (UtcNow - lastAdShownTime).TotalSeconds;
            log("LastAdShow Time: " + s.ToString(CultureInfo.InvariantCulture) + "/" + adTimerInter.ToString(CultureInfo.InvariantCulture));
            return s > adTimerInter;
        }
    }

    public void showRewardedVideoAds(Action? rewardedAdCompleted, Action? rewardedFailedCallback = null) =>
        CSRewardedVideo.Instance?.showRewardedVideoAds(rewardedAdCompleted, rewardedFailedCallback);

    public void showRewardedIntertitial(Action? rewardedInterestitalCompleted, Action? rewardedInterestitalNotCompleted = null, Action? rewardedInterFailedCallback = null) =>
        CSRewardedInterestitial.Instance?.showRewardedIntertitial(rewardedInterestitalCompleted, rewardedInterestitalNotCompleted, rewardedInterFailedCallback);

    public bool isRewardedVideoAvailable() => CSRewardedVideo.Instance?.isRewardedVideoAdAvailable() ?? false;

    public bool isRewardedInterestitialAvailble() => CSRewardedInterestitial.Instance?.isRewardedIntertitialAvailable() ?? false;

    /// <summary>Offers a rewarded interstitial through the countdown panel, or an interstitial instead when <paramref name="NoThanksAd"/>.</summary>
    public void ShowRewardedInterStitialHandler(Action? Reward, string msg, bool NoThanksAd)
    {
        var panel = RewardPanel;
        if (isRewardedInterestitialAvailble() && panel is not null)
        {
            panel.Reward = Reward;
            if (panel.RewardMsg is not null) panel.RewardMsg.Value = msg;
            panel.NothankAd = NoThanksAd;
            panel.Owner.SetActive(true);
        }
        else if (NoThanksAd)
        {
            ShowInterestitial(null);
        }
    }

    public void logSimpleEvent(string eventName) => CSFirebase.Instance.logSimpleEvent(eventName);

    public void logParameterizedEvent(string eventName, string parameterName, string parameterValue) =>
        CSFirebase.Instance.logParameterizedEvent(eventName, parameterName, parameterValue);

    public long getRemoteLong(string key, long DefaultValue) => CSFirebase.Instance.getRemoteLong(key, DefaultValue);

    public bool getRemoteValuebool(string key, bool DefaultValue) => CSFirebase.Instance.getRemoteValuebool(key, DefaultValue);

    public double getValueDouble(string key, double DefaultValue) => CSFirebase.Instance.getValueDouble(key, DefaultValue);

    public string getValueString(string key, string DefaultValue) => CSFirebase.Instance.getValueString(key, DefaultValue);

    /// <summary>Opens the rate-us dialog at the review level, unless reviews are off or the player already reviewed.</summary>
    public void ShowRateUsDialog(int currentGameLevel)
    {
        if (CSGooglePlayReviewManager.Instance?.EnableInAppReview != true)
        {
            log("Review System is Disabled.");
            return;
        }
        log("Review System is Enabled. Starting Review Logic.");
        if (getUserReviewValue() != 0)
        {
            log("Cannot Show Review, Already done by User.");
            return;
        }
        if (currentGameLevel != UserReviewLevelNo)
        {
            log("Level Not Matched.Rating Dialog will not be shown.");
            return;
        }
        log("Level Matched.Trying to Show Rating Dialog");
        RateUsDialog?.SetActive(true);
    }

    public void setUserReviewValue(int value) => Prefs.SetInt(PrefKeys.UserHasReviewed, value);

    private int getUserReviewValue() => Prefs.GetInt(PrefKeys.UserHasReviewed, 0);

    public void openReviewDialogByGoogle() => flg_openGoogleReviewDialog = true;

    /// <summary>The layer's log channel: prefixed lines while logs are on, one notice when they are off. Any thread.</summary>
    public void log(string msg)
    {
        if (EnableLogs)
        {
            Log.Info(LogPrefix + msg);
            return;
        }
        if (!logOnce) return;
        logOnce = false;
        Log.Info(LogPrefix + "All Logs are Disabled");
    }

    /// <summary>Decides whether today (local date) is the first day the game ran on this device.</summary>
    public void checkfortheDay()
    {
        string stored = Prefs.GetString(PrefKeys.FirstLaunchDate, "");
        string today = Platform.Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (stored.Length == 0)
        {
            Prefs.SetString(PrefKeys.FirstLaunchDate, today);
            Prefs.Save();
            isDay0 = true;
            log("Today is D0");
        }
        else if (stored == today)
        {
            isDay0 = true;
            log("Today is D0");
        }
        else
        {
            isDay0 = false;
            log("Today is Not D0");
        }
    }
}
