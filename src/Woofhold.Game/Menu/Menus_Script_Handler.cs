/*
 * Drives the front end by switching scene objects on and off, with one panel handing over to the
 * next as the button handlers are called. OnCreated claims the single instance and fills the level
 * lists; enabling the menu then starts the music, sets the lock covers, picks the entry panel from
 * saved marks and hands the sliders to the sound manager. The forward path runs from the main menu
 * through dog, accessories and mode to a level grid, and the back handlers retrace it.
 * GameConstants.CurrentModeID ties the steps together: the mode handlers set it, and the level
 * grid's back handler reads it to know which grid to close.
 */
using Woofhold.Engine;
using Woofhold.Game.Ui;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>
/// The main menu's conductor. It owns the chain of front-end panels (main menu, dog selection,
/// customisation, mode selection, the level grids and the puzzle grid), reads the return marks the
/// gameplay leaves so the player lands on the right panel, starts the menu music, hands the settings
/// sliders to the sound manager, shows the banner and the start-up loading screen, and answers the
/// back key with the exit dialog.
/// </summary>
public sealed partial class Menus_Script_Handler : Script
{
    /// <summary>The menu of the loaded menu scene, or null (a destroyed menu does not count).</summary>
    public static Menus_Script_Handler? msh => SingleInstance<Menus_Script_Handler>.Get();

    /// <summary>
    /// The handlers below switch these in pairs, hiding the current panel and showing the next. A
    /// panel left unset is skipped by the null checks and the rest of the handler still runs.
    /// </summary>
    public SceneObject? main_menu_screen;
    public SceneObject? Dog_Selection_Panel;
    public SceneObject? Dog_Accessory_Selection;
    public SceneObject? Mode_Selections;
    public SceneObject? level_selection;
    public SceneObject? level_selection_Mode2;
    public SceneObject? level_selection_Mode3;
    public SceneObject? level_selection_Mode4;
    public SceneObject? PuzzleModeLevelSelection;
    public SceneObject? loadingScreenObject;
    public SceneObject? settings_Dialoug;
    public SceneObject? exit_dialogue;

    /// <summary>Element 0 covers the mode 2 card, element 1 the third playable card (mode 4).</summary>
    public List<SceneObject> modeLockedImages = new();

    /// <summary>
    /// Shown when a locked mode is pressed. Mode3_hint serves the mode 4 card: Select_Mode4 shows
    /// it.
    /// </summary>
    public SceneObject? Mode2_hint;
    public SceneObject? Mode3_hint;
    public SceneObject? ModeUnlockingAnimation;
    public SceneObject? ModeUnlockingAnimation_mode3;

    public Slider? volumeSilder_ref;
    public Slider? musicSilder_ref;

    /// <summary>The game's store page, opened by the rate button.</summary>
    public string storePageLink = "";

    /// <summary>The maker's social page.</summary>
    public string socialPageLink = "";

    protected override void OnCreated()
    {
        SingleInstance<Menus_Script_Handler>.Claim(this);
        Time.TimeScale = 1f;
        FillLevelLists();
    }

    protected override void OnEnabled()
    {
        var sound = SoundManager_Script.instance;
        if (sound is null) Log.Warning("Menu: no sound manager is loaded; the menu runs without music and volume settings.");
        sound?.playMusic_Sound(sound.mmSound);

        // A cover stays while its mode is locked: mode 2 opens when the value saved for mode 1
        // reaches 6, so 5 covers the card and 6 uncovers it. Select_Mode2, Select_Mode4 and
        // Customized_Dog use the same limits, so change them together. A list that is too short
        // yields null and nothing is switched.
        modeLockedImages.ElementAtOrDefault(0)?.SetActive(Prefs.GetInt(PrefKeys.UnlockLevel(1), 0) < 6);
        modeLockedImages.ElementAtOrDefault(1)?.SetActive(Prefs.GetInt(PrefKeys.UnlockLevel(2), 0) < 4);

        Time.TimeScale = 1f;
        Invoke(nameof(ShowBannerWithDelay), 1.2f);
        ChooseEntryPanel();

        // By now the panels and the banner are set up, so a missing sound manager costs only the
        // sliders and volumes.
        if (sound is null) return;
        sound.playMusic_Sound(sound.mmSound);
        sound.volumeSilder = volumeSilder_ref;
        sound.musicSilder = musicSilder_ref;
        // A volume that was never saved reads as 1, and so does one out of range: 0.4 is used as
        // it is, 1.7 becomes 1.
        sound.set_AudioListinerVolume(SavedVolume.Read(Prefs, PrefKeys.SavedVolume, Log));
        sound.set_AudioListinerMusic(SavedVolume.Read(Prefs, PrefKeys.SavedMusicVolume, Log));
    }

