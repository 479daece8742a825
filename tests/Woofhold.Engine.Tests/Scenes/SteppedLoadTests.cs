/*
 * Drives the scene loader of a headless host frame by frame and checks what is visible between
 * frames. HostWithScenes registers three scenes, and InTheYard goes on to load one of them, so
 * that a later load has something on screen to replace. Probes write each life-cycle call into a
 * shared log as "Name.Event", and the tests read that log together with the render world's sky and
 * renderers to tell a scene that is merely built from one that is alive. Since Park needs three
 * frames, the number passed to Step decides whether a test looks at a half-built, a finished or a
 * swapped scene.
 */
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Scenes;

/// <summary>Single loads after the first: built step by step behind the scene on screen, swapped in at once.</summary>
public class SteppedLoadTests
{
    private static readonly Color YardSky = new(0.1f, 0.2f, 0.3f);
    private static readonly Color ParkSky = new(0.9f, 0.8f, 0.7f);

    // "Yard" builds at once; "Park" in three steps, each adding a bench with a probe and a renderer.
    private static HeadlessHost HostWithScenes(List<string> log)
    {
        var host = new HeadlessHost();
        host.Scenes.Register(1, "Yard", scene =>
        {
            // The probe logs under the object's name, so this object's per-frame call shows up as
            // "Yard.Frame".
            Probe.On(new SceneObject(host, "Yard"), log);
            host.GetSystem<RenderWorld>().SkyTop = YardSky;
        });
        host.Scenes.Register(2, "Park", scene => Park(host, log));
        host.Scenes.Register(3, "Pond", scene => Probe.On(new SceneObject(host, "Pond"), log));
        return host;
    }

    private static IEnumerable<float> Park(HeadlessHost host, List<string> log)
    {
        for (int i = 0; i < 3; i++)
        {
            var bench = new SceneObject(host, "Bench" + i);
            Probe.On(bench, log);
            bench.AddComponent<MeshRenderer>().Mesh = Primitives.Box();
            // The sky changes in the very first step, so a look that leaked out of an unfinished
            // scene would show from the first frame on.
            if (i == 0) host.GetSystem<RenderWorld>().SkyTop = ParkSky;
            // The last bench has no yield: running off the end is the third step. The values given
            // are 1/3 and 2/3, so two frames leave the progress at about 0.67.
            if (i < 2) yield return (i + 1) / 3f;
        }
    }

    private static HeadlessHost InTheYard(List<string> log)
    {
        var host = HostWithScenes(log);
        host.Scenes.Load("Yard");
        host.Step();
        // Drops the yard's own creation calls, so the tests can count log entries from zero.
        log.Clear();
        return host;
    }

    [Fact]
    public void The_scene_on_screen_runs_and_keeps_its_look_until_the_new_one_is_built_then_both_change_in_one_frame()
    {
        var log = new List<string>();
        using var host = InTheYard(log);
        var world = host.GetSystem<RenderWorld>();
        var yard = host.Scenes.FindObject("Yard")!;

        var load = host.Scenes.Load("Park");
        host.Step(2);

        Assert.False(load.IsDone);
        Assert.InRange(load.Progress, 0.6f, 0.7f);
        Assert.Equal("Yard", host.Scenes.ActiveScene.Name);
        Assert.False(yard.IsDestroyed);
        // One call for each of the two frames: building behind the scene takes no frame away from
        // it.
        Assert.Equal(2, log.Count(l => l == "Yard.Frame"));
        Assert.Equal(YardSky, world.SkyTop);
        // Built but not alive: nothing of the park is created, found or drawn yet.
        Assert.Equal(2, host.Scenes.SceneUnderConstruction!.Roots.Count);
        Assert.DoesNotContain(log, l => l.StartsWith("Bench", StringComparison.Ordinal));
        Assert.Null(host.Scenes.FindObject("Bench0"));
        Assert.Empty(world.Renderers);
        Assert.False(host.Log.Contains("Scene loaded: Park"));

        log.Clear();
        // The third frame runs the last building step and also swaps, with no extra frame between
        // them.
        host.Step();

        Assert.True(load.IsDone);
        Assert.True(yard.IsDestroyed);
        Assert.Equal([host.Scenes.ActiveScene], host.Scenes.LoadedScenes);
        Assert.Null(host.Scenes.SceneUnderConstruction);
        Assert.Equal(3, world.Renderers.Count);
        Assert.Equal(ParkSky, world.SkyTop);
        Assert.Equal(1, host.Log.Count("Scene loaded: Park"));
        // The order matters: the old scene is disabled and destroyed before the first object of
        // the new one is created.
        Assert.Equal(["Yard.Disabled", "Yard.Destroyed", "Bench0.Created", "Bench0.Enabled"], log.Take(4));
        Assert.DoesNotContain("Yard.Frame", log);
    }

