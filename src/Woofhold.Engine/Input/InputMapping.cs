using System.Numerics;

namespace Woofhold.Engine;

/// <summary>The four device axes the game reads, as one frame of keyboard, mouse and gamepad gives them.</summary>
public readonly record struct DeviceAxes(float Horizontal, float Vertical, float MouseX, float MouseY)
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    public const string MouseXAxis = "Mouse X";
    public const string MouseYAxis = "Mouse Y";

    /// <summary>Writes the four axes into <paramref name="input"/> as the device's share.</summary>
    public void WriteTo(InputState input)
    {
        input.SetDeviceAxis(HorizontalAxis, Horizontal);
        input.SetDeviceAxis(VerticalAxis, Vertical);
        input.SetDeviceAxis(MouseXAxis, MouseX);
        input.SetDeviceAxis(MouseYAxis, MouseY);
    }
}

/// <summary>
/// How held keys, gamepad sticks and mouse movement become the game's axes. WASD, the arrow keys and
/// the gamepad's d-pad and left stick move ("Horizontal", "Vertical"); the mouse while its look button
/// is held, and the right stick, look ("Mouse X", "Mouse Y"). Sticks are given as gamepads report
/// them: +X right, +Y down.
/// </summary>
public static class InputMapping
{
    /// <summary>Stick deflection ignored around the centre (worn sticks drift).</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Look-axis units per pixel of mouse movement.</summary>
    public const float MouseSensitivity = 0.1f;

    /// <summary>Look-axis units per frame at full right-stick deflection.</summary>
    public const float LookStickSpeed = 1.5f;

    private static readonly Key[] LeftKeys = { Key.A, Key.Left, Key.PadLeft };
    private static readonly Key[] RightKeys = { Key.D, Key.Right, Key.PadRight };
    private static readonly Key[] BackKeys = { Key.S, Key.Down, Key.PadDown };
    private static readonly Key[] AheadKeys = { Key.W, Key.Up, Key.PadUp };

    /// <summary>Every key that pushes the "Horizontal" or "Vertical" axis.</summary>
    public static readonly Key[] MoveKeys = LeftKeys.Concat(RightKeys).Concat(BackKeys).Concat(AheadKeys).ToArray();

    public static DeviceAxes Map(Func<Key, bool> isHeld, Vector2 leftStick, Vector2 rightStick, Vector2 mouseDelta, bool lookButtonHeld)
    {
        float keysX = KeyAxis(AnyHeld(LeftKeys, isHeld), AnyHeld(RightKeys, isHeld));
        float keysY = KeyAxis(AnyHeld(BackKeys, isHeld), AnyHeld(AheadKeys, isHeld));
        var move = DeadZone(leftStick);
        var look = DeadZone(rightStick);
        var mouse = lookButtonHeld ? mouseDelta * MouseSensitivity : Vector2.Zero;
        return new DeviceAxes(
            Math.Clamp(keysX + move.X, -1f, 1f),
            Math.Clamp(keysY - move.Y, -1f, 1f),
            mouse.X + look.X * LookStickSpeed,
            -mouse.Y - look.Y * LookStickSpeed);
    }

    private static bool AnyHeld(Key[] keys, Func<Key, bool> isHeld)
    {
        foreach (var k in keys)
            if (isHeld(k)) return true;
        return false;
    }

    /// <summary>-1, 0 or 1 from a pair of opposite keys (both held cancel out).</summary>
    public static float KeyAxis(bool negative, bool positive) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    /// <summary>A stick with its centre ignored and the rest rescaled so that the edge of the dead zone is 0.</summary>
    public static Vector2 DeadZone(Vector2 stick, float deadZone = StickDeadZone)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector2.Zero;
        float length = stick.Length();
        if (length <= deadZone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick / length * scaled;
    }
}
