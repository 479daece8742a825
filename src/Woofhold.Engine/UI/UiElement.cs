using System.Numerics;

namespace Woofhold.Engine;

/// <summary>One element of a canvas as it will be drawn this frame.</summary>
public readonly record struct UiElement(
    RectTransform Rect,
    UiRect Bounds,
    float Alpha,
    bool BlocksPointer,
    UiRect? Clip,
    Canvas Canvas)
{
    /// <summary>
    /// Canvas units to canvas units: where <see cref="Bounds"/> is really drawn once the local scale and
    /// Z rotation of the element and its parents (about their pivots) are applied. Identity when none is set.
    /// </summary>
    public Matrix3x2 DrawTransform { get; init; } = Matrix3x2.Identity;

    /// <summary>True when <paramref name="canvasPoint"/> lies on the drawn element and inside its clip.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (Clip is { } clip && !clip.Contains(canvasPoint)) return false;
        if (DrawTransform.IsIdentity) return Bounds.Contains(canvasPoint);
        if (!Matrix3x2.Invert(DrawTransform, out var inverse)) return false;
        return Bounds.Contains(Vector2.Transform(canvasPoint, inverse));
    }
}
