using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>Shows the player's coin balance ("total_coins") each time its screen is shown.</summary>
public sealed class SavedCoinsLabel : Script
{
    public Text? text;

    protected override void OnEnabled()
    {
        if (text is not null) text.Value = Prefs.GetInt(PrefKeys.TotalCoins, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
