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
    private readonly Func<bool> _networkUp;
    private bool _answered;
    private bool _refusedAsTooEarly;
    private bool _dropped;
    private AppOpenAd? _ad;
    private AdError? _error;
    private Action<AppOpenAd?, AdError?>? _claimant;

    public EarlyAppOpenLoad(string unitId, Func<bool> networkUp)
    {
        UnitId = unitId;
        _networkUp = networkUp;
    }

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
            _refusedAsTooEarly = ad is null && !_networkUp();
            claimant = _claimant;
        }
        claimant?.Invoke(ad, error);
    }

    /// <summary>
    /// Hands the answer, now or when it comes, to <paramref name="onLoaded"/>. When the network refused the
    /// early request only because it was not up yet, <paramref name="loadAfresh"/> runs instead.
    /// </summary>
    public void Claim(Action<AppOpenAd?, AdError?> onLoaded, Action loadAfresh)
    {
        AppOpenAd? ad;
        AdError? error;
        lock (_gate)
        {
            if (!_answered)
            {
                _claimant = (a, e) => HandOver(a, e, onLoaded, loadAfresh);
                return;
            }
            ad = _ad;
            error = _error;
        }
        HandOver(ad, error, onLoaded, loadAfresh);
    }

    private void HandOver(AppOpenAd? ad, AdError? error, Action<AppOpenAd?, AdError?> onLoaded, Action loadAfresh)
    {
        if (_refusedAsTooEarly) loadAfresh();
        else onLoaded(ad, error);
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
