using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// An on-screen stick: press inside its element and drag; the offset from the element's pivot,
/// divided by <see cref="Radius"/>, feeds two virtual axes ("Horizontal" and "Vertical" by default)
/// until the pointer is released. The <see cref="Handle"/> knob follows the finger.
/// </summary>
public sealed class OnScreenJoystick : Component, IPointerDownHandler, IPointerUpHandler
{
    public string HorizontalAxis = "Horizontal";

    public string VerticalAxis = "Vertical";

    /// <summary>Canvas units of drag for a full push.</summary>
    public float Radius = 90f;

    /// <summary>Pushes smaller than this fraction count as none.</summary>
    public float DeadZone = 0.1f;

    /// <summary>The knob, moved with the finger (anchored at the stick's pivot).</summary>
    public RectTransform? Handle;

    [NotCopied] private bool _held;

    /// <summary>The stick's current push, each axis -1 to 1.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld => _held;

    public void OnPointerDown()
    {
        _held = true;
        Track();
    }

    public void OnPointerUp() => Release();

    protected internal override void OnFrame()
    {
        if (_held) Track();
    }

    protected internal override void OnDisabled() => Release();

    private void Track()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || !rect.ScreenToLocal(Input.PointerPosition, out var local) || Radius <= 0f) return;
        var v = local / Radius;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        if (v.Length() < DeadZone) v = Vector2.Zero;
        Set(v);
    }

    private void Release()
    {
        _held = false;
        Set(Vector2.Zero);
    }

    private void Set(Vector2 v)
    {
        Value = v;
        Input.SetVirtualAxis(HorizontalAxis, v.X);
        Input.SetVirtualAxis(VerticalAxis, v.Y);
        if (Handle is not null) Handle.AnchoredPosition = v * Radius;
    }
}
