using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Lets the physics world move its object. A dynamic body falls with gravity, takes forces and
/// impulses, and is pushed out of what it runs into: the velocity into the surface is removed
/// (bounced back by <see cref="Bounciness"/>) and <see cref="Friction"/> slows the sliding. Round
/// bodies (sphere colliders) roll instead of sliding, slowed only by <see cref="RollingFriction"/>.
/// A kinematic body is moved by scripts (or tweens, paths) and pushes dynamic bodies without being
/// pushed itself. Bodies do not tumble: <see cref="AngularVelocity"/> turns them, and is set by
/// scripts or by rolling.
/// </summary>
public sealed class RigidBody : Component
{
    private bool _isKinematic;

    /// <summary>Kilograms; the share of a push between two dynamic bodies follows their masses.</summary>
    public float Mass = 1f;

    /// <summary>Slows the velocity each second by this fraction of itself (air resistance).</summary>
    public float Drag;

    /// <summary>Slows the angular velocity the same way.</summary>
    public float AngularDrag = 0.05f;

    /// <summary>Falls with the world's gravity.</summary>
    public bool UseGravity = true;

    /// <summary>0: dead stop against a surface; 1: full bounce.</summary>
    public float Bounciness;

    /// <summary>Sliding friction against surfaces (0 ice, 1 rubber).</summary>
    public float Friction = 0.5f;

    /// <summary>How much a rolling ball slows, as a fraction of gravity.</summary>
    public float RollingFriction = 0.04f;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Radians per second about a world axis (its length is the speed).</summary>
    public Vector3 AngularVelocity;

    [NotCopied] internal Vector3 Force;
    [NotCopied] internal Vector3 LastPosition;
    [NotCopied] internal bool HasLastPosition;
    [NotCopied] internal Vector3 KinematicVelocity;
    [NotCopied] internal readonly List<Collider> Colliders = new();
    [NotCopied] internal PhysicsWorld? World;

    /// <summary>Moved only by scripts; pushes dynamic bodies but is not pushed.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (!value) HasLastPosition = false;
            Velocity = Vector3.Zero;
            AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>A dynamic body: live and not kinematic.</summary>
    public bool IsDynamic => IsLive && !_isKinematic;

    internal float InverseMass => IsDynamic && Mass > 0f ? 1f / Mass : 0f;

    /// <summary>The velocity the world uses for contacts: the simulated one, or a kinematic body's movement.</summary>
    public Vector3 PointVelocity => _isKinematic ? KinematicVelocity : Velocity;

    /// <summary>Adds a force (newtons) for the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        if (IsFinite(force)) Force += force;
    }

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> divided by the mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (_isKinematic || !IsFinite(impulse) || Mass <= 0f) return;
        Velocity += impulse / Mass;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    protected internal override void OnEnabled()
    {
        HasLastPosition = false;
        Host.GetSystem<PhysicsWorld>().Add(this);
    }

    protected internal override void OnDisabled() => World?.Remove(this);
}