    /// <summary>
    /// Tests three saved marks in order. The first one set decides the panel, and a later one stays
    /// saved for another visit. With none set, the main menu opens behind the start-up loading
    /// screen.
    /// </summary>
    private void ChooseEntryPanel()
    {
        if (Prefs.GetInt(PrefKeys.DirectMode(2), 0) == 1)
        {
            // Reuses the level grid's back handler, which shows the mode selection and hides the
            // grid that CurrentModeID names.
            backButton_levelselection();
            // The mark is used up here; left at 1, it would send every later opening of the menu
            // to the mode selection.
            Prefs.DeleteKey(PrefKeys.DirectMode(2));
            Prefs.SetInt(PrefKeys.DirectMode(2), 0);
        }
        else if (Prefs.GetString(PrefKeys.ComingFromGP) == "Yes")
        {
            playButton();
            Prefs.DeleteKey(PrefKeys.ComingFromGP);
            Prefs.SetString(PrefKeys.ComingFromGP, "No");
            main_menu_screen?.SetActive(false);
        }
        else if (Prefs.GetString(PrefKeys.ComingGP) == "Yes")
        {
            Prefs.DeleteKey(PrefKeys.ComingGP);
            Prefs.SetString(PrefKeys.ComingGP, "No");
            playButton();
            main_menu_screen?.SetActive(false);
        }
        else
        {
            main_menu_screen?.SetActive(true);
            StartSequence(StartUpLoading());
        }
    }

    /// <summary>
    /// Runs as a sequence, so frames go on during the 6 second wait and the back key still works.
    /// Once the loading screen is gone, the big banner is hidden before the top one is shown.
    /// </summary>
    private IEnumerator<Wait> StartUpLoading()
    {
        loadingScreenObject?.SetActive(true);
        yield return Wait.Seconds(6);
        loadingScreenObject?.SetActive(false);
        MenuAds.HideBigBanner();
        MenuAds.ShowTopBanner();
    }

    /// <summary>
    /// Invoked 1.2 seconds after the menu is enabled, on every entry path, whereas StartUpLoading
    /// shows the top banner only when no return mark was set.
    /// </summary>
    public void ShowBannerWithDelay()
    {
        MenuAds.HideBanner();
        MenuAds.ShowTopBanner();
    }

    protected override void OnFrame()
    {
        // Back only opens the dialog; pressing it again does not close it.
        if (Input.BackPressed) exit_dialogue?.SetActive(true);
    }

    /// <summary>
    /// ChooseEntryPanel also calls this for a returning player, so whatever is added here runs
    /// without a button press too.
    /// </summary>
    public void playButton()
    {
        ClickSound();
        MenuAds.RequestInterstitial();
        main_menu_screen?.SetActive(false);
        Dog_Selection_Panel?.SetActive(true);
    }

    public void backButton_Dogselection()
    {
        ClickSound();
        Dog_Selection_Panel?.SetActive(false);
        main_menu_screen?.SetActive(true);
    }

    public void Select_Dog()
    {
        Dog_Selection_Panel?.SetActive(false);
        Dog_Accessory_Selection?.SetActive(true);
        MenuAds.RequestInterstitial();
    }

    /// <summary>Back from the customisation panel to the dog selection.</summary>
    public void backButton_Customization()
    {
        ClickSound();
        Dog_Accessory_Selection?.SetActive(false);
        Dog_Selection_Panel?.SetActive(true);
    }

