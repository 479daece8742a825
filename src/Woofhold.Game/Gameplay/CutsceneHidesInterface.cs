using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>On a cutscene shot: the gameplay interface fades away while the shot is on screen and comes back after it.</summary>
public sealed class CutsceneHidesInterface : Script
{
    protected override void OnEnabled() => Gameplay_Script_Handler.gsh?.GameUIToggle(false, 0f);

    protected override void OnDisabled()
    {
        if (Gameplay_Script_Handler.gsh is { IsAlive: true } hub) hub.GameUIToggle(true);
    }
}
