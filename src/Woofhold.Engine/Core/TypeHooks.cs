using System.Collections.Concurrent;
using System.Reflection;

namespace Woofhold.Engine;

/// <summary>Which per-frame calls a component type overrides, so the loop skips the empty ones.</summary>
internal static class TypeHooks
{
    internal const byte Frame = 1;
    internal const byte LateFrame = 2;
    internal const byte PhysicsStep = 4;

    private static readonly ConcurrentDictionary<Type, byte> Cache = new();

    internal static byte For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        byte hooks = 0;
        if (Overrides(t, nameof(Component.OnFrame))) hooks |= Frame;
        if (Overrides(t, nameof(Component.OnLateFrame))) hooks |= LateFrame;
        if (Overrides(t, nameof(Component.OnPhysicsStep))) hooks |= PhysicsStep;
        return hooks;
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
