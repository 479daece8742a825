using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>Shows the player's coin balance ("total_coins") each time its screen is shown; a damaged negative balance shows as 0.</summary>
public sealed class SavedCoinsLabel : Script
{
    public Text? text;

    protected override void OnEnabled()
    {
        if (text is not null) text.Value = Math.Max(0, Prefs.GetInt(PrefKeys.TotalCoins, 0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
