using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames.Quiz;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Minigames;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>
/// The keys that steer play (the arrows and the d-pad move, Space jumps or brakes) belong to play
/// while a character walks or the car is driven: they neither move the keyboard selection onto the
/// on-screen buttons nor press the button selected, while the pause dialog still takes them (and a key that
/// presses a button is not also a jump).
/// </summary>
public sealed class PlayKeysTests
{
    [Theory]
    [InlineData(1, 2, Key.Up)]      // at the wheel: steer with the arrows, brake with Space
    [InlineData(1, 4, Key.Left)]    // on foot: walk with the arrows, jump with Space
    [InlineData(1, 4, Key.PadUp)]   // on foot with a gamepad's d-pad
    public void Moving_and_braking_or_jumping_presses_no_button(int mode, int level, Key move)
    {
        using var session = GameplaySession.Start(mode, level);
        session.StartPlaying();
        var host = session.Host;
        var ui = host.GetSystem<UiSystem>();
        var hub = session.Hub;
        Assert.True(hub.gp_1!.ActiveInHierarchy);

        host.Tap(move);
        host.Step(2);
        Assert.Null(ui.Selected);
        host.Tap(Key.Space);
        host.Step(30);
        Assert.False(hub.pause_dailoug!.ActiveSelf, "Space pressed a button during play.");

        // A button the player chose on purpose is still not pressed by the brake or the jump.
        ui.Selected = hub.gp_1.GetComponentsInChildren<Button>().First(b => b.Name == "PauseButton");
        host.Tap(Key.Space);
        host.Step(30);
        Assert.False(hub.pause_dailoug.ActiveSelf, "Space pressed the selected button during play.");
        host.Tap(Key.Enter);
        host.Step(2);
        Assert.True(hub.pause_dailoug.ActiveSelf, "Enter, which play does not use, no longer presses the selected button.");
    }

    [Fact]
    public void The_pause_dialog_takes_the_arrows_and_space_once_the_game_stands_still()
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.StartPlaying();
        var host = session.Host;
        var hub = session.Hub;
        host.Tap(Key.Escape);
        host.StepSeconds(Gameplay_Script_Handler.PauseAdsDelaySeconds + 0.2);
        Assert.True(hub.pause_dailoug!.ActiveSelf);

        host.Tap(Key.Down);
        host.Step(2);
        var selected = Assert.IsType<Button>(host.GetSystem<UiSystem>().Selected);
        Assert.True(selected.Transform.IsChildOf(hub.pause_dailoug.Transform));
        host.GetSystem<UiSystem>().Selected = hub.pause_dailoug.GetComponentsInChildren<Button>().First(b => b.Name == "ResumeButton");
        var mother = hub.thirdPersonPlayer_Mother!.Transform;
        float standing = mother.Position.Y;
        host.Tap(Key.Space);
        host.Step(2);
        Assert.False(hub.pause_dailoug.ActiveSelf);
        Assert.Equal(1f, host.Time.TimeScale);
        // The press was the resume button's: the mother does not jump with it.
        float highest = standing;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            highest = MathF.Max(highest, mother.Position.Y);
        }
        Assert.True(highest - standing < 0.05f, $"Resuming with Space also jumped ({highest - standing:0.00} m).");
    }

    [Fact]
    public void A_mini_games_screen_holds_the_player_still_and_takes_the_arrows_and_space()
    {
        using var s = GameplaySession.Start(1, 11, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 11));
        s.StartPlaying();
        var quiz = s.Level.GetComponentInChildren<QuizScreenHandler>(includeInactive: true)!;
        s.Walk(() => quiz.Owner.ActiveSelf, QuizNightTests.HallwayToDesk);
        Assert.True(s.Host.StepUntil(() => quiz.Owner.ActiveSelf, 120), "Reaching the desk did not open the quiz.");
        s.Host.Step(20);
        var son = s.Hub.thirdPersonPlayer_Son!;
        var at = son.Transform.Position;
        s.Host.SetAxis(DeviceAxes.VerticalAxis, 1f);
        s.Host.Step(30);
        s.Host.SetAxis(DeviceAxes.VerticalAxis, 0f);
        Assert.True(Vector3.Distance(at, son.Transform.Position) < 0.05f, "The son walked away from the quiz.");

        // The arrows go to the quiz's answers, not to the playing screen's buttons drawn over it.
        s.Host.Tap(Key.Right);
        s.Host.Step(2);
        var chosen = s.Host.GetSystem<UiSystem>().Selected;
        Assert.True(chosen == quiz.Option1 || chosen == quiz.Option2, $"The arrows chose {chosen?.Name ?? "nothing"}.");
        s.Host.Tap(Key.Space);
        s.Host.Step(2);
        Assert.Equal(1, quiz.RightAnswerCount + quiz.WrongAnswerCount);

        // The quiz over, the son walks again.
        quiz.Owner.SetActive(false);
        s.Host.SetAxis(DeviceAxes.VerticalAxis, 1f);
        s.Host.Step(30);
        s.Host.SetAxis(DeviceAxes.VerticalAxis, 0f);
        Assert.True(Vector3.Distance(at, son.Transform.Position) > 0.3f, "The son stayed rooted after the quiz.");
    }
}
