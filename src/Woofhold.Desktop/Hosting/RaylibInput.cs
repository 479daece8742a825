using System.Numerics;
using Raylib_cs;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Feeds the engine from the window: the left mouse button is the pointer (touch 0), the wheel scrolls,
/// keys and the first gamepad's buttons become engine keys, and <see cref="InputMapping"/> turns them,
/// the sticks and the mouse (while the right button is held) into axes. Keys pressed and released
/// between two frames still count as pressed (raylib's queue of pressed keys keeps them). The window
/// system releases held keys and buttons when the window loses focus, so nothing sticks. The game's
/// cursor flags are honoured: a locked cursor is captured by the window and the mouse always looks.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private const int Pad = 0;
    private static readonly Dictionary<KeyboardKey, Key> ByRaylibKey = KeyMap.Keyboard.ToDictionary(k => k.Raylib, k => k.Key);
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<KeyboardKey> _pressed = new();
    // Made once: a method group passed on each frame would be a new delegate each time.
    private readonly Func<Key, bool> _isHeld;
    private bool _cursorLocked;
    private bool _cursorHidden;

    public RaylibInput() => _isHeld = _held.Contains;

    /// <summary>Takes this frame's pressed keys from raylib; call once at the start of each frame.</summary>
    public void BeginFrame()
    {
        _pressed.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) _pressed.Add((KeyboardKey)key);
    }

    /// <summary>True when <paramref name="key"/> went down since the last frame (window shortcuts).</summary>
    public bool WasPressed(KeyboardKey key) => _pressed.Contains(key) || Raylib.IsKeyPressed(key);

    /// <summary>Keys an autoplay holds down as if they were pressed on the keyboard.</summary>
    public readonly HashSet<Key> HeldByScript = new();

    /// <summary>Where an autoplay puts the pointer instead of the mouse, while it drives it.</summary>
    public (Vector2 Position, bool Down)? PointerByScript;

    public void Feed(InputState input)
    {
        input.ScreenSize = new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        _held.Clear();
        bool pad = Raylib.IsGamepadAvailable(Pad);
        foreach (var (raylibKey, key) in KeyMap.Keyboard)
            if (Raylib.IsKeyDown(raylibKey)) _held.Add(key);
        _held.UnionWith(HeldByScript);
        if (pad)
            foreach (var (button, key) in KeyMap.Gamepad)
                if (Raylib.IsGamepadButtonDown(Pad, button)) _held.Add(key);
        foreach (Key key in KeyMap.AllKeys) input.SetKey(key, _held.Contains(key));
        foreach (var raylibKey in _pressed)
            if (ByRaylibKey.TryGetValue(raylibKey, out var tapped) && !_held.Contains(tapped)) input.TapKey(tapped);

        var leftStick = pad ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) : Vector2.Zero;
        var rightStick = pad ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY)) : Vector2.Zero;
        ApplyCursor(input);
        bool look = _cursorLocked || Raylib.IsMouseButtonDown(MouseButton.Right);
        InputMapping.Map(_isHeld, leftStick, rightStick, Raylib.GetMouseDelta(), look).WriteTo(input);

        if (PointerByScript is { } scripted) input.SetPointer(scripted.Position, scripted.Down);
        else input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.AddWheel(wheel);
    }

    // The flags are set by scripts during a frame; the window follows them at the start of the next.
    private void ApplyCursor(InputState input)
    {
        if (input.CursorLocked != _cursorLocked)
        {
            _cursorLocked = input.CursorLocked;
            if (_cursorLocked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            _cursorHidden = _cursorLocked;
        }
        bool hide = !input.CursorVisible || _cursorLocked;
        if (hide == _cursorHidden) return;
        _cursorHidden = hide;
        if (hide) Raylib.HideCursor();
        else Raylib.ShowCursor();
    }
}
