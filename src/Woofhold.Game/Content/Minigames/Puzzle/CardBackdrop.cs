namespace Woofhold.Game.Content.Minigames.Puzzle;

/// <summary>What a puzzle dialog puts behind its card.</summary>
public enum CardBackdrop
{
    /// <summary>A full picture: the board's camera is off behind it.</summary>
    Covering,

    /// <summary>A warm veil that dims the board and catches presses.</summary>
    Dim,

    /// <summary>Nothing: the card sits beside another dialog, which stays usable.</summary>
    None,
}
