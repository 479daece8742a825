using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Content.Ui;

/// <summary>
/// The ways panels and dialogs come in, set up on their <see cref="TweenManager"/>: a quick pop
/// (grow from a little smaller while fading in) and a slide from above or below with a whoosh.
/// All run on real time in under a quarter of a second, so a dialog of a paused game comes in too.
/// </summary>
public static class PanelTweens
{
    public const float Seconds = 0.22f;

    /// <summary>Opacity on the first frame; above 0 so the panel takes presses from the moment it shows.</summary>
    public const float StartAlpha = 0.25f;

    public static TweenManager PopIn(SceneObject element, float startScale = 0.9f)
    {
        if (element.GetComponent<CanvasGroup>() is null) element.AddComponent<CanvasGroup>();
        var tween = element.AddComponent<TweenManager>();
        tween.isPosition = false;
        tween.isScale = true;
        tween.startScale = startScale;
        tween.endScale = 1f;
        tween.isFade = true;
        tween.startFadeVal = StartAlpha;
        tween.endFadeVal = 1f;
        tween.duration = Seconds;
        tween.ease = Ease.OutQuad;
        return tween;
    }

    /// <summary>Makes a popping element slide in from <paramref name="fromY"/> canvas units off its place, whooshing as it starts.</summary>
    public static TweenManager SlideIn(SceneObject element, float fromY)
    {
        var tween = element.GetComponent<TweenManager>() ?? PopIn(element);
        float restY = element.GetComponent<RectTransform>()?.AnchoredPosition.Y ?? 0f;
        tween.isPosition = true;
        tween.isY = true;
        tween.startY = restY + fromY;
        tween.endY = restY;
        tween.ease = Ease.OutBack;
        tween.playSoundOnStart = true;
        return tween;
    }
}
