using System.Collections.Concurrent;

namespace Woofhold.Engine;

/// <summary>
/// Values made once per key and then shared by everyone who asks, in every host: meshes, textures and
/// sounds that depend only on their key and never change once made. Safe to use from any thread; each
/// value is made exactly once. Anything that changes belongs to a host instead (see <see cref="HostState"/>).
/// </summary>
public sealed class SharedCache<TKey, TValue> where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, Lazy<TValue>> _values = new();

    /// <summary>The value kept under <paramref name="key"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public TValue Get(TKey key, Func<TKey, TValue> make) =>
        _values.GetOrAdd(key, static (k, m) => new Lazy<TValue>(() => m(k)), make).Value;
}
