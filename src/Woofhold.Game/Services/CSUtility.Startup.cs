using Woofhold.Engine;

namespace Woofhold.Game.Services;

// Start-up of the layer: the consent flow, then (from the next frame) remote configuration; and, on
// its own track, the ad network. Consent and ad-network answers arrive on the services' worker thread,
// so they only set fields and flags; the per-frame step does the rest on the main thread.
public sealed partial class CSUtility
{
    [NotCopied] private ConsentService? _consent;
    [NotCopied] private volatile bool _adsInitRequested;
    [NotCopied] private volatile bool _adsInitCompletionDue;
    [NotCopied] private bool _startupAdAsked;

    private void startConsenting()
    {
        _consent = Platform.Consent;
        _consent.RequestInfoUpdate(new ConsentRequestParameters { TagForUnderAgeOfConsent = false }, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(ConsentError? error)
    {
        if (error is not null)
        {
            log("Error in OnConsentInfoUpdated " + error.Message);
            StartFirebaseInitialization = true;
            return;
        }
        if (_consent!.IsConsentFormAvailable())
        {
            _consent.LoadForm(OnLoadConsentForm);
            return;
        }
        StartFirebaseInitialization = true;
    }

    private void OnLoadConsentForm(ConsentForm? form, ConsentError? error)
    {
        if (error is not null)
        {
            log("Error in OnLoadConsentForm " + error.Message);
            StartFirebaseInitialization = true;
            return;
        }
        _consentForm = form;
        if (form is not null && _consent!.Status == ConsentStatus.Required)
        {
            form.Show(OnShowForm);
            return;
        }
        StartFirebaseInitialization = true;
    }

    private void OnShowForm(ConsentError? error)
    {
        if (error is null)
        {
            StartFirebaseInitialization = true;
            log("No Error in OnShowForm ");
        }
        else
        {
            log("Error in OnShowForm " + error.Message);
            StartFirebaseInitialization = true;
        }
    }

    // Once ads may be asked for (at once when the player answered in an earlier run, else when the consent
    // flow settles it) the start-up app-open ad is asked for, so its load runs alongside the consent update,
    // the form and the remote configuration instead of after them.
    private void AskForStartupAdOnceConsentKnown()
    {
        if (_startupAdAsked || _consent?.CanRequestAds() != true) return;
        _startupAdAsked = true;
        CSOpenAds.Instance?.RequestStartupAdEarly();
    }

    /// <summary>Starts the ad layer with the simple banner's default size and position.</summary>
    public void initCSUtility(AdSize DefaultBannerSize, AdPosition DefaultBannerPosition, bool isDefaultBannerAdaptive)
    {
        Log.Info("SDK VERSION: " + sdkVersion);
        var banners = CSBanners.Instance;
        if (banners is not null)
        {
            banners.CurrentBannerTypeIsAdaptive = isDefaultBannerAdaptive;
            banners.CurrentSimpleBannerSize = DefaultBannerSize;
            banners.CurrentSimpleBannerPosition = DefaultBannerPosition;
        }
        initAdsSDKs();
    }

    // A second call while the network is still starting would start it twice; it starts once per run.
    private void initAdsSDKs()
    {
        if (AdsSDKInitialized || _adsInitRequested) return;
        _adsInitRequested = true;
        if (EnableTestMode)
        {
            SimpleBannerId = AdTestUnits.Banner;
            BigBanner_Id = AdTestUnits.Banner;
            Interestitial_Id = AdTestUnits.Interstitial;
            RewardedInterestitial_Id = AdTestUnits.RewardedInterstitial;
            RewardedVideo_Id = AdTestUnits.Rewarded;
            OpenAdID = AdTestUnits.AppOpen;
        }
        if (EnableQualityControl)
        {
            QualityControl.create();
            QualityControl.start();
            log("QC Started");
        }
        Platform.Ads.Initialize(OnAdsInitialized);
        CSGooglePlayReviewManager.Instance?.loadData();
        if (customRemoteValuesFuntion is not null) CSFirebase.Instance.addCustomRemoteValuesToDefaults(customRemoteValuesFuntion);
    }

    private void OnAdsInitialized(AdInitStatus status)
    {
        AdsSDKInitialized = true;
        log("Ads SDK Initialized");
        _adsInitCompletionDue = true;
    }

    // The rest of the ad network's initialization answer, on the main thread.
    private void CompleteAdsInitialization()
    {
        var banners = CSBanners.Instance;
        if (banners is not null && (EnableBannerOnInit || banners.bannerCalledBeforeInit))
        {
            ShowBanner(banners.CurrentSimpleBannerSize, banners.CurrentSimpleBannerPosition, false);
            banners.bannerCalledBeforeInit = false;
            SDKInitSuccessCallback?.Invoke();
        }
        CSInterestitials.Instance?.loadInterestitials();
        CSRewardedVideo.Instance?.loadRewardedVideoAds();
        if (EnableRewardedInterestitial) CSRewardedInterestitial.Instance?.loadRewardedInterestitial();
    }
}
