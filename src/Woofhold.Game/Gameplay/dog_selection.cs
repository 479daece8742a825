using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>A level's own dog choice: a button per dog stores the choice and lets the level go on.</summary>
public sealed class dog_selection : Script
{
    public SceneObject? next_trigger;

    public void dog_sel(int i)
    {
        Prefs.SetInt(PrefKeys.SelectedDog, i);
        next_trigger?.SetActive(true);
        Owner.SetActive(false);
    }
}
