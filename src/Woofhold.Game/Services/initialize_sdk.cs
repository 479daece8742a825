using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>Starts the ad layer when its object becomes active, or shows the simple banner once it is started.</summary>
public sealed class initialize_sdk : Script
{
    protected override void OnEnabled()
    {
        var facade = CSUtility.Instance;
        if (facade is null) return;
        if (facade.AdsSDKInitialized) facade.ShowBanner(AdSize.Banner, AdPosition.Top, false);
        else facade.initCSUtility(AdSize.Banner, AdPosition.Top, false);
    }
}
