using System.Numerics;
using Woofhold.Engine;
using static Woofhold.Engine.UiFactory;

namespace Woofhold.Game.Content.Splash;

/// <summary>The splash and services screens' own parts on top of <see cref="UiFactory"/>: discs, buttons, bars and stars.</summary>
public static class UiParts
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);

    /// <summary>A circle of <paramref name="diameter"/>.</summary>
    public static Image Disc(Transform parent, string name, Vector2 position, float diameter, Color color, Vector2? anchor = null) =>
        Box(parent, name, anchor ?? Center, position, new Vector2(diameter, diameter), color, diameter / 2f);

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
        var star = Placed(parent, name, anchor, position, new Vector2(size, size));
        float side = size * 0.7f;
        Box(star.Transform, "Square", Center, Vector2.Zero, new Vector2(side, side), color, side * 0.12f).RaycastTarget = false;
        var turned = Box(star.Transform, "Turned", Center, Vector2.Zero, new Vector2(side, side), color, side * 0.12f);
        turned.RaycastTarget = false;
        turned.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        return star;
    }
}
