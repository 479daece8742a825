using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// While a mini-game's screen is shown over the level, the level makes way for it: the player's walking
/// character stands still and the keyboard and gamepad pass over the playing screen's buttons drawn above
/// it, so the stick and the keys go to the screen instead of walking away from it; and the step toast
/// drops to the foot of the screen, below the card's words and buttons. Only the characters it stopped
/// itself get their legs back when it hides, and the toast goes back to the top.
/// </summary>
public sealed class MinigameScreenShown : Script
{
    /// <summary>The toast's place at the foot of the screen: the gap under its bottom edge, in canvas units.</summary>
    public float toastFootGap;

    [NotCopied] private readonly List<ThirdPersonController> _held = new();
    [NotCopied] private Canvas? _passedOver;
    [NotCopied] private RectTransform? _toast;
    [NotCopied] private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position) _toastTop;

    protected override void OnEnabled()
    {
        if (Gameplay_Script_Handler.gsh is not { } hub) return;
        foreach (var walker in new[] { hub.thirdPersonPlayer_Mother, hub.thirdPersonPlayer_father, hub.thirdPersonPlayer_Son, hub.Dog_Main })
            if (walker?.GetComponent<ThirdPersonController>() is { CanMove: true } controller)
            {
                controller.CanMove = false;
                _held.Add(controller);
            }
        // The playing screen's buttons stay the pointer's; the keyboard and gamepad go to this screen's.
        if (hub.gp_1?.GetComponentInParent<Canvas>() is { SkippedByKeyboard: false } display)
        {
            display.SkippedByKeyboard = true;
            _passedOver = display;
            var ui = Host.GetSystem<UiSystem>();
            if (ui.Selected?.GetComponent<RectTransform>()?.Canvas == display) ui.Selected = null;
        }
        if (hub.secObjective_dailoug?.GetComponent<RectTransform>() is { } toast && toast.AnchorMin.Y > 0.5f)
        {
            _toast = toast;
            _toastTop = (toast.AnchorMin, toast.AnchorMax, toast.Pivot, toast.AnchoredPosition);
            var foot = new Vector2(0.5f, 0f);
            toast.AnchorMin = foot;
            toast.AnchorMax = foot;
            toast.Pivot = foot;
            toast.AnchoredPosition = new Vector2(0f, toastFootGap);
        }
    }

    protected override void OnDisabled()
    {
        foreach (var controller in _held)
            if (controller.IsAlive) controller.CanMove = true;
        _held.Clear();
        if (_passedOver is { IsAlive: true } display) display.SkippedByKeyboard = false;
        _passedOver = null;
        if (_toast is { IsAlive: true } toast)
            (toast.AnchorMin, toast.AnchorMax, toast.Pivot, toast.AnchoredPosition) = _toastTop;
        _toast = null;
    }
}
