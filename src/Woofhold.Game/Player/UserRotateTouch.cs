using System.Globalization;
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>Lets the player turn its object with a finger: dragging turns it about the world's axes.</summary>
public sealed class UserRotateTouch : Script
{
    public float rotationRate = 10f;

    protected override void OnFrame()
    {
        foreach (var touch in Input.Touches)
        {
            string at = Describe(touch.Position);
            Log.Info("Touching at: " + at);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Log.Info("Touch phase began at: " + at);
                    break;
                case TouchPhase.Moved:
                    Log.Info("Touch phase Moved");
                    // Window pixels grow downwards: an upward drag (negative y) tips the object as on a phone.
                    float up = -touch.DeltaPosition.Y;
                    Transform.Rotate(new Vector3(up * rotationRate, -touch.DeltaPosition.X * rotationRate, 0f), inWorldSpace: true);
                    break;
                case TouchPhase.Ended:
                    Log.Info("Touch phase Ended");
                    break;
            }
        }
    }

    private static string Describe(Vector2 p) =>
        string.Create(CultureInfo.InvariantCulture, $"({p.X:F1}, {p.Y:F1})");
}
