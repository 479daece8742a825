namespace Woofhold.Engine;

/// <summary>
/// One host's controllers loaded by name, like assets from a resources folder: the game registers a
/// maker for each name when it is installed, and the first load of a name builds (and keeps) the
/// controller. Loading a name nobody registered logs a warning and returns null, leaving the holder
/// without a controller. Reach it as <c>host.Animations</c>.
/// </summary>
public sealed class AnimationControllers
{
    private readonly Dictionary<string, Func<RuntimeController>> _makers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RuntimeController> _loaded = new(StringComparer.Ordinal);
    private readonly EngineLog _log;

    internal AnimationControllers(EngineLog log) => _log = log;

    /// <summary>Registers (or replaces) the maker of the controller called <paramref name="name"/>.</summary>
    public void Register(string name, Func<RuntimeController> make)
    {
        _makers[name] = make;
        _loaded.Remove(name);
    }

    public bool IsRegistered(string name) => _makers.ContainsKey(name);

    /// <summary>The controller called <paramref name="name"/>, or null (with a warning) when there is none.</summary>
    public RuntimeController? Load(string name)
    {
        if (_loaded.TryGetValue(name, out var c)) return c;
        if (!_makers.TryGetValue(name, out var make))
        {
            _log.Warning($"No animation controller named \"{name}\" to load.");
            return null;
        }
        return _loaded[name] = make();
    }
}
