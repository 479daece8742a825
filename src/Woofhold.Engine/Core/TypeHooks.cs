/*
 * Works out by reflection which Component callbacks a type overrides and packs the answer into one
 * byte, cached by type. For asks Overrides about each callback and sets the matching bit.
 */
using System.Reflection;

namespace Woofhold.Engine;

/// <summary>Which per-frame calls and physics notifications a component type overrides, so the loop skips the empty ones.</summary>
internal static class TypeHooks
{
    /// <summary>
    /// Each constant is a separate bit so they can be combined: overriding OnFrame and
    /// OnTriggerExit gives 1 + 8 = 9.
    /// </summary>
    internal const byte Frame = 1;
    internal const byte LateFrame = 2;
    internal const byte PhysicsStep = 4;
    internal const byte Trigger = 8;
    internal const byte Collision = 16;

    private static readonly SharedCache<Type, byte> Cache = new();

    internal static byte For(Type type) => Cache.Get(type, static t =>
    {
        byte hooks = 0;
        if (Overrides(t, nameof(Component.OnFrame))) hooks |= Frame;
        if (Overrides(t, nameof(Component.OnLateFrame))) hooks |= LateFrame;
        if (Overrides(t, nameof(Component.OnPhysicsStep))) hooks |= PhysicsStep;
        // One override out of the three is enough to set the shared bit.
        if (Overrides(t, nameof(Component.OnTriggerEnter), typeof(Collider))
            || Overrides(t, nameof(Component.OnTriggerStay), typeof(Collider))
            || Overrides(t, nameof(Component.OnTriggerExit), typeof(Collider))) hooks |= Trigger;
        if (Overrides(t, nameof(Component.OnCollisionEnter), typeof(Collision))
            || Overrides(t, nameof(Component.OnCollisionStay), typeof(Collision))
            || Overrides(t, nameof(Component.OnCollisionExit), typeof(Collision))) hooks |= Collision;
        return hooks;
    });

    private static bool Overrides(Type t, string name, params Type[] parameters)
    {
        // The lookup finds the most derived version, so an override inherited from an intermediate
        // base class counts too. Component as declaring type means nothing replaced the default.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
