using System.Numerics;
using BenchmarkDotNet.Attributes;
using Woofhold.Engine;

namespace Woofhold.Benchmarks;

/// <summary>
/// A level-sized collision world: 1,800 static colliders (boxes, spheres and capsules over a
/// 200 × 200 ground) and 200 dynamic bodies tumbling about, with 1,000 ray casts of up to 40 units
/// (camera and ground probes). Target: one step plus its ray casts within 2 ms.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private GameHost _host = null!;
    private PhysicsWorld _world = null!;
    private readonly List<(Vector3 Origin, Vector3 Direction)> _rays = new();
    private readonly List<RigidBody> _bodies = new();
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { LogToConsole = false });
        _world = _host.GetSystem<PhysicsWorld>();
        var random = new Random(7);
        var ground = new SceneObject(_host, "Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        for (int i = 0; i < 1_799; i++)
        {
            var obj = new SceneObject(_host, "Prop");
            obj.Transform.Position = new Vector3(random.NextSingle() * 190 - 95, 0.5f + random.NextSingle() * 2, random.NextSingle() * 190 - 95);
            obj.Transform.EulerAngles = new Vector3(0, random.NextSingle() * 360, 0);
            switch (i % 3)
            {
                case 0: obj.AddComponent<BoxCollider>().Size = new Vector3(1 + random.NextSingle() * 3, 1, 1 + random.NextSingle()); break;
                case 1: obj.AddComponent<SphereCollider>().Radius = 0.3f + random.NextSingle(); break;
                default: obj.AddComponent<CapsuleCollider>().Radius = 0.3f; break;
            }
            if (i % 10 == 0) obj.GetComponent<Collider>()!.IsTrigger = true;
        }
        for (int i = 0; i < 200; i++)
        {
            var obj = new SceneObject(_host, "Body");
            obj.Transform.Position = new Vector3(random.NextSingle() * 160 - 80, 1 + random.NextSingle() * 4, random.NextSingle() * 160 - 80);
            if (i % 2 == 0) obj.AddComponent<SphereCollider>().Radius = 0.4f;
            else obj.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            var body = obj.AddComponent<RigidBody>();
            body.Velocity = new Vector3(random.NextSingle() * 6 - 3, 0, random.NextSingle() * 6 - 3);
            _bodies.Add(body);
        }
        for (int i = 0; i < 1_000; i++)
        {
            var origin = new Vector3(random.NextSingle() * 180 - 90, 1 + random.NextSingle() * 4, random.NextSingle() * 180 - 90);
            var dir = i % 4 == 0 ? -Vector3.UnitY
                : Vector3.Normalize(new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 0.6f - 0.4f, random.NextSingle() * 2 - 1));
            _rays.Add((origin, dir));
        }
        // Let the bodies land and the contacts settle into their steady state.
        for (int i = 0; i < 100; i++) _host.RunFrame(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One physics step of the whole world, its notifications included.</summary>
    [Benchmark]
    public void Step()
    {
        // Keep the bodies moving so the step never settles into a trivially resting world.
        if (++_round % 50 == 0)
            foreach (var b in _bodies) b.AddImpulse(new Vector3(0, 2, 0));
        _world.Step(0.02f);
    }

    /// <summary>1,000 ray casts against the settled world.</summary>
    [Benchmark]
    public int RayCasts()
    {
        int hits = 0;
        foreach (var (origin, dir) in _rays)
            if (_world.Raycast(origin, dir, out _, 40f)) hits++;
        return hits;
    }

    /// <summary>The budgeted work of one step: the step followed by 1,000 ray casts.</summary>
    [Benchmark]
    public int StepAndRayCasts()
    {
        Step();
        return RayCasts();
    }
}
