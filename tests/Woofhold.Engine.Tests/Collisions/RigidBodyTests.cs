/*
 * Runs small scenes of dynamic and kinematic bodies for a fixed number of 0.02-second steps and
 * checks where they end up, how fast they move and which contacts they report. Each test builds
 * its scene, steps the host and then reads transforms, velocities or the lines that ContactLog
 * wrote to the shared record. Expected values follow from sizes, speeds and step counts, with
 * ranges where the solver may leave a small overlap.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Collisions;

public sealed class RigidBodyTests : IDisposable
{
    private readonly HeadlessHost _host = PhysicsScene.NewHost();
    private readonly List<string> _record = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_dropped_ball_comes_to_rest_on_the_ground_with_one_collision_enter_then_stays()
    {
        PhysicsScene.Ground();
        var ball = PhysicsScene.Ball("Ball", new Vector3(0, 3, 0));
        ContactLog.On(ball, _record);

        _host.Steps(150);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        // Tighter than the rounded check above: the ball may sink 0.02 into the ground or hover
        // 0.01 over it.
        Assert.InRange(ball.Transform.Position.Y, 0.48f, 0.51f);
        Assert.Equal("Ball.CollisionEnter:Ground", _record[0]);
        Assert.Single(_record, l => l.Contains("Enter"));
        Assert.All(_record.Skip(1), l => Assert.Equal("Ball.CollisionStay:Ground", l));
        Assert.True(ball.GetComponent<RigidBody>()!.Velocity.Length() < 0.3f);
    }

    [Fact]
    public void Lifting_a_resting_box_ends_its_collision()
    {
        PhysicsScene.Ground();
        var crate = PhysicsScene.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var body = crate.AddComponent<RigidBody>();
        ContactLog.On(crate, _record);
        _host.Steps(20);
        body.AddImpulse(new Vector3(0, 8, 0));
        _host.Steps(10);

        // Distinct keeps first appearances in order, so the run of stays folds into one line.
        Assert.Equal(new[] { "Crate.CollisionEnter:Ground", "Crate.CollisionStay:Ground", "Crate.CollisionExit:Ground" },
            _record.Distinct());
        Assert.True(crate.Transform.Position.Y > 1.5f);
    }

    [Fact]
    public void A_thrown_ball_rolls_on_while_a_sliding_box_stops()
    {
        PhysicsScene.Ground();
        var ball = PhysicsScene.Ball("Ball", new Vector3(-20, 0.5f, 0), velocity: new Vector3(6, 0, 0));
        var crate = PhysicsScene.Box("Crate", new Vector3(-20, 0.5f, 10), Vector3.One);
        crate.AddComponent<RigidBody>().Velocity = new Vector3(6, 0, 0);

        _host.Steps(100);

        var ballBody = ball.GetComponent<RigidBody>()!;
        // Losing less than 2 of the starting 6 units per second shows that ground friction turns
        // the ball rather than braking it like the crate.
        Assert.True(ballBody.Velocity.X > 4f, $"ball slowed to {ballBody.Velocity.X}");
        // Rolling along +x turns it about -z; the spin matches the speed over the ground.
        Assert.Equal(-ballBody.Velocity.X / 0.5f, ballBody.AngularVelocity.Z, 1);
        Assert.True(crate.GetComponent<RigidBody>()!.Velocity.Length() < 0.05f);
        // The crate started at x = -20, so it must slide between 2 and 5 units before it stops.
        Assert.InRange(crate.Transform.Position.X, -18f, -15f);
    }

    [Fact]
    public void A_wall_stops_a_ball_and_a_bouncy_ball_comes_back()
    {
        // The wall's near face is at 5 - 0.5 = 4.5, so a ball of radius 0.5 touches it with its
        // centre at x = 4. The balls are 6 units apart in z and do not meet.
        PhysicsScene.Box("Wall", new Vector3(5, 0, 0), new Vector3(1, 10, 10));
        var dull = PhysicsScene.Ball("Dull", new Vector3(0, 0, -3), gravity: false, velocity: new Vector3(5, 0, 0));
        var bouncy = PhysicsScene.Ball("Bouncy", new Vector3(0, 0, 3), gravity: false, velocity: new Vector3(5, 0, 0));
        bouncy.GetComponent<RigidBody>()!.Bounciness = 0.8f;

        _host.Steps(120);

        Assert.InRange(dull.Transform.Position.X, 3.9f, 4.01f);
        Assert.True(MathF.Abs(dull.GetComponent<RigidBody>()!.Velocity.X) < 0.01f);
        // Bouncing returns 0.8 of the 5 units per second, reversed.
        Assert.Equal(-4f, bouncy.GetComponent<RigidBody>()!.Velocity.X, 1);
        // The ball needs 0.8 of the 2.4 seconds to reach x = 4; the other 1.6 seconds at -4 take
        // it to about x = -2.4.
        Assert.True(bouncy.Transform.Position.X < 0f);
    }

    [Fact]
    public void A_kinematic_body_moved_by_a_script_pushes_a_dynamic_one_and_is_not_pushed_back()
    {
        var pusher = PhysicsScene.Box("Pusher", new Vector3(-2, 0, 0), Vector3.One);
        pusher.AddComponent<RigidBody>().IsKinematic = true;
        var crate = PhysicsScene.Box("Crate", new Vector3(0, 0, 0), Vector3.One);
        crate.AddComponent<RigidBody>().UseGravity = false;

        for (int i = 0; i < 50; i++)
        {
            // Fifty moves of 0.06 add up to 3 units, from x = -2 to 1. The step after each move
            // lets the solver push the crate a little at a time.
            pusher.Transform.Position += new Vector3(0.06f, 0, 0);
            _host.Steps(1);
        }

        Assert.Equal(1f, pusher.Transform.Position.X, 3);
        // The pusher's front face ends at x = 1.5, so a crate just touching it has its centre at
        // 2; an overlap of 0.02 is allowed.
        Assert.True(crate.Transform.Position.X >= 1.98f, $"crate at {crate.Transform.Position.X}");
        Assert.Equal(0f, crate.Transform.Position.Y, 3);
    }

    [Fact]
    public void Forces_impulses_and_drag_change_the_velocity_as_documented()
    {
        var obj = PhysicsScene.Ball("Ball", Vector3.Zero, gravity: false);
        var body = obj.GetComponent<RigidBody>()!;
        body.Mass = 2f;

        body.AddImpulse(new Vector3(4, 0, 0));
        // An impulse acts at once, before any step: 4 / mass 2 = 2.
        Assert.Equal(2f, body.Velocity.X, 4);
        body.AddForce(new Vector3(0, 100, 0));
        _host.Steps(1);
        // A force waits for the step: 100 / mass 2 * 0.02 seconds = 1.
        Assert.Equal(1f, body.Velocity.Y, 4);
        _host.Steps(1);
        // A force lasts one step only.
        Assert.Equal(1f, body.Velocity.Y, 4);

        body.Drag = 1f;
        // A force that is not a number must leave the velocity untouched, or the range check below
        // would fail.
        body.AddForce(new Vector3(float.NaN, 0, 0));
        _host.Steps(50);
        // Each step divides the velocity by 1 + drag * 0.02 = 1.02, so 50 steps bring 2 down to
        // about 0.743.
        Assert.InRange(body.Velocity.X, 2f / MathF.Pow(1.02f, 50) - 0.001f, 2f / MathF.Pow(1.02f, 50) + 0.001f);

        // Becoming kinematic clears the velocity, and later impulses have no effect.
        body.IsKinematic = true;
        Assert.Equal(Vector3.Zero, body.Velocity);
        body.AddImpulse(Vector3.One);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }
}
