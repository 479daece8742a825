using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// While its object is shown (a mini-game's screen over the level), the player's walking character
/// stands still, so the stick and the keys go to the screen instead of walking away from it. Only the
/// characters it stopped itself are given their legs back when it hides.
/// </summary>
public sealed class PlayerHeldStill : Script
{
    [NotCopied] private readonly List<ThirdPersonController> _held = new();

    protected override void OnEnabled()
    {
        if (Gameplay_Script_Handler.gsh is not { } hub) return;
        foreach (var walker in new[] { hub.thirdPersonPlayer_Mother, hub.thirdPersonPlayer_father, hub.thirdPersonPlayer_Son, hub.Dog_Main })
            if (walker?.GetComponent<ThirdPersonController>() is { CanMove: true } controller)
            {
                controller.CanMove = false;
                _held.Add(controller);
            }
    }

    protected override void OnDisabled()
    {
        foreach (var controller in _held)
            if (controller.IsAlive) controller.CanMove = true;
        _held.Clear();
    }
}
