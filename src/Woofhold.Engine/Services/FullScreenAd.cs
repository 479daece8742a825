namespace Woofhold.Engine;

/// <summary>
/// A loaded full-screen ad. It can be shown once; its notifications arrive on the services' worker
/// thread, never on the game's main thread, and stop once it is destroyed.
/// </summary>
public abstract class FullScreenAd
{
    private readonly AdNetwork _network;
    private readonly object _gate = new();
    private volatile bool _destroyed;
    private volatile bool _shown;

    private protected FullScreenAd(AdNetwork network, AdKind kind, string unitId)
    {
        _network = network;
        Kind = kind;
        UnitId = unitId;
    }

    public AdKind Kind { get; }

    public string UnitId { get; }

    /// <summary>Served for one of the network's test units.</summary>
    public bool IsTestAd => AdTestUnits.IsTestUnit(UnitId);

    public bool IsDestroyed => _destroyed;

    public bool WasShown => _shown;

    /// <summary>The ad went full screen.</summary>
    public event Action? Opened;

    /// <summary>The player closed the ad.</summary>
    public event Action? Closed;

    public event Action? ImpressionRecorded;

    /// <summary>The player pressed the advertiser's button.</summary>
    public event Action? Clicked;

    public event Action<AdError>? FailedToShow;

    /// <summary>What the impression earned.</summary>
    public event Action<AdValue>? Paid;

    /// <summary>True while the ad is loaded, not yet shown and not destroyed.</summary>
    public bool CanShowAd() => !_destroyed && !_shown;

    /// <summary>Releases the ad; no notification follows.</summary>
    public void Destroy() => _destroyed = true;

    private protected void Present(Action<AdReward>? onReward) => _network.Present(this, onReward);

    internal bool TryMarkShown()
    {
        lock (_gate)
        {
            if (_destroyed || _shown) return false;
            _shown = true;
            return true;
        }
    }

    internal void RaiseOpened() { if (!_destroyed) Opened?.Invoke(); }

    internal void RaiseClosed() { if (!_destroyed) Closed?.Invoke(); }

    internal void RaiseImpression() { if (!_destroyed) ImpressionRecorded?.Invoke(); }

    internal void RaiseClicked() { if (!_destroyed) Clicked?.Invoke(); }

    internal void RaiseFailedToShow(AdError error) { if (!_destroyed) FailedToShow?.Invoke(error); }

    internal void RaisePaid(AdValue value) { if (!_destroyed) Paid?.Invoke(value); }
}
