namespace Woofhold.Engine;

/// <summary>
/// Plays the tweens of one host, once per frame after the scripts' frame calls and timed sequences.
/// A tween made during a frame starts counting from the next frame, so it plays its full length.
/// Scaled tweens advance by the frame's game time, real-time ones by its real time.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();

    /// <summary>Tweens playing or waiting for their delay (sequences count once).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.IsActive) n++;
            foreach (var t in _added) if (t.IsActive) n++;
            return n;
        }
    }

    /// <summary>Starts playing <paramref name="tween"/> (from the next frame).</summary>
    public T Add<T>(T tween) where T : Tween
    {
        if (tween.System == this) return tween;
        tween.System = this;
        tween.CreatedFrame = Host.Time.FrameCount;
        if (tween is TweenSequence sequence)
            foreach (var child in sequence.Children)
            {
                Adopt(child);
                child.System = this;
            }
        if (tween.Parent is null) _added.Add(tween);
        return tween;
    }

    /// <summary>A tween joined a sequence: from now on the sequence advances it.</summary>
    internal void Adopt(Tween tween)
    {
        _added.Remove(tween);
        _tweens.Remove(tween);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        foreach (var t in Snapshot())
        {
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Kills every tween.</summary>
    public void KillAll(bool complete = false)
    {
        foreach (var t in Snapshot()) t.Kill(complete);
    }

    /// <summary>True while some tween of <paramref name="target"/> is playing or waiting.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _tweens) if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in _added) if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    private Tween[] Snapshot()
    {
        var all = new Tween[_tweens.Count + _added.Count];
        _tweens.CopyTo(all);
        _added.CopyTo(all, _tweens.Count);
        return all;
    }

    protected internal override void Frame()
    {
        var time = Host.Time;
        if (_added.Count > 0)
        {
            for (int i = 0; i < _added.Count; i++)
            {
                var t = _added[i];
                if (t.CreatedFrame >= time.FrameCount) continue;
                _tweens.Add(t);
                _added.RemoveAt(i--);
            }
        }
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive) continue;
            t.Advance(t.IsRealTime ? time.UnscaledDeltaTime : time.FrameDelta);
        }
        _tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Runs a tween's callback the way script calls run: errors are logged (or rethrown in tests).</summary>
    internal void RunCallback(Tween tween, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e) when (!Host.RethrowScriptErrors)
        {
            Host.Log.Error($"Tween {tween.Target?.ToString() ?? tween.GetType().Name}: callback failed: {e}");
        }
    }

    protected internal override void Shutdown()
    {
        _tweens.Clear();
        _added.Clear();
    }
}
