/*
 * Tests the animation state machine and the pose rig that turns its states into part positions.
 * Most tests build the same small controller with Pup, attach it to an object with Make, set
 * parameters and step the host, which evaluates the transitions. The pose tests add a rig that
 * finds parts by name and applies the motions of the current states on top of the rest pose. Calls
 * such as CrossFade act at once, while parameters take effect at the next step.
 */
using System.Numerics;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Animation;

public sealed class AnimationControllerTests : IDisposable
{
    /// <summary>
    /// Twenty steps make one second.
    /// </summary>
    private const float Frame = 0.05f;
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's objects or log lines.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A small dog-like controller: idle and walk on a boolean, a one-shot attack on a trigger, and an action layer.</summary>
    private static RuntimeController Pup()
    {
        // The first state added to a layer is the one it starts in. Base is layer 0 and Action
        // layer 1, and tests rely on those numbers. Action has no transitions, so only a direct
        // Play or CrossFade moves it.
        var c = new RuntimeController("Pup");
        c.AddTrigger("Attack").AddBool("walking").AddFloat("Speed");
        var baseLayer = c.AddLayer("Base");
        var idle = baseLayer.AddState("Idle");
        var walk = baseLayer.AddState("Walk", length: 0.8f);
        var attack = baseLayer.AddState("Attack", length: 1f, loop: false);
        idle.AddTransition("Walk").When("walking");
        walk.AddTransition("Idle").WhenNot("walking");
        baseLayer.AddAnyStateTransition("Attack").When("Attack").Fade(0.1f);
        attack.AddTransition("Idle").AfterExitTime(1f);
        var action = c.AddLayer("Action", weight: 1f);
        action.AddState("None");
        action.AddState("Hammer");
        return c;
    }

    private AnimationController Make(RuntimeController? controller = null)
    {
        var obj = new SceneObject(_host, "Pup");
        var anim = obj.AddComponent<AnimationController>();
        anim.Controller = controller ?? Pup();
        return anim;
    }

    [Fact]
    public void Booleans_and_triggers_move_between_states_and_one_shot_states_return_at_their_end()
    {
        var anim = Make();
        Assert.Equal("Idle", anim.CurrentStateName());

        anim.SetBool("walking", true);
        _host.Step(1, Frame);
        Assert.Equal("Walk", anim.CurrentStateName());

        anim.SetTrigger("Attack");
        _host.Step(1, Frame);
        Assert.Equal("Attack", anim.CurrentStateName());
        // Taking the transition uses up the trigger; otherwise the attack would start again from
        // any state.
        Assert.False(anim.IsTriggerPending("Attack"));
        // The attack lasts 1 second: at 0.9 it still plays, and 0.2 more takes it past its exit
        // time.
        _host.StepSeconds(0.9, Frame);
        Assert.Equal("Attack", anim.CurrentStateName());
        _host.StepSeconds(0.2, Frame);
        // Back to idle at the end of the attack, then on to walking since the boolean is still set.
        _host.StepSeconds(0.5, Frame);
        Assert.Equal("Walk", anim.CurrentStateName());
        Assert.Equal(new[] { "Attack" }, anim.TriggerHistory);
    }

    /// <summary>
    /// Only a transition uses up a trigger, and none asks for "Bark", so stepping leaves it
    /// pending. The history records that it was set, so neither use nor reset removes it.
    /// </summary>
    [Fact]
    public void A_trigger_with_no_transition_stays_pending_until_reset_and_is_still_in_the_history()
    {
        var c = Pup();
        c.AddTrigger("Bark");
        var anim = Make(c);
        anim.SetTrigger("Bark");
        _host.Step(3, Frame);
        Assert.True(anim.IsTriggerPending("Bark"));
        anim.ResetTrigger("Bark");
        Assert.False(anim.IsTriggerPending("Bark"));
        Assert.Equal(new[] { "Bark" }, anim.TriggerHistory);
    }

    [Fact]
    public void Cross_fading_a_named_layer_changes_only_that_layer()
    {
        var anim = Make();
        int action = anim.GetLayerIndex("Action");
        Assert.Equal(1, action);
        Assert.Equal(-1, anim.GetLayerIndex("Upper"));

        anim.CrossFade("Hammer", 0.2f, action);

        // The target counts as the current state as soon as the fade begins, without a step. The
        // fade of 0.2 seconds is over after 0.25.
        Assert.Equal("Hammer", anim.CurrentStateName(action));
        Assert.Equal("Idle", anim.CurrentStateName(0));
        Assert.True(anim.Playback(action)!.IsFading);
        _host.StepSeconds(0.25, Frame);
        Assert.False(anim.Playback(action)!.IsFading);
    }

    /// <summary>
    /// Each bad name is used twice but logged once, so a script that repeats a mistake every frame
    /// does not flood the log.
    /// </summary>
    [Fact]
    public void Unknown_states_and_parameters_are_reported_once_and_change_nothing()
    {
        var anim = Make();
        anim.CrossFade("Fly", 0.2f, 0);
        anim.CrossFade("Fly", 0.2f, 0);
        anim.SetBool("flying", true);
        anim.SetBool("flying", false);

        Assert.Equal("Idle", anim.CurrentStateName());
        Assert.Equal(1, _host.Log.Lines.Count(l => l.Text.Contains("\"Fly\"")));
        Assert.Equal(1, _host.Log.Lines.Count(l => l.Text.Contains("\"flying\"")));
    }

