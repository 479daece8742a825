namespace Woofhold.Engine;

/// <summary>
/// Drives every component's lifecycle for one host: creation, enabling, start, the frame-call lists
/// and destruction at the end of the frame. While suspended (a scene being built, a template being
/// copied) no callbacks run; <see cref="Resume"/> then settles the new objects in hierarchy order.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameHost _host;
    private readonly List<Component> _pendingStart = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly Stack<List<Component>> _componentCopies = new();
    private readonly Stack<List<Transform>> _childCopies = new();
    private int _suspended;

    internal readonly ComponentList FrameList = new(TypeHooks.Frame);
    internal readonly ComponentList LateFrameList = new(TypeHooks.LateFrame);
    internal readonly ComponentList PhysicsList = new(TypeHooks.PhysicsStep);

    internal Lifecycle(GameHost host) => _host = host;

    internal bool Suspended => _suspended > 0;

    internal void Suspend() => _suspended++;

    /// <summary>Ends one suspension and brings the given roots' components to their proper state.</summary>
    internal void Resume(IEnumerable<SceneObject> roots)
    {
        _suspended--;
        if (_suspended > 0) return;
        foreach (var root in roots.ToArray())
            if (root.ActiveInHierarchy) PropagateActivity(root, true);
    }

    /// <summary>Brings one component's created/enabled state in line with its object and flag.</summary>
    internal void Refresh(Component c)
    {
        if (c.Destroyed || _suspended > 0) return;
        var owner = c.Owner;
        bool objectActive = owner.ActiveInHierarchy;
        if (objectActive && !c.Created)
        {
            c.Created = true;
            Call(c, static x => x.OnCreated(), nameof(Component.OnCreated));
            if (c.Destroyed) return;
            objectActive = owner.ActiveInHierarchy;
        }

        bool live = objectActive && c.Enabled && c.Created;
        if (live == c.Live) return;
        c.Live = live;
        if (live)
        {
            byte hooks = TypeHooks.For(c.GetType());
            if ((hooks & TypeHooks.Frame) != 0) FrameList.Add(c);
            if ((hooks & TypeHooks.LateFrame) != 0) LateFrameList.Add(c);
            if ((hooks & TypeHooks.PhysicsStep) != 0) PhysicsList.Add(c);
            if (!c.Started && !c.PendingStart)
            {
                c.PendingStart = true;
                _pendingStart.Add(c);
            }
            Call(c, static x => x.OnEnabled(), nameof(Component.OnEnabled));
        }
        else
        {
            FrameList.MarkStale();
            LateFrameList.MarkStale();
            PhysicsList.MarkStale();
            Call(c, static x => x.OnDisabled(), nameof(Component.OnDisabled));
        }
    }

    /// <summary>Walks the subtree whose active-in-hierarchy state just became <paramref name="active"/>.</summary>
    internal void PropagateActivity(SceneObject obj, bool active)
    {
        if (!active) _host.Scheduler.StopForObject(obj);
        // Callbacks may change the components and children being walked, so each level walks a copy;
        // the copies are kept for reuse, so switching objects on and off makes no garbage.
        if (obj.Components.Count > 0)
        {
            var snapshot = Rent(_componentCopies);
            foreach (var c in obj.Components) snapshot.Add(c);
            foreach (var c in snapshot) Refresh(c);
            Return(_componentCopies, snapshot);
        }
        var children = obj.Transform.Children;
        if (children.Count == 0) return;
        var childCopy = Rent(_childCopies);
        foreach (var child in children) childCopy.Add(child);
        foreach (var child in childCopy)
            if (child.Owner.ActiveSelf && child.Parent == obj.Transform)
                PropagateActivity(child.Owner, active && obj.ActiveInHierarchy);
        Return(_childCopies, childCopy);
    }

    private static List<T> Rent<T>(Stack<List<T>> pool) => pool.Count > 0 ? pool.Pop() : new List<T>();

    private static void Return<T>(Stack<List<T>> pool, List<T> list)
    {
        list.Clear();
        pool.Push(list);
    }

    /// <summary>Runs pending <see cref="Component.OnStart"/> calls, in the order components became live.</summary>
    internal void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // A start may enable further components; they join this same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.PendingStart = false;
            if (c.Destroyed || c.Started) continue;
            if (!c.Live)
            {
                continue;
            }
            c.Started = true;
            Call(c, static x => x.OnStart(), nameof(Component.OnStart));
        }
        _pendingStart.RemoveAll(c => !c.PendingStart);
    }

    internal void RunFrame()
    {
        var list = FrameList.Prepare();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Live && c.Started) Call(c, static x => x.OnFrame(), nameof(Component.OnFrame));
        }
    }

    internal void RunLateFrame()
    {
        var list = LateFrameList.Prepare();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Live && c.Started) Call(c, static x => x.OnLateFrame(), nameof(Component.OnLateFrame));
        }
    }

    internal void RunPhysicsStep()
    {
        var list = PhysicsList.Prepare();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Live && c.Started) Call(c, static x => x.OnPhysicsStep(), nameof(Component.OnPhysicsStep));
        }
    }

    internal void QueueDestroy(SceneObject obj) => _destroyObjects.Add(obj);

    internal void QueueDestroy(Component c) => _destroyComponents.Add(c);

    /// <summary>Applies the destructions asked for during the frame.</summary>
    internal void ApplyDestroys()
    {
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                var comps = _destroyComponents.ToArray();
                _destroyComponents.Clear();
                foreach (var c in comps) DestroyComponent(c);
            }
            if (_destroyObjects.Count > 0)
            {
                var objs = _destroyObjects.ToArray();
                _destroyObjects.Clear();
                foreach (var o in objs) DestroyNow(o);
            }
        }
    }

    /// <summary>Destroys an object and its subtree at once (scene unloads, end-of-frame destruction).</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var child in obj.Transform.Children.ToArray()) DestroyNow(child.Owner);
        _host.Scheduler.StopForObject(obj, includeDelayedCalls: true);
        foreach (var c in obj.Components.ToArray()) FinishComponent(c);
        obj.MarkDestroyed();
        if (obj.Transform.Parent is null) obj.Scene?.RemoveRoot(obj);
        obj.Transform.DetachForDestroy();
    }

    private void DestroyComponent(Component c)
    {
        if (!c.IsAlive) return;
        _host.Scheduler.StopAll(c);
        _host.Scheduler.CancelInvoke(c, null);
        FinishComponent(c);
        c.Owner.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c.Live)
        {
            c.Live = false;
            FrameList.MarkStale();
            LateFrameList.MarkStale();
            PhysicsList.MarkStale();
            Call(c, static x => x.OnDisabled(), nameof(Component.OnDisabled));
        }
        bool wasCreated = c.Created;
        c.Destroyed = true;
        if (wasCreated) Call(c, static x => x.OnDestroyed(), nameof(Component.OnDestroyed));
    }

    internal void Broadcast(Action<Component> call, string what)
    {
        foreach (var scene in _host.Scenes.LoadedScenesIncludingPersistent())
            foreach (var root in scene.Roots.ToArray())
                foreach (var c in root.GetComponentsInChildren<Component>())
                    if (c.Live) Call(c, call, what);
    }

    /// <summary>True when some live component of <paramref name="obj"/> overrides a call of the given kind.</summary>
    internal static bool Listens(SceneObject obj, byte hook)
    {
        foreach (var c in obj.Components)
            if (c.Live && !c.Destroyed && (TypeHooks.For(c.GetType()) & hook) != 0) return true;
        return false;
    }

    /// <summary>Tells the live components of <paramref name="obj"/> that a trigger contact with <paramref name="other"/> began, goes on or ended.</summary>
    internal void SendTrigger(SceneObject obj, Collider other, ContactPhase phase)
    {
        var components = obj.Components;
        // Index loop: a handler may add components (appended) but removals wait for the end of the frame.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Live || c.Destroyed || (TypeHooks.For(c.GetType()) & TypeHooks.Trigger) == 0) continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter: c.OnTriggerEnter(other); break;
                    case ContactPhase.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) when (!_host.RethrowScriptErrors)
            {
                _host.Log.Error($"{c}: OnTrigger{phase} failed: {e}");
            }
        }
    }

    /// <summary>Tells the live components of <paramref name="obj"/> about a solid contact.</summary>
    internal void SendCollision(SceneObject obj, Collision collision, ContactPhase phase)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Live || c.Destroyed || (TypeHooks.For(c.GetType()) & TypeHooks.Collision) == 0) continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter: c.OnCollisionEnter(collision); break;
                    case ContactPhase.Stay: c.OnCollisionStay(collision); break;
                    default: c.OnCollisionExit(collision); break;
                }
            }
            catch (Exception e) when (!_host.RethrowScriptErrors)
            {
                _host.Log.Error($"{c}: OnCollision{phase} failed: {e}");
            }
        }
    }

    internal void Call(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (!_host.RethrowScriptErrors)
        {
            _host.Log.Error($"{c}: {what} failed: {e}");
        }
    }

    internal void Clear()
    {
        _pendingStart.Clear();
        _destroyObjects.Clear();
        _destroyComponents.Clear();
        FrameList.Clear();
        LateFrameList.Clear();
        PhysicsList.Clear();
    }
}
