using BenchmarkDotNet.Attributes;
using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content;
using Woofhold.Game.Shared;
using Woofhold.Game;

namespace Woofhold.Benchmarks;

/// <summary>
/// The shared world's cost outside the renderer: building scene 3 in the background (the gameplay scene's
/// wait), and a steady frame of it with the traffic driving (path followers, wheel spinners, moving colliders).
/// </summary>
[MemoryDiagnoser]
public class EnvironmentBenchmarks
{
    private GameHost _host = null!;

    [GlobalSetup(Target = nameof(FrameWithTraffic))]
    public void SetupFrame()
    {
        _host = NewHost();
        var load = _host.Scenes.LoadAdditive(GameScenes.Environment.Number);
        while (!load.IsDone) _host.RunFrame(1f / 60f);
        TrafficBuilder.Build(new SceneObject(_host, "Traffic", null).Transform);
        for (int i = 0; i < 120; i++) _host.RunFrame(1f / 60f);
    }

    [GlobalCleanup(Target = nameof(FrameWithTraffic))]
    public void CleanupFrame() => _host.Dispose();

    [Benchmark]
    public void FrameWithTraffic() => _host.RunFrame(1f / 60f);

    [Benchmark]
    public int BuildEnvironment()
    {
        using var host = NewHost();
        var load = host.Scenes.LoadAdditive(GameScenes.Environment.Number);
        int frames = 0;
        while (!load.IsDone)
        {
            host.RunFrame(1f / 60f);
            frames++;
        }
        return frames;
    }

    private static GameHost NewHost()
    {
        var host = new GameHost(new HostOptions { LogToConsole = false });
        WoofholdGame.Install(host);
        return host;
    }
}
