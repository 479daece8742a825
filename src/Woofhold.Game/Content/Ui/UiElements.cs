using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Ui;

/// <summary>Builders for the plain pieces of a screen: canvases, rectangles, boards, labels and icons.</summary>
public static class UiElements
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A screen-space canvas drawn over the 3D view; higher orders lie on top and take the keyboard first.</summary>
    public static SceneObject Canvas(string name, int sortingOrder, Transform? parent = null) =>
        UiFactory.Canvas(name, sortingOrder, parent).Owner;

    /// <summary>An empty element stretched over its parent.</summary>
    public static SceneObject Stretched(Transform parent, string name, float inset = 0f) => UiFactory.Stretched(parent, name, inset);

    /// <summary>An empty element anchored at one point of its parent.</summary>
    public static SceneObject Placed(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        UiFactory.Placed(parent, name, anchor, position, size, pivot);

    /// <summary>A rounded, outlined board.</summary>
    public static Image Board(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 24f, float outline = 3f)
    {
        var image = UiFactory.Box(parent, name, anchor, position, size, color, radius);
        image.Outline = outline;
        image.OutlineColor = UiPalette.Shade(UiPalette.Cocoa, 0.1f).WithAlpha(0.55f);
        return image;
    }

    /// <summary>A full-size veil that dims what lies behind and catches every pointer press.</summary>
    public static Image Veil(Transform parent, Color color) => UiFactory.Fill(parent, "Veil", color);

    public static Text Label(Transform parent, string name, string value, float size, Color color,
        Vector2 anchor, Vector2 position, Vector2 box, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false) =>
        UiFactory.Label(parent, name, value, anchor, position, box, size, color, alignment, bold);

    /// <summary>A label filling its parent, with an inset.</summary>
    public static Text FillLabel(Transform parent, string name, string value, float size, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, float inset = 8f) =>
        UiFactory.FillLabel(parent, name, value, size, color, alignment, bold, inset);

    /// <summary>A tinted icon that lets pointer presses through to what holds it.</summary>
    public static Image Icon(Transform parent, string name, Texture texture, Color color, Vector2 anchor, Vector2 position, float size)
    {
        var image = UiFactory.Box(parent, name, anchor, position, new Vector2(size, size), color);
        image.Texture = texture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
