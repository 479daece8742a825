using BenchmarkDotNet.Attributes;
using Woofhold.Benchmarks.Scripts;
using Woofhold.Engine;

namespace Woofhold.Benchmarks;

/// <summary>One frame of the loop with many scripts that each have a trivial frame call.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameHost _host = null!;

    [Params(1_000, 10_000)]
    public int Scripts { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { LogToConsole = false });
        for (int i = 0; i < Scripts; i++) new SceneObject(_host, "Counter").AddComponent<FrameCounter>();
        for (int i = 0; i < 10; i++) _host.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame(1f / 60f);
}