    [Fact]
    public void A_switched_off_controller_holds_its_state_and_replacing_the_controller_starts_afresh()
    {
        var anim = Make();
        anim.Enabled = false;
        // The value is stored while the controller is off, but no transition is evaluated, so the
        // first step after switching on moves to Walk.
        anim.SetBool("walking", true);
        _host.Step(5, Frame);
        Assert.Equal("Idle", anim.CurrentStateName());
        anim.Enabled = true;
        _host.Step(1, Frame);
        Assert.Equal("Walk", anim.CurrentStateName());

        // A new controller brings its own parameters and start state, so "walking" is false again.
        anim.Controller = Pup();
        Assert.Equal("Idle", anim.CurrentStateName());
        Assert.False(anim.GetBool("walking"));
    }

    [Fact]
    public void Controllers_load_by_name_once_registered_and_unknown_names_give_none()
    {
        _host.Animations.Register("TestPup", Pup);

        var first = _host.Animations.Load("TestPup");
        Assert.NotNull(first);
        // The same instance comes back, so the registered method's result is kept and shared
        // between loads.
        Assert.Same(first, _host.Animations.Load("TestPup"));
        Assert.Null(_host.Animations.Load("NoSuchController"));
        Assert.Contains(_host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("NoSuchController"));
    }

    [Fact]
    public void A_pose_rig_plays_the_state_motions_and_blends_them_during_a_cross_fade()
    {
        var anim = Make();
        var tail = new SceneObject(_host, "Tail", anim.Transform).Transform;
        var head = new SceneObject(_host, "Head", anim.Transform).Transform;
        // Set before the rig is added, so this is the rest position that motions build on.
        tail.LocalPosition = new Vector3(0, 0, -1);
        var motions = new PoseSet("Pup")
            .Add("Idle", p => p.Rotate("Tail", 0, 40, 0))
            .Add("Walk", p => p.Rotate("Tail", 0, -40, 0).Move("Tail", 0, 0.5f, 0))
            .Add("Hammer", p => p.Rotate("Head", 30, 0, 0));
        var rig = anim.Owner.AddComponent<PoseRig>();
        rig.Parts = new List<Transform> { tail, head };
        rig.Motions = motions;

        _host.Step(1, Frame);
        Near.Equal(EulerMath.FromEuler(0, 40, 0), tail.LocalRotation);
        Near.Equal(new Vector3(0, 0, -1), tail.LocalPosition);

        // Without the boolean, Walk's own transition would lead back to Idle during the fade.
        anim.SetBool("walking", true);
        anim.CrossFade("Walk", 0.5f, 0);
        // Advance and Pose are called by hand to stop exactly halfway: 0.25 of 0.5 seconds. The
        // turn is then half of 40 plus half of -40, which is 0, and the lift is half of 0.5, which
        // is 0.25.
        anim.Advance(0.25f);
        rig.Pose();
        Near.Equal(Quaternion.Identity, tail.LocalRotation, 0.5f);
        Near.Equal(new Vector3(0, 0.25f, -1), tail.LocalPosition, 1e-3f);

        anim.Play("Hammer", anim.GetLayerIndex("Action"));
        // At weight 0.5 the Hammer turn of 30 degrees shows as 15. It moves only the head, so the
        // tail keeps the full Walk pose from the base layer.
        anim.SetLayerWeight(1, 0.5f);
        _host.StepSeconds(1, Frame);
        Near.Equal(EulerMath.FromEuler(0, -40, 0), tail.LocalRotation);
        Near.Equal(EulerMath.FromEuler(15, 0, 0), head.LocalRotation);
    }

    [Fact]
    public void A_copy_made_mid_pose_keeps_the_original_rest_pose()
    {
        var anim = Make();
        var tail = new SceneObject(_host, "Tail", anim.Transform).Transform;
        var rig = anim.Owner.AddComponent<PoseRig>();
        rig.Parts = new List<Transform> { tail };
        rig.Motions = new PoseSet("Pup").Add("Idle", p => p.Rotate("Tail", 0, 40, 0));
        _host.Step(2, Frame);
        Near.Equal(EulerMath.FromEuler(0, 40, 0), tail.LocalRotation);

        // Copied while the tail is turned by 40 degrees. If the copy took that as its rest pose,
        // the reset would leave it at 40 and the next step would turn it to 80.
        var copy = SceneObject.Copy(anim.Owner);
        var copiedRig = copy.GetComponent<PoseRig>()!;
        copiedRig.ResetPose();

        Near.Equal(Quaternion.Identity, copiedRig.Parts[0].LocalRotation);
        // The copied rig must move the copy's own tail, not the one it was copied from.
        Assert.NotSame(tail, copiedRig.Parts[0]);
        _host.Step(1, Frame);
        Near.Equal(EulerMath.FromEuler(0, 40, 0), copiedRig.Parts[0].LocalRotation);
    }
}
