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

    [NotCopied] private readonly List<MotorContact> _contacts = new();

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
            foreach (var c in Owner.GetComponents<Collider>())
                if (!c.IsTrigger && c.IsLive) return c;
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
        for (int i = 0; i < pieces; i++)
        {
            pos += motion / pieces;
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
            else
            {
                if (n.Y < -0.7f) HitAbove = true;
                else HitSides = true;
                pos += n * deepest.Depth;
            }
        }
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