    [Fact]
    public void A_load_asked_for_while_another_builds_wins_and_the_half_built_scene_goes_without_a_call()
    {
        var log = new List<string>();
        using var host = InTheYard(log);
        var loaded = new List<string>();
        host.Scenes.SceneLoaded += s => loaded.Add(s.Name);
        var park = host.Scenes.Load("Park");
        host.Step();
        // Copied into an array while the scene is still under construction, because the property
        // leads elsewhere once the load is dropped.
        var halfBuilt = host.Scenes.SceneUnderConstruction!.Roots.ToArray();

        var pond = host.Scenes.Load("Pond");
        host.StepThroughLoad();

        Assert.True(pond.IsDone);
        Assert.True(park.Dropped);
        Assert.False(park.IsDone);
        Assert.All(halfBuilt, bench => Assert.True(bench.IsDestroyed));
        Assert.DoesNotContain(log, l => l.StartsWith("Bench", StringComparison.Ordinal));
        // The handler was added after the yard had loaded, so a single name means the dropped park
        // raised no event.
        Assert.Equal(["Pond"], loaded);
        Assert.Equal("Pond", host.Scenes.ActiveScene.Name);
        Assert.Empty(host.GetSystem<RenderWorld>().Renderers);
        // Pond sets no sky itself, so the yard's colour proves that the sky Park set in its first
        // step went away with it.
        Assert.Equal(YardSky, host.GetSystem<RenderWorld>().SkyTop);
    }

    [Fact]
    public void A_scene_built_ahead_waits_until_it_is_asked_for_and_then_swaps_in_the_next_frame()
    {
        var log = new List<string>();
        using var host = InTheYard(log);
        var ahead = host.Scenes.BuildAhead("Park")!;
        // Three frames finish the building; the other seven show that the finished scene stays out
        // of sight.
        host.Step(10);

        Assert.True(host.Scenes.SceneUnderConstructionIsBuilt);
        Assert.False(host.Scenes.IsLoading);
        Assert.Equal("Yard", host.Scenes.ActiveScene.Name);
        Assert.Equal(10, log.Count(l => l == "Yard.Frame"));

        // Asking for the scene hands back the load already begun, so the caller can follow the
        // same object through to IsDone.
        Assert.Same(ahead, host.Scenes.Load("Park"));
        Assert.True(host.Scenes.IsSwitchingScene);
        host.Step();

        Assert.True(ahead.IsDone);
        Assert.Equal("Park", host.Scenes.ActiveScene.Name);
        // Three and not six: the benches built ahead are the ones that come alive, and the scene
        // is not built a second time.
        Assert.Equal(3, log.Count(l => l.EndsWith(".Created", StringComparison.Ordinal) && l.StartsWith("Bench", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_additive_load_goes_before_the_scene_built_ahead()
    {
        var log = new List<string>();
        using var host = InTheYard(log);
        host.Scenes.BuildAhead("Park");
        // One frame leaves Park partly built, so the additive load has to get in between its
        // steps.
        host.Step();
        var pond = host.Scenes.LoadAdditive("Pond");
        host.Step();

        Assert.True(pond.IsDone);
        Assert.Contains("Pond.Created", log);
        Assert.False(host.Scenes.SceneUnderConstructionIsBuilt);
        // Park was not dropped by the additive load: its remaining steps still finish within five
        // frames.
        Assert.True(host.StepUntil(() => host.Scenes.SceneUnderConstructionIsBuilt, maxFrames: 5));
    }

    [Fact]
    public void Another_scene_asked_for_drops_the_one_built_ahead()
    {
        var log = new List<string>();
        using var host = InTheYard(log);
        var ahead = host.Scenes.BuildAhead("Park")!;
        host.Step(2);

        host.Scenes.Load("Pond");
        host.StepThroughLoad();

        Assert.True(ahead.Dropped);
        Assert.Equal("Pond", host.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(log, l => l.StartsWith("Bench", StringComparison.Ordinal));
    }

    [Fact]
    public void The_host_can_hold_a_built_scene_back_for_a_while_but_not_for_ever()
    {
        var log = new List<string>();
        using var host = InTheYard(log);
        bool ready = false;
        host.Scenes.ReadyToSwap = _ => ready;
        host.Scenes.Load("Park");
        // Park is built by the third frame, so the frames after that are spent held back by the
        // callback.
        host.Step(5);
        Assert.True(host.Scenes.SceneUnderConstructionIsBuilt);
        Assert.Equal("Yard", host.Scenes.ActiveScene.Name);

        ready = true;
        host.Step();
        Assert.Equal("Park", host.Scenes.ActiveScene.Name);

        ready = false;
        host.Scenes.Load("Pond");
        // The callback still answers false here, so Pond can appear only because the hold runs
        // out, at some point within 200 frames.
        Assert.True(host.StepUntil(() => host.Scenes.ActiveScene.Name == "Pond", maxFrames: 200));
    }

    [Fact]
    public void A_scene_built_ahead_in_a_host_with_nothing_loaded_still_waits_to_be_asked_for()
    {
        var log = new List<string>();
        // Uses HostWithScenes and not InTheYard: the case needs a host in which no scene was ever
        // loaded.
        using var host = HostWithScenes(log);
        host.Scenes.BuildAhead("Park");
        host.Step(5);

        Assert.True(host.Scenes.SceneUnderConstructionIsBuilt);
        Assert.Equal("Untitled", host.Scenes.ActiveScene.Name);
        Assert.Empty(log);
        Assert.Empty(host.GetSystem<RenderWorld>().Renderers);
    }

    [Fact]
    public void Nothing_is_on_screen_before_the_first_load_so_it_builds_at_once()
    {
        var log = new List<string>();
        using var host = HostWithScenes(log);
        var load = host.Scenes.Load("Park");
        // One frame does all three building steps here, where the same scene takes three frames
        // behind the yard.
        host.Step();

        Assert.True(load.IsDone);
        Assert.Equal(3, host.GetSystem<RenderWorld>().Renderers.Count);
    }
}
