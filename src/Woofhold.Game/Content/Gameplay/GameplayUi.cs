/*
 * Wraps the styled widgets of the Ui namespace with what the gameplay screens need on top: a click
 * handler for buttons and a script for the coin counter. Each method builds its piece under the
 * given parent and returns the component, so the caller can go on adjusting it.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>Small pieces the gameplay screens share: buttons bound to a handler and the coin counter.</summary>
public static class GameplayUi
{
    /// <summary>
    /// The handler is added to the button's OnClick list after styling, so callers can add further
    /// handlers to the returned button.
    /// </summary>
    public static Button Labelled(Transform parent, string name, string label, Color color, Vector2 anchor, Vector2 position,
        Vector2 size, Action onClick, Texture? icon = null, float fontSize = 30f)
    {
        var button = StyledButtons.Labelled(parent, name, label, color, anchor, position, size, icon, fontSize);
        button.OnClick.Add(onClick);
        return button;
    }

    public static Button Round(Transform parent, string name, Texture icon, Color color, Vector2 anchor, Vector2 position,
        Action onClick, float size = 78f)
    {
        var button = StyledButtons.IconOnly(parent, name, icon, color, anchor, position, size);
        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>A coin counter: its amount text is child 0, as the counter script expects.</summary>
    public static coins_handler CoinCounter(Transform parent, string name, Vector2 anchor, Vector2 position, float wait,
        float fontSize = 34f, Color? ink = null)
    {
        // The label must be added before the icon to stay child 0. The amount is pivoted at its
        // right edge and spans 62 to 202 of the 220 units; the coin, centred on 38, spans 14 to
        // 62, so the two just touch and a wider amount would run under the coin.
        var board = UiElements.Board(parent, name, anchor, position, new Vector2(220, 64), UiPalette.Cream.WithAlpha(0.92f), radius: 30f);
        var amount = UiElements.Label(board.Transform, "Amount", "", fontSize, ink ?? UiPalette.Ink, UiElements.Right,
            new Vector2(-18, 0), new Vector2(140, 54), TextAlignment.MiddleRight, bold: true);
        amount.GetComponent<RectTransform>()!.Pivot = UiElements.Right;
        UiElements.Icon(board.Transform, "CoinIcon", UiIcons.Coin, UiPalette.Honey, UiElements.Left, new Vector2(38, 0), 48f)
            .GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        // The script sits on the board itself, whose child 0 it looks for, and the amount stays
        // empty until the script writes it. The caller chooses wait for each counter.
        var counter = board.Owner.AddComponent<coins_handler>();
        counter.wait = wait;
        return counter;
    }

    /// <summary>A line of body text inside a dialog card.</summary>
    public static Text Body(Transform card, string name, string value, float y, float width, float height = 90f, float size = 30f) =>
        UiElements.Label(card, name, value, size, UiPalette.Ink, UiElements.Center, new Vector2(0, y), new Vector2(width, height));
}
