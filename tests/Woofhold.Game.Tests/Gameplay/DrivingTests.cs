/*
 * Drives the family car in level 2 of mode 1, forward by a route pilot and backward by raw input.
 * Both tests judge the result from world positions and headings once the driving has stopped.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Environment;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The family car gets from the house to the town's places, and its camera stays behind it.</summary>
public sealed class DrivingTests
{
    public static TheoryData<string> Destinations => new() { nameof(EnvironmentAnchors.VetParking), nameof(EnvironmentAnchors.MallParking),
        nameof(EnvironmentAnchors.PetShopParking) };

    [Theory]
    [MemberData(nameof(Destinations))]
    public void The_car_is_driven_from_the_house_to_the_place_with_the_stick_alone(string anchor)
    {
        using var session = GameplaySession.Start(1, 2);
        session.StartPlaying();
        var destination = EnvironmentAnchors.All.Single(a => a.Name == anchor).Position;
        new RoutePilot(session).GoTo(destination, within: 3f);
        // The pilot stops within 3 m, and the extra half metre leaves room for the car to settle.
        // Only the car's height is flattened, so the anchor is expected at ground level.
        Assert.True(Vector3.Distance(session.Actor.Transform.Position with { Y = 0 }, destination) < 3.5f);
    }

    [Fact]
    public void Reversing_keeps_the_camera_behind_the_car()
    {
        using var session = GameplaySession.Start(1, 2);
        session.StartPlaying();
        var car = session.Actor.Transform;
        var start = car.Position;
        session.Host.Input.SetVirtualButton("Brake", true);
        session.Host.SetAxis("Horizontal", 0.6f);
        session.Host.StepSeconds(2.5);
        session.Host.Input.SetVirtualButton("Brake", false);

        // Measured along the heading after the turn: below -2 means the car ended over 2 m behind
        // its start.
        Assert.True(Vector3.Dot(car.Position - start, car.Forward) < -2f, "The car did not reverse.");
        var camera = session.Host.GetSystem<RenderWorld>().MainCamera!.Transform;
        Assert.True(Vector3.Dot(camera.Position - car.Position, car.Forward) < -2f, "The camera is not behind the car.");
        // The flattened vector is not normalised, so pitch lowers the result too: a camera tilted
        // 30 degrees down scores at most 0.87.
        Assert.True(Vector3.Dot(camera.Forward with { Y = 0 }, car.Forward) > 0.8f, "The camera does not look the car's way.");
    }
}
