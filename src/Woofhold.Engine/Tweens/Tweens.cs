using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Tweens of the running host that belong to no particular object: delayed calls, sequences, plain
/// values, and killing by target. Tweens of transforms and interface elements are made with the
/// extension methods (<see cref="TransformTweens"/>, <see cref="InterfaceTweens"/>).
/// </summary>
public static class Tweens
{
    private static TweenSystem System => (GameHost.Current ?? throw new InvalidOperationException("No game host is running.")).GetSystem<TweenSystem>();

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> (real seconds when <paramref name="realTime"/>).</summary>
    public static Tween DelayedCall(float seconds, Action action, bool realTime = false) =>
        System.Add(new CallbackTween(null, seconds).SetRealTime(realTime).OnComplete(action));

    /// <summary>An empty sequence, playing from the next frame; fill it with Append and Join.</summary>
    public static TweenSequence Sequence(object? target = null) => System.Add(new TweenSequence(target));

    /// <summary>Tweens a float through a getter and setter.</summary>
    public static PropertyTween<float> To(Func<float> get, Action<float> set, float to, float duration, object? target = null) =>
        System.Add(new PropertyTween<float>(target, get, set, to, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Tweens a vector through a getter and setter.</summary>
    public static PropertyTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target = null) =>
        System.Add(new PropertyTween<Vector3>(target, get, set, to, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Kills the tweens of <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => GameHost.Current?.FindSystem<TweenSystem>()?.Kill(target, complete) ?? 0;

    /// <summary>Kills every tween of the running host.</summary>
    public static void KillAll(bool complete = false) => GameHost.Current?.FindSystem<TweenSystem>()?.KillAll(complete);

    /// <summary>True while some tween of <paramref name="target"/> plays or waits.</summary>
    public static bool IsTweening(object target) => GameHost.Current?.FindSystem<TweenSystem>()?.IsTweening(target) ?? false;
}
