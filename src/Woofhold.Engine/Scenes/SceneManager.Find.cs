/*
 * Lookups visit the persistent scene first, then the loaded scenes in load order, and each scene's
 * roots in order, which decides which match counts as first. Name and tag lookups share one
 * recursive walk over active objects, while component lookups leave the descent below a root to
 * the root object itself.
 */
namespace Woofhold.Engine;

/// <summary>Looking objects and components up among the loaded scenes (a scene under construction is not among them).</summary>
public sealed partial class SceneManager
{
    /// <summary>First active object with this name.</summary>
    public SceneObject? FindObject(string name) => FindActive(o => o.Name == name);

    /// <summary>First active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag) => FindActive(o => o.Tag == tag);

    /// <summary>First component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenesIncludingPersistent())
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>
    /// Each call builds a new list, empty when nothing matches, so the caller may keep or change
    /// it.
    /// </summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenesIncludingPersistent())
            foreach (var root in scene.Roots)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    /// <summary>
    /// The match must not add or remove roots: Roots is the live list, and changing it mid-walk
    /// makes the enumeration throw.
    /// </summary>
    private SceneObject? FindActive(Func<SceneObject, bool> match)
    {
        foreach (var scene in LoadedScenesIncludingPersistent())
            foreach (var root in scene.Roots)
            {
                var found = FindActiveIn(root, match);
                if (found is not null) return found;
            }
        return null;
    }

    private static SceneObject? FindActiveIn(SceneObject obj, Func<SceneObject, bool> match)
    {
        // An inactive object hides its whole subtree. Since the walk starts at a root, ActiveSelf
        // alone is enough here: every ancestor has already passed this test.
        if (!obj.ActiveSelf) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.Transform.Children)
        {
            // Depth first: with children B and C, a match below B wins over C itself.
            var found = FindActiveIn(child.Owner, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static void Collect(SceneObject obj, Func<SceneObject, bool> match, List<SceneObject> list)
    {
        if (!obj.ActiveSelf) return;
        if (match(obj)) list.Add(obj);
        foreach (var child in obj.Transform.Children) Collect(child.Owner, match, list);
    }
}
