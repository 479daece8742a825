using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// The camera rig kit's follow camera: the rig's object follows <see cref="Target"/> and turns (yaw),
/// its first child is the pivot (tilt) and the camera sits under the pivot. The look axes come through
/// <see cref="CameraRigInput.GetAxis"/>; with no look input it swings back behind the target's heading.
/// </summary>
public sealed class FreeLookCameraRig : Component
{
    /// <summary>What the rig follows.</summary>
    public Transform? Target;

    /// <summary>How fast the rig catches up with the target (per second).</summary>
    public float MoveSpeed = 8f;

    /// <summary>Degrees turned per unit of look input.</summary>
    public float TurnSpeed = 3f;

    public float MinTilt = -10f;

    public float MaxTilt = 60f;

    /// <summary>Swing back behind the target when the player is not looking around.</summary>
    public bool FollowHeading = true;

    /// <summary>Degrees per second of the swing back.</summary>
    public float AlignSpeed = 90f;

    [NotCopied] private float _yaw;
    [NotCopied] private float _tilt = 12f;
    [NotCopied] private bool _placed;

    public float Yaw => _yaw;

    public float Tilt => _tilt;

    protected internal override void OnLateFrame()
    {
        if (Target is null || Target.Owner.IsDestroyed) return;
        float dt = Time.DeltaTime;
        var goal = Target.Position;
        if (!_placed)
        {
            Transform.Position = goal;
            _yaw = Heading(Target);
            _placed = true;
        }
        Transform.Position = Vector3.Lerp(Transform.Position, goal, Math.Clamp(MoveSpeed * dt, 0f, 1f));

        float x = CameraRigInput.GetAxis("Mouse X"), y = CameraRigInput.GetAxis("Mouse Y");
        _yaw += x * TurnSpeed;
        _tilt = Math.Clamp(_tilt - y * TurnSpeed, MinTilt, MaxTilt);
        if (FollowHeading && MathF.Abs(x) < 1e-3f)
        {
            float diff = EulerMath.Wrap180(Heading(Target) - _yaw);
            float step = AlignSpeed * dt;
            _yaw += MathF.Abs(diff) <= step ? diff : MathF.CopySign(step, diff);
        }
        _yaw = EulerMath.Wrap360(_yaw);
        Transform.Rotation = EulerMath.FromEuler(0f, _yaw, 0f);
        if (Transform.ChildCount > 0) Transform.GetChild(0).LocalRotation = EulerMath.FromEuler(_tilt, 0f, 0f);
    }

    private static float Heading(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }
}
