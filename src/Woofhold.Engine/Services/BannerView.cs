namespace Woofhold.Engine;

/// <summary>
/// A banner slot at a position and size. Once loaded it is drawn as a bar above the game until it is
/// destroyed; loading again replaces the ad in it. Notifications arrive on the services' worker thread.
/// </summary>
public sealed class BannerView
{
    private readonly AdNetwork _network;
    private volatile bool _loaded;
    private volatile bool _destroyed;
    private int _generation;

    internal BannerView(AdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsTestAd => AdTestUnits.IsTestUnit(UnitId);

    public bool IsLoaded => _loaded && !_destroyed;

    public bool IsDestroyed => _destroyed;

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    /// <summary>The player pressed the banner and its advertiser's page opened.</summary>
    public event Action? Opened;

    /// <summary>The player came back from the advertiser's page.</summary>
    public event Action? Closed;

    public event Action<AdValue>? Paid;

    /// <summary>The bar drawn for the loaded banner, if any (main thread).</summary>
    public SceneObject? Bar { get; internal set; }

    public void LoadAd(AdRequest request)
    {
        if (_destroyed) return;
        int generation = Interlocked.Increment(ref _generation);
        _network.LoadBanner(this, request, generation);
    }

    /// <summary>Removes the banner from the screen; no notification follows.</summary>
    public void Destroy()
    {
        _destroyed = true;
        _loaded = false;
    }

    internal bool IsCurrent(int generation) => !_destroyed && Volatile.Read(ref _generation) == generation;

    internal void MarkLoaded() => _loaded = true;

    internal void RaiseLoaded() { if (!_destroyed) Loaded?.Invoke(); }

    internal void RaiseLoadFailed(AdError error) { if (!_destroyed) LoadFailed?.Invoke(error); }

    internal void RaiseOpened() { if (!_destroyed) Opened?.Invoke(); }

    internal void RaiseClosed() { if (!_destroyed) Closed?.Invoke(); }

    internal void RaisePaid(AdValue value) { if (!_destroyed) Paid?.Invoke(value); }
}
