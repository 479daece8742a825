using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Player;

namespace Woofhold.Game.Tests.Player;

/// <summary>The follow camera keeps out of walls and heads, looks past thin props and frames the player when it starts.</summary>
public sealed class CameraClearanceTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private CameraRigScene FollowRig(float cameraZ = -4f) => new(_host, rig =>
    {
        rig.isSmoothFollow = false;
        rig.cameraStates.Add(CameraRigScene.State("Normal", minAngle: 0f, cameraZ: cameraZ, pivotPosition: new Vector3(0, 1.5f, 0)));
    });

    [Theory]
    // A lamp post and a fence rail straight behind: the camera stays out at its distance.
    [InlineData(0.15f, 4f, 0.15f, -4f)]
    [InlineData(3f, 0.1f, 0.08f, -4f)]
    // A wall-like board of the same depth: two thirds of the free way (the camera-sized sphere meets its face at 1.65).
    [InlineData(3f, 3f, 0.1f, -1.1f)]
    public void Thin_props_behind_do_not_pull_the_camera_in_but_walls_do(float width, float height, float depth, float expectedZ)
    {
        var scene = FollowRig();
        CameraRigScene.Wall(_host, new Vector3(0, 1.5f, -2f), new Vector3(width, height, depth));
        _host.StepSeconds(3, Frame);
        Assert.Equal(expectedZ, scene.Holder.LocalPosition.Z, 1);
    }

    [Fact]
    public void An_edge_beside_the_line_of_sight_that_a_thin_ray_would_miss_pulls_the_camera_in()
    {
        var scene = FollowRig();
        // A wall whose edge stands 0.2 to the side of the line straight back.
        CameraRigScene.Wall(_host, new Vector3(1.7f, 1.5f, -2.5f), new Vector3(3f, 4f, 0.4f));
        _host.StepSeconds(3, Frame);
        Assert.True(scene.Holder.LocalPosition.Z > -2f, $"The camera stayed at {scene.Holder.LocalPosition.Z}.");
    }

    [Fact]
    public void A_wall_close_behind_hides_the_player_and_moving_away_shows_it_again()
    {
        var scene = FollowRig();
        var renderer = scene.Player.AddComponent<MeshRenderer>();
        var wall = CameraRigScene.Wall(_host, new Vector3(0, 1.5f, -0.7f), new Vector3(6f, 6f, 0.3f));
        _host.StepSeconds(2, Frame);
        Assert.True(scene.Holder.LocalPosition.Z > -NearViewHider.HideDistance);
        Assert.False(renderer.Enabled);

        wall.SetActive(false);
        _host.StepSeconds(2, Frame);
        Assert.True(renderer.Enabled);
    }

    [Fact]
    public void A_see_through_post_between_the_camera_and_the_player_is_hidden_until_it_is_out_of_the_way()
    {
        var scene = FollowRig();
        var post = CameraRigScene.Wall(_host, new Vector3(0, 1.5f, -2f), new Vector3(0.3f, 3f, 0.3f));
        post.Tag = CameraClearance.SeeThroughTag;
        var look = post.AddComponent<MeshRenderer>();
        _host.StepSeconds(2, Frame);
        Assert.False(look.Enabled);
        Assert.Equal(-4f, scene.Holder.LocalPosition.Z, 1);

        post.Transform.Position = new Vector3(3f, 1.5f, -2f);
        _host.StepSeconds(1, Frame);
        Assert.True(look.Enabled);
    }

    [Theory]
    [InlineData(180f)]
    [InlineData(90f)]
    public void Switched_on_the_rig_starts_behind_the_player_looking_the_way_it_faces(float yaw)
    {
        var scene = FollowRig();
        scene.Player.Transform.Position = new Vector3(20, 0, 5);
        scene.Player.Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
        _host.Step(1, Frame);

        var look = scene.Holder.Forward;
        Assert.True(Vector3.Dot(look, scene.Player.Transform.Forward) > 0.95f, $"The camera looks along {look}.");
        Assert.True(Vector3.Distance(scene.Rig.Transform.Position, scene.Player.Transform.Position) < 0.01f);
    }
}
