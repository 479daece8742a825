using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Menu;

/// <summary>
/// A dog card of the carousel's row: "Up" lifts it a little above its row (the dog shown), "Down" puts
/// it back. It eases there on real time, so the row moves the same while a dialog has paused the game.
/// </summary>
public sealed class DogCardLift : Script
{
    // Within the row's margin, so the lifted card is not clipped by the scrolling strip.
    public float lift = 10f;

    public float seconds = 0.2f;

    [NotCopied] private Vector2? _rest;

    public bool IsUp { get; private set; }

    public void Up() => MoveTo(true);

    public void Down() => MoveTo(false);

    private void MoveTo(bool up)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        _rest ??= rect.AnchoredPosition;
        IsUp = up;
        Tweens.Kill(rect);
        var target = _rest.Value + new Vector2(0, up ? lift : 0f);
        if (!Owner.ActiveInHierarchy) rect.AnchoredPosition = target;
        else rect.AnchorPosTo(target, seconds).SetEase(Ease.OutQuad).SetRealTime();
    }
}
