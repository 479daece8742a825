namespace Woofhold.Engine;

/// <summary>
/// A viewport onto larger content. The normalised position runs from 0 (content's left or bottom
/// edge at the viewport's) to 1 (right or top edge at the viewport's); values set from code are
/// kept as given, while dragging and the wheel stay within 0..1. Content outside the viewport is clipped.
/// </summary>
public sealed class ScrollView : Component
{
    public RectTransform? Content;

    /// <summary>The clipping rectangle; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport;

    public bool Horizontal = true;
    public bool Vertical = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity = 40f;

    public readonly BoundEvent<System.Numerics.Vector2> OnValueChanged = new();

    public RectTransform? ViewportRect => Viewport ?? GetComponent<RectTransform>();

    public float HorizontalNormalizedPosition
    {
        get => Get(horizontal: true);
        set => SetAxis(horizontal: true, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Get(horizontal: false);
        set => SetAxis(horizontal: false, value);
    }

    /// <summary>How far content extends beyond the viewport, in canvas units (0 when it fits).</summary>
    public System.Numerics.Vector2 HiddenSize
    {
        get
        {
            if (Content is null || ViewportRect is null) return default;
            var c = Content.CanvasRect;
            var v = ViewportRect.CanvasRect;
            return new System.Numerics.Vector2(MathF.Max(0, c.Width - v.Width), MathF.Max(0, c.Height - v.Height));
        }
    }

    private float Get(bool horizontal)
    {
        if (Content is null || ViewportRect is null) return 0f;
        var c = Content.CanvasRect;
        var v = ViewportRect.CanvasRect;
        float hidden = horizontal ? c.Width - v.Width : c.Height - v.Height;
        if (hidden <= 0.0001f) return 0f;
        return horizontal ? (v.X - c.X) / hidden : (v.Y - c.Y) / hidden;
    }

    private void SetAxis(bool horizontal, float value)
    {
        if (Content is null || ViewportRect is null || !float.IsFinite(value)) return;
        var c = Content.CanvasRect;
        var v = ViewportRect.CanvasRect;
        float hidden = horizontal ? c.Width - v.Width : c.Height - v.Height;
        if (hidden <= 0.0001f) return;
        var pos = Content.AnchoredPosition;
        if (horizontal) pos.X += (v.X - value * hidden) - c.X;
        else pos.Y += (v.Y - value * hidden) - c.Y;
        Content.AnchoredPosition = pos;
        OnValueChanged.Invoke(new System.Numerics.Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    /// <summary>Moves the content by a drag or wheel of <paramref name="delta"/> canvas units, staying within 0..1.</summary>
    public void ScrollBy(System.Numerics.Vector2 delta)
    {
        var hidden = HiddenSize;
        if (Horizontal && hidden.X > 0)
            HorizontalNormalizedPosition = Math.Clamp(HorizontalNormalizedPosition - delta.X / hidden.X, 0f, 1f);
        if (Vertical && hidden.Y > 0)
            VerticalNormalizedPosition = Math.Clamp(VerticalNormalizedPosition - delta.Y / hidden.Y, 0f, 1f);
    }
}
