using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// A uniform hash grid of collider bounds, keyed by slot number. Colliders that span very many cells
/// (the ground, long walls) live in a short list that every query checks. Queries mark visited slots
/// with a stamp so each candidate comes back once.
/// </summary>
internal sealed class BroadPhaseGrid
{
    private const int LargeCellCount = 256;

    private readonly float _cellSize;
    private readonly float _inverseCell;
    private readonly Dictionary<long, List<int>> _cells = new();
    private readonly List<int> _large = new();
    private readonly Stack<List<int>> _spareLists = new();
    private Entry[] _entries = new Entry[64];
    private int[] _stamps = new int[64];
    private int _stamp;
    private bool _hasBounds;
    private Aabb _occupied;

    private struct Entry
    {
        public bool InGrid;
        public bool Large;
        public int X0, Y0, Z0, X1, Y1, Z1;
    }

    public BroadPhaseGrid(float cellSize)
    {
        _cellSize = cellSize;
        _inverseCell = 1f / cellSize;
    }

    public List<int> LargeSlots => _large;

    public void Insert(int slot, in Aabb bounds)
    {
        EnsureCapacity(slot);
        Place(slot, bounds);
    }

    public void Update(int slot, in Aabb bounds)
    {
        ref var e = ref _entries[slot];
        if (!e.InGrid)
        {
            Place(slot, bounds);
            return;
        }
        Cells(bounds, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1);
        bool large = IsLarge(x0, y0, z0, x1, y1, z1);
        if (large == e.Large && (large || (x0 == e.X0 && y0 == e.Y0 && z0 == e.Z0 && x1 == e.X1 && y1 == e.Y1 && z1 == e.Z1)))
        {
            Grow(bounds);
            return;
        }
        Remove(slot);
        Place(slot, bounds);
    }

