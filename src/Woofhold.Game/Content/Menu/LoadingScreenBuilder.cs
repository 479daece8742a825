/*
 * Builds the loading overlay as a hidden canvas and returns its root, which the caller keeps in
 * order to show it later. The picture is laid out first; then a LoadingBar on the root receives
 * the fill image, the tip label and the timings it works with. A ModalBlocker on the same root
 * holds the caller's screens lock, which ties the overlay to the panels behind it.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Menu;
using Woofhold.Game.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Menu;

/// <summary>The full-screen loading screen: title, a bouncing paw, a bar that fills during the wait and a tip.</summary>
public static class LoadingScreenBuilder
{
    public static readonly string[] Tips =
    {
        "Tip: open 6 levels of Family Days to play A Dog's Day.",
        "Tip: a short video can open the next level for you.",
        "Tip: coins from every level buy collars, caps and more.",
        "Tip: puzzles get bigger as you go. Take your time!",
    };

    public static SceneObject Build(Transform? parent, InteractionLock screensLock, float fillSeconds)
    {
        var root = UiElements.Canvas("LoadingScreen", 15, parent);
        var back = Stretched(root.Transform, "Background").AddComponent<Image>();
        back.Texture = UiTextures.PawPattern("LoadingBackground", UiPalette.Honey, UiPalette.Orange, 256, seed: 42);

        var title = Label(root.Transform, "Title", "Woofhold", 110f, UiPalette.Light, Center, new Vector2(0, 150), new Vector2(800, 140), bold: true);
        title.Shadow = true;
        var paw = Icon(root.Transform, "Paw", UiIcons.Paw, UiPalette.Light, Center, new Vector2(0, 10), 120f);
        paw.Owner.AddComponent<PawBounce>();
        Label(root.Transform, "Loading", "Loading...", 38f, UiPalette.Light, Center, new Vector2(0, -90), new Vector2(500, 56), bold: true).Shadow = true;

        var track = Board(root.Transform, "Bar", Center, new Vector2(0, -160), new Vector2(640, 40), UiPalette.Shade(UiPalette.Orange, 0.35f),
            radius: 20f, outline: 4f);
        track.OutlineColor = UiPalette.Light;
        // Inset by 6 so the track shows as a rim around it. It fills horizontally from 0, so the
        // bar starts empty.
        var fill = Stretched(track.Transform, "Fill", 6f).AddComponent<Image>();
        fill.Color = UiPalette.Light;
        fill.CornerRadius = 14f;
        fill.Filled = true;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        // Starts with the first tip, so the label has text before the bar changes it.
        var tip = Label(root.Transform, "Tip", Tips[0], 28f, UiPalette.Light, Bottom, new Vector2(0, 60), new Vector2(1000, 50));
        tip.Shadow = true;

        var bar = root.AddComponent<LoadingBar>();
        bar.fill = fill;
        bar.fillSeconds = fillSeconds;
        bar.tipText = tip;
        // A new list, so changes the bar makes to it cannot reach the static array.
        bar.tips = Tips.ToList();
        bar.secondsPerTip = 3f;
        root.AddComponent<ModalBlocker>().blocked = screensLock;
        // Hidden only once everything is wired up.
        root.SetActive(false);
        return root;
    }
}
