using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// A mode's level panel: numbered level buttons in two rows, each with its lock badge as its first
/// child (locked buttons start greyed and not pressable), and the button that opens the next level
/// for a rewarded video.
/// </summary>
public static class LevelGridBuilder
{
    private static readonly Vector2 CardSize = new(156, 164);
    private const float Gap = 18f;

    public static LevelPanelParts Build(Transform parent, string panelName, string title, Texture icon, Color colour, string[] levelTitles,
        Action onBack, Action<int> playLevel, Action onRewarded)
    {
        var panel = UiScreens.Panel(parent, panelName);
        UiScreens.Header(panel, title, onBack, icon);

        int columns = (levelTitles.Length + 1) / 2;
        var gridSize = new Vector2(columns * CardSize.X + (columns - 1) * Gap, 2 * CardSize.Y + Gap);
        // Between the header (under the banner's room) and the rewarded button at the foot.
        var centre = new Vector2(0, -36);
        Board(panel.Transform, "Board", Center, centre, gridSize + new Vector2(48, 48), UiPalette.Board, radius: 34f);
        var grid = Placed(panel.Transform, "Levels", Center, centre, gridSize);
        Button? first = null;
        for (int i = 0; i < levelTitles.Length; i++)
        {
            int number = i + 1;
            var position = new Vector2((i % columns) * (CardSize.X + Gap), -(i / columns) * (CardSize.Y + Gap));
            var button = LevelButton(grid.Transform, number, levelTitles[i], colour, position);
            button.OnClick.Add(() => playLevel(number));
            first ??= button;
        }
        UiScreens.SetDefault(panel, first!);

        var rewarded = StyledButtons.Labelled(panel.Transform, "RewardedUnlock", "Watch a video: open the next level", UiPalette.Honey,
            Bottom, new Vector2(0, 24), new Vector2(560, 74), UiIcons.Video, fontSize: 28f, textColor: UiPalette.Ink);
        rewarded.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        rewarded.OnClick.Add(onRewarded);
        return new LevelPanelParts(panel, grid, rewarded.Owner);
    }

    /// <summary>A locked level button: face, lock badge (child 0), number and title; not pressable until opened.</summary>
    public static Button LevelButton(Transform grid, int number, string title, Color colour, Vector2 position)
    {
        var root = Placed(grid, "Level" + number, TopLeft, position, CardSize, TopLeft);
        var face = root.AddComponent<Image>();
        face.Color = colour;
        face.CornerRadius = 26f;
        face.Outline = 4f;
        face.OutlineColor = UiPalette.Shade(colour, 0.42f);

        var lockBadge = Board(root.Transform, "Lock", Center, Vector2.Zero, CardSize, UiPalette.Dim.WithAlpha(0.4f), radius: 26f, outline: 0f);
        lockBadge.RaycastTarget = false;
        // Centred on the card's corner, so two-digit numbers stay readable beside it.
        var padlock = Board(lockBadge.Transform, "Badge", TopRight, new Vector2(-4, -4), new Vector2(50, 50), UiPalette.Cream, radius: 25f, outline: 3f);
        padlock.GetComponent<RectTransform>()!.Pivot = Center;
        padlock.OutlineColor = UiPalette.Cocoa;
        padlock.RaycastTarget = false;
        Icon(padlock.Transform, "Padlock", UiIcons.Lock, UiPalette.Cocoa, Center, Vector2.Zero, 32f);

        var numberText = Label(root.Transform, "Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture), 72f, UiPalette.Light,
            Top, new Vector2(0, -8), new Vector2(140, 88), bold: true);
        numberText.Shadow = true;
        var titleText = Label(root.Transform, "Title", title, 21f, UiPalette.Light, Bottom, new Vector2(0, 8), new Vector2(148, 58), bold: true);

        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Interactable = false;
        // A warm grey that stays opaque, so the yard does not show through a locked card.
        button.DisabledTint = new Color(0.62f, 0.58f, 0.55f);
        var feedback = root.AddComponent<ButtonFeedback>();
        feedback.button = button;
        feedback.face = face;
        feedback.pressDepth = 0f;
        feedback.labels.Add(numberText);
        feedback.labels.Add(titleText);
        return button;
    }
}
