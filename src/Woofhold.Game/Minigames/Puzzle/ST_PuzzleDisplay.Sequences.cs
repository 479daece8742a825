using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Minigames.Puzzle;

// The board's timed sequences: the start-up shuffle, the completion poll, the hint and the re-shuffle.
public sealed partial class ST_PuzzleDisplay
{
    private const int ShuffleRounds = 20;
    private const int ReshuffleRounds = 8;

    /// <summary>Starts the one-swap hint: one misplaced tile is put home.</summary>
    public void SolvePuzzleOnClick() => StartSequence(SolvePuzzle());

    /// <summary>The re-shuffle; the caller starts it on its own script.</summary>
    public IEnumerator<Wait> ResetFunc()
    {
        if (_tiles.Length == 0) yield break;
        TileAt(0, 0).Active = false;
        SoundManager_Script.instance?.PlaySound(GameSound.Shuffle);
        for (int tap = 0, taps = PuzzleRules.ShuffleTapCount(Width, Height, ReshuffleRounds); tap < taps; tap++)
        {
            var cell = PuzzleRules.ShuffleTap(tap, Width, Height);
            TileAt(cell.X, cell.Y).ExecuteAdditionalMove(silently: true);
            yield return Wait.Seconds(0.045);
        }
    }

    /// <summary>The completion poll: once every tile is home, shows the finished picture and reports it, once.</summary>
    public IEnumerator<Wait> CheckForComplete()
    {
        while (true)
        {
            if (Complete)
            {
                Log.Info("Puzzle Complete!");
                ReferenceImg?.SetActive(false);
                CompletedImage?.SetActive(true);
                _completeText?.SetActive(true);
                if (PuzzleGameManager._instance is { IsAlive: true } manager) manager.level_complete_dailoug(2f);
                yield return Wait.NextFrame;
                yield break;
            }
            Complete = true;
            foreach (var tile in _tiles)
            {
                if (tile.CorrectLocation) continue;
                Complete = false;
                break;
            }
            yield return Wait.NextFrame;
        }
    }

    // The start-up shuffle: a second for the tiles to fly in, the gap, then twenty passes of taps; then the
    // completion poll. The poll is made with the shuffle and runs on in its place, so the hand-over between
    // the two, in the middle of play, makes no garbage.
    private IEnumerator<Wait> JugglePuzzle()
    {
        if (_tiles.Length == 0) yield break;
        var poll = CheckForComplete();
        yield return Wait.Seconds(1);
        TileAt(0, 0).Active = false;
        yield return Wait.Seconds(1);
        // One flourish for the whole shuffle; the pieces fly about without a sound each.
        SoundManager_Script.instance?.PlaySound(GameSound.Shuffle);
        for (int tap = 0, taps = PuzzleRules.ShuffleTapCount(Width, Height, ShuffleRounds); tap < taps; tap++)
        {
            var cell = PuzzleRules.ShuffleTap(tap, Width, Height);
            TileAt(cell.X, cell.Y).ExecuteAdditionalMove(silently: true);
            yield return Wait.Seconds(0.02);
        }
        while (poll.MoveNext()) yield return poll.Current;
    }

    private IEnumerator<Wait> SolvePuzzle()
    {
        foreach (var cell in PuzzleRules.HintScanOrder(Width, Height))
        {
            var misplaced = TileAt(cell.X, cell.Y);
            if (Vector2.DistanceSquared(misplaced.GridLocation, misplaced.ArrayLocation) < PuzzleRules.Epsilon) continue;
            var occupant = Tiles.FirstOrDefault(t => t != misplaced && t.GridLocation == misplaced.ArrayLocation);
            if (occupant is null) continue;
            SwapTiles(misplaced, occupant);
            yield return Wait.Seconds(0.2);
            yield break;
        }
    }

    private static void SwapTiles(ST_PuzzleTile first, ST_PuzzleTile second)
    {
        var firstTarget = first.TargetPosition;
        var secondTarget = second.TargetPosition;
        (first.GridLocation, second.GridLocation) = (second.GridLocation, first.GridLocation);
        first.LaunchPositionCoroutine(secondTarget);
        second.LaunchPositionCoroutine(firstTarget);
    }
}
