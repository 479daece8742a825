namespace Woofhold.Engine;

/// <summary>
/// Tweens played on one timeline: <see cref="Append"/> starts a tween when everything before has ended,
/// <see cref="Join"/> starts it together with the last appended one, <see cref="Insert"/> at a given time.
/// The sequence owns its tweens: they advance only through it (on its clock, scaled or real), and
/// killing it kills them. Its own easing is not used; each tween keeps its own.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _items = new();
    private double _lastStart;
    private double _played;
    private long _round;

    public TweenSequence(object? target = null)
        : base(target, 0f)
    {
    }

    /// <summary>Adds <paramref name="tween"/> after everything already in the sequence.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween, asLast: true);

    /// <summary>Adds <paramref name="tween"/> to start together with the last appended one.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween, asLast: false);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public TweenSequence Insert(double time, Tween tween) => Insert(time, tween, asLast: false);

    private TweenSequence Insert(double time, Tween tween, bool asLast)
    {
        if (tween == this || tween.Parent is not null) throw new InvalidOperationException("A tween can belong to one sequence only.");
        System?.Adopt(tween);
        tween.Parent = this;
        tween.System = System;
        time = Math.Max(0, time);
        _items.Add((time, tween));
        if (asLast) _lastStart = time;
        double end = time + tween.Delay + tween.PlayLength;
        if (end > Duration) SetLength(double.IsFinite(end) ? (float)end : float.MaxValue);
        return this;
    }

    internal IEnumerable<Tween> Children => _items.Select(i => i.Tween);

    protected override void Capture()
    {
    }

    protected override void Apply(float eased)
    {
    }

    internal override void Seek(long round, double time, bool end)
    {
        if (round != _round)
        {
            // Finish the round that ended, then replay from the top.
            PlayTo(Duration);
            foreach (var (_, t) in _items) t.Rewind();
            _played = 0;
            _round = round;
        }
        PlayTo(end ? Duration : time);
    }

    internal override void Rewind()
    {
        base.Rewind();
        foreach (var (_, t) in _items) t.Rewind();
        _played = 0;
        _round = 0;
    }

    private void PlayTo(double time)
    {
        foreach (var (start, tween) in _items)
        {
            if (!tween.IsActive || time <= start) continue;
            double from = Math.Max(_played, start);
            tween.Advance((float)(time - from));
        }
        _played = time;
    }

    internal override void Killed()
    {
        foreach (var (_, t) in _items) t.Kill();
    }

    public override string ToString() => $"sequence of {_items.Count} ({Duration:0.##} s)";
}
