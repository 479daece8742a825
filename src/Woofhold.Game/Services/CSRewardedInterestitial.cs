using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Services;

/// <summary>
/// Keeps one rewarded interstitial loaded and shows it when the countdown panel runs out. The outcome
/// callbacks run on the main thread on a frame after the ad closed.
/// </summary>
public sealed class CSRewardedInterestitial : ServiceScript
{
    public Action? rewardedInterNotCompletedCallBack;
    public Action? rewardedInterCompletedCallBack;
    public Action? mrewardedInterFailedCallback;
    public RewardedInterstitialAd? rewardedInterstitialAd;
    public volatile bool rewardedInterAdClosed;
    public volatile bool rewardedInterAdCompleted;
    public AdRequest? RewardedInterRequest;
    public volatile bool AdFailedtoShow;

    public static CSRewardedInterestitial? Instance => SingleInstance<CSRewardedInterestitial>.Find(keepAcrossLoads: false);

    public void loadRewardedInterestitial()
    {
        RewardedInterRequest = new AdRequest();
        Platform.Ads.LoadRewardedInterstitial(Facade?.RewardedInterestitial_Id ?? "", RewardedInterRequest, OnLoaded);
    }

    private void OnLoaded(RewardedInterstitialAd? ad, AdError? error)
    {
        if (error is not null)
        {
            log("Error in Loading adLoadCallback: " + error.Message);
            return;
        }
        if (ad is null) return;
        rewardedInterstitialAd = ad;
        ad.FailedToShow += HandleFailedToPresent;
        ad.Opened += HandlePresented;
        ad.Closed += HandleDismissed;
        ad.Paid += HandlePaid;
        ad.Clicked += HandleClicked;
    }

    private void HandleFailedToPresent(AdError error) => log("Rewarded interstitial ad has failed to present. " + error.Message);

    private void HandlePresented()
    {
        log("Rewarded interstitial ad has presented.");
        var facade = Facade;
        if (facade is not null)
        {
            facade.lastAdShownTime = UtcNow;
            facade.AdShowingAtTheMoment = true;
        }
        logEvent("RewardedInterShown");
    }

    private void HandleDismissed()
    {
        log("Rewarded interstitial ad has dismissed presentation.");
        var facade = Facade;
        if (facade is not null) facade.lastAdShownTime = UtcNow;
        loadRewardedInterestitial();
        rewardedInterAdClosed = true;
        if (facade is not null) facade.AdShowingAtTheMoment = false;
    }

    private void HandlePaid(AdValue value)
    {
        log("Rewarded interstitial ad has received a paid event.");
        if (Facade?.isDay0 == true) logEvent("D0_RewardInter_Imp");
    }

    private static void HandleClicked() => logEvent("RewardedInterClicked");

    public bool isRewardedIntertitialAvailable() => rewardedInterstitialAd is { } ad && ad.CanShowAd();

    public void showRewardedIntertitial(Action? rewardedInterestitalCompleted, Action? rewardedInterestitalNotCompleted, Action? rewardedInterFailedCallback)
    {
        var facade = Facade;
        if (facade is null || !facade.AdsSDKInitialized)
        {
            log("SDK is not Initialized. Make sure you have called init funtion.");
            return;
        }
        rewardedInterNotCompletedCallBack = rewardedInterestitalNotCompleted;
        rewardedInterCompletedCallBack = rewardedInterestitalCompleted;
        if (!facade.EnableRewardedInterestitial)
        {
            log("Rewarded Intertitial is disabled or SDK not Initiailized. Returning.");
            return;
        }
        log("Calling Rewarded Intertitial.");
        if (rewardedInterstitialAd is { } ad)
        {
            // A reward left over from an earlier ad must not count for this one.
            rewardedInterAdCompleted = false;
            ad.Show(_ => rewardedInterAdCompleted = true);
            return;
        }
        mrewardedInterFailedCallback = rewardedInterFailedCallback;
        AdFailedtoShow = true;
        log("rewardedInterstitialAd is Null");
        loadRewardedInterestitial();
    }

    protected override void OnFrame()
    {
        if (rewardedInterAdClosed)
        {
            rewardedInterAdClosed = false;
            if (rewardedInterAdCompleted)
            {
                if (rewardedInterCompletedCallBack is { } completed)
                {
                    rewardedInterAdCompleted = false;
                    rewardedInterCompletedCallBack = null;
                    completed();
                }
                else
                {
                    log("Rewarded Inter Ad is not completed or callback is Null.");
                }
            }
            else if (rewardedInterNotCompletedCallBack is { } notCompleted)
            {
                rewardedInterNotCompletedCallBack = null;
                notCompleted();
            }
            else
            {
                log("Rewarded Inter Ad is not completed or callback is Null.");
            }
        }
        if (AdFailedtoShow)
        {
            AdFailedtoShow = false;
            var failed = mrewardedInterFailedCallback;
            mrewardedInterFailedCallback = null;
            failed?.Invoke();
        }
    }
}
