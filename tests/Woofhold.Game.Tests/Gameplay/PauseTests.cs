/*
 * Checks pausing, resuming and restarting through the hub's methods, the dialog's buttons and the
 * Escape key. Pausing shows the dialog and hides the button groups, while the time scale changes
 * only after a delay, so tests step past that delay before reading it. Resuming sets the scale
 * back to 1 and restores button groups according to whether the player is walking or driving.
 * Restarting replaces the hub, so one fetched earlier no longer stands for the running level.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class PauseTests
{
    [Fact]
    public void Resuming_while_walking_brings_back_only_the_first_button_group()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.StartPlaying();
        var hub = session.Hub;
        // Confirms the walking case, in which resuming restores the first group alone; the driving
        // test asserts the opposite before expecting all three.
        Assert.True(hub.thirdPersonPlayerCam!.ActiveInHierarchy);

        session.Click(hub.gp_1!, "PauseButton");
        Assert.True(hub.pause_dailoug!.ActiveSelf);
        Assert.False(hub.gp_1!.ActiveSelf || hub.gp_2!.ActiveSelf || hub.gp_3!.ActiveSelf);
        session.Host.StepSeconds(Gameplay_Script_Handler.PauseAdsDelaySeconds + 0.1);
        Assert.Equal(Gameplay_Script_Handler.OutcomeTimeScale, session.Host.Time.TimeScale);

        session.Click(hub.pause_dailoug, "ResumeButton");
        Assert.False(hub.pause_dailoug.ActiveSelf);
        Assert.Equal(1f, session.Host.Time.TimeScale);
        Assert.True(hub.gp_1.ActiveSelf);
        Assert.False(hub.gp_2!.ActiveSelf);
        Assert.False(hub.gp_3!.ActiveSelf);
    }

    [Fact]
    public void Resuming_in_the_car_brings_back_every_button_group()
    {
        using var session = GameplaySession.Start(mode: 1, level: 2);
        session.StartPlaying();
        var hub = session.Hub;
        Assert.False(hub.thirdPersonPlayerCam!.ActiveInHierarchy);
        hub.pause_game_play();
        session.Host.StepSeconds(1);
        hub.resume_game_play();
        Assert.True(hub.gp_1!.ActiveSelf && hub.gp_2!.ActiveSelf && hub.gp_3!.ActiveSelf);
    }

    [Fact]
    public void A_resume_within_the_pause_delay_is_not_followed_by_a_late_freeze()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.StartPlaying();
        var hub = session.Hub;
        hub.pause_game_play();
        // Short enough to fall within the pause delay, so the resume comes while the time change
        // is still pending. The full second stepped afterwards would let that change land if it
        // had outlived the resume.
        session.Host.StepSeconds(0.2);
        hub.resume_game_play();
        session.Host.StepSeconds(1);
        Assert.Equal(1f, session.Host.Time.TimeScale);
        Assert.False(hub.pause_dailoug!.ActiveSelf);
    }

    [Fact]
    public void Escape_pauses_play_and_resumes_it_but_does_nothing_over_the_objective()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        // Stops while the objective is still up, before play begins. The same session then moves
        // on to play, so only that state separates the ignored Escape from the one that pauses.
        session.WaitForObjective();
        var hub = session.Hub;
        session.Host.Tap(Key.Escape);
        session.Host.Step();
        Assert.False(hub.pause_dailoug!.ActiveSelf);

        session.StartPlaying();
        session.Host.Tap(Key.Escape);
        session.Host.Step();
        Assert.True(hub.pause_dailoug.ActiveSelf);
        // The same key now closes the dialog, and the first button group returns with it.
        session.Host.Tap(Key.Escape);
        session.Host.Step();
        Assert.False(hub.pause_dailoug.ActiveSelf);
        Assert.True(hub.gp_1!.ActiveSelf);
    }

    [Fact]
    public void Restart_reloads_the_same_level_with_a_fresh_hub()
    {
        using var session = GameplaySession.Start(mode: 1, level: 5);
        session.StartPlaying();
        // Kept to reach the restart button and to compare with the hub that exists after the
        // reload.
        var first = session.Hub;
        first.pause_game_play();
        session.Host.StepSeconds(1);
        session.Click(first.pause_dailoug!, "RestartButton");
        // The load has to be stepped through before the session's hub is read again, or the
        // comparison would not see the new one.
        session.Host.StepThroughLoad();
        var second = session.Hub;
        Assert.NotSame(first, second);
        Assert.Equal(5, second.CurrentLevelID);
        // The pause had a second to change the time scale, so a value of 1 shows that the
        // restarted level does not inherit it.
        Assert.Equal(1f, session.Host.Time.TimeScale);
        Assert.True(second.CurrentLevelObject!.ActiveSelf);
    }
}
