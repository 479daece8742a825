using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Gameplay;

namespace Woofhold.Game.Tests.Performance;

/// <summary>What a scene may cost in the frame: triangles and draw calls its cameras see from the run's viewpoint.</summary>
internal readonly record struct FrameBudget(int Triangles, int Draws);

/// <summary>What the player holds while a run plays: keys, the movement stick ("Horizontal", "Vertical") and the look ("Mouse X").</summary>
internal sealed record PlayerInput(Key[] Keys, Vector2 Stick, float Look)
{
    public static readonly PlayerInput None = new(Array.Empty<Key>(), Vector2.Zero, 0f);

    /// <summary>Forward while the view turns (the camera steers a walker) and the wheel turns (a car): round and round over the same ground.</summary>
    public static readonly PlayerInput Circling = new(Array.Empty<Key>(), new Vector2(0.7f, 1f), 0.4f);

    /// <summary>The fly-over camera's keys: forward while turning right.</summary>
    public static readonly PlayerInput FlyingRound = new(new[] { Key.W, Key.Right }, Vector2.Zero, 0f);

    public void HoldOn(HeadlessHost host)
    {
        foreach (var key in Keys) host.Press(key);
        host.SetAxis(DeviceAxes.HorizontalAxis, Stick.X);
        host.SetAxis(DeviceAxes.VerticalAxis, Stick.Y);
        host.SetAxis(DeviceAxes.MouseXAxis, Look);
    }
}

/// <summary>How the player gets going once a run is launched.</summary>
internal enum RunStart
{
    /// <summary>Nothing to press: the scene runs by itself.</summary>
    AsLaunched,

    /// <summary>The splash's services run and hand over to the menu, where play goes on with them running.</summary>
    ThroughSplash,

    /// <summary>A level: the objective is accepted and the characters spawn.</summary>
    AcceptObjective,

    /// <summary>A level with the car: the objective is accepted and the player drives.</summary>
    Drive,
}

/// <summary>
/// One way a player spends time in a registered scene, for the frame-budget tests: how the game is
/// launched (the command line's own options), how play starts, what the player holds while playing (walking or
/// driving in circles, so the warm-up covers the ground the measured frames cover) and the scene's budget.
/// </summary>
internal sealed record SceneRun(string Name, string Scene, LaunchOptions Launch, RunStart Start, PlayerInput Input, FrameBudget Budget)
{
    // The services answer at once on a clock that stands still, so that what they do lands in the frame
    // it is asked in and a run's frames are the same every time.
    private static ServiceOptions QuickServices() => new()
    {
        Clock = new ManualWallClock(new DateTime(2025, 3, 14, 9, 30, 0, DateTimeKind.Utc)),
        LatencyMs = 0,
        AdLatencyMs = 0,
    };

    public override string ToString() => Name;

    /// <summary>Runs <paramref name="frames"/> frames, letting the services' worker finish its answers after each.</summary>
    public static void Step(HeadlessHost host, int frames)
    {
        var services = host.FindSystem<PlatformServices>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            services?.WaitUntilIdle();
        }
    }

    /// <summary>A fresh program launched with the run's options and brought to where play begins; the object the player moves, if any.</summary>
    public (HeadlessHost Host, SceneObject? Actor) Begin()
    {
        var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = true, LogToConsole = false, Services = QuickServices() });
        WoofholdGame.Install(host, Launch);
        Step(host, 2);
        SceneObject? actor = null;
        switch (Start)
        {
            case RunStart.ThroughSplash:
                for (int i = 0; i < 1200 && host.Scenes.ActiveScene.Name != GameScenes.MainMenu.Name; i++) Step(host, 1);
                if (host.Scenes.ActiveScene.Name != GameScenes.MainMenu.Name)
                    throw new InvalidOperationException($"{Name}: the splash never handed over to the menu.");
                return (host, null);
            case RunStart.AcceptObjective or RunStart.Drive:
                var session = GameplaySession.Attach(host);
                session.StartPlaying();
                actor = session.Actor;
                if (Start == RunStart.Drive && actor != session.Hub.playerCar)
                    throw new InvalidOperationException($"{Name}: the level does not start at the wheel ({actor.Name} is playing).");
                break;
        }
        if (host.Scenes.ActiveScene.Name != Scene)
            throw new InvalidOperationException($"{Name}: expected to play in {Scene}, but {host.Scenes.ActiveScene.Name} is active.");
        return (host, actor);
    }
}
