using Woofhold.Engine;
using Woofhold.Game.Services;

namespace Woofhold.Game.Splash;

/// <summary>
/// The splash's loading bar: it fills over the longest time the splash may stay up, easing so that it
/// never looks stuck, and fills at once when the main menu is on its way.
/// </summary>
public sealed class SplashLoadingBar : Script
{
    public Image? fill;
    public float fallbackSeconds = 7f;

    [NotCopied] private double _startedAt;

    protected override void OnStart() => _startedAt = Time.Time;

    protected override void OnFrame()
    {
        if (fill is null) return;
        float limit = CSOpenAds.Instance?.maxWaitToShowOpenAd ?? fallbackSeconds;
        float t = limit > 0 ? (float)((Time.Time - _startedAt) / limit) : 1f;
        float eased = 1f - (1f - Math.Clamp(t, 0f, 1f)) * (1f - Math.Clamp(t, 0f, 1f));
        fill.FillAmount = Math.Max(fill.FillAmount, eased);
    }
}
