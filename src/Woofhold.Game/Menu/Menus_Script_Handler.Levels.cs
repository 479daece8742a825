/*
 * Runs the level grids on the saved unlock count of each mode. FillLevelLists must fill the button
 * lists first, since the other steps count and index them. SetUpGrid and RefreshGrid then open as
 * many buttons as the count allows. A press goes through PlayLevelOfMode, which saves the level
 * number and loads the gameplay scene after a delay. A watched video raises the count by one and
 * refreshes the grid of the mode noted in modes_rewards.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>The level grids of the four modes: locks, level buttons and the rewarded unlocks.</summary>
public sealed partial class Menus_Script_Handler
{
    /// <summary>Seconds between pressing a level and loading the gameplay scene, while the loading screen shows.</summary>
    public const float LevelLoadDelay = 4f;

    /// <summary>Seconds before a second rewarded video may be asked for.</summary>
    public const float RewardedRequestGuard = 5f;

    public SceneObject? levelParent_Mode1;
    public SceneObject? levelParent_Mode2;
    public SceneObject? levelParent_Mode3;
    public SceneObject? levelParent_Mode4;

    /// <summary>
    /// Order matters: index 0 is level 1, and the index decides which level a saved count opens.
    /// </summary>
    public List<SceneObject> levels_Mode1 = new();
    public List<SceneObject> levels_Mode2 = new();
    public List<SceneObject> levels_Mode3 = new();
    public List<SceneObject> levels_Mode4 = new();

    /// <summary>
    /// RefreshGrid copies the saved count here and works from the saved value, so setting these
    /// fields opens no level.
    /// </summary>
    public int playerPrefUnlockValue_mode1;
    public int playerPrefUnlockValue_mode2;
    public int playerPrefUnlockValue_mode3;
    public int playerPrefUnlockValue_mode4;

    public SceneObject? rewardedAdsButton;
    public SceneObject? rewardedAdsButton_mode2;
    public SceneObject? rewardedAdsButton_mode3;
    public SceneObject? rewardedAdsButton_mode4;

    /// <summary>
    /// The mode a finished video pays out to; rewardedAdCompleted adds 1 to its numeric value, so
    /// the enum has to run from 0 in mode order.
    /// </summary>
    public Rewarded_VideoAd modes_rewards;

    /// <summary>
    /// True means a video may be asked for; false holds requests back until RewardedVideoActive
    /// runs.
    /// </summary>
    public bool rewadedVideoDelay = true;

    private void FillLevelLists()
    {
        Fill(levels_Mode1, levelParent_Mode1);
        Fill(levels_Mode2, levelParent_Mode2);
        Fill(levels_Mode3, levelParent_Mode3);
        Fill(levels_Mode4, levelParent_Mode4);
    }

    /// <summary>
    /// Clearing first keeps a repeated call from doubling the entries. A null parent leaves the
    /// list empty. Each direct child is taken as a level, in sibling order.
    /// </summary>
    private static void Fill(List<SceneObject> list, SceneObject? parent)
    {
        list.Clear();
        if (parent is null) return;
        foreach (var child in parent.Transform.Children) list.Add(child.Owner);
    }

    public void level_selection_initaliztion() => SetUpGrid(1);

    public void level_selection_initaliztion2() => SetUpGrid(2);

    public void level_selection_initaliztion3() => SetUpGrid(3);

    public void level_selection_initaliztion4() => SetUpGrid(4);

    public void levelCheck_mode1() => RefreshGrid(1);

    public void levelCheck_mode2() => RefreshGrid(2);

    public void levelCheck_mode3() => RefreshGrid(3);

    public void levelCheck_mode4() => RefreshGrid(4);

    public void PlayLevel(int levelNumber) => PlayLevelOfMode(1, levelNumber, PrefKeys.SelectedLevel(1));

    public void PlayLevel_Mode2(int levelNumber_mode2) => PlayLevelOfMode(2, levelNumber_mode2, PrefKeys.SelectedLevel(2));

    public void PlayLevel_Mode3(int levelNumber_mode3) => PlayLevelOfMode(3, levelNumber_mode3, PrefKeys.SelectedLevel(3));

    /// <summary>Numbers of 10 and more go to mode 3's key: the mode 4 grid is laid out to pass smaller ones.</summary>
    public void PlayLevel_Mode4(int levelNumber_mode4) =>
        PlayLevelOfMode(4, levelNumber_mode4, PrefKeys.SelectedLevel(levelNumber_mode4 < 10 ? 4 : 3));

    public void showRewardedAd() => AskRewardedUnlock(Rewarded_VideoAd.Rewarded_mode1);

    public void showRewardedAdmode2() => AskRewardedUnlock(Rewarded_VideoAd.Rewarded_mode2);

    public void showRewardedAdmode3() => AskRewardedUnlock(Rewarded_VideoAd.Rewarded_mode3);

    public void showRewardedAdmode4() => AskRewardedUnlock(Rewarded_VideoAd.Rewarded_mode4);

    public void RewardedVideoComplete() => rewardedAdCompleted();

    /// <summary>
    /// Reached by name through Invoke in AskRewardedUnlock.
    /// </summary>
    public void RewardedVideoActive() => rewadedVideoDelay = true;

    /// <summary>The level buttons of a mode (1 to 4); empty for any other number.</summary>
    public List<SceneObject> LevelButtons(int mode) => mode switch
    {
        1 => levels_Mode1,
        2 => levels_Mode2,
        3 => levels_Mode3,
        4 => levels_Mode4,
        _ => new List<SceneObject>(),
    };

    public SceneObject? RewardedButton(int mode) => mode switch
    {
        1 => rewardedAdsButton,
        2 => rewardedAdsButton_mode2,
        3 => rewardedAdsButton_mode3,
        4 => rewardedAdsButton_mode4,
        _ => null,
    };

    private void SetUpGrid(int mode)
    {
        Time.TimeScale = 1f;
        if (Prefs.GetInt(PrefKeys.UnlockLevel(mode), 0) >= LevelButtons(mode).Count) RewardedButton(mode)?.SetActive(false);
        RefreshGrid(mode);
    }

    /// <summary>
    /// Only opens levels: a lowered count does not put locks back. With nothing saved the count is
    /// 1, so level 1 is open; a count of 3 opens indices 0 to 2. A count beyond the grid stops at
    /// the last button.
    /// </summary>
    private void RefreshGrid(int mode)
    {
        int value = Prefs.GetInt(PrefKeys.UnlockLevel(mode), 1);
        switch (mode)
        {
            case 1:
                playerPrefUnlockValue_mode1 = value;
                Log.Info("value of mode 1 " + value);
                break;
            case 2: playerPrefUnlockValue_mode2 = value; break;
            case 3: playerPrefUnlockValue_mode3 = value; break;
            case 4: playerPrefUnlockValue_mode4 = value; break;
        }
        var buttons = LevelButtons(mode);
        for (int i = 0; i < buttons.Count && i < value; i++)
        {
            var level = buttons[i];
            // The first child is the lock, so a button's child order must keep it there;
            // PlayLevelOfMode reads the same child.
            if (level.Transform.ChildCount > 0) level.Transform.GetChild(0).Owner.SetActive(false);
            if (level.GetComponent<Button>() is { } button) button.Interactable = true;
        }
    }

    private void PlayLevelOfMode(int mode, int levelNumber, string selectedKey)
    {
        var buttons = LevelButtons(mode);
        // Numbers up to 9 are checked against the grid and its locks; larger ones go straight to
        // loading.
        if (levelNumber <= 9)
        {
            if (levelNumber < 1 || levelNumber > buttons.Count)
            {
                Log.Warning($"Menu: mode {mode} has no level {levelNumber}; the press is ignored.");
                return;
            }
            // Levels count from 1 and the list from 0: level 3 looks at index 2, and a lock still
            // active there ends the press silently.
            var level = buttons[levelNumber - 1].Transform;
            if (level.ChildCount > 0 && level.GetChild(0).Owner.ActiveSelf) return;
        }
        ClickSound();
        MenuAds.RequestInterstitial();
        loadingScreenObject?.SetActive(true);
        // Saved before the delayed load starts, so the choice is in place when the scene opens.
        // GameConstants.CurrentModeID is not set here.
        Prefs.SetInt(selectedKey, levelNumber);
        StartSequence(LoadGameplayLater());
    }

    private IEnumerator<Wait> LoadGameplayLater()
    {
        yield return Wait.Seconds(LevelLoadDelay);
        Scenes.Load(GameScenes.Gameplay);
    }

    private void AskRewardedUnlock(Rewarded_VideoAd mode)
    {
        // The pending mode is noted before asking, so a reward that arrives at once still opens the right grid.
        modes_rewards = mode;
        if (!rewadedVideoDelay) return;
        MenuAds.RequestRewardedVideo(RewardedVideoComplete);
        rewadedVideoDelay = false;
        Invoke(nameof(RewardedVideoActive), RewardedRequestGuard);
    }

    private void rewardedAdCompleted()
    {
        int mode = (int)modes_rewards + 1;
        string key = PrefKeys.UnlockLevel(mode);
        // With nothing saved the count goes from 1 to 2, which opens level 2.
        int value = Prefs.GetInt(key, 1) + 1;
        Prefs.SetInt(key, value);
        SoundManager_Script.instance?.PlaySound(GameSound.Reward);
        if (value >= LevelButtons(mode).Count) RewardedButton(mode)?.SetActive(false);
        RefreshGrid(mode);
    }
}
