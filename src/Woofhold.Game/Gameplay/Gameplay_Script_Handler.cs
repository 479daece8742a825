/*
 * Starts a chosen level and carries it to the point where the player can act. OnCreated registers
 * the hub, settles the quality tier, mode and level, lists the mode's level objects and loads the
 * chosen one, then shows the loading screen followed by the objective. Accepting the objective
 * starts the mode's own level script, tells the listeners and brings up the buttons after a delay.
 * The mode and level numbers are shared state: they choose the level object, the objective text
 * and the script that Start_Level and Skip go to, so they must be read before anything else uses
 * them.
 */
using Woofhold.Engine;
using Woofhold.Game.Ui;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// The hub of the gameplay scene: starts the chosen level, owns the shared on-screen pieces that level
/// scripts drive (controls, popups, fade, slogans, hit counter) and runs the level's outcome.
/// Other scripts reach it through <see cref="gsh"/>.
/// </summary>
public sealed partial class Gameplay_Script_Handler : Script
{
    /// <summary>The hub of the loaded gameplay scene.</summary>
    public static Gameplay_Script_Handler? gsh
    {
        // Set at the start of OnCreated and released in OnDestroyed, so callers have to allow for
        // null, as the level scripts do with "?.".
        get => SingleInstance<Gameplay_Script_Handler>.Get();
        set => SingleInstance<Gameplay_Script_Handler>.Set(value);
    }

    /// <summary>Raised when the player accepts the objective (listeners of the running host only).</summary>
    public static Action? onObjectiveAccepted
    {
        // Reading without a running host gives null, while writing throws. Both += and -= read and
        // then write, so subscribing or unsubscribing needs a running host.
        get => GameHost.Current?.State.Get<ObjectiveListeners>().Listeners;
        set => (GameHost.Current ?? throw new InvalidOperationException("No game host is running.")).State.Get<ObjectiveListeners>().Listeners = value;
    }

    /// <summary>
    /// Delegates are immutable, so += makes a new one that must be stored again; this holder gives
    /// it a place in the host's state instead of a static field.
    /// </summary>
    private sealed class ObjectiveListeners
    {
        public Action? Listeners;
    }

    public const float LoadingScreenSeconds = 2f;
    /// <summary>
    /// Counted from the press that accepts the objective; the wait does not depend on how long
    /// anything begun by Start_Level takes.
    /// </summary>
    public const float ButtonsDelaySeconds = 2f;

    /// <summary>
    /// Counts from 1, so mode 1 is Modes[0].
    /// </summary>
    public int CurrentModeID;
    /// <summary>
    /// Counts from 1 and is used unshifted as an index into totalLevels_mode, but less one as an
    /// index into the objective texts.
    /// </summary>
    public int CurrentLevelID;
    public int UnlockedLevels;

    public SceneObject? objective_dailoug;
    public SceneObject? secObjective_dailoug;
    /// <summary>
    /// Entry 0 belongs to level 1. This list serves mode 1 and is also the fallback in
    /// ShowObjective.
    /// </summary>
    public List<string> objectiveText = new();
    public List<string> objectiveText_mode2 = new();
    public List<string> objectiveText_mode3 = new();
    public List<string> objectiveText_mode4 = new();
    public List<string> secObjective = new();

    public SceneObject? gp_1;
    public SceneObject? gp_2;
    public SceneObject? gp_3;
    public SceneObject? loadingScreenObject;

    /// <summary>
    /// The order matters: the entry at position n is mode n + 1, and its direct children are that
    /// mode's levels.
    /// </summary>
    public List<SceneObject> Modes = new();
    /// <summary>
    /// Rebuilt in OnCreated from the mode's children, so entries set beforehand are dropped.
    /// </summary>
    public List<SceneObject> totalLevels_mode = new();

    public SceneObject? fadeToBlack;
    public SceneObject? vehicleControls;
    public SceneObject? thirdPersonControl;
    public SceneObject? thirdPersonPlayerCam;
    public SceneObject? vehicleCam;
    public SceneObject? thirdPersonPlayer_Mother;
    public SceneObject? thirdPersonPlayer_father;
    public SceneObject? thirdPersonPlayer_Son;
    public SceneObject? playerCar;
    public SceneObject? playerCarEnter;
    public SceneObject? Dog_Main;
    public SceneObject? Dog_mainCamera;
    public SceneObject? Dog_Canvas;
    public SceneObject? BoyChildMOm;
    public Camera? Dog_camera;
    public Camera? Dog_camera_new;
    public Camera? Mom_Camera;
    public Camera? Camera_main;

    public SceneObject? Traffic;
    public SceneObject? Basket;
    public SceneObject? Ball_mechanism_panel;
    public SceneObject? Paper_ball_mechanism;
    public SceneObject? Total_count_Object;
    public SceneObject? Dogbuttons_anims;

