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
    public static SceneObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return obj;
    }

    /// <summary>An empty element stretched over its parent.</summary>
    public static SceneObject Stretched(Transform parent, string name, float inset = 0f)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch(inset);
        return obj;
    }

    /// <summary>An empty element anchored at one point of its parent.</summary>
    public static SceneObject Placed(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
        return obj;
    }

    /// <summary>A rounded, outlined board.</summary>
    public static Image Board(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 24f, float outline = 3f)
    {
        var image = Placed(parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Outline = outline;
        image.OutlineColor = UiPalette.Shade(UiPalette.Cocoa, 0.1f).WithAlpha(0.55f);
        return image;
    }

    /// <summary>A full-size veil that dims what lies behind and catches every pointer press.</summary>
    public static Image Veil(Transform parent, Color color)
    {
        var image = Stretched(parent, "Veil").AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, float size, Color color,
        Vector2 anchor, Vector2 position, Vector2 box, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var text = Placed(parent, name, anchor, position, box).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>A label filling its parent, with an inset.</summary>
    public static Text FillLabel(Transform parent, string name, string value, float size, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, float inset = 8f)
    {
        var text = Stretched(parent, name, inset).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>A tinted icon that lets pointer presses through to what holds it.</summary>
    public static Image Icon(Transform parent, string name, Texture texture, Color color, Vector2 anchor, Vector2 position, float size)
    {
        var image = Placed(parent, name, anchor, position, new Vector2(size, size)).AddComponent<Image>();
        image.Texture = texture;
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
