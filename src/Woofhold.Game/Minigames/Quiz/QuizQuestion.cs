using System.Globalization;

namespace Woofhold.Game.Minigames.Quiz;

/// <summary>
/// One sum of the maths quiz: two operands from 1 to 19 with the second never above the first (so no
/// difference is negative), an operation, and the two numbers offered: the answer on one button and a
/// decoy from 1 to 49 on the other.
/// </summary>
public readonly record struct QuizQuestion(int Operand1, int Operand2, Operators Operator, bool AnswerOnFirst, int Decoy)
{
    public int Answer => Operator switch
    {
        Operators.Plus => Operand1 + Operand2,
        Operators.Minus => Operand1 - Operand2,
        _ => Operand1 * Operand2,
    };

    public char Symbol => Operator switch
    {
        Operators.Plus => '+',
        Operators.Minus => '-',
        _ => 'x',
    };

    /// <summary>The question as the quiz shows it, with a leading blank: " 7 x 3 = ?".</summary>
    public string Text => string.Format(CultureInfo.InvariantCulture, " {0} {1} {2} = ?", Operand1, Symbol, Operand2);

    public int FirstOption => AnswerOnFirst ? Answer : Decoy;

    public int SecondOption => AnswerOnFirst ? Decoy : Answer;

    public static QuizQuestion Generate(Random random)
    {
        int a = random.Next(1, 20);
        int b;
        do b = random.Next(1, 20);
        while (b > a);
        var op = (Operators)(random.Next(1, 100) % 3);
        bool first = random.Next(1, 100) % 2 == 1;
        int decoy = random.Next(1, 50);
        return new QuizQuestion(a, b, op, first, decoy);
    }
}
