/*
 * Starts a level, sets a window size and measures what the overlay canvases show against the strip
 * that the top banner takes. Every element that reaches into the strip is collected by name, so
 * one failure lists them all.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The playing screen's buttons and counters stay clear of the top banner at every window size.</summary>
public sealed class HudBelowBannerTests
{
    // The tallest top banner, in canvas units.
    private const float BannerHeight = 90f;

    [Theory]
    [InlineData(1, 1, 1280, 720)]
    [InlineData(1, 2, 1000, 720)]
    [InlineData(1, 3, 1920, 1080)]
    [InlineData(4, 1, 1280, 720)]
    [InlineData(4, 1, 1000, 720)]
    [InlineData(2, 1, 1920, 1080)]
    public void Nothing_the_player_reads_or_presses_sits_under_the_banner(int mode, int level, int width, int height)
    {
        using var session = GameplaySession.Start(mode, level);
        session.Host.Input.ScreenSize = new Vector2(width, height);
        session.StartPlaying();
        // The secondary objective is switched on by hand so that its text is measured too, and the
        // frames after it let the layout settle.
        session.Hub.secObjective_dailoug!.SetActive(true);
        session.Host.Step(20);

        var covered = new List<string>();
        int checkedCount = 0;
        foreach (var canvas in session.Host.Scenes.FindAll<Canvas>())
        {
            if (!canvas.Owner.ActiveInHierarchy || canvas.RenderMode != CanvasRenderMode.Overlay || canvas.Name.StartsWith("Banner", StringComparison.Ordinal)) continue;
            // Canvas Y grows upwards, so the strip is everything above this value: a canvas 720
            // units high gives 630. With the half unit of tolerance below, a top edge at 630.4
            // passes and one at 631 is reported.
            float top = canvas.Size.Y - BannerHeight;
            foreach (var rect in canvas.Owner.GetComponentsInChildren<RectTransform>())
            {
                if (rect.Owner == canvas.Owner || !Shows(rect.Owner)) continue;
                var r = rect.CanvasRect;
                if (r.Width >= canvas.Size.X - 1f) continue;   // full-screen veils and stretched groups
                checkedCount++;
                if (r.Max.Y > top + 0.5f) covered.Add($"{rect.Name} ({r.Max.Y:0} > {top:0})");
            }
        }
        // An empty list of covered elements would also result from a screen with nothing on it, so
        // a minimum number of measured elements is required first.
        Assert.True(checkedCount > 5, "The playing screen showed almost nothing.");
        Assert.Empty(covered);
    }

    /// <summary>
    /// A button counts even without a visible picture because it can be pressed, while a text needs
    /// content and an image needs some opacity.
    /// </summary>
    private static bool Shows(SceneObject o) =>
        o.GetComponent<Button>() is not null || o.GetComponent<Text>() is { Value.Length: > 0 } || o.GetComponent<Image>() is { Color.A: > 0f };
}
