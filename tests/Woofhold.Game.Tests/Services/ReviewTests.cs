/*
 * Covers the two steps of asking for a review: the game's own star dialog, and the platform review
 * sheet that a good rating leads to. The facade opens the dialog, RateUSManager records the
 * confirmed stars in preferences and analytics, and CSGooglePlayReviewManager launches a sheet it
 * prepared during start-up. That preparation can be used once per run, and a stored rating stops
 * the dialog from opening again. The tests work through real button clicks, then settle the
 * services before looking at the results.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Gameplay;

namespace Woofhold.Game.Tests.Services;

public sealed class ReviewTests
{
    /// <summary>
    /// Passing the facade's own review level satisfies the level check, so the dialog opens without
    /// a level being played.
    /// </summary>
    private static RateUSManager OpenDialog(ServicesRun run)
    {
        run.Facade.ShowRateUsDialog(run.Facade.UserReviewLevelNo);
        return run.Facade.RateUsDialog!.GetComponentInChildren<RateUSManager>()!;
    }

    /// <summary>
    /// Single makes the test fail if a star index is missing or appears twice, and the assertion
    /// fails if the button does not accept the click.
    /// </summary>
    private static void TapStar(RateUSManager dialog, int star) =>
        Assert.True(dialog.Owner.GetComponentsInChildren<EmptyStarModel>().Single(s => s.currentIndex == star).GetComponent<Button>()!.Click());

    /// <summary>
    /// The last tap counts: 3 and then 5 leaves five stars filled. The boundary lies between 3,
    /// which is bad, and 4, which is good.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5 }, 5, "GoodRatingGiven")]
    [InlineData(new[] { 3 }, 3, "BadRatingGiven")]
    [InlineData(new[] { 4 }, 4, "GoodRatingGiven")]
    public void A_confirmed_rating_is_recorded_and_only_a_good_one_asks_for_the_review_flow(int[] taps, int filled, string verdict)
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        var dialog = OpenDialog(run);
        foreach (int star in taps) TapStar(dialog, star);

        Assert.Equal(filled, dialog.filledStars.Count(s => s.ActiveSelf));
        Assert.Equal(RateUSManager.SubmitLabel, dialog.NotNowButtonTxt!.Value);
        Assert.True(dialog.NotNowBtn!.Click());
        run.Settle(3);

        Assert.False(run.Facade.RateUsDialog!.ActiveSelf);
        // The rating is stored for good and bad verdicts alike; only the review sheet depends on
        // the verdict.
        Assert.Equal(1, run.Host.Prefs.GetInt("userhasreviewed"));
        Assert.Equal(1, run.Platform.Analytics.Count("UserRatedInGame"));
        Assert.Equal(1, run.Platform.Analytics.Count(verdict));
        bool good = verdict == "GoodRatingGiven";
        Assert.Equal(good, run.Platform.Review.Sheet is not null);
        Assert.Equal(good, run.Logged(ServicesRun.Prefixed("inAppReviewDialog: Tyring to launch Review Dialog.")));
    }

    [Fact]
    public void Not_now_without_a_star_records_nothing_and_the_dialog_can_open_again()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        var dialog = OpenDialog(run);
        Assert.Equal(RateUSManager.NotNowLabel, dialog.NotNowButtonTxt!.Value);

        dialog.NotNowBtn!.Click();
        run.Settle(2);

        Assert.False(run.Facade.RateUsDialog!.ActiveSelf);
        Assert.Equal(0, run.Host.Prefs.GetInt("userhasreviewed"));
        Assert.DoesNotContain(run.Platform.Analytics.Events, e => e.Name.Contains("Rat", StringComparison.Ordinal));
        var again = OpenDialog(run);
        Assert.True(again.Owner.ActiveInHierarchy);
        Assert.All(again.filledStars, s => Assert.False(s.ActiveSelf));
        // Reopening must not stack click handlers. With two of them, one press would run the
        // confirmation twice.
        Assert.Equal(1, again.NotNowBtn!.OnClick.Count);
    }

    [Theory]
    [InlineData(ScreenOrientation.Landscape)]
    [InlineData(ScreenOrientation.Portrait)]
    public void The_dialog_shows_only_the_layout_of_the_screen_orientation(ScreenOrientation orientation)
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        // The orientation is set before opening, because the layout is checked straight after the
        // dialog appears.
        run.Host.Device.Orientation = orientation;
        OpenDialog(run);

        var layouts = run.Facade.RateUsDialog!.GetComponent<RateUsOrientationManager>()!;
        Assert.Equal(orientation == ScreenOrientation.Landscape, layouts.LandscapeDialog!.ActiveSelf);
        Assert.Equal(orientation == ScreenOrientation.Portrait, layouts.PortraitDialog!.ActiveSelf);
    }

    [Fact]
    public void With_reviews_off_nothing_is_prepared_and_a_launch_is_refused()
    {
        // The switch is cleared before start-up, since that is when the review would be prepared.
        // Clearing it later could not show that preparation was skipped.
        using var run = new ServicesRun(configure: f => f.GetComponent<CSGooglePlayReviewManager>()!.EnableInAppReview = false);
        run.StartToMenu();
        run.Facade.openReviewDialogByGoogle();
        run.Settle(2);

        Assert.False(run.Logged(ServicesRun.Prefixed("inApp Review.LoadDataCallStart")));
        Assert.Null(CSGooglePlayReviewManager.Instance!._playReviewInfo);
        Assert.True(run.Logged(ServicesRun.Prefixed("Cannot Show inApp Review its Disabled.")));
        Assert.Null(run.Platform.Review.Sheet);
    }

    [Fact]
    public void The_review_flow_launches_once_per_run()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        // The prepared review must be there before the launch, or the first request would be
        // refused like the second.
        Assert.True(run.Logged(ServicesRun.Prefixed("inApp Review Result Found.")));

        run.Facade.openReviewDialogByGoogle();
        Assert.True(run.SettleUntil(() => run.Platform.Review.Sheet is not null));
        run.Platform.Review.Sheet!.Rate(5);
        run.Platform.Review.Sheet.SubmitButton.Click();
        Assert.True(run.SettleUntil(() => run.Logged(ServicesRun.Prefixed("inAppReviewDialog Showing"))));
        Assert.Equal(5, run.Platform.Review.LastRating);

        // The first launch used up the prepared review, so a second request only logs the refusal
        // and opens no sheet.
        run.Facade.openReviewDialogByGoogle();
        run.Settle(2);
        Assert.True(run.Logged(ServicesRun.Prefixed("inAppReviewDialog: Review Manager is Null or _playReviewInfo is Null because it has Failed or Shown once.")));
        Assert.Null(run.Platform.Review.Sheet);
    }

    [Fact]
    public void A_failed_preparation_logs_the_error_code_by_name()
    {
        // The failure is injected into the preparation request, so start-up still reaches the menu
        // but no review information is kept.
        using var run = new ServicesRun(o => ServicesRun.With(o, failures: ServiceFailures.ReviewRequest));
        run.StartToMenu();

        Assert.True(run.Logged(ServicesRun.Prefixed("inAppReviewDialog Error While Loading.: ServiceUnavailable")));
        Assert.Null(CSGooglePlayReviewManager.Instance!._playReviewInfo);
    }

    [Fact]
    public void Completing_the_review_level_opens_the_dialog_until_the_player_rates()
    {
        using var run = new ServicesRun();
        run.StartToMenu();
        var dialog = run.Facade.RateUsDialog!;

        // The review level in force is 5, so finishing level 4 only logs the mismatch.
        PlayLevel(run, 4);
        Assert.False(dialog.ActiveSelf);
        Assert.True(run.Logged(ServicesRun.Prefixed("Level Not Matched.Rating Dialog will not be shown.")));

        PlayLevel(run, 5);
        Assert.True(dialog.ActiveSelf);
        var manager = dialog.GetComponentInChildren<RateUSManager>()!;
        // Two stars is a bad rating, yet it still counts as having reviewed: winning level 5 again
        // below does not bring the dialog back.
        TapStar(manager, 2);
        Assert.True(manager.NotNowBtn!.Click());
        Assert.False(dialog.ActiveSelf);

        PlayLevel(run, 5);
        Assert.False(dialog.ActiveSelf);
        Assert.True(run.Logged(ServicesRun.Prefixed("Cannot Show Review, Already done by User.")));
    }

    // Loads the gameplay scene for a mode-1 level as the menu would and wins it through the hub's outcome call:
    // what matters here is the completion flow, not the level's own play (the level tests play those).
    private static void PlayLevel(ServicesRun run, int level)
    {
        // The mode and the selected level must be set before the scene loads, so that the gameplay
        // scene starts with them in place.
        GameConstants.CurrentModeID = 1;
        run.Host.Prefs.SetInt(PrefKeys.SelectedLevel(1), level);
        run.Host.Scenes.Load(GameScenes.Gameplay.Number);
        run.Host.StepThroughLoad();
        run.Settle(2);
        var session = GameplaySession.Attach(run.Host);
        session.StartPlaying();
        session.Hub.level_complete_dailoug(0f);
        // Winning may end on either the level panel or the mode congratulation panel, so both
        // count as finished. The frame limit turns a panel that never appears into a failure
        // instead of an endless loop.
        Assert.True(run.Host.StepUntil(() => session.Hub.level_complete!.ActiveSelf || session.Hub.Mode_Congrats_panel!.ActiveSelf, maxFrames: 600));
        run.Settle(1);
    }
}
