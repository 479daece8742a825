using Woofhold.Engine;
using Woofhold.Game.Services;

namespace Woofhold.Game.Menu;

/// <summary>
/// The front end's advertising requests, all through the services facade and all fire-and-forget:
/// with no facade loaded (or no ad to show) the menus simply go on.
/// </summary>
internal static class MenuAds
{
    public static void RequestInterstitial() => CSUtility.Instance?.ShowInterestitial(null);

    /// <summary>The standard banner at the top, at the remotely configured size.</summary>
    public static void ShowTopBanner() => CSUtility.Instance?.ShowBanner(AdSize.Banner, AdPosition.Top, false);

    public static void HideBanner() => CSUtility.Instance?.hideBanner();

    public static void HideBigBanner() => CSUtility.Instance?.hideBigBanner();

    /// <summary>Asks for a rewarded video; <paramref name="completed"/> runs once, on a later frame, only if it was watched to the end.</summary>
    public static void RequestRewardedVideo(Action completed) => CSUtility.Instance?.showRewardedVideoAds(completed, null);
}
