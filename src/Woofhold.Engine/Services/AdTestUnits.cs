namespace Woofhold.Engine;

/// <summary>
/// The ad network's public test units: ads served for them are always labelled "Test Ad", so a
/// development build never shows anything that looks like a paid advertisement.
/// </summary>
public static class AdTestUnits
{
    public const string Banner = "pawnet-test/banner";
    public const string Interstitial = "pawnet-test/interstitial";
    public const string Rewarded = "pawnet-test/rewarded";
    public const string RewardedInterstitial = "pawnet-test/rewarded-interstitial";
    public const string AppOpen = "pawnet-test/app-open";

    public static bool IsTestUnit(string? unitId) =>
        unitId is Banner or Interstitial or Rewarded or RewardedInterstitial or AppOpen;
}
