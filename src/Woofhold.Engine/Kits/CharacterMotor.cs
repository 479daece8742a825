using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Moves a character by its own solid collider (a capsule, usually) without a rigid body: each
/// <see cref="Move"/> slides along walls and stands on walkable ground, rising over slopes rather than
/// sliding down them. Dynamic bodies lighter than <see cref="PushableMass"/> do not block it: the
/// physics step pushes them away instead. Its collider takes part in contacts like a body's, so
/// triggers and collision notifications see the character.
/// </summary>
public sealed class CharacterMotor : Component, IPhysicsMotor
{
    /// <summary>Steepest walkable ground, in degrees from level.</summary>
    public float SlopeLimit = 50f;

    /// <summary>How far below the feet ground still counts as under them.</summary>
    public float GroundProbe = 0.05f;

    /// <summary>Dynamic bodies lighter than this are pushed aside rather than blocking the character.</summary>
    public float PushableMass = 10f;

    /// <summary>Ledges of the still scenery up to this high (kerbs, bed borders, door sills) are stepped onto; 0 = none.</summary>
    public float StepOffset;

    /// <summary>Walking square into the end of a post or a frame slips sideways off it rather than sticking.</summary>
    public bool SlipOffEdges;

    [NotCopied] private readonly List<MotorContact> _contacts = new();
    [NotCopied] private Vector3 _piece;
    [NotCopied] private float _size;

    /// <summary>Standing on walkable ground after the last move.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The last move hit something at the sides.</summary>
    public bool HitSides { get; private set; }

    /// <summary>The last move hit something overhead.</summary>
    public bool HitAbove { get; private set; }

    /// <summary>Normal of the ground under the character (up when in the air).</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>World units per second of the last move.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The solid collider on the character's own object that the motor moves.</summary>
    public Collider? Collider
    {
        get
        {
            foreach (var c in Owner.Components)
                if (c is Collider collider && !c.Destroyed && !collider.IsTrigger && c.IsLive) return collider;
            return null;
        }
    }

    /// <summary>Moves by <paramref name="motion"/> (world units), sliding along what is in the way.</summary>
    public void Move(Vector3 motion)
    {
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        var start = Transform.Position;
        var collider = Collider;
        if (collider is null || !IsLive)
        {
            Transform.Position = start + motion;
            IsGrounded = false;
            return;
        }
        var world = Host.GetSystem<PhysicsWorld>();
        var shape = collider.ComputeShape();
        float size = shape.IsRound ? shape.Radius : MathF.Min(shape.HalfExtents.X, shape.HalfExtents.Z);
        int pieces = Math.Clamp((int)MathF.Ceiling(motion.Length() / MathF.Max(size * 0.5f, 0.01f)), 1, 16);
        float walkable = MathF.Cos(SlopeLimit * MathF.PI / 180f);

        IsGrounded = false;
        HitSides = false;
        HitAbove = false;
        GroundNormal = Vector3.UnitY;
        var pos = start;
        _piece = motion / pieces;
        _size = size;
        for (int i = 0; i < pieces; i++)
        {
            pos += _piece;
            SettleAt(world, shape, start, ref pos, walkable);
        }
        if (!IsGrounded) ProbeGround(world, shape, start, pos, walkable);

        Transform.Position = pos;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
    }

    private void SettleAt(PhysicsWorld world, in WorldShape shape, Vector3 start, ref Vector3 pos, float walkable)
    {
        for (int iteration = 0; iteration < 4; iteration++)
        {
            world.CollectBlockers(shape.Translated(pos - start), this, PushableMass, _contacts);
            if (_contacts.Count == 0) return;
            var deepest = _contacts[0];
            foreach (var c in _contacts)
                if (c.Depth > deepest.Depth) deepest = c;
            var n = deepest.Normal;
            if (n.Y >= walkable)
            {
                // Rise straight up out of walkable ground, so standing on a slope does not creep downhill.
                IsGrounded = true;
                GroundNormal = n;
                pos.Y += MathF.Min(deepest.Depth / n.Y, deepest.Depth * 3f);
            }
            else if (n.Y >= -0.7f && StepUp(shape, start, deepest.Collider, ref pos))
            {
                IsGrounded = true;
            }
            else
            {
                if (n.Y < -0.7f) HitAbove = true;
                else HitSides = true;
                pos += n * deepest.Depth;
                // Only the still scenery: things with a body and other walkers are there to be bumped, pushed or chased.
                // Round things already turn the character aside; only a box's end is slipped off.
                if (SlipOffEdges && n.Y >= -0.7f && deepest.Collider is BoxCollider && IsStillScenery(deepest.Collider))
                    SlipOffEdge(deepest.Collider, n, ref pos);
            }
        }
    }

    private static bool IsStillScenery(Collider c) => c.AttachedRigidBody is null && c.Motor is null;

    // Walking square into a face that ends within the character's own width (a post, a door frame's
    // edge, the end of a shelf): slip sideways off the nearer end rather than stand pressed against it.
    private void SlipOffEdge(Collider blocker, Vector3 n, ref Vector3 pos)
    {
        var flat = new Vector3(_piece.X, 0f, _piece.Z);
        float length = flat.Length();
        var face = new Vector3(n.X, 0f, n.Z);
        if (length < 1e-5f || face.LengthSquared() < 1e-6f) return;
        face = Vector3.Normalize(face);
        if (Vector3.Dot(flat / length, -face) < 0.85f) return;
        var along = new Vector3(-face.Z, 0f, face.X);
        var b = blocker.Bounds;
        float lo = float.PositiveInfinity, hi = float.NegativeInfinity;
        for (int corner = 0; corner < 4; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? b.Min.X : b.Max.X, 0f, (corner & 2) == 0 ? b.Min.Z : b.Max.Z);
            float d = Vector3.Dot(p, along);
            lo = MathF.Min(lo, d);
            hi = MathF.Max(hi, d);
        }
        float at = Vector3.Dot(new Vector3(pos.X, 0f, pos.Z), along);
        float toLo = at - lo, toHi = hi - at;
        if (MathF.Min(toLo, toHi) > _size) return;
        pos += along * (toHi < toLo ? 1f : -1f) * length * 0.8f;
    }

    // A ledge of the still scenery met at the side whose top is no higher than a step above the feet:
    // stand on it instead. Things with a body (animals, carts, breakables) are not climbed.
    private bool StepUp(in WorldShape shape, Vector3 start, Collider ledge, ref Vector3 pos)
    {
        if (StepOffset <= 0f || !IsStillScenery(ledge)) return false;
        // Measured from where the feet stood, not from where this step's gravity has sunk them.
        float feet = shape.Bounds.Min.Y + MathF.Max(pos.Y - start.Y, 0f);
        float rise = ledge.Bounds.Max.Y - feet;
        if (rise <= 0f || rise > StepOffset) return false;
        pos.Y += rise + 0.001f;
        return true;
    }

    private void ProbeGround(PhysicsWorld world, in WorldShape shape, Vector3 start, Vector3 pos, float walkable)
    {
        world.CollectBlockers(shape.Translated(pos - start - new Vector3(0f, GroundProbe, 0f)), this, PushableMass, _contacts);
        foreach (var c in _contacts)
        {
            if (c.Normal.Y < walkable) continue;
            IsGrounded = true;
            GroundNormal = c.Normal;
            return;
        }
    }

    protected internal override void OnEnabled() => Host.GetSystem<PhysicsWorld>().Add(this);

    protected internal override void OnDisabled()
    {
        Velocity = Vector3.Zero;
        Host.FindSystem<PhysicsWorld>()?.Remove(this);
    }
}
