// Stand-ins for pieces other branches are building; removed when they land on main.
#pragma warning disable CA1822, IDE0060
using Woofhold.Engine;

namespace Woofhold.Engine
{
    public sealed class BoxCollider : Collider { public System.Numerics.Vector3 Size = System.Numerics.Vector3.One; public System.Numerics.Vector3 Center; }
    public readonly record struct RaycastHit(Collider Collider, System.Numerics.Vector3 Point, float Distance);
    public static class Physics
    {
        public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance) { hit = default; return false; }
    }
}

namespace Woofhold.Game.Services
{
    public enum AdSize { Banner, SmartBanner, MediumRectangle }
    public enum AdPosition { Top = 0, BottomLeft = 4 }
    public sealed class CSUtility : Script
    {
        public static CSUtility? Instance => null;
        public void ShowBanner(AdSize adSize, AdPosition bannerPosition, bool overRideFirebaseSize) { }
        public void hideBigBanner() { }
        public bool ShowInterestitial(Action? interAdClosed) => false;
        public void showRewardedVideoAds(Action? rewardedAdCompleted, Action? rewardedFailedCallback) { }
    }
}

namespace Woofhold.Game.Gameplay
{
    public sealed class coins_handler : Script
    {
        public static coins_handler? instance;
        public void Update_coins() { }
    }
    public static class CoinBalance
    {
        public const string Key = "total_coins";
        public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
        public static int Doubled(int balance) => Add(balance, balance);
    }
}

namespace Woofhold.Game.Frontend
{
    internal static class MenuAds
    {
        public static void RequestInterstitial() { }
        public static void ShowTopBanner() { }
        public static void HideBanner() { }
        public static void HideBigBanner() { }
        public static void RequestRewardedVideo(Action completed) { _ = completed; }
    }
}
