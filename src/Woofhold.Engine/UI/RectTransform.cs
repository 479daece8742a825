using System.Numerics;

namespace Woofhold.Engine;

/// <summary>A rectangle in canvas units: y grows upwards, (0, 0) is the bottom left.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

/// <summary>
/// Places a user-interface element inside its parent's rectangle: anchors (fractions of the parent),
/// a pivot (fraction of itself), an anchored position (pivot offset from the anchors' reference point)
/// and a size delta (size beyond the anchors' span). The object's local scale and Z rotation apply about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>Rectangle in the parent rectangle's space (origin at the parent's bottom left).</summary>
    public UiRect RectIn(UiRect parent)
    {
        var aMin = new Vector2(parent.Width * AnchorMin.X, parent.Height * AnchorMin.Y);
        var aMax = new Vector2(parent.Width * AnchorMax.X, parent.Height * AnchorMax.Y);
        var size = aMax - aMin + SizeDelta;
        var pivotPos = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        var min = pivotPos - size * Pivot;
        return new UiRect(parent.X + min.X, parent.Y + min.Y, size.X, size.Y);
    }

    /// <summary>The canvas this element is drawn on (the nearest one above it).</summary>
    public Canvas? Canvas => Owner.GetComponentInParent<Canvas>();

    /// <summary>Rectangle in canvas units, ignoring scale and rotation.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var parent = ParentRect();
            if (parent is null)
            {
                var canvas = Owner.GetComponent<Canvas>();
                return canvas is not null ? new UiRect(0, 0, canvas.Size.X, canvas.Size.Y) : RectIn(new UiRect(0, 0, 1280, 720));
            }
            return RectIn(parent.CanvasRect);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => CanvasRect.Size;

    /// <summary>Sets a fixed size (anchors together).</summary>
    public void SetSize(float width, float height)
    {
        var span = AnchorMax - AnchorMin;
        if (span == Vector2.Zero) { SizeDelta = new Vector2(width, height); return; }
        var parent = ParentRect()?.Size ?? Canvas?.Size ?? new Vector2(1280, 720);
        SizeDelta = new Vector2(width - span.X * parent.X, height - span.Y * parent.Y);
    }

    /// <summary>Stretches over the whole parent with the given inset on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1 each) and sets position and size.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    private RectTransform? ParentRect()
    {
        if (Owner.GetComponent<Canvas>() is not null) return null;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var rt = t.Owner.GetComponent<RectTransform>();
            if (rt is not null) return rt;
        }
        return null;
    }

    /// <summary>A point in window pixels turned into this element's local space (origin at its pivot); false off its canvas.</summary>
    public bool ScreenToLocal(Vector2 screenPixel, out Vector2 local)
    {
        local = default;
        var canvas = Canvas;
        if (canvas is null) return false;
        var p = canvas.ScreenToCanvas(screenPixel);
        var r = CanvasRect;
        local = p - (r.Min + r.Size * Pivot);
        return true;
    }
}
