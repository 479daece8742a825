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

namespace Woofhold.Game.Frontend
{
    public sealed class SoundManager_Script : Script
    {
        public static SoundManager_Script? instance;
        public AudioClip? levelComplete;
        public void gp_Sound_Stop() { }
        public void gp_Sound_Resume() { }
        public void buttonClickSound() { }
        public void levelFail_Or_CompleteSound(AudioClip? temp) { }
        public void Stop_levelFail_Or_CompleteSound() { }
    }
}

namespace Woofhold.Game.Gameplay
{
    public sealed class coins_handler : Script
    {
        public static coins_handler? instance;
        public void Update_coins() { }
    }
}
