using BenchmarkDotNet.Attributes;
using Woofhold.Benchmarks.Scripts;
using Woofhold.Engine;

namespace Woofhold.Benchmarks;

/// <summary>
/// A warm, mixed scene (frame, after-frame and physics calls, timed sequences, delayed calls by name)
/// to read what the loop allocates per steady-state frame: the target is nothing.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmarks
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { LogToConsole = false });
        var root = new SceneObject(_host, "Level");
        for (int i = 0; i < 1_000; i++)
        {
            var script = new SceneObject(_host, "Busy", root.Transform).AddComponent<BusyScript>();
            if (i % 5 == 0) script.StartSequence(Patrol(script));
            if (i % 50 == 0) script.InvokeRepeating(nameof(BusyScript.Blink), 0.1f, 0.1f);
        }
        for (int i = 0; i < 120; i++) _host.RunFrame(1f / 60f);
    }

    private static IEnumerator<Wait> Patrol(BusyScript script)
    {
        while (true)
        {
            yield return Wait.Seconds(0.2);
            script.Speed += 0.5f;
            yield return Wait.NextFrame;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame(1f / 60f);
}
