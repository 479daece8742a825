/*
 * Runs the playground scene on a headless host and checks the handover between dog, car and follow
 * camera. xUnit builds a new instance of the class for each test, so each one gets its own host
 * with the scene already loaded, and Dispose closes it. The tests feed axes and key taps into the
 * host, step it at 60 frames per second, then read positions, the camera's target and animation
 * states. Input has no effect until the host is stepped, so the order of tap, step and assert
 * matters.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Player;
using Woofhold.Game.Playground;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Content;

public sealed class PlaygroundSceneTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost _host = new();

    public PlaygroundSceneTests()
    {
        WoofholdGame.Install(_host, new LaunchOptions { StartScene = GameScenes.Playground.Name });
        _host.Step(3, Frame);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Throws on a missing object, so a renamed scene object fails with its name instead of a null
    /// reference later on.
    /// </summary>
    private SceneObject Find(string name) => _host.Scenes.FindObject(name) ?? throw new InvalidOperationException($"No {name}.");

    [Fact]
    public void The_playground_loads_with_the_dog_as_player_and_the_follow_camera_behind_it()
    {
        Assert.Equal(GameScenes.Playground.Name, _host.Scenes.ActiveScene.Name);
        var dog = Find("Dog");
        Assert.Same(dog, _host.Scenes.FindWithTag("Player"));
        Assert.Same(dog.Transform, CameraManagerAnim.singelton!.target);
        Assert.Equal("Normal", CameraManagerAnim.singelton.activeStateID);
        // Loading is held to a stricter rule than walking below: a warning fails here too, not
        // just an error.
        Assert.DoesNotContain(_host.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Walking_forward_moves_the_dog_and_the_camera_follows_behind_without_errors()
    {
        var dog = Find("Dog");
        var camera = Camera.Main!;
        var start = dog.Transform.Position;
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(2, Frame);
        _host.SetAxis("Vertical", 0f);
        // Two more seconds with the axis released let the dog come to rest, which the Idle check
        // below depends on.
        _host.StepSeconds(2, Frame);

        var moved = dog.Transform.Position - start;
        Assert.True(moved.Z > 3f, $"dog moved {moved}");
        Assert.Equal(0f, dog.Transform.Position.Y, 2);
        Assert.True(camera.Transform.Position.Z < dog.Transform.Position.Z, "camera behind the dog");
        Assert.True(camera.Transform.Position.Y > 0.5f);
        Assert.Equal("Idle", dog.GetComponent<AnimationController>()!.CurrentStateName());
        Assert.DoesNotContain(_host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_car_key_hands_control_to_the_car_and_the_camera_follows_it_then_back_to_the_dog()
    {
        var car = Find("Car").GetComponent<VehicleController>()!;
        _host.StepSeconds(1, Frame);
        _host.Tap(Key.C);
        _host.Step(2, Frame);
        Assert.True(car.CanControl);
        Assert.False(Find("DriveSwitch").GetComponent<PlaygroundDriveSwitch>()!.dog!.ActiveSelf);
        // The camera's target is checked only after two further frames, four after the key tap,
        // while the car's control is checked after two.
        _host.Step(2, Frame);
        Assert.Same(car.Transform, CameraManagerAnim.singelton!.target);
        Assert.Equal("Car", CameraManagerAnim.singelton.activeStateID);

        var start = car.Transform.Position;
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(1.5, Frame);
        _host.SetAxis("Vertical", 0f);
        // Distance is used instead of Z alone, so the check holds whichever way the car faces.
        Assert.True(Vector3.Distance(start, car.Transform.Position) > 3f);

        _host.Tap(Key.C);
        _host.Step(3, Frame);
        Assert.False(car.CanControl);
        Assert.Same(_host.Scenes.FindWithTag("Player"), CameraManagerAnim.singelton.target!.Owner);
        Assert.Equal("Dog", CameraManagerAnim.singelton.target.Owner.Name);
    }

    [Fact]
    public void The_dog_barks_on_the_bark_spot_and_the_scenery_dogs_hold_their_poses()
    {
        var dog = Find("Dog");
        dog.Transform.Position = new Vector3(-6, 0, 4);
        _host.StepSeconds(0.3, Frame);
        // The trigger history is searched, not the current state, so a bark counts even if the
        // animation has already moved on.
        Assert.Contains("Bark", dog.GetComponent<AnimationController>()!.TriggerHistory);
        Assert.Equal("Sit", Find("Dalmatian").GetComponent<AnimationController>()!.CurrentStateName());
        Assert.Equal("Lie", Find("Husky").GetComponent<AnimationController>()!.CurrentStateName());
    }
}
