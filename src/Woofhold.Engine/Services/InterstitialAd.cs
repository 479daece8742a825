namespace Woofhold.Engine;

/// <summary>A full-screen ad shown between screens.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetwork network, string unitId) : base(network, AdKind.Interstitial, unitId) { }

    public void Show() => Present(null);
}
