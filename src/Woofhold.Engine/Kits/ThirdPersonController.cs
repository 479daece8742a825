using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Walks a character with its <see cref="CharacterMotor"/>: the "Horizontal" and "Vertical" axes move it
/// relative to the camera's heading, it turns to face where it goes, falls with gravity and jumps
/// (Space or the on-screen "Jump" action). It tells its animation controller what it is doing through
/// the "walking", "idle", "grounded" booleans and the "Speed" number, where the controller declares them.
/// </summary>
public sealed class ThirdPersonController : Component
{
    /// <summary>World units per second at a full push.</summary>
    public float WalkSpeed = 2.6f;

    /// <summary>Speed while the run key (Shift) or the on-screen "Run" action is held.</summary>
    public float RunSpeed = 5.5f;

    /// <summary>Degrees per second of turning towards the direction of travel.</summary>
    public float TurnSpeed = 600f;

    /// <summary>Upward speed at take-off, units per second.</summary>
    public float JumpSpeed = 5f;

    /// <summary>Downward acceleration while in the air, units per second squared.</summary>
    public float Gravity = 20f;

    /// <summary>Takes the player's input; when off the character stands (and still falls).</summary>
    public bool CanMove = true;

    public string HorizontalAxis = "Horizontal";

    public string VerticalAxis = "Vertical";

    public string JumpAction = "Jump";

    public string RunAction = "Run";

    /// <summary>Whose heading turns the input; the main camera's when unset.</summary>
    public Transform? CameraTransform;

    /// <summary>What follow cameras aim at: a point at head height on the character.</summary>
    public Transform? CameraTarget;

    /// <summary>The character's animation controller; found on the object or its children when unset.</summary>
    public AnimationController? Animator;

    /// <summary>Animation parameter names; a name the controller does not declare is left alone.</summary>
    public string WalkingBool = "walking";
    public string IdleBool = "idle";
    public string GroundedBool = "grounded";
    public string SpeedFloat = "Speed";
    public string JumpTrigger = "Jump";

    // What the character is steered with; while it takes input these keys are play's, not the on-screen buttons'.
    private static readonly Key[] PlayKeys = InputMapping.MoveKeys.Append(Key.Space).Append(Key.LeftShift).ToArray();

    [NotCopied] private float _verticalSpeed;
    [NotCopied] private float _lockedFor;

    /// <summary>Moving under the player's control this frame.</summary>
    public bool IsWalking { get; private set; }

    /// <summary>Ground speed of the last frame, world units per second.</summary>
    public float CurrentSpeed { get; private set; }

    /// <summary>Holds the character still for <paramref name="seconds"/> (an action being played).</summary>
    public void LockMovement(float seconds) => _lockedFor = MathF.Max(_lockedFor, seconds);

    /// <summary>Held still by <see cref="LockMovement"/>.</summary>
    public bool IsLocked => _lockedFor > 0f;

    protected internal override void OnStart()
    {
        Animator ??= GetComponentInChildren<AnimationController>();
        if (GetComponent<CharacterMotor>() is null) Log.Warning($"{this}: no character motor; the character moves without collisions.");
    }

    protected internal override void OnFrame()
    {
        if (CanMove) Host.FindSystem<UiSystem>()?.ReserveForPlay(PlayKeys);
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        if (_lockedFor > 0f) _lockedFor -= dt;
        var motor = GetComponent<CharacterMotor>();
        var wish = CanMove && !IsLocked ? InputDirection() : Vector3.Zero;
        float amount = MathF.Min(wish.Length(), 1f);
        bool run = Input.IsHeld(Key.LeftShift) || Input.GetButton(RunAction);
        float speed = amount * (run ? RunSpeed : WalkSpeed);
        if (amount > 1e-3f) TurnTowards(wish, dt);

        bool grounded = motor?.IsGrounded ?? true;
        if (grounded && _verticalSpeed < 0f) _verticalSpeed = -1f;
        if (grounded && CanMove && !IsLocked && (Input.WentDown(Key.Space) || Input.GetButtonDown(JumpAction)))
        {
            _verticalSpeed = JumpSpeed;
            if (Animator is not null && Animator.HasParameter(JumpTrigger)) Animator.SetTrigger(JumpTrigger);
        }
        _verticalSpeed -= Gravity * dt;

        var horizontal = amount > 1e-3f ? Vector3.Normalize(wish) * speed : Vector3.Zero;
        var motion = (horizontal + Vector3.UnitY * _verticalSpeed) * dt;
        if (motor is not null)
        {
            motor.Move(motion);
            if (motor.HitAbove && _verticalSpeed > 0f) _verticalSpeed = 0f;
            grounded = motor.IsGrounded;
        }
        else
        {
            Transform.Position += horizontal * dt;
        }

        CurrentSpeed = speed;
        IsWalking = speed > 0.05f;
        Tell(grounded);
    }

    /// <summary>The input turned into a world direction on the ground, relative to the camera's heading.</summary>
    private Vector3 InputDirection()
    {
        float h = Input.GetAxis(HorizontalAxis), v = Input.GetAxis(VerticalAxis);
        if (MathF.Abs(h) < 0.05f && MathF.Abs(v) < 0.05f) return Vector3.Zero;
        var view = CameraTransform ?? Host.FindSystem<RenderWorld>()?.MainCamera?.Transform;
        var forward = view is null ? Vector3.UnitZ : view.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var wish = forward * v + right * h;
        return wish.LengthSquared() > 1f ? Vector3.Normalize(wish) : wish;
    }

    private void TurnTowards(Vector3 direction, float dt)
    {
        var look = EulerMath.LookRotation(new Vector3(direction.X, 0f, direction.Z), Vector3.UnitY);
        float angle = EulerMath.Angle(Transform.Rotation, look);
        float step = TurnSpeed * dt;
        Transform.Rotation = angle <= step ? look : Quaternion.Slerp(Transform.Rotation, look, step / angle);
    }

    private void Tell(bool grounded)
    {
        var a = Animator;
        if (a is null || !a.IsAlive) return;
        if (a.HasParameter(WalkingBool)) a.SetBool(WalkingBool, IsWalking);
        if (a.HasParameter(IdleBool)) a.SetBool(IdleBool, !IsWalking);
        if (a.HasParameter(GroundedBool)) a.SetBool(GroundedBool, grounded);
        if (a.HasParameter(SpeedFloat)) a.SetFloat(SpeedFloat, CurrentSpeed);
    }
}
