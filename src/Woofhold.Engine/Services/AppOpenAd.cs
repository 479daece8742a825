namespace Woofhold.Engine;

/// <summary>A full-screen ad shown when the game starts or comes back to the front.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    internal AppOpenAd(AdNetwork network, string unitId) : base(network, AdKind.AppOpen, unitId) { }

    public void Show() => Present(null);
}
