/*
 * Pausing takes effect in two stages: the dialog opens at once, while the near-freeze of game time
 * follows half a second later from a sequence kept in _pauseRoutine. Resume, restart and home stop
 * that sequence before they set the time scale back to 1, so a late freeze cannot land on running
 * play. The methods that leave the level end in a scene load, and those that carry a choice onward
 * write it to Prefs before loading.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

// Pause and the buttons that leave the level: restart, home, next and the jumps to newly opened modes.
public sealed partial class Gameplay_Script_Handler
{
    public const float PauseAdsDelaySeconds = 0.5f;

    /// <summary>
    /// Keeps the latest pause sequence even after it has ended, so StopSequence is also handed
    /// finished sequences and, before the first pause, null.
    /// </summary>
    private Sequence? _pauseRoutine;

    protected override void OnFrame()
    {
        if (!Input.BackPressed) return;
        // The open dialog is tested first: pausing hides gp_1, which makes CanPause false, so a
        // second press has to resume through this branch.
        if (pause_dailoug is { ActiveSelf: true }) resume_game_play();
        else if (CanPause) pause_game_play();
    }

    // Escape pauses only where the pause button could be pressed: during play, not over a dialog.
    private bool CanPause => !level_complete_or_fail_event && gp_1 is { } buttons && buttons.ActiveInHierarchy;

    public void pause_game_play()
    {
        ButtonClickSound();
        Sound?.gp_Sound_Stop();
        hide_all_game_play_buttons();
        foreach (var source in audios) source.Pause();
        StopSequence(_pauseRoutine);
        _pauseRoutine = StartSequence(PauseSequence());
        pause_dailoug?.SetActive(true);
    }

    private IEnumerator<Wait> PauseSequence()
    {
        // Counts scaled time, so it has to come before the freeze: at a scale of 0.001 this half
        // second would last 500 real seconds.
        yield return Wait.Seconds(PauseAdsDelaySeconds);
        ShowTopBanner();
        Ads?.ShowInterestitial(null);
        Time.TimeScale = OutcomeTimeScale;
    }

    public void resume_game_play()
    {
        ButtonClickSound();
        Sound?.gp_Sound_Resume();
        // A resume within the pause's half second must not be followed by its late freeze.
        StopSequence(_pauseRoutine);
        _pauseRoutine = null;
        // With the third-person camera active, only gp_1 is brought back, by the call further
        // down; CanPause needs it active before the next pause.
        if (thirdPersonPlayerCam is not { ActiveInHierarchy: true }) show_all_game_play_buttons();
        foreach (var source in audios) source.UnPause();
        gp_1?.SetActive(true);
        Time.TimeScale = 1f;
        pause_dailoug?.SetActive(false);
        Ads?.hideBigBanner();
        ShowTopBanner();
    }

    public void restart_game_play()
    {
        ButtonClickSound();
        StopSequence(_pauseRoutine);
        Time.TimeScale = 1f;
        Scenes.Load(Scenes.ActiveScene.BuildIndex);
    }

    public void home()
    {
        ButtonClickSound();
        StopSequence(_pauseRoutine);
        Ads?.hideBigBanner();
        ShowTopBanner();
        Time.TimeScale = 1f;
        Scenes.Load(GameScenes.MainMenu);
    }

    public void next_button_pressed()
    {
        Ads?.hideBigBanner();
        ShowTopBanner();
        ButtonClickSound();
        Sound?.Stop_levelFail_Or_CompleteSound();
        Prefs.SetString(PrefKeys.ComingGP, "Yes");
        // Puts back to 0 the flag that showAds sets to 1.
        Prefs.SetInt(PrefKeys.ChartBoastPart, 0);
        Scenes.Load(GameScenes.MainMenu);
    }

    public void Direct_Mode2() => JumpToMode(PrefKeys.UnlockMode(2), PrefKeys.DirectMode(2));

    public void Direct_Mode3()
    {
    }

    public void Direct_Mode4() => JumpToMode(PrefKeys.UnlockMode(4), PrefKeys.DirectMode(4));

    /// <summary>
    /// Both flags are stored before the menu loads; Direct_Mode2, for example, sets the unlock and
    /// direct keys of mode 2 to 1.
    /// </summary>
    private void JumpToMode(string unlockKey, string directKey)
    {
        ButtonClickSound();
        Sound?.Stop_levelFail_Or_CompleteSound();
        Ads?.hideBigBanner();
        ShowTopBanner();
        Prefs.SetInt(unlockKey, 1);
        Prefs.SetInt(directKey, 1);
        Scenes.Load(GameScenes.MainMenu);
    }

    public void not_now_rate()
    {
        ButtonClickSound();
        rate_us_dialoug?.SetActive(false);
        level_complete?.SetActive(true);
    }
}
