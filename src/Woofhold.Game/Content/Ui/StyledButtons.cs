using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Ui;

namespace Woofhold.Game.Content.Ui;

/// <summary>
/// The game's buttons: a rounded, outlined face on a darker lip, with an optional icon and a bold
/// label. Hover, press and the disabled look come from the button's tints; <see cref="ButtonFeedback"/>
/// adds the grow, sink and selection outline.
/// </summary>
public static class StyledButtons
{
    private const float Lip = 6f;

    /// <summary>A labelled button; with an icon the label moves right of it.</summary>
    public static Button Labelled(Transform parent, string name, string label, Color faceColor, Vector2 anchor, Vector2 position,
        Vector2 size, Texture? icon = null, float fontSize = 30f, Color? textColor = null)
    {
        var (button, face, feedback) = Shell(parent, name, faceColor, anchor, position, size);
        var ink = textColor ?? UiPalette.Light;
        float iconSize = MathF.Min(size.Y - 22f, 56f);
        float textLeft = 16f;
        if (icon is not null)
        {
            var iconImage = UiElements.Icon(face.Transform, "Icon", icon, ink, UiElements.Left, new Vector2(18f + iconSize / 2f, 0), iconSize);
            iconImage.GetComponent<RectTransform>()!.Pivot = UiElements.Center;
            feedback.icons.Add(iconImage);
            textLeft = 26f + iconSize;
        }
        var text = UiElements.Stretched(face.Transform, "Label").AddComponent<Text>();
        var rt = text.GetComponent<RectTransform>()!;
        rt.SizeDelta = new Vector2(-(textLeft + 14f), -10f);
        rt.AnchoredPosition = new Vector2((textLeft - 14f) / 2f, 0);
        text.Value = label;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = ink;
        // A shadow helps light text on a coloured face; under dark text it only smudges.
        text.Shadow = ink.R + ink.G + ink.B > 1.5f;
        feedback.labels.Add(text);
        return button;
    }

    /// <summary>A round or square button showing only an icon (back, close, arrows).</summary>
    public static Button IconOnly(Transform parent, string name, Texture icon, Color faceColor, Vector2 anchor, Vector2 position,
        float size = 72f, Color? iconColor = null)
    {
        var (button, face, feedback) = Shell(parent, name, faceColor, anchor, position, new Vector2(size, size), radius: size / 2f);
        var image = UiElements.Icon(face.Transform, "Icon", icon, iconColor ?? UiPalette.Light, UiElements.Center, Vector2.Zero, size * 0.58f);
        feedback.icons.Add(image);
        return button;
    }

    /// <summary>The bare button: lip, face, tints and feedback; callers put their own content on the face.</summary>
    public static (Button Button, Image Face, ButtonFeedback Feedback) Shell(Transform parent, string name, Color faceColor,
        Vector2 anchor, Vector2 position, Vector2 size, float radius = 22f)
    {
        var root = UiElements.Placed(parent, name, anchor, position, size);

        var lip = UiElements.Stretched(root.Transform, "Lip").AddComponent<Image>();
        var lipRect = lip.GetComponent<RectTransform>()!;
        lipRect.AnchoredPosition = new Vector2(0, -Lip);
        lip.Color = UiPalette.Shade(faceColor, 0.38f);
        lip.CornerRadius = radius;

        var face = UiElements.Stretched(root.Transform, "Face").AddComponent<Image>();
        face.Color = faceColor;
        face.CornerRadius = radius;
        face.Outline = 3f;
        face.OutlineColor = UiPalette.Shade(faceColor, 0.45f);

        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        var feedback = root.AddComponent<ButtonFeedback>();
        feedback.button = button;
        feedback.face = face;
        feedback.pressDepth = Lip - 1f;
        return (button, face, feedback);
    }
}
