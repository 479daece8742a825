using System.Numerics;

namespace Woofhold.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, in screen space.</summary>
    Overlay,

    /// <summary>Drawn in screen space right after <see cref="Canvas.WorldCamera"/>, under later cameras and overlays.</summary>
    Camera,
}

/// <summary>
/// The root of a user-interface tree. It scales a reference layout (1280×720 by default) to the
/// window, matching width and height half each, and draws its elements in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>0 matches the width, 1 the height; between blends them.</summary>
    public float MatchWidthOrHeight = 0.5f;

    public CanvasRenderMode RenderMode = CanvasRenderMode.Overlay;

    public Camera? WorldCamera;

    /// <summary>Canvases draw in ascending order; equal orders keep hierarchy order.</summary>
    public int SortingOrder;

    /// <summary>
    /// The keyboard and gamepad pass over this canvas's buttons (the pointer still presses them), so the
    /// selection goes to a screen drawn under it.
    /// </summary>
    public bool SkippedByKeyboard;

    protected internal override void OnEnabled() => Host.GetSystem<UiSystem>().Add(this);

    protected internal override void OnDisabled() => Host.GetSystem<UiSystem>().Remove(this);

    /// <summary>Canvas units per window pixel inverse: window pixels = canvas units × scale.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Host.Input.ScreenSize;
            if (screen.X <= 0 || screen.Y <= 0) return 1f;
            float lw = MathF.Log2(screen.X / ReferenceResolution.X);
            float lh = MathF.Log2(screen.Y / ReferenceResolution.Y);
            return MathF.Pow(2f, lw + (lh - lw) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => Host.Input.ScreenSize / ScaleFactor;

    /// <summary>Window pixel (top-left origin) to canvas units (bottom-left origin).</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel)
    {
        float s = ScaleFactor;
        return new Vector2(pixel.X / s, (Host.Input.ScreenSize.Y - pixel.Y) / s);
    }

    /// <summary>Canvas units (bottom-left origin) to window pixels (top-left origin).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        float s = ScaleFactor;
        return new Vector2(canvasPoint.X * s, Host.Input.ScreenSize.Y - canvasPoint.Y * s);
    }
}
