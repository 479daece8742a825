using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// One tween of a screen element each time it is shown: its scale, anchored position or rotation goes
/// from the start to the end value on real time, with a whoosh at the end if asked for.
/// </summary>
public sealed class RectTweener : Script
{
    public TweenType tweenType = TweenType.Scale;
    public bool isLoop;
    public bool isSound;
    public float delay;
    public float duration = 1f;
    public System.Numerics.Vector3 startVector;
    public System.Numerics.Vector3 endVector;
    public LoopType loopType = LoopType.Restart;
    public RotateMode rotateMode = RotateMode.Shortest;
    public Ease ease = Ease.Linear;

    [NotCopied] public RectTransform? rect;

    protected override void OnEnabled()
    {
        rect = GetComponent<RectTransform>();
        if (rect is null) return;
        Tweens.Kill(rect);
        Tween tween;
        switch (tweenType)
        {
            case TweenType.Position:
                InterfaceTweens.SetAnchorPos3D(rect, startVector);
                tween = rect.AnchorPos3DTo(endVector, duration);
                break;
            case TweenType.Rotation:
                rect.Transform.LocalEulerAngles = startVector;
                tween = rect.LocalRotateTo(endVector, duration, rotateMode);
                break;
            default:
                rect.Transform.LocalScale = startVector;
                tween = rect.ScaleTo(endVector, duration);
                break;
        }
        tween.SetEase(ease).SetRealTime().SetLoops(isLoop ? -1 : 1).SetDelay(delay);
        if (isSound) tween.OnComplete(PanelWhoosh.Play);
    }
}
