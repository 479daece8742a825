using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>Moves its object along world x at 5.5 units per second of game time; it stops while paused.</summary>
public sealed class cycle_move : Script
{
    public const float UnitsPerSecond = 5.5f;

    protected override void OnFrame() => Transform.Position += Vector3.UnitX * (UnitsPerSecond * Time.DeltaTime);
}
