/*
 * Starts the whole game on a headless host with a PuzzleLevel in LaunchOptions and looks at which
 * scene comes up. A valid number is passed on through the same saved key the menu's grid uses; one
 * outside 0 to 11 is logged and leaves that key unset.
 */
using Woofhold.Engine;
using Woofhold.Game.Minigames.Puzzle;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Minigames;

public sealed class PuzzleLaunchTests
{
    [Fact]
    public void A_puzzle_level_on_the_command_line_starts_that_puzzle_through_the_grids_key()
    {
        using var host = new HeadlessHost();
        WoofholdGame.Install(host, new LaunchOptions { PuzzleLevel = 6 });
        host.Step(2);

        Assert.Equal(GameScenes.SlidingTilePuzzle.Name, host.Scenes.ActiveScene.Name);
        Assert.Equal(6, host.Prefs.GetInt(PrefKeys.SelectedLevelPuzzle));
        Assert.Equal((4, 4), (PuzzleGameManager._instance!.PuzzleObject!.Width, PuzzleGameManager._instance.PuzzleObject.Height));
    }

    /// <summary>
    /// The two values just outside the range, one on each side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public void A_puzzle_level_that_does_not_exist_is_reported_and_the_game_starts_as_usual(int level)
    {
        using var host = new HeadlessHost();
        WoofholdGame.Install(host, new LaunchOptions { PuzzleLevel = level });
        host.Step(1);

        Assert.True(host.Log.Contains($"There is no puzzle {level}; puzzles are numbered 0 to 11."));
        Assert.NotEqual(GameScenes.SlidingTilePuzzle.Name, host.Scenes.ActiveScene.Name);
        // A rejected number must not be saved, or a later visit to the puzzle scene could pick it
        // up.
        Assert.False(host.Prefs.HasKey(PrefKeys.SelectedLevelPuzzle));
    }
}
