/*
 * Drives a box-shaped car over flat ground and checks where it ends up, how fast it goes and which
 * way it faces. Car() builds the same vehicle for each test, without player control, so a test has
 * to set CanControl before input has any effect. Axes or virtual buttons are then held while the
 * host steps at 50 frames a second. The expected ranges follow from the sizes of the colliders and
 * from the time driven.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Kits;

public sealed class VehicleControllerTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The one-unit-high box starts with its centre at 0.6 and so drops 0.1 before it rests on the
    /// ground at 0.5.
    /// </summary>
    private VehicleController Car()
    {
        KitScene.Ground(_host);
        var car = new SceneObject(_host, "Car");
        car.Transform.Position = new Vector3(0, 0.6f, 0);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4f);
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1200f;
        // Without friction the ground doesn't brake the sliding box, so the controller decides its
        // speed.
        body.Friction = 0f;
        var wheel = new SceneObject(_host, "Wheel", car.Transform);
        wheel.Transform.LocalPosition = new Vector3(0.9f, -0.3f, 1.3f);
        var controller = car.AddComponent<VehicleController>();
        // One wheel transform serves in both lists, so it both rolls and steers.
        controller.Wheels.Add(wheel.Transform);
        controller.SteeringWheels.Add(wheel.Transform);
        var engine = car.AddComponent<AudioSource>();
        controller.EngineSound = engine;
        return controller;
    }

    [Fact]
    public void Without_player_control_the_throttle_does_nothing_and_with_it_the_car_drives_forward()
    {
        var car = Car();
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(1, Frame);
        Assert.Equal(0f, car.Transform.Position.Z, 2);

        car.CanControl = true;
        _host.StepSeconds(1, Frame);
        Assert.InRange(car.Speed, 7f, 8.5f);
        // Steady acceleration from rest covers half the final speed in one second: 7 to 8.5 units
        // a second gives about 3.5 to 4.3 units.
        Assert.InRange(car.Transform.Position.Z, 3f, 5f);
        Assert.Equal(0.5f, car.Transform.Position.Y, 1);
        Assert.True(car.EngineSound!.Pitch > car.IdlePitch);
        Assert.NotEqual(Quaternion.Identity, car.Wheels[0].LocalRotation);
    }

    [Fact]
    public void Steering_turns_the_car_and_a_kinematic_body_keeps_it_where_it_stands()
    {
        var car = Car();
        car.CanControl = true;
        _host.SetAxis("Vertical", 1f);
        _host.SetAxis("Horizontal", 1f);
        // A second at full lock: about 80 degrees round to the right.
        _host.StepSeconds(1, Frame);
        Assert.True(car.Transform.Position.X > 0.5f, $"x = {car.Transform.Position.X}");
        Assert.True(car.Transform.Forward.X > 0.5f);

        // Throttle and steering stay held, so only the kinematic flag can be what keeps the car in
        // place.
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        var parked = car.Transform.Position;
        _host.StepSeconds(1, Frame);
        Assert.Equal(parked, car.Transform.Position);
        Assert.Equal(0f, car.Speed);
    }

    [Fact]
    public void A_wall_stops_the_car()
    {
        var car = Car();
        var wall = new SceneObject(_host, "Wall");
        // The wall's near face is at z = 11.5 and the car's nose is 2 units ahead of its centre,
        // so contact comes with the centre at 9.5.
        wall.Transform.Position = new Vector3(0, 1, 12);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 2, 1);
        car.CanControl = true;
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(4, Frame);
        Assert.InRange(car.Transform.Position.Z, 9.3f, 9.6f);
        Assert.True(MathF.Abs(car.Speed) < 1f);
    }

    [Fact]
    public void Steering_bites_at_walking_pace()
    {
        var car = Car();
        car.CanControl = true;
        // The low cap keeps the car slow throughout; a turning rate that needed more speed would
        // leave it facing almost straight ahead.
        car.MaxSpeed = 1.5f;
        _host.SetAxis("Vertical", 1f);
        _host.SetAxis("Horizontal", 1f);
        _host.StepSeconds(2, Frame);
        // At 1.5 units a second the car turns at its full rate: well past 90 degrees in two seconds.
        Assert.True(car.Transform.Forward.Z < 0.2f, $"forward = {car.Transform.Forward}");
    }

    [Theory]
    // A wall met at a slant: the car is turned along it and drives on.
    [InlineData(2f, 25f)]
    // A post just off the centre line ahead: the car glances past it.
    [InlineData(0.7f, 0f)]
    public void A_car_pressing_into_an_obstacle_is_turned_along_it_and_drives_on(float postOffsetOrWall, float wallYaw)
    {
        // A wallYaw other than zero builds the wall; only the post case reads postOffsetOrWall, as
        // the post's x position.
        var car = Car();
        var obstacle = new SceneObject(_host, "Obstacle");
        if (wallYaw != 0f)
        {
            obstacle.Transform.Position = new Vector3(0, 1, 10);
            obstacle.Transform.Rotation = EulerMath.FromEuler(0, wallYaw, 0);
            obstacle.AddComponent<BoxCollider>().Size = new Vector3(40, 2, 1);
        }
        else
        {
            // The post covers x from 0.55 to 0.85 and the car reaches 0.9 to each side, so they
            // overlap by 0.35 and the car can't simply miss it.
            obstacle.Transform.Position = new Vector3(postOffsetOrWall, 1, 8);
            obstacle.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 3, 0.3f);
        }
        car.CanControl = true;
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(6, Frame);
        // Measured from the starting point and in any direction, since the obstacle turns the car.
        // A car stuck at the post would stop about 6 units out, far short of 20.
        var travelled = car.Transform.Position - new Vector3(0, 0.6f, 0);
        Assert.True(travelled.Length() > 20f, $"The car got stuck at {car.Transform.Position}.");
    }

    [Fact]
    public void The_throttle_pedal_drives_and_the_brake_held_at_a_stop_reverses()
    {
        var car = Car();
        car.CanControl = true;
        _host.Input.SetVirtualButton("Throttle", true);
        _host.StepSeconds(1, Frame);
        Assert.True(car.Speed > 5f);

        _host.Input.SetVirtualButton("Throttle", false);
        _host.Input.SetVirtualButton("Brake", true);
        // Three seconds cover both halves: braking from over 5 units a second to a stop, then
        // gathering speed backwards, which Speed reports as negative.
        _host.StepSeconds(3, Frame);
        Assert.True(car.Speed < -2f, $"speed = {car.Speed}");
    }
}
