/*
 * Loads scenes through a headless host and checks when content is built, when its callbacks run
 * and what happens to the scenes already there. Builders are registered under an index and a name;
 * Load or LoadAdditive only asks for the work, and later steps carry it out between frames. Probes
 * write each callback into a shared log, so most tests compare the order of log entries. A single
 * load replaces the loaded scenes but spares the persistent one, while an additive load adds a
 * scene and leaves the active one in charge.
 */
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private static readonly string[] MenuLog = ["Menu.Created", "Menu.Enabled", "Music.Created", "Music.Enabled"];

    /// <summary>
    /// Registers a menu that brings along music and a gameplay scene with one hub; all their probes
    /// write to the given log.
    /// </summary>
    private static HeadlessHost HostWithScenes(List<string> log)
    {
        var host = new HeadlessHost();
        host.Scenes.Register(1, "Menu", scene =>
        {
            Probe.On(new SceneObject(host, "Menu"), log);
            // The menu's builder runs again on each menu load, so it has to look for the kept
            // music first or a second one would be made.
            if (host.Scenes.PersistentScene.FindAnywhere("Music") is null)
            {
                var music = new SceneObject(host, "Music");
                Probe.On(music, log);
                music.KeepAcrossLoads();
            }
        });
        host.Scenes.Register(2, "Gameplay", scene => Probe.On(new SceneObject(host, "Hub"), log));
        return host;
    }

    /// <summary>
    /// Copies its field at the moment of creation, which shows whether the builder had already set
    /// it by then.
    /// </summary>
    private sealed class Greeter : Script
    {
        public string Greeting = "";
        public string? GreetingWhenCreated;

        protected internal override void OnCreated() => GreetingWhenCreated = Greeting;
    }

    /// <summary>
    /// Greeting is assigned only after AddComponent returns, so OnCreated sees "Woof" only if
    /// creation waits for the builder to finish.
    /// </summary>
    private static void BuildPorch(HeadlessHost host) =>
        new SceneObject(host, "Porch").AddComponent<Greeter>().Greeting = "Woof";

    /// <summary>
    /// All four pairs of additive and stepped, since each kind of load has to hold back creation
    /// for both kinds of builder.
    /// </summary>
    public static TheoryData<bool, bool> BuilderKinds => new() { { false, false }, { false, true }, { true, false }, { true, true } };

    [Theory]
    [MemberData(nameof(BuilderKinds))]
    public void Built_content_is_created_when_the_load_finishes_with_its_fields_set(bool additive, bool stepped)
    {
        using var host = new HeadlessHost();
        if (stepped)
            host.Scenes.Register(5, "Porch", scene => new float[] { Build(host) });
        else
            host.Scenes.Register(5, "Porch", scene => BuildPorch(host));
        var before = host.Scenes.ActiveScene;

        var load = additive ? host.Scenes.LoadAdditive(5) : host.Scenes.Load(5);
        // The request alone builds nothing; the builder first runs in a later step.
        Assert.Null(host.Scenes.FindObject("Porch"));
        host.StepUntil(() => load.IsDone, maxFrames: 5);

        var porch = host.Scenes.FindObject("Porch");
        Assert.NotNull(porch);
        Assert.Same(load.Scene, porch.Scene);
        Assert.Equal("Woof", porch.GetComponent<Greeter>()!.GreetingWhenCreated);
        // The porch must land in the scene being loaded, not in the one that is active while the
        // builder runs.
        if (additive) Assert.Empty(before.Roots);
    }

    // A builder that did its work before returning its progress values.
    private static float Build(HeadlessHost host)
    {
        BuildPorch(host);
        return 0.5f;
    }

    [Fact]
    public void A_single_load_happens_between_frames_and_replaces_every_loaded_scene()
    {
        var log = new List<string>();
        using var host = HostWithScenes(log);
        var old = new SceneObject(host, "Old");
        Probe.On(old, log);
        // This step lets the old object go through its own creation and start, so after clearing,
        // the log holds only what the load causes.
        host.Step();
        log.Clear();

        var load = host.Scenes.Load("Menu");
        Assert.False(load.IsDone);
        Assert.False(old.IsDestroyed);
        host.Step();

        Assert.True(load.IsDone);
        Assert.True(old.IsDestroyed);
        Assert.Equal("Menu", host.Scenes.ActiveScene.Name);
        Assert.Equal(1, host.Scenes.ActiveScene.BuildIndex);
        Assert.Equal([host.Scenes.ActiveScene], host.Scenes.LoadedScenes);
        // The old scene is torn down before the new one is created, and the new objects get their
        // first start, frame and late calls in that same step.
        Assert.Equal(["Old.Disabled", "Old.Destroyed", .. MenuLog, "Menu.Start", "Music.Start",
            "Menu.Frame", "Music.Frame", "Menu.Late", "Music.Late"], log);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_waits_for_the_frame_to_end()
    {
        var log = new List<string>();
        using var host = HostWithScenes(log);
        var asker = Probe.On(new SceneObject(host, "Asker"), log);
        asker.WhenFrame = p =>
        {
            // Asks in the middle of the second frame, which is the last one that Step(2) runs.
            if (p.Time.FrameCount == 2) p.Scenes.Load(2);
        };
        host.Step(2);
        Assert.False(asker.Owner.IsDestroyed);
        // The asker still gets its late call for that frame; only the next step carries out the
        // load.
        Assert.Equal("Asker.Late", log[^1]);
        host.Step();
        Assert.True(asker.Owner.IsDestroyed);
        Assert.Equal("Gameplay", host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_single_loads_and_are_created_once()
    {
        var log = new List<string>();
        using var host = HostWithScenes(log);
        host.Scenes.Load("Menu");
        host.Step();
        var music = host.Scenes.PersistentScene.FindAnywhere("Music");
        Assert.NotNull(music);

        // Going to the gameplay scene and back unloads the first menu and builds a second, while
        // the music should notice nothing.
        host.Scenes.Load("Gameplay");
        host.Step();
        host.Scenes.Load("Menu");
        host.Step();

        Assert.Same(music, host.Scenes.PersistentScene.FindAnywhere("Music"));
        Assert.False(music.IsDestroyed);
        // Frame and late entries repeat with each step, so they are filtered out; what is left
        // shows a single creation and no disabling or destruction.
        Assert.Equal(["Music.Created", "Music.Enabled", "Music.Start"], log.Where(l => l.StartsWith("Music.", StringComparison.Ordinal) && !l.EndsWith("Frame", StringComparison.Ordinal) && !l.EndsWith("Late", StringComparison.Ordinal)));
        // Two menus were created but only the first was destroyed, as the second is still loaded.
        Assert.Equal(2, log.Count(l => l == "Menu.Created"));
        Assert.Equal(1, log.Count(l => l == "Menu.Destroyed"));
        Assert.Same(music, host.Scenes.FindObject("Music"));
    }

    [Fact]
    public void An_additive_load_builds_one_step_per_frame_and_joins_the_active_scene()
    {
        var log = new List<string>();
        using var host = new HeadlessHost();
        host.Scenes.Register(3, "Environment", scene => Steps(host, log));
        Probe.On(new SceneObject(host, "Player"), log);
        host.Step();
        var active = host.Scenes.ActiveScene;
        var notified = new List<Scene>();
        host.Scenes.SceneLoaded += notified.Add;
        log.Clear();

        var load = host.Scenes.LoadAdditive(3);
        var progress = new List<float>();
        // The limit of ten ends the loop if a load never finishes, so the test fails instead of
        // hanging.
        while (!load.IsDone && progress.Count < 10)
        {
            host.Step();
            progress.Add(load.Progress);
            // The trees already exist as objects by now, but none of their callbacks may run
            // before the whole scene is ready.
            if (!load.IsDone) Assert.DoesNotContain(log, l => l.StartsWith("Tree", StringComparison.Ordinal));
        }

        // Three steps report the values the builder yields, and a fourth finishes the load and
        // brings progress to 1.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], progress);
        Assert.Same(active, host.Scenes.ActiveScene);
        Assert.Equal(2, host.Scenes.LoadedScenes.Count);
        var environment = Assert.Single(notified);
        Assert.Same(load.Scene, environment);
        Assert.Equal(3, environment.Roots.Count);
        Assert.DoesNotContain("Player.Disabled", log);
        // Each tree is created and enabled before the next one. Take(6) cuts off the start and
        // frame entries that follow.
        Assert.Equal(["Tree0.Created", "Tree0.Enabled", "Tree1.Created", "Tree1.Enabled", "Tree2.Created", "Tree2.Enabled"],
            log.Where(l => l.StartsWith("Tree", StringComparison.Ordinal)).Take(6));
    }

    /// <summary>
    /// An iterator runs only as far as its next yield, so each value asked for builds exactly one
    /// tree.
    /// </summary>
    private static IEnumerable<float> Steps(HeadlessHost host, List<string> log)
    {
        for (int i = 0; i < 3; i++)
        {
            Probe.On(new SceneObject(host, "Tree" + i), log);
            yield return (i + 1) * 0.25f;
        }
    }

    [Fact]
    public void A_single_load_after_an_additive_one_unloads_both()
    {
        var log = new List<string>();
        using var host = HostWithScenes(log);
        host.Scenes.Register(4, "Yard", scene => Probe.On(new SceneObject(host, "Fence"), log));
        host.Scenes.Load(2);
        host.Step();
        host.Scenes.LoadAdditive("Yard");
        host.Step(2);
        // The fence is held before the load, because its scene can no longer be looked up by name
        // afterwards.
        var fence = host.Scenes.GetLoaded("Yard")!.Roots[0];

        host.Scenes.Load(1);
        host.Step();
        Assert.True(fence.IsDestroyed);
        Assert.Null(host.Scenes.GetLoaded("Yard"));
        Assert.Equal(["Menu"], host.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loading_an_unknown_scene_logs_and_keeps_the_current_one(bool additive)
    {
        var log = new List<string>();
        using var host = HostWithScenes(log);
        host.Scenes.Load(2);
        host.Step();
        // Both kinds of load still return an object for an unknown name; it just isn't done, even
        // after two steps.
        var load = additive ? host.Scenes.LoadAdditive("Moon") : host.Scenes.Load("Moon");
        host.Step(2);
        Assert.False(load.IsDone);
        Assert.Equal("Gameplay", host.Scenes.ActiveScene.Name);
        // A failed load must neither unload the current scene nor leave an empty one beside it.
        Assert.Single(host.Scenes.LoadedScenes);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'Moon'", StringComparison.Ordinal));
    }
}
