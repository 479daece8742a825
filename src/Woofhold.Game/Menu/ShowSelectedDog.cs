using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>Shows the chosen dog ("SelectedDog") of a row of dog models each time the row is shown.</summary>
public sealed class ShowSelectedDog : Script
{
    public List<SceneObject> dogs = new();

    protected override void OnEnabled()
    {
        if (dogs.Count == 0) return;
        int chosen = Prefs.GetInt(PrefKeys.SelectedDog, 0);
        if (chosen < 0 || chosen >= dogs.Count)
        {
            Log.Warning($"Menu: the saved dog {chosen} does not exist; showing dog 0.");
            chosen = 0;
        }
        for (int i = 0; i < dogs.Count; i++) dogs[i].SetActive(i == chosen);
    }
}
