using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// The panel animator: each time its screen element is shown it slides, scales and fades it in from
/// the configured start, on real time (so it plays while the game is paused), with optional whooshes
/// as the slide starts or ends. The three tweens run side by side, each after its own delay.
/// </summary>
public sealed class TweenManager : Script
{
    public bool isScale;
    public bool isScaleLoop;
    public float startScale = 2f;
    public float endScale = 1f;
    public float delayDuration;
    public LoopType scaleLoopType = LoopType.Yoyo;
    public bool isPosition = true;
    public bool isLoopable;
    public bool playSound;
    public bool playSoundOnStart;
    public float positionDelay;
    public bool isX;
    public float startX;
    public float endX;
    public bool isY = true;
    public float startY;
    public float endY;
    public bool isShake;
    public float strength;
    public float shakeDuration;
    public bool isFade;
    public bool isLoop;
    public float fadeDelay;
    public LoopType fadeLoopType = LoopType.Yoyo;
    public float startFadeVal = 1f;
    public float endFadeVal;
    public float duration = 1f;
    public Ease ease = Ease.Linear;

    [NotCopied] public RectTransform? rect;

    protected override void OnEnabled()
    {
        rect = GetComponent<RectTransform>();
        if (rect is null) return;
        Tweens.Kill(rect);
        if (isPosition) Slide(rect);
        if (isScale)
        {
            rect.Transform.LocalScale = new Vector3(startScale);
            rect.ScaleTo(new Vector3(endScale), duration).SetRealTime().SetDelay(delayDuration).SetLoops(isScaleLoop ? -1 : 1);
        }
        if (isFade && GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = startFadeVal;
            group.FadeTo(endFadeVal, duration).SetDelay(fadeDelay).SetEase(ease).SetLoops(isLoop ? -1 : 1).SetRealTime();
        }
    }

    private void Slide(RectTransform r)
    {
        var now = r.AnchoredPosition;
        r.AnchoredPosition = new Vector2(isX ? startX : now.X, isY ? startY : now.Y);
        var end = new Vector2(isX ? endX : now.X, isY ? endY : now.Y);
        var slide = r.AnchorPosTo(end, duration).SetEase(ease).SetRealTime().SetLoops(isLoopable ? -1 : 1).SetDelay(positionDelay);
        if (playSoundOnStart) slide.OnStart(PanelWhoosh.Play);
        if (playSound) slide.OnComplete(PanelWhoosh.Play);
    }
}
