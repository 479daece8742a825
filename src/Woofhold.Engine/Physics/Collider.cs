namespace Woofhold.Engine;

/// <summary>
/// A collision volume on a scene object. Trigger volumes report enter, stay and exit;
/// solid ones stop rigid bodies and report collisions. The collider belongs to the nearest
/// <see cref="RigidBody"/> (or character motor) on its object or a parent, which moves it; without
/// one it is static scenery. Its layer is its object's <see cref="SceneObject.Layer"/>.
/// Disabling it, or deactivating its object, ends its contacts: the other side is told of the exit
/// at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps but blocks nothing.</summary>
    public bool IsTrigger;

    [NotCopied] internal int Id;
    [NotCopied] internal int Slot = -1;
    [NotCopied] internal WorldShape Shape;
    [NotCopied] internal int ShapeVersion = -1;
    [NotCopied] internal RigidBody? Body;
    [NotCopied] internal IPhysicsMotor? Motor;
    [NotCopied] internal PhysicsWorld? World;

    /// <summary>The object the collider is on.</summary>
    public SceneObject Object => Owner;

    /// <summary>The object's physics layer (0–31).</summary>
    public int Layer => Owner.Layer;

    /// <summary>The rigid body that moves this collider, if any.</summary>
    public RigidBody? AttachedRigidBody => Owner.GetComponentInParent<RigidBody>() is { IsLive: true } body ? body : null;

    /// <summary>The world-space box around the collider as its transform stands now.</summary>
    public Aabb Bounds => ComputeShape().Bounds;

    /// <summary>Casts a ray against this collider alone (enabled or not); a ray starting inside misses.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var dir = ray.Direction.LengthSquared() > 0f ? System.Numerics.Vector3.Normalize(ray.Direction) : System.Numerics.Vector3.UnitZ;
        var shape = ComputeShape();
        if (!ShapeRaycast.Cast(shape, ray.Origin, dir, maxDistance, out float distance, out var normal)) return false;
        hit = new RaycastHit(this, ray.Origin + dir * distance, normal, distance);
        return true;
    }

    /// <summary>Size or centre changed: the world refreshes the shape before its next use.</summary>
    private protected void ShapeEdited() => World?.ShapeChanged(this);

    /// <summary>The shape placed by the object's transform (position, rotation, lossy scale).</summary>
    internal abstract WorldShape ComputeShape();

    protected internal override void OnEnabled() => Host.GetSystem<PhysicsWorld>().Add(this);

    protected internal override void OnDisabled() => World?.Remove(this);
}
