using System.Numerics;

namespace Woofhold.Engine;

/// <summary>Small builders for the services' own screens on the overlay canvas.</summary>
internal static class OverlayUi
{
    public static readonly Color Ink = new(0.13f, 0.14f, 0.17f);
    public static readonly Color Paper = new(0.98f, 0.97f, 0.94f);
    public static readonly Color Accent = new(0.18f, 0.47f, 0.85f);
    public static readonly Color Muted = new(0.42f, 0.44f, 0.48f);

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent.</summary>
    public static SceneObject Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float corner = 0f)
    {
        var obj = new SceneObject(parent.Owner.Host, name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        return obj;
    }

    /// <summary>A rectangle over the whole parent.</summary>
    public static SceneObject Fill(Transform parent, string name, Color color, float inset = 0f)
    {
        var obj = new SceneObject(parent.Owner.Host, name, parent);
        obj.AddComponent<RectTransform>().Stretch(inset);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var obj = new SceneObject(parent.Owner.Host, name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color fill, Color ink, Action onClick, float fontSize = 26f)
    {
        var obj = Box(parent, name, anchor, position, size, fill, corner: Math.Min(size.Y / 2f, 14f));
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(onClick);
        var text = Label(obj.Transform, "Label", label, new Vector2(0.5f, 0.5f), Vector2.Zero, size, fontSize, ink, bold: true);
        text.ShrinkToFit = true;
        return button;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
