using System.Collections.Concurrent;

namespace Woofhold.Engine;

/// <summary>
/// Controllers loaded by name, like assets from a resources folder: content registers a maker for each
/// name once, and every load builds (and keeps) the controller. Loading a name nobody registered logs a
/// warning and returns null, leaving the holder without a controller.
/// </summary>
public static class AnimationControllers
{
    private static readonly ConcurrentDictionary<string, Func<RuntimeController>> Makers = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, RuntimeController> Loaded = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the maker of the controller called <paramref name="name"/>.</summary>
    public static void Register(string name, Func<RuntimeController> make)
    {
        Makers[name] = make;
        Loaded.TryRemove(name, out _);
    }

    public static bool IsRegistered(string name) => Makers.ContainsKey(name);

    /// <summary>The controller called <paramref name="name"/>, or null (with a warning) when there is none.</summary>
    public static RuntimeController? Load(string name)
    {
        if (Loaded.TryGetValue(name, out var c)) return c;
        if (!Makers.TryGetValue(name, out var make))
        {
            GameHost.Current?.Log.Warning($"No animation controller named \"{name}\" to load.");
            return null;
        }
        return Loaded.GetOrAdd(name, _ => make());
    }
}
