/*
 * Measures what a frame costs when 1,000 endless sequences are running, spread as ten on each of
 * 100 scripts. Kind picks which iterator Setup starts, and the benchmark then advances the same
 * host frame after frame, so sequence state carries over between calls.
 */
using BenchmarkDotNet.Attributes;
using Woofhold.Benchmarks.Scripts;
using Woofhold.Engine;

namespace Woofhold.Benchmarks;

/// <summary>One frame with 1,000 running timed sequences, each resuming every frame or waiting on game time.</summary>
[MemoryDiagnoser]
public class SequenceBenchmarks
{
    private GameHost _host = null!;

    public enum Pace { EveryFrame, TimedWaits }

    [Params(Pace.EveryFrame, Pace.TimedWaits)]
    public Pace Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { LogToConsole = false });
        for (int i = 0; i < 100; i++)
        {
            var script = new SceneObject(_host, "Sequencer").AddComponent<FrameCounter>();
            // In the timed case j spreads the waits from 0.05 to 0.14 seconds, so the ten
            // sequences of a script do not all share one wake-up time.
            for (int j = 0; j < 10; j++)
                script.StartSequence(Kind == Pace.EveryFrame ? EveryFrame(script) : Timed(script, 0.05 + 0.01 * j));
        }
        for (int i = 0; i < 10; i++) _host.RunFrame(1f / 60f);
    }

    private static IEnumerator<Wait> EveryFrame(FrameCounter script)
    {
        while (true)
        {
            script.Frames++;
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> Timed(FrameCounter script, double seconds)
    {
        // A condition made once: a lambda written inside the loop would allocate on every wait.
        Func<bool> counted = () => script.Frames > 0;
        while (true)
        {
            script.Frames++;
            yield return Wait.Seconds(seconds);
            yield return Wait.RealSeconds(seconds);
            // The condition already holds when it is reached, because Frames was raised at the top
            // of the loop.
            yield return Wait.Until(counted);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame(1f / 60f);
}
