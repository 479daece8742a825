using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// What a solid contact reports to each side's components: the other side's collider, a contact
/// point, the contact normal pointing from the other collider towards the receiver, and the
/// receiver's velocity relative to the other side. Report objects are reused for later steps and later
/// contacts, so read a report during its call; one kept past it may describe another contact.
/// </summary>
public sealed class Collision
{
    // A report object waiting to be filled in by the contact tracker.
    internal Collision()
    {
        Collider = null!;
    }

    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Set(collider, point, normal, relativeVelocity);
    }

    internal void Set(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The other side's object.</summary>
    public SceneObject Object => Collider.Owner;

    public Transform Transform => Collider.Transform;

    /// <summary>The other side's rigid body, if it has one.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>A point between the two surfaces.</summary>
    public Vector3 Point { get; private set; }

    /// <summary>Points from the other collider towards the receiver.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>The receiver's velocity relative to the other side.</summary>
    public Vector3 RelativeVelocity { get; private set; }
}
