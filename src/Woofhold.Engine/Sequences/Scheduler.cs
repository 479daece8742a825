using System.Reflection;

namespace Woofhold.Engine;

/// <summary>
/// Resumes timed sequences and delayed calls once per frame, after the frame calls.
/// A sequence's first step runs when it is started; later steps run on the first frame whose
/// wait is over. Sequences owned by a component stop when its object is deactivated or destroyed;
/// delayed calls by name survive deactivation and stop with the component.
/// </summary>
public sealed class Scheduler
{
    private static readonly SharedCache<(Type, string), MethodInfo?> MethodCache = new();
    private readonly GameHost _host;
    private readonly List<Sequence> _running = new();
    private readonly List<Sequence> _added = new();

    internal Scheduler(GameHost host) => _host = host;

    public int RunningCount => _running.Count + _added.Count;

    internal Sequence Start(Component? owner, IEnumerator<Wait> routine, bool stopsOnDeactivate)
    {
        var seq = new Sequence(owner, routine, stopsOnDeactivate) { StartedFrame = _host.Time.FrameCount };
        if (owner is not null && (!owner.IsAlive || (stopsOnDeactivate && !owner.Owner.ActiveInHierarchy)))
        {
            _host.Log.Warning($"{owner}: a timed sequence was started on an inactive object and did not run.");
            seq.IsRunning = false;
            return seq;
        }
        if (Advance(seq)) _added.Add(seq);
        return seq;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> scaled seconds, owned by no script.</summary>
    public Sequence After(double delay, Action action) => Start(null, DelayThen(delay, action), stopsOnDeactivate: false);

    /// <summary>Runs a sequence owned by no script (engine services, tweens of the host).</summary>
    public Sequence StartUnowned(IEnumerator<Wait> routine) => Start(null, routine, stopsOnDeactivate: false);

    private static IEnumerator<Wait> DelayThen(double delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    internal void Invoke(Component owner, string methodName, float delay, float repeatRate)
    {
        var method = MethodCache.Get((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null)
        {
            _host.Log.Warning($"{owner}: no method named {methodName} to call later.");
            return;
        }
        var seq = Start(owner, DelayedCall(owner, method, delay, repeatRate), stopsOnDeactivate: false);
        seq.InvokeName = methodName;
    }

    private IEnumerator<Wait> DelayedCall(Component owner, MethodInfo method, float delay, float repeatRate)
    {
        // One delegate for every repeat, bound straight to the method: a repeating call allocates nothing per call.
        var bound = method.ReturnType == typeof(void) ? method.CreateDelegate<Action>(owner) : null;
        Action<Component> call = bound is not null ? _ => bound() : c => method.Invoke(c, null);
        yield return Wait.Seconds(Math.Max(0f, delay));
        do
        {
            _host.Lifecycle.Call(owner, call, method.Name);
            if (repeatRate < 0f) yield break;
            yield return Wait.Seconds(Math.Max(repeatRate, 1e-4f));
        } while (true);
    }

    internal void CancelInvoke(Component owner, string? methodName)
    {
        for (int i = 0; i < Count; i++)
        {
            var s = At(i);
            if (s.Owner == owner && s.InvokeName is not null && (methodName is null || s.InvokeName == methodName)) s.Stop();
        }
    }

    internal bool IsInvoking(Component owner, string methodName)
    {
        for (int i = 0; i < Count; i++)
        {
            var s = At(i);
            if (s.IsRunning && s.Owner == owner && s.InvokeName == methodName) return true;
        }
        return false;
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < Count; i++)
        {
            var s = At(i);
            if (s.Owner == owner && s.InvokeName is null) s.Stop();
        }
    }

    internal void StopForObject(SceneObject obj, bool includeDelayedCalls = false)
    {
        if (_running.Count == 0 && _added.Count == 0) return;
        for (int i = 0; i < Count; i++)
        {
            var s = At(i);
            if (s.Owner is not null && s.Owner.Owner == obj && (s.StopsOnDeactivate || includeDelayedCalls)) s.Stop();
        }
    }

    // Running sequences first, then those started this frame; by index, so a walk makes no garbage
    // (deactivating an object asks for every object under it).
    private int Count => _running.Count + _added.Count;

    private Sequence At(int i) => i < _running.Count ? _running[i] : _added[i - _running.Count];

    /// <summary>Resumes every sequence whose wait is over.</summary>
    internal void Update()
    {
        if (_added.Count > 0)
        {
            _running.AddRange(_added);
            _added.Clear();
        }
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var seq = _running[i];
            if (!seq.IsRunning) continue;
            if (!IsDue(seq)) continue;
            if (!Advance(seq)) seq.IsRunning = false;
        }
        _running.RemoveAll(static s => !s.IsRunning);
    }

    private bool IsDue(Sequence seq)
    {
        // Nothing resumes in the frame its wait began, so a zero wait still yields one frame.
        if (_host.Time.FrameCount <= seq.StartedFrame) return false;
        var w = seq.Current;
        switch (w.Kind)
        {
            case Wait.WaitKind.NextFrame:
                return true;
            case Wait.WaitKind.Seconds:
                return _host.Time.Time >= seq.ResumeAt;
            case Wait.WaitKind.RealSeconds:
                return _host.Time.RealTime >= seq.ResumeAt;
            case Wait.WaitKind.Until:
                return w.Condition!();
            case Wait.WaitKind.While:
                return !w.Condition!();
            case Wait.WaitKind.Sequence:
                return !w.Inner!.IsRunning;
            default:
                return true;
        }
    }

    /// <summary>Runs the sequence to its next wait; false when it has ended.</summary>
    private bool Advance(Sequence seq)
    {
        bool more;
        seq.Executing = true;
        try
        {
            more = seq.Routine.MoveNext();
        }
        catch (Exception e) when (!_host.RethrowScriptErrors)
        {
            _host.Log.Error($"{seq.Owner?.ToString() ?? "sequence"}: timed sequence failed: {e}");
            more = false;
        }
        finally
        {
            seq.Executing = false;
        }
        if (!more || !seq.IsRunning)
        {
            if (!seq.IsRunning) seq.DisposeRoutine();
            seq.IsRunning = false;
            return false;
        }
        var w = seq.Routine.Current;
        seq.Current = w;
        seq.StartedFrame = _host.Time.FrameCount;
        seq.ResumeAt = w.Kind switch
        {
            Wait.WaitKind.Seconds => _host.Time.Time + w.Amount,
            Wait.WaitKind.RealSeconds => _host.Time.RealTime + w.Amount,
            _ => 0,
        };
        return true;
    }

    internal void Clear()
    {
        for (int i = 0; i < Count; i++) At(i).Stop();
        _running.Clear();
        _added.Clear();
    }
}
