using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Arcade driving for a car with a dynamic <see cref="RigidBody"/>: "Vertical" or the on-screen
/// "Throttle" action is throttle (backwards reverses once stopped), "Horizontal" steers, Space or the
/// on-screen "Brake" action brakes and, held once the car has stopped, reverses. Steering bites from
/// walking pace, and a car that drives into a wall or a post is turned along it instead of sticking. It only
/// drives while <see cref="CanControl"/> is on; otherwise the car rolls to a stop. A kinematic body is
/// left alone: the car stands where scripts put it. Grip is the controller's own (no sideways sliding),
/// so the body's friction should be low. Wheels spin with the speed, front wheels turn with the
/// steering. The engine runs while the player drives: it starts with <see cref="StartClip"/>, ticks
/// over on <see cref="EngineSound"/>, whose pitch glides after the speed, blends in the brighter
/// <see cref="EngineLoadSound"/> with the throttle, and stops with <see cref="StopClip"/>; running into
/// something hard plays <see cref="ThudClip"/>.
/// </summary>
public sealed class VehicleController : Component
{
    /// <summary>The player-control switch: the car takes the player's input.</summary>
    public bool CanControl;

    /// <summary>Top forward speed, units per second.</summary>
    public float MaxSpeed = 16f;

    /// <summary>Top reversing speed, units per second.</summary>
    public float ReverseSpeed = 6f;

    /// <summary>Units per second gained each second at full throttle.</summary>
    public float Acceleration = 8f;

    /// <summary>Speed lost each second while braking.</summary>
    public float BrakeDeceleration = 20f;

    /// <summary>Speed lost each second with no throttle.</summary>
    public float CoastDeceleration = 3f;

    /// <summary>Degrees per second of turning at full lock and speed.</summary>
    public float TurnRate = 80f;

    /// <summary>How far the front wheels turn at full lock, in degrees.</summary>
    public float SteerAngle = 30f;

    /// <summary>Sets how fast the wheels spin for the speed.</summary>
    public float WheelRadius = 0.35f;

    /// <summary>Every wheel (spins with the speed).</summary>
    public List<Transform> Wheels = new();

    /// <summary>The wheels that also turn with the steering.</summary>
    public List<Transform> SteeringWheels = new();

    /// <summary>The engine's looping sound; its pitch glides after the speed from IdlePitch to MaxPitch.</summary>
    public AudioSource? EngineSound;

    /// <summary>A second loop at the same pitch, louder and brighter, faded in with the throttle.</summary>
    public AudioSource? EngineLoadSound;

    /// <summary>Plays the start, stop and thud clips, at their own pitch.</summary>
    public AudioSource? EngineEffects;

    public AudioClip? StartClip;

    public AudioClip? StopClip;

    public AudioClip? ThudClip;

    /// <summary>Loudness of the running engine, 0..1; the throttle brings in the load loop on top.</summary>
    public float EngineVolume = 0.3f;

    /// <summary>At full throttle, the idle loop plays at this share of <see cref="EngineVolume"/>...</summary>
    public const float IdleShareFlatOut = 0.8f;

    /// <summary>...and the load loop at this one: together about 3 dB louder than ticking over, and brighter.</summary>
    public const float LoadShareFlatOut = 1.25f;

    public float IdlePitch = 0.8f;

    public float MaxPitch = 2f;

    /// <summary>Extra pitch from a held throttle, before the speed has built up.</summary>
    public float ThrottlePitch = 0.15f;

    /// <summary>Seconds the engine's pitch and load take to come most of the way (63 %) to a new speed or throttle.</summary>
    public float PitchGlideSeconds = 0.3f;

    /// <summary>Seconds from the start clip to the running engine.</summary>
    public float StartSeconds = 0.45f;

    /// <summary>Speed lost at one blow, units per second, that makes a thud.</summary>
    public float ThudSpeed = 4f;

    public string ThrottleAxis = "Vertical";

    public string SteerAxis = "Horizontal";

    public string BrakeAction = "Brake";

    public string ThrottleAction = "Throttle";

