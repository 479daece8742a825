using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>
/// The dress-up board's hold on the dog it dresses: each time the board opens, <see cref="catModel"/>
/// is the chosen dog's model of the yard; when it closes, the model goes back to its stored choices
/// (so an item only tried on does not stay on).
/// </summary>
public sealed class Confirm_Selection : Script
{
    /// <summary>The board of the loaded menu, or null.</summary>
    public static Confirm_Selection? instance => SingleInstance<Confirm_Selection>.Get();

    /// <summary>The dog model the board dresses, carrying a <see cref="CatSkinManager"/>.</summary>
    public SceneObject? catModel;

    /// <summary>The yard's model of each dog, in the order of the saved dog choice.</summary>
    public List<SceneObject> catModels = new();

    protected override void OnCreated() => SingleInstance<Confirm_Selection>.Claim(this);

    protected override void OnEnabled()
    {
        if (catModels.Count == 0) return;
        int chosen = Prefs.GetInt(PrefKeys.SelectedDog, 0);
        catModel = catModels[chosen >= 0 && chosen < catModels.Count ? chosen : 0];
    }

    protected override void OnDisabled() => Reset_Button();

    public void Reset_Button() => catModel?.GetComponent<CatSkinManager>()?.Reset_Button();
}
