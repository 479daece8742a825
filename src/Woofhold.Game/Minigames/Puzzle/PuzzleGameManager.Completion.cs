using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Minigames.Puzzle;

// The end of a puzzle level: coins, the next level opening, the jingle, the dialog and the coin-doubling offer.
public sealed partial class PuzzleGameManager
{
    /// <summary>Seconds the coin-doubling offer stays up, counted in real time.</summary>
    public const int OfferSeconds = 5;

    /// <summary>The board reports the finished picture; only the first report starts the completion.</summary>
    public void level_complete_dailoug(float delay)
    {
        if (completeRoutine is not null) return;
        completeRoutine = StartSequence(CompleteSequence(delay));
    }

    /// <summary>The player declined the coin-doubling offer.</summary>
    public void nothanks()
    {
        nothank_bool = true;
        rewarded_video_interstitial?.SetActive(false);
        ShowStandardBanner();
        CSUtility.Instance?.ShowInterestitial(null);
    }

    /// <summary>The offer's watch button: one video, whose granted reward doubles the coins; the offer closes.</summary>
    public void WatchVideoForDoubleCoins()
    {
        SoundManager_Script.instance?.buttonClickSound();
        rewarded_video_interstitial?.SetActive(false);
        CSUtility.Instance?.showRewardedVideoAds(onRewardGranted, onRewardAdDismissedBeforeGrant);
    }

    /// <summary>The offer's video granted its reward: the whole balance doubles.</summary>
    public void onRewardGranted()
    {
        Prefs.SetInt(PrefKeys.TotalCoins, CoinBalance.Doubled(Prefs.GetInt(PrefKeys.TotalCoins, 0)));
        Prefs.SaveIfDirty();
        SoundManager_Script.instance?.PlaySound(GameSound.Reward);
        coins_handler.instance?.Update_coins();
    }

    /// <summary>The offer's video closed before its reward: nothing is paid.</summary>
    public void onRewardAdDismissedBeforeGrant()
    {
    }

    private IEnumerator<Wait> CompleteSequence(float delay)
    {
        yield return Wait.Seconds(delay);
        Prefs.SetInt(PrefKeys.TotalCoins, CoinBalance.Add(Prefs.GetInt(PrefKeys.TotalCoins, 0), CoinsPerPuzzle));
        if (level_complete_or_fail_event) yield break;
        level_complete_or_fail_event = true;

        int unlocked = Prefs.GetInt(PrefKeys.UnlockLevelPuzzle, 1);
        if (Prefs.GetInt(PrefKeys.SelectedLevelPuzzle, 1) == unlocked) Prefs.SetInt(PrefKeys.UnlockLevelPuzzle, unlocked + 1);
        Prefs.SaveIfDirty();

        Device.Vibrate();
        if (SoundManager_Script.instance is { IsAlive: true } sound)
        {
            sound.gp_Sound_Stop();
            sound.levelFail_Or_CompleteSound(sound.levelComplete);
            if (sound.GetComponent<AudioListener>() is { } ears) ears.Enabled = false;
        }
        LevelCompleteDilog?.SetActive(true);
        PuzzleObject?.Owner.SetActive(false);
        StartSequence(OfferSequence());
        ShowStandardBanner();
    }

    private IEnumerator<Wait> OfferSequence()
    {
        yield return Wait.Seconds(1);
        Time.TimeScale = 0.001f;
        rewarded_video_interstitial?.SetActive(true);
        ShowStandardBanner();
        for (int left = OfferSeconds; left >= 1; left--)
        {
            if (timer_text is not null) timer_text.Value = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1);
        }
        if (nothank_bool) yield break;
        rewarded_video_interstitial?.SetActive(false);
        yield return Wait.RealSeconds(1);
    }
}
