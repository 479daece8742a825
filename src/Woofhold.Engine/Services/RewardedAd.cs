namespace Woofhold.Engine;

/// <summary>A full-screen video that grants a reward when watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(AdNetwork network, string unitId) : base(network, AdKind.Rewarded, unitId) { }

    /// <summary>Shows the ad; <paramref name="userEarnedReward"/> is called, on the worker, only if it plays to the end.</summary>
    public void Show(Action<AdReward> userEarnedReward) => Present(userEarnedReward);
}
