using System.Numerics;

namespace Woofhold.Engine;

/// <summary>Where a ray met a collider: the point, the surface normal there and the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;

    /// <summary>The object that was hit.</summary>
    public SceneObject Object => Collider.Owner;

    /// <summary>The rigid body that owns the collider, if any.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
