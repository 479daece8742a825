using System.Numerics;

namespace Woofhold.Engine;

/// <summary>Tweens of a transform: position, rotation and scale. Each one's target is the transform.</summary>
public static class TransformTweens
{
    private static readonly Func<Vector3, Vector3, float, Vector3> Lerp3 = static (a, b, t) => a + (b - a) * t;

    private static T Play<T>(Transform t, T tween) where T : Tween => t.Owner.Host.GetSystem<TweenSystem>().Add(tween);

    /// <summary>Moves to a world position.</summary>
    public static PropertyTween<Vector3> MoveTo(this Transform t, Vector3 position, float duration) =>
        Play(t, new PropertyTween<Vector3>(t, () => t.Position, v => t.Position = v, position, duration, Lerp3));

    /// <summary>Moves to a position in the parent's space.</summary>
    public static PropertyTween<Vector3> LocalMoveTo(this Transform t, Vector3 position, float duration) =>
        Play(t, new PropertyTween<Vector3>(t, () => t.LocalPosition, v => t.LocalPosition = v, position, duration, Lerp3));

    /// <summary>Scales to <paramref name="scale"/>.</summary>
    public static PropertyTween<Vector3> ScaleTo(this Transform t, Vector3 scale, float duration) =>
        Play(t, new PropertyTween<Vector3>(t, () => t.LocalScale, v => t.LocalScale = v, scale, duration, Lerp3));

    /// <summary>Scales to <paramref name="scale"/> on all three axes.</summary>
    public static PropertyTween<Vector3> ScaleTo(this Transform t, float scale, float duration) => t.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns the world rotation to Euler angles <paramref name="euler"/> (or by them, in the adding modes).</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Play(t, Rotation(t, () => t.Rotation, q => t.Rotation = q, euler, duration, mode));

    /// <summary>Turns the local rotation to Euler angles <paramref name="euler"/> (or by them, in the adding modes).</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Play(t, Rotation(t, () => t.LocalRotation, q => t.LocalRotation = q, euler, duration, mode));

    /// <summary>A rotation tween over any quaternion property, in the given mode; not yet playing.</summary>
    internal static Tween Rotation(object target, Func<Quaternion> get, Action<Quaternion> set, Vector3 euler, float duration, RotateMode mode)
    {
        switch (mode)
        {
            case RotateMode.Beyond360:
                return new PropertyTween<Vector3>(target, () => EulerMath.ToEuler(get()), e => set(EulerMath.FromEuler(e)), euler, duration, Lerp3);
            case RotateMode.WorldAxisAdd:
                return new PropertyTween<Quaternion>(target, get, set, Quaternion.Identity, duration,
                    (from, _, k) => Quaternion.Normalize(EulerMath.FromEuler(euler * k) * from));
            case RotateMode.LocalAxisAdd:
                return new PropertyTween<Quaternion>(target, get, set, Quaternion.Identity, duration,
                    (from, _, k) => Quaternion.Normalize(from * EulerMath.FromEuler(euler * k)));
            default:
                return new PropertyTween<Quaternion>(target, get, set, EulerMath.FromEuler(euler), duration, SlerpUnclamped);
        }
    }

    // Overshooting curves (back, elastic) go past the end, so the blend must too.
    private static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        if (t is >= 0f and <= 1f) return Quaternion.Slerp(a, b, t);
        var delta = Quaternion.Normalize(b * Quaternion.Inverse(a));
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        if (axis.LengthSquared() < 1e-12f) return a;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t) * a);
    }
}
