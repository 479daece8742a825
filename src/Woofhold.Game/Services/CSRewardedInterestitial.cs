/*
 * Shows a rewarded interstitial and reports how it ended: reward earned, closed without a reward,
 * or no ad held. showRewardedIntertitial stores the caller's callbacks and shows the ad that
 * OnLoaded kept. The reward, the close and the missing ad each raise a flag, and OnFrame turns the
 * flags into callbacks, so no outcome is reported from inside the show call itself.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Services;

/// <summary>
/// Keeps one rewarded interstitial loaded and shows it when the countdown panel runs out. The outcome
/// callbacks run on the main thread on a frame after the ad closed.
/// </summary>
public sealed class CSRewardedInterestitial : FullScreenAdController<RewardedInterstitialAd>
{
    public Action? rewardedInterNotCompletedCallBack;
    public Action? rewardedInterCompletedCallBack;
    public Action? mrewardedInterFailedCallback;
    public RewardedInterstitialAd? rewardedInterstitialAd;
    public volatile bool rewardedInterAdClosed;
    /// <summary>
    /// Raised by the handler passed to Show and read only once rewardedInterAdClosed is up. A
    /// reward followed by a close leads to the completed callback, a close alone to the
    /// not-completed one.
    /// </summary>
    public volatile bool rewardedInterAdCompleted;
    public AdRequest? RewardedInterRequest;
    public volatile bool AdFailedtoShow;

    public static CSRewardedInterestitial? Instance => SingleInstance<CSRewardedInterestitial>.Find(keepAcrossLoads: false);

    public void loadRewardedInterestitial()
    {
        // The ad already held is not destroyed here, because OnLoaded goes on using it if this
        // load brings none.
        RewardedInterRequest = new AdRequest();
        Platform.Ads.LoadRewardedInterstitial(Facade?.RewardedInterestitial_Id ?? "", RewardedInterRequest, OnLoaded);
    }

    // A failed load keeps the ad loaded before, as the network may still show it.
    private void OnLoaded(RewardedInterstitialAd? ad, AdError? error)
    {
        var loaded = TakeLoaded(ad, error, failed =>
        {
            if (failed is not null) log("Error in Loading adLoadCallback: " + failed.Message);
        });
        if (loaded is not null) rewardedInterstitialAd = loaded;
    }

    protected override string OpenedLine => "Rewarded interstitial ad has presented.";

    protected override string ShownEvent => "RewardedInterShown";

    protected override string ClosedLine => "Rewarded interstitial ad has dismissed presentation.";

    protected override string ClickedEvent => "RewardedInterClicked";

    protected override string Day0ImpressionEvent => "D0_RewardInter_Imp";

    protected override string FailedToShowLine(AdError error) => "Rewarded interstitial ad has failed to present. " + error.Message;

    protected override string PaidLine(AdValue value) => "Rewarded interstitial ad has received a paid event.";

    protected override void LoadNext() => loadRewardedInterestitial();

    /// <summary>
    /// Raised whether or not a callback is stored, since the choice between the two outcomes is
    /// made later, in OnFrame.
    /// </summary>
    protected override void AfterClosed() => rewardedInterAdClosed = true;

    public bool isRewardedIntertitialAvailable() => rewardedInterstitialAd is { } ad && ad.CanShowAd();

    public void showRewardedIntertitial(Action? rewardedInterestitalCompleted, Action? rewardedInterestitalNotCompleted, Action? rewardedInterFailedCallback)
    {
        var facade = Facade;
        if (facade is null || !facade.AdsSDKInitialized)
        {
            log("SDK is not Initialized. Make sure you have called init funtion.");
            return;
        }
        // Both are replaced by each call that gets this far, null included, so a callback left
        // from an earlier show is not run for this one.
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
        // The failure callback is stored only on this path and waits for OnFrame. The load started
        // below fills the field for a later call; OnLoaded does not show the ad.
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
                    // Reward flag and callback are reset before the call, so a callback that
                    // starts another show keeps the callbacks it has just stored.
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
        // Checked after the close, so if both flags are up in one frame the close outcome is
        // reported first and the failure second.
        if (AdFailedtoShow)
        {
            AdFailedtoShow = false;
            var failed = mrewardedInterFailedCallback;
            // Emptied before the call, so each stored failure callback runs once, and one stored
            // by a new show attempt made inside it is kept for the next frame.
            mrewardedInterFailedCallback = null;
            failed?.Invoke();
        }
    }
}
