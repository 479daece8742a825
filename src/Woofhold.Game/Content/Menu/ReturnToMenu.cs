/*
 * Fills in the status text once at start, then schedules the return to the menu; a button can call
 * Return sooner.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Content.Menu;

/// <summary>Sends the player back to the main menu when asked, or by itself after <see cref="seconds"/>.</summary>
public sealed class ReturnToMenu : Script
{
    public float seconds = 6f;

    public Text? status;

    protected override void OnStart()
    {
        if (status is not null)
        {
            int mode = Woofhold.Game.Gameplay.GameConstants.CurrentModeID;
            // Modes outside 1 to 4 have no stored level to read, so they show 0.
            int level = mode is >= 1 and <= 4 ? Prefs.GetInt(Woofhold.Game.Gameplay.PrefKeys.SelectedLevel(mode), 1) : 0;
            status.Value = status.Value.Replace("{mode}", mode.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Replace("{level}", level.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Replace("{puzzle}", (Prefs.GetInt("SelectedLevelPzzle", 0) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // Invoked by name, so Return must stay a method without parameters.
        Invoke(nameof(Return), seconds);
    }

    public void Return() => Scenes.Load(MainMenuSceneBuilder.SceneIndex);
}
