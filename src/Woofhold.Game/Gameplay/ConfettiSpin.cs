using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Turns a celebration's confetti slowly about the vertical axis so it seems to flutter.</summary>
public sealed class ConfettiSpin : Script
{
    public float degreesPerSecond = 90f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0, degreesPerSecond * Time.DeltaTime, 0));
}
