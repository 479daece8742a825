using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Minigames;
using Woofhold.Game.Minigames.Bathing;

namespace Woofhold.Game.Content.Minigames.Bathing;

/// <summary>
/// The bath's screens: the step dialog (soap, shower, towel, each with its check mark, and OK) and the
/// progress bars shown while the player rubs the dog.
/// </summary>
public static class BathScreenBuilder
{
    private static readonly (string Label, Color Color)[] Steps =
    {
        ("Soap", UiPalette.Honey), ("Shower", Color.FromHex("#4AA3DF")), ("Towel", UiPalette.Plum),
    };

    /// <summary>Builds the dialog into <paramref name="selection"/> and the bars into <paramref name="bath"/>.</summary>
    public static void Build(Transform parent, object_selection selection, BathingMechanism bath)
    {
        var parts = MinigameScreens.Frame(parent, "BathDialog", "Bath time", new Vector2(820, 420), UiIcons.Paw);
        selection.Dialoge_panel = parts.Root;
        // The dialog opens with the bath itself.
        parts.Root.SetActive(true);
        UiElements.Label(parts.Card, "Hint", "Pick a step, then rub the dog!", 30f, UiPalette.Ink, UiElements.Top, new Vector2(0, -100),
            new Vector2(700, 44), bold: true);
        for (int i = 0; i < Steps.Length; i++)
        {
            int step = i + 1;
            var button = StyledButtons.Labelled(parts.Card, "Step" + step, Steps[i].Label, Steps[i].Color, UiElements.Center,
                new Vector2(-250 + i * 250, 0), new Vector2(210, 100), fontSize: 34f);
            var check = UiElements.Icon(button.Transform, "Done", UiIcons.Check, UiPalette.Leaf, UiElements.TopRight, new Vector2(-10, -10), 54f);
            check.Owner.SetActive(false);
            button.Interactable = i == 0;
            button.OnClick.Add(() => selection.object_clicked(step));
            selection.objects_imgs.Add(button);
        }
        var ok = StyledButtons.Labelled(parts.Card, "OkButton", "OK", UiPalette.Leaf, UiElements.Bottom, new Vector2(0, 60), new Vector2(180, 80),
            UiIcons.Check);
        ok.OnClick.Add(selection.ok_button_bath);
        selection.ok_btn = ok.Owner;
        ok.Owner.SetActive(false);

        var bars = UiElements.Canvas("BathBars", MinigameScreens.ScreenOrder, parent);
        bath.soapFiller = Bar(bars.Transform, "SoapBar", "Soap", Steps[0].Color, bath.soapObjects);
        bath.showerFiller = Bar(bars.Transform, "ShowerBar", "Rinse", Steps[1].Color, bath.showerObjects);
    }

    // A labelled bar at the foot of the screen (clear of the dog), shown with its step's tools.
    private static Image Bar(Transform canvas, string name, string label, Color color, List<SceneObject> stepObjects)
    {
        var frame = UiElements.Board(canvas, name, UiElements.Bottom, new Vector2(0, 40), new Vector2(560, 64), UiPalette.Cream.WithAlpha(0.95f),
            radius: 30f);
        // Placed elements pivot on their anchor: the label starts at the left edge, the track ends at the right.
        UiElements.Label(frame.Transform, "Label", label, 28f, UiPalette.Ink, UiElements.Left, new Vector2(24, 0), new Vector2(130, 50),
            TextAlignment.MiddleLeft, bold: true);
        var track = UiElements.Board(frame.Transform, "Track", UiElements.Right, new Vector2(-24, 0), new Vector2(370, 30), UiPalette.Paper,
            radius: 15f, outline: 0f);
        var fill = UiElements.Stretched(track.Transform, "Fill").AddComponent<Image>();
        fill.Color = color;
        fill.CornerRadius = 15f;
        fill.Filled = true;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        frame.Owner.SetActive(false);
        stepObjects.Add(frame.Owner);
        return fill;
    }
}
