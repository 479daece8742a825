/*
 * Runs the in-app review in two steps: loadData obtains a ReviewInfo in advance, and
 * ShowRateUsDialog later spends it on a launch. Both steps are sequences that wait for the
 * platform's answer, and they share _reviewManager and _playReviewInfo. Until a preparation has
 * finished without an error, a show request only logs and returns.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Services;

/// <summary>
/// The platform's in-app review flow: prepared once when the ad layer starts, launched at most once
/// per run when the facade asks for it.
/// </summary>
public sealed class CSGooglePlayReviewManager : ServiceScript
{
    public ReviewInfo? _playReviewInfo;
    public ReviewClient? _reviewManager;
    /// <summary>
    /// CSFirebase overwrites this with the remote value after activation, so the steps test it
    /// again instead of relying on an earlier test.
    /// </summary>
    public bool EnableInAppReview;

    public static CSGooglePlayReviewManager? Instance => SingleInstance<CSGooglePlayReviewManager>.Find(keepAcrossLoads: true);

    /// <summary>Prepares the review flow.</summary>
    public void loadData()
    {
        if (!EnableInAppReview) return;
        log("inApp Review.LoadDataCallStart");
        StartSequence(PrepareReviewFlow());
    }

    private IEnumerator<Wait> PrepareReviewFlow()
    {
        if (!EnableInAppReview)
        {
            log("Cannot Show inApp Review its Disabled.");
            log("inApp Review.LoadDataCallEnd.");
            yield break;
        }
        _reviewManager = Platform.Review.CreateClient();
        var request = _reviewManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsCompleted);
        var answer = request.Result;
        // On an error the client stays set but _playReviewInfo is not assigned, so
        // ShowRateUsDialog is stopped by its null check.
        if (answer.Error != ReviewErrorCode.NoError)
        {
            log("inAppReviewDialog Error While Loading.: " + answer.Error);
            yield break;
        }
        _playReviewInfo = answer.Info;
        log("inApp Review Result Found.");
        log("inApp Review.LoadDataCallEnd.");
    }

    /// <summary>Launches the prepared review flow.</summary>
    public void ShowRateUsDialog()
    {
        if (!EnableInAppReview)
        {
            log("Cannot Show inApp Review its Disabled.");
            return;
        }
        if (_reviewManager is null || _playReviewInfo is null)
        {
            log("inAppReviewDialog: Review Manager is Null or _playReviewInfo is Null because it has Failed or Shown once.");
            return;
        }
        StartSequence(LaunchReviewFlow(_reviewManager, _playReviewInfo));
    }

    private IEnumerator<Wait> LaunchReviewFlow(ReviewClient client, ReviewInfo info)
    {
        if (!EnableInAppReview)
        {
            log("Cannot Show inApp Review its Disabled.");
            yield break;
        }
        log("inAppReviewDialog: Tyring to launch Review Dialog.");
        var launch = client.LaunchReviewFlow(info);
        yield return Wait.Until(() => launch.IsCompleted);
        if (launch.Result != ReviewErrorCode.NoError) log("inAppReviewDialog Error While Showing..: " + launch.Result);
        else log("inAppReviewDialog Showing");
        // Cleared after a launch that answered with an error as well as after a shown one; from
        // then on ShowRateUsDialog stops at its null check until loadData brings a new ReviewInfo.
        _playReviewInfo = null;
    }
}
