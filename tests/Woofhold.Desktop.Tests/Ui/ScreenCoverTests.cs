/*
 * Checks when a full-window image lets the renderer skip what lies behind it. The test builds a
 * panel on a lower canvas and a background with a title on a higher one, changes the background as
 * the case asks, and asks ScreenCover for the first element that still needs drawing. The case
 * name is the link between the parts: it is the test data, it sets the inset, and it selects the
 * change in Arrange.
 */
using System.Numerics;
using Woofhold.Desktop.Ui;
using Woofhold.Engine;
using EngineImage = Woofhold.Engine.Image;

namespace Woofhold.Desktop.Tests.Ui;

public sealed class ScreenCoverTests
{
    /// <summary>
    /// Cases with true must hide the panel. The others each spoil the cover in one way, so a
    /// failure names the condition that was missed.
    /// </summary>
    public static TheoryData<string, bool> Covers() => new()
    {
        { "opaque fill", true },
        { "opaque texture", true },
        { "texture with a see-through pixel", false },
        { "texture keeping its aspect", false },
        { "translucent fill", false },
        { "faded by its group", false },
        { "rounded corners", false },
        { "inset from the edges", false },
        { "partly filled", false },
        { "turned", false },
        { "tinted button", false },
        { "camera canvas", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_an_opaque_overlay_over_the_whole_window_hides_what_is_before_it(string cover, bool hides)
    {
        using var host = new HeadlessHost();
        host.Input.ScreenSize = new Vector2(1280, 720);
        var below = UiFactory.Canvas("Below", 0);
        UiFactory.Box(below.Transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300), Color.White);
        var top = UiFactory.Canvas("Top", 10);
        // The inset can only be given when the image is made, so this case is handled here and not
        // in Arrange.
        var image = UiFactory.Fill(top.Transform, "Background", Color.White, inset: cover == "inset from the edges" ? 20f : 0f);
        UiFactory.Label(top.Transform, "Title", "Loading", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 60), 30f, Color.White);
        Arrange(cover, host, top, image);

        var elements = host.GetSystem<UiSystem>().Elements().ToList();
        // Keyed by identity, so an image is found only as the very same object. It stays empty
        // except in the button case.
        var tinted = new Dictionary<EngineImage, Button>(ReferenceEqualityComparer.Instance);
        if (image.Owner.GetComponent<Button>() is { } button) tinted[image] = button;
        int first = new ScreenCover().FirstUncovered(elements, tinted);

        int background = elements.FindIndex(e => e.Rect.Owner == image.Owner);
        // When the cover hides, drawing starts at the background itself, which keeps the
        // background and the title after it. Otherwise it must start at 0, with the panel
        // included.
        Assert.Equal(hides ? background : 0, first);
    }

    /// <summary>
    /// A name without a case here leaves the image a plain opaque fill. That is intended for
    /// "opaque fill" and for the inset, but a misspelled new name would pass through just as
    /// quietly.
    /// </summary>
    private static void Arrange(string cover, HeadlessHost host, Canvas top, EngineImage image)
    {
        // 2 × 2 pixels of 4 bytes make 16, all 255, so every pixel is fully opaque.
        var opaque = new Texture("Opaque", 2, 2, Enumerable.Repeat((byte)255, 16).ToArray());
        switch (cover)
        {
            case "opaque texture": image.Texture = opaque; break;
            case "texture with a see-through pixel":
                image.Texture = opaque;
                opaque.SetPixel(1, 1, new Color(1f, 1f, 1f, 0.5f));
                opaque.MarkChanged();
                break;
            // A square texture that keeps its shape cannot fill a window of 1280 by 720.
            case "texture keeping its aspect": image.Texture = opaque; image.PreserveAspect = true; break;
            case "translucent fill": image.Color = new Color(0f, 0f, 0f, 0.6f); break;
            case "faded by its group": top.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f; break;
            case "rounded corners": image.CornerRadius = 12f; break;
            case "partly filled": image.Filled = true; image.FillAmount = 0.5f; break;
            case "turned": image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f); break;
            case "tinted button": image.Owner.AddComponent<Button>(); break;
            case "camera canvas":
                top.RenderMode = CanvasRenderMode.Camera;
                top.WorldCamera = new SceneObject(host, "Camera").AddComponent<Camera>();
                break;
        }
    }
}