    /// <summary>The speed (units per second) from which steering has its full bite.</summary>
    public float FullSteerSpeed = 1.5f;

    /// <summary>Degrees per second the car is turned along an obstacle it presses into.</summary>
    public float GlanceTurnRate = 110f;

    // What the car is driven with; while it is driven these keys are play's, not the on-screen buttons'.
    private static readonly Key[] PlayKeys = InputMapping.MoveKeys.Append(Key.Space).ToArray();

    [NotCopied] private float _speed;
    [NotCopied] private float _steer;
    [NotCopied] private float _wheelAngle;
    [NotCopied] private Quaternion[] _wheelRest = Array.Empty<Quaternion>();
    [NotCopied] private float _glance;
    [NotCopied] private float _throttle;
    [NotCopied] private float _load;
    [NotCopied] private float _pitch = float.NaN;
    [NotCopied] private bool _running;
    [NotCopied] private float _runningFor;

    /// <summary>Forward speed in units per second (negative when reversing).</summary>
    public float Speed => _speed;

    /// <summary>Steering input of the last step, -1 (left) to 1 (right).</summary>
    public float Steering => _steer;

    protected internal override void OnStart()
    {
        _wheelRest = Wheels.Select(w => w.LocalRotation).ToArray();
        if (GetComponent<RigidBody>() is null) Log.Warning($"{this}: no rigid body; the car cannot drive.");
    }

    protected internal override void OnPhysicsStep()
    {
        var body = GetComponent<RigidBody>();
        if (body is null || !body.IsDynamic)
        {
            _speed = 0f;
            _throttle = 0f;
            return;
        }
        float dt = Time.DeltaTime;
        var forward = Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;

        // Walls and bumps slow the body; take that on, but not the ground's small rub.
        float measured = Vector3.Dot(body.Velocity, forward);
        if (MathF.Abs(measured) < MathF.Abs(_speed) - 1f)
        {
            float blow = MathF.Abs(_speed) - MathF.Abs(measured);
            if (blow >= ThudSpeed && ThudClip is not null) EngineEffects?.PlayOneShot(ThudClip, Math.Clamp(blow / (3f * ThudSpeed), 0.4f, 1f));
            _speed = measured;
        }

        float throttle = CanControl ? Math.Clamp(Input.GetAxis(ThrottleAxis), -1f, 1f) : 0f;
        if (CanControl && Input.GetButton(ThrottleAction)) throttle = 1f;
        _steer = CanControl ? Math.Clamp(Input.GetAxis(SteerAxis), -1f, 1f) : 0f;
        bool brake = CanControl && (Input.IsHeld(Key.Space) || Input.GetButton(BrakeAction));
        // Brake held to a stop: the pedal becomes reverse, as in arcade driving.
        if (brake && throttle <= 0.05f && _speed < 0.5f)
        {
            brake = false;
            throttle = -1f;
        }
        _throttle = MathF.Abs(throttle);

        if (brake) _speed = Toward(_speed, 0f, BrakeDeceleration * dt);
        else if (throttle > 0.05f)
            _speed = _speed < 0f ? Toward(_speed, 0f, BrakeDeceleration * dt) : Toward(_speed, MaxSpeed * throttle, Acceleration * dt);
        else if (throttle < -0.05f)
            _speed = _speed > 0.1f ? Toward(_speed, 0f, BrakeDeceleration * dt) : Toward(_speed, -ReverseSpeed * -throttle, Acceleration * dt);
        else _speed = Toward(_speed, 0f, CoastDeceleration * dt);

        float grip = Math.Clamp(_speed / MathF.Max(FullSteerSpeed, 0.01f), -1f, 1f);
        float yawRate = (_steer * TurnRate * grip + _glance) * MathF.PI / 180f;
        _glance = 0f;
        body.Velocity = forward * _speed + new Vector3(0f, body.Velocity.Y, 0f);
        body.AngularVelocity = new Vector3(0f, yawRate, 0f);
    }

