/*
 * Loads an interstitial ahead of time, shows it on request and hands the close back to the caller.
 * loadInterestitials asks the network, OnLoaded stores the answer, and ShowInterestitial shows
 * what is stored. After a close, AfterClosed only raises CallInterAdClosedEvent, and OnFrame then
 * runs the stored callback. The overrides supply log lines, event names and the reload step to the
 * base controller.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Services;

/// <summary>
/// Keeps one interstitial loaded and shows it at menu and level transitions, subject to the facade's
/// time gate. The caller's closed callback runs from the per-frame step, on the main thread.
/// </summary>
public sealed class CSInterestitials : FullScreenAdController<InterstitialAd>
{
    public InterstitialAd? interstitial;
    public AdRequest? Interrequest;
    public Action? InterAdClosedCallBack;
    /// <summary>
    /// Volatile, so that OnFrame sees the flag even if the close is reported on another thread.
    /// </summary>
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
        // The result is stored even when it is null, so after a load that yields no ad
        // ShowInterestitial finds nothing to show and asks again.
        interstitial = TakeLoaded(ad, error, failed =>
        {
            if (failed is not null)
            {
                log("InterHandleFailedToReceiveAd event received with message: " + failed.Message);
                return;
            }
            log("InterHandleFailedToReceiveAd event received");
            log("Interestitial is Null");
        });
        if (interstitial is not null) log("InterHandleAdLoaded event received");
    }

    protected override string OpenedLine => "InterHandleAdOpening event received";

    protected override string ShownEvent => "InterestitialShown";

    protected override string ClosedLine => "InterHandleAdClosed event received";

    protected override string ClickedLine => "InterHandleAdClicked event received";

    protected override string ClickedEvent => "InterestitialClicked";

    protected override string ImpressionLine => "InterHandleAdRecorded event received";

    protected override string Day0ImpressionEvent => "D0_Inter_Imp";

    protected override string FailedToShowLine(AdError error) => "InterHandleAdFailedToShowAd event received with error: " + error.Message;

    protected override string PaidLine(AdValue value) => PaidLog.Line("InterHandleAdOnAdPaid event received", value);

    protected override void LoadNext() => loadInterestitials();

    protected override void AfterClosed()
    {
        // With no callback waiting there is nothing to hand over, so the flag stays down and
        // OnFrame returns at once.
        if (InterAdClosedCallBack is not null) CallInterAdClosedEvent = true;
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
        // Tested before the ad itself, so a refusal by time leaves the loaded ad in place and
        // starts no new load.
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
        // The new ad serves a later call: OnLoaded only stores it, and this call still returns
        // false.
        loadInterestitials();
        return false;
    }

    protected override void OnFrame()
    {
        if (!CallInterAdClosedEvent) return;
        log("Calling Inter Ad Closed Custom Event.");
        // Flag and field are cleared before the callback runs, so one that calls ShowInterestitial
        // with a new callback does not have that wiped out afterwards.
        CallInterAdClosedEvent = false;
        var callback = InterAdClosedCallBack;
        InterAdClosedCallBack = null;
        callback?.Invoke();
    }
}
