using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>
/// The puzzle mode's level grid: a picture on every open puzzle, locks on the rest, a rewarded
/// video that opens the next one, and a scroll that brings the later puzzles into view once half
/// of them are open. Pressing an open puzzle loads the puzzle scene.
/// </summary>
public sealed class Level_Selection_Handler : Script
{
    /// <summary>Seconds between pressing a puzzle and loading its scene, while the loading screen shows.</summary>
    public const float PuzzleLoadDelay = 3f;

    public SceneObject? levelParent;

    public List<SceneObject> levels = new();

    /// <summary>Picture i goes onto button i once puzzle i is open.</summary>
    public List<Texture> played_images = new();

    public Text? objective_text_field;

    public List<string> Objectives = new();

    public int playerPrefUnlockValue;

    /// <summary>Holds the rewarded-unlock button; hidden once every puzzle is open.</summary>
    public SceneObject? unlockOffer;

    /// <summary>A point of the grid that is scrolled into view.</summary>
    public Transform? targetTransform;

    public Canvas? canvas;

    public RectTransform? rectTransform;

    public float offset_x;
    public float offset_y;

    protected override void OnCreated()
    {
        Time.TimeScale = 1f;
        if (Prefs.GetInt(PrefKeys.FirstTime, 0) == 0)
        {
            Prefs.SetInt(PrefKeys.UnlockLevelPuzzle, 0);
            Prefs.SetInt(PrefKeys.FirstTime, 1);
        }
        levels.Clear();
        if (levelParent is not null)
        {
            foreach (var child in levelParent.Transform.Children) levels.Add(child.Owner);
            rectTransform = levelParent.GetComponent<RectTransform>();
        }
    }

    protected override void OnEnabled()
    {
        Time.TimeScale = 1f;
        int value = Prefs.GetInt(PrefKeys.UnlockLevelPuzzle, 0);
        if (value >= levels.Count - 1) unlockOffer?.SetActive(false);
        levelCheck();
        if (value >= levels.Count / 2) ScrollToTarget();
    }

    public void levelCheck()
    {
        playerPrefUnlockValue = Prefs.GetInt(PrefKeys.UnlockLevelPuzzle, 0);
        int value = playerPrefUnlockValue;
        if (value < 0) return;
        for (int i = 0; i <= value && i < levels.Count; i++)
        {
            var level = levels[i];
            if (level.Transform.ChildCount > 0) level.Transform.GetChild(0).Owner.SetActive(false);
            if (level.GetComponent<Button>() is { } button) button.Interactable = true;
            if (objective_text_field is not null && value >= 1 && value - 1 < Objectives.Count)
                objective_text_field.Value = Objectives[value - 1];
        }
        for (int j = 0; j <= value && j < levels.Count; j++)
        {
            if (j >= played_images.Count) break;
            if (levels[j].GetComponent<Image>() is { } picture) picture.Texture = played_images[j];
        }
    }

    public void PlayLevel(int levelNumber)
    {
        // Puzzle numbers are list indices: only 0 up to one less than the number of puzzles exist.
        if (levelNumber < 0 || levelNumber >= levels.Count)
        {
            Log.Warning($"Puzzle grid: there is no puzzle {levelNumber}; the press is ignored.");
            return;
        }
        ClickSound();
        Prefs.SetInt(PrefKeys.SelectedLevelPuzzle, levelNumber);
        Menus_Script_Handler.msh?.loadingScreenObject?.SetActive(true);
        StartSequence(LoadPuzzleLater());
        MenuAds.RequestInterstitial();
    }

    private IEnumerator<Wait> LoadPuzzleLater()
    {
        yield return Wait.Seconds(PuzzleLoadDelay);
        Scenes.Load(GameScenes.SlidingTilePuzzle.Name);
    }

    public void showRewardedAd() => MenuAds.RequestRewardedVideo(RewardedVideoComplete);

    public void RewardedVideoComplete()
    {
        int value = Prefs.GetInt(PrefKeys.UnlockLevelPuzzle, 0) + 1;
        Prefs.SetInt(PrefKeys.UnlockLevelPuzzle, value);
        SoundManager_Script.instance?.PlaySound(GameSound.Reward);
        if (value >= levels.Count - 1) unlockOffer?.SetActive(false);
        levelCheck();
    }

    public void right_button() => ClickSound();

    public void left_button() => ClickSound();

    /// <summary>
    /// Brings <see cref="targetTransform"/> into view: its screen point, taken into the canvas's own
    /// space, sets where the grid sits.
    /// </summary>
    private void ScrollToTarget()
    {
        if (targetTransform is null || canvas is null || rectTransform is null) return;
        var canvasRect = canvas.GetComponent<RectTransform>();
        if (canvasRect is null) return;
        if (!canvasRect.ScreenToLocal(ScreenPointOf(targetTransform), out var local)) return;
        rectTransform.AnchoredPosition = new Vector2(local.X + offset_x, offset_y - local.Y);
    }

    // Screen elements of an overlay canvas already sit in screen space; anything else goes through the main camera.
    private static Vector2 ScreenPointOf(Transform target)
    {
        if (target.Owner.GetComponent<RectTransform>() is { Canvas: { } onCanvas } rect)
            return onCanvas.CanvasToScreen(rect.CanvasRect.Center);
        var camera = Camera.Main;
        if (camera is null) return Vector2.Zero;
        var p = camera.WorldToScreenPoint(target.Position);
        return new Vector2(p.X, p.Y);
    }

    private static void ClickSound() => SoundManager_Script.instance?.buttonClickSound();
}
