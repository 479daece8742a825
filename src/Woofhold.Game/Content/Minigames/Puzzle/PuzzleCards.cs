using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Minigames.Puzzle;

/// <summary>A dialog of the puzzle screen: its root on the screen's canvas and the card to fill.</summary>
public sealed record PuzzleCard(SceneObject Root, Transform Card);

/// <summary>
/// Dialogs of the puzzle screen, drawn on the screen's one canvas (its mode follows the dialogs):
/// a backdrop, a rounded card that pops in and an orange title band, in the game's usual look.
/// </summary>
public static class PuzzleCards
{
    private static readonly Lazy<Texture> CoveringBackdrop = new(() =>
        UiTextures.PawPattern("PuzzleDialogBackdrop", UiPalette.Paper, UiPalette.Honey, seed: 4));

    /// <summary>A hidden dialog whose card's centre sits <paramref name="offset"/> from the screen's centre.</summary>
    public static PuzzleCard Create(Transform canvas, string name, string title, Vector2 size, CardBackdrop backdrop, InteractionLock hud,
        Vector2 offset = default)
    {
        var root = Stretched(canvas, name);
        root.SetActive(false);
        if (backdrop != CardBackdrop.None)
        {
            var behind = Stretched(root.Transform, "Backdrop").AddComponent<Image>();
            if (backdrop == CardBackdrop.Covering) behind.Texture = CoveringBackdrop.Value;
            else behind.Color = UiPalette.Dim;
        }
        root.AddComponent<ModalBlocker>().blocked = hud;

        var card = Board(root.Transform, "Card", Center, offset, size, UiPalette.Cream, radius: 30f, outline: 4f);
        card.Owner.AddComponent<CanvasGroup>();
        PanelTweens.PopIn(card.Owner);
        var band = Board(card.Transform, "TitleBand", Top, new Vector2(0, 28), new Vector2(MathF.Max(size.X * 0.62f, 300f), 72),
            UiPalette.Orange, radius: 26f, outline: 3f);
        band.OutlineColor = UiPalette.Shade(UiPalette.Orange, 0.4f);
        FillLabel(band.Transform, "Title", title, 36f, UiPalette.Light, bold: true).Shadow = true;
        return new PuzzleCard(root, card.Transform);
    }

    /// <summary>A line of text on a card.</summary>
    public static Text Line(Transform card, string name, string value, Vector2 position, Vector2 box, float size = 28f) =>
        Label(card, name, value, size, UiPalette.Ink, Center, position, box);
}
