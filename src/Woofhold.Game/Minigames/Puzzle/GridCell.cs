namespace Woofhold.Game.Minigames.Puzzle;

/// <summary>A cell of the puzzle board: column <see cref="X"/>, row <see cref="Y"/>.</summary>
public readonly record struct GridCell(int X, int Y)
{
    public override string ToString() => $"({X}, {Y})";
}
