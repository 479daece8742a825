namespace Woofhold.Engine;

/// <summary>
/// Plays a <see cref="RuntimeController"/> on its object: parameter values (triggers, booleans, numbers),
/// one state machine per layer advancing each frame on game time, and cross-fades between states.
/// A <see cref="PoseRig"/> on the same object turns the current states into poses. Switched off, it
/// holds its states where they are. Parameters can be set with or without a controller; setting one the
/// controller does not declare logs a warning once. Every fired trigger is kept in
/// <see cref="TriggerHistory"/> (the latest few hundred), so tests and tools can see what was asked of it.
/// </summary>
public sealed class AnimationController : Component
{
    private const int HistoryLimit = 256;

    private RuntimeController? _controller;

    /// <summary>Play-rate multiplier for every layer.</summary>
    public float Speed = 1f;

    /// <summary>Advance on real time, so it keeps moving while the game is paused.</summary>
    public bool UnscaledTime;

    [NotCopied] private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    [NotCopied] private readonly HashSet<string> _pendingTriggers = new(StringComparer.Ordinal);
    // What has been warned about, as (kind, name, layer): the message is only made the first time.
    [NotCopied] private readonly HashSet<(Missing Kind, string Name, int Layer)> _warned = new();
    [NotCopied] private readonly List<string> _history = new();
    [NotCopied] private readonly List<LayerPlayback> _layers = new();
    [NotCopied] private RuntimeController? _built;

