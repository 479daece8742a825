using Woofhold.Engine;

namespace Woofhold.Game.Content.Menu;

/// <summary>The customisation panel's pieces that the accessory rows drive.</summary>
public sealed record CustomisationPanelParts(SceneObject Panel, List<AccessoryRowParts> Rows, Text CoinText, SceneObject NotEnoughCoins,
    SceneObject OkButton);
