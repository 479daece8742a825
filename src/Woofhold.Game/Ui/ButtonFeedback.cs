using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;

namespace Woofhold.Game.Ui;

/// <summary>
/// Makes a button feel pressable: it grows a little under the pointer or the keyboard selection,
/// sinks onto its lip while held, wears a bright outline while selected and fades its labels when
/// it cannot be pressed.
/// </summary>
public sealed class ButtonFeedback : Script
{
    public Button? button;

    /// <summary>The coloured face that sinks while pressed; the button's own image when it has no lip.</summary>
    public Image? face;

    /// <summary>How far the face sinks while pressed (0 for buttons without a lip).</summary>
    public float pressDepth = 5f;

    public List<Text> labels = new();

    public List<Image> icons = new();

    [NotCopied] private float _scale = 1f;
    [NotCopied] private float _outline;
    [NotCopied] private Color _outlineColor;
    [NotCopied] private Vector2 _faceRest;
    [NotCopied] private readonly List<Color> _labelColors = new();
    [NotCopied] private readonly List<Color> _iconColors = new();

    protected override void OnCreated()
    {
        button ??= GetComponent<Button>();
        if (face is not null)
        {
            _outline = face.Outline;
            _outlineColor = face.OutlineColor;
            _faceRest = face.GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        }
        foreach (var l in labels) _labelColors.Add(l.Color);
        foreach (var i in icons) _iconColors.Add(i.Color);
    }

    protected override void OnDisabled()
    {
        _scale = 1f;
        Transform.LocalScale = Vector3.One;
        if (face?.GetComponent<RectTransform>() is { } rt && face.Owner != Owner) rt.AnchoredPosition = _faceRest;
    }

    protected override void OnLateFrame()
    {
        if (button is null) return;
        bool usable = button.IsInteractable;
        bool selected = Host.GetSystem<UiSystem>().Selected == button;
        bool pressed = usable && button.State == ButtonState.Pressed;
        float target = !usable ? 1f : pressed ? 0.97f : selected || button.State == ButtonState.Highlighted ? 1.05f : 1f;
        _scale += (target - _scale) * MathF.Min(1f, Time.UnscaledDeltaTime * 16f);
        Transform.LocalScale = new Vector3(_scale, _scale, 1f);

        if (face is not null)
        {
            face.Outline = selected ? _outline + 3f : _outline;
            face.OutlineColor = selected ? UiPalette.Focus : _outlineColor;
            if (face.Owner != Owner && face.GetComponent<RectTransform>() is { } rt)
                rt.AnchoredPosition = _faceRest - new Vector2(0, pressed ? pressDepth : 0f);
        }
        float fade = usable ? 1f : 0.5f;
        for (int i = 0; i < labels.Count && i < _labelColors.Count; i++)
            labels[i].Color = _labelColors[i].WithAlpha(_labelColors[i].A * fade);
        for (int i = 0; i < icons.Count && i < _iconColors.Count; i++)
            icons[i].Color = _iconColors[i].WithAlpha(_iconColors[i].A * fade);
    }
}
