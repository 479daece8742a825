using Woofhold.Engine;

namespace Woofhold.Game.Ui;

/// <summary>
/// When a screen opens while the player steers with the keyboard or a gamepad (something is
/// selected), the selection moves to this screen's main button so the next press lands there.
/// </summary>
public sealed class DefaultSelection : Script
{
    public Button? first;

    protected override void OnEnabled()
    {
        var ui = Host.GetSystem<UiSystem>();
        if (ui.Selected is not null && first is { IsAlive: true }) ui.Selected = first;
    }
}
