using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>Moves its object forward at one unit per real second; it keeps going while the game is paused.</summary>
public sealed class move_forward : Script
{
    public const float UnitsPerSecond = 1f;

    protected override void OnFrame() => Transform.Position += Transform.Forward * (UnitsPerSecond * Time.UnscaledDeltaTime);
}
