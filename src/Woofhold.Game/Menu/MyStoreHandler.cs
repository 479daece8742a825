using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>
/// The store wallet: the store coins ("totalCoins_Earned"), spent only on the garage's vehicles and
/// earned by watching the store's video, and the vehicles' price list. One store lives for the whole
/// run; the copy a later menu visit brings removes itself.
/// </summary>
public sealed class MyStoreHandler : Script
{
    /// <summary>The one store, or null before the first menu.</summary>
    public static MyStoreHandler? myStoreInstance => SingleInstance<MyStoreHandler>.Get();

    public int totalCoins;

    /// <summary>Store coins per vehicle, by vehicle index (entry 0 is the free first vehicle).</summary>
    public List<int> costOfProduct = new();

    public bool inMyStoreRewardedAds = true;
    public int videoReward;
    public bool rewadedVideoDelay = true;

    protected override void OnCreated()
    {
        if (!SingleInstance<MyStoreHandler>.Claim(this)) SceneObject.Destroy(Owner);
        Owner.KeepAcrossLoads();
    }

    /// <summary>The store coins; a damaged negative balance counts as none.</summary>
    public int getTotalCoins()
    {
        int saved = Prefs.GetInt(PrefKeys.StoreCoins, 0);
        if (saved >= 0) return saved;
        Log.Warning($"Store: the saved store coins {saved} are below zero; counting 0.");
        Prefs.SetInt(PrefKeys.StoreCoins, 0);
        return 0;
    }

    public void setTotalCoins(int temp)
    {
        totalCoins = Math.Max(0, temp);
        Prefs.SetInt(PrefKeys.StoreCoins, totalCoins);
    }

    /// <summary>The price of vehicle <paramref name="productNumber"/>; a vehicle the list does not know cannot be bought.</summary>
    public int returnCostOfProduct(int productNumber)
    {
        if (productNumber >= 0 && productNumber < costOfProduct.Count) return costOfProduct[productNumber];
        Log.Warning($"Store: vehicle {productNumber} has no price; it is not for sale.");
        return int.MaxValue;
    }

    public void showRewardedAd()
    {
        if (!rewadedVideoDelay) return;
        MenuAds.RequestRewardedVideo(VideoWatched);
        rewadedVideoDelay = false;
        Invoke(nameof(RewardedVideoActive), Menus_Script_Handler.RewardedRequestGuard);
    }

    public void RewardedVideoActive() => rewadedVideoDelay = true;

    /// <summary>The store video's reward, paid only for a video watched to the end.</summary>
    public void VideoWatched()
    {
        if (!inMyStoreRewardedAds) return;
        var store = myStoreInstance ?? this;
        store.setTotalCoins(CoinBalance.Add(store.getTotalCoins(), videoReward));
    }
}
