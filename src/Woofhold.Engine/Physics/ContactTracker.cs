using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Remembers which collider pairs touch, turns each step's contacts into enter, stay and exit
/// notifications and delivers them in a fixed order: exits, then enters, then stays, each by the
/// pair's creation order (the earlier-made collider first). Notifications go to the live components
/// of both colliders' objects, and of a rigid body's object when it sits above its collider.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, Record> _records = new(256);
    private readonly List<Record> _ended = new();
    private readonly List<Record> _entered = new();
    private readonly List<Record> _stays = new();
    private readonly List<long> _scratchKeys = new();
    private readonly List<Record> _deliverExits = new();
    private readonly List<Record> _deliverEnters = new();
    private readonly List<Record> _deliverStays = new();
    private readonly Stack<Record> _spare = new();
    private const int SpareBatch = 32;
    private int _step;

    private sealed class Record
    {
        public Collider A = null!;
        public Collider B = null!;
        public SceneObject? BodyObjectA;
        public SceneObject? BodyObjectB;
        public bool IsTrigger;
        public bool Removed;
        public int SeenStep;
        public int EnteredStep;
        public Vector3 Point;
        public Vector3 Normal;
        public Vector3 RelativeVelocity;
        public readonly Collision ReportForA = new();
        public readonly Collision ReportForB = new();
        public long Key => PairKey(A, B);
    }

    public int Count => _records.Count;

    public static long PairKey(Collider a, Collider b) => ((long)a.Id << 32) | (uint)b.Id;

    public void BeginStep() => _step++;

    /// <summary>Notes that <paramref name="a"/> and <paramref name="b"/> touch this step; <paramref name="normal"/> points from b to a.</summary>
    public void Touch(Collider a, Collider b, bool trigger, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            normal = -normal;
            relativeVelocity = -relativeVelocity;
        }
        long key = PairKey(a, b);
        if (!_records.TryGetValue(key, out var r))
        {
            // Records of ended contacts are used again: a car bouncing on the road begins contacts all the time.
            if (_spare.Count == 0) AddSpareRecords();
            r = _spare.Pop();
            r.A = a;
            r.B = b;
            r.Removed = false;
            r.EnteredStep = _step;
            _records[key] = r;
            _entered.Add(r);
        }
        r.SeenStep = _step;
        r.IsTrigger = trigger;
        r.Point = point;
        r.Normal = normal;
        r.RelativeVelocity = relativeVelocity;
        r.BodyObjectA = BodyObject(a);
        r.BodyObjectB = BodyObject(b);
    }

    // Made a batch at a time, so that a busy moment (traffic round the car) rarely finds the pool empty.
    private void AddSpareRecords()
    {
        for (int i = 0; i < SpareBatch; i++) _spare.Push(new Record());
    }

    private static SceneObject? BodyObject(Collider c)
    {
        var owner = c.Body?.Owner ?? c.Motor?.Owner;
        return owner is not null && owner != c.Owner ? owner : null;
    }

    /// <summary>Ends every contact of a collider that was disabled or lost its object; the exits go out at the next delivery.</summary>
    public void Forget(Collider c)
    {
        _scratchKeys.Clear();
        foreach (var (key, r) in _records)
            if (r.A == c || r.B == c) _scratchKeys.Add(key);
        foreach (long key in _scratchKeys)
        {
            var r = _records[key];
            _records.Remove(key);
            r.Removed = true;
            _ended.Add(r);
        }
    }

    /// <summary>Ends the contacts not seen this step and notes the ones that go on.</summary>
    public void EndStep()
    {
        _scratchKeys.Clear();
        _stays.Clear();
        foreach (var (key, r) in _records)
        {
            if (r.SeenStep != _step) _scratchKeys.Add(key);
            else if (r.EnteredStep != _step) _stays.Add(r);
        }
        foreach (long key in _scratchKeys)
        {
            var r = _records[key];
            _records.Remove(key);
            r.Removed = true;
            _ended.Add(r);
        }
    }

    /// <summary>Sends this step's notifications. Handlers may switch colliders off; their exits follow next step.</summary>
    public void Deliver(Lifecycle lifecycle)
    {
        if (_ended.Count == 0 && _entered.Count == 0 && _stays.Count == 0) return;
        // Handlers may end contacts (adding to the ended list), so each batch is taken before it is sent.
        Take(_ended, _deliverExits);
        Take(_entered, _deliverEnters);
        Take(_stays, _deliverStays);
        foreach (var r in _deliverExits) Send(lifecycle, r, ContactPhase.Exit);
        foreach (var r in _deliverEnters) Send(lifecycle, r, ContactPhase.Enter);
        foreach (var r in _deliverStays)
            if (!r.Removed) Send(lifecycle, r, ContactPhase.Stay);
        foreach (var r in _deliverExits) _spare.Push(r);
        _deliverExits.Clear();
        _deliverEnters.Clear();
        _deliverStays.Clear();
    }

    private static void Take(List<Record> from, List<Record> into)
    {
        into.Clear();
        into.AddRange(from);
        from.Clear();
        if (into.Count > 1) into.Sort(ByPair);
    }

    private static readonly Comparison<Record> ByPair = static (x, y) => x.Key.CompareTo(y.Key);

    private static void Send(Lifecycle lifecycle, Record r, ContactPhase phase)
    {
        SendSide(lifecycle, r.A.Owner, r.BodyObjectA, r.B, r, phase, flip: false);
        SendSide(lifecycle, r.B.Owner, r.BodyObjectB, r.A, r, phase, flip: true);
    }

    private static void SendSide(Lifecycle lifecycle, SceneObject self, SceneObject? bodyObject, Collider other, Record r,
        ContactPhase phase, bool flip)
    {
        if (r.IsTrigger)
        {
            lifecycle.SendTrigger(self, other, phase);
            if (bodyObject is not null) lifecycle.SendTrigger(bodyObject, other, phase);
            return;
        }
        bool selfListens = Lifecycle.Listens(self, TypeHooks.Collision);
        bool bodyListens = bodyObject is not null && Lifecycle.Listens(bodyObject, TypeHooks.Collision);
        if (!selfListens && !bodyListens) return;
        // Each side's report object is kept with the record and filled in anew: contacts make no garbage.
        var collision = flip ? r.ReportForB : r.ReportForA;
        collision.Set(other, r.Point, flip ? -r.Normal : r.Normal, flip ? -r.RelativeVelocity : r.RelativeVelocity);
        if (selfListens) lifecycle.SendCollision(self, collision, phase);
        if (bodyListens) lifecycle.SendCollision(bodyObject!, collision, phase);
    }

    public void Clear()
    {
        _records.Clear();
        _ended.Clear();
        _entered.Clear();
        _stays.Clear();
    }
}
