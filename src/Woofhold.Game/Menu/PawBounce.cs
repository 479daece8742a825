/*
 * Makes a UI element hop and squash in a loop on unscaled time, measuring each frame's offset from
 * the resting position OnCreated stored, so that errors never add up.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Menu;

/// <summary>A paw that hops while something loads.</summary>
public sealed class PawBounce : Script
{
    public float height = 26f;
    public float period = 0.6f;

    [NotCopied] private Vector2 _rest;
    [NotCopied] private float _t;

    protected override void OnCreated() => _rest = GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnFrame()
    {
        if (GetComponent<RectTransform>() is not { } rt) return;
        _t += Time.UnscaledDeltaTime;
        // The absolute value makes one period one hop: with 0.6, the paw is 26 up at 0.3 seconds
        // and down again at 0.6.
        float hop = MathF.Abs(MathF.Sin(_t * MathF.PI / period));
        rt.AnchoredPosition = _rest + new Vector2(0, hop * height);
        float squash = 1f + 0.08f * (1f - hop);
        Transform.LocalScale = new Vector3(squash, 2f - squash, 1f);
    }
}
