using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>Dresses a dog in the coat of the dog the player chose in the menu ("SelectedDog") each time it appears.</summary>
public sealed class Dog_material_set : Script
{
    /// <summary>The material every part of the dog shares.</summary>
    public Material? Dog_mat;

    /// <summary>One coat per selectable dog, in the menu's order.</summary>
    public List<Texture> Dog_textures = new();

    public int Selected_Dog;

    protected override void OnEnabled()
    {
        if (Dog_mat is null || Dog_textures.Count == 0) return;
        Selected_Dog = Prefs.GetInt(PrefKeys.SelectedDog, 0);
        if (Selected_Dog < 0 || Selected_Dog >= Dog_textures.Count)
        {
            Log.Warning($"No coat for dog {Selected_Dog}; dressing the dog as dog 0.");
            Selected_Dog = 0;
        }
        ApplyCoat(Dog_mat, Dog_textures[Selected_Dog]);
    }

    /// <summary>Puts a texture on a material; the glow map follows only on a material that glows at all.</summary>
    public static void ApplyCoat(Material material, Texture coat)
    {
        material.MainTexture = coat;
        if (material.EmissionTexture is not null) material.EmissionTexture = coat;
    }
}
