using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Ui;

/// <summary>Builds scroll views whose content is laid out by the caller.</summary>
public static class ScrollLists
{
    /// <summary>
    /// A clipped viewport with a content rectangle of <paramref name="contentSize"/>. Horizontal lists
    /// start at their left edge, vertical ones at their top; the content's pivot is its centre.
    /// </summary>
    public static ScrollView Create(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 viewportSize,
        Vector2 contentSize, bool horizontal)
    {
        var root = UiElements.Placed(parent, name, anchor, position, viewportSize);
        var back = root.AddComponent<Image>();
        back.Color = UiPalette.Paper.WithAlpha(0.55f);
        back.CornerRadius = 20f;

        var content = new SceneObject("Content", root.Transform).AddComponent<RectTransform>();
        var edge = horizontal ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
        content.AnchorMin = edge;
        content.AnchorMax = edge;
        content.Pivot = UiElements.Center;
        content.SizeDelta = contentSize;
        content.AnchoredPosition = horizontal ? new Vector2(contentSize.X / 2f, 0) : new Vector2(0, -contentSize.Y / 2f);

        var scroll = root.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        return scroll;
    }
}
