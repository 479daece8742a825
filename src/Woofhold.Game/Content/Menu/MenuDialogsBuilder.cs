/*
 * Builds the settings and exit dialogs on the overlays root. Each is created through
 * Dialogs.Create with the screens lock, filled with controls bound to the menu handler or the
 * sound manager, stored in the handler's fields and left hidden. The handler's fields are how the
 * dialogs are reached afterwards, so both need a handler that already exists.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;
using Woofhold.Game.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Menu;

/// <summary>The menu's settings dialog (sound and music sliders) and the dialog that asks before quitting.</summary>
public static class MenuDialogsBuilder
{
    public static void BuildSettings(Transform overlays, Menus_Script_Handler menu, InteractionLock screensLock)
    {
        var dialog = Dialogs.Create(overlays, "SettingsDialog", "Settings", 10, new Vector2(640, 400), screensLock, UiIcons.Gear);
        var volume = Sliders.Labelled(dialog.Card, "Sound", "Sound", UiIcons.Speaker, Center, new Vector2(0, 78), 540f);
        var music = Sliders.Labelled(dialog.Card, "Music", "Music", UiIcons.Note, Center, new Vector2(0, -12), 540f);
        // The sound manager outlives the menu, so the sliders reach it when they move, not when they are built.
        volume.OnValueChanged.Add(_ => SoundManager_Script.instance?.changeVolume());
        music.OnValueChanged.Add(_ => SoundManager_Script.instance?.changeMusic_Vol());

        var close = StyledButtons.Labelled(dialog.Card, "Close", "Done", UiPalette.Leaf, Bottom, new Vector2(0, 30), new Vector2(240, 80), UiIcons.Check);
        close.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        close.OnClick.Add(() => menu.settingsDialoug(false));
        // Names the button that is selected first when the dialog is used without a pointer.
        dialog.Root.AddComponent<DefaultSelection>().first = close;

        menu.settings_Dialoug = dialog.Root;
        // The handler needs the sliders themselves as well as the dialog, so all three are handed
        // over.
        menu.volumeSilder_ref = volume;
        menu.musicSilder_ref = music;
        dialog.Root.SetActive(false);
    }

    public static void BuildExit(Transform overlays, Menus_Script_Handler menu, InteractionLock screensLock)
    {
        var dialog = Dialogs.Create(overlays, "ExitDialog", "Leaving?", 20, new Vector2(600, 340), screensLock, UiIcons.Exit);
        Label(dialog.Card, "Question", "Your dog will miss you! Quit Woofhold?", 32f, UiPalette.Ink, Center, new Vector2(0, 30),
            new Vector2(520, 100), bold: true);
        var stay = StyledButtons.Labelled(dialog.Card, "Stay", "Stay", UiPalette.Leaf, Bottom, new Vector2(-130, 34), new Vector2(220, 80), UiIcons.Heart);
        stay.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        // exit_dialogue is assigned further down, so the lambda looks it up at the press rather
        // than capturing it now.
        stay.OnClick.Add(() => menu.exit_dialogue?.SetActive(false));
        var quit = StyledButtons.Labelled(dialog.Card, "Quit", "Quit", UiPalette.Terracotta, Bottom, new Vector2(130, 34), new Vector2(220, 80), UiIcons.Exit);
        quit.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        quit.OnClick.Add(menu.app_exit);
        // Stay comes first rather than Quit, so that a hasty confirm does not leave the game.
        dialog.Root.AddComponent<DefaultSelection>().first = stay;

        menu.exit_dialogue = dialog.Root;
        dialog.Root.SetActive(false);
    }
}
