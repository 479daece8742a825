using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// A component that moves the colliders on its object and below it itself, instead of a rigid body
/// (the character motor). It registers with the physics world while enabled; the world then treats
/// those colliders as moving, reports their contacts with it as the body, and reads their velocity here.
/// </summary>
public interface IPhysicsMotor
{
    /// <summary>World units per second of the last move.</summary>
    Vector3 Velocity { get; }

    SceneObject Owner { get; }

    /// <summary>Enabled on an active object.</summary>
    bool IsLive { get; }

    bool IsAlive { get; }
}
