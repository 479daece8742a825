/*
 * Plays the revive offer with the ad services running, from the menu to the closed video.
 * DownOnTheCourse brings the dog down at the hurdles and waits until a rewarded video is ready.
 * Both tests then press the same button and differ in whether the video is watched before it
 * closes; panel, health and time scale show the result.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Services;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The revive offer's video through the real services: a full watch revives, a video closed early pays nothing.</summary>
public sealed class ReviveVideoTests
{
    /// <summary>
    /// Mode and level are chosen before the gameplay scene loads, because the load has to come up
    /// on that level. The caller must dispose the returned run.
    /// </summary>
    private static (ServicesRun Run, GameplaySession Session) DownOnTheCourse()
    {
        var run = new ServicesRun();
        run.StartToMenu();
        GameConstants.CurrentModeID = 2;
        run.Host.Prefs.SetInt(PrefKeys.SelectedLevel(2), 6);
        run.Host.Scenes.Load(GameScenes.Gameplay);
        run.Host.StepThroughLoad();
        var session = GameplaySession.Attach(run.Host);
        session.StartPlaying();
        Assert.True(session.Hands.WalkTo(EnvironmentAnchors.ObstacleCourse.Position, within: 0.4f));
        var first = session.Level.Transform.Find("Hurdles")!.GetChild(0).Position;
        // Walks back and forth across the first hurdle until the hits open the revive panel. The
        // limit of 25 rounds turns a hurdle that no longer hurts into a failed assertion.
        for (int i = 0; i < 25 && !session.Hub.Revive_panel!.ActiveSelf; i++)
        {
            session.Hands.RunStraight(first + new Vector3(2f, 0, 0), 1.2, run: false);
            session.Hands.RunStraight(first - new Vector3(2f, 0, 0), 0.6, run: false);
        }
        Assert.True(session.Hub.Revive_panel!.ActiveSelf);
        Assert.True(run.SettleUntil(() => run.Facade.isRewardedVideoAvailable()));
        return (run, session);
    }

    [Fact]
    public void A_video_watched_to_the_end_revives_the_dog_with_half_its_health()
    {
        var (run, session) = DownOnTheCourse();
        using var _ = run;
        session.Click(session.Hub.Revive_panel!, "ReviveButton");
        run.Settle(2);
        Assert.Equal(AdKind.Rewarded, run.Ads.Showing!.Ad.Kind);
        // A second press while the video is up asks for no second one.
        session.Click(session.Hub.Revive_panel!, "ReviveButton");
        // Watching 5.2 s is enough to earn the revive; the other test closes the video without
        // this call.
        run.Watch(5.2);
        run.CloseShowingAd();
        run.Settle(2);
        Assert.False(session.Hub.Revive_panel!.ActiveSelf);
        Assert.Equal(50, Health_Handler.instance!.Health);
        Assert.Equal(1f, run.Host.Time.TimeScale);
        // The button was pressed twice, so a count of one confirms that the second press showed
        // nothing.
        Assert.Equal(1, run.Platform.Analytics.Count("RewardedVideoShown"));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_offer_waits_frozen()
    {
        var (run, session) = DownOnTheCourse();
        using var _ = run;
        session.Click(session.Hub.Revive_panel!, "ReviveButton");
        run.Settle(2);
        Assert.NotNull(run.Ads.Showing);
        run.CloseShowingAd();
        run.Settle(2);
        // The offer stays open with health at 0 and time still at the revive scale, and the level
        // has not ended as failed.
        Assert.True(session.Hub.Revive_panel!.ActiveSelf);
        Assert.Equal(0, Health_Handler.instance!.Health);
        Assert.Equal(Health_Handler.ReviveTimeScale, run.Host.Time.TimeScale);
        Assert.False(session.Hub.level_complete_or_fail_event);
    }
}
