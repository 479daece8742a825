using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>A ceiling fan's blades, turning about their own x axis at 300 degrees a second of game time.</summary>
public sealed class fan_rotation : Script
{
    public const float DegreesPerSecond = 300f;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, DegreesPerSecond * Time.DeltaTime * MathF.PI / 180f);
}