    // Pressing into something that is not the ground: turn along it, towards the side with more room.
    protected internal override void OnCollisionStay(Collision collision)
    {
        if (!CanControl || MathF.Abs(_speed) < 0.3f) return;
        var n = collision.Normal;
        if (n.Y > 0.6f) return;
        n.Y = 0f;
        if (n.LengthSquared() < 1e-4f) return;
        n = Vector3.Normalize(n);
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return;
        var heading = Vector3.Normalize(forward) * MathF.Sign(_speed);
        float into = Vector3.Dot(heading, n);
        if (into > -0.1f) return;
        var along = heading - n * into;
        var right = Transform.Right;
        float side = Vector3.Dot(along, right);
        if (along.LengthSquared() <= 0.01f)
        {
            // Square on: a post off the centre line is passed on its far side; a wall met head-on stops the car.
            float offset = Vector3.Dot(collision.Point - Transform.Position, right);
            side = MathF.Abs(offset) > 0.2f ? -offset : 0f;
        }
        // Reversing, the car's nose swings the other way for the same path.
        _glance = MathF.Sign(side) * MathF.Sign(_speed) * GlanceTurnRate * MathF.Min(1f, -into * 2f);
    }

    protected internal override void OnFrame()
    {
        if (CanControl) Host.FindSystem<UiSystem>()?.ReserveForPlay(PlayKeys);
        float dt = Time.DeltaTime;
        if (WheelRadius > 0f) _wheelAngle = (_wheelAngle + _speed / WheelRadius * dt * 180f / MathF.PI) % 360f;
        for (int i = 0; i < Wheels.Count && i < _wheelRest.Length; i++)
        {
            float yaw = SteeringWheels.Contains(Wheels[i]) ? _steer * SteerAngle : 0f;
            Wheels[i].LocalRotation = _wheelRest[i] * EulerMath.FromEuler(0f, yaw, 0f) * EulerMath.FromEuler(_wheelAngle, 0f, 0f);
        }
        UpdateEngineSound(Time.UnscaledDeltaTime);
    }

    /// <summary>The engine's pitch now: it glides towards <see cref="TargetPitch"/>.</summary>
    public float EnginePitch => float.IsNaN(_pitch) ? IdlePitch : _pitch;

    /// <summary>The pitch the engine is heading for at the current speed and throttle.</summary>
    public float TargetPitch =>
        IdlePitch + (MaxPitch - IdlePitch) * Math.Clamp(MathF.Abs(_speed) / MathF.Max(MaxSpeed, 0.1f), 0f, 1f) + ThrottlePitch * _throttle;

    private void UpdateEngineSound(float dt)
    {
        if (!CanControl) _throttle = 0f;
        if (CanControl != _running)
        {
            _running = CanControl;
            _runningFor = 0f;
            var clip = _running ? StartClip : StopClip;
            if (clip is not null) EngineEffects?.PlayOneShot(clip);
        }
        _runningFor += dt;
        float follow = PitchGlideSeconds > 0f ? 1f - MathF.Exp(-dt / PitchGlideSeconds) : 1f;
        _pitch = float.IsNaN(_pitch) ? TargetPitch : _pitch + (TargetPitch - _pitch) * follow;
        _load += (_throttle - _load) * follow;

        // Fades in once the starter has turned over, out quickly as the engine stops.
        float fade = _running ? Math.Clamp((_runningFor - StartSeconds) / 0.3f, 0f, 1f) : 1f - Math.Clamp(_runningFor / 0.15f, 0f, 1f);
        float volume = EngineVolume * fade;
        Drive(EngineSound, volume * (1f - (1f - IdleShareFlatOut) * _load), fade > 0f);
        Drive(EngineLoadSound, volume * LoadShareFlatOut * _load, fade > 0f);
    }

    private void Drive(AudioSource? source, float volume, bool on)
    {
        if (source is null || source.IsPaused) return;
        source.Pitch = EnginePitch;
        source.Volume = volume;
        if (on && !source.IsPlaying) source.Play();
        else if (!on && source.IsPlaying) source.Stop();
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? MathF.Min(value + step, target) : MathF.Max(value - step, target);
}
