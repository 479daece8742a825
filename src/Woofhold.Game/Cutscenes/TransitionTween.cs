using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>One viewpoint of a <see cref="CutsceneTweener"/>: where the camera flies and how long it takes.</summary>
public sealed class TransitionTween
{
    public Transform? endingTransform;
    public float tweenDuration = 3f;
}
