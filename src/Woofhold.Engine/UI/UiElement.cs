namespace Woofhold.Engine;

/// <summary>One element of a canvas as it will be drawn this frame.</summary>
public readonly record struct UiElement(
    RectTransform Rect,
    UiRect Bounds,
    float Alpha,
    bool BlocksPointer,
    UiRect? Clip,
    Canvas Canvas);
