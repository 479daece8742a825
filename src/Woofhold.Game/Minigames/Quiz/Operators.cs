namespace Woofhold.Game.Minigames.Quiz;

/// <summary>The quiz's operations, numbered as the quiz draws them.</summary>
public enum Operators
{
    Plus = 0,
    Minus = 1,
    Multiply = 2,
}
