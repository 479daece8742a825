/*
 * Duplicates a scene object tree in two passes that share one map from originals to copies. Copy
 * suspends the host's lifecycle, CopyTree builds the new objects and components and records them
 * in the map, and only then does CopyFields fill the component fields through Remap. The order
 * matters because a field may point at something further on in the tree, so the map must be
 * complete before fields are translated. FieldsOf chooses the fields by reflection, cached by
 * type.
 */
using System.Collections;
using System.Reflection;

namespace Woofhold.Engine;

/// <summary>
/// Copies an object tree with its components' field values. A field that points at an object,
/// transform or component inside the copied tree points at its copy; lists and arrays are copied
/// (so a copy never adds to its template's list) with each element remapped; bound events are copied
/// with handlers on a copied script calling that script's copy; every other value is shared with the template.
/// </summary>
internal static class TemplateCopier
{
    private static readonly SharedCache<Type, FieldInfo[]> FieldCache = new();

    internal static SceneObject Copy(SceneObject template, Transform? parent)
    {
        var host = template.Host;
        // Keys compare by reference, so two components that their own Equals calls equal still get
        // separate entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        host.Lifecycle.Suspend();
        SceneObject? copy = null;
        try
        {
            copy = CopyTree(template, parent, map, isRoot: true);
            foreach (var (from, to) in map.ToArray())
                if (from is Component source) CopyFields(source, (Component)to, map);
        }
        finally
        {
            // Runs even when a step throws, so the suspension is lifted in either case. The list
            // is empty when CopyTree failed, because copy is assigned only once it returns.
            host.Lifecycle.Resume(copy is null ? Array.Empty<SceneObject>() : new[] { copy });
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map, bool isRoot)
    {
        var obj = new SceneObject(source.Host, source.Name, parent)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (!source.ActiveSelf) obj.SetActive(false);
        var st = source.Transform;
        if (isRoot && parent is null && st.Parent is null)
        {
            obj.Transform.LocalPosition = st.LocalPosition;
            obj.Transform.LocalRotation = st.LocalRotation;
        }
        else if (isRoot && parent is null)
        {
            // A nested template copied to the top level takes its world pose, since its local one
            // is relative to a parent the copy lacks: local (1,0,0) under an unrotated, unscaled
            // parent at (5,0,0) gives (6,0,0).
            obj.Transform.Position = st.Position;
            obj.Transform.Rotation = st.Rotation;
        }
        else
        {
            obj.Transform.LocalPosition = st.LocalPosition;
            obj.Transform.LocalRotation = st.LocalRotation;
        }
        obj.Transform.LocalScale = st.LocalScale;
        map[source] = obj;
        map[source.Transform] = obj.Transform;

        foreach (var c in source.Components)
        {
            // A destroyed component gets no map entry, so a field that points at it keeps the
            // original reference.
            if (c.Destroyed) continue;
            // The constructor and field initialisers run here; CopyFields later overwrites what
            // they set, except in fields that FieldsOf leaves out.
            var clone = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} cannot be copied: it has no parameterless constructor."));
            // FieldsOf stops below Component, so this state has to be carried over by hand.
            clone.Enabled = c.Enabled;
            obj.AttachWithoutLifecycle(clone);
            map[c] = clone;
        }
        foreach (var child in st.Children) CopyTree(child.Owner, obj.Transform, map, isRoot: false);
        return obj;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, Remap(field.GetValue(source), map));
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                // A reference that leads out of the tree has no entry and stays as it is.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array when array.Rank == 1:
                var newArray = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) newArray.SetValue(Remap(array.GetValue(i), map), i);
                return newArray;
            case ICopyableEvent boundEvent:
                return boundEvent.CopyWith(handler => Rebind(handler, map));
            // Only an exact List<T> is rebuilt; a class derived from it falls to the default case
            // and is shared. Lists are not entered in the map, so two fields holding one list end
            // up with two separate copies.
            case IList list when value.GetType().IsGenericType
                                 && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) newList.Add(Remap(item, map));
                return newList;
            default:
                return value;
        }
    }

    // A method of a script, object or transform inside the copied tree is bound again on its copy;
    // a lambda keeps its own captured target.
    private static Delegate Rebind(Delegate handler, Dictionary<object, object> map) =>
        handler.Target is not null && map.TryGetValue(handler.Target, out var copy) && handler.HasSingleTarget
            ? Delegate.CreateDelegate(handler.GetType(), copy, handler.Method)
            : handler;

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.Get(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields through a derived type, so each
        // level is read on its own with DeclaredOnly.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly value fields keep what the constructor gave the copy. Readonly
                // reference fields still pass, so a readonly list is replaced by a remapped one.
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                if (f.IsDefined(typeof(NotCopiedAttribute))) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
