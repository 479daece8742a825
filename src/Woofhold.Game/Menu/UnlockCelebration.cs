/*
 * Plays a timed show computed wholly from the seconds elapsed since it was enabled. OnEnabled
 * stores the padlock's resting place, resets the clock and draws the first pose; OnFrame then
 * advances the clock on unscaled time and has Apply set every pose afresh. The padlock and emblem
 * settle after 1.3 seconds, while the sparkles keep going.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Menu;

/// <summary>
/// The little show when a mode opens: the padlock on the mode's emblem shakes, springs open and
/// floats away, the emblem bounces, and sparkles twinkle around it. Runs on real time.
/// </summary>
public sealed class UnlockCelebration : Script
{
    public Image? padlock;
    public RectTransform? emblem;
    public List<RectTransform> sparkles = new();

    public const float ShakeSeconds = 0.7f;
    public const float OpenSeconds = 0.6f;

    [NotCopied] private float _t;
    [NotCopied] private Vector2 _padlockRest;
    [NotCopied] private bool _rested;

    public bool Opened => _t >= ShakeSeconds + OpenSeconds;

    protected override void OnEnabled()
    {
        var rt = padlock?.GetComponent<RectTransform>();
        // Stored only once, because Apply moves the padlock away; reading it again on a second
        // showing would take the floated position as the rest.
        if (rt is not null && !_rested)
        {
            _padlockRest = rt.AnchoredPosition;
            _rested = true;
        }
        _t = 0f;
        Apply();
    }

    protected override void OnFrame()
    {
        _t += Time.UnscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (padlock?.GetComponent<RectTransform>() is { } rt)
        {
            // The swing grows from 0 to at most 14 degrees over the shake, then stops.
            float shake = _t < ShakeSeconds ? MathF.Sin(_t * 40f) * 14f * (_t / ShakeSeconds) : 0f;
            // Stays 0 during the shake, then runs to 1. At 1.0 seconds it is 0.5: the padlock is
            // 20 right, 45 up and half faded.
            float open = Math.Clamp((_t - ShakeSeconds) / OpenSeconds, 0f, 1f);
            padlock.Transform.LocalEulerAngles = new Vector3(0, 0, shake + open * 25f);
            rt.AnchoredPosition = _padlockRest + new Vector2(open * 40f, open * 90f);
            padlock.Color = padlock.Color.WithAlpha(1f - open);
        }
        if (emblem is not null)
        {
            float k = Math.Clamp((_t - ShakeSeconds) / OpenSeconds, 0f, 1f);
            // The sine is 0 at both ends, so the emblem swells to 1.18 halfway and returns to its
            // size.
            float s = 1f + 0.18f * MathF.Sin(k * MathF.PI);
            emblem.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        for (int i = 0; i < sparkles.Count; i++)
        {
            // The index shifts each sparkle's phase, so they do not twinkle in step.
            float phase = _t * 2.2f + i * 1.3f;
            float s = 0.6f + 0.4f * MathF.Abs(MathF.Sin(phase));
            sparkles[i].Transform.LocalScale = new Vector3(s, s, 1f);
            sparkles[i].Transform.LocalEulerAngles = new Vector3(0, 0, _t * 60f + i * 30f);
        }
    }
}
