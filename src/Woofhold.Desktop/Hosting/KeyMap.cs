/*
 * Pairs raylib keys and gamepad buttons with engine keys. RaylibInput walks both tables each frame
 * to collect what is held, then sets each key in AllKeys to held or released. AllKeys must stay
 * declared below the two tables it reads, because static fields initialise in textual order.
 */
using Raylib_cs;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>Which raylib keys and gamepad buttons stand for which of the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A raylib key may appear only once, since RaylibInput builds a dictionary keyed on it and a
    /// repeat would throw. Engine keys may repeat.
    /// </summary>
    public static readonly (KeyboardKey Raylib, Key Key)[] Keyboard = BuildKeyboard();

    public static readonly (GamepadButton Raylib, Key Key)[] Gamepad =
    {
        (GamepadButton.RightFaceDown, Key.PadSouth),
        (GamepadButton.RightFaceRight, Key.PadEast),
        (GamepadButton.RightFaceLeft, Key.PadWest),
        (GamepadButton.RightFaceUp, Key.PadNorth),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.MiddleLeft, Key.PadSelect),
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder),
        (GamepadButton.RightTrigger1, Key.PadRightShoulder),
    };

    /// <summary>Every engine key either table can press.</summary>
    public static readonly Key[] AllKeys = Keyboard.Select(k => k.Key).Concat(Gamepad.Select(g => g.Key)).Distinct().ToArray();

    private static (KeyboardKey, Key)[] BuildKeyboard()
    {
        var map = new List<(KeyboardKey, Key)>();
        // Adding i to both enums works only while each numbers its letters in one unbroken run;
        // the digits and function keys below rely on the same.
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        // Both Enter keys give Key.Enter, so it stays held until neither is down.
        map.AddRange(new[]
        {
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift), (KeyboardKey.LeftControl, Key.LeftControl),
        });
        return map.ToArray();
    }
}
