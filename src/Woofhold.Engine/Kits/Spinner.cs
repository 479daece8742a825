using System.Numerics;

namespace Woofhold.Engine;

/// <summary>Keeps its object turning about a local axis (wheels of traffic, fans, a spinning coin).</summary>
public sealed class Spinner : Component
{
    /// <summary>The local axis to turn about.</summary>
    public Vector3 Axis = Vector3.UnitX;

    /// <summary>Turning speed; negative turns the other way.</summary>
    public float DegreesPerSecond = 360f;

    /// <summary>Turn on real time, also while the game is paused.</summary>
    public bool RealTime;

    protected internal override void OnFrame()
    {
        float dt = RealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (Axis.LengthSquared() < 1e-8f || dt <= 0f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), DegreesPerSecond * dt * MathF.PI / 180f);
        Transform.LocalRotation = Transform.LocalRotation * turn;
    }
}
