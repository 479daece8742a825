/*
 * Gives the services' screens a shared palette, a short way to write vectors, and a button made
 * from a UiFactory box with a click component and a label on top.
 */
using System.Numerics;

namespace Woofhold.Engine;

/// <summary>The services' own screens' colours and button, on top of <see cref="UiFactory"/>.</summary>
internal static class OverlayUi
{
    public static readonly Color Ink = new(0.13f, 0.14f, 0.17f);
    public static readonly Color Paper = new(0.98f, 0.97f, 0.94f);
    public static readonly Color Accent = new(0.18f, 0.47f, 0.85f);
    public static readonly Color Muted = new(0.42f, 0.44f, 0.48f);

    /// <summary>A rounded button with a bold, shrink-to-fit label.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color fill, Color ink, Action onClick, float fontSize = 26f)
    {
        // The corner radius is 14 at most and never more than half the height, so a button 56 high
        // gets 14 and one 20 high gets 10, with fully round ends.
        var obj = UiFactory.Box(parent, name, anchor, position, size, fill, corner: Math.Min(size.Y / 2f, 14f)).Owner;
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(onClick);
        var text = UiFactory.Label(obj.Transform, "Label", label, new Vector2(0.5f, 0.5f), Vector2.Zero, size, fontSize, ink, bold: true);
        text.ShrinkToFit = true;
        return button;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
