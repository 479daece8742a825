namespace Woofhold.Engine;

/// <summary>The kinds of ad the ad network serves.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
