using Woofhold.Engine;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Content.Minigames.Puzzle;
using Woofhold.Game.Shared;

namespace Woofhold.Game;

/// <summary>
/// The scene loads a soak run goes round: the menu, every level of every mode, then every puzzle, each
/// started through the same saved keys the menu's buttons write.
/// </summary>
public static class SceneCycle
{
    private const int Modes = 4;

    /// <summary>Loads in one round of the cycle.</summary>
    public static int Count => 1 + Enumerable.Range(1, Modes).Sum(m => LevelTitles.Of(m).Length) + PuzzleLevels.Count;

    /// <summary>Starts load <paramref name="step"/> of the cycle (any number; the cycle repeats) and says what it is.</summary>
    public static string Load(GameHost host, int step)
    {
        int at = step % Count;
        if (at == 0)
        {
            host.Scenes.Load(GameScenes.MainMenu);
            return "menu";
        }
        at--;
        for (int mode = 1; mode <= Modes; mode++)
        {
            int levels = LevelTitles.Of(mode).Length;
            if (at < levels)
            {
                LaunchOptions.StartLevel(host, mode, at + 1);
                return $"mode {mode} level {at + 1}";
            }
            at -= levels;
        }
        LaunchOptions.StartPuzzle(host, at);
        return $"puzzle {at}";
    }
}
