using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Shows the player's chosen dog ("SelectedDog") among a row of per-dog models when it first runs, and
/// keeps it in <see cref="Mydog"/> for the scripts that move it.
/// </summary>
public sealed class ActvieDogEnable : Script
{
    /// <summary>One model per selectable dog, in the menu's order.</summary>
    public List<SceneObject> Mydogs = new();

    public SceneObject? Mydog;

    public int selectedDog;

    protected override void OnStart()
    {
        if (Mydogs.Count == 0) return;
        selectedDog = Prefs.GetInt("SelectedDog", 0);
        if (selectedDog < 0 || selectedDog >= Mydogs.Count)
        {
            Log.Warning($"No model for dog {selectedDog}; showing dog 0.");
            selectedDog = 0;
        }
        for (int i = 0; i < Mydogs.Count; i++) Mydogs[i].SetActive(i == selectedDog);
        Mydog = Mydogs[selectedDog];
    }
}
