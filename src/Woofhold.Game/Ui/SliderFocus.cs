using Woofhold.Engine;
using Woofhold.Game.Content.Ui;

namespace Woofhold.Game.Ui;

/// <summary>Rings a slider's handle in the selection colour while the keyboard or gamepad has it.</summary>
public sealed class SliderFocus : Script
{
    public Image? handle;

    [NotCopied] private Color _rest;
    [NotCopied] private float _outline;

    protected override void OnCreated()
    {
        if (handle is null) return;
        _rest = handle.OutlineColor;
        _outline = handle.Outline;
    }

    protected override void OnLateFrame()
    {
        if (handle is null) return;
        bool selected = Host.GetSystem<UiSystem>().Selected == GetComponent<Slider>();
        handle.OutlineColor = selected ? UiPalette.Focus : _rest;
        handle.Outline = selected ? _outline + 3f : _outline;
    }
}
