using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Minigames;

/// <summary>
/// The frame of a mini-game's screen: a veiled card over the walking controls but under the gameplay
/// display, so the pause button (and with it home and restart) stays in reach while the game is on.
/// While a screen is shown the player stands still and the step toast waits at the screen's foot
/// (<see cref="MinigameScreenShown"/>).
/// </summary>
public static class MinigameScreens
{
    public const int ScreenOrder = 9;

    public static DialogParts Frame(Transform parent, string name, string title, Vector2 size, Texture? icon = null)
    {
        var parts = Dialogs.Create(parent, name, title, ScreenOrder, size, icon: icon);
        parts.Root.AddComponent<MinigameScreenShown>().toastFootGap = 4f;
        parts.Root.SetActive(false);
        return parts;
    }

    /// <summary>A large answer or item button; its label is the first text under it.</summary>
    public static Button Choice(Transform parent, string name, string label, Color color, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 48f) =>
        StyledButtons.Labelled(parent, name, label, color, anchor, position, size, fontSize: fontSize);

    /// <summary>A feedback badge (right, wrong) shown in the card's middle for a moment.</summary>
    public static SceneObject Badge(Transform card, string name, string text, Color color, Texture icon)
    {
        var badge = UiElements.Board(card, name, UiElements.Center, new Vector2(0, -20), new Vector2(460, 170), color, radius: 40f, outline: 5f);
        UiElements.Icon(badge.Transform, "Icon", icon, UiPalette.Light, UiElements.Left, new Vector2(80, 0), 110f)
            .GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        var label = UiElements.Label(badge.Transform, "Text", text, 58f, UiPalette.Light, UiElements.Center, new Vector2(60, 0),
            new Vector2(300, 120), bold: true);
        label.Shadow = true;
        badge.Owner.SetActive(false);
        return badge.Owner;
    }
}
