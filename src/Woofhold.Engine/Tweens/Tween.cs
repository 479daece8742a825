namespace Woofhold.Engine;

/// <summary>
/// A value changing over time: after <see cref="Delay"/> seconds it captures its start value, calls its
/// start callback and plays for <see cref="Duration"/> seconds along its easing curve, <see cref="Loops"/>
/// times (-1: forever, never completing), then sets its end value and calls its completion callback.
/// Tweens play on scaled game time unless set to real time, which ignores the time scale (they play
/// at time scale 0). A tween whose target object is destroyed ends silently. The fluent setters
/// return the tween, so one line sets it up:
/// <c>transform.MoveTo(p, 1f).SetEase(Ease.OutBack).SetDelay(0.5f).OnComplete(Done);</c>
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onComplete;
    private double _elapsed;
    private float _delayLeft;
    private bool _started;

    /// <summary>What the tween animates (a transform, an element, an opacity group); killing by target finds it.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of one round.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds before it starts.</summary>
    public float Delay { get; private set; }

    /// <summary>Its easing curve (<see cref="Easing.Default"/> unless set).</summary>
    public Ease Ease { get; private set; } = Easing.Default;

    /// <summary>Rounds to play; -1 plays forever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each new round starts.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>Advances by real time, ignoring the time scale.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>Still playing or waiting for its delay.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Ran to its end (not killed early).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Held where it is until <see cref="Play"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Its delay is over and it has captured its start value.</summary>
    public bool HasStarted => _started;

    /// <summary>Seconds played since the delay ended.</summary>
    public double Elapsed => _elapsed;

    internal TweenSystem? System { get; set; }
    internal int CreatedFrame;
    internal TweenSequence? Parent;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    /// <summary>Chooses the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting (real seconds for a real-time tween).</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        if (!_started) _delayLeft = Delay;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: forever).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        LoopType = type;
        return this;
    }

    /// <summary>Ignore the time scale (menus and dialogs shown while the game is paused).</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        IsRealTime = realTime;
        return this;
    }

    /// <summary>Called once, when the delay is over and the tween begins.</summary>
    public Tween OnStart(Action? callback)
    {
        _onStart = callback;
        return this;
    }

    /// <summary>Called once at the end; never for a tween that repeats forever or is killed without completing.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Holds the tween where it is.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Lets a paused tween go on.</summary>
    public void Play() => IsPaused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!_started) Begin();
            Seek(Math.Max(Loops - 1, 0), Duration, end: true);
            IsActive = false;
            IsComplete = true;
            Invoke(_onComplete);
        }
        IsActive = false;
        Killed();
    }

    /// <summary>Called when the tween is killed (sequences kill their tweens).</summary>
    internal virtual void Killed()
    {
    }

    /// <summary>Captures the start value; called when the delay ends.</summary>
    protected abstract void Capture();

    /// <summary>Sets the animated value for eased progress <paramref name="eased"/> (0 start, 1 end, beyond for overshooting curves).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Total seconds from the end of the delay to the end of the last round; infinite when looping forever.</summary>
    public double PlayLength => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>True while the target still exists (a destroyed target ends the tween).</summary>
    internal bool TargetAlive => Target switch
    {
        Component c => c.IsAlive,
        Transform t => !t.Owner.IsDestroyed,
        SceneObject o => !o.IsDestroyed,
        _ => true,
    };

    /// <summary>Plays on by <paramref name="dt"/> seconds; false once the tween is over.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        if (!TargetAlive)
        {
            IsActive = false;
            return false;
        }
        if (IsPaused) return true;
        if (!_started)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return true;
            dt = -_delayLeft;
            Begin();
            if (!IsActive) return false;
        }
        _elapsed += dt;
        if (Loops >= 0 && _elapsed >= PlayLength)
        {
            Seek(Math.Max(Loops - 1, 0), Duration, end: true);
            IsComplete = true;
            IsActive = false;
            Invoke(_onComplete);
            return false;
        }
        if (Duration <= 0f)
        {
            Seek(0, 0, end: false);
            return true;
        }
        long round = (long)(_elapsed / Duration);
        Seek(round, _elapsed - round * (double)Duration, end: false);
        return true;
    }

    /// <summary>Shows the tween <paramref name="time"/> seconds into round <paramref name="round"/> (at the very end when <paramref name="end"/>).</summary>
    internal virtual void Seek(long round, double time, bool end)
    {
        if (end)
        {
            ApplyAt(FinalProgress());
            return;
        }
        float progress = Duration > 0f ? (float)(time / Duration) : 1f;
        bool backwards = LoopType == LoopType.Yoyo && round % 2 == 1;
        ApplyAt(backwards ? 1f - progress : progress);
    }

    /// <summary>Back to the moment its delay ended, keeping the captured start (sequences replaying a round).</summary>
    internal virtual void Rewind()
    {
        IsActive = true;
        IsComplete = false;
        _elapsed = 0;
        if (_started) ApplyAt(0f);
    }

    internal void SetLength(float duration) => Duration = duration;

    private void Begin()
    {
        _started = true;
        Capture();
        Invoke(_onStart);
    }

    private float FinalProgress() => LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f;

    private void ApplyAt(float progress) => Apply(Easing.Evaluate(Ease, progress));

    private void Invoke(Action? callback)
    {
        if (callback is null) return;
        if (System is null) callback();
        else System.RunCallback(this, callback);
    }
}
