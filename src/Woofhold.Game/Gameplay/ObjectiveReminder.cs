using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// The hint button: shows the current step again in the secondary-objective popup; before the first
/// step has been told, that is the level's objective.
/// </summary>
public sealed class ObjectiveReminder : Script
{
    /// <summary>The objective dialog's text, which holds the current level's objective.</summary>
    public Text? objective;

    /// <summary>The secondary-objective popup's text, which keeps the last step told.</summary>
    public Text? currentStep;

    public void Remind()
    {
        var text = currentStep is { Value.Length: > 0 } step ? step.Value : objective?.Value;
        if (string.IsNullOrEmpty(text)) return;
        Gameplay_Script_Handler.gsh?.ShowSecondaryObjective(text);
    }
}
