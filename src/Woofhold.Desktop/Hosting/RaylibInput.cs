using System.Numerics;
using Raylib_cs;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Feeds the engine from the window: the left mouse button is the pointer (touch 0), the wheel scrolls,
/// keys and the first gamepad's buttons become engine keys, and <see cref="InputMapping"/> turns them,
/// the sticks and the mouse (while the right button is held) into axes. Nothing is held while the
/// window is out of focus.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private const int Pad = 0;
    private readonly HashSet<Key> _held = new();

    public void Feed(InputState input)
    {
        input.ScreenSize = new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        _held.Clear();
        bool focused = Raylib.IsWindowFocused();
        bool pad = focused && Raylib.IsGamepadAvailable(Pad);
        if (focused)
        {
            foreach (var (raylibKey, key) in KeyMap.Keyboard)
                if (Raylib.IsKeyDown(raylibKey)) _held.Add(key);
            if (pad)
                foreach (var (button, key) in KeyMap.Gamepad)
                    if (Raylib.IsGamepadButtonDown(Pad, button)) _held.Add(key);
        }
        foreach (Key key in KeyMap.AllKeys) input.SetKey(key, _held.Contains(key));

        var leftStick = pad ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) : Vector2.Zero;
        var rightStick = pad ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY)) : Vector2.Zero;
        bool look = focused && Raylib.IsMouseButtonDown(MouseButton.Right);
        InputMapping.Map(_held.Contains, leftStick, rightStick, focused ? Raylib.GetMouseDelta() : Vector2.Zero, look).WriteTo(input);

        input.SetPointer(Raylib.GetMousePosition(), focused && Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = focused ? Raylib.GetMouseWheelMove() : 0f;
        if (wheel != 0f) input.AddWheel(wheel);
    }
}
