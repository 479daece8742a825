/*
 * Keeps at most one simple and one big ad banner, each held in its own field. A show clears the
 * slot's hide flag, detaches and destroys the old view, then creates a new one, attaches the
 * handlers and only then starts the load. A hide destroys the view, empties the slot and raises
 * the flag, which the Loaded handlers check so that a banner finishing its load after a hide does
 * not stay up. Both shows need AdsReady; the hides work without it.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Services;

/// <summary>
/// The two banner slots: the simple banner (top, adaptive unless overridden) and the big banner (a
/// medium rectangle). Each show replaces the slot's banner with a freshly loaded one; each hide
/// destroys it. A simple banner asked for before the ad network is ready is shown once it is.
/// </summary>
public sealed class CSBanners : ServiceScript
{
    public BannerView? SimplebannerView;
    public BannerView? BigBannerView;
    public volatile bool bannerCalledBeforeInit;
    /// <summary>
    /// Raised by hideBanner and lowered by the next ShowBanner, or by a Loaded handler once it has
    /// acted on it. Volatile, so a change made on one thread is seen by reads on another.
    /// </summary>
    public volatile bool bannerHideCallSent;
    public volatile bool bigBannerHideCallSent;
    public AdRequest? SimpleBannerRequest;
    public AdRequest? BigBannerRequest;
    public AdSize CurrentSimpleBannerSize = AdSize.Banner;
    public AdPosition CurrentSimpleBannerPosition = AdPosition.Top;
    public AdPosition CurrentBigBannerPosition = AdPosition.BottomLeft;
    public bool isBannerAdaptive = true;
    /// <summary>
    /// Turns true when a load is requested, not when the ad has arrived; hideBanner turns it false.
    /// </summary>
    public bool bannerBeingShown;
    public bool BigbannerBeingShown;
    public bool CurrentBannerTypeIsAdaptive;

    public static CSBanners? Instance => SingleInstance<CSBanners>.Find(keepAcrossLoads: true);

    /// <summary>
    /// The requested size counts only when isBannerAdaptive is false or the override is true. With
    /// the defaults, passing AdSize.Banner and false still gives the adaptive size for the current
    /// orientation.
    /// </summary>
    public void ShowBanner(AdSize adSize, AdPosition bannerPosition, bool overRideFirebaseSize)
    {
        bannerHideCallSent = false;
        log("Banner Size is Adaptive:" + isBannerAdaptive + " Unless it is Overridden: Override Value is " + overRideFirebaseSize);
        if (!AdsReady)
        {
            // Returns before the size and position are stored, so the flag is the only record of
            // the early request and the Current fields keep their earlier values.
            bannerCalledBeforeInit = true;
            log("SDK is not Initialized. Make sure you have called init funtion.");
            return;
        }
        CurrentSimpleBannerSize = adSize;
        bannerBeingShown = true;
        CurrentSimpleBannerPosition = bannerPosition;
        if (!isBannerAdaptive || overRideFirebaseSize)
        {
            log("Showing Custom Size Banner");
        }
        else
        {
            CurrentSimpleBannerSize = Platform.Ads.AnchoredAdaptiveSize(Device.Orientation);
            log("Showing Adaptive Banner");
        }
        if (SimplebannerView is { } old)
        {
            // Detached first, so that late events from the old view cannot reach the handlers and
            // be taken for the new banner's.
            UnsubscribeSimple(old);
            old.Destroy();
        }
        // Relies on Facade being set whenever AdsReady is true.
        var view = Platform.Ads.CreateBanner(Facade!.SimpleBannerId, CurrentSimpleBannerSize, CurrentSimpleBannerPosition);
        SimplebannerView = view;
        SimpleBannerRequest = new AdRequest();
        // Handlers go on before LoadAd so that no result of the load is missed.
        view.Loaded += SimpleHandleOnAdLoaded;
        view.LoadFailed += SimpleHandleOnAdFailedToLoad;
        view.Opened += SimpleHandleOnAdOpened;
        view.Closed += SimpleHandleOnAdClosed;
        view.Paid += onBannerAdPaid;
        view.LoadAd(SimpleBannerRequest);
    }

    public void hideBanner()
    {
        // Raised even when the slot is empty, so the request to hide is remembered until the next
        // show or load.
        bannerHideCallSent = true;
        bannerBeingShown = false;
        if (SimplebannerView is not { } view) return;
        view.Destroy();
        SimplebannerView = null;
        log("Hiding BannerAds");
    }

    /// <summary>
    /// Always a medium rectangle, so only the position is chosen. Before the network is ready the
    /// position is stored but the request is not queued: the caller has to ask again.
    /// </summary>
    public void showBigBanner(AdPosition bigBannerPosition)
    {
        bigBannerHideCallSent = false;
        CurrentBigBannerPosition = bigBannerPosition;
        if (!AdsReady)
        {
            log("SDK is not Initialized. Make sure you have called init function.");
            return;
        }
        BigbannerBeingShown = true;
        if (BigBannerView is { } old)
        {
            UnsubscribeBig(old);
            old.Destroy();
        }
        var view = Platform.Ads.CreateBanner(Facade!.BigBanner_Id, AdSize.MediumRectangle, CurrentBigBannerPosition);
        BigBannerView = view;
        BigBannerRequest = new AdRequest();
        view.Loaded += BigHandleOnAdLoaded;
        view.LoadFailed += BigHandleOnAdFailedToLoad;
        view.Opened += BigHandleOnAdOpened;
        view.Closed += BigHandleOnAdClosed;
        view.Paid += onBigBannerAdPaid;
        view.LoadAd(BigBannerRequest);
    }

    public void hideBigBanner()
    {
        bigBannerHideCallSent = true;
        BigbannerBeingShown = false;
        if (BigBannerView is not { } view) return;
        view.Destroy();
        BigBannerView = null;
        log("Hiding BigBannerAds: ");
    }

    /// <summary>
    /// Must mirror the subscriptions in ShowBanner; a handler added there needs its removal here.
    /// </summary>
    private void UnsubscribeSimple(BannerView view)
    {
        view.Loaded -= SimpleHandleOnAdLoaded;
        view.LoadFailed -= SimpleHandleOnAdFailedToLoad;
        view.Opened -= SimpleHandleOnAdOpened;
        view.Closed -= SimpleHandleOnAdClosed;
        view.Paid -= onBannerAdPaid;
    }

    private void UnsubscribeBig(BannerView view)
    {
        view.Loaded -= BigHandleOnAdLoaded;
        view.LoadFailed -= BigHandleOnAdFailedToLoad;
        view.Opened -= BigHandleOnAdOpened;
        view.Closed -= BigHandleOnAdClosed;
        view.Paid -= onBigBannerAdPaid;
    }

    public void SimpleHandleOnAdLoaded()
    {
        log("BannerHandleAdLoaded event received");
        // A raised flag means a hide came after the last show, so the banner is taken down again.
        // hideBanner raises the flag itself, which is why it is lowered only afterwards.
        if (!bannerHideCallSent) return;
        hideBanner();
        bannerHideCallSent = false;
    }

    public void SimpleHandleOnAdFailedToLoad(AdError args)
    {
        log("BannerHandleFailedToReceiveAd event received with message: " + args.Message);
        logEvent("SDK_BannerFailedtoLoad");
    }

    public void SimpleHandleOnAdOpened() => log("BannerHandleAdOpened event received");

    public void SimpleHandleOnAdClosed() => log("BannerHandleAdClosed event received");

    public void onBannerAdPaid(AdValue adValue)
    {
        // Paid impressions are logged only while the facade reports day 0; a missing facade counts
        // as not day 0.
        if (Facade?.isDay0 == true) logEvent("D0_Banner_Imp");
    }

    public void BigHandleOnAdLoaded()
    {
        log("BigBannerHandleAdLoaded event received");
        if (bigBannerHideCallSent)
        {
            hideBigBanner();
            bigBannerHideCallSent = false;
        }
        // The simple banner's pending hide is carried out here as well, so a big banner's load can
        // also clear the simple slot and lower its flag.
        if (bannerHideCallSent)
        {
            hideBanner();
            bannerHideCallSent = false;
        }
    }

    public void BigHandleOnAdFailedToLoad(AdError args)
    {
        log("BigBannerHandleFailedToReceiveAd event received with message: " + args.Message);
        logEvent("BigBanerFailedtoLoad");
    }

    public void BigHandleOnAdOpened() => log("BigBannerHandleAdOpened event received");

    public void BigHandleOnAdClosed() => log("BannerHandleAdClosed event received");

    public void onBigBannerAdPaid(AdValue adValue)
    {
        if (Facade?.isDay0 == true) logEvent("D0_BigBanner_Imp");
    }
}
