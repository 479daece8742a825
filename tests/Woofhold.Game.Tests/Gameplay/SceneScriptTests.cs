/*
 * Checks small scene scripts by stepping a headless host to just before and just after each moment
 * something is due. Scripts that need settings are mostly put on an inactive object, filled in,
 * and started by activating it, so their clocks begin at a known point. Step times add up through
 * a test, so changing one shifts every later check.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Player;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The small show-and-hide, timing and motion scripts on their own timetables.</summary>
public sealed class SceneScriptTests : IDisposable
{
    private readonly HeadlessHost _host;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own host and clock,
    /// and Dispose ends it.
    /// </summary>
    public SceneScriptTests()
    {
        _host = new HeadlessHost();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// The active state is set before the caller adds components, so a script added to an inactive
    /// object waits until its fields are filled.
    /// </summary>
    private SceneObject Obj(string name, bool active = true, Transform? parent = null)
    {
        var o = new SceneObject(_host, name, parent);
        o.SetActive(active);
        return o;
    }

    [Fact]
    public void Timed_objects_show_on_real_seconds_even_while_the_game_is_paused()
    {
        var holder = Obj("Holder", active: false);
        var shown = Obj("Shown", active: false);
        var hidden = Obj("Hidden");
        var timer = holder.AddComponent<EnableObjectAfterDelay>();
        timer.EnableObjects.Add(shown);
        timer.EnableTime.Add(1f);
        timer.DisableObjects.Add(hidden);
        timer.DisableTime.Add(2f);
        // Time is stopped before the holder wakes, so a script counting scaled time would never
        // show anything. The checks fall at 0.9, 1.1 and 2.1 real seconds, around the 1 s and 2 s
        // entries.
        _host.Time.TimeScale = 0f;
        holder.SetActive(true);
        _host.StepSeconds(0.9);
        Assert.False(shown.ActiveSelf);
        _host.StepSeconds(0.2);
        Assert.True(shown.ActiveSelf);
        Assert.True(hidden.ActiveSelf);
        _host.StepSeconds(1);
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void A_panel_goes_after_thirteen_seconds_and_a_blinker_blinks_while_on()
    {
        var panel = Obj("Panel");
        Obj("PanelOff").AddComponent<Paneloff>().Panel_ = panel;
        var spray = Obj("Spray");
        var blinker = Obj("Blinker", active: false);
        var blink = blinker.AddComponent<enable_disable>();
        blink.pee_particles = spray;
        // The spray is off for wait_time, then on for wait_time1: hidden until 1 s, shown until
        // 1.5 s, then hidden again.
        blink.wait_time = 1f;
        blink.wait_time1 = 0.5f;
        blinker.SetActive(true);
        _host.Step();
        Assert.False(spray.ActiveSelf);
        _host.StepSeconds(1.05);
        Assert.True(spray.ActiveSelf);
        _host.StepSeconds(0.5);
        Assert.False(spray.ActiveSelf);
        // The steps so far add up to about 12.87 s, just under the panel's thirteen; the next 0.3
        // s passes it.
        _host.StepSeconds(11.3);
        Assert.True(panel.ActiveSelf);
        _host.StepSeconds(0.3);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_sequence_cut_short_plays_out_its_steps_at_once_and_one_that_repeats_forever_still_stops()
    {
        var purse = Obj("Purse");
        var thief = Obj("Thief", active: false);
        var snatch = Obj("Snatch", active: false);
        var cutscene = snatch.AddComponent<thief_cutscene>();
        cutscene.purse1 = purse;
        cutscene.gangster = thief;
        var spray = Obj("Spray");
        var blink = snatch.AddComponent<enable_disable>();
        blink.pee_particles = spray;
        blink.wait_time = 1f;
        blink.wait_time1 = 0.5f;
        snatch.SetActive(true);
        _host.StepSeconds(0.5);

        // Half a second in, both sequences are still under way. The cutscene must land in its end
        // state, purse hidden and thief shown, while the endless blinker has no end to reach and
        // must simply stop.
        CutsceneSequence.FinishAllAtOnce(snatch);
        Assert.False(purse.ActiveSelf);
        Assert.True(thief.ActiveSelf);
        Assert.False(cutscene.IsRunning);
        Assert.False(blink.IsRunning);
        // Either spray state is accepted here; what matters is that it holds for 2 s, longer than
        // one 1.5 s blink cycle.
        bool sprayNow = spray.ActiveSelf;
        _host.StepSeconds(2);
        Assert.Equal(sprayNow, spray.ActiveSelf);
    }

    [Fact]
    public void A_fan_turns_three_hundred_degrees_a_second_and_stops_with_the_game()
    {
        var blades = Obj("Blades");
        blades.AddComponent<fan_rotation>();
        _host.Step();
        var start = blades.Transform.LocalRotation;
        // 300 degrees a second for 0.3 s gives 90 degrees. Staying under half a turn keeps the
        // angle between the two rotations unambiguous.
        _host.StepSeconds(0.3);
        Assert.Equal(90f, EulerMath.Angle(start, blades.Transform.LocalRotation), 2f);
        _host.Time.TimeScale = 0f;
        var paused = blades.Transform.LocalRotation;
        _host.StepSeconds(0.5);
        Assert.Equal(0f, EulerMath.Angle(paused, blades.Transform.LocalRotation), 0.01f);
    }

    [Fact]
    public void An_animation_run_fires_its_triggers_in_turn_and_walks_home_on_idle()
    {
        var home = Obj("Home");
        home.Transform.Position = new Vector3(2, 0, 3);
        var actor = Obj("Actor");
        actor.Transform.Position = new Vector3(9, 0, 9);
        var anim = actor.AddComponent<AnimationController>();
        anim.Controller = Woofhold.Game.Content.Characters.DogController.Create();
        var holder = Obj("Run", active: false);
        var run = holder.AddComponent<AnimatorPlayer>();
        run.dogTransform = actor.Transform;
        run.initialPos = home.Transform;
        run.triggers.Add(new TimedTrigger { trigger = "Jumping", waitTime = 1f });
        run.triggers.Add(new TimedTrigger { trigger = "idle", waitTime = 4f });
        int ends = 0;
        run.OnLoopPointReached.Add(() => ends++);
        holder.SetActive(true);
        // Activation alone, with no frame stepped, puts the actor at the home position.
        Assert.Equal(new Vector3(2, 0, 3), actor.Transform.Position);
        // Moves the actor 3 units from home along X alone, so X by itself shows the walk back.
        actor.Transform.Position = new Vector3(5, 0, 3);
        _host.StepSeconds(1.05);
        // Each wait follows its own trigger: "Jumping" fires at once and "idle" after its 1 s. The
        // run therefore ends at 1 + 4 = 5 s.
        Assert.Equal(new[] { "Jumping", "idle" }, anim.TriggerHistory.ToArray());
        _host.StepSeconds(2.3);
        // At 3.35 s the idle wait is running but the walk has not begun; by 4.95 s the actor is
        // home, before the run ends.
        Assert.Equal(5f, actor.Transform.Position.X, 0.01f);
        _host.StepSeconds(1.6);
        Assert.Equal(2f, actor.Transform.Position.X, 0.05f);
        _host.StepSeconds(0.2);
        Assert.Equal(1, ends);
        Assert.True(actor.ActiveSelf);
        Assert.Equal(2, anim.TriggerHistory.Count);
    }

    [Fact]
    public void A_ball_changes_parent_after_its_delay_keeping_where_it_is()
    {
        var hand = Obj("Hand");
        hand.Transform.Position = new Vector3(4, 1, 0);
        var ball = Obj("Ball", active: false);
        ball.Transform.Position = new Vector3(1, 0, 1);
        var change = ball.AddComponent<Change_parent>();
        change.delay = 0.5f;
        change.new_parent = hand.Transform;
        ball.SetActive(true);
        _host.StepSeconds(0.4);
        Assert.Null(ball.Transform.Parent);
        _host.StepSeconds(0.2);
        Assert.Same(hand.Transform, ball.Transform.Parent);
        // Position is in world space, so it must survive the new parent; relative to the hand at
        // (4, 1, 0) the ball now sits at (-3, -1, 1).
        Assert.Equal(new Vector3(1, 0, 1), ball.Transform.Position);
    }
}
