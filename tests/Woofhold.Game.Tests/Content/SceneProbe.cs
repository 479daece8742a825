using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Tests.Content;

/// <summary>A headless host with one environment scene added the way the gameplay scene adds it, and questions about its ground.</summary>
internal sealed class SceneProbe : IDisposable
{
    /// <summary>A standing character: a capsule from the shins to the head, 0.3 m round.</summary>
    public const float Radius = 0.3f;

    public SceneProbe(int sceneIndex)
    {
        Host = new HeadlessHost();
        WoofholdGame.Install(Host);
        var load = Host.Scenes.LoadAdditive(sceneIndex);
        if (!Host.StepUntil(() => load.IsDone, maxFrames: 60)) throw new InvalidOperationException($"Scene {sceneIndex} did not finish loading.");
        Scene = load.Scene!;
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public IEnumerable<T> All<T>() where T : class => Scene.Roots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true));

    public int Triangles => All<MeshRenderer>().Sum(r => r.Mesh?.TriangleCount ?? 0);

    /// <summary>The first solid thing straight down from just above <paramref name="point"/>.</summary>
    public RaycastHit? Below(Vector3 point) =>
        Physics.Raycast(point + new Vector3(0, 0.5f, 0), -Vector3.UnitY, out var hit, 2f) ? hit : null;

    /// <summary>The solid colliders a character standing at <paramref name="point"/> would be inside.</summary>
    public List<Collider> Blocking(Vector3 point) =>
        Host.GetSystem<PhysicsWorld>().OverlapCapsule(point + new Vector3(0, 0.35f, 0), point + new Vector3(0, 1.5f, 0), Radius);

    public bool IsGround(RaycastHit? hit) => hit is { } h && h.Object.Name == GroundProp.Name && MathF.Abs(h.Point.Y) < 0.01f;

    /// <summary>
    /// The grid cells (of <paramref name="step"/> metres) a character can walk to from <paramref name="start"/>
    /// without passing through anything solid, within the given bounds on the ground.
    /// </summary>
    public HashSet<(int X, int Z)> WalkableFrom(Vector3 start, Vector2 min, Vector2 max, float step = 0.5f)
    {
        var reached = new HashSet<(int, int)>();
        var queue = new Queue<(int X, int Z)>();
        var first = Cell(start, step);
        if (Blocking(Centre(first, step)).Count > 0) return reached;
        reached.Add(first);
        queue.Enqueue(first);
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            foreach (var next in new[] { (x + 1, z), (x - 1, z), (x, z + 1), (x, z - 1) })
            {
                var p = Centre(next, step);
                if (p.X < min.X || p.X > max.X || p.Z < min.Y || p.Z > max.Y || reached.Contains(next)) continue;
                if (Blocking(p).Count > 0) continue;
                reached.Add(next);
                queue.Enqueue(next);
            }
        }
        return reached;
    }

    public static (int X, int Z) Cell(Vector3 p, float step) => ((int)MathF.Round(p.X / step), (int)MathF.Round(p.Z / step));

    private static Vector3 Centre((int X, int Z) cell, float step) => new(cell.X * step, 0, cell.Z * step);

    public void Dispose() => Host.Dispose();
}
