using Woofhold.Engine;

namespace Woofhold.Game.Shared;

/// <summary>The dress-up keys by category, and a safe read of the stored choice.</summary>
public static class AccessoryKeys
{
    public static string Selected(Category category) => PrefKeys.SelectedAccessory(category.ToString());

    public static string Unlock(Category category, int item) => PrefKeys.UnlockAccessory(category.ToString(), item);

    /// <summary>
    /// The stored choice of <paramref name="category"/> among <paramref name="items"/> items, or null when
    /// there is none; a choice outside the row (an old or damaged save) logs one line and gives item 0.
    /// </summary>
    public static int? StoredChoice(PreferenceStore prefs, EngineLog log, Category category, int items)
    {
        string key = Selected(category);
        if (!prefs.HasKey(key) || items <= 0) return null;
        int chosen = prefs.GetInt(key, 0);
        if (chosen >= 0 && chosen < items) return chosen;
        log.Warning($"Dress-up: the saved {category.ToString().ToLowerInvariant()} {chosen} does not exist; using item 0.");
        return 0;
    }
}
