namespace Woofhold.Engine;

/// <summary>The names of the ad kinds in settings files, on the command line and in log lines.</summary>
public static class AdKindNames
{
    /// <summary>An ad kind by its settings name (banner, interstitial, rewarded, rewarded-interstitial, app-open).</summary>
    public static bool TryParse(string text, out AdKind kind)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "banner": kind = AdKind.Banner; return true;
            case "interstitial": kind = AdKind.Interstitial; return true;
            case "rewarded": kind = AdKind.Rewarded; return true;
            case "rewarded-interstitial": kind = AdKind.RewardedInterstitial; return true;
            case "app-open": kind = AdKind.AppOpen; return true;
            default: kind = default; return false;
        }
    }

    /// <summary>The settings name of an ad kind.</summary>
    public static string NameOf(AdKind kind) => kind switch
    {
        AdKind.Banner => "banner",
        AdKind.Interstitial => "interstitial",
        AdKind.Rewarded => "rewarded",
        AdKind.RewardedInterstitial => "rewarded-interstitial",
        _ => "app-open",
    };
}
