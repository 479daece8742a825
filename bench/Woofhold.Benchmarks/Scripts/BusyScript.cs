using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Benchmarks.Scripts;

/// <summary>A script that uses every per-frame call and reads time and input, like a small gameplay script.</summary>
public sealed class BusyScript : Script
{
    public float Speed = 1f;
    public int PhysicsSteps;

    protected internal override void OnFrame()
    {
        if (Input.IsHeld(Key.Space)) Speed += 1f;
        Transform.LocalPosition += new Vector3(0f, 0f, Speed * Time.DeltaTime);
    }

    protected internal override void OnLateFrame() => Transform.LocalRotation = Quaternion.Identity;

    protected internal override void OnPhysicsStep() => PhysicsSteps++;

    public void Blink() => Speed = -Speed;
}
