using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>Shows the shirt of the saved skin choice ("SelectedSkin", default 0) among its panels when it appears.</summary>
public sealed class Shirt_handler : Script
{
    public List<SceneObject> Panels = new();

    protected override void OnEnabled()
    {
        if (Panels.Count == 0) return;
        int skin = Prefs.GetInt(PrefKeys.SelectedSkin, 0);
        if (skin < 0 || skin >= Panels.Count)
        {
            Log.Warning($"No shirt {skin}; showing shirt 0.");
            skin = 0;
        }
        Panels[skin].SetActive(true);
    }
}
