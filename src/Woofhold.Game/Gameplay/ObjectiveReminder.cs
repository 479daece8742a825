using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>The hint button: shows the level's objective again in the secondary-objective popup.</summary>
public sealed class ObjectiveReminder : Script
{
    /// <summary>The objective dialog's text, which holds the current level's objective.</summary>
    public Text? objective;

    public void Remind()
    {
        if (objective is null || string.IsNullOrEmpty(objective.Value)) return;
        Gameplay_Script_Handler.gsh?.ShowSecondaryObjective(objective.Value);
    }
}
