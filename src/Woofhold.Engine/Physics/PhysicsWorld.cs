using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// The collision world of one host: every enabled collider, rigid body and motor (<see cref="IPhysicsMotor"/>).
/// Each physics step (after the scripts' physics-step calls) it moves dynamic bodies, finds the pairs
/// that touch through a uniform grid, pushes dynamic bodies out of what they hit and sends the contact
/// notifications (see <see cref="ContactTracker"/>). Queries (<see cref="Raycast"/>, <see cref="OverlapSphere"/>,
/// <see cref="OverlapBox"/>) see the transforms as they stand when asked.
/// <para>Which pairs report: a trigger reports any collider it overlaps when at least one of the two
/// belongs to a rigid body (dynamic or kinematic) or a character motor. Two solid colliders report a
/// collision when at least one of them belongs to a dynamic body or a character motor; static and
/// kinematic colliders do not report to each other. Colliders of the same body never pair.</para>
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private readonly List<Collider?> _slots = new();
    private readonly Stack<int> _freeSlots = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly List<IPhysicsMotor> _motors = new();
    private readonly List<int> _activeSlots = new();
    private readonly List<int> _candidates = new();
    private readonly BroadPhaseGrid _grid = new(4f);
    private readonly ContactTracker _contacts = new();
    private int _nextId;
    private bool _linksDirty;
    private long _syncedChanges = -1;

    /// <summary>World acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Solid colliders closer than this count as touching, so resting contacts do not flicker.</summary>
    public float ContactSkin { get; set; } = 0.02f;

    /// <summary>Penetration left in place when pushing bodies apart, so resting contacts stay steady.</summary>
    public float PenetrationSlop { get; set; } = 0.005f;

    /// <summary>Enabled colliders.</summary>
    public int ColliderCount => _slots.Count - _freeSlots.Count;

    /// <summary>Pairs touching after the last step.</summary>
    public int ContactCount => _contacts.Count;

    internal IReadOnlyList<RigidBody> Bodies => _bodies;

    internal void Add(Collider c)
    {
        if (c.World == this && c.Slot >= 0) return;
        if (c.Id == 0) c.Id = ++_nextId;
        int slot = _freeSlots.Count > 0 ? _freeSlots.Pop() : AddSlot();
        _slots[slot] = c;
        c.Slot = slot;
        c.World = this;
        c.Shape = c.ComputeShape();
        c.ShapeVersion = c.Transform.WorldVersion;
        _grid.Insert(slot, c.Shape.Bounds);
        _linksDirty = true;
    }

    private int AddSlot()
    {
        _slots.Add(null);
        return _slots.Count - 1;
    }

    internal void Remove(Collider c)
    {
        if (c.World != this || c.Slot < 0) return;
        _grid.Remove(c.Slot);
        _slots[c.Slot] = null;
        _freeSlots.Push(c.Slot);
        c.Slot = -1;
        c.World = null;
        _contacts.Forget(c);
        _linksDirty = true;
    }

    internal void Add(RigidBody b)
    {
        if (!_bodies.Contains(b)) _bodies.Add(b);
        b.World = this;
        _linksDirty = true;
    }

    internal void Remove(RigidBody b)
    {
        _bodies.Remove(b);
        b.World = null;
        _linksDirty = true;
    }

    internal void Add(IPhysicsMotor m)
    {
        if (!_motors.Contains(m)) _motors.Add(m);
        _linksDirty = true;
    }

    internal void Remove(IPhysicsMotor m)
    {
        _motors.Remove(m);
        _linksDirty = true;
    }

    /// <summary>A collider's size or centre changed: refresh it at the next query or step.</summary>
    internal void ShapeChanged(Collider c)
    {
        c.ShapeVersion = -1;
        _syncedChanges = -1;
    }

    protected internal override void PhysicsStep() => Step(Host.Time.DeltaTime);

    /// <summary>Runs one physics step of <paramref name="dt"/> game seconds and delivers its notifications.</summary>
    public void Step(float dt)
    {
        Sync();
        if (dt > 0f && float.IsFinite(dt)) Integrate(dt);
        Sync();
        _contacts.BeginStep();
        FindContacts();
        _contacts.EndStep();
        _contacts.Deliver(Host.Lifecycle);
    }

    /// <summary>Brings every collider's shape up to date with its transform, if anything moved since the last look.</summary>
    internal void Sync()
    {
        if (_linksDirty) Relink();
        if (Host.TransformChanges == _syncedChanges) return;
        _syncedChanges = Host.TransformChanges;
        for (int i = 0; i < _slots.Count; i++)
        {
            var c = _slots[i];
            if (c is not null && c.Transform.WorldVersion != c.ShapeVersion) Refresh(c);
        }
        if (_linksDirty) Relink();
    }

    private void Refresh(Collider c)
    {
        c.Shape = c.ComputeShape();
        c.ShapeVersion = c.Transform.WorldVersion;
        _grid.Update(c.Slot, c.Shape.Bounds);
        // A moved collider may have been put under (or taken from) a body.
        if (FindBody(c) != c.Body || (c.Body is null && FindMotor(c) != c.Motor)) _linksDirty = true;
    }

    private static RigidBody? FindBody(Collider c) => c.Owner.GetComponentInParent<RigidBody>() is { IsLive: true } b ? b : null;

    private static IPhysicsMotor? FindMotor(Collider c) => c.Owner.GetComponentInParent<IPhysicsMotor>() is { IsLive: true } m ? m : null;

    private void Relink()
    {
        _linksDirty = false;
        foreach (var b in _bodies) b.Colliders.Clear();
        _activeSlots.Clear();
        for (int i = 0; i < _slots.Count; i++)
        {
            var c = _slots[i];
            if (c is null) continue;
            c.Body = FindBody(c);
            c.Motor = c.Body is null ? FindMotor(c) : null;
            c.Body?.Colliders.Add(c);
            if (c.Body is not null || c.Motor is not null) _activeSlots.Add(i);
        }
    }

    private void Integrate(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.IsLive) continue;
            if (b.IsKinematic) RigidBodySolver.TrackKinematic(b, dt);
            else RigidBodySolver.Integrate(b, Gravity, dt, Host.Log);
        }
    }

    private void FindContacts()
    {
        for (int n = 0; n < _activeSlots.Count; n++)
        {
            var c = _slots[_activeSlots[n]];
            if (c is null) continue;
            var bounds = c.Shape.Bounds.Expanded(ContactSkin);
            _candidates.Clear();
            _grid.Query(bounds, _candidates);
            foreach (int slot in _candidates)
            {
                var other = _slots[slot];
                if (other is null || other == c || SameActor(c, other)) continue;
                if (IsActive(other) && other.Id < c.Id) continue;
                if (!bounds.Overlaps(other.Shape.Bounds)) continue;
                ProcessPair(c, other);
            }
        }
    }

    private static bool IsActive(Collider c) => c.Body is not null || c.Motor is not null;

    private static bool SameActor(Collider a, Collider b) =>
        (a.Body is not null && a.Body == b.Body) || (a.Motor is not null && a.Motor == b.Motor);

    private void ProcessPair(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger)
        {
            var overlap = ShapeContact.Compute(a.Shape, b.Shape);
            if (overlap.Depth >= 0f) _contacts.Touch(a, b, trigger: true, overlap.Point, overlap.Normal, Vector3.Zero);
            return;
        }
        bool aDynamic = a.Body is { IsKinematic: false }, bDynamic = b.Body is { IsKinematic: false };
        if (!aDynamic && !bDynamic && a.Motor is null && b.Motor is null) return;
        var contact = ShapeContact.Compute(a.Shape, b.Shape);
        if (contact.Depth <= -ContactSkin) return;
        if (aDynamic || bDynamic) contact = RigidBodySolver.Resolve(this, a, b, PenetrationSlop);
        _contacts.Touch(a, b, trigger: false, contact.Point, contact.Normal, VelocityOf(a) - VelocityOf(b));
    }

    internal static Vector3 VelocityOf(Collider c) =>
        c.Body is not null ? c.Body.PointVelocity : c.Motor is not null ? c.Motor.Velocity : Vector3.Zero;

    /// <summary>Moves a dynamic body by <paramref name="delta"/> and refreshes its colliders at once.</summary>
    internal void Shift(RigidBody body, Vector3 delta)
    {
        body.Transform.Position += delta;
        foreach (var c in body.Colliders)
            if (c.Slot >= 0) Refresh(c);
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        _bodies.RemoveAll(b => !b.IsAlive);
        _motors.RemoveAll(m => !m.IsAlive);
    }

    protected internal override void Shutdown() => _contacts.Clear();
}
