using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Services;

/// <summary>
/// Keeps one interstitial loaded and shows it at menu and level transitions, subject to the facade's
/// time gate. The caller's closed callback runs from the per-frame step, on the main thread.
/// </summary>
public sealed class CSInterestitials : ServiceScript
{
    public InterstitialAd? interstitial;
    public AdRequest? Interrequest;
    public Action? InterAdClosedCallBack;
    public volatile bool CallInterAdClosedEvent;

    public static CSInterestitials? Instance => SingleInstance<CSInterestitials>.Find(keepAcrossLoads: false);

    public void loadInterestitials()
    {
        interstitial?.Destroy();
        Interrequest = new AdRequest();
        Platform.Ads.LoadInterstitial(Facade?.Interestitial_Id ?? "", Interrequest, OnLoaded);
    }

    private void OnLoaded(InterstitialAd? ad, AdError? error)
    {
        if (error is not null)
        {
            log("InterHandleFailedToReceiveAd event received with message: " + error.Message);
            interstitial = null;
            return;
        }
        if (ad is null)
        {
            log("InterHandleFailedToReceiveAd event received");
            log("Interestitial is Null");
            interstitial = null;
            return;
        }
        interstitial = ad;
        log("InterHandleAdLoaded event received");
        ad.Opened += HandleOnAdOpened;
        ad.Closed += HandleOnAdClosed;
        ad.ImpressionRecorded += HandleOnAdRecorded;
        ad.Clicked += HandleOnAdClicked;
        ad.FailedToShow += HandleOnAdFailedToShow;
        ad.Paid += HandleOnAdPaid;
    }

    private void HandleOnAdOpened()
    {
        log("InterHandleAdOpening event received");
        var facade = Facade;
        if (facade is not null)
        {
            facade.lastAdShownTime = UtcNow;
            facade.AdShowingAtTheMoment = true;
        }
        logEvent("InterestitialShown");
    }

    private void HandleOnAdClosed()
    {
        log("InterHandleAdClosed event received");
        var facade = Facade;
        if (facade is not null) facade.lastAdShownTime = UtcNow;
        loadInterestitials();
        if (facade is not null) facade.AdShowingAtTheMoment = false;
        if (InterAdClosedCallBack is not null) CallInterAdClosedEvent = true;
    }

    private void HandleOnAdRecorded() => log("InterHandleAdRecorded event received");

    private void HandleOnAdClicked()
    {
        log("InterHandleAdClicked event received");
        logEvent("InterestitialClicked");
    }

    private void HandleOnAdFailedToShow(AdError error) => log("InterHandleAdFailedToShowAd event received with error: " + error.Message);

    private void HandleOnAdPaid(AdValue value)
    {
        log(PaidLog.Line("InterHandleAdOnAdPaid event received", value));
        if (Facade?.isDay0 == true) logEvent("D0_Inter_Imp");
    }

    /// <summary>Shows the interstitial if the network is ready, the time gate is open and one is loaded; true when shown.</summary>
    public bool ShowInterestitial(Action? InterestitialAdClosedEvent)
    {
        if (InterestitialAdClosedEvent is not null) InterAdClosedCallBack = InterestitialAdClosedEvent;
        var facade = Facade;
        if (facade is null || !facade.AdsSDKInitialized)
        {
            log("SDK is not Initialized. Make sure you have called init funtion.");
            return false;
        }
        if (!facade.canShowInterBecauseOfTimeCheck)
        {
            log("Cannot Show Ads because of time.");
            return false;
        }
        if (interstitial is { } ad && ad.CanShowAd())
        {
            ad.Show();
            return true;
        }
        log("Inter Ad Failed to Show.");
        loadInterestitials();
        return false;
    }

    protected override void OnFrame()
    {
        if (!CallInterAdClosedEvent) return;
        log("Calling Inter Ad Closed Custom Event.");
        CallInterAdClosedEvent = false;
        var callback = InterAdClosedCallBack;
        InterAdClosedCallBack = null;
        callback?.Invoke();
    }
}
