using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Services;

/// <summary>
/// Keeps one rewarded video loaded and shows it when the player asks for a reward. The completion
/// callback runs on the main thread on a frame after the video closed, and only if it was watched to the end.
/// </summary>
public sealed class CSRewardedVideo : ServiceScript
{
    public string currentRewardVideoAdID = "";
    public RewardedAd? rewardedVideoAd;
    public AdRequest? RewardedAdRequest;
    public Action? rewardedVideoAdCallbackAction;
    public Action? mrewardedFailedCallback;
    public volatile bool rewardedVideoAdisCompleted;
    public volatile bool rewardedVideoAdClosed;
    public volatile bool rewardedVideoAdHasFailed;

    public static CSRewardedVideo? Instance => SingleInstance<CSRewardedVideo>.Find(keepAcrossLoads: false);

    public void loadRewardedVideoAds()
    {
        rewardedVideoAd?.Destroy();
        currentRewardVideoAdID = Facade?.RewardedVideo_Id ?? "";
        RewardedAdRequest = new AdRequest();
        Platform.Ads.LoadRewarded(currentRewardVideoAdID, RewardedAdRequest, OnLoaded);
    }

    private void OnLoaded(RewardedAd? ad, AdError? error)
    {
        if (error is not null)
        {
            log("HandleRewardedAdFailedToLoad event received with message: " + error.Message);
            logEvent("SDK_RewardedVideoFailedtoLoad");
            rewardedVideoAd = null;
            return;
        }
        if (ad is null)
        {
            log("HandleRewardedAdFailedToLoad event received");
            logEvent("SDK_RewardedVideoFailedtoLoad_Reward_Is_Null");
            rewardedVideoAd = null;
            return;
        }
        rewardedVideoAd = ad;
        log("HandleRewardedVideoAdLoaded event received");
        ad.Opened += HandleRewardedAdOpening;
        ad.Closed += HandleRewardedAdClosed;
        ad.ImpressionRecorded += HandleImpression;
        ad.Clicked += HandleClicked;
        ad.FailedToShow += HandleFailedToShow;
        ad.Paid += HandlePaid;
    }

    private void HandleRewardedAdOpening()
    {
        log("HandleRewardedAdOpening event received");
        var facade = Facade;
        if (facade is not null)
        {
            facade.lastAdShownTime = UtcNow;
            facade.AdShowingAtTheMoment = true;
        }
        logEvent("RewardedVideoShown");
    }

    private void HandleRewardedAdClosed()
    {
        log("HandleRewardedVideoAdClosed event received");
        var facade = Facade;
        if (facade is not null) facade.lastAdShownTime = UtcNow;
        loadRewardedVideoAds();
        rewardedVideoAdClosed = true;
        if (facade is not null) facade.AdShowingAtTheMoment = false;
    }

    private void HandleImpression() => log("HandleRewardedVideoAdImpressionRecorded event received");

    private void HandleClicked()
    {
        log("HandleRewardedVideoAdClicked event received");
        logEvent("RewardedVideoClicked");
    }

    private void HandleFailedToShow(AdError error) => log("HandleRewardedAdFailedToShow event received with message: " + error.Message);

    private void HandlePaid(AdValue value)
    {
        log(PaidLog.Line("HandleRewardedAdPaid event received", value));
        if (Facade?.isDay0 == true) logEvent("D0_Rewarded_Imp");
    }

    public bool isRewardedVideoAdAvailable() => rewardedVideoAd is { } ad && ad.CanShowAd();

    public void showRewardedVideoAds(Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        if (!AdsReady)
        {
            log("SDK is not Initialized. Make sure you have called init function.");
            return;
        }
        if (rewardedVideoAd is not { } ad)
        {
            log("Rewarded Ad is Null or SDK Not Initialized, Returning.");
            return;
        }
        if (!ad.CanShowAd())
        {
            if (rewardedFailedCallback is not null)
            {
                mrewardedFailedCallback = rewardedFailedCallback;
                rewardedVideoAdHasFailed = true;
            }
            loadRewardedVideoAds();
            return;
        }
        // A reward left over from a video shown without a callback must not pay for this one.
        rewardedVideoAdisCompleted = false;
        ad.Show(_ => rewardedVideoAdisCompleted = true);
        rewardedVideoAdCallbackAction = rewardedAdCompleted;
    }

    protected override void OnFrame()
    {
        if (rewardedVideoAdClosed)
        {
            if (rewardedVideoAdCallbackAction is { } completed && rewardedVideoAdisCompleted)
            {
                rewardedVideoAdClosed = false;
                rewardedVideoAdisCompleted = false;
                rewardedVideoAdCallbackAction = null;
                completed();
            }
            else
            {
                rewardedVideoAdClosed = false;
                log("Rewarded Video Ad is not completed or callback is Null.");
            }
            return;
        }
        if (rewardedVideoAdHasFailed)
        {
            rewardedVideoAdHasFailed = false;
            var failed = mrewardedFailedCallback;
            mrewardedFailedCallback = null;
            failed?.Invoke();
        }
    }
}
