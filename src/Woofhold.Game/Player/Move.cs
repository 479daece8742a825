using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>Moves its object over the ground with a finger drag: right moves +x, up the screen moves +z.</summary>
public sealed class Move : Script
{
    public const float DragUnitsPerPixel = 0.01f;

    public Touch touch;
    public float speedModifier;

    protected override void OnStart() => speedModifier = DragUnitsPerPixel;

    protected override void OnFrame()
    {
        if (Input.TouchCount == 0) return;
        touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved) return;
        // Touch positions grow downwards; a drag up the screen has a negative y movement.
        Transform.Position += new Vector3(touch.DeltaPosition.X * speedModifier, 0f, -touch.DeltaPosition.Y * speedModifier);
    }
}
