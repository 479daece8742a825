using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// On a cutscene shot: the gameplay interface fades away while the shot is on screen and comes back
/// after it. When one shot hands over to the next (the next shown before the last is hidden), the
/// interface stays away until the last shot is gone.
/// </summary>
public sealed class CutsceneHidesInterface : Script
{
    protected override void OnEnabled()
    {
        if (Gameplay_Script_Handler.gsh is not { IsAlive: true } hub) return;
        hub.cutsceneShotsShowing++;
        hub.GameUIToggle(false, 0f);
    }

    protected override void OnDisabled()
    {
        if (Gameplay_Script_Handler.gsh is not { IsAlive: true } hub) return;
        hub.cutsceneShotsShowing = Math.Max(0, hub.cutsceneShotsShowing - 1);
        if (hub.cutsceneShotsShowing == 0) hub.GameUIToggle(true);
    }
}