    public SceneObject? Total_Coins_obj;
    public SceneObject? Levels_Coins_Obj;
    public SceneObject? Objective_Obj;
    public SceneObject? Health_Bar;
    public SceneObject? Skip_canvas;
    public Text? Total_Coins;
    public Text? Level_Coins;
    /// <summary>The caption of the level's coin pill, which names the level being played.</summary>
    public Text? Level_Caption;
    public SceneObject? Tasks_Panel;
    public SceneObject? Revive_panel;
    /// <summary>The saved coin balance among the top buttons; mode 4 puts it away for its own total and level counters.</summary>
    public SceneObject? SavedCoinsPill;

    public Image? imageParent;
    public Image? imageFiller;
    public Image? Slogans;
    public Image? Hurt_Slogan;
    public Transform? Slogan_panel;
    public Transform? Hurt_panel;
    public Text? Total_count_collisons;
    public Text? Main_Total_count_collisons;
    public SceneObject? Hit_count_Object;
    public int Total_point_dummy;

    public List<CanvasGroup> canvasGroups = new();
    public List<AudioSource> audios = new();
    /// <summary>
    /// Overwritten by ApplyQualityTier, so a value set in the scene has no effect once OnCreated
    /// has run.
    /// </summary>
    public float farClipPlane;
    public List<PostProcessLayer?> postProcessLayers = new();

    /// <summary>Cutscene shots on screen now; the interface comes back when the last one goes.</summary>
    [NotCopied]
    public int cutsceneShotsShowing;

    /// <summary>The game's store page, opened by the rate button.</summary>
    public string storePageLink = "";

    private int option;

    /// <summary>Right answers of the homework mini-game.</summary>
    public int options_count
    {
        get => option;
        set => option = value;
    }

    /// <summary>The level object being played, when the stored level number names one.</summary>
    public SceneObject? CurrentLevelObject =>
        CurrentLevelID >= 1 && CurrentLevelID < totalLevels_mode.Count ? totalLevels_mode[CurrentLevelID] : null;

    private static CSUtility? Ads => CSUtility.Instance;

    /// <summary>
    /// Treats a sound manager that is no longer alive as absent, so callers need just a null check.
    /// </summary>
    private static SoundManager_Script? Sound => SoundManager_Script.instance is { IsAlive: true } s ? s : null;

    /// <summary>
    /// The order counts: ApplyQualityTier sets the far clip that the cameras below receive, and
    /// ReadModeAndLevel must make the mode valid before it indexes Modes.
    /// </summary>
    protected override void OnCreated()
    {
        gsh = this;
        ApplyQualityTier();
        if (Dog_camera is not null) Dog_camera.FarClip = farClipPlane;
        // Inactive objects are searched too, because the walking camera may still be switched off
        // at this point and would otherwise miss its far clip.
        var walkingCamera = thirdPersonPlayerCam?.GetComponentInChildren<Camera>(includeInactive: true);
        if (walkingCamera is not null) walkingCamera.FarClip = farClipPlane;

        ReadModeAndLevel();
        Prefs.SetInt(PrefKeys.ChartBoastPart, 1);
        // Time may still be slowed from earlier play, since the revive offer sets the scale to
        // 0.00001; the loading wait and the level should run at normal speed.
        Time.TimeScale = 1f;

        totalLevels_mode = new List<SceneObject>();
        // Keeps the children in their order, which is what ties a level number to its object.
        foreach (var child in Modes[CurrentModeID - 1].Transform.Children) totalLevels_mode.Add(child.Owner);

        if (CurrentModeID == 4) ShowModeFourDisplays();

        // Child 0 is not playable: with 6 children the valid levels are 1 to 5. For any other
        // number the loading screen and objective still follow, but no level object is loaded.
        if (CurrentLevelID >= 1 && CurrentLevelID < totalLevels_mode.Count) loadNextLevel(CurrentLevelID);
        else Log.Warning($"Mode {CurrentModeID} has no level {CurrentLevelID}; no level was loaded.");

        if (Sound is { } sound)
        {
            sound.playMusic_Sound(sound.gpSound);
            var listener = sound.GetComponent<AudioListener>();
            if (listener is not null) listener.Enabled = true;
        }
        StartSequence(LoadingSequence());
    }

    protected override void OnDisabled() => Ads?.hideBigBanner();

    protected override void OnDestroyed()
    {
        SingleInstance<Gameplay_Script_Handler>.Release(this);
    }

    /// <summary>
    /// Picks the tier from the device's memory and applies its far clip and anti-aliasing to each
    /// live post-process layer. The far clip also stays in farClipPlane for the cameras OnCreated
    /// sets itself.
    /// </summary>
    private void ApplyQualityTier()
    {
        var tier = QualityTier.ForMemory(Device.SystemMemoryMb);
        farClipPlane = tier.FarClip;
        foreach (var layer in postProcessLayers)
        {
            if (layer is null || !layer.IsAlive) continue;
            // The camera is looked up on the layer's own object; a layer without one still gets
            // its anti-aliasing.
            var camera = layer.Owner.GetComponent<Camera>();
            if (camera is not null) camera.FarClip = farClipPlane;
            layer.AntiAliasing = tier.AntiAliasing;
        }
        Log.Info("Quality: " + tier.Level);
    }

