using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content;

/// <summary>Builders for the user-interface parts scene content is made of: canvases, boxes, labels, buttons, bars.</summary>
public static class UiParts
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);

    /// <summary>A screen-space canvas over the whole window.</summary>
    public static Canvas Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        obj.AddComponent<RectTransform>().Stretch();
        return canvas;
    }

    /// <summary>An empty rectangle anchored at one point of its parent.</summary>
    public static SceneObject Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
        return obj;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float corner = 0f)
    {
        var image = Rect(parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        return image;
    }

    /// <summary>A rectangle over the whole parent, with an optional inset.</summary>
    public static Image Fill(Transform parent, string name, Color color, float inset = 0f)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch(inset);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A circle of <paramref name="diameter"/>.</summary>
    public static Image Disc(Transform parent, string name, Vector2 position, float diameter, Color color, Vector2? anchor = null) =>
        Box(parent, name, anchor ?? Center, position, new Vector2(diameter, diameter), color, diameter / 2f);

    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var text = Rect(parent, name, anchor, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>A rounded button with a centred label; <paramref name="onClick"/> is bound when given.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color fill, Color ink, Action? onClick = null, float fontSize = 28f)
    {
        var image = Box(parent, name, anchor, position, size, fill, Math.Min(size.Y / 2f, 16f));
        var button = image.Owner.AddComponent<Button>();
        if (onClick is not null) button.OnClick.Add(onClick);
        Label(image.Transform, "Label", label, Center, Vector2.Zero, size - new Vector2(16, 8), fontSize, ink, bold: true);
        return button;
    }

    /// <summary>A horizontal bar: a track and a fill image that shows <see cref="Image.FillAmount"/> of it.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color track, Color fill)
    {
        var back = Box(parent, name, anchor, position, size, track, size.Y / 2f);
        var bar = Fill(back.Transform, "Fill", fill);
        bar.CornerRadius = size.Y / 2f;
        bar.Filled = true;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        return bar;
    }

    /// <summary>An eight-pointed star of two squares, one turned by 45 degrees.</summary>
    public static SceneObject Star(Transform parent, string name, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var star = Rect(parent, name, anchor, position, new Vector2(size, size));
        float side = size * 0.7f;
        Box(star.Transform, "Square", Center, Vector2.Zero, new Vector2(side, side), color, side * 0.12f).RaycastTarget = false;
        var turned = Box(star.Transform, "Turned", Center, Vector2.Zero, new Vector2(side, side), color, side * 0.12f);
        turned.RaycastTarget = false;
        turned.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        return star;
    }
}
