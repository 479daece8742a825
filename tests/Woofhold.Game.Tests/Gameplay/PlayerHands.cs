using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>
/// Plays the character the way a player does: the stick (the "Horizontal" and "Vertical" axes the
/// host feeds) pushed towards where the player wants to go, seen from the camera that shows the game,
/// the jump key and the on-screen buttons pressed with the pointer. Routes round solid things are found
/// on a half-metre grid, as a player would walk round them.
/// </summary>
internal sealed class PlayerHands
{
    public const float Cell = 0.5f;
    private const float CharacterRadius = 0.35f;

    private readonly GameplaySession _session;

    public PlayerHands(GameplaySession session) => _session = session;

    private HeadlessHost Host => _session.Host;

    private SceneObject Actor => _session.Actor;

    /// <summary>Walks (running when <paramref name="run"/>) until within <paramref name="within"/> of <paramref name="goal"/> or <paramref name="until"/> holds.</summary>
    public bool WalkTo(Vector3 goal, float within = 0.6f, Func<bool>? until = null, bool run = true, int maxFrames = 2400, SceneObject? ignore = null)
    {
        var route = Route(Actor.Transform.Position, goal, ignore);
        if (run) Host.Press(Key.LeftShift);
        try
        {
            int next = 0, frames = 0, stuck = 0;
            var last = Actor.Transform.Position;
            while (frames++ < maxFrames)
            {
                if (until?.Invoke() == true) return true;
                var at = Actor.Transform.Position;
                if (Flat(goal - at).Length() <= within) return true;
                while (next < route.Count - 1 && Flat(route[next] - at).Length() < 0.4f) next++;
                Push(route.Count > 0 ? route[next] - at : goal - at);
                _session.Watch.Step();
                stuck = Flat(Actor.Transform.Position - last).Length() < 0.002f ? stuck + 1 : 0;
                last = Actor.Transform.Position;
                if (stuck > 40)
                {
                    // Nudged off the route (a kid ran into the way): plan again from here.
                    route = Route(Actor.Transform.Position, goal, ignore);
                    next = 0;
                    stuck = 0;
                }
            }
            return until?.Invoke() == true || Flat(goal - Actor.Transform.Position).Length() <= within;
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Pushes the stick straight towards <paramref name="goal"/> for <paramref name="seconds"/>, routes or not.</summary>
    public void RunStraight(Vector3 goal, double seconds, bool run = true)
    {
        if (run) Host.Press(Key.LeftShift);
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            Push(goal - Actor.Transform.Position);
            _session.Watch.Step();
        }
        Release();
    }

    public void Release()
    {
        Host.SetAxis(DeviceAxes.HorizontalAxis, 0f);
        Host.SetAxis(DeviceAxes.VerticalAxis, 0f);
        Host.Release(Key.LeftShift);
    }

    public void Jump() => Host.Tap(Key.Space);

    /// <summary>Presses the live on-screen button (or action button) named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public void Press(SceneObject root, string name)
    {
        var rect = root.GetComponentsInChildren<RectTransform>().FirstOrDefault(r => r.Name == name && r.Owner.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"No live control {name} under {root.Name}.");
        var point = rect.Canvas!.CanvasToScreen(rect.CanvasRect.Center);
        Host.PointerDown(point);
        Host.Step();
        Host.PointerUp();
        Host.Step();
    }

    // The stick as the player pushes it: forward is where the camera looks.
    private void Push(Vector3 direction)
    {
        direction = Flat(direction);
        if (direction.LengthSquared() < 1e-6f)
        {
            Host.SetAxis(DeviceAxes.HorizontalAxis, 0f);
            Host.SetAxis(DeviceAxes.VerticalAxis, 0f);
            return;
        }
        direction = Vector3.Normalize(direction);
        var view = Host.GetSystem<RenderWorld>().MainCamera?.Transform;
        var forward = Flat(view?.Forward ?? Vector3.UnitZ);
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        Host.SetAxis(DeviceAxes.HorizontalAxis, Vector3.Dot(direction, right));
        Host.SetAxis(DeviceAxes.VerticalAxis, Vector3.Dot(direction, forward));
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>Grid points from <paramref name="from"/> to the free cell nearest <paramref name="to"/>, round everything solid.</summary>
    public List<Vector3> Route(Vector3 from, Vector3 to, SceneObject? ignore = null)
    {
        var physics = Host.GetSystem<PhysicsWorld>();
        var mine = Actor;
        bool Free((int X, int Z) c)
        {
            var p = new Vector3(c.X * Cell, 0f, c.Z * Cell);
            foreach (var hit in physics.OverlapCapsule(p + new Vector3(0, 0.42f, 0), p + new Vector3(0, 1.2f, 0), CharacterRadius))
            {
                var owner = hit.Owner;
                if (owner == ignore || owner.Transform.IsChildOf(mine.Transform) || (ignore is not null && owner.Transform.IsChildOf(ignore.Transform))) continue;
                return false;
            }
            return true;
        }
        var start = ((int)MathF.Round(from.X / Cell), (int)MathF.Round(from.Z / Cell));
        var goal = ((int)MathF.Round(to.X / Cell), (int)MathF.Round(to.Z / Cell));
        var came = new Dictionary<(int, int), (int, int)> { [start] = start };
        var queue = new PriorityQueue<(int X, int Z), float>();
        var cost = new Dictionary<(int, int), float> { [start] = 0f };
        queue.Enqueue(start, 0f);
        (int X, int Z) best = start;
        float bestLeft = float.MaxValue;
        int expanded = 0;
        while (queue.Count > 0 && expanded++ < 40000)
        {
            var c = queue.Dequeue();
            float left = MathF.Sqrt((c.X - goal.Item1) * (c.X - goal.Item1) + (c.Z - goal.Item2) * (c.Z - goal.Item2));
            if (left < bestLeft) { bestLeft = left; best = c; }
            if (left < 0.5f) break;
            for (int dx = -1; dx <= 1; dx++)
                for (int dz = -1; dz <= 1; dz++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var n = (c.X + dx, c.Z + dz);
                    float step = dx != 0 && dz != 0 ? 1.414f : 1f;
                    float g = cost[c] + step;
                    if (cost.TryGetValue(n, out var known) && known <= g) continue;
                    // The goal cell itself may be the thing to run into.
                    if (n != goal && !Free(n)) continue;
                    if (dx != 0 && dz != 0 && (!Free((c.X + dx, c.Z)) || !Free((c.X, c.Z + dz)))) continue;
                    cost[n] = g;
                    came[n] = c;
                    float h = MathF.Sqrt((n.Item1 - goal.Item1) * (n.Item1 - goal.Item1) + (n.Item2 - goal.Item2) * (n.Item2 - goal.Item2));
                    queue.Enqueue(n, g + h);
                }
        }
        var path = new List<Vector3>();
        for (var c = best; ; c = came[c])
        {
            path.Add(new Vector3(c.X * Cell, 0f, c.Z * Cell));
            if (c == start) break;
        }
        path.Reverse();
        path.Add(to with { Y = 0f });
        return path;
    }
}
