using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// What the player is pressing this frame. A host feeds it before each frame (the desktop from the
/// mouse, keyboard and gamepad; tests by injection); scripts read it. The primary pointer is touch 0.
/// Axes are the sum of the device's value and any on-screen control's value, clamped to [-1, 1].
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _wentDown = new();
    private readonly Dictionary<string, float> _deviceAxes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _virtualAxes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _buttonsHeld = new(StringComparer.Ordinal);
    private readonly HashSet<string> _buttonsWentDown = new(StringComparer.Ordinal);
    private readonly List<Touch> _touches = new(2);
    private bool _pointerWasDown;
    private Vector2 _lastPointer;

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>Wheel movement this frame (positive: away from the player).</summary>
    public float Wheel { get; private set; }

    /// <summary>Window size in pixels, so scripts can turn pixels into fractions.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Keep the pointer inside the window and hide it (first-person looking); the desktop host honours it.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>Show the pointer; the desktop host honours it.</summary>
    public bool CursorVisible { get; set; } = true;

    public int TouchCount => _touches.Count;

    public IReadOnlyList<Touch> Touches => _touches;

    public Touch GetTouch(int index) => _touches[index];

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WentDown(Key key) => _wentDown.Contains(key);

    /// <summary>The back key this frame: Escape or the gamepad's east button.</summary>
    public bool BackPressed => _wentDown.Contains(Key.Escape) || _wentDown.Contains(Key.PadEast);

    /// <summary>An axis by name ("Horizontal", "Vertical", "Mouse X", "Mouse Y"); 0 when nothing feeds it.</summary>
    public float GetAxis(string name)
    {
        _deviceAxes.TryGetValue(name, out float device);
        _virtualAxes.TryGetValue(name, out float onScreen);
        float sum = device + onScreen;
        return name.StartsWith("Mouse", StringComparison.Ordinal) ? sum : Math.Clamp(sum, -1f, 1f);
    }

    /// <summary>
    /// Where cameras read their look axes ("Mouse X", "Mouse Y") through <see cref="GetLookAxis"/>; a touch
    /// script replaces it to feed them from finger dragging. Null reads <see cref="GetAxis"/>.
    /// </summary>
    public Func<string, float>? LookAxisSource { get; set; }

    /// <summary>A look axis for the cameras: from <see cref="LookAxisSource"/> when one is installed, else <see cref="GetAxis"/>.</summary>
    public float GetLookAxis(string name) => LookAxisSource is { } source ? source(name) : GetAxis(name);

    /// <summary>On-screen controls write their axis values here; they stay until changed.</summary>
    public void SetVirtualAxis(string name, float value) => _virtualAxes[name] = value;

    /// <summary>On-screen buttons press and release named actions ("Jump", "Action"); they stay held until released.</summary>
    public void SetVirtualButton(string name, bool down)
    {
        if (down)
        {
            if (_buttonsHeld.Add(name)) _buttonsWentDown.Add(name);
        }
        else
        {
            _buttonsHeld.Remove(name);
        }
    }

    /// <summary>True while the named action's on-screen button is held.</summary>
    public bool GetButton(string name) => _buttonsHeld.Contains(name);

    /// <summary>True in the frame the named action's button went down.</summary>
    public bool GetButtonDown(string name) => _buttonsWentDown.Contains(name);

    /// <summary>Called by the host at the start of each frame, before it feeds the new state.</summary>
    public void BeginFrame()
    {
        _buttonsWentDown.Clear();
        _wentDown.Clear();
        PointerWentDown = false;
        PointerWentUp = false;
        Wheel = 0f;
    }

    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            if (_held.Add(key)) _wentDown.Add(key);
        }
        else
        {
            _held.Remove(key);
        }
    }

    /// <summary>A key pressed and released within the frame still counts as pressed this frame.</summary>
    public void TapKey(Key key)
    {
        _wentDown.Add(key);
    }

    /// <summary>A press something has answered (a button it pressed): for the rest of the frame the key no longer goes down.</summary>
    public void Consume(Key key) => _wentDown.Remove(key);

    public void SetDeviceAxis(string name, float value) => _deviceAxes[name] = value;

    public void AddWheel(float amount) => Wheel += amount;

    /// <summary>Feeds the primary pointer; the touch phases follow from the last frame's state.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        PointerWentDown = down && !_pointerWasDown;
        PointerWentUp = !down && _pointerWasDown;
        PointerDown = down;

        _touches.Clear();
        if (down || _pointerWasDown)
        {
            var delta = PointerWentDown ? Vector2.Zero : position - _lastPointer;
            var phase = PointerWentDown ? TouchPhase.Began
                : PointerWentUp ? TouchPhase.Ended
                : delta.LengthSquared() > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch(0, position, delta, phase));
        }
        _pointerWasDown = down;
        _lastPointer = position;
    }
}
