/*
 * Builds one settings row from left to right: icon, label, then a track that takes the remaining
 * width. Slider and SliderFocus sit on the track object, with the fill and handle as its children,
 * and the slider is handed both rectangles to drive. It starts full, so callers set the real value
 * on the returned Slider.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Ui;

namespace Woofhold.Game.Content.Ui;

/// <summary>The game's sliders: a rounded track, a warm fill and a round handle, labelled on the left.</summary>
public static class Sliders
{
    public static Slider Labelled(Transform parent, string name, string label, Texture icon, Vector2 anchor, Vector2 position, float width)
    {
        var row = UiElements.Placed(parent, name, anchor, position, new Vector2(width, 64));
        UiElements.Icon(row.Transform, "Icon", icon, UiPalette.Cocoa, UiElements.Left, new Vector2(4, 0), 44f);
        UiElements.Label(row.Transform, "Label", label, 28f, UiPalette.Ink, UiElements.Left, new Vector2(58, 0), new Vector2(130, 48),
            TextAlignment.MiddleLeft, bold: true);

        // The 210 covers the icon, the label ending at 188, a gap and the 14 units at the right: a
        // 400-wide row gets a track of 190, from 196 to 386. The width must exceed 210 for any
        // track to remain.
        float trackWidth = width - 210f;
        var trackObj = UiElements.Placed(row.Transform, "Track", UiElements.Right, new Vector2(-14, 0), new Vector2(trackWidth, 22));
        var track = trackObj.AddComponent<Image>();
        track.Color = UiPalette.Paper;
        track.CornerRadius = 11f;
        track.Outline = 2f;
        track.OutlineColor = UiPalette.Shade(UiPalette.Cocoa, 0.1f);

        var fillObj = new SceneObject("Fill", trackObj.Transform);
        var fillRect = fillObj.AddComponent<RectTransform>();
        // Anchors from 0 to 1 with no size delta cover the whole track, matching the starting
        // value of 1, as does the handle's anchor at x = 1.
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(1, 1);
        fillRect.Pivot = new Vector2(0, 0.5f);
        fillRect.SizeDelta = Vector2.Zero;
        var fill = fillObj.AddComponent<Image>();
        fill.Color = UiPalette.Orange;
        fill.CornerRadius = 11f;
        // Lets presses on the filled part reach the track, which holds the slider.
        fill.RaycastTarget = false;

        var handleObj = new SceneObject("Handle", trackObj.Transform);
        var handleRect = handleObj.AddComponent<RectTransform>();
        handleRect.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(44, 44), UiElements.Center);
        var handle = handleObj.AddComponent<Image>();
        handle.Color = UiPalette.Light;
        handle.CornerRadius = 22f;
        handle.Outline = 3f;
        handle.OutlineColor = UiPalette.Orange;

        var slider = trackObj.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect;
        slider.SetValueWithoutNotify(1f);
        trackObj.AddComponent<SliderFocus>().handle = handle;
        return slider;
    }
}
