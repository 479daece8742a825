using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Minigames.Puzzle;
using Woofhold.Game.Minigames.Puzzle;

namespace Woofhold.Game.Tests.Minigames;

/// <summary>A puzzle board on its own in a headless host, stepped at 30 frames a second.</summary>
internal sealed class BoardFixture : IDisposable
{
    public const float Frame = 1f / 30f;

    public BoardFixture(int width = 3, int height = 3)
    {
        Host = new HeadlessHost();
        Board = PuzzleBoardContent.Build(new Material("Preview"));
        Board.Width = width;
        Board.Height = height;
        Board.PuzzleImage = Texture.Solid("Picture", Color.White);
        Board.Owner.SetActive(true);
    }

    public HeadlessHost Host { get; }

    public ST_PuzzleDisplay Board { get; }

    /// <summary>Two seconds of start-up, one frame per shuffle tap, and time for the last slides to settle.</summary>
    public void StepThroughShuffle()
    {
        Host.StepSeconds(2.1, Frame);
        Host.Step(20 * Board.Width * Board.Height, Frame);
        Settle();
    }

    /// <summary>Runs until every tile has reached its target.</summary>
    public void Settle() => Assert.True(Host.StepUntil(() => Board.Tiles.All(IsAtTarget), 300, Frame), "tiles did not settle");

    public ST_PuzzleTile Gap => Board.Tiles.Single(t => !t.Active);

    public ST_PuzzleTile At(GridCell cell) => Board.Tiles.Single(t => t.GridLocation == new Vector2(cell.X, cell.Y));

    public Dictionary<GridCell, GridCell> Arrangement() =>
        Board.Tiles.ToDictionary(t => PuzzleRules.ToCell(t.GridLocation), t => PuzzleRules.ToCell(t.ArrayLocation));

    public static bool IsAtTarget(ST_PuzzleTile t) => Vector3.DistanceSquared(t.Transform.LocalPosition, t.TargetPosition) < PuzzleRules.Epsilon;

    public void Dispose() => Host.Dispose();
}
