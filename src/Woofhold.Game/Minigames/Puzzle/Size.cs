namespace Woofhold.Game.Minigames.Puzzle;

/// <summary>The board size of one puzzle level: rows, then columns.</summary>
public sealed record Size(int height, int width);
