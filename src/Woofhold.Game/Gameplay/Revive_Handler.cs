using Woofhold.Engine;
using Woofhold.Game.Services;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// The revive offer's buttons: watch a video to play on with half health, or decline and lose the
/// level. The game stays frozen until the player chooses; a video closed early pays nothing.
/// </summary>
public sealed class Revive_Handler : Script
{
    public const int ReviveHealth = 50;
    public const float VideoButtonRearmSeconds = 5f;
    public const float DeclinedFailDelay = 2f;

    [NotCopied] public bool rewadedVideoDelay = true;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    // Each offer starts with the video button armed, also when the last one was closed inside its five seconds.
    protected override void OnEnabled() => rewadedVideoDelay = true;

    /// <summary>The video button: asks for one rewarded video at a time, at most one every five seconds.</summary>
    public void Show_Rewarded_ad()
    {
        if (!rewadedVideoDelay) return;
        if (CSUtility.Instance is { } ads) ads.showRewardedVideoAds(RewardedVideoComplete);
        else Log.Warning("No rewarded video can be shown: the services are not running.");
        rewadedVideoDelay = false;
        // Real seconds: the game behind the offer is frozen, and the button must come back all the same.
        StartSequence(RearmVideoButton());
    }

    private IEnumerator<Wait> RearmVideoButton()
    {
        yield return Wait.RealSeconds(VideoButtonRearmSeconds);
        RewardedVideoActive();
    }

    public void RewardedVideoActive() => rewadedVideoDelay = true;

    public void RewardedVideoComplete() => Revive_Now();

    public void Revive_Now()
    {
        Hub?.Revive_panel?.SetActive(false);
        Time.TimeScale = 1f;
        if (Health_Handler.instance is not { } health) return;
        health.Health += ReviveHealth;
        if (health.Health_filler is not null) health.Health_filler.FillAmount = 0.5f;
    }

    public void Not_now()
    {
        if (Health_Handler.instance is { } health) health.collisionAllowed = false;
        Hub?.level_fail_dailoug(DeclinedFailDelay);
        Time.TimeScale = 1f;
        Hub?.Revive_panel?.SetActive(false);
    }
}