    public void Remove(int slot)
    {
        if (slot >= _entries.Length) return;
        ref var e = ref _entries[slot];
        if (!e.InGrid) return;
        e.InGrid = false;
        if (e.Large)
        {
            _large.Remove(slot);
            return;
        }
        for (int x = e.X0; x <= e.X1; x++)
            for (int y = e.Y0; y <= e.Y1; y++)
                for (int z = e.Z0; z <= e.Z1; z++)
                {
                    long key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var list)) continue;
                    list.Remove(slot);
                    if (list.Count == 0)
                    {
                        _cells.Remove(key);
                        _spareLists.Push(list);
                    }
                }
    }

    /// <summary>Starts a query: slots reported by <see cref="Visit"/> after this come back once each.</summary>
    public int NewStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_stamps);
            _stamp = 1;
        }
        return _stamp;
    }

    /// <summary>True the first time <paramref name="slot"/> is seen in the current query.</summary>
    public bool Visit(int slot)
    {
        if (_stamps[slot] == _stamp) return false;
        _stamps[slot] = _stamp;
        return true;
    }

    /// <summary>Adds every slot whose cells meet <paramref name="bounds"/> (and the large ones) to <paramref name="results"/>, once each.</summary>
    public void Query(in Aabb bounds, List<int> results)
    {
        NewStamp();
        foreach (int slot in _large)
            if (Visit(slot)) results.Add(slot);
        Cells(bounds, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1) > 4096)
        {
            // A huge query box: walking the occupied cells is cheaper than walking the box.
            foreach (var (_, list) in _cells)
                foreach (int slot in list)
                    if (Visit(slot)) results.Add(slot);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    if (!_cells.TryGetValue(Key(x, y, z), out var list)) continue;
                    foreach (int slot in list)
                        if (Visit(slot)) results.Add(slot);
                }
    }

    /// <summary>
    /// Starts a walk through the cells along a ray, in order (Amanatides–Woo). The large slots are not
    /// part of the walk: callers test them separately.
    /// </summary>
    public RayWalk WalkRay(Vector3 origin, Vector3 dir, float maxDistance)
    {
        var walk = new RayWalk { Grid = this };
        if (!_hasBounds || !_occupied.IntersectRay(origin, dir, maxDistance, out float enter, out walk.Exit)) return walk;
        var start = origin + dir * enter;
        walk.X = Cell(start.X); walk.Y = Cell(start.Y); walk.Z = Cell(start.Z);
        walk.StepX = dir.X > 0 ? 1 : dir.X < 0 ? -1 : 0;
        walk.StepY = dir.Y > 0 ? 1 : dir.Y < 0 ? -1 : 0;
        walk.StepZ = dir.Z > 0 ? 1 : dir.Z < 0 ? -1 : 0;
        walk.NextX = NextBoundary(origin.X, dir.X, walk.X, walk.StepX);
        walk.NextY = NextBoundary(origin.Y, dir.Y, walk.Y, walk.StepY);
        walk.NextZ = NextBoundary(origin.Z, dir.Z, walk.Z, walk.StepZ);
        walk.DeltaX = walk.StepX != 0 ? _cellSize / MathF.Abs(dir.X) : float.PositiveInfinity;
        walk.DeltaY = walk.StepY != 0 ? _cellSize / MathF.Abs(dir.Y) : float.PositiveInfinity;
        walk.DeltaZ = walk.StepZ != 0 ? _cellSize / MathF.Abs(dir.Z) : float.PositiveInfinity;
        walk.Active = true;
        return walk;
    }

    /// <summary>The state of a walk along a ray; <see cref="Next"/> yields each occupied cell in turn.</summary>
    public struct RayWalk
    {
        internal BroadPhaseGrid Grid;
        internal bool Active;
        internal float Exit;
        internal int X, Y, Z, StepX, StepY, StepZ;
        internal float NextX, NextY, NextZ, DeltaX, DeltaY, DeltaZ;

        /// <summary>The next occupied cell's slots and the distance at which the ray leaves that cell; false at the end.</summary>
        public bool Next(out List<int> slots, out float leave)
        {
            while (Active)
            {
                leave = MathF.Min(NextX, MathF.Min(NextY, NextZ));
                bool found = Grid._cells.TryGetValue(Key(X, Y, Z), out slots!);
                if (leave > Exit || float.IsInfinity(leave)) Active = false;
                else if (NextX <= NextY && NextX <= NextZ) { X += StepX; NextX += DeltaX; }
                else if (NextY <= NextZ) { Y += StepY; NextY += DeltaY; }
                else { Z += StepZ; NextZ += DeltaZ; }
                if (found) return true;
            }
            slots = null!;
            leave = 0f;
            return false;
        }
    }

    private float NextBoundary(float origin, float dir, int cell, int step)
    {
        if (step == 0) return float.PositiveInfinity;
        float boundary = (cell + (step > 0 ? 1 : 0)) * _cellSize;
        return (boundary - origin) / dir;
    }

    private void Place(int slot, in Aabb bounds)
    {
        ref var e = ref _entries[slot];
        Cells(bounds, out e.X0, out e.Y0, out e.Z0, out e.X1, out e.Y1, out e.Z1);
        e.InGrid = true;
        e.Large = IsLarge(e.X0, e.Y0, e.Z0, e.X1, e.Y1, e.Z1);
        Grow(bounds);
        if (e.Large)
        {
            _large.Add(slot);
            return;
        }
        for (int x = e.X0; x <= e.X1; x++)
            for (int y = e.Y0; y <= e.Y1; y++)
                for (int z = e.Z0; z <= e.Z1; z++)
                {
                    long key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var list))
                    {
                        list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<int>(4);
                        _cells[key] = list;
                    }
                    list.Add(slot);
                }
    }

    private void Grow(in Aabb bounds)
    {
        _occupied = _hasBounds ? Aabb.Union(_occupied, bounds) : bounds;
        _hasBounds = true;
    }

    private static bool IsLarge(int x0, int y0, int z0, int x1, int y1, int z1) =>
        (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1) > LargeCellCount;

    private void EnsureCapacity(int slot)
    {
        if (slot < _entries.Length) return;
        int size = Math.Max(slot + 1, _entries.Length * 2);
        Array.Resize(ref _entries, size);
        Array.Resize(ref _stamps, size);
    }

    private void Cells(in Aabb b, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1)
    {
        x0 = Cell(b.Min.X); y0 = Cell(b.Min.Y); z0 = Cell(b.Min.Z);
        x1 = Cell(b.Max.X); y1 = Cell(b.Max.Y); z1 = Cell(b.Max.Z);
    }

    private int Cell(float v)
    {
        float c = MathF.Floor(v * _inverseCell);
        return (int)Math.Clamp(c, -1_000_000f, 1_000_000f);
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x + 1_048_576) << 42) | ((long)(y + 1_048_576) << 21) | (long)(z + 1_048_576);
}
