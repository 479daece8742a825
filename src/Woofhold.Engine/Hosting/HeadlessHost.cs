using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// The game loop with a manual clock and no window, for tests and the <c>--headless</c> mode.
/// Input is injected: held keys and the pointer stay as set until changed.
/// </summary>
public sealed class HeadlessHost : GameHost, IInputSource
{
    public const float DefaultFrame = 1f / 60f;
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly HashSet<Key> _held = new();
    private readonly List<Key> _taps = new();
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private Vector2 _pointer = new(640, 360);
    private bool _pointerDown;
    private float _wheel;

    public HeadlessHost(HostOptions? options = null)
        : base(options ?? new HostOptions { RethrowScriptErrors = true, LogToConsole = false })
    {
        InputSource = this;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> real seconds each.</summary>
    public void Step(int frames = 1, float dt = DefaultFrame)
    {
        for (int i = 0; i < frames; i++) RunFrame(dt);
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> real seconds have passed.</summary>
    public void StepSeconds(double seconds, float dt = DefaultFrame)
    {
        int frames = (int)Math.Ceiling(seconds / dt - 1e-6);
        Step(frames, dt);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float dt = DefaultFrame)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame(dt);
        }
        return condition();
    }

    /// <summary>
    /// Runs one frame, then as many more as the single load under way needs to be in (a scene builds over
    /// several frames behind the one it replaces): after a load was asked for, the new scene is there.
    /// </summary>
    public void StepThroughLoad(float dt = DefaultFrame, int maxFrames = 600)
    {
        RunFrame(dt);
        for (int i = 0; i < maxFrames && Scenes.IsSwitchingScene; i++) RunFrame(dt);
    }

    public void Press(Key key) => _held.Add(key);

    public void Release(Key key) => _held.Remove(key);

    /// <summary>Presses and releases within the next frame.</summary>
    public void Tap(Key key) => _taps.Add(key);

    public void SetAxis(string name, float value) => _axes[name] = value;

    public void PointerTo(Vector2 position) => _pointer = position;

    public void PointerDown(Vector2 position)
    {
        _pointer = position;
        _pointerDown = true;
    }

    public void PointerUp() => _pointerDown = false;

    public void Scroll(float amount) => _wheel += amount;

    /// <summary>Presses at <paramref name="position"/> for one frame and releases on the next.</summary>
    public void Click(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp();
        Step();
    }

    void IInputSource.Feed(InputState input)
    {
        foreach (Key k in AllKeys)
            if (k != Key.None) input.SetKey(k, _held.Contains(k));
        foreach (var k in _taps) input.TapKey(k);
        _taps.Clear();
        foreach (var (name, value) in _axes) input.SetDeviceAxis(name, value);
        input.SetPointer(_pointer, _pointerDown);
        if (_wheel != 0f) input.AddWheel(_wheel);
        _wheel = 0f;
    }
}
