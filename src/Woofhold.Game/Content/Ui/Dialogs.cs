/*
 * Builds the shell of a modal dialog: canvas, veil, popping card and a title band sized to the
 * title. Callers fill the returned Card; the band is measured only once, here.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Ui;

namespace Woofhold.Game.Content.Ui;

/// <summary>Builds modal dialogs: a warm veil over everything and a rounded card in the middle.</summary>
public static class Dialogs
{
    public static DialogParts Create(Transform? parent, string name, string title, int sortingOrder, Vector2 size,
        InteractionLock? blocks = null, Texture? icon = null)
    {
        var root = UiElements.Canvas(name, sortingOrder, parent);
        UiElements.Veil(root.Transform, UiPalette.Dim);
        var card = UiElements.Board(root.Transform, "Card", UiElements.Center, Vector2.Zero, size, UiPalette.Cream, radius: 30f, outline: 4f);
        PanelTweens.PopIn(card.Owner);

        float iconRoom = icon is null ? 0f : 64f;
        // Allows 20 units per character but stays 60 short of the card: a 600-wide card, an icon
        // and 8 letters give min(540, 120 + 64 + 160) = 344.
        float bandWidth = MathF.Min(size.X - 60f, 120f + iconRoom + title.Length * 20f);
        var band = UiElements.Board(card.Transform, "TitleBand", UiElements.Top, new Vector2(0, 28), new Vector2(bandWidth, 72),
            UiPalette.Orange, radius: 26f, outline: 3f);
        band.OutlineColor = UiPalette.Shade(UiPalette.Orange, 0.4f);
        var text = UiElements.FillLabel(band.Transform, "Title", title, 36f, UiPalette.Light, bold: true);
        text.Shadow = true;
        var textRect = text.GetComponent<RectTransform>()!;
        // Shrinking by 84 and shifting right by 32 puts nearly all the lost width on the icon's
        // side: 74 units left, 10 right.
        textRect.SizeDelta = new Vector2(-(20f + iconRoom), -12f);
        textRect.AnchoredPosition = new Vector2(iconRoom / 2f, 0);
        if (icon is not null)
            UiElements.Icon(band.Transform, "Icon", icon, UiPalette.Light, UiElements.Left, new Vector2(14, 0), 52f);

        if (blocks is not null) root.AddComponent<ModalBlocker>().blocked = blocks;
        return new DialogParts(root, card.Transform, text);
    }
}
