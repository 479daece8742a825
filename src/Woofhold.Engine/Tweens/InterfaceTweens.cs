using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Tweens of interface elements. The element's own tweens (anchored position, scale, rotation) target
/// its <see cref="RectTransform"/>; fades target the opacity group, image or text they change, so
/// killing an element's tweens leaves its fades alone.
/// </summary>
public static class InterfaceTweens
{
    private static readonly Func<Vector2, Vector2, float, Vector2> Lerp2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> Lerp3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<float, float, float, float> Lerp1 = static (a, b, t) => a + (b - a) * t;

    private static T Play<T>(Component c, T tween) where T : Tween => c.Host.GetSystem<TweenSystem>().Add(tween);

    /// <summary>Slides the element's anchored position.</summary>
    public static PropertyTween<Vector2> AnchorPosTo(this RectTransform rect, Vector2 position, float duration) =>
        Play(rect, new PropertyTween<Vector2>(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, position, duration, Lerp2));

    /// <summary>Slides the anchored position together with the element's depth (its local z).</summary>
    public static PropertyTween<Vector3> AnchorPos3DTo(this RectTransform rect, Vector3 position, float duration) =>
        Play(rect, new PropertyTween<Vector3>(rect, () => AnchorPos3D(rect), v => SetAnchorPos3D(rect, v), position, duration, Lerp3));

    /// <summary>The anchored position with the element's local z as depth.</summary>
    public static Vector3 AnchorPos3D(RectTransform rect) =>
        new(rect.AnchoredPosition.X, rect.AnchoredPosition.Y, rect.Transform.LocalPosition.Z);

    /// <summary>Sets the anchored position and the element's local z.</summary>
    public static void SetAnchorPos3D(RectTransform rect, Vector3 value)
    {
        rect.AnchoredPosition = new Vector2(value.X, value.Y);
        var local = rect.Transform.LocalPosition;
        rect.Transform.LocalPosition = new Vector3(local.X, local.Y, value.Z);
    }

    /// <summary>Scales the element.</summary>
    public static PropertyTween<Vector3> ScaleTo(this RectTransform rect, Vector3 scale, float duration) =>
        Play(rect, new PropertyTween<Vector3>(rect, () => rect.Transform.LocalScale, v => rect.Transform.LocalScale = v, scale, duration, Lerp3));

    /// <summary>Turns the element's local rotation to (or by) Euler angles.</summary>
    public static Tween LocalRotateTo(this RectTransform rect, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Play(rect, TransformTweens.Rotation(rect, () => rect.Transform.LocalRotation, q => rect.Transform.LocalRotation = q, euler, duration, mode));

    /// <summary>Fades an opacity group (and everything under it).</summary>
    public static PropertyTween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Play(group, new PropertyTween<float>(group, () => group.Alpha, v => group.Alpha = v, alpha, duration, Lerp1));

    /// <summary>Fades an image's colour alpha.</summary>
    public static PropertyTween<float> FadeTo(this Image image, float alpha, float duration) =>
        Play(image, new PropertyTween<float>(image, () => image.Color.A, v => image.Color = image.Color.WithAlpha(v), alpha, duration, Lerp1));

    /// <summary>Fades a text's colour alpha.</summary>
    public static PropertyTween<float> FadeTo(this Text text, float alpha, float duration) =>
        Play(text, new PropertyTween<float>(text, () => text.Color.A, v => text.Color = text.Color.WithAlpha(v), alpha, duration, Lerp1));
}
