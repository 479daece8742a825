/*
 * Builds the puzzle grid panel: a scrolling list of numbered cards, two arrows and the video
 * offer, all tied to one Level_Selection_Handler. The cards are made first, locked and without a
 * click action, because the handler does not exist yet. Once it has been added and given the list
 * content, pictures, offer and scroll target, a second loop finds the cards again by child index
 * and wires them to PlayLevel. The content object must therefore hold the cards alone, in puzzle
 * order.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Minigames.Puzzle;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Menu;
using Woofhold.Game.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// The puzzle level grid: twelve puzzle buttons in a vertical list (lock badge as each one's first
/// child), arrows that page it, and the rewarded offer that opens the next puzzle. Once half of the
/// puzzles are open the list starts scrolled down to the later ones.
/// </summary>
public static class PuzzleGridPanelBuilder
{
    /// <summary>
    /// Taken from the picture set, so the number of cards and rows follows the pictures supplied.
    /// </summary>
    public static int PuzzleCount => PuzzlePictures.Count;
    private const int Columns = 4;
    private static readonly Vector2 CardSize = new(216, 168);
    private const float Gap = 24f;
    private const float Pad = 20f;
    private static readonly Vector2 ViewportSize = new(1000, 396);
    private static readonly Vector2 ViewportCentre = new(0, -44);

    public static SceneObject Build(Transform parent, Canvas canvas, Menus_Script_Handler menu)
    {
        var panel = UiScreens.Panel(parent, "PuzzleModeLevelSelection");
        UiScreens.Header(panel, "Puzzles", menu.PuzzleModeBack, UiIcons.Puzzle);

        // Integer division rounded up, so a part-filled last row still counts: 12 puzzles give 15
        // / 4 = 3 rows, and 13 would give 4.
        int rows = (PuzzleCount + Columns - 1) / Columns;
        // With 12 puzzles the content is 4 * 216 + 3 * 24 = 936 wide and 3 * 168 + 2 * 24 + 2 * 20
        // = 592 high. The viewport is 396 high, which leaves 196 to scroll.
        var contentSize = new Vector2(Columns * CardSize.X + (Columns - 1) * Gap, rows * CardSize.Y + (rows - 1) * Gap + 2 * Pad);
        var list = ScrollLists.Create(panel.Transform, "PuzzleList", Center, ViewportCentre, ViewportSize, contentSize, horizontal: false);
        list.Owner.AddComponent<AutoScrollVertical>();
        var content = list.Content!.Owner;

        var mystery = UiTextures.VerticalGradient("PuzzleLocked", UiPalette.Paper, UiPalette.Locked);
        Button? first = null;
        for (int i = 0; i < PuzzleCount; i++)
        {
            // Measured from the content's top left corner, with y falling as rows go down. Index 5
            // is column 1, row 1, so it lands at x = 240, y = -20 - 192 = -212.
            var position = new Vector2((i % Columns) * (CardSize.X + Gap), -Pad - (i / Columns) * (CardSize.Y + Gap));
            var button = PuzzleButton(content.Transform, i, mystery, position);
            first ??= button;
        }
        // Needs at least one puzzle; with none, first would still be null here.
        UiScreens.SetDefault(panel, first!);

        var up = StyledButtons.IconOnly(panel.Transform, "PageUp", UiIcons.ChevronUp, UiPalette.Cocoa, Center, new Vector2(548, 40), 68f);
        var down = StyledButtons.IconOnly(panel.Transform, "PageDown", UiIcons.ChevronDown, UiPalette.Cocoa, Center, new Vector2(548, -128), 68f);
        // One press moves the list by one row and its gap, 168 + 24 = 192.
        float page = CardSize.Y + Gap;
        up.OnClick.Add(() => list.ScrollBy(new Vector2(0, -page)));
        down.OnClick.Add(() => list.ScrollBy(new Vector2(0, page)));

        var offer = StyledButtons.Labelled(panel.Transform, "UnlockOffer", "Watch a video: open the next puzzle", UiPalette.Honey,
            Bottom, new Vector2(0, 24), new Vector2(580, 74), UiIcons.Video, fontSize: 28f, textColor: UiPalette.Ink);
        offer.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);

        // The marker sits at the foot of the viewport; the offsets turn its place into "list scrolled to the bottom".
        var markerOffset = new Vector2(0, -ViewportSize.Y / 2f);
        var marker = Placed(list.Owner.Transform, "ScrollTarget", Center, markerOffset, new Vector2(8, 8));
        var markerLocal = ViewportCentre + markerOffset;
        // For 592 high content this is -296 + 196 = -100. The marker lies at y = -44 - 198 = -242
        // in the panel, so offset_y below becomes -342.
        float scrolledToBottom = -contentSize.Y / 2f + (contentSize.Y - ViewportSize.Y);

        var grid = panel.AddComponent<Level_Selection_Handler>();
        grid.levelParent = content;
        grid.played_images = PuzzlePictures.All();
        grid.unlockOffer = offer.Owner;
        grid.targetTransform = marker.Transform;
        grid.canvas = canvas;
        grid.offset_x = -markerLocal.X;
        grid.offset_y = scrolledToBottom + markerLocal.Y;
        offer.OnClick.Add(grid.showRewardedAd);
        // A second action on each arrow: the scrolling added above stays, and the handler is told
        // of the press as well.
        up.OnClick.Add(grid.left_button);
        down.OnClick.Add(grid.right_button);
        for (int i = 0; i < PuzzleCount; i++)
        {
            // A copy for each pass. The lambda would otherwise capture the shared loop variable,
            // and every card would ask for index PuzzleCount.
            int index = i;
            content.Transform.GetChild(i).Owner.GetComponent<Button>()!.OnClick.Add(() => grid.PlayLevel(index));
        }
        return panel;
    }

    private static Button PuzzleButton(Transform content, int index, Texture mystery, Vector2 position)
    {
        var root = Placed(content, "Puzzle" + (index + 1), TopLeft, position, CardSize, TopLeft);
        var face = root.AddComponent<Image>();
        face.Texture = mystery;
        // Pictures are drawn with square corners, so the frame stays nearly square to match them.
        face.CornerRadius = 6f;
        face.Outline = 4f;
        face.OutlineColor = UiPalette.Cocoa;

        // Must be added before the number badge, so that the lock stays child 0 of the card.
        var lockBadge = Board(root.Transform, "Lock", Center, Vector2.Zero, CardSize, UiPalette.Dim.WithAlpha(0.45f), radius: 6f, outline: 0f);
        lockBadge.RaycastTarget = false;
        Icon(lockBadge.Transform, "Padlock", UiIcons.Lock, UiPalette.Light, Center, new Vector2(0, 8), 70f);

        var badge = Board(root.Transform, "NumberBadge", BottomLeft, new Vector2(10, 10), new Vector2(54, 54), UiPalette.Orange, radius: 27f, outline: 3f);
        badge.GetComponent<RectTransform>()!.Pivot = BottomLeft;
        badge.OutlineColor = UiPalette.Light;
        badge.RaycastTarget = false;
        var number = FillLabel(badge.Transform, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30f,
            UiPalette.Light, bold: true, inset: 2f);

        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        // Cards start locked and cannot be pressed until something sets Interactable, even though
        // their click action is wired.
        button.Interactable = false;
        // A warm grey that stays opaque, so the yard does not show through a locked card.
        button.DisabledTint = new Color(0.62f, 0.58f, 0.55f);
        var feedback = root.AddComponent<ButtonFeedback>();
        feedback.button = button;
        feedback.face = face;
        feedback.pressDepth = 0f;
        feedback.labels.Add(number);
        return button;
    }
}
