namespace Woofhold.Engine;

/// <summary>
/// Registry of scene builders by number and name, and the loaded scenes.
/// A single load replaces every loaded scene (objects kept across loads survive); an additive load
/// builds one step per frame and adds the scene beside the others. Loads happen between frames.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly List<SceneDefinition> _definitions = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoad> _additive = new();
    private SceneLoad? _pendingSingle;
    private SceneDefinition? _pendingSingleDef;
    private Scene? _building;
    private readonly List<SceneObject> _keptWhileBuilding = new();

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

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    // Objects a builder keeps across loads leave its scene at once, but still start with it.
    internal void NoteKept(SceneObject obj)
    {
        if (_building is not null) _keptWhileBuilding.Add(obj);
    }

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

    /// <summary>Replaces all loaded scenes with scene <paramref name="index"/> before the next frame.</summary>
    public SceneLoad Load(int index) => QueueSingle(Find(index), index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public SceneLoad Load(string name) => QueueSingle(Find(name), name);

    /// <summary>Builds scene <paramref name="index"/> over the next frames and adds it to the loaded scenes.</summary>
    public SceneLoad LoadAdditive(int index) => QueueAdditive(Find(index), index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public SceneLoad LoadAdditive(string name) => QueueAdditive(Find(name), name);

    public Scene? GetLoaded(string name) => _loaded.Find(s => s.Name == name);

    public Scene? GetLoaded(int index) => _loaded.Find(s => s.BuildIndex == index);

    public bool IsLoading => _pendingSingle is not null || _additive.Count > 0;

    private SceneDefinition? Find(int index) => _definitions.Find(d => d.Index == index);

    private SceneDefinition? Find(string name) => _definitions.Find(d => d.Name == name);

    private SceneLoad QueueSingle(SceneDefinition? def, string asked)
    {
        var load = new SceneLoad(def?.Name ?? asked, additive: false);
        if (def is null)
        {
            _host.Log.Error($"Scene '{asked}' is not registered; staying in '{ActiveScene.Name}'.");
            return load;
        }
        _pendingSingle = load;
        _pendingSingleDef = def;
        return load;
    }

    private SceneLoad QueueAdditive(SceneDefinition? def, string asked)
    {
        var load = new SceneLoad(def?.Name ?? asked, additive: true);
        if (def is null)
        {
            _host.Log.Error($"Scene '{asked}' is not registered and was not added.");
            return load;
        }
        load.Scene = new Scene(_host, def.Name, def.Index);
        load.Builder = def.Build;
        _additive.Add(load);
        return load;
    }

    /// <summary>Runs queued loads; the host calls this between frames.</summary>
    internal void ProcessLoads()
    {
        if (_pendingSingle is not null)
        {
            var load = _pendingSingle;
            var def = _pendingSingleDef!;
            _pendingSingle = null;
            _pendingSingleDef = null;
            _additive.Clear();
            UnloadAll();
            var scene = new Scene(_host, def.Name, def.Index);
            ActiveScene = scene;
            load.Scene = scene;
            BuildWhole(scene, def.Build);
            Finish(load);
            return;
        }

        if (_additive.Count == 0) return;
        var next = _additive[0];
        if (StepBuild(next))
        {
            _additive.RemoveAt(0);
            Finish(next);
        }
    }

    private void BuildWhole(Scene scene, SteppedBuilder build)
    {
        _host.Lifecycle.Suspend();
        _building = scene;
        try
        {
            using var e = build(scene).GetEnumerator();
            while (e.MoveNext()) { }
        }
        finally
        {
            _building = null;
            _host.Lifecycle.Resume(Array.Empty<SceneObject>());
        }
    }

    // One builder step per frame; true when the builder has finished.
    private bool StepBuild(SceneLoad load)
    {
        _host.Lifecycle.Suspend();
        _building = load.Scene;
        bool more;
        try
        {
            load.Steps ??= load.Builder!(load.Scene!).GetEnumerator();
            more = load.Steps.MoveNext();
            if (more) load.Progress = Math.Clamp(load.Steps.Current, 0f, 0.9f);
        }
        finally
        {
            _building = null;
            _host.Lifecycle.Resume(Array.Empty<SceneObject>());
        }
        if (!more) load.Steps!.Dispose();
        return !more;
    }

    private void Finish(SceneLoad load)
    {
        var scene = load.Scene!;
        scene.IsLoaded = true;
        _loaded.Add(scene);
        var kept = _keptWhileBuilding.ToArray();
        _keptWhileBuilding.Clear();
        foreach (var root in scene.Roots.ToArray().Concat(kept))
            if (root.ActiveInHierarchy && !root.IsDestroyed) _host.Lifecycle.PropagateActivity(root, true);
        _host.Log.Info($"Scene loaded: {scene.Name}");
        load.Complete();
        SceneLoaded?.Invoke(scene);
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

    /// <summary>First active object with this name.</summary>
    public SceneObject? FindObject(string name) => FindActive(o => o.Name == name);

    /// <summary>First active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag) => FindActive(o => o.Tag == tag);

    /// <summary>First component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenesIncludingPersistent())
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenesIncludingPersistent())
            foreach (var root in scene.Roots)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    private SceneObject? FindActive(Func<SceneObject, bool> match)
    {
        foreach (var scene in LoadedScenesIncludingPersistent())
            foreach (var root in scene.Roots)
            {
                var found = FindActiveIn(root, match);
                if (found is not null) return found;
            }
        return null;
    }

    private static SceneObject? FindActiveIn(SceneObject obj, Func<SceneObject, bool> match)
    {
        if (!obj.ActiveSelf) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindActiveIn(child.Owner, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static void Collect(SceneObject obj, Func<SceneObject, bool> match, List<SceneObject> list)
    {
        if (!obj.ActiveSelf) return;
        if (match(obj)) list.Add(obj);
        foreach (var child in obj.Transform.Children) Collect(child.Owner, match, list);
    }

    internal void Clear()
    {
        foreach (var scene in _loaded.ToArray()) Unload(scene);
        foreach (var root in PersistentScene.Roots.ToArray()) _host.Lifecycle.DestroyNow(root);
        _pendingSingle = null;
        _additive.Clear();
        ActiveScene = new Scene(_host, "Untitled", -1) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }
}
