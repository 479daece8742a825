/*
 * Builds the scene objects for one banner: a coloured, pressable bar under the overlay, with a
 * label and, on tall banners, a second line showing the unit id. Build reads the view once, takes
 * anchor and pivot from Placement, and returns the bar without storing it, so the caller has to
 * keep the reference to remove it later.
 */
using System.Numerics;

namespace Woofhold.Engine;

/// <summary>Draws a loaded banner as a labelled bar at its position and size.</summary>
internal static class BannerBar
{
    public static SceneObject Build(Transform overlay, BannerView view, Action onPressed)
    {
        var size = view.Size;
        var (anchor, pivot) = Placement(view.Position);
        var bar = new SceneObject(overlay.Owner.Host, "Banner " + view.UnitId, overlay);
        var rect = bar.AddComponent<RectTransform>();
        // A full-width bar uses only the vertical half of the placement: its anchors run from 0 to
        // 1 across the overlay, so TopLeft and TopRight come out the same as Top, and size.Width
        // plays no part.
        if (size.IsFullWidth)
        {
            rect.AnchorMin = new Vector2(0f, anchor.Y);
            rect.AnchorMax = new Vector2(1f, anchor.Y);
            rect.Pivot = new Vector2(0.5f, pivot.Y);
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = new Vector2(0f, size.Height);
        }
        else
        {
            rect.Place(anchor, Vector2.Zero, new Vector2(size.Width, size.Height), pivot);
        }
        var image = bar.AddComponent<Image>();
        image.Color = view.IsTestAd ? new Color(0.99f, 0.93f, 0.62f) : new Color(0.86f, 0.93f, 0.99f);
        image.Outline = 2f;
        image.OutlineColor = new Color(0.35f, 0.3f, 0.12f, 0.8f);
        bar.AddComponent<Button>().OnClick.Add(onPressed);

        string title = view.IsTestAd ? "Test Ad" : "Ad";
        bool tall = size.Height >= 120;
        // A 320 by 50 banner gets a label of 304 by 42. At height 250 the label is capped at 52
        // high and moved up by 30, which leaves room for the unit id 30 below the centre.
        var text = UiFactory.Label(bar.Transform, "Label", $"{title} - {size}", new Vector2(0.5f, 0.5f),
            tall ? new Vector2(0, 30) : Vector2.Zero, new Vector2((size.IsFullWidth ? 1200 : Math.Max(size.Width, 320)) - 16, Math.Min(size.Height, 60) - 8),
            tall ? 26f : 22f, OverlayUi.Ink, bold: true);
        text.ShrinkToFit = true;
        if (tall)
            UiFactory.Label(bar.Transform, "Unit", view.UnitId, new Vector2(0.5f, 0.5f), new Vector2(0, -30),
                new Vector2(size.Width - 16, 32), 18f, OverlayUi.Muted);
        return bar;
    }

    // Anchor point and pivot of each position; bars sit flush against the screen edges.
    private static (Vector2 Anchor, Vector2 Pivot) Placement(AdPosition position) => position switch
    {
        AdPosition.Top => (new(0.5f, 1f), new(0.5f, 1f)),
        AdPosition.Bottom => (new(0.5f, 0f), new(0.5f, 0f)),
        AdPosition.TopLeft => (new(0f, 1f), new(0f, 1f)),
        AdPosition.TopRight => (new(1f, 1f), new(1f, 1f)),
        AdPosition.BottomLeft => (new(0f, 0f), new(0f, 0f)),
        AdPosition.BottomRight => (new(1f, 0f), new(1f, 0f)),
        _ => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
    };
}
