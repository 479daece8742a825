using Woofhold.Engine;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Content.Minigames.Puzzle;
using Woofhold.Game.Content.Preview;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;

namespace Woofhold.Game;

/// <summary>How the game starts: normally at the first scene; the command line can jump straight to a scene.</summary>
public sealed class LaunchOptions
{
    /// <summary>Scene to start in, by registered name; the first scene when null.</summary>
    public string? StartScene { get; init; }

    /// <summary>With <see cref="StartScene"/> an environment scene: the fly-over view to show it from (see <see cref="PreviewViews"/>).</summary>
    public string? PreviewView { get; init; }

    /// <summary>A menu screen to open as soon as the menu first loads (one of <see cref="MenuPanelJump.Names"/>).</summary>
    public string? MenuPanel { get; init; }

    /// <summary>Puzzle level to start in (0-based), chosen through the same saved key as the menu's puzzle grid.</summary>
    public int? PuzzleLevel { get; init; }

    /// <summary>Play this mode (1 to 4) straight away, as if its card had been chosen in the menu.</summary>
    public int? Mode { get; init; }

    /// <summary>With <see cref="Mode"/>: the level to play, as if its button had been pressed (level 1 when not given).</summary>
    public int? Level { get; init; }

    /// <summary>True when the game starts as a player starts it: at the splash, with the menu to follow.</summary>
    internal bool StartsAtSplash => StartScene is null && PuzzleLevel is null && Mode is null;

    internal void Apply(GameHost host)
    {
        ScenePreview.AttachFor(host, StartScene, PreviewView);
        if (MenuPanel is not null) OpenMenuPanelOnFirstVisit(host, MenuPanel);
        if (PuzzleLevel is int puzzle && StartPuzzle(host, puzzle)) return;
        if (Mode is int mode && StartLevel(host, mode, Level ?? 1)) return;
        if (StartScene is not null && host.Scenes.IsRegistered(StartScene)) host.Scenes.Load(StartScene);
        else if (host.Scenes.IsRegistered(GameScenes.Splash.Number)) host.Scenes.Load(GameScenes.Splash);
        else host.Log.Error("No first scene is registered.");
    }

    private static void OpenMenuPanelOnFirstVisit(GameHost host, string panel)
    {
        void OnLoaded(Scene scene)
        {
            if (scene.Name != GameScenes.MainMenu.Name) return;
            host.Scenes.SceneLoaded -= OnLoaded;
            if (Menus_Script_Handler.msh is not { } menu || !MenuPanelJump.Open(menu, panel))
                host.Log.Warning($"The menu screen '{panel}' could not be opened.");
        }
        host.Scenes.SceneLoaded += OnLoaded;
    }

    internal static bool StartPuzzle(GameHost host, int level)
    {
        if (level < 0 || level >= PuzzleLevels.Count)
        {
            host.Log.Error($"There is no puzzle {level}; puzzles are numbered 0 to {PuzzleLevels.Count - 1}.");
            return false;
        }
        host.Prefs.SetInt(PrefKeys.SelectedLevelPuzzle, level);
        host.Scenes.Load(GameScenes.SlidingTilePuzzle.Name);
        return true;
    }

    // The same keys the menu writes before it loads the gameplay scene.
    internal static bool StartLevel(GameHost host, int mode, int level)
    {
        if (mode is < 1 or > 4 || level < 1)
        {
            host.Log.Error($"There is no level {level} of mode {mode}; modes are 1 to 4 and levels start at 1.");
            return false;
        }
        GameConstants.CurrentModeID = mode;
        host.Prefs.SetInt(PrefKeys.SelectedLevel(mode), level);
        host.Scenes.Load(GameScenes.Gameplay.Number);
        return true;
    }
}
