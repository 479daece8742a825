namespace Woofhold.Engine;

/// <summary>
/// Registry of scene builders by number and name, and the loaded scenes. Loads happen between frames.
/// A single load replaces every loaded scene (objects kept across loads survive). It builds the new
/// scene one builder step per frame while the old scene stays loaded, running and drawn, then swaps
/// in one frame: the old scenes are unloaded and the new one's objects come alive. Only the very first
/// load, with nothing on screen yet, builds the whole scene at once. An additive load builds one step
/// per frame and adds the scene beside the others.
/// </summary>
public sealed partial class SceneManager
{
    // A host that never lets a built scene in would keep the old one for ever; after this many frames it goes in anyway.
    private const int MostFramesHeldAtTheGate = 60;

    private readonly GameHost _host;
    private readonly List<SceneDefinition> _definitions = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoad> _additive = new();
    private SceneLoad? _single;
    private SceneLoad? _stepping;
    private bool _anythingLoaded;

    /// <summary>A builder creates the scene's objects and sets their fields; it may yield progress values to spread the work over frames.</summary>
    public delegate IEnumerable<float> SteppedBuilder(Scene scene);

    private sealed record SceneDefinition(int Index, string Name, SteppedBuilder Build);

    internal SceneManager(GameHost host)
    {
        _host = host;
        PersistentScene = new Scene(host, "KeptAcrossLoads", -1) { IsLoaded = true };
        ActiveScene = new Scene(host, "Untitled", -1) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>Objects kept across loads live here.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The scene that single loads replace and new objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised after a scene is in and its objects were created.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The scene a single load is building (or has built and not yet swapped in); its objects are not alive yet.</summary>
    public Scene? SceneUnderConstruction => _single?.Scene;

    /// <summary>True once the builder of <see cref="SceneUnderConstruction"/> has run to its end.</summary>
    public bool SceneUnderConstructionIsBuilt => _single is { BuildFinished: true };

    /// <summary>
    /// Asked each frame once a single load's scene is built: false keeps the old scene up one more frame
    /// (the window uploads the new scene's meshes and textures meanwhile). Unset, the scene goes in at once.
    /// </summary>
    public Func<Scene, bool>? ReadyToSwap { get; set; }

    internal Scene SceneForNewObjects => _stepping?.Scene ?? ActiveScene;

    // Objects a builder keeps across loads leave its scene at once, but still start with it.
    internal void NoteKept(SceneObject obj) => _stepping?.Kept.Add(obj);

    public void Register(int index, string name, Action<Scene> build) => Register(index, name, scene => BuildOnce(build, scene));

    private static IEnumerable<float> BuildOnce(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }

    public void Register(int index, string name, SteppedBuilder build)
    {
        _definitions.RemoveAll(d => d.Index == index || d.Name == name);
        _definitions.Add(new SceneDefinition(index, name, build));
    }

    public bool IsRegistered(string name) => _definitions.Exists(d => d.Name == name);

    public bool IsRegistered(int index) => _definitions.Exists(d => d.Index == index);

    public string? NameOf(int index) => _definitions.Find(d => d.Index == index)?.Name;

    /// <summary>Replaces all loaded scenes with scene <paramref name="index"/>; a newer single load replaces this one if it comes before the swap.</summary>
    public SceneLoad Load(int index) => QueueSingle(Find(index), index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public SceneLoad Load(string name) => QueueSingle(Find(name), name);

    /// <summary>
    /// Starts building scene <paramref name="name"/> behind the current one without swapping it in: a later
    /// <see cref="Load(string)"/> of the same scene takes it over and swaps as soon as it is built, any other
    /// single load drops it. Ignored while another single load is under way.
    /// </summary>
    public SceneLoad? BuildAhead(string name)
    {
        var def = Find(name);
        if (def is null || _single is not null) return null;
        _single = NewLoad(def, additive: false);
        _single.Held = true;
        return _single;
    }

    /// <summary>Builds scene <paramref name="index"/> over the next frames and adds it to the loaded scenes.</summary>
    public SceneLoad LoadAdditive(int index) => QueueAdditive(Find(index), index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public SceneLoad LoadAdditive(string name) => QueueAdditive(Find(name), name);

    public Scene? GetLoaded(string name) => _loaded.Find(s => s.Name == name);

    public Scene? GetLoaded(int index) => _loaded.Find(s => s.BuildIndex == index);

    /// <summary>True from the moment a single load is asked for until its scene is in (not for a scene built ahead and not yet asked for).</summary>
    public bool IsSwitchingScene => _single is { Held: false };

    /// <summary>True while a load that was asked for is under way (a scene built ahead and not yet asked for does not count).</summary>
    public bool IsLoading => IsSwitchingScene || _additive.Count > 0;

    private SceneDefinition? Find(int index) => _definitions.Find(d => d.Index == index);

    private SceneDefinition? Find(string name) => _definitions.Find(d => d.Name == name);

    private SceneLoad NewLoad(SceneDefinition def, bool additive) => new(def.Name, additive)
    {
        Scene = new Scene(_host, def.Name, def.Index),
        Builder = def.Build,
    };

    private SceneLoad QueueSingle(SceneDefinition? def, string asked)
    {
        if (def is null)
        {
            _host.Log.Error($"Scene '{asked}' is not registered; staying in '{ActiveScene.Name}'.");
            return new SceneLoad(asked, additive: false);
        }
        if (_single is { Held: true } ahead && ahead.SceneName == def.Name)
        {
            ahead.Held = false;
            return ahead;
        }
        if (_single is not null) Drop(_single);
        _single = NewLoad(def, additive: false);
        return _single;
    }

    private SceneLoad QueueAdditive(SceneDefinition? def, string asked)
    {
        if (def is null)
        {
            _host.Log.Error($"Scene '{asked}' is not registered and was not added.");
            return new SceneLoad(asked, additive: true);
        }
        var load = NewLoad(def, additive: true);
        _additive.Add(load);
        return load;
    }

    /// <summary>Runs queued loads; the host calls this between frames.</summary>
    internal void ProcessLoads()
    {
        if (_single is { Held: false } single)
        {
            if (!_anythingLoaded) BuildFirst(single);
            else StepOrSwap(single);
            return;
        }

        // Additive loads go first: a scene built ahead is only wanted later.
        if (_additive.Count > 0)
        {
            var next = _additive[0];
            if (Step(next))
            {
                _additive.RemoveAt(0);
                Finish(next);
            }
            return;
        }
        if (_single is { BuildFinished: false } ahead && Step(ahead)) ahead.BuildFinished = true;
    }

    // Nothing is on screen yet, so there is nothing to keep showing while the first scene builds.
    private void BuildFirst(SceneLoad load)
    {
        _single = null;
        DropAdditive();
        UnloadAll();
        ActiveScene = load.Scene!;
        while (!load.BuildFinished && !Step(load)) { }
        Finish(load);
    }

    private void StepOrSwap(SceneLoad load)
    {
        if (!load.BuildFinished && Step(load)) load.BuildFinished = true;
        if (!load.BuildFinished || !MaySwap(load)) return;
        _single = null;
        _host.NotifySwap(load.Scene!, swapped: true);
        DropAdditive();
        UnloadAll();
        ActiveScene = load.Scene!;
        Finish(load);
    }

    private bool MaySwap(SceneLoad load)
    {
        if (ReadyToSwap is not { } ready || ready(load.Scene!)) return true;
        return ++load.FramesHeld > MostFramesHeldAtTheGate;
    }

    // One builder step; true when the builder has finished. A single load's steps keep the scene's
    // look (sky, ambient light, fog) to themselves until the swap, so the old scene keeps its own.
    private bool Step(SceneLoad load)
    {
        bool deferLook = !load.Additive && _anythingLoaded;
        if (deferLook) _host.NotifyBuildStep(load.Scene!, starting: true);
        _host.Lifecycle.Suspend();
        _stepping = load;
        bool more;
        try
        {
            load.Steps ??= load.Builder!(load.Scene!).GetEnumerator();
            more = load.Steps.MoveNext();
            if (more) load.Progress = Math.Clamp(load.Steps.Current, 0f, 0.9f);
        }
        finally
        {
            _stepping = null;
            _host.Lifecycle.Resume(Array.Empty<SceneObject>());
            if (deferLook) _host.NotifyBuildStep(load.Scene!, starting: false);
        }
        if (!more) load.Steps!.Dispose();
        return !more;
    }

    private void Finish(SceneLoad load)
    {
        _anythingLoaded = true;
        var scene = load.Scene!;
        scene.IsLoaded = true;
        _loaded.Add(scene);
        var kept = load.Kept.ToArray();
        load.Kept.Clear();
        foreach (var root in scene.Roots.ToArray().Concat(kept))
            if (root.ActiveInHierarchy && !root.IsDestroyed) _host.Lifecycle.PropagateActivity(root, true);
        _host.Log.Info($"Scene loaded: {scene.Name}");
        load.Complete();
        SceneLoaded?.Invoke(scene);
    }

    // A load replaced before it was in: what it built was never alive, so it goes without callbacks.
    private void Drop(SceneLoad load)
    {
        load.Steps?.Dispose();
        load.Steps = null;
        var scene = load.Scene!;
        foreach (var root in scene.Roots.ToArray().Concat(load.Kept)) _host.Lifecycle.DestroyNow(root);
        load.Kept.Clear();
        if (!load.Additive) _host.NotifySwap(scene, swapped: false);
        load.Dropped = true;
    }

    private void DropAdditive()
    {
        foreach (var load in _additive) Drop(load);
        _additive.Clear();
    }

    private void UnloadAll()
    {
        foreach (var scene in _loaded.ToArray()) Unload(scene);
    }

    /// <summary>Destroys every object of <paramref name="scene"/> at once.</summary>
    public void Unload(Scene scene)
    {
        if (!_loaded.Remove(scene)) return;
        foreach (var root in scene.Roots.ToArray()) _host.Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        _host.NotifySceneUnloaded(scene);
    }

    internal IEnumerable<Scene> LoadedScenesIncludingPersistent()
    {
        yield return PersistentScene;
        foreach (var s in _loaded.ToArray()) yield return s;
    }

    internal void Clear()
    {
        foreach (var scene in _loaded.ToArray()) Unload(scene);
        foreach (var root in PersistentScene.Roots.ToArray()) _host.Lifecycle.DestroyNow(root);
        if (_single is not null) Drop(_single);
        _single = null;
        DropAdditive();
        _anythingLoaded = false;
        ActiveScene = new Scene(_host, "Untitled", -1) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }
}
