using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Builders for the plain user-interface objects every screen is made of: an element with a
/// <see cref="RectTransform"/>, with an <see cref="Image"/> or with a <see cref="Text"/>. Styled widgets
/// (buttons, dialogs) build on these.
/// </summary>
public static class UiFactory
{
    /// <summary>
    /// A screen-space canvas drawn over the 3D view, under the parent's host or else the running one;
    /// higher orders lie on top and take the keyboard first.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : new SceneObject(parent.Owner.Host, name, parent);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element anchored (and by default pivoted) at one point of its parent.</summary>
    public static SceneObject Placed(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(parent.Owner.Host, name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
        return obj;
    }

    /// <summary>An empty element stretched over its parent, <paramref name="inset"/> in from every side.</summary>
    public static SceneObject Stretched(Transform parent, string name, float inset = 0f)
    {
        var obj = new SceneObject(parent.Owner.Host, name, parent);
        obj.AddComponent<RectTransform>().Stretch(inset);
        return obj;
    }

    /// <summary>A coloured rectangle, with rounded corners when <paramref name="corner"/> is above zero.</summary>
    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float corner = 0f)
    {
        var image = Placed(parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        return image;
    }

    /// <summary>A coloured rectangle over the whole parent, <paramref name="inset"/> in from every side.</summary>
    public static Image Fill(Transform parent, string name, Color color, float inset = 0f)
    {
        var image = Stretched(parent, name, inset).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A text anchored at one point of its parent.</summary>
    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false) =>
        Styled(Placed(parent, name, anchor, position, size).AddComponent<Text>(), value, fontSize, color, alignment, bold);

    /// <summary>A text over the whole parent, <paramref name="inset"/> in from every side.</summary>
    public static Text FillLabel(Transform parent, string name, string value, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, float inset = 0f) =>
        Styled(Stretched(parent, name, inset).AddComponent<Text>(), value, fontSize, color, alignment, bold);

    private static Text Styled(Text text, string value, float fontSize, Color color, TextAlignment alignment, bool bold)
    {
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }
}
