using Woofhold.Engine;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// Opens one screen of the menu straight away, for looking at it (the launch option that picks a
/// menu panel): the chain panel, dialog or overlay of that name, with the start-up loading screen
/// put away unless it is the one asked for.
/// </summary>
public static class MenuPanelJump
{
    public static readonly string[] Names =
    {
        "main", "dogs", "dress", "modes", "levels1", "levels2", "levels3", "levels4", "puzzles",
        "settings", "exit", "loading", "celebrate2", "celebrate4", "garage", "paint",
    };

    public static bool IsKnown(string name) => Array.IndexOf(Names, name) >= 0;

    public static bool Open(Menus_Script_Handler menu, string name)
    {
        if (!IsKnown(name)) return false;
        menu.StopAllSequences();
        menu.loadingScreenObject?.SetActive(name == "loading");
        var shown = name switch
        {
            "dogs" => menu.Dog_Selection_Panel,
            "dress" => menu.Dog_Accessory_Selection,
            "modes" or "celebrate2" or "celebrate4" => menu.Mode_Selections,
            "levels1" or "levels2" or "levels3" or "levels4" => menu.LevelPanel(name[^1] - '0'),
            "garage" or "paint" => menu.level_selection,
            "puzzles" => menu.PuzzleModeLevelSelection,
            _ => menu.main_menu_screen,
        };
        foreach (var panel in ChainPanels(menu)) panel?.SetActive(panel == shown);
        if (name.StartsWith("levels", StringComparison.Ordinal)) OpenGrid(menu, name[^1] - '0');
        if (name == "settings") menu.settings_Dialoug?.SetActive(true);
        if (name == "exit") menu.exit_dialogue?.SetActive(true);
        if (name == "celebrate2") menu.ModeUnlockingAnimation?.SetActive(true);
        if (name == "celebrate4") menu.ModeUnlockingAnimation_mode3?.SetActive(true);
        if (name is "garage" or "paint") OpenGarage(menu, name == "paint");
        return true;
    }

    // The garage from the mode 1 level panel; "paint" goes on to the colour picker of the vehicle shown.
    private static void OpenGarage(Menus_Script_Handler menu, bool paint)
    {
        OpenGrid(menu, 1);
        var garage = menu.Scenes.FindAll<VehicleSelection_Handler>(includeInactive: true).FirstOrDefault();
        if (garage is null) return;
        garage.openVehicleSelection();
        if (paint) garage.selectCurrentCar();
    }

    private static void OpenGrid(Menus_Script_Handler menu, int mode)
    {
        GameConstants.CurrentModeID = mode;
        switch (mode)
        {
            case 1: menu.level_selection_initaliztion(); break;
            case 2: menu.level_selection_initaliztion2(); break;
            case 3: menu.level_selection_initaliztion3(); break;
            default: menu.level_selection_initaliztion4(); break;
        }
    }

    private static IEnumerable<SceneObject?> ChainPanels(Menus_Script_Handler m) => new[]
    {
        m.main_menu_screen, m.Dog_Selection_Panel, m.Dog_Accessory_Selection, m.Mode_Selections, m.level_selection,
        m.level_selection_Mode2, m.level_selection_Mode3, m.level_selection_Mode4, m.PuzzleModeLevelSelection,
    };
}
