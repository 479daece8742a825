using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// A camera that shows the level's surroundings behind the loading screen and the objective, and
/// switches itself off when the player accepts the objective and the level's own cameras take over.
/// </summary>
public sealed class LevelPreviewCamera : Script
{
    protected override void OnEnabled() => Gameplay_Script_Handler.onObjectiveAccepted += SwitchOff;

    protected override void OnDisabled() => Gameplay_Script_Handler.onObjectiveAccepted -= SwitchOff;

    private void SwitchOff() => Owner.SetActive(false);
}
