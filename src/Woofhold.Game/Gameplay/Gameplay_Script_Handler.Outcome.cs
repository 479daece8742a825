using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

// The level's end: the complete and fail dialogs, rewards and unlocks, and the double-reward offer.
public sealed partial class Gameplay_Script_Handler
{
    public const int CompletionCoins = 500;
    public const float OutcomeTimeScale = 0.001f;
    public const int OfferCountdownFrom = 5;

    public SceneObject? pause_dailoug;
    public SceneObject? level_fail;
    public SceneObject? level_complete;
    public SceneObject? rewarded_video_interstitial;
    public SceneObject? rate_us_dialoug;
    public SceneObject? Mode_Congrats_panel;
    public SceneObject? Mode_Congrats_panel4;
    public Text? timer_text;

    public bool level_complete_or_fail_event;
    public bool displayAdsOnce;
    public bool nothank_bool;
    public Sequence? completeRoutine;

    /// <summary>The first call starts the level-complete sequence after <paramref name="delay"/> scaled seconds; later calls do nothing.</summary>
    public void level_complete_dailoug(float delay)
    {
        if (completeRoutine is not null) return;
        completeRoutine = StartSequence(LevelCompleteSequence(delay));
    }

    /// <summary>Starts a level-fail sequence; only the first to end while no outcome is shown has an effect.</summary>
    public void level_fail_dailoug(float delay) => StartSequence(delay_level_failed(delay));

    private IEnumerator<Wait> LevelCompleteSequence(float delay)
    {
        Ads?.hideBigBanner();
        yield return Wait.Seconds(delay);
        Prefs.SetInt(PrefKeys.TotalCoins, CoinBalance.Add(Prefs.GetInt(PrefKeys.TotalCoins), CompletionCoins));
        if (level_complete_or_fail_event) yield break;
        level_complete_or_fail_event = true;

        int mode = GameConstants.CurrentModeID;
        int selected = Prefs.GetInt(PrefKeys.SelectedLevel(mode), 1);
        int unlocked = Prefs.GetInt(PrefKeys.UnlockLevel(mode), 1);
        if (selected == unlocked) Prefs.SetInt(PrefKeys.UnlockLevel(mode), unlocked + 1);
        Prefs.SaveIfDirty();

        Device.Vibrate();
        PlayOutcomeJingle(complete: true);
        UnlockedLevels = Prefs.GetInt(PrefKeys.UnlockLevel(mode), 1);

        var modePanel = ModeUnlockedPanel(mode, UnlockedLevels);
        if (modePanel is not null && Prefs.GetInt(PrefKeys.ModeUnlockDialogOnComplete(mode)) == 0)
        {
            modePanel.SetActive(true);
            Prefs.SetInt(PrefKeys.ModeUnlockDialogOnComplete(mode), 1);
        }
        else
        {
            rate_us_dialoug?.SetActive(false);
            level_complete?.SetActive(true);
        }
        CurrentLevelObject?.SetActive(false);
        // The facade decides whether this level is the review level and whether the player already rated.
        Ads?.ShowRateUsDialog(selected);
        StartSequence(OfferSequence());
    }

    /// <summary>The panel announcing a newly opened mode, when this completion opened one.</summary>
    private SceneObject? ModeUnlockedPanel(int mode, int unlockedAfter) => (mode, unlockedAfter) switch
    {
        (1, 6) => Mode_Congrats_panel,
        (2, 4) or (3, 4) => Mode_Congrats_panel4,
        _ => null,
    };

    /// <summary>The level-fail sequence itself; some scripts start it directly on the hub.</summary>
    public IEnumerator<Wait> delay_level_failed(float delay)
    {
        yield return Wait.RealSeconds(delay);
        if (level_complete_or_fail_event) yield break;
        level_complete_or_fail_event = true;
        PlayOutcomeJingle(complete: false);
        Device.Vibrate();
        level_fail?.SetActive(true);
        CurrentLevelObject?.SetActive(false);
        StartSequence(OfferSequence());
    }

    private void PlayOutcomeJingle(bool complete)
    {
        if (Sound is not { } sound) return;
        sound.gp_Sound_Stop();
        sound.levelFail_Or_CompleteSound(complete ? sound.levelComplete : sound.levelFail);
        var listener = sound.GetComponent<AudioListener>();
        if (listener is not null) listener.Enabled = false;
    }

    // The game almost freezes behind the dialog while the offer counts down in real seconds.
    private IEnumerator<Wait> OfferSequence()
    {
        yield return Wait.Seconds(1);
        Time.TimeScale = OutcomeTimeScale;
        rewarded_video_interstitial?.SetActive(true);
        Ads?.hideBigBanner();
        ShowTopBanner();
        for (int i = OfferCountdownFrom; i >= 1; i--)
        {
            if (timer_text is not null) timer_text.Value = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1);
        }
        if (nothank_bool) yield break;
        rewarded_video_interstitial?.SetActive(false);
        yield return Wait.RealSeconds(1);
        ShowTopBanner();
    }

    /// <summary>The offer panel's watch button: asks for the rewarded video that doubles the coins.</summary>
    public void watchDoubleReward()
    {
        ButtonClickSound();
        rewarded_video_interstitial?.SetActive(false);
        if (Ads is { } ads) ads.showRewardedVideoAds(onRewardGranted, onRewardAdDismissedBeforeGrant);
        else Log.Warning("No rewarded video can be shown: the services are not running.");
    }

    public void nothanks()
    {
        nothank_bool = true;
        rewarded_video_interstitial?.SetActive(false);
        showAds();
    }

    public void showAds()
    {
        if (displayAdsOnce) return;
        displayAdsOnce = true;
        Prefs.SetInt(PrefKeys.ChartBoastPart, 1);
        Ads?.hideBigBanner();
        ShowTopBanner();
        Ads?.ShowInterestitial(null);
    }

    public void onRewardGranted()
    {
        Prefs.SetInt(PrefKeys.TotalCoins, CoinBalance.Doubled(Prefs.GetInt(PrefKeys.TotalCoins)));
        Prefs.SaveIfDirty();
        Sound?.PlaySound(GameSound.Reward);
        coins_handler.instance?.Coins_addition();
    }

    public void onRewardAdDismissedBeforeGrant()
    {
    }

    private static void ShowTopBanner() => Ads?.ShowBanner(AdSize.Banner, AdPosition.Top, false);
}
