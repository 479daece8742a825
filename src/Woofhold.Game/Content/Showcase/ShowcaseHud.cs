/*
 * Lays out the showcase's interface in code and connects it to the controller. Build makes the
 * canvas and the left panel from top to bottom, lets BuildSlider and BuildTrickList make the
 * volume control and the scrolling list, and at the end hands the controller the widgets it works
 * with. The class holds colours and list data but no live state; changes while running are left to
 * the controller and the widgets. Box and Label adapt the shared factory to this layout's argument
 * order.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Showcase;

namespace Woofhold.Game.Content.Showcase;

/// <summary>The showcase's interface: a panel with a title, a bark button, a volume slider, a progress bar and a treat timer, and a scrolling list of tricks.</summary>
public static class ShowcaseHud
{
    private static readonly Color Panel = new(0.09f, 0.11f, 0.17f, 0.8f);
    private static readonly Color Well = new(1f, 1f, 1f, 0.12f);
    private static readonly Color Accent = new(0.98f, 0.62f, 0.2f);
    private static readonly Color Fill = new(0.42f, 0.8f, 0.45f);
    private static readonly Color Soft = new(0.85f, 0.88f, 0.95f);

    /// <summary>
    /// Each entry becomes one row, in this order. Stars must be from 0 to 3, because the row
    /// builder fills up the rest with 3 - stars empty ones and a negative count makes the string
    /// constructor throw.
    /// </summary>
    private static readonly (string Trick, int Stars)[] Tricks =
    {
        ("Sit", 3), ("Paw", 3), ("Roll over", 2), ("Fetch the ball", 3), ("Play dead", 1), ("Spin", 2), ("High five", 2),
        ("Bring the paper", 1), ("Jump the fence", 1), ("Find the bone", 2), ("Speak", 3), ("Beg", 2), ("Dance", 1), ("Wave", 2),
    };

    public static void Build(ShowcaseController controller, AudioSource voice)
    {
        var canvasObject = UiFactory.Canvas("Showcase canvas", 0).Owner;

        // Anchor (0, 1) is the parent's top left corner, so x counts to the right and y downwards
        // as negative numbers. Children of the panel are placed the same way, mostly with a margin
        // of 22 and a width of 356.
        var panel = Box("Panel", canvasObject.Transform, new Vector2(0, 1), new Vector2(24, -24), new Vector2(400, 500), Panel, radius: 18);
        panel.GetComponent<Image>()!.Outline = 2f;
        panel.GetComponent<Image>()!.OutlineColor = new Color(1, 1, 1, 0.15f);
        Label("Title", panel.Transform, new Vector2(22, -16), new Vector2(356, 48), "Woofhold", 40, Color.White, bold: true, TextAlignment.MiddleLeft).Shadow = true;
        var paw = Box("Paw", panel.Transform, new Vector2(0, 1), new Vector2(330, -16), new Vector2(48, 48), Accent, radius: 0).GetComponent<Image>()!;
        paw.Texture = ProceduralTextures.PawPrint();
        paw.PreserveAspect = true;
        // Decoration is taken out of pointer hits, so it cannot intercept input meant for what
        // lies beneath.
        paw.RaycastTarget = false;
        Label("About", panel.Transform, new Vector2(22, -66), new Vector2(356, 58),
            "Lit low-poly shapes, fog and sky, with text, a button, a slider, bars and a list drawn on top.", 18, Soft, bold: false, TextAlignment.UpperLeft);

        var button = Box("Bark button", panel.Transform, new Vector2(0, 1), new Vector2(22, -132), new Vector2(170, 54), Accent, radius: 14);
        // Moves the pivot from the top left corner to the middle, so that any scaling acts about
        // the centre. The position below adds half of 170 × 54, that is 85 and 27, to make up for
        // it; without that the button would shift up and to the left.
        button.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(22 + 85, -132 - 27);
        var barkButton = button.AddComponent<Button>();
        var barkLabel = Label("Label", button.Transform, Vector2.Zero, Vector2.Zero, "Bark!", 26, Color.White, bold: true, TextAlignment.MiddleCenter);
        barkLabel.Shadow = true;
        // The label was made with no size of its own; stretching makes it fill the button, and the
        // centred text follows.
        barkLabel.GetComponent<RectTransform>()!.Stretch();
        var count = Label("Bark count", panel.Transform, new Vector2(208, -132), new Vector2(170, 54), "Barks: 0", 22, Color.White, bold: false, TextAlignment.MiddleLeft);

        var volumeText = Label("Volume label", panel.Transform, new Vector2(22, -202), new Vector2(356, 28), "Volume", 20, Soft, bold: false, TextAlignment.MiddleLeft);
        var slider = BuildSlider(panel.Transform, new Vector2(22, -236), new Vector2(356, 30));

        var progressText = Label("Progress label", panel.Transform, new Vector2(22, -288), new Vector2(356, 28), "", 20, Soft, bold: false, TextAlignment.MiddleLeft);
        Box("Progress back", panel.Transform, new Vector2(0, 1), new Vector2(22, -320), new Vector2(356, 22), Well, radius: 11);
        // Has the same rectangle as the bar behind it and is added later, so it covers it. With
        // Filled set, just a part of the image is drawn, and the well shows through for the rest.
        var progress = Box("Progress fill", panel.Transform, new Vector2(0, 1), new Vector2(22, -320), new Vector2(356, 22), Fill, radius: 11).GetComponent<Image>()!;
        progress.Filled = true;
        progress.RaycastTarget = false;

        Box("Timer back", panel.Transform, new Vector2(0, 1), new Vector2(22, -364), new Vector2(76, 76), Well, radius: 38);
        // Inset by 6 on each side of the 76 wide well (6 + 64 + 6), which leaves a ring around it.
        // The radii are half the sizes, so both are circles.
        var timer = Box("Timer fill", panel.Transform, new Vector2(0, 1), new Vector2(28, -370), new Vector2(64, 64), Accent, radius: 32).GetComponent<Image>()!;
        timer.Filled = true;
        // Makes the fill sweep round the centre like a clock, unlike the progress bar, which keeps
        // the default method.
        timer.FillMethod = FillMethod.Radial;
        timer.RaycastTarget = false;
        var timerText = Label("Timer value", timer.Transform, Vector2.Zero, Vector2.Zero, "", 28, Color.White, bold: true, TextAlignment.MiddleCenter);
        timerText.GetComponent<RectTransform>()!.Stretch();
        timerText.Shadow = true;
        Label("Timer caption", panel.Transform, new Vector2(114, -364), new Vector2(264, 76), "Treat in a moment… ★", 20, Soft, bold: false, TextAlignment.MiddleLeft);
        Label("Hint", panel.Transform, new Vector2(22, -452), new Vector2(356, 34), "Tab and arrows pick · Enter presses · Esc quits", 15, new Color(0.7f, 0.74f, 0.82f), bold: false, TextAlignment.MiddleLeft);

        BuildTrickList(canvasObject.Transform);

        // The controller gets its references here, after every widget exists. A new widget that
        // the controller should drive needs its own assignment in this block.
        controller.BarkButton = barkButton;
        controller.Voice = voice;
        controller.BarkCountText = count;
        controller.VolumeSlider = slider;
        controller.VolumeText = volumeText;
        controller.ProgressFill = progress;
        controller.ProgressText = progressText;
        controller.TimerFill = timer;
        controller.TimerText = timerText;
    }

    /// <summary>
    /// Builds the parts first and adds the Slider component to their root last, giving it the
    /// rectangles of the fill and the handle to move. Track and fill are siblings of equal shape,
    /// with the handle added after them so that it is drawn on top.
    /// </summary>
    private static Slider BuildSlider(Transform parent, Vector2 position, Vector2 size)
    {
        var root = Box("Volume slider", parent, new Vector2(0, 1), position, size, Color.Clear, radius: 0);
        var track = Box("Track", root.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Well, radius: 6);
        var trackRect = track.GetComponent<RectTransform>()!;
        // The anchors span 30 to 70 per cent of the height, and a zero SizeDelta adds nothing to
        // that: with the height of 30 the track is 12 high, so its radius of 6 gives round ends.
        trackRect.AnchorMin = new Vector2(0, 0.3f);
        trackRect.AnchorMax = new Vector2(1, 0.7f);
        trackRect.SizeDelta = Vector2.Zero;
        var fill = Box("Fill", root.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Accent, radius: 6);
        var fillRect = fill.GetComponent<RectTransform>()!;
        fillRect.AnchorMin = new Vector2(0, 0.3f);
        fillRect.AnchorMax = new Vector2(1, 0.7f);
        fillRect.SizeDelta = Vector2.Zero;
        var handle = Box("Handle", root.Transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(30, 30), Color.White, radius: 15);
        // Centring the pivot puts the middle of the handle, not its left edge, at the slider's
        // value.
        handle.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        handle.GetComponent<Image>()!.Outline = 2f;
        var slider = root.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.HandleRect = handle.GetComponent<RectTransform>();
        slider.Value = 0.8f;
        return slider;
    }

    /// <summary>
    /// Builds a panel in the top right corner with a fixed view, and inside it a taller content
    /// object that the scroll view moves. The rows belong to the content, so they scroll together.
    /// </summary>
    private static void BuildTrickList(Transform canvas)
    {
        var panel = Box("Trick panel", canvas, new Vector2(1, 1), new Vector2(-24, -24), new Vector2(290, 400), Panel, radius: 18);
        Label("Header", panel.Transform, new Vector2(18, -12), new Vector2(254, 44), "Tricks", 28, Color.White, bold: true, TextAlignment.MiddleLeft);
        var view = Box("Trick list", panel.Transform, new Vector2(0, 1), new Vector2(12, -62), new Vector2(266, 326), new Color(0, 0, 0, 0.2f), radius: 10);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Horizontal = false;

        // The distance from one row to the next: 46 for the row itself and 6 for the gap.
        const float rowHeight = 52f;
        var content = new SceneObject("Content", view.Transform);
        var contentRect = content.AddComponent<RectTransform>();
        // The content takes the view's full width and hangs from its top edge; with the pivot at
        // the top, extra height extends downwards.
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(1, 1);
        contentRect.Pivot = new Vector2(0.5f, 1);
        // With 14 tricks this is 736 against a view of 326, so 410 can be scrolled. The extra 8
        // leaves space under the last row, which ends at 728.
        contentRect.SizeDelta = new Vector2(0, Tricks.Length * rowHeight + 8);
        scroll.Content = contentRect;

        for (int i = 0; i < Tricks.Length; i++)
        {
            var row = Box($"Row {i + 1}", content.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, i % 2 == 0 ? new Color(1, 1, 1, 0.1f) : new Color(1, 1, 1, 0.05f), radius: 8);
            var rect = row.GetComponent<RectTransform>()!;
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(1, 1);
            rect.Pivot = new Vector2(0.5f, 1);
            // The first row starts 6 below the top and each one 52 further down, so row 14 lies at
            // -682.
            rect.AnchoredPosition = new Vector2(0, -6 - i * rowHeight);
            // A negative width delta narrows the stretched row by 12, which leaves 6 on either
            // side because the pivot is centred.
            rect.SizeDelta = new Vector2(-12, rowHeight - 6);
            var (trick, stars) = Tricks[i];
            Label("Name", row.Transform, new Vector2(12, 0), new Vector2(150, rowHeight - 6), $"{i + 1}. {trick}", 19, Color.White, bold: false, TextAlignment.MiddleLeft);
            Label("Stars", row.Transform, new Vector2(164, 0), new Vector2(80, rowHeight - 6), new string('★', stars) + new string('☆', 3 - stars), 20, new Color(1f, 0.84f, 0.3f), bold: false, TextAlignment.MiddleRight);
        }
    }

    // The showcase lays its boxes out name first and its labels from their top-left corners.
    private static SceneObject Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius) =>
        UiFactory.Box(parent, name, anchor, position, size, color, radius).Owner;

    /// <summary>
    /// The anchor is fixed to the top left, so labels that should fill their parent are passed zero
    /// sizes and stretched afterwards by the caller.
    /// </summary>
    private static Text Label(string name, Transform parent, Vector2 topLeft, Vector2 size, string value, float fontSize, Color color, bool bold, TextAlignment alignment) =>
        UiFactory.Label(parent, name, value, new Vector2(0, 1), topLeft, size, fontSize, color, alignment, bold);
}
