/*
 * Moves a capsule-shaped CharacterMotor through small scenes and checks where it stops and which
 * contacts it reports. A test places obstacles through PhysicsScene, then calls Move many times
 * with a small displacement that has a downward part, which presses the walker to the ground. The
 * host is stepped just in the test with rigid bodies, since those need simulated time to move.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Collisions;

public sealed class CharacterMotorTests : IDisposable
{
    private readonly HeadlessHost _host = PhysicsScene.NewHost();

    public void Dispose() => _host.Dispose();

    private static CharacterMotor Walker(Vector3 at)
    {
        var obj = new SceneObject("Walker");
        obj.Transform.Position = at;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        // Half the height as the centre puts the object's position at the capsule's feet.
        capsule.Center = new Vector3(0, 0.9f, 0);
        return obj.AddComponent<CharacterMotor>();
    }

    [Fact]
    public void Falling_onto_the_ground_stops_at_the_feet_and_counts_as_grounded()
    {
        PhysicsScene.Ground();
        var motor = Walker(new Vector3(0, 2, 0));

        // 40 moves of 0.1 add up to 4 units for a drop of 2, so the later ones push against the
        // ground.
        for (int i = 0; i < 40; i++) motor.Move(new Vector3(0, -0.1f, 0));

        Assert.True(motor.IsGrounded);
        Assert.Equal(0f, motor.Transform.Position.Y, 2);
        Assert.Equal(Vector3.UnitY, motor.GroundNormal);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        PhysicsScene.Ground();
        PhysicsScene.Box("Wall", new Vector3(0, 1, 3), new Vector3(20, 2, 1));
        var motor = Walker(new Vector3(0, 0, 0));

        for (int i = 0; i < 60; i++) motor.Move(new Vector3(0.05f, -0.05f, 0.1f));

        var p = motor.Transform.Position;
        Assert.True(motor.HitSides);
        // The wall's near face is at 3 - 0.5 = 2.5, and the capsule's radius of 0.4 stops its
        // centre near 2.1.
        Assert.InRange(p.Z, 2.05f, 2.12f);
        // Sliding keeps the whole sideways part, 60 * 0.05 = 3.
        Assert.Equal(3f, p.X, 1);
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void A_gentle_slope_is_climbed_and_held_without_creeping_down()
    {
        PhysicsScene.Ground();
        var ramp = PhysicsScene.Box("Ramp", new Vector3(0, 0, 6), new Vector3(4, 1, 10));
        ramp.Transform.EulerAngles = new Vector3(-20, 0, 0);
        var motor = Walker(new Vector3(0, 0, 0));

        for (int i = 0; i < 90; i++) motor.Move(new Vector3(0, -0.1f, 0.1f));
        var onSlope = motor.Transform.Position;
        // Moves straight down on the slope must not turn into sliding, so Z has to stay where the
        // climb ended.
        for (int i = 0; i < 60; i++) motor.Move(new Vector3(0, -0.1f, 0));

        // The ramp rises 0.36 per unit from z = 4.5, so nine units along puts the feet about 1.6 up.
        Assert.True(onSlope.Y > 1.2f, $"climbed only to {onSlope.Y}");
        Assert.True(motor.IsGrounded);
        Assert.Equal(onSlope.Z, motor.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_light_ball_is_pushed_away_while_a_heavy_crate_blocks()
    {
        PhysicsScene.Ground();
        var ball = PhysicsScene.Ball("Ball", new Vector3(0, 0.5f, 1.2f));
        var crate = PhysicsScene.Box("Crate", new Vector3(3, 0.5f, 1.2f), Vector3.One);
        crate.AddComponent<RigidBody>().Mass = 500f;
        var left = Walker(new Vector3(0, 0, 0));
        // Lets the ball and the crate settle before anyone touches them.
        _host.Steps(5);

        for (int i = 0; i < 50; i++)
        {
            left.Move(new Vector3(0, -0.02f, 0.04f));
            _host.Steps(1);
        }
        var right = Walker(new Vector3(3, 0, 0));
        for (int i = 0; i < 50; i++)
        {
            right.Move(new Vector3(0, -0.02f, 0.04f));
            _host.Steps(1);
        }

        // The walker itself covers no more than 50 * 0.04 = 2 units, so the ball was sent ahead of
        // it.
        Assert.True(ball.Transform.Position.Z > 2.5f, $"ball at {ball.Transform.Position.Z}");
        // The crate's near face is at 1.2 - 0.5 = 0.7, which less the radius of 0.4 stops the
        // walker near 0.3.
        Assert.InRange(right.Transform.Position.Z, 0.2f, 0.35f);
        Assert.Equal(1.2f, crate.Transform.Position.Z, 1);
    }
}
