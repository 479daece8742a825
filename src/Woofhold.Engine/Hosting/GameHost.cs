namespace Woofhold.Engine;

/// <summary>
/// Owns the game loop and everything it advances: time, input, scenes, components, timed sequences,
/// the preference store and the engine systems. The desktop and the headless hosts differ only in
/// where frame times and input come from and whether anything is drawn.
/// </summary>
public class GameHost : IDisposable
{
    private readonly List<EngineSystem> _systems = new();
    private bool _disposed;

    public GameHost(HostOptions? options = null)
    {
        _frameThreadId = Environment.CurrentManagedThreadId;
        options ??= new HostOptions();
        Options = options;
        Current = this;
        Log = new EngineLog { ToConsole = options.LogToConsole };
        if (options.DataFolder is not null)
        {
            Directory.CreateDirectory(options.DataFolder);
            Log.OpenFile(Path.Combine(options.DataFolder, "woofhold.log"));
        }
        RethrowScriptErrors = options.RethrowScriptErrors;
        Time = new GameTime();
        Input = new InputState();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Prefs = new PreferenceStore(options.DataFolder, Log, options.SyncFolder);
        Device = new DeviceFacts(Log, RequestQuit, () => Input.ScreenSize);
        Animations = new AnimationControllers(Log);
        if (options.DeviceMemoryMb is int mb) Device.SystemMemoryMb = mb;
    }

    [ThreadStatic] private static GameHost? _current;
    private int _frameThreadId;

    /// <summary>
    /// The host whose frame is running on this thread; objects made with <c>new SceneObject(...)</c> join it.
    /// Kept per thread, so hosts run side by side (parallel tests) never see each other.
    /// </summary>
    public static GameHost? Current
    {
        get => _current;
        private set => _current = value;
    }

    public HostOptions Options { get; }

    public string? DataFolder => Options.DataFolder;

    public EngineLog Log { get; }

    public GameTime Time { get; }

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public Scheduler Scheduler { get; }

    public PreferenceStore Prefs { get; }

    public DeviceFacts Device { get; }

    /// <summary>The game's own values for the life of this host (single instances, values kept across loads).</summary>
    public HostState State { get; } = new();

    /// <summary>Animation controllers by name, registered when the game is installed.</summary>
    public AnimationControllers Animations { get; }

    /// <summary>True on the thread that runs this host's frames; other threads must not walk the scenes.</summary>
    public bool IsFrameThread => Environment.CurrentManagedThreadId == _frameThreadId;

    internal Lifecycle Lifecycle { get; }

    /// <summary>Counts transform changes, so physics queries resynchronise collider shapes only when something moved.</summary>
    internal long TransformChanges;

    public IInputSource? InputSource { get; set; }

    public bool RethrowScriptErrors { get; set; }

    public bool QuitRequested { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>The engine system of type <typeparamref name="T"/>, made on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        foreach (var s in _systems)
            if (s is T found) return found;
        var system = new T { Host = this };
        int i = 0;
        while (i < _systems.Count && _systems[i].Order <= system.Order) i++;
        _systems.Insert(i, system);
        return system;
    }

    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems)
            if (s is T found) return found;
        return null;
    }

    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/>: queued scene loads; input; time;
    /// pending starts; physics steps (scripts, then systems); frame calls; timed sequences;
    /// systems' frame work; after-frame calls; systems' late work; destructions.
    /// </summary>
    public void RunFrame(float realSeconds)
    {
        Current = this;
        _frameThreadId = Environment.CurrentManagedThreadId;
        Scenes.ProcessLoads();

        Input.BeginFrame();
        InputSource?.Feed(Input);

        int steps = Time.BeginFrame(realSeconds);
        for (int i = 0; i < _systems.Count; i++) _systems[i].BeforeFrame();

        Lifecycle.RunPendingStarts();
        for (int s = 0; s < steps; s++)
        {
            Time.InPhysicsStep = true;
            Lifecycle.RunPhysicsStep();
            for (int i = 0; i < _systems.Count; i++) _systems[i].PhysicsStep();
            Time.InPhysicsStep = false;
        }

        Lifecycle.RunPendingStarts();
        Lifecycle.RunFrame();
        Scheduler.Update();
        for (int i = 0; i < _systems.Count; i++) _systems[i].Frame();
        Lifecycle.RunLateFrame();
        for (int i = 0; i < _systems.Count; i++) _systems[i].LateFrame();
        Lifecycle.ApplyDestroys();
    }

    /// <summary>Makes this host <see cref="Current"/> on a thread of its own (the services' worker), so that code answering there finds it.</summary>
    internal void AdoptThread() => Current = this;

    /// <summary>Asks the loop to end after this frame; progress is saved first.</summary>
    public void RequestQuit()
    {
        QuitRequested = true;
        Prefs.SaveIfDirty();
    }

    /// <summary>The window gained or lost focus; losing it saves progress.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        if (!hasFocus) Prefs.SaveIfDirty();
        BroadcastFocus(hasFocus);
    }

    // Kept out of SetFocus, which the window calls every frame: a lambda there would allocate its
    // closure on every call, change or not.
    private void BroadcastFocus(bool hasFocus) =>
        Lifecycle.Broadcast(c => c.OnApplicationFocus(hasFocus), nameof(Component.OnApplicationFocus));

    /// <summary>The application was paused (minimised) or resumed; pausing saves progress.</summary>
    public void SetPaused(bool paused)
    {
        if (paused) Prefs.SaveIfDirty();
        Lifecycle.Broadcast(c => c.OnApplicationPause(paused), nameof(Component.OnApplicationPause));
    }

    internal void NotifySceneUnloaded(Scene scene)
    {
        foreach (var s in _systems) s.SceneUnloaded(scene);
    }

    internal void NotifyBuildStep(Scene scene, bool starting)
    {
        foreach (var s in _systems)
            if (starting) s.BuildStepStarting(scene);
            else s.BuildStepEnded(scene);
    }

    internal void NotifySwap(Scene scene, bool swapped)
    {
        foreach (var s in _systems)
            if (swapped) s.SwappingIn(scene);
            else s.BuildDropped(scene);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var s in _systems) s.Shutdown();
        Prefs.SaveIfDirty();
        Scheduler.Clear();
        Scenes.Clear();
        Lifecycle.Clear();
        Log.Dispose();
        State.Clear();
        if (Current == this) Current = null;
        GC.SuppressFinalize(this);
    }
}