    private void ReadModeAndLevel()
    {
        if (GameConstants.CurrentModeID < 1 || GameConstants.CurrentModeID > Modes.Count)
        {
            // Reached without the menu choosing a mode (a direct scene load): play mode 1 rather than index a missing mode.
            Log.Warning($"Mode {GameConstants.CurrentModeID} is not a mode of this scene; playing mode 1.");
            // Written back to the shared constant as well, so that later readers agree with this
            // scene. With 4 modes, both 0 and 5 become 1.
            GameConstants.CurrentModeID = 1;
        }
        CurrentModeID = GameConstants.CurrentModeID;
        // The keys depend on the mode, so each mode keeps its own selected and unlocked level. A
        // mode with nothing saved starts at level 1.
        CurrentLevelID = Prefs.GetInt(PrefKeys.SelectedLevel(CurrentModeID), 1);
        UnlockedLevels = Prefs.GetInt(PrefKeys.UnlockLevel(CurrentModeID), 1);
    }

    private void ShowModeFourDisplays()
    {
        var world = Host.GetSystem<RenderWorld>();
        // All three ambient colours are the same white, so the ambient light does not vary with
        // the direction a surface faces.
        world.AmbientGround = Color.White;
        world.AmbientEquator = Color.White;
        world.AmbientSky = Color.White;
        // The mode's total and level counters stand in for the saved balance: the coins show once.
        SavedCoinsPill?.SetActive(false);
        Total_Coins_obj?.SetActive(true);
        Levels_Coins_Obj?.SetActive(true);
        if (Level_Caption is not null) Level_Caption.Value = $"Level {CurrentLevelID}";
        Objective_Obj?.SetActive(true);
        Health_Bar?.SetActive(true);
        Skip_canvas?.SetActive(true);
    }

    private IEnumerator<Wait> LoadingSequence()
    {
        loadingScreenObject?.SetActive(true);
        yield return Wait.Seconds(LoadingScreenSeconds);
        loadingScreenObject?.SetActive(false);
        ShowObjective();
    }

    private void ShowObjective()
    {
        // Mode 1 takes the default branch.
        var texts = CurrentModeID switch
        {
            2 => objectiveText_mode2,
            3 => objectiveText_mode3,
            4 => objectiveText_mode4,
            _ => objectiveText,
        };
        // Level 1 reads entry 0. A level beyond the list logs a warning, yet the dialog below
        // still opens, because its button is what starts the level.
        int index = CurrentLevelID - 1;
        if (index >= 0 && index < texts.Count) objective_text(texts[index]);
        else Log.Warning($"No objective text for level {CurrentLevelID} of mode {CurrentModeID}.");
        Sound?.WhooshSound();
        objective_dailoug?.SetActive(true);
    }

    /// <summary>Accepts the objective: the level starts and the gameplay buttons follow shortly.</summary>
    public void Ok_dailoug_pressed()
    {
        ButtonClickSound();
        // Modes 2 and 3 share one level script class. If the mode's script has no instance,
        // nothing is started, but the dialog still closes and the buttons still come.
        switch (CurrentModeID)
        {
            case 1: Level_Model_Mode1.instance?.Start_Level(); break;
            case 2 or 3: Level_Model.instance?.Start_Level(); break;
            case 4: Level_Model_Destruction.instance?.Start_Level(); break;
        }
        objective_dailoug?.SetActive(false);
        StartSequence(ShowButtonsAfter(ButtonsDelaySeconds));
        // Raised after Start_Level, so the level has begun when listeners such as
        // LevelPreviewCamera switch off. A listener may unsubscribe during the call, because the
        // invocation runs on the unchanged old delegate.
        onObjectiveAccepted?.Invoke();
    }

    private IEnumerator<Wait> ShowButtonsAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        show_all_game_play_buttons();
    }

    public void Ok_dailoug_pressedSec()
    {
        ButtonClickSound();
        secObjective_dailoug?.SetActive(false);
    }

    public void Skip_button()
    {
        switch (CurrentModeID)
        {
            case 1: Level_Model_Mode1.instance?.Skip(); break;
            case 2 or 3: Level_Model.instance?.Skip(); break;
            case 4: Level_Model_Destruction.instance?.Skip(); break;
        }
        // Hidden here whatever the level script did, since mode 4 shows this canvas from the
        // scene's start and not from an intro.
        Skip_canvas?.SetActive(false);
    }

    public void rateUSButton()
    {
        ButtonClickSound();
        LinkNotice.Open(Device, storePageLink);
    }

    public void ButtonClickSound() => Sound?.buttonClickSound();
}
