/*
 * Walks, jumps and locks a character in a small scene from KitScene, and lets it set off action
 * triggers, all through simulated input. Each test first runs ten frames without input, so the
 * character has settled before anything is measured. After that, input is set on the host, time is
 * stepped at 60 frames a second, and the position, the animation flags and the trigger history are
 * compared with what that much time should give.
 */
using System.Numerics;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Kits;

public sealed class ThirdPersonControllerTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Forward_input_walks_along_the_cameras_heading_and_the_controller_hears_walking_then_idle()
    {
        KitScene.Ground(_host);
        // A yaw of 90 degrees points the camera along +X, so forward input must move the character
        // in X and not in Z.
        KitScene.Camera(_host, yaw: 90f);
        var walker = KitScene.Walker(_host, Vector3.Zero);
        var anim = walker.GetComponent<AnimationController>()!;
        _host.Step(10, Frame);

        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(1, Frame);

        var p = walker.Transform.Position;
        // One second at full input covers WalkSpeed units, to one decimal place.
        Assert.Equal(walker.WalkSpeed, p.X, 1);
        Assert.Equal(0f, p.Z, 2);
        Assert.Equal(0f, p.Y, 2);
        Near.Equal(Vector3.UnitX, walker.Transform.Forward, 1e-3f);
        Assert.True(anim.GetBool("walking"));
        Assert.False(anim.GetBool("idle"));
        Assert.True(anim.GetBool("grounded"));
        Assert.Equal("Walk", anim.CurrentStateName());

        _host.SetAxis("Vertical", 0f);
        _host.Step(5, Frame);
        Assert.False(anim.GetBool("walking"));
        Assert.True(anim.GetBool("idle"));
        Assert.Equal("Idle", anim.CurrentStateName());
    }

    [Fact]
    public void A_jump_leaves_the_ground_and_lands_again_and_a_locked_character_stands_still()
    {
        KitScene.Ground(_host);
        KitScene.Camera(_host, yaw: 0f);
        var walker = KitScene.Walker(_host, Vector3.Zero);
        _host.Step(10, Frame);

        _host.Tap(Key.Space);
        // One frame takes in the key tap; the next 0.2 seconds are the rise that is measured.
        _host.Step(1, Frame);
        _host.StepSeconds(0.2, Frame);
        Assert.True(walker.Transform.Position.Y > 0.5f);
        Assert.Contains("Jump", walker.GetComponent<AnimationController>()!.TriggerHistory);
        _host.StepSeconds(1, Frame);
        Assert.Equal(0f, walker.Transform.Position.Y, 2);

        // The lock lasts 0.5 seconds: at 0.4 the character hasn't moved, and at 0.9 it has had
        // about 0.4 seconds to walk.
        walker.LockMovement(0.5f);
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(0.4, Frame);
        Assert.Equal(0f, walker.Transform.Position.Z, 3);
        _host.StepSeconds(0.5, Frame);
        Assert.True(walker.Transform.Position.Z > 0.5f);
    }

    [Fact]
    public void An_action_trigger_plays_its_action_by_itself_when_automatic_and_on_the_key_otherwise()
    {
        KitScene.Ground(_host);
        KitScene.Camera(_host, yaw: 0f);
        var walker = KitScene.Walker(_host, Vector3.Zero);
        var anim = walker.GetComponent<AnimationController>()!;
        var spot = new SceneObject(_host, "Spot");
        // The box reaches from y = 0 to 2 and one unit to each side, so the character at the
        // origin stands inside it from the start.
        spot.Transform.Position = new Vector3(0, 1, 0);
        var box = spot.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 2, 2);
        var action = spot.AddComponent<ActionTrigger>();
        action.AnimationTrigger = "Wave";
        int performed = 0;
        action.OnAction.Add(() => performed++);
        _host.Step(10, Frame);

        Assert.Same(walker, action.Character);
        Assert.Equal(0, performed);
        _host.Tap(Key.E);
        _host.Step(2, Frame);
        Assert.Equal(1, performed);
        Assert.Contains("Wave", anim.TriggerHistory);

        // Switched on while the character stands inside: it plays once by itself.
        var second = spot.AddComponent<ActionTrigger>();
        // AnimationTrigger is left at its default here, which keeps this trigger's history entries
        // apart from the first one's "Wave".
        second.AutomaticAction = true;
        _host.Step(3, Frame);
        Assert.True(second.HasPerformed);
        // Ten units away is well outside the box; the frames on each side of the return let the
        // exit and the new entry be noticed.
        walker.Transform.Position = new Vector3(10, 0, 0);
        _host.Step(5, Frame);
        walker.Transform.Position = Vector3.Zero;
        _host.Step(5, Frame);
        Assert.True(second.HasPerformed);
        // One "Action" comes from standing inside at the start and one from walking back in, so
        // leaving the box makes the automatic trigger ready again.
        Assert.Equal(2, anim.TriggerHistory.Count(t => t == "Action"));
    }
}
