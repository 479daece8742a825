using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>Dresses the dog in the coat of the dog the player chose in the menu ("SelectedDog") each time it appears.</summary>
public sealed class ChosenDogLook : Script
{
    /// <summary>The material every part of the dog shares.</summary>
    public Material? coat;

    /// <summary>One coat per selectable dog, in the menu's order.</summary>
    public List<Texture> coats = new();

    protected override void OnEnabled()
    {
        if (coat is null || coats.Count == 0) return;
        int chosen = Prefs.GetInt(PrefKeys.SelectedDog);
        if (chosen < 0 || chosen >= coats.Count)
        {
            Log.Warning($"No coat for dog {chosen}; dressing the dog as dog 0.");
            chosen = 0;
        }
        coat.MainTexture = coats[chosen];
    }
}
