using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Counts a level's item presses: every press counts as the level's task step and asks for the
/// level-complete dialog (which opens once); after three presses the buttons go away.
/// </summary>
public sealed class item_selection : Script
{
    public const int Presses = 3;

    public int count;

    public void counter()
    {
        count++;
        if (count >= Presses) Owner.SetActive(false);
        var hub = Gameplay_Script_Handler.gsh;
        if (hub is null) return;
        hub.level_complete_dailoug(2.5f);
        hub.taskHandler(hub.CurrentLevelID);
    }
}
