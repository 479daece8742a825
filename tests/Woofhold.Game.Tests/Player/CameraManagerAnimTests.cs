/*
 * Exercises the camera rig in a small headless scene: its start, states, wall avoidance, turning,
 * choice of target and view buttons. Each test configures the rig through the CameraRigScene
 * callback, then steps the host so that the rig's start code runs before anything is checked or
 * changed. Motion is eased, so tests of resting positions run for seconds, while tests of
 * switching or timing count single frames. The rig turns and moves as a whole, the pivot beneath
 * it carries tilt and height, and the holder's local Z is the camera distance.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Player;

namespace Woofhold.Game.Tests.Player;

public sealed class CameraManagerAnimTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static float Angle(Quaternion a, Quaternion b) => EulerMath.Angle(a, b);

    [Fact]
    public void Start_builds_the_default_state_from_the_scene_and_registers_the_rig()
    {
        // This flag puts the built state in the list under the name "Normal"; without it the state
        // is still built, but is called "defualt" and stays out of the list.
        var scene = new CameraRigScene(_host, rig => rig.addDefualtAsNormal = true);
        _host.Step(1, Frame);
        var rig = scene.Rig;

        Assert.Same(rig, CameraManagerAnim.singelton);
        Assert.Same(scene.Player.Transform, rig.target);
        Assert.Same(scene.Holder, rig.cameraTrans);
        Assert.Same(scene.Pivot, rig.pivot);
        Assert.NotNull(rig.defualtState);
        var d = rig.defualtState!;
        Assert.Equal(("Normal", -5f, 60f, 60f, -4f), (d.id, d.minAngle, d.maxAngle, d.cameraFov, d.cameraZ));
        Assert.Same(d, rig.activeState);
        Assert.Equal("Normal", rig.activeStateID);
        Assert.Single(rig.cameraStates);
        Assert.True(rig.isController);
        Assert.Equal(0, rig.targetUpdate);
    }

    [Fact]
    public void Without_the_default_in_the_list_start_switches_to_a_scene_state_called_Normal()
    {
        // The distance of -6 sets this state apart from the built one, whose distance is -4.
        var normal = CameraRigScene.State("Normal", cameraZ: -6f);
        var scene = new CameraRigScene(_host, rig => rig.cameraStates.Add(normal));
        _host.Step(1, Frame);
        Assert.Same(normal, scene.Rig.activeState);
        Assert.Equal("defualt", scene.Rig.defualtState!.id);
    }

    [Theory]
    // Smooth follow tilts the pivot 10° down; the camera's sphere (0.3) swept back and up at 10° touches
    // the wall (1.5 - 0.3) / cos 10° away: two thirds of that.
    [InlineData(true, -0.81232f)]
    // Level follow mode: straight back, the sphere touches the wall 1.5 - 0.3 away: two thirds of that.
    [InlineData(false, -0.8f)]
    public void A_wall_one_and_a_half_units_behind_pulls_a_camera_at_minus_four_in(bool smoothFollow, float expectedZ)
    {
        // Named "Normal", the start switches to it before the first move, so the tilt never leaves 0.
        var level = CameraRigScene.State("Normal", minAngle: 0f, cameraZ: -4f, pivotPosition: new Vector3(0, 1.5f, 0));
        var scene = new CameraRigScene(_host, rig =>
        {
            rig.isSmoothFollow = smoothFollow;
            rig.cameraStates.Add(level);
        });
        // The centre lies half the wall's depth beyond -1.5, which puts the near face exactly 1.5
        // behind the player.
        CameraRigScene.Wall(_host, new Vector3(0, 2, -1.5f - 0.25f), new Vector3(8, 8, 0.5f));

        // Four seconds let the eased distance settle, as the result is compared to three decimals.
        _host.StepSeconds(4, Frame);

        Assert.Equal(expectedZ, scene.Holder.LocalPosition.Z, 3);
        Assert.Equal(1.5f, scene.Pivot.LocalPosition.Y, 3);
    }

    [Fact]
    public void Open_space_keeps_the_wanted_distance_and_a_wall_beside_the_line_of_sight_pulls_in_by_samples()
    {
        var level = CameraRigScene.State("Normal", minAngle: 0f, cameraZ: -4f, pivotPosition: new Vector3(0, 5f, 0));
        var scene = new CameraRigScene(_host, rig =>
        {
            rig.isSmoothFollow = false;
            rig.cameraStates.Add(level);
        });
        _host.StepSeconds(4, Frame);
        // The open-space distance is checked first, so the later pull-in can only come from the
        // post.
        Assert.Equal(-4f, scene.Holder.LocalPosition.Z, 3);

        // A post 0.6 to the right of the line, from 1.5 to 2.5 behind: samples k = 2 (2 units back) see it, k = 3 does not.
        CameraRigScene.Wall(_host, new Vector3(0.8f, 5, -2f), new Vector3(0.4f, 4, 1f));
        _host.StepSeconds(4, Frame);
        // Samples lie 4 / 4 = 1 unit apart, so the last one that sees the post is 2 units back;
        // dividing by 1.5 leaves the camera at about -1.333.
        Assert.Equal(-(2f * 4f / 4f) / 1.5f, scene.Holder.LocalPosition.Z, 3);
    }

    [Theory]
    [InlineData(-100f, 60f)]
    [InlineData(100f, 5f)]
    public void Follow_mode_clamps_the_tilt_of_the_default_state_to_five_and_sixty_degrees(float mouseY, float expectedTilt)
    {
        var scene = new CameraRigScene(_host, rig => rig.isSmoothFollow = false);
        _host.Step(1, Frame);
        _host.SetAxis("Mouse Y", mouseY);
        _host.StepSeconds(1, Frame);

        Assert.Equal(expectedTilt, scene.Rig.tiltAngle, 3);
        // The tilt shows on the pivot's local rotation, not on the rig's own.
        Assert.True(Angle(EulerMath.FromEuler(expectedTilt, 0, 0), scene.Pivot.LocalRotation) < 0.01f);
    }

    [Fact]
    public void In_follow_mode_a_finger_dragged_across_the_screen_turns_the_rig_through_the_touch_input()
    {
        var scene = new CameraRigScene(_host, rig => rig.isSmoothFollow = false);
        new SceneObject(_host, "TouchInput").AddComponent<TouchAxisInput>();
        _host.Step(1, Frame);
        float before = scene.Rig.lookAngle;

        _host.PointerDown(new Vector2(400, 300));
        // The press gets a frame of its own, so the drag is measured from a finger already down.
        _host.Step(1, Frame);
        for (int i = 1; i <= 20; i++)
        {
            _host.PointerTo(new Vector2(400 + i * 10, 300));
            _host.Step(1, Frame);
        }

        // Twenty frames of ten pixels right: one unit of "Mouse X" each, so the view turns right.
        Assert.True(scene.Rig.lookAngle - before > 1f, $"The rig turned by {scene.Rig.lookAngle - before} degrees.");
    }

    [Fact]
    public void Smooth_follow_sits_on_the_player_and_swings_behind_its_facing_without_reading_the_look_axes()
    {
        var scene = new CameraRigScene(_host);
        scene.Player.Transform.Position = new Vector3(3, 0, 4);
        scene.Player.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Large values on both axes would show clearly in the angles if smooth follow read them.
        _host.SetAxis("Mouse X", 50f);
        _host.SetAxis("Mouse Y", 50f);
        _host.StepSeconds(3, Frame);

        var root = scene.Rig.Transform;
        Assert.Equal(new Vector3(3, 0, 4), root.Position);
        Assert.True(Angle(EulerMath.FromEuler(0, 90, 0), root.Rotation) < 0.1f);
        // The 10 degrees are smooth follow's own downward tilt; tiltAngle stays 0 because only the
        // look axes feed it.
        Assert.True(Angle(EulerMath.FromEuler(10, 0, 0), scene.Pivot.LocalRotation) < 0.01f);
        Assert.Equal(0f, scene.Rig.lookAngle);
        Assert.Equal(0f, scene.Rig.tiltAngle);
    }

    [Fact]
    public void Changing_state_keeps_the_current_one_for_unknown_names_and_blends_a_zero_field_of_view_to_two()
    {
        var wide = CameraRigScene.State("Wide", fov: 0f, cameraZ: -7f);
        var scene = new CameraRigScene(_host, rig => rig.cameraStates.Add(wide));
        _host.Step(1, Frame);

        // An unknown name must leave the active state as it was, so this comes before the valid
        // change.
        scene.Rig.ChangeState("Nowhere");
        Assert.Equal("defualt", scene.Rig.activeStateID);
        scene.Rig.ChangeState("Wide", doSmoothCam: true, iscontroller: false);
        Assert.Same(wide, scene.Rig.activeState);
        Assert.False(scene.Rig.isController);
        _host.StepSeconds(4, Frame);

        // A field of view of 0 in the state ends at 2. The blend only approaches its goal, hence
        // the looser two decimals here and for the distance.
        Assert.Equal(2f, scene.Camera!.FieldOfView, 2);
        Assert.Equal(-7f, scene.Holder.LocalPosition.Z, 2);
    }

    [Fact]
    public void Use_default_flags_take_distance_offset_and_field_of_view_from_the_default_state()
    {
        var borrowed = CameraRigScene.State("Borrowed", fov: 20f, cameraZ: -9f, pivotPosition: new Vector3(0, 3, 0));
        // Each flag overrides a value set above: field of view 20 gives way to 60, distance -9 to
        // -4 and pivot height 3 to 0.
        borrowed.useDefualtCameraZ = borrowed.useDefualtFov = borrowed.useDefualtPosition = true;
        var scene = new CameraRigScene(_host, rig => rig.cameraStates.Add(borrowed));
        _host.Step(1, Frame);
        scene.Rig.ChangeState("Borrowed");
        _host.StepSeconds(3, Frame);

        Assert.Equal(60f, scene.Camera!.FieldOfView, 3);
        Assert.Equal(-4f, scene.Holder.LocalPosition.Z, 3);
        Assert.Equal(0f, scene.Pivot.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_state_that_moves_in_physics_steps_leaves_frames_without_a_step_alone()
    {
        var stepped = CameraRigScene.State("Stepped", update: UpdateType.PhysicsStep);
        var scene = new CameraRigScene(_host, rig =>
        {
            rig.isSmoothFollow = false;
            rig.cameraStates.Add(stepped);
        });
        // Eight frames of 0.01 s make four whole physics steps and take the rig past its first cut
        // to the player before the state changes.
        _host.Step(8, 0.01f);
        scene.Rig.ChangeState("Stepped");
        // Near enough to follow rather than cut to.
        scene.Player.Transform.Position = new Vector3(3, 0, 0);
        // The player now stands 3 units off, so the rig still has ground to cover at each of the
        // steps counted below.
        var root = scene.Rig.Transform;

        // Steps are 0.02 s long: at 0.01 s frames only every other frame has one.
        var moves = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            var before = root.Position;
            _host.Step(1, 0.01f);
            moves.Add(root.Position != before);
        }

        // Six frames of 0.01 s hold three steps of 0.02 s. Three moves with no two in a row mean
        // the rig moved on step frames alone.
        Assert.Equal(3, moves.Count(m => m));
        Assert.Equal(2, scene.Rig.targetUpdate);
        Assert.DoesNotContain(moves.Zip(moves.Skip(1)), pair => pair.First && pair.Second);
    }

    [Fact]
    public void The_look_angle_wraps_past_360_to_zero_without_a_jump()
    {
        var scene = new CameraRigScene(_host, rig =>
        {
            rig.isSmoothFollow = false;
            // Without turn smoothing the axis value acts in the very frame it is set.
            rig.turnSmooth = 0f;
        });
        // Past the cut that frames the player when the rig switches on.
        _host.Step(4, Frame);
        scene.Rig.lookAngle = 359f;
        // The rotation is set to match lookAngle, so the comparison below measures the wrap and
        // not a catch-up turn.
        scene.Rig.Transform.Rotation = EulerMath.FromEuler(0, 359, 0);
        var before = scene.Rig.Transform.Rotation;
        // Dividing by the turn speed asks for a turn of 2 degrees: 359 + 2 = 361 passes 360, and
        // the angle restarts at 0, not at 1.
        _host.SetAxis("Mouse X", 2f / scene.Rig.turnSpeedController);

        _host.Step(1, Frame);

        Assert.Equal(0f, scene.Rig.lookAngle);
        // The number drops by 359, yet facings of 359 and 0 degrees are only one degree apart, so
        // the view must barely move.
        Assert.True(Angle(before, scene.Rig.Transform.Rotation) < 1f);
    }

    [Fact]
    public void A_deactivated_player_is_replaced_by_whichever_object_now_carries_the_tag()
    {
        var scene = new CameraRigScene(_host);
        var car = new SceneObject(_host, "Car");
        car.Transform.Position = new Vector3(20, 0, 0);
        _host.Step(2, Frame);
        scene.Player.SetActive(false);
        // The car gets the tag only after the rig has taken the player as its target, so the rig
        // has to search again.
        car.Tag = "Player";
        _host.Step(2, Frame);
        Assert.Same(car.Transform, scene.Rig.target);
        // The match is exact after two frames because a target 20 units away is cut to, not eased
        // towards.
        Assert.Equal(new Vector3(20, 0, 0), scene.Rig.Transform.Position);
    }

    [Fact]
    public void The_view_buttons_cycle_main_left_right()
    {
        var left = new SceneObject(_host, "LeftButton");
        var right = new SceneObject(_host, "RightButton");
        var main = new SceneObject(_host, "MainButton");
        var leftSpot = new SceneObject(_host, "LeftSpot").Transform;
        var rightSpot = new SceneObject(_host, "RightSpot").Transform;
        var scene = new CameraRigScene(_host, rig =>
        {
            rig.l_CamButton = left;
            rig.r_CamButton = right;
            rig.m_CamButton = main;
            rig.left_Target = leftSpot;
            rig.right_Target = rightSpot;
        });
        // Only the left button starts active. Each press hides its own button and shows the one
        // for the next view: left, right, main, then left again.
        right.SetActive(false);
        main.SetActive(false);
        _host.Step(1, Frame);
        // MainCameraON returns to this target, so it is set before the cycle begins.
        scene.Rig.main_Target = scene.Player.Transform;

        scene.Rig.LeftCameraON();
        Assert.Equal((false, true, false), (left.ActiveSelf, right.ActiveSelf, main.ActiveSelf));
        Assert.Same(leftSpot, scene.Rig.target);
        scene.Rig.RightCameraON();
        Assert.Equal((false, false, true), (left.ActiveSelf, right.ActiveSelf, main.ActiveSelf));
        Assert.Same(rightSpot, scene.Rig.target);
        scene.Rig.MainCameraON();
        Assert.Equal((true, false, false), (left.ActiveSelf, right.ActiveSelf, main.ActiveSelf));
        Assert.Same(scene.Player.Transform, scene.Rig.target);
    }

    [Fact]
    public void Without_a_main_camera_the_rig_reports_it_and_stays_still()
    {
        var scene = new CameraRigScene(_host, withCamera: false);
        // Ten frames, not one, show that the rig keeps still after reporting and that its updates
        // cope with having no active state.
        _host.Step(10, Frame);
        Assert.True(_host.Log.Contains("There is No Camera Taged as Main Camera"));
        Assert.Null(scene.Rig.activeState);
        Assert.Equal(Vector3.Zero, scene.Rig.Transform.Position);
    }

    [Fact]
    public void Locking_the_cursor_at_start_hides_the_pointer()
    {
        // The flag is set in the callback because the rig acts on it when it starts, during the
        // first step.
        new CameraRigScene(_host, rig => rig.lockCursor = true);
        _host.Step(1, Frame);
        Assert.True(_host.Input.CursorLocked);
        Assert.False(_host.Input.CursorVisible);
    }
}
