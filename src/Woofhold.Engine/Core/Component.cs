namespace Woofhold.Engine;

/// <summary>
/// Something attached to a scene object. The engine calls its lifecycle in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when its object is first active in the hierarchy
/// (content built while a scene loads is created when the load finishes).</item>
/// <item><see cref="OnEnabled"/> each time it becomes live: object active in the hierarchy and <see cref="Enabled"/>.</item>
/// <item><see cref="OnStart"/> once, before its first frame call (or physics step), after every component
/// created in the same batch had its <see cref="OnCreated"/>.</item>
/// <item>Each frame: <see cref="OnPhysicsStep"/> for every physics step the frame owes, then physics
/// notifications (<see cref="OnTriggerEnter"/>/<see cref="OnTriggerStay"/>/<see cref="OnTriggerExit"/>,
/// <see cref="OnCollisionEnter"/>/<see cref="OnCollisionStay"/>/<see cref="OnCollisionExit"/>),
/// then <see cref="OnFrame"/>, then timed sequences resume, then <see cref="OnLateFrame"/>.</item>
/// <item><see cref="OnDisabled"/> each time it stops being live.</item>
/// <item><see cref="OnDestroyed"/> once, when it or its object is destroyed (at the end of the frame).</item>
/// </list>
/// <see cref="OnApplicationFocus"/> and <see cref="OnApplicationPause"/> reach every live component.
/// Enabled/Disabled fire only when the live state really changes. Deactivating the object stops every
/// timed sequence it runs.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Created;
    internal bool Started;
    internal bool Live;
    internal bool Destroyed;
    internal byte ListMembership;
    internal bool PendingStart;

    private SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => Owner.Transform;

    public GameHost Host => Owner.Host;

    public GameTime Time => Owner.Host.Time;

    public InputState Input => Owner.Host.Input;

    public PreferenceStore Prefs => Owner.Host.Prefs;

    public EngineLog Log => Owner.Host.Log;

    public SceneManager Scenes => Owner.Host.Scenes;

    public DeviceFacts Device => Owner.Host.Device;

    public string Name => Owner.Name;

    public bool IsAlive => !Destroyed && _owner is not null;

    /// <summary>The component's own switch; it runs only while this and its object are on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner is not null) Owner.Host.Lifecycle.Refresh(this);
        }
    }

    /// <summary>True while the component receives frame calls: enabled, created and its object active.</summary>
    public bool IsLive => Live;

    internal void Attach(SceneObject owner) => _owner = owner;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    public bool CompareTag(string tag) => Owner.Tag == tag;

    /// <summary>Starts a timed sequence on this component; its first step runs at once.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => Owner.Host.Scheduler.Start(this, routine, stopsOnDeactivate: true);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every timed sequence this component started.</summary>
    public void StopAllSequences() => Owner.Host.Scheduler.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => Owner.Host.Scheduler.Invoke(this, methodName, delay, repeatRate: -1f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/>, then every <paramref name="repeatRate"/> scaled seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Owner.Host.Scheduler.Invoke(this, methodName, delay, repeatRate);

    public void CancelInvoke() => Owner.Host.Scheduler.CancelInvoke(this, null);

    public void CancelInvoke(string methodName) => Owner.Host.Scheduler.CancelInvoke(this, methodName);

    public bool IsInvoking(string methodName) => Owner.Host.Scheduler.IsInvoking(this, methodName);

    public override string ToString() => _owner is null ? GetType().Name : $"{Owner.Name} ({GetType().Name})";
}

/// <summary>The base of the game's own scripts: a component with the full lifecycle.</summary>
public abstract class Script : Component
{
}

/// <summary>Marks a component field that a template copy leaves at its default (runtime state, caches).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
