/*
 * Measures interface queries and a whole host step on the installed game, run headless. Setup
 * installs the game and steps it twice before fetching the UiSystem; CollectElements and HitTest
 * then query that system directly, while HostFrame advances the host they share.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Woofhold.Engine;
using Woofhold.Game;

namespace Woofhold.Benchmarks;

/// <summary>The interface's per-frame work on the showcase's panels: collecting elements and a pointer hit test.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost _host = null!;
    private UiSystem _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        WoofholdGame.Install(_host, new LaunchOptions());
        _host.Step(2);
        _ui = _host.GetSystem<UiSystem>();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int CollectElements() => _ui.Elements().Count;

    [Benchmark]
    public RectTransform? HitTest() => _ui.HitTest(new Vector2(1100, 300));

    [Benchmark]
    public void HostFrame() => _host.Step();
}
