/*
 * Listens to a driven car through its audio sources and the audio system's one-shots, without any
 * real sound. Car() gives the vehicle two looping sources and one for effects, plus three clips
 * that the tests recognise by identity. Each test switches CanControl, the throttle or the body's
 * kinematic flag, steps the host and reads volumes, pitches or one-shots. The order matters: the
 * driver must be in and the starter finished before the loops can be measured.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Kits;

/// <summary>The car's engine sound: start, idle and stop with the driver, a pitch that glides after the speed, load with the throttle and a thud.</summary>
public sealed class VehicleEngineSoundTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Separate instances, so that Played can tell start, stop and thud apart; their samples are
    /// all zero and play no part.
    /// </summary>
    private readonly AudioClip _start = Clip("Start"), _stop = Clip("Stop"), _thud = Clip("Thud");

    public void Dispose() => _host.Dispose();

    private AudioSystem Audio => _host.GetSystem<AudioSystem>();

    private static AudioClip Clip(string name) => new(name, new float[4410]);

    private VehicleController Car()
    {
        KitScene.Ground(_host);
        var car = new SceneObject(_host, "Car");
        car.Transform.Position = new Vector3(0, 0.6f, 0);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4f);
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1200f;
        body.Friction = 0f;
        var controller = car.AddComponent<VehicleController>();
        // Each loop gets its own child object and source, so the two volumes can be mixed
        // independently while the car carries both along.
        AudioSource Loop()
        {
            var source = new SceneObject(_host, "Engine", car.Transform).AddComponent<AudioSource>();
            source.Clip = Clip("Loop");
            source.Loop = true;
            return source;
        }
        controller.EngineSound = Loop();
        controller.EngineLoadSound = Loop();
        controller.EngineEffects = new SceneObject(_host, "Effects", car.Transform).AddComponent<AudioSource>();
        controller.StartClip = _start;
        controller.StopClip = _stop;
        controller.ThudClip = _thud;
        return controller;
    }

    /// <summary>
    /// Searches the audio system's one-shots, so it finds the start, stop and thud clips but not
    /// the loops, which are checked through IsPlaying.
    /// </summary>
    private bool Played(AudioClip clip) => Audio.OneShots.Any(o => o.Clip == clip);

    [Fact]
    public void The_engine_starts_when_the_driver_gets_in_and_stops_when_they_get_out()
    {
        var car = Car();
        _host.StepSeconds(0.5, Frame);
        Assert.False(car.EngineSound!.IsPlaying, "a parked car is silent");

        car.CanControl = true;
        _host.Step(2, Frame);
        Assert.True(Played(_start));
        // After two frames the start clip has been played but the loop hasn't begun; a second
        // later it has.
        Assert.False(car.EngineSound.IsPlaying, "the starter turns first");
        _host.StepSeconds(1, Frame);
        Assert.True(car.EngineSound.IsPlaying);
        Assert.Equal(car.EngineVolume, car.EngineSound.Volume, 3);

        car.CanControl = false;
        _host.Step(2, Frame);
        Assert.True(Played(_stop));
        // The stop clip comes within two frames, while the loops get another 0.3 seconds to fall
        // silent.
        _host.StepSeconds(0.3, Frame);
        Assert.False(car.EngineSound.IsPlaying);
        Assert.False(car.EngineLoadSound!.IsPlaying);
    }

    [Fact]
    public void The_pitch_glides_after_a_sudden_stop_instead_of_jumping()
    {
        var car = Car();
        car.CanControl = true;
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(3, Frame);
        float cruising = car.EngineSound!.Pitch;
        Assert.True(cruising > car.IdlePitch + 0.5f, $"pitch {cruising}");

        // Stopped dead in one step, as by a wall.
        _host.SetAxis("Vertical", 0f);
        // Making the body kinematic takes the speed to zero at once, so any pitch left above idle
        // comes from the glide.
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        var pitches = new List<float>();
        // A hundred frames of 0.02 seconds record two seconds of pitch, one sample a frame.
        for (int i = 0; i < 100; i++)
        {
            _host.Step(1, Frame);
            pitches.Add(car.EngineSound.Pitch);
        }
        // Pairs each sample with the next and takes the largest change. If cruising were 1.0 above
        // idle, no step could reach 0.1.
        float biggestStep = pitches.Zip(pitches.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
        Assert.True(biggestStep < 0.1f * (cruising - car.IdlePitch), $"largest step {biggestStep}");
        // The fifth sample is 0.1 seconds after the stop, and more than half of the drop must
        // still lie ahead.
        Assert.True(pitches[4] > car.IdlePitch + 0.5f * (cruising - car.IdlePitch), "a tenth of a second later it is still coming down");
        Assert.Equal(car.IdlePitch, pitches[^1], 2);
    }

    [Fact]
    public void The_throttle_brings_in_the_louder_brighter_loop()
    {
        var car = Car();
        car.CanControl = true;
        _host.StepSeconds(1, Frame);
        // The load loop is silent at idle, so this sum is the plain loop alone and serves as the
        // base for the 1.3 times comparison below.
        float idle = car.EngineSound!.Volume + car.EngineLoadSound!.Volume;
        Assert.Equal(0f, car.EngineLoadSound.Volume, 3);

        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(1, Frame);
        Assert.True(car.EngineLoadSound.Volume > 0.5f * car.EngineVolume);
        Assert.True(car.EngineSound.Volume + car.EngineLoadSound.Volume > 1.3f * idle);
        // Compared exactly, since two loops at different pitches would be heard as two engines.
        Assert.Equal(car.EngineSound.Pitch, car.EngineLoadSound.Pitch);
    }

    [Fact]
    public void Driving_into_a_wall_thuds_but_a_gentle_stop_does_not()
    {
        var car = Car();
        var wall = new SceneObject(_host, "Wall");
        // The near face is at z = 69.5, so the car touches it with its centre at 67.5; that leaves
        // room to accelerate and coast first.
        wall.Transform.Position = new Vector3(0, 1f, 70f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 3f, 1f);
        car.CanControl = true;
        _host.SetAxis("Vertical", 1f);
        _host.StepSeconds(1.5, Frame);
        _host.SetAxis("Vertical", 0f);
        _host.StepSeconds(5, Frame);
        Assert.False(Played(_thud), "coasting to a stop is quiet");

        _host.SetAxis("Vertical", 1f);
        // Up to 400 frames, or 8 seconds, to reach the wall under throttle; the position check
        // below shows that the thud came there and not on the way.
        Assert.True(_host.StepUntil(() => Played(_thud), maxFrames: 400, dt: Frame), "the wall thuds");
        Assert.True(car.Transform.Position.Z > 60f, $"z = {car.Transform.Position.Z}");
    }
}
