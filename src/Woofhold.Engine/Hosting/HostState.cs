namespace Woofhold.Engine;

/// <summary>
/// What a game keeps for as long as one host runs, one value per type: the one instance of a script,
/// values that outlive scene loads, registries filled when the game is installed. A new host starts
/// empty, so hosts running side by side (parallel tests) share nothing. Safe to use from any thread.
/// </summary>
public sealed class HostState
{
    private readonly Dictionary<Type, object> _values = new();
    private readonly object _gate = new();

    /// <summary>The value of type <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new() => GetOrAdd(static () => new T());

    /// <summary>The value of type <typeparamref name="T"/>, made by <paramref name="make"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        lock (_gate)
        {
            if (_values.TryGetValue(typeof(T), out var value)) return (T)value;
            var made = make();
            _values[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>Forgets every value: the game starts again as if the program had just started.</summary>
    public void Clear()
    {
        lock (_gate) _values.Clear();
    }
}
