/*
 * Builds the puppy school dialog and hands its parts to the training cutscene. Each command button
 * reports its own number to object_clicked and joins objects_imgs in the order of Commands, and OK
 * calls ok_button_press.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Content.Minigames;

/// <summary>
/// The puppy training's dialog: the three commands and OK. The list order is Sit, Stand, Walk, so the
/// training opens with Stand and the dialog's refresh opens Sit, then Walk.
/// </summary>
public static class TrainingScreenBuilder
{
    private static readonly (string Label, int Sel, Color Color)[] Commands =
    {
        ("Sit", 2, UiPalette.Plum), ("Stand", 1, UiPalette.Honey), ("Walk", 3, UiPalette.Leaf),
    };

    public static void Build(Transform parent, training_cutscene training)
    {
        var parts = MinigameScreens.Frame(parent, "TrainingDialog", "Puppy school", new Vector2(820, 420), UiIcons.Paw);
        training.Dialoge_panel = parts.Root;
        UiElements.Label(parts.Card, "Hint", "Choose what to teach, then press OK.", 30f, UiPalette.Ink, UiElements.Top, new Vector2(0, -100),
            new Vector2(700, 44), bold: true);
        // Positions follow the list order, so Sit lands in the middle and Stand on the left; on
        // screen the row reads Stand, Sit, Walk, which is number order 1, 2, 3.
        float[] x = { 0f, -250f, 250f };
        for (int i = 0; i < Commands.Length; i++)
        {
            // Copied out of the loop so each handler keeps its own number.
            int sel = Commands[i].Sel;
            var button = StyledButtons.Labelled(parts.Card, "Command" + Commands[i].Label, Commands[i].Label, Commands[i].Color,
                UiElements.Center, new Vector2(x[i], 0), new Vector2(210, 100), fontSize: 36f);
            button.Interactable = sel == 1;
            button.OnClick.Add(() => training.object_clicked(sel));
            training.objects_imgs.Add(button);
        }
        var ok = StyledButtons.Labelled(parts.Card, "OkButton", "OK", UiPalette.Leaf, UiElements.Bottom, new Vector2(0, 60), new Vector2(180, 80),
            UiIcons.Check);
        ok.OnClick.Add(training.ok_button_press);
        training.ok_btn = ok.Owner;
        // OK starts hidden, and ok_btn lets the training show it later.
        ok.Owner.SetActive(false);
    }
}
