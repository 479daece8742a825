/*
 * Keeps a rewarded ad loaded, shows it on request and reports the outcome to the game through one
 * callback for a finished video and one for a failed show. loadRewardedVideoAds starts a load that
 * OnLoaded receives, and the overrides supply the log lines, event names and reload step to the
 * shared base class. Ad events only raise volatile flags, and OnFrame turns those flags into
 * callbacks.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Services;

/// <summary>
/// Keeps one rewarded video loaded and shows it when the player asks for a reward. The completion
/// callback runs on the main thread on a frame after the video closed, and only if it was watched to the end.
/// </summary>
public sealed class CSRewardedVideo : FullScreenAdController<RewardedAd>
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
        // Read again on every load, so the test id that the facade puts in place during start-up
        // is picked up.
        currentRewardVideoAdID = Facade?.RewardedVideo_Id ?? "";
        RewardedAdRequest = new AdRequest();
        Platform.Ads.LoadRewarded(currentRewardVideoAdID, RewardedAdRequest, OnLoaded);
    }

    private void OnLoaded(RewardedAd? ad, AdError? error)
    {
        // The handler tells two failures apart: an error with a message, and an answer that
        // carries no error, which gets its own event name.
        rewardedVideoAd = TakeLoaded(ad, error, failed =>
        {
            if (failed is not null)
            {
                log("HandleRewardedAdFailedToLoad event received with message: " + failed.Message);
                logEvent("SDK_RewardedVideoFailedtoLoad");
                return;
            }
            log("HandleRewardedAdFailedToLoad event received");
            logEvent("SDK_RewardedVideoFailedtoLoad_Reward_Is_Null");
        });
        if (rewardedVideoAd is not null) log("HandleRewardedVideoAdLoaded event received");
    }

    protected override string OpenedLine => "HandleRewardedAdOpening event received";

    protected override string ShownEvent => "RewardedVideoShown";

    protected override string ClosedLine => "HandleRewardedVideoAdClosed event received";

    protected override string ClickedLine => "HandleRewardedVideoAdClicked event received";

    protected override string ClickedEvent => "RewardedVideoClicked";

    protected override string ImpressionLine => "HandleRewardedVideoAdImpressionRecorded event received";

    protected override string Day0ImpressionEvent => "D0_Rewarded_Imp";

    protected override string FailedToShowLine(AdError error) => "HandleRewardedAdFailedToShow event received with message: " + error.Message;

    protected override string PaidLine(AdValue value) => PaidLog.Line("HandleRewardedAdPaid event received", value);

    protected override void LoadNext() => loadRewardedVideoAds();

    protected override void AfterClosed() => rewardedVideoAdClosed = true;

    public bool isRewardedVideoAdAvailable() => rewardedVideoAd is { } ad && ad.CanShowAd();

    /// <summary>
    /// The failed callback is queued only when an ad is held but cannot be shown; before
    /// initialization, or with no ad held, the call just logs and returns.
    /// </summary>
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
                // Only marks the failure; OnFrame invokes the callback later, so it never runs
                // inside this call.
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
        // A close is handled before a failure and ends the step, so if both flags are up the
        // failed callback waits for the next frame.
        if (rewardedVideoAdClosed)
        {
            if (rewardedVideoAdCallbackAction is { } completed && rewardedVideoAdisCompleted)
            {
                // The state is cleared before the callback runs because the callback may start
                // another video; clearing afterwards would wipe the callback that new show has
                // just stored.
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
            // Taken out and cleared first for the same reason: the callback may ask for a video
            // again and queue a new failure.
            var failed = mrewardedFailedCallback;
            mrewardedFailedCallback = null;
            failed?.Invoke();
        }
    }
}
