namespace Woofhold.Engine;

/// <summary>
/// Tweens any value through a getter and a setter: the start is read when the delay ends (unless
/// given with <see cref="From"/>), and each update sets the blend of start and end.
/// </summary>
public sealed class PropertyTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _to;
    private T _from;
    private bool _hasFrom;

    /// <param name="target">What the tween animates, for killing by target.</param>
    /// <param name="get">Reads the current value.</param>
    /// <param name="set">Writes a value.</param>
    /// <param name="to">The end value.</param>
    /// <param name="duration">Seconds of one round.</param>
    /// <param name="blend">Blends start and end: (from, to, eased progress) → value.</param>
    public PropertyTween(object? target, Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> blend)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _to = to;
        _blend = blend;
    }

    /// <summary>The end value.</summary>
    public T EndValue => _to;

    /// <summary>Starts from <paramref name="value"/> instead of the value found when the delay ends.</summary>
    public PropertyTween<T> From(T value)
    {
        _from = value;
        _hasFrom = true;
        return this;
    }

    protected override void Capture()
    {
        if (!_hasFrom) _from = _get();
        _hasFrom = true;
    }

    protected override void Apply(float eased) => _set(_blend(_from, _to, eased));
}
