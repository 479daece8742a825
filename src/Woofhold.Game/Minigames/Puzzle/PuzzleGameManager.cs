using Woofhold.Engine;
using Woofhold.Game.Services;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Minigames.Puzzle;

/// <summary>
/// Runs one puzzle level around the board: picks its size and picture, and handles pause, resume,
/// restart, home and next, the hint paid for by a rewarded video, the completion with its coins and
/// unlock, the coin-doubling offer, and the banner and interstitial requests at those moments.
/// </summary>
public sealed partial class PuzzleGameManager : Script
{
    public const int CoinsPerPuzzle = 500;

    /// <summary>The live controller; the board reports its completion here.</summary>
    public static PuzzleGameManager? _instance => SingleInstance<PuzzleGameManager>.Get();

    /// <summary>Board size per puzzle level.</summary>
    public List<Size> levelsSizes = new();

    /// <summary>Picture per puzzle level; its length is the number of puzzle levels.</summary>
    public List<Texture> PuzzleImages = new();

    /// <summary>The board; its object stays off until this script starts the level.</summary>
    public ST_PuzzleDisplay? PuzzleObject;

    public SceneObject? LevelCompleteDilog;
    public SceneObject? pause_dailoug;

    /// <summary>The coin-doubling offer shown after completion.</summary>
    public SceneObject? rewarded_video_interstitial;

    public bool nothank_bool;
    public Text? timer_text;
    public bool level_complete_or_fail_event;
    public Canvas? mainCanvas;

    /// <summary>The camera object that draws the board, and the canvas in camera mode.</summary>
    public SceneObject? mainCam;

    public SceneObject? hintPanel;

    [NotCopied] public Sequence? completeRoutine;

    protected override void OnCreated()
    {
        SingleInstance<PuzzleGameManager>.Claim(this);
    }

    protected override void OnStart()
    {
        int level = Prefs.GetInt(PrefKeys.SelectedLevelPuzzle, 0);
        int count = Math.Min(levelsSizes.Count, PuzzleImages.Count);
        if (count == 0)
        {
            Log.Error($"{this}: no puzzle levels are set up.");
            return;
        }
        if (level < 0 || level >= count)
        {
            // A saved index from a damaged store or an older build with more levels.
            Log.Warning($"Puzzle level {level} does not exist; playing puzzle 0 instead.");
            level = 0;
        }
        if (PuzzleObject is not null)
        {
            PuzzleObject.Height = levelsSizes[level].height;
            PuzzleObject.Width = levelsSizes[level].width;
            PuzzleObject.PuzzleImage = PuzzleImages[level];
            PuzzleObject.Owner.SetActive(true);
        }
        CSUtility.Instance?.ShowBanner(AdSize.SmartBanner, AdPosition.Top, false);
    }

    protected override void OnDisabled() => CSUtility.Instance?.hideBigBanner();

    public void pause_game_play()
    {
        SoundManager_Script.instance?.buttonClickSound();
        SoundManager_Script.instance?.gp_Sound_Stop();
        StartSequence(PauseSequence());
        pause_dailoug?.SetActive(true);
        ToOverlay();
    }

    public void resume_game_play()
    {
        Time.TimeScale = 1f;
        SoundManager_Script.instance?.buttonClickSound();
        SoundManager_Script.instance?.gp_Sound_Resume();
        pause_dailoug?.SetActive(false);
        ToCamera();
        ShowStandardBanner();
    }

    public void restart_game_play()
    {
        SoundManager_Script.instance?.buttonClickSound();
        Time.TimeScale = 1f;
        Scenes.Load(Scenes.ActiveScene.BuildIndex);
    }

    public void home()
    {
        SoundManager_Script.instance?.buttonClickSound();
        ShowStandardBanner();
        Time.TimeScale = 1f;
        Scenes.Load(GameScenes.MainMenu);
    }

    public void next_button_pressed()
    {
        Time.TimeScale = 1f;
        ShowStandardBanner();
        SoundManager_Script.instance?.buttonClickSound();
        SoundManager_Script.instance?.Stop_levelFail_Or_CompleteSound();
        int next = Prefs.GetInt(PrefKeys.SelectedLevelPuzzle, 0) + 1;
        Prefs.SetInt(PrefKeys.SelectedLevelPuzzle, next);
        if (next >= PuzzleImages.Count) Scenes.Load(GameScenes.MainMenu);
        else Scenes.Load(Scenes.ActiveScene.BuildIndex);
    }

    public void HintButtonClicked()
    {
        ToOverlay();
        hintPanel?.SetActive(true);
    }

    public void CrosshintButton()
    {
        hintPanel?.SetActive(false);
        ToCamera();
    }

    public void WatchVideoToGetHint() => CSUtility.Instance?.showRewardedVideoAds(HintUnlocked, null);

    /// <summary>The hint's video was watched: close the panel and put one tile home a real second later.</summary>
    public void HintUnlocked()
    {
        CrosshintButton();
        StartSequence(HintAfterVideo());
    }

    public void ResetBtn()
    {
        if (PuzzleObject is not null) StartSequence(PuzzleObject.ResetFunc());
    }

    private IEnumerator<Wait> PauseSequence()
    {
        Time.TimeScale = 0.001f;
        yield return Wait.RealSeconds(0.5);
        ShowStandardBanner();
        CSUtility.Instance?.ShowInterestitial(null);
    }

    private IEnumerator<Wait> HintAfterVideo()
    {
        yield return Wait.RealSeconds(1);
        PuzzleObject?.SolvePuzzleOnClick();
    }

    // Dialogs that cover the board draw the canvas over the screen and switch the board's camera off.
    private void ToOverlay()
    {
        if (mainCanvas is not null) mainCanvas.RenderMode = CanvasRenderMode.Overlay;
        mainCam?.SetActive(false);
    }

    private void ToCamera()
    {
        mainCam?.SetActive(true);
        if (mainCanvas is not null) mainCanvas.RenderMode = CanvasRenderMode.Camera;
    }

    private static void ShowStandardBanner()
    {
        if (CSUtility.Instance is not { } ads) return;
        ads.hideBigBanner();
        ads.ShowBanner(AdSize.Banner, AdPosition.Top, false);
    }
}
