using Woofhold.Engine;

namespace Woofhold.Game.Shared;

/// <summary>
/// The one instance of script <typeparamref name="T"/> in the running host: the store behind every
/// <c>instance</c>, <c>Instance</c>, <c>gsh</c>, <c>msh</c> and <c>singelton</c> of the game. The slot lives
/// in the host's state, so each host (each test) has its own, and a destroyed script never counts.
/// Without a running host there is no instance.
/// </summary>
public static class SingleInstance<T> where T : Script
{
    // A class per script type, so that the host's state keeps one slot for each.
    private sealed class Slot
    {
        public T? Value;
    }

    private static Slot? SlotOf(GameHost? host) => host?.State.Get<Slot>();

    /// <summary>The live instance, or null.</summary>
    public static T? Get() => SlotOf(GameHost.Current)?.Value is { IsAlive: true } live ? live : null;

    /// <summary>Makes <paramref name="value"/> the instance (null empties the slot).</summary>
    public static void Set(T? value)
    {
        var slot = SlotOf(value?.Host ?? GameHost.Current);
        if (slot is not null) slot.Value = value;
    }

    /// <summary>Makes <paramref name="candidate"/> the instance unless a live one is there already; true when it is the instance.</summary>
    public static bool Claim(T candidate)
    {
        var slot = SlotOf(candidate.Host)!;
        if (slot.Value is { IsAlive: true } live && live != candidate) return false;
        slot.Value = candidate;
        return true;
    }

    /// <summary>Empties the slot if <paramref name="leaving"/> holds it.</summary>
    public static void Release(T leaving)
    {
        var slot = SlotOf(leaving.Host);
        if (slot is not null && slot.Value == leaving) slot.Value = null;
    }

    /// <summary>
    /// The instance, found among the loaded objects the first time it is asked for (on the frame thread
    /// only: other threads get what was found before). A found services script can be kept across loads.
    /// </summary>
    public static T? Find(bool keepAcrossLoads)
    {
        var host = GameHost.Current;
        var slot = SlotOf(host);
        if (host is null || slot is null) return null;
        if (slot.Value is { IsAlive: true } live) return live;
        slot.Value = null;
        if (!host.IsFrameThread) return null;
        var found = host.Scenes.FindFirst<T>();
        if (found is null) return null;
        slot.Value = found;
        if (keepAcrossLoads) found.Owner.KeepAcrossLoads();
        return found;
    }
}
