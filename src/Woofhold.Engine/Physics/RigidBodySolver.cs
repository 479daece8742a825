/*
 * Advances rigid bodies and settles their solid contacts, keeping its state on the bodies
 * themselves. PhysicsWorld.Step first puts each live body through Integrate or TrackKinematic,
 * then has Resolve called for touching solid pairs with a dynamic side. That order matters because
 * Resolve reads the kinematic velocities measured just before. Resolve separates positions through
 * PhysicsWorld.Shift, which refreshes the shapes for later pairs, and changes velocities that the
 * next Integrate turns into movement.
 */
using System.Numerics;

namespace Woofhold.Engine;

/// <summary>Moves dynamic bodies through a step and answers their contacts: push out, stop, bounce, rub and roll.</summary>
internal static class RigidBodySolver
{
    private const float MaxSpeed = 500f;

    public static void Integrate(RigidBody b, Vector3 gravity, float dt, EngineLog log)
    {
        var v = b.Velocity;
        if (b.UseGravity) v += gravity * dt;
        if (b.Force != Vector3.Zero && b.Mass > 0f) v += b.Force / b.Mass * dt;
        b.Force = Vector3.Zero;
        // Dividing shrinks the velocity without reversing it: drag 2 over a one-second step leaves
        // a third, where multiplying by 1 - drag * dt would turn it round.
        if (b.Drag > 0f) v /= 1f + b.Drag * dt;
        if (!IsFinite(v))
        {
            log.Warning($"{b}: velocity became {v}; the body was stopped.");
            v = Vector3.Zero;
        }
        if (v.LengthSquared() > MaxSpeed * MaxSpeed) v = Vector3.Normalize(v) * MaxSpeed;
        b.Velocity = v;

        var t = b.Transform;
        if (v != Vector3.Zero) t.Position += v * dt;

        var w = b.AngularVelocity;
        if (!IsFinite(w)) w = Vector3.Zero;
        float speed = w.Length();
        if (speed > 1e-6f)
        {
            t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * t.Rotation);
            if (b.AngularDrag > 0f) w /= 1f + b.AngularDrag * dt;
        }
        b.AngularVelocity = w;
    }

    /// <summary>A kinematic body's velocity is how far scripts moved it since the last step.</summary>
    public static void TrackKinematic(RigidBody b, float dt)
    {
        var pos = b.Transform.Position;
        // Without an earlier position there is no movement to measure, so the first step reports
        // zero. PhysicsWorld.Step only gets here with dt above zero.
        b.KinematicVelocity = b.HasLastPosition ? (pos - b.LastPosition) / dt : Vector3.Zero;
        b.LastPosition = pos;
        b.HasLastPosition = true;
    }

    /// <summary>Pushes the dynamic side(s) of a touching pair apart and removes their closing speed; returns the fresh contact.</summary>
    public static ShapeContact Resolve(PhysicsWorld world, Collider a, Collider b, float slop)
    {
        // Earlier contacts this step may have moved either body: measure again.
        var contact = ShapeContact.Compute(a.Shape, b.Shape);
        var bodyA = a.Body is { IsKinematic: false } ba ? ba : null;
        var bodyB = b.Body is { IsKinematic: false } bb ? bb : null;
        // A side with no dynamic body, or no positive mass, gets inverse mass 0 and so takes no
        // share of the push.
        float invA = bodyA?.InverseMass ?? 0f, invB = bodyB?.InverseMass ?? 0f;
        float sum = invA + invB;
        if (sum <= 0f || contact.Depth <= 0f) return contact;
        var n = contact.Normal;

        if (contact.Depth > slop)
        {
            // Lighter bodies move further: depth 0.105, slop 0.005 and masses 1 and 3 give 0.075
            // for a and 0.025 for b.
            float push = (contact.Depth - slop) / sum;
            if (bodyA is not null) world.Shift(bodyA, n * (push * invA));
            if (bodyB is not null) world.Shift(bodyB, -n * (push * invB));
        }

        var rel = PhysicsWorld.VelocityOf(a) - PhysicsWorld.VelocityOf(b);
        float vn = Vector3.Dot(rel, n);
        // The normal points from b to a, so a negative value means the sides are closing.
        if (vn >= 0f) return contact;

        float bounce = MathF.Max(bodyA?.Bounciness ?? 0f, bodyB?.Bounciness ?? 0f);
        if (-vn < 1f) bounce = 0f;
        // With bounce 0.5, closing speed 4 and mass 1 against a static collider, j is 6 and turns
        // -4 into +2.
        float j = -(1f + bounce) * vn / sum;
        ApplyVelocity(bodyA, n * (j * invA));
        ApplyVelocity(bodyB, -n * (j * invB));

        rel = PhysicsWorld.VelocityOf(a) - PhysicsWorld.VelocityOf(b);
        var tangent = rel - n * Vector3.Dot(rel, n);
        float slide = tangent.Length();
        bool rolling = IsRolling(a, bodyA) || IsRolling(b, bodyB);
        if (slide > 1e-5f)
        {
            float mu = rolling
                ? MathF.Max(Friction(bodyA, rolling: true), Friction(bodyB, rolling: true))
                : MathF.Max(Friction(bodyA, rolling: false), Friction(bodyB, rolling: false));
            // An impulse of slide / sum would stop the sliding exactly, so friction cannot reverse
            // it; mu * j caps it by how hard the sides met.
            float jt = MathF.Min(slide / sum, mu * j);
            var dir = tangent / slide;
            ApplyVelocity(bodyA, -dir * (jt * invA));
            ApplyVelocity(bodyB, dir * (jt * invB));
        }
        if (IsRolling(a, bodyA)) Roll(bodyA!, a.Shape.Radius, n, PhysicsWorld.VelocityOf(b));
        if (IsRolling(b, bodyB)) Roll(bodyB!, b.Shape.Radius, -n, PhysicsWorld.VelocityOf(a));
        return contact;
    }

    private static bool IsRolling(Collider c, RigidBody? body) => body is not null && c.Shape.Kind == ShapeKind.Sphere;

    private static float Friction(RigidBody? body, bool rolling) =>
        body is null ? 0f : rolling ? MathF.Max(body.RollingFriction, 0f) : MathF.Max(body.Friction, 0f);

    // A ball on a surface spins to match its speed over that surface (no slipping).
    private static void Roll(RigidBody ball, float radius, Vector3 awayFromSurface, Vector3 surfaceVelocity)
    {
        // Only surfaces that face upwards enough set the spin; walls and ceilings leave it alone,
        // and a tiny radius would blow up the division below.
        if (radius <= 1e-4f || awayFromSurface.Y < 0.3f) return;
        var over = ball.Velocity - surfaceVelocity;
        over -= awayFromSurface * Vector3.Dot(over, awayFromSurface);
        ball.AngularVelocity = Vector3.Cross(awayFromSurface, over) / radius;
    }

    private static void ApplyVelocity(RigidBody? body, Vector3 change)
    {
        if (body is not null) body.Velocity += change;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
