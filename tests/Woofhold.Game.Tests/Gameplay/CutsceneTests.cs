/*
 * Runs the story cutscenes in real gameplay sessions and checks them against the clock. Most tests
 * wait for the objective dialog and click OkButton, which starts the intro, then step the host by
 * seconds and look at which shots, sounds and actors are active. Times add up from that click, so
 * changing one step shifts the checks after it. The skip tests press SkipButton part way and check
 * that the intro's own end does nothing more to the player, and that the level is left with what a
 * watched intro would have shown.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The story cutscenes on their timetables, in the real gameplay scene.</summary>
public sealed class CutsceneTests
{
    [Fact]
    public void Level_ones_arrival_plays_its_three_shots_and_rings_the_bell_at_eleven_seconds()
    {
        using var s = GameplaySession.Start(1, 1);
        s.WaitForObjective();
        s.Click(s.Hub.objective_dailoug!, "OkButton");
        var arrival = s.Level.GetComponentInChildren<Cutscene1>(includeInactive: true)!;
        Assert.True(arrival.Owner.ActiveSelf);
        var shots = arrival.clip;
        Assert.True(shots[0]!.ActiveSelf);
        Assert.True(arrival.Barking!.IsPlaying);
        // Just past the first cut at about two seconds; the small margin keeps the check off the
        // exact frame of the change.
        s.Host.StepSeconds(2.1);
        Assert.False(shots[0]!.ActiveSelf);
        Assert.True(shots[1]!.ActiveSelf);
        Assert.True(arrival.Car_Driving!.IsPlaying);
        Assert.False(arrival.Barking.IsPlaying);
        // About 7.1 seconds in, the third shot is up, the driving sound has stopped and the bell
        // has not rung yet.
        s.Host.StepSeconds(5);
        Assert.False(arrival.Car_Driving.IsPlaying);
        Assert.True(shots[2]!.ActiveSelf);
        Assert.Equal(0, arrival.Doorbell!.PlayCount);
        // This brings the clock to about 11.1 seconds, just after the bell.
        s.Host.StepSeconds(4);
        Assert.Equal(1, arrival.Doorbell.PlayCount);
        // The mother is only handed the level once the arrival is over.
        Assert.False(s.Hub.thirdPersonPlayer_Mother!.ActiveSelf);
        s.Host.StepSeconds(1);
        Assert.True(s.Hub.thirdPersonPlayer_Mother.ActiveSelf);
        Assert.False(arrival.Owner.ActiveSelf);
    }

    [Fact]
    public void At_the_vet_the_puppy_is_handed_over_and_bandaged_before_the_level_ends()
    {
        using var s = GameplaySession.Start(1, 2, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 2));
        s.StartPlaying();
        var visited = s.PlayThrough();
        Assert.Contains("VetDoor", visited);
        var patient = s.Level.Transform.Find("PuppyOnTable")!.Owner;
        var scratches = patient.GetComponentInChildren<Woofhold.Game.Minigames.Bathing.showScratches>(includeInactive: true)!;
        Assert.True(patient.ActiveSelf);
        // Scratches off and bandage on is the treated state, the reverse of what the hurt puppy
        // shows in the accident.
        Assert.False(scratches.Scratches!.ActiveSelf);
        Assert.True(scratches.bandage!.ActiveSelf);
        // The dialog may already be up when the play-through returns; if not, it gets 300 more
        // frames.
        Assert.True(s.Hub.level_complete!.ActiveSelf || s.Host.StepUntil(() => s.Hub.level_complete.ActiveSelf, 300));
    }

    [Fact]
    public void Level_twos_accident_plays_its_shots_and_hands_the_father_the_wheel_without_ending_the_level()
    {
        using var s = GameplaySession.Start(1, 2, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 2));
        s.WaitForObjective();
        s.Click(s.Hub.objective_dailoug!, "OkButton");
        var accident = s.Level.GetComponentInChildren<dog_hitting_cutscene>(includeInactive: true)!;
        var dog = accident.Dog!;
        var scratches = dog.GetComponent<Woofhold.Game.Minigames.Bathing.showScratches>()!;
        Assert.True(accident.scene1!.ActiveSelf);
        Assert.False(dog.ActiveSelf);
        // The waits are read from the cutscene itself, so retiming it does not break the test; the
        // extra 0.1 seconds steps past the change.
        s.Host.StepSeconds(accident.wait1 + 0.1);
        // The puppy chases the ball towards the road.
        Assert.True(dog.ActiveSelf);
        Assert.Equal("Run", SceneSteps.AnimatorOf(dog)!.CurrentStateName());
        s.Host.StepSeconds(accident.wait2);
        // By the end of the second wait the dog must be within 0.2 units of the hit point and
        // already in its Die state.
        Assert.True(Vector3.Distance(dog.Transform.Position, Woofhold.Game.Content.Gameplay.Levels.DogHitCutscene.HitPoint) < 0.2f);
        Assert.Equal("Die", SceneSteps.AnimatorOf(dog)!.CurrentStateName());
        Assert.True(scratches.Scratches!.ActiveSelf);
        Assert.Equal(1, accident.Hit!.PlayCount);
        s.Host.StepSeconds(accident.wait3 + 0.2);
        // After the fade: the close look at the hurt puppy, then the mother, then the stretcher over her shot.
        Assert.False(accident.scene1.ActiveSelf);
        Assert.False(accident.Boy_throw!.ActiveSelf);
        Assert.True(accident.scene2!.ActiveSelf);
        s.Host.StepSeconds(dog_hitting_cutscene.FadeSeconds + accident.wait4);
        Assert.False(accident.scene2.ActiveSelf);
        Assert.True(accident.female!.ActiveSelf);
        Assert.False(accident.scene4!.ActiveSelf);
        s.Host.StepSeconds(dog_hitting_cutscene.MotherSeconds);
        Assert.True(accident.scene4.ActiveSelf);
        var lift = SceneSteps.AnimatorOf(accident.Stretcher)!;
        // The stretcher's animator is still disabled when its shot opens and is enabled
        // StretcherSeconds later, so the lift does not start with the shot.
        Assert.False(lift.Enabled);
        s.Host.StepSeconds(dog_hitting_cutscene.StretcherSeconds);
        Assert.True(lift.Enabled);
        Assert.False(s.Hub.playerCar!.GetComponent<VehicleController>()!.CanControl);
        // The accident has to end before the car is waited for, since control was still withheld
        // during it.
        Assert.True(s.Host.StepUntil(() => !accident.Owner.ActiveSelf, 200), "The accident never ended.");
        Assert.True(s.Host.StepUntil(() => s.Hub.playerCar.GetComponent<VehicleController>()!.CanControl, 200), "The drive never began.");
        // The end of an intro must not be reported as an outcome of the level.
        Assert.False(s.Hub.level_complete_or_fail_event);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 8)]
    public void Tapping_skip_ends_the_intro_at_once_and_its_own_end_spawns_nobody_again(int mode, int level)
    {
        using var s = GameplaySession.Start(mode, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(mode), level));
        s.WaitForObjective();
        s.Click(s.Hub.objective_dailoug!, "OkButton");
        // The cast gives both sides of ?? a common type. Level_Model_Mode1's instance is taken
        // when set, otherwise Level_Model's, which the mode 2 and 3 purse test reads directly.
        var model = (LevelModelBase?)Level_Model_Mode1.instance ?? Level_Model.instance!;
        var intro = model.Cutscene!;
        s.Host.StepSeconds(1);
        Assert.True(intro.ActiveSelf);
        Assert.True(s.Hub.Skip_canvas!.ActiveSelf);
        // Nobody is in play while the intro runs, and the Actor property throws in that case;
        // after the skip it must return someone.
        Assert.Throws<InvalidOperationException>(() => s.Actor);
        s.Click(s.Hub.Skip_canvas, "SkipButton");
        Assert.False(intro.ActiveSelf);
        Assert.False(s.Hub.Skip_canvas.ActiveSelf);
        Assert.False(model.IntroPlaying);
        var actor = s.Actor;
        // The controls get their delay before the test tries to move anyone.
        s.Host.StepSeconds(Gameplay_Script_Handler.ButtonsDelaySeconds);
        // Whoever plays moves on; the intro's own end, had it run on, would put them back at the start.
        var start = actor.Transform.Position;
        // A car is shifted 1.5 units directly, while a walker is steered for 0.8 seconds; either
        // way the move must exceed one unit to show up against a respawn.
        if (actor == s.Hub.playerCar) actor.Transform.Position += new Vector3(1.5f, 0f, 0f);
        else s.Hands.RunStraight(start + new Vector3(0f, 0f, 6f), 0.8);
        var moved = actor.Transform.Position;
        Assert.True(Vector3.Distance(start, moved) > 1f, $"{actor.Name} could not move after the skip: {start} {moved}.");
        // Waiting the intro's full length from here passes the moment its own end was due, with
        // half a second to spare.
        s.Host.StepSeconds(model.Cutscene_delay + 0.5);
        Assert.True(Vector3.Distance(moved, actor.Transform.Position) < 0.3f, "The intro's end spawned the player again.");
        Assert.False(intro.ActiveSelf);
        // Sources on inactive shots are searched too, so a sound left running in a hidden shot
        // would be found.
        Assert.DoesNotContain(intro.GetComponentsInChildren<AudioSource>(includeInactive: true), a => a.IsPlaying);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_purse_snatch_shows_mum_the_purse_changing_hands_and_the_thief_running_off(int mode)
    {
        using var s = GameplaySession.Start(mode, 4, prefs: p => p.SetInt(PrefKeys.UnlockLevel(mode), 4));
        s.WaitForObjective();
        s.Click(s.Hub.objective_dailoug!, "OkButton");
        var intro = Level_Model.instance!.Cutscene!;
        s.Host.StepSeconds(0.5);
        Transform Part(string name) => Find(intro.Transform, name) ?? throw new InvalidOperationException($"No {name} in the intro.");
        // A part is in shot when it is active, lies in front of the last camera in order (Z above
        // 0) and projects inside the screen's edges. Objects standing in between are not
        // considered.
        bool InShot(string name)
        {
            var part = Part(name);
            if (!part.Owner.ActiveInHierarchy) return false;
            var camera = s.Host.GetSystem<RenderWorld>().CamerasInOrder()[^1];
            var p = camera.WorldToScreenPoint(part.Position);
            var screen = s.Host.Input.ScreenSize;
            return p.Z > 0f && p.X > 0f && p.X < screen.X && p.Y > 0f && p.Y < screen.Y;
        }
        Assert.True(InShot("MumsPurse") && InShot("Snatcher"), "The first shot does not show Mum with her purse and the thief.");
        s.Host.StepSeconds(1.0);
        // At 1.5 seconds the purse in her hand must be hidden and the snatched one visible, so the
        // purse is not seen twice.
        Assert.False(Part("MumsPurse").Owner.ActiveInHierarchy, "Mum still holds her purse.");
        Assert.True(InShot("SnatchedPurse"), "The purse did not go to the thief.");
        s.Host.StepSeconds(0.8);
        Assert.True(InShot("Runner"), "The second shot does not show the thief running off.");
        var runner = Part("Runner");
        var from = runner.Position;
        s.Host.StepSeconds(0.5);
        // More than one unit in half a second means he moves at over two units a second.
        Assert.True(Vector3.Distance(from, runner.Position) > 1f, "The thief stands still in the second shot.");
    }

    /// <summary>
    /// Searches depth first: a child is compared before its own descendants, and those before the
    /// next sibling, so the first match in that order wins. The starting transform itself is not
    /// compared, and null means no match.
    /// </summary>
    private static Transform? Find(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.Owner.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }

    // What a level's intro leaves behind (a thief who sets off, a newspaper thrown at the gate) is there whether
    // the player watched the intro to its end or tapped skip.
    [Theory]
    [InlineData(2, 4)]
    [InlineData(3, 1)]
    [InlineData(3, 4)]
    [InlineData(3, 8)]
    public void Skipping_an_intro_leaves_the_level_as_its_own_end_would(int mode, int level)
    {
        var watched = LevelAfterIntro(mode, level, skip: false);
        var skipped = LevelAfterIntro(mode, level, skip: true);
        // The comparison runs one way: everything shown after watching must also be shown after
        // skipping, while extra objects after a skip would pass.
        Assert.Empty(watched.Except(skipped));
    }

    // The paths of the level's objects shown once the intro is over, the intro's own objects left out.
    private static HashSet<string> LevelAfterIntro(int mode, int level, bool skip)
    {
        using var s = GameplaySession.Start(mode, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(mode), level));
        s.WaitForObjective();
        s.Click(s.Hub.objective_dailoug!, "OkButton");
        var model = (LevelModelBase?)Level_Model_Mode1.instance ?? Level_Model.instance!;
        // Without an intro the two runs would match trivially, so a level that has none fails
        // here.
        Assert.True(model.isCutscene);
        s.Host.StepSeconds(0.6);
        if (skip) s.Click(s.Hub.Skip_canvas!, "SkipButton");
        else s.Host.StepSeconds(model.Cutscene_delay + 0.2);
        // Both runs get the same half second to settle before the objects are collected.
        s.Host.StepSeconds(0.5);
        var shown = new HashSet<string>();
        // Walks down from the level and stops at an inactive object or at the intro, leaving out
        // everything below. Siblings with the same name share one path, so the set does not tell
        // how many there are.
        void Collect(Transform t, string path)
        {
            if (t == model.Cutscene!.Transform || !t.Owner.ActiveInHierarchy) return;
            shown.Add(path);
            foreach (var child in t.Children) Collect(child, path + "/" + child.Owner.Name);
        }
        Collect(s.Level.Transform, s.Level.Name);
        return shown;
    }
}
