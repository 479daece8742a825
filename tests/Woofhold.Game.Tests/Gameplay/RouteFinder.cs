using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>
/// Plans a way over the ground between two points for a body of a given radius, on a grid of cells
/// that a standing body of that radius fits in without touching anything solid. What a player
/// would find by looking: if no way exists, the level is blocked (a doorway too narrow, say).
/// </summary>
internal sealed class RouteFinder
{
    private const float Cell = 0.35f;
    private readonly PhysicsWorld _world;
    private readonly float _radius;
    private readonly float _height;
    private readonly int _layers;
    private readonly Dictionary<(int, int), bool> _free = new();

    public RouteFinder(PhysicsWorld world, float radius, float height, int ignoredLayer)
    {
        _world = world;
        _radius = radius;
        _height = height;
        _layers = Layers.All & ~Layers.Mask(ignoredLayer);
    }

    /// <summary>Waypoints from <paramref name="from"/> to <paramref name="to"/> (the last is <paramref name="to"/>), or null.</summary>
    public List<Vector3>? Plan(Vector3 from, Vector3 to, float reach)
    {
        var start = CellOf(from);
        var goal = CellOf(to);
        int limit = 60000;
        var open = new PriorityQueue<(int, int), float>();
        var cost = new Dictionary<(int, int), float> { [start] = 0f };
        var came = new Dictionary<(int, int), (int, int)>();
        open.Enqueue(start, Heuristic(start, goal));
        (int, int)? reached = null;
        while (open.TryDequeue(out var cell, out _) && limit-- > 0)
        {
            if (Vector2.Distance(Centre(cell), new Vector2(to.X, to.Z)) <= reach) { reached = cell; break; }
            for (int dx = -1; dx <= 1; dx++)
                for (int dz = -1; dz <= 1; dz++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var next = (cell.Item1 + dx, cell.Item2 + dz);
                    if (!IsFree(next)) continue;
                    // No cutting a corner diagonally between two blocked cells.
                    if (dx != 0 && dz != 0 && (!IsFree((cell.Item1 + dx, cell.Item2)) || !IsFree((cell.Item1, cell.Item2 + dz)))) continue;
                    float c = cost[cell] + (dx != 0 && dz != 0 ? 1.414f : 1f);
                    if (cost.TryGetValue(next, out float old) && old <= c) continue;
                    cost[next] = c;
                    came[next] = cell;
                    open.Enqueue(next, c + Heuristic(next, goal));
                }
        }
        if (reached is null) return null;
        var cells = new List<(int, int)>();
        for (var c = reached.Value; ; c = came[c])
        {
            cells.Add(c);
            if (c == start) break;
        }
        cells.Reverse();
        var points = cells.Select(c => new Vector3(Centre(c).X, from.Y, Centre(c).Y)).ToList();
        points.Add(to);
        return points;
    }

    private bool IsFree((int, int) cell)
    {
        if (_free.TryGetValue(cell, out bool free)) return free;
        var c = Centre(cell);
        // From just above small steps to the top of the body, with a little room to spare at the sides.
        const float step = 0.35f;
        var centre = new Vector3(c.X, (step + _height) / 2f, c.Y);
        var half = new Vector3(_radius + 0.05f, (_height - step) / 2f, _radius + 0.05f);
        free = _world.OverlapBox(centre, half, Quaternion.Identity, _layers).Count == 0;
        _free[cell] = free;
        return free;
    }

    private static (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Z / Cell));

    private static Vector2 Centre((int, int) c) => new((c.Item1 + 0.5f) * Cell, (c.Item2 + 0.5f) * Cell);

    private static float Heuristic((int, int) a, (int, int) b) => Vector2.Distance(new(a.Item1, a.Item2), new(b.Item1, b.Item2));
}
