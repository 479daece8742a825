/*
 * Creates two separate canvases, the loading screen and the black fade, and stores them on the
 * hub. Both are fully set up first and switched off last, so nothing shows until they are
 * activated. The moving parts are left to components: LoadingBar gets the fill, the tip label and
 * its timings, while the fade carries an AnimationController and a FadeToBlackOverlay.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Ui;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>The full-screen overlays: the loading screen with its bar and the fade to black.</summary>
public static class GameplayOverlays
{
    /// <summary>
    /// The loading screen keeps the higher order of the two, so that their stacking is settled if
    /// both are active.
    /// </summary>
    public const int FadeOrder = 40;
    public const int LoadingOrder = 60;

    public static void Build(Gameplay_Script_Handler hub)
    {
        hub.loadingScreenObject = LoadingScreen();
        hub.fadeToBlack = FadeOverlay();
    }

    private static SceneObject LoadingScreen()
    {
        var canvas = UiElements.Canvas("LoadingScreen", LoadingOrder);
        var backdrop = UiElements.Stretched(canvas.Transform, "Backdrop").AddComponent<Image>();
        backdrop.Color = UiPalette.Paper;
        UiElements.Icon(canvas.Transform, "Paw", UiIcons.Paw, UiPalette.Orange.WithAlpha(0.9f), UiElements.Center, new Vector2(0, 130), 150f);
        UiElements.Label(canvas.Transform, "Title", "Woofhold", 72f, UiPalette.Cocoa, UiElements.Center, new Vector2(0, 10),
            new Vector2(700, 100), bold: true).Shadow = true;

        var frame = UiElements.Board(canvas.Transform, "BarFrame", UiElements.Center, new Vector2(0, -110), new Vector2(560, 44),
            UiPalette.Cream, radius: 22f);
        var fill = UiElements.Stretched(frame.Transform, "Fill", 6f).AddComponent<Image>();
        fill.Color = UiPalette.Leaf;
        fill.CornerRadius = 16f;
        fill.Filled = true;
        fill.FillAmount = 0f;
        var tip = UiElements.Label(canvas.Transform, "Tip", "", 28f, UiPalette.Cocoa, UiElements.Center, new Vector2(0, -180),
            new Vector2(900, 60));
        var bar = canvas.AddComponent<LoadingBar>();
        bar.fill = fill;
        // Taken from the hub's own constant, so that the bar's filling time follows any change to
        // the length of the loading screen.
        bar.fillSeconds = Gameplay_Script_Handler.LoadingScreenSeconds;
        bar.tipText = tip;
        bar.tips.AddRange(new[] { "Loading the neighbourhood...", "Fluffing the dog beds...", "Filling the water bowl..." });
        // One pass through the three tips takes 2.1 seconds; the label starts empty and is handed
        // to LoadingBar for them.
        bar.secondsPerTip = 0.7f;
        canvas.SetActive(false);
        return canvas;
    }

    private static SceneObject FadeOverlay()
    {
        var canvas = UiElements.Canvas("FadeToBlack", FadeOrder);
        var black = canvas.AddComponent<Image>();
        canvas.GetComponent<RectTransform>()!.Stretch();
        black.Color = Color.Black;
        // Keeps the full-screen image from catching touches, which would otherwise stop at the
        // black even while it is fading.
        black.RaycastTarget = false;
        canvas.AddComponent<AnimationController>();
        canvas.AddComponent<FadeToBlackOverlay>();
        canvas.SetActive(false);
        return canvas;
    }
}
