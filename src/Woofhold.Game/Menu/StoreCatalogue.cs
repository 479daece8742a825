namespace Woofhold.Game.Menu;

/// <summary>
/// Every price and reward of the front end in one table: the garage's vehicles (store coins), the
/// store video's pay, and the dress-up items (level coins, by their place in a row).
/// </summary>
public static class StoreCatalogue
{
    /// <summary>Store coins per vehicle of the garage, in its order; the first vehicle is free.</summary>
    public static readonly IReadOnlyList<int> VehiclePrices = new[] { 0, 1000, 1500, 2500 };

    /// <summary>Store coins one watched store video pays.</summary>
    public const int StoreVideoReward = 500;

    /// <summary>Coins per item of every accessory row; the first item of a row is free.</summary>
    public static readonly IReadOnlyList<int> AccessoryPrices = new[] { 0, 200, 350, 500 };

    public static bool IsFreeAccessory(int item) => item >= 0 && item < AccessoryPrices.Count && AccessoryPrices[item] == 0;
}
