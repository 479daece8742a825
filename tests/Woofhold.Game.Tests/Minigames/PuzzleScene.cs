using Woofhold.Engine;
using Woofhold.Game.Minigames.Puzzle;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Minigames;

/// <summary>A headless run of the real puzzle scene at 30 frames a second, from a fresh program state.</summary>
internal sealed class PuzzleScene : IDisposable
{
    public const float Frame = 1f / 30f;

    private PuzzleScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Prefs;

    public PuzzleGameManager Manager => PuzzleGameManager._instance is { IsAlive: true } m ? m : throw new InvalidOperationException("No puzzle is loaded.");

    public ST_PuzzleDisplay Board => Manager.PuzzleObject!;

    /// <summary>Registers the game's scenes, writes saved progress, then loads the puzzle scene.</summary>
    public static PuzzleScene Open(int level, Action<PreferenceStore>? savedBefore = null)
    {
        var host = new HeadlessHost();
        WoofholdGame.Install(host);
        host.Prefs.SetInt(PrefKeys.SelectedLevelPuzzle, level);
        savedBefore?.Invoke(host.Prefs);
        host.Scenes.Load(GameScenes.SlidingTilePuzzle.Name);
        host.Step(1, Frame);
        return new PuzzleScene(host);
    }

    /// <summary>The start-up shuffle: two seconds, one frame per tap, and the last slides settling.</summary>
    public void StepThroughShuffle()
    {
        Host.StepSeconds(2.1, Frame);
        Host.Step(20 * Board.Width * Board.Height, Frame);
        Host.StepSeconds(1.5, Frame);
    }

    /// <summary>Hints until every tile is home (the way a player who watches videos finishes).</summary>
    public void SolveWithHints()
    {
        for (int i = 0; i <= Board.Width * Board.Height && Board.Tiles.Any(t => t.GridLocation != t.ArrayLocation); i++)
        {
            Board.SolvePuzzleOnClick();
            Host.Step(1, Frame);
        }
        Assert.All(Board.Tiles, t => Assert.Equal(t.ArrayLocation, t.GridLocation));
    }

    /// <summary>From a shuffled board to the level-complete dialog.</summary>
    public void CompleteLevel()
    {
        StepThroughShuffle();
        SolveWithHints();
        Assert.True(Host.StepUntil(() => Manager.LevelCompleteDilog!.ActiveSelf, 400, Frame), "the level-complete dialog did not open");
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
