using System.Runtime.CompilerServices;
using Woofhold.Engine;
using EngineImage = Woofhold.Engine.Image;

namespace Woofhold.Desktop.Ui;

/// <summary>
/// Finds the last element of the frame that paints the whole window opaquely from an overlay canvas (a
/// loading screen's background): nothing drawn before it can be seen, and under software GL every pixel
/// of those layers costs.
/// </summary>
internal sealed class ScreenCover
{
    // Within this many canvas units of the edge still counts as reaching it.
    private const float EdgeSlack = 0.5f;

    private sealed class Opacity
    {
        public int Version = -1;
        public bool Opaque;
    }

    private readonly ConditionalWeakTable<Texture, Opacity> _textures = new();

    /// <summary>The index of the covering element, or 0 when nothing covers the window.</summary>
    public int FirstUncovered(List<UiElement> elements, Dictionary<EngineImage, Button> tinted)
    {
        for (int i = elements.Count - 1; i > 0; i--)
            if (Covers(elements[i], tinted)) return i;
        return 0;
    }

    private bool Covers(in UiElement e, Dictionary<EngineImage, Button> tinted)
    {
        if (e.Canvas.RenderMode != CanvasRenderMode.Overlay || e.Clip is not null || !e.DrawTransform.IsIdentity) return false;
        var image = e.Rect.Owner.GetComponent<EngineImage>();
        if (image is not { IsLive: true } || image.Filled || image.CornerRadius > 0f || tinted.ContainsKey(image)) return false;
        if (image.Color.A * e.Alpha < 1f) return false;
        var b = e.Bounds;
        var size = e.Canvas.Size;
        if (b.X > EdgeSlack || b.Y > EdgeSlack || b.X + b.Width < size.X - EdgeSlack || b.Y + b.Height < size.Y - EdgeSlack) return false;
        return image.Texture is not { } texture || (!image.PreserveAspect && IsOpaque(texture));
    }

    private bool IsOpaque(Texture texture)
    {
        var known = _textures.GetOrCreateValue(texture);
        if (known.Version == texture.Version) return known.Opaque;
        known.Version = texture.Version;
        known.Opaque = true;
        var pixels = texture.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] == 255) continue;
            known.Opaque = false;
            break;
        }
        return known.Opaque;
    }
}