    /// <summary>The controller asset; replacing it starts every layer afresh with the new defaults.</summary>
    public RuntimeController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Build();
        }
    }

    /// <summary>Triggers fired with <see cref="SetTrigger"/>, oldest first.</summary>
    public IReadOnlyList<string> TriggerHistory => _history;

    /// <summary>Layers of the current controller (0 without one).</summary>
    public int LayerCount
    {
        get
        {
            EnsureBuilt();
            return _layers.Count;
        }
    }

    /// <summary>Fires a trigger: it stays pending until a transition uses it (or <see cref="ResetTrigger"/>).</summary>
    public void SetTrigger(string name)
    {
        EnsureBuilt();
        Check(name);
        _pendingTriggers.Add(name);
        // Full size from the first trigger on, so that a trigger fired every few seconds never grows the list later.
        if (_history.Capacity <= HistoryLimit) _history.Capacity = HistoryLimit + 1;
        _history.Add(name);
        if (_history.Count > HistoryLimit) _history.RemoveRange(0, _history.Count - HistoryLimit);
    }

    /// <summary>Takes back a fired trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => _pendingTriggers.Remove(name);

    /// <summary>True while a fired trigger waits to be used.</summary>
    public bool IsTriggerPending(string name) => _pendingTriggers.Contains(name);

    /// <summary>Sets a boolean parameter; transitions see it from this frame's update.</summary>
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    /// <summary>A boolean parameter's value (false when never set or declared).</summary>
    public bool GetBool(string name) => Get(name) != 0f;

    /// <summary>Sets a number parameter (non-finite values become 0).</summary>
    public void SetFloat(string name, float value) => Set(name, float.IsFinite(value) ? value : 0f);

    /// <summary>A number parameter's value.</summary>
    public float GetFloat(string name) => Get(name);

    /// <summary>Clears the trigger history.</summary>
    public void ClearHistory() => _history.Clear();

    /// <summary>True when the controller declares a parameter of that name.</summary>
    public bool HasParameter(string name) => _controller?.FindParameter(name) is not null;

    /// <summary>The index of the layer called <paramref name="name"/>, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        EnsureBuilt();
        for (int i = 0; i < _layers.Count; i++)
            if (_layers[i].Layer.Name == name) return i;
        return -1;
    }

    /// <summary>Sets how strongly a layer lies over the ones below; the base layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        EnsureBuilt();
        if (layer >= 0 && layer < _layers.Count) _layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>The state a layer is in (its base state when the controller has none: an empty name).</summary>
    public AnimationStateInfo GetCurrentState(int layer = 0)
    {
        EnsureBuilt();
        if (layer < 0 || layer >= _layers.Count || _layers[layer].Current is not { } s) return new AnimationStateInfo("", "", 0f, 1f, true);
        return new AnimationStateInfo(s.Name, s.Motion, _layers[layer].Time, s.Length, s.Loop);
    }

    /// <summary>The name of the state a layer is in ("" without a controller).</summary>
    public string CurrentStateName(int layer = 0) => GetCurrentState(layer).Name;

    /// <summary>Cross-fades to <paramref name="state"/> over <paramref name="normalizedDuration"/> of the current state's length; layer -1 finds the first layer that has it.</summary>
    public void CrossFade(string state, float normalizedDuration, int layer = -1)
    {
        EnsureBuilt();
        if (!Resolve(state, ref layer, out var target)) return;
        var playback = _layers[layer];
        float fade = MathF.Max(0f, normalizedDuration) * (playback.Current?.Length ?? 1f);
        playback.Enter(target, fade);
    }

    /// <summary>Jumps straight into <paramref name="state"/>.</summary>
    public void Play(string state, int layer = -1)
    {
        EnsureBuilt();
        if (Resolve(state, ref layer, out var target)) _layers[layer].Enter(target, 0f);
    }

    /// <summary>Advances the state machines by <paramref name="seconds"/> (the frame does this itself).</summary>
    public void Advance(float seconds)
    {
        EnsureBuilt();
        if (!(seconds >= 0f) || !float.IsFinite(seconds)) return;
        float dt = seconds * Speed;
        foreach (var layer in _layers)
        {
            layer.Advance(dt);
            // Transitions may cut into a fade, so a trigger acts in the frame it is fired.
            TakeTransition(layer);
        }
    }

    internal LayerPlayback? Playback(int layer) => layer >= 0 && layer < _layers.Count ? _layers[layer] : null;

    protected internal override void OnCreated() => EnsureBuilt();

    protected internal override void OnFrame() => Advance(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void TakeTransition(LayerPlayback layer)
    {
        if (layer.Current is null) return;
        foreach (var t in layer.Layer.AnyStateTransitions)
            if (t.Target != layer.Current.Name && TryTake(layer, t)) return;
        foreach (var t in layer.Current.Transitions)
            if (TryTake(layer, t)) return;
    }

    private bool TryTake(LayerPlayback layer, StateTransition t)
    {
        var current = layer.Current!;
        if (t.ExitTime is float exit && layer.Time < exit * current.Length) return false;
        foreach (var c in t.Conditions)
            if (!Holds(c)) return false;
        var target = layer.Layer.FindState(t.Target);
        if (target is null) return false;
        foreach (var c in t.Conditions)
            if (c.Mode is ConditionMode.If or ConditionMode.Triggered) _pendingTriggers.Remove(c.Parameter);
        layer.Enter(target, t.Duration * current.Length);
        return true;
    }

    private bool Holds(TransitionCondition c)
    {
        float v = Get(c.Parameter);
        return c.Mode switch
        {
            ConditionMode.If => v != 0f || _pendingTriggers.Contains(c.Parameter),
            ConditionMode.IfNot => v == 0f && !_pendingTriggers.Contains(c.Parameter),
            ConditionMode.Triggered => _pendingTriggers.Contains(c.Parameter),
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => v == c.Threshold,
            _ => v != c.Threshold,
        };
    }

    private bool Resolve(string state, ref int layer, out ControllerState target)
    {
        target = null!;
        if (layer >= _layers.Count)
        {
            WarnOnce(Missing.Layer, state, layer);
            return false;
        }
        for (int i = layer < 0 ? 0 : layer; i < (layer < 0 ? _layers.Count : layer + 1); i++)
        {
            var found = _layers[i].Layer.FindState(state);
            if (found is null) continue;
            layer = i;
            target = found;
            return true;
        }
        WarnOnce(Missing.State, state, 0);
        return false;
    }

    private void Set(string name, float value)
    {
        EnsureBuilt();
        Check(name);
        _values[name] = value;
    }

    private float Get(string name) => _values.TryGetValue(name, out var v) ? v : 0f;

    private void Check(string name)
    {
        if (_controller is not null && _controller.FindParameter(name) is null)
            WarnOnce(Missing.Parameter, name, 0);
    }

    private enum Missing : byte { Layer, State, Parameter }

    private void WarnOnce(Missing kind, string name, int layer)
    {
        if (!_warned.Add((kind, name, layer)) || !IsAlive) return;
        Log.Warning(kind switch
        {
            Missing.Layer => $"{this}: no layer {layer} to play \"{name}\" on.",
            Missing.State => $"{this}: no animation state \"{name}\" to play.",
            _ => $"{this}: the controller \"{_controller?.Name}\" has no parameter \"{name}\".",
        });
    }

    private void EnsureBuilt()
    {
        if (_built != _controller || (_controller is not null && _layers.Count != _controller.Layers.Count)) Build();
    }

    private void Build()
    {
        _built = _controller;
        _layers.Clear();
        _pendingTriggers.Clear();
        _values.Clear();
        _warned.Clear();
        if (_controller is null) return;
        foreach (var p in _controller.Parameters)
            if (p.Type != ControllerParameterType.Trigger) _values[p.Name] = p.DefaultValue;
        foreach (var layer in _controller.Layers) _layers.Add(new LayerPlayback(layer));
        if (_layers.Count > 0) _layers[0].Weight = 1f;
    }
}
