/*
 * Plays a park level from start to completion in a headless session: the son walks to the training
 * spot, gives the puppy three commands through a dialog, walks to the kicking spot and scores
 * until the level is won. Each stage waits for the scene state that the stage before it brings
 * about, so the steps only work in this order. The waits are capped in frames, so a stalled stage
 * fails with its own message instead of hanging.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay.Levels;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Level 7 played by the son: the puppy trained to stand, sit and walk, then three balls kicked into the goal.</summary>
public sealed class ParkDayTests
{
    [Fact]
    public void The_son_trains_the_puppy_and_kicks_three_goals()
    {
        // The unlock value starts at 7, so the 8 read at the end has to come from completing the
        // level.
        using var s = GameplaySession.Start(1, 7, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 7));
        s.StartPlaying();
        var training = s.Level.GetComponentInChildren<training_cutscene>(includeInactive: true)!;
        s.Walk(() => training.Owner.ActiveSelf, ParkDayLevel.TrainingSpot);
        Assert.True(s.Host.StepUntil(() => training.Dialoge_panel!.ActiveSelf, 300), "The training dialog never opened.");
        Assert.False(s.Hub.thirdPersonPlayer_Son!.ActiveSelf);
        Assert.Equal("Teach the puppy to sit.", s.Hub.secObjective_dailoug!.Transform.GetChild(0).Owner.GetComponent<Text>()!.Value);
        var dog = training.Mydog!.GetComponent<AnimationController>()!;
        Assert.False(training.objects_imgs[0].Interactable);

        // Stand and Sit both bring the dialog back, which the wait relies on. Walk stays out of
        // the loop because it ends the training: the son returns and the cutscene's object goes
        // inactive.
        foreach (var command in new[] { "CommandStand", "CommandSit" })
        {
            s.Tap(training.Dialoge_panel!, command);
            s.Tap(training.Dialoge_panel!, "OkButton");
            Assert.True(s.Host.StepUntil(() => training.Dialoge_panel!.ActiveSelf, 900), $"The dialog did not come back after {command}.");
        }
        Assert.Contains("Stand", dog.TriggerHistory);
        Assert.Contains("Sit", dog.TriggerHistory);
        s.Tap(training.Dialoge_panel!, "CommandWalk");
        s.Tap(training.Dialoge_panel!, "OkButton");
        var son = s.Hub.thirdPersonPlayer_Son!;
        Assert.True(s.Host.StepUntil(() => son.ActiveSelf, 600), "The son never came back for the kicking.");
        Assert.False(training.Owner.ActiveSelf);
        Assert.False(s.Hub.level_complete_or_fail_event);

        var goal = s.Level.GetComponentInChildren<Goal_Counter>(includeInactive: true)!;
        s.Walk(() => s.Level.Transform.Find("Kicker")!.Owner.ActiveSelf, ParkDayLevel.KickSpot);
        Assert.Equal("Kick the ball into the goal.", s.Hub.secObjective_dailoug!.Transform.GetChild(0).Owner.GetComponent<Text>()!.Value);
        var kicker = s.Level.Transform.Find("Kicker")!.Owner;
        for (int i = 0; i < ParkDayLevel.GoalsToWin; i++)
        {
            // Read before the tap, so each kick has to add exactly one: a kick made at 1 waits for
            // 2.
            int before = goal.Goal;
            s.Tap(kicker, "KickButton");
            Assert.True(s.Host.StepUntil(() => goal.Goal == before + 1, 400), $"Kick {i + 1} did not reach the goal.");
        }
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete!.ActiveSelf, 600), "The complete dialog never showed.");
        Assert.Equal(8, s.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
    }
}
