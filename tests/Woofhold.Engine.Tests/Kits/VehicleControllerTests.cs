using System.Numerics;

namespace Woofhold.Engine.Tests.Kits;

public sealed class VehicleControllerTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private VehicleController Car()
    {
        KitScene.Ground(_host);
        var car = new SceneObject(_host, "Car");
        car.Transform.Position = new Vector3(0, 0.6f, 0);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4f);
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1200f;
        body.Friction = 0f;
        var wheel = new SceneObject(_host, "Wheel", car.Transform);
        wheel.Transform.LocalPosition = new Vector3(0.9f, -0.3f, 1.3f);
        var controller = car.AddComponent<VehicleController>();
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
        _host.StepSeconds(2, Frame);
        Assert.True(car.Transform.Position.X > 1f, $"x = {car.Transform.Position.X}");
        Assert.True(car.Transform.Forward.X > 0.5f);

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
        wall.Transform.Position = new Vector3(0, 1, 12);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 2, 1);
        car.CanControl = true;
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(4, Frame);
        Assert.InRange(car.Transform.Position.Z, 9.3f, 9.6f);
        Assert.True(MathF.Abs(car.Speed) < 1f);
    }
}