    public void Customized_Dog()
    {
        Dog_Accessory_Selection?.SetActive(false);
        Mode_Selections?.SetActive(true);
        // Plays the opening show once: a saved value of 6 with the mode flag still 0 shows it and
        // writes 1, so the next pass skips it. The mode handlers test the saved level value, not
        // this flag.
        if (Prefs.GetInt(PrefKeys.UnlockLevel(1), 0) == 6 && Prefs.GetInt(PrefKeys.UnlockMode(2), 0) == 0)
        {
            ModeUnlockingAnimation?.SetActive(true);
            Prefs.SetInt(PrefKeys.UnlockMode(2), 1);
        }
        // The flag numbered 3 goes with the mode 4 card, which opens when mode 2's saved value
        // reaches 4.
        if (Prefs.GetInt(PrefKeys.UnlockLevel(2), 0) == 4 && Prefs.GetInt(PrefKeys.UnlockMode(3), 0) == 0)
        {
            ModeUnlockingAnimation_mode3?.SetActive(true);
            Prefs.SetInt(PrefKeys.UnlockMode(3), 1);
        }
    }

    public void backbutton_Modeselection()
    {
        Mode_Selections?.SetActive(false);
        Dog_Accessory_Selection?.SetActive(true);
    }

    public void Select_Mode1()
    {
        // Must match the grid opened below, since backButton_levelselection closes the panel this
        // number names.
        GameConstants.CurrentModeID = 1;
        Mode_Selections?.SetActive(false);
        level_selection?.SetActive(true);
        level_selection_initaliztion();
    }

    public void Select_Mode2()
    {
        // A locked mode ends here with its hint, before CurrentModeID or any panel changes.
        if (Prefs.GetInt(PrefKeys.UnlockLevel(1), 0) < 6)
        {
            Mode2_hint?.SetActive(true);
            return;
        }
        modeLockedImages.ElementAtOrDefault(0)?.SetActive(false);
        GameConstants.CurrentModeID = 2;
        Mode_Selections?.SetActive(false);
        level_selection_Mode2?.SetActive(true);
        level_selection_initaliztion2();
    }

    /// <summary>Mode 3 has no card of its own; its handler is kept for the scene's bindings and does nothing.</summary>
    public void Select_Mode3()
    {
    }

    public void Select_Mode4()
    {
        if (Prefs.GetInt(PrefKeys.UnlockLevel(2), 0) < 4)
        {
            Mode3_hint?.SetActive(true);
            return;
        }
        modeLockedImages.ElementAtOrDefault(1)?.SetActive(false);
        GameConstants.CurrentModeID = 4;
        Mode_Selections?.SetActive(false);
        level_selection_Mode4?.SetActive(true);
        level_selection_initaliztion4();
    }

    public void backButton_levelselection()
    {
        ClickSound();
        Mode_Selections?.SetActive(true);
        // An id outside 1 to 4 gives null, so the mode selection is shown and no grid is hidden.
        LevelPanel(GameConstants.CurrentModeID)?.SetActive(false);
    }

    public void PuzzleMode()
    {
        Mode_Selections?.SetActive(false);
        PuzzleModeLevelSelection?.SetActive(true);
    }

    public void PuzzleModeBack()
    {
        Mode_Selections?.SetActive(true);
        PuzzleModeLevelSelection?.SetActive(false);
    }

    public void settingsDialoug(bool temp)
    {
        ClickSound();
        settings_Dialoug?.SetActive(temp);
    }

    public void rateUSButton()
    {
        ClickSound();
        LinkNotice.Open(Device, storePageLink);
    }

    public void moreAppsButton() => ClickSound();

    public void privacyButton_Click() => ClickSound();

    public void Facebook() => LinkNotice.Open(Device, socialPageLink);

    public void app_exit() => Device.Quit();

    /// <summary>The level-selection panel of a mode (1 to 4), or null for any other number.</summary>
    public SceneObject? LevelPanel(int mode) => mode switch
    {
        1 => level_selection,
        2 => level_selection_Mode2,
        3 => level_selection_Mode3,
        4 => level_selection_Mode4,
        _ => null,
    };

    /// <summary>
    /// Does nothing without a sound manager, so the handlers need no check of their own.
    /// </summary>
    private static void ClickSound() => SoundManager_Script.instance?.buttonClickSound();
}
