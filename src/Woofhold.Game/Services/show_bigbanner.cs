using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>Swaps the big banner for the simple one when its object becomes active.</summary>
public sealed class show_bigbanner : Script
{
    protected override void OnEnabled()
    {
        var facade = CSUtility.Instance;
        if (facade is null) return;
        facade.hideBigBanner();
        facade.ShowBanner(AdSize.Banner, AdPosition.Top, false);
    }
}
