using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>
/// The start-up app-open ad asked for ahead of time, while the remote configuration starts, so the splash
/// waits for the longer of the two instead of their sum. Its answer is held until the start-up claims it;
/// one nobody claims is destroyed. Answers arrive on the services' worker, claims come from the main thread.
/// </summary>
internal sealed class EarlyAppOpenLoad
{
    private readonly object _gate = new();
    private bool _answered;
    private bool _dropped;
    private AppOpenAd? _ad;
    private AdError? _error;
    private Action<AppOpenAd?, AdError?>? _claimant;

    public EarlyAppOpenLoad(string unitId) => UnitId = unitId;

    public string UnitId { get; }

    /// <summary>The network's answer to the early request.</summary>
    public void Answer(AppOpenAd? ad, AdError? error)
    {
        Action<AppOpenAd?, AdError?>? claimant;
        lock (_gate)
        {
            if (_dropped)
            {
                ad?.Destroy();
                return;
            }
            _answered = true;
            _ad = ad;
            _error = error;
            claimant = _claimant;
        }
        claimant?.Invoke(ad, error);
    }

    /// <summary>
    /// Hands the ad, now or when it comes, to <paramref name="onLoaded"/>. When the early request failed,
    /// <paramref name="loadAfresh"/> runs instead: an early failure may only mean the network was not up yet.
    /// </summary>
    public void Claim(Action<AppOpenAd?, AdError?> onLoaded, Action loadAfresh)
    {
        AppOpenAd? ad;
        lock (_gate)
        {
            if (!_answered)
            {
                _claimant = (a, e) =>
                {
                    if (e is null && a is not null) onLoaded(a, null);
                    else loadAfresh();
                };
                return;
            }
            ad = _error is null ? _ad : null;
        }
        if (ad is not null) onLoaded(ad, null);
        else loadAfresh();
    }

    /// <summary>Nobody will claim the answer: an ad that came, or comes later, is destroyed.</summary>
    public void Drop()
    {
        AppOpenAd? ad;
        lock (_gate)
        {
            _dropped = true;
            ad = _ad;
            _ad = null;
        }
        ad?.Destroy();
    }
}
