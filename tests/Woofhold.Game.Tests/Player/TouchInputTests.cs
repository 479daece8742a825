/*
 * Feeds pointer events to a headless host and checks what two touch scripts make of them. A step
 * follows each pointer change, because the scripts see input frame by frame and movement is the
 * difference between two frames. Results are read from the look axes, the log and the object's
 * rotation.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Player;

namespace Woofhold.Game.Tests.Player;

public sealed class TouchInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Touch_axis_input_installs_itself_and_turns_finger_movement_into_look_axes()
    {
        var input = new SceneObject(_host, "TouchInput").AddComponent<TouchAxisInput>();
        // Without a finger down, the ordinary axis value must come through unchanged.
        _host.SetAxis("Mouse X", 0.7f);
        _host.Step();
        Assert.Equal(0.7f, _host.Input.GetLookAxis("Mouse X"));

        _host.PointerDown(new Vector2(100, 100));
        _host.Step();
        _host.PointerTo(new Vector2(130, 80));
        _host.Step();

        // Ten pixels make one axis unit: x goes from 100 to 130 and gives 3, y goes from 100 to 80
        // and gives +2, so a falling screen y counts as looking up.
        Assert.Equal(3f, _host.Input.GetLookAxis("Mouse X"), 4);
        Assert.Equal(2f, _host.Input.GetLookAxis("Mouse Y"), 4);
        Assert.Equal(0f, _host.Input.GetLookAxis("Horizontal"));

        // Destroying the owner must also clear the source it registered with the input.
        SceneObject.Destroy(input.Owner);
        _host.Step();
        Assert.Null(_host.Input.LookAxisSource);
    }

    [Fact]
    public void User_rotate_touch_logs_each_phase_and_turns_about_the_world_axes()
    {
        var turner = new SceneObject(_host, "Globe").AddComponent<UserRotateTouch>();
        _host.PointerDown(new Vector2(100, 200));
        _host.Step();
        _host.PointerTo(new Vector2(102, 199));
        _host.Step();
        _host.PointerUp();
        _host.Step();

        var lines = _host.Log.Lines.Select(l => l.Text).ToList();
        // The position line comes before the phase line in each frame, also in the one where the
        // finger lifts.
        Assert.Equal(new[]
        {
            "Touching at: (100.0, 200.0)",
            "Touch phase began at: (100.0, 200.0)",
            "Touching at: (102.0, 199.0)",
            "Touch phase Moved",
            "Touching at: (102.0, 199.0)",
            "Touch phase Ended",
        }, lines);
        // One pixel up and two right: +10° about world x, −20° about world y.
        Assert.True(EulerMath.Angle(EulerMath.FromEuler(10, -20, 0), turner.Transform.Rotation) < 0.01f);
    }
}
