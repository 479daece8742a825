using Woofhold.Engine;

namespace Woofhold.Game.Shared;

/// <summary>
/// The one instance of a services script, found among the loaded objects when first asked for. A
/// stored instance is kept while it is alive in the running host; a new host (each test) finds its own.
/// </summary>
internal static class SingleInstance
{
    public static T? Resolve<T>(ref T? slot, bool keepAcrossLoads) where T : Script
    {
        var host = GameHost.Current;
        var stored = slot;
        if (stored is not null && stored.IsAlive && (host is null || stored.Host == host)) return stored;
        slot = null;
        var found = host?.Scenes.FindFirst<T>();
        if (found is null) return null;
        slot = found;
        if (keepAcrossLoads) found.Owner.KeepAcrossLoads();
        return found;
    }
}
