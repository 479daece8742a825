/*
 * Sends a walker along waypoint paths and checks its position, facing and events at chosen times.
 * The open L-shaped path is 20 units long, so at the usual 5 units a second it takes 4 seconds,
 * and each expected point is simply speed times time measured along the legs. Following starts as
 * soon as the component is added, so a walker is already at the path's start before the first
 * step. The last test leaves the walker out and asks the path itself for its length and points.
 */
using System.Numerics;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Paths;

public sealed class PathFollowerTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>An L-shaped path from the origin 10 units along +z, then 10 along +x, built from child markers.</summary>
    private WaypointPath LPath(bool loop = false)
    {
        var obj = new SceneObject(_host, "Path");
        // Order counts: the markers become the path's points in the order in which they are
        // created as children.
        foreach (var p in new[] { Vector3.Zero, new Vector3(0, 0, 10), new Vector3(10, 0, 10) })
            new SceneObject(_host, "Point", obj.Transform).Transform.Position = p;
        var path = obj.AddComponent<WaypointPath>();
        path.Loop = loop;
        return path;
    }

    private PathFollower Walker(WaypointPath path, float speed = 5f)
    {
        var obj = new SceneObject(_host, "Walker");
        // Far from the path on purpose, so a walker that wasn't moved to the start would be
        // noticed.
        obj.Transform.Position = new Vector3(50, 0, 50);
        // Path and Speed are set before AddComponent, because adding the component enables it and
        // that places the walker at once.
        var follower = new PathFollower { Path = path, Speed = speed };
        obj.AddComponent(follower);
        return follower;
    }

    [Fact]
    public void Enabling_starts_at_the_path_start_and_the_walker_follows_and_faces_each_leg()
    {
        var follower = Walker(LPath());
        Near.Equal(Vector3.Zero, follower.Transform.Position);
        _host.StepSeconds(1, Frame);
        Near.Equal(new Vector3(0, 0, 5), follower.Transform.Position, 1e-3f);
        Near.Equal(Vector3.UnitZ, follower.Transform.Forward, 1e-3f);
        _host.StepSeconds(2, Frame);
        // Three seconds give 15 units: 10 use up the first leg and 5 go into the second, hence (5,
        // 0, 10).
        Near.Equal(new Vector3(5, 0, 10), follower.Transform.Position, 1e-3f);
        Near.Equal(Vector3.UnitX, follower.Transform.Forward, 1e-3f);
        Assert.Equal(15f, follower.Travelled, 3);
    }

    [Fact]
    public void An_open_path_ends_once_with_its_event_and_stays_at_the_end()
    {
        var follower = Walker(LPath());
        int ends = 0;
        follower.OnPathEnd.Add(() => ends++);
        // At 3.9 seconds the walker has gone 19.5 of 20 units. The next two seconds pass the end
        // by far, so an event raised again each frame would be counted.
        _host.StepSeconds(3.9, Frame);
        Assert.Equal(0, ends);
        _host.StepSeconds(2, Frame);
        Assert.Equal(1, ends);
        Assert.True(follower.IsFinished);
        Assert.False(follower.IsMoving);
        Near.Equal(new Vector3(10, 0, 10), follower.Transform.Position);
    }

    [Fact]
    public void Pause_holds_the_walker_and_resume_carries_on_from_the_same_place()
    {
        var follower = Walker(LPath());
        _host.StepSeconds(1, Frame);
        follower.Pause();
        _host.StepSeconds(2, Frame);
        Near.Equal(new Vector3(0, 0, 5), follower.Transform.Position, 1e-3f);
        Assert.True(follower.IsPaused);
        follower.Resume();
        // The two paused seconds must not be made up: one second after resuming the walker is at
        // 10, not at 20.
        _host.StepSeconds(1, Frame);
        Near.Equal(new Vector3(0, 0, 10), follower.Transform.Position, 1e-3f);
    }

    [Fact]
    public void Switching_the_component_off_part_way_holds_it_and_switching_on_resumes_while_stop_restarts()
    {
        var follower = Walker(LPath());
        _host.StepSeconds(1, Frame);
        follower.Enabled = false;
        _host.StepSeconds(1, Frame);
        Near.Equal(new Vector3(0, 0, 5), follower.Transform.Position, 1e-3f);
        follower.Enabled = true;
        _host.StepSeconds(1, Frame);
        Near.Equal(new Vector3(0, 0, 10), follower.Transform.Position, 1e-3f);

        // Unlike switching off, Stop forgets the progress: the walker stays where it is, but Play
        // puts it back at the start without waiting for a frame.
        follower.Stop();
        _host.StepSeconds(1, Frame);
        Near.Equal(new Vector3(0, 0, 10), follower.Transform.Position, 1e-3f);
        follower.Play();
        Near.Equal(Vector3.Zero, follower.Transform.Position);
    }

    [Fact]
    public void A_looping_path_goes_round_and_raises_the_end_event_every_lap()
    {
        // The loop closes back to the start: 10 + 10 + sqrt(200) ≈ 34.14 units a lap.
        var path = LPath(loop: true);
        var follower = Walker(path, speed: 10f);
        int laps = 0;
        follower.OnPathEnd.Add(() => laps++);
        Assert.Equal(20f + MathF.Sqrt(200f), path.Length, 3);
        // 75 units are two full laps, 68.28, and part of a third, which would end at 102.43.
        // Travelled keeps counting across laps.
        _host.StepSeconds(7.5, Frame);
        Assert.Equal(2, laps);
        Assert.True(follower.IsMoving);
        Assert.Equal(75f, follower.Travelled, 2);
    }

    [Fact]
    public void A_smooth_path_passes_through_its_points_and_a_moved_path_is_prepared_again()
    {
        var obj = new SceneObject(_host, "Curve");
        var path = obj.AddComponent<WaypointPath>();
        path.Points = new List<Vector3> { Vector3.Zero, new(0, 0, 10), new(10, 0, 10), new(10, 0, 20) };
        path.Smooth = true;
        // The three straight legs add up to 30; a curve through the same points can't be shorter,
        // and the upper limit keeps it from swinging wide.
        float straight = 30f;

        Assert.InRange(path.Length, straight, straight * 1.2f);
        Near.Equal(Vector3.Zero, path.Evaluate(0f).Position);
        Near.Equal(new Vector3(10, 0, 20), path.Evaluate(path.Length).Position);
        // The distance along the curve to the corner isn't known beforehand, so the path is asked
        // for it and then evaluated there.
        float atCorner = path.NearestDistance(new Vector3(0, 0, 10));
        Near.Equal(new Vector3(0, 0, 10), path.Evaluate(atCorner).Position, 0.05f);

        // The path was already evaluated above, so positions kept from then would still give y =
        // 0.
        obj.Transform.Position = new Vector3(0, 3, 0);
        Near.Equal(new Vector3(0, 3, 0), path.Evaluate(0f).Position);
    }
}
