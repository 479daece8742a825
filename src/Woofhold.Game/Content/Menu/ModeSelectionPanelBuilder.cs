/*
 * Builds the mode selection panel under the parent and hands its movable parts to the menu
 * handler. Build makes one card per entry of specs, wires each to the handler at the same index,
 * and keeps the card faces so that lock images can be hung on the second and third. It then adds
 * the two hints to the same panel and the two celebrations to the overlays. Hints and celebrations
 * are returned switched off, while the lock images are left switched on, so a card looks locked
 * until its image is hidden.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Menu;
using Woofhold.Game.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// The mode selection: four cards (Family Days, A Dog's Day, Mischief Town, Puzzles), lock images on
/// the two that open with progress, the hints shown when a locked card is pressed, and the two
/// one-time "new mode" celebrations.
/// </summary>
public static class ModeSelectionPanelBuilder
{
    /// <summary>
    /// The look of one card. Celebration takes the same record, so the emblem it shows repeats the
    /// icon and colour of the card being announced.
    /// </summary>
    private sealed record CardLook(string Name, string Title, string Detail, Color Colour, Texture Icon);

    public static SceneObject Build(Transform parent, Transform overlays, Menus_Script_Handler menu, InteractionLock screensLock)
    {
        var panel = UiScreens.Panel(parent, "ModeSelections");
        UiScreens.Header(panel, "Choose a mode", menu.backbutton_Modeselection, UiIcons.House);

        var specs = new[]
        {
            new CardLook("Mode1Card", "Family Days", "12 levels with the family", UiPalette.Orange, UiIcons.House),
            new CardLook("Mode2Card", "A Dog's Day", "8 levels as the dog", UiPalette.Leaf, UiIcons.Paw),
            new CardLook("Mode4Card", "Mischief Town", "6 levels of mayhem", UiPalette.Plum, UiIcons.Town),
            new CardLook("PuzzleCard", "Puzzles", "12 picture puzzles", UiPalette.Terracotta, UiIcons.Puzzle),
        };
        // Paired with specs by index, so both arrays must be reordered together. The third card
        // calls Select_Mode4, although its hint and celebration are held in menu members named for
        // mode 3.
        Action[] handlers = { menu.Select_Mode1, menu.Select_Mode2, menu.Select_Mode4, menu.PuzzleMode };
        var faces = new List<Transform>();
        Button? first = null;
        for (int i = 0; i < specs.Length; i++)
        {
            // Cards are centred at x = -414, -138, 138 and 414. With a width of 252 and a step of
            // 276, that leaves 24 between neighbours.
            var (button, face) = Card(panel.Transform, specs[i], new Vector2(-414 + i * 276f, -78));
            button.OnClick.Add(handlers[i]);
            faces.Add(face);
            first ??= button;
        }
        UiScreens.SetDefault(panel, first!);

        // Indices follow specs: faces[1] is A Dog's Day and faces[2] is Mischief Town. The list
        // therefore holds the second card's lock at 0 and the third card's at 1.
        menu.modeLockedImages = new List<SceneObject> { LockImage(faces[1]), LockImage(faces[2]) };
        // The hints reuse the x of their cards, -138 and 138. A card reaches from y = -263 to 107
        // and a hint from -260 to -140, so the hint covers the lower part of its own card.
        menu.Mode2_hint = Hint(panel.Transform, "Mode2_hint", "Open 6 levels of Family Days to play this mode!", new Vector2(-138, -200));
        menu.Mode3_hint = Hint(panel.Transform, "Mode3_hint", "Open 4 levels of A Dog's Day to play this mode!", new Vector2(138, -200));

        menu.ModeUnlockingAnimation = Celebration(overlays, "ModeUnlockingAnimation", specs[1], "You can now play A Dog's Day!", screensLock);
        menu.ModeUnlockingAnimation_mode3 = Celebration(overlays, "ModeUnlockingAnimation_mode3", specs[2], "You can now play Mischief Town!", screensLock);
        return panel;
    }

    /// <summary>
    /// Returns the face along with the button because Build hangs the lock image on it. The emblem
    /// and both labels are registered with the button's feedback; the glow is not.
    /// </summary>
    private static (Button Button, Transform Face) Card(Transform parent, CardLook spec, Vector2 position)
    {
        var (button, face, feedback) = StyledButtons.Shell(parent, spec.Name, spec.Colour, Center, position, new Vector2(252, 370), radius: 34f);
        Icon(face.Transform, "Glow", UiIcons.Glow, Color.White.WithAlpha(0.45f), Top, new Vector2(0, -14), 200f);
        feedback.icons.Add(Icon(face.Transform, "Emblem", spec.Icon, UiPalette.Light, Top, new Vector2(0, -46), 136f));
        var title = Label(face.Transform, "Title", spec.Title, 36f, UiPalette.Light, Bottom, new Vector2(0, 118), new Vector2(232, 56), bold: true);
        title.Shadow = true;
        var detail = Label(face.Transform, "Detail", spec.Detail, 23f, UiPalette.Light, Bottom, new Vector2(0, 40), new Vector2(220, 70));
        feedback.labels.Add(title);
        feedback.labels.Add(detail);
        return (button, face.Transform);
    }

    /// <summary>
    /// The veil has the card's own size and corner radius, so it covers the face exactly. The badge
    /// and padlock are its children, which lets the returned object switch the whole lock on or
    /// off.
    /// </summary>
    private static SceneObject LockImage(Transform face)
    {
        // A lighter veil than elsewhere, so the mode's name still reads through it.
        var veil = Board(face, "LockImage", Center, Vector2.Zero, new Vector2(252, 370), UiPalette.Dim.WithAlpha(0.5f), radius: 34f, outline: 0f);
        // The veil and badge must not catch the pointer: the press has to reach the card's button
        // underneath, or a locked card could not answer with its hint.
        veil.RaycastTarget = false;
        var badge = Board(veil.Transform, "Badge", Top, new Vector2(0, -54), new Vector2(124, 124), UiPalette.Cream, radius: 62f, outline: 4f);
        badge.OutlineColor = UiPalette.Cocoa;
        badge.RaycastTarget = false;
        Icon(badge.Transform, "Padlock", UiIcons.Lock, UiPalette.Cocoa, Center, new Vector2(0, 4), 76f);
        return veil.Owner;
    }

    /// <summary>
    /// The hint is itself a button: pressing it hides it at once, and otherwise the timed
    /// component, set to 3 seconds, puts it away.
    /// </summary>
    private static SceneObject Hint(Transform parent, string name, string text, Vector2 position)
    {
        var (button, face, _) = StyledButtons.Shell(parent, name, UiPalette.Cream, Center, position, new Vector2(360, 120), radius: 26f);
        face.OutlineColor = UiPalette.Orange;
        face.Outline = 4f;
        // The pivot moves to the icon's centre, so 42 measures to its middle and the 52 wide
        // padlock covers 16 to 68 from the left edge. The text, 270 wide and ending 16 from the
        // right of a 360 wide hint, starts at 74 and so clears it.
        Icon(face.Transform, "Padlock", UiIcons.Lock, UiPalette.Orange, Left, new Vector2(42, 0), 52f).GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        Label(face.Transform, "Text", text, 25f, UiPalette.Ink, Right, new Vector2(-16, 0), new Vector2(270, 104), TextAlignment.MiddleLeft, bold: true)
            .GetComponent<RectTransform>()!.Pivot = Right;
        button.OnClick.Add(() => button.Owner.SetActive(false));
        button.Owner.AddComponent<HideAfterRealSeconds>().Seconds = 3f;
        button.Owner.SetActive(false);
        return button.Owner;
    }

    private static SceneObject Celebration(Transform overlays, string name, CardLook mode, string text, InteractionLock screensLock)
    {
        var dialog = Dialogs.Create(overlays, name, "New mode unlocked!", 5, new Vector2(640, 480), screensLock, UiIcons.Star);
        var card = dialog.Card;
        Icon(card, "Glow", UiIcons.Glow, UiPalette.Honey.WithAlpha(0.8f), Center, new Vector2(0, 40), 280f);
        var sparkles = new List<RectTransform>();
        foreach (var p in new[] { new Vector2(-150, 110), new Vector2(160, 90), new Vector2(-120, -30), new Vector2(140, -10) })
            sparkles.Add(Icon(card, "Sparkle", UiIcons.Sparkle, UiPalette.Honey, Center, p, 48f).GetComponent<RectTransform>()!);
        var emblemFace = Board(card, "Emblem", Center, new Vector2(0, 40), new Vector2(170, 170), mode.Colour, radius: 40f, outline: 4f);
        emblemFace.OutlineColor = UiPalette.Shade(mode.Colour, 0.4f);
        Icon(emblemFace.Transform, "Icon", mode.Icon, UiPalette.Light, Center, Vector2.Zero, 120f);
        // Sits over the emblem's lower right corner: the emblem ends at x = 85 and y = -45, the
        // padlock at x = 105 and y = -55.
        var padlock = Icon(card, "Padlock", UiIcons.Lock, UiPalette.Ink, Center, new Vector2(60, -10), 90f);
        Label(card, "Text", text, 30f, UiPalette.Ink, Bottom, new Vector2(0, 136), new Vector2(580, 50), bold: true);

        var go = StyledButtons.Labelled(card, "Go", "Let's go!", UiPalette.Leaf, Bottom, new Vector2(0, 30), new Vector2(260, 84), UiIcons.Play);
        go.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        go.OnClick.Add(() => dialog.Root.SetActive(false));

        // The component gets references to the pieces built above, so it is added after them, and
        // the dialog is switched off only once everything is wired.
        var show = dialog.Root.AddComponent<UnlockCelebration>();
        show.padlock = padlock;
        show.emblem = emblemFace.GetComponent<RectTransform>();
        show.sparkles = sparkles;
        dialog.Root.SetActive(false);
        return dialog.Root;
    }
}
