/*
 * Tests the maths quiz at two depths. The first test draws questions straight from QuizQuestion;
 * the others start a gameplay session on level 11 with that level unlocked. The tests that play it
 * go through OpenQuiz, which seeds the quiz and walks to the desk until the screen opens. Answer
 * then reads the sum off the screen, works it out and taps a button, so the tests follow what the
 * player sees and not the quiz's stored answer.
 */
using System.Globalization;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Shared;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using Woofhold.Game.Tests.Gameplay;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using Woofhold.Game.Minigames.Quiz;

namespace Woofhold.Game.Tests.Minigames;

/// <summary>The maths quiz of level 11, its questions and the level played by the son and the player's taps.</summary>
public sealed class QuizNightTests
{
    /// <summary>
    /// Waypoints for the walk in OpenQuiz, in order; the last is taken from the desk's anchor, so
    /// it moves with the desk.
    /// </summary>
    public static readonly Vector3[] HallwayToDesk =
    {
        new(-1.5f, 0, 6.5f), new(-4f, 0, 7.6f), new(-4f, 0, 9f), new(-4f, 0, 10.3f), KidsDesk.Ahead(-0.9f),
    };

    [Fact]
    public void Questions_never_go_negative_and_read_as_the_quiz_shows_them()
    {
        var random = new Random(3);
        var seen = new HashSet<Operators>();
        for (int i = 0; i < 3000; i++)
        {
            var q = QuizQuestion.Generate(random);
            seen.Add(q.Operator);
            Assert.InRange(q.Operand1, 1, 19);
            // The second operand never exceeds the first, which is what keeps a subtraction at
            // zero or above. The smallest case, 4 - 4, is checked at the end.
            Assert.InRange(q.Operand2, 1, q.Operand1);
            Assert.True(q.Answer >= 0);
            Assert.InRange(q.Decoy, 1, 49);
            Assert.Equal(q.Answer, q.AnswerOnFirst ? q.FirstOption : q.SecondOption);
            Assert.Equal($" {q.Operand1} {q.Symbol} {q.Operand2} = ?", q.Text);
        }
        Assert.Equal(3, seen.Count);
        Assert.Equal(" 7 x 3 = ?", new QuizQuestion(7, 3, Operators.Multiply, true, 5).Text);
        Assert.Equal(0, new QuizQuestion(4, 4, Operators.Minus, true, 5).Answer);
    }

    [Fact]
    public void A_seeded_quiz_asks_the_same_sums_each_run_and_the_games_own_setting_varies_them()
    {
        // Plays in a fresh session on each call, so nothing carries over between two lists. The
        // seed must be set before the first equation is generated. The first option's text is
        // recorded too, so the choice of buttons is compared along with the sums.
        List<string> Sums(int seed)
        {
            using var s = GameplaySession.Start(1, 11, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 11));
            var quiz = s.Level.GetComponentInChildren<QuizScreenHandler>(includeInactive: true)!;
            quiz.seed = seed;
            var sums = new List<string>();
            for (int i = 0; i < 8; i++)
            {
                quiz.GenerateNewEquation();
                sums.Add(quiz.EquationText!.Value + QuizScreenHandler.OptionText(quiz.Option1)!.Value);
            }
            return sums;
        }

        Assert.Equal(Sums(11), Sums(11));
        Assert.NotEqual(Sums(11), Sums(12));
        // Unseeded, three plays in a row do not all meet the same eight sums.
        var unseeded = Enumerable.Range(0, 3).Select(_ => string.Join("|", Sums(0))).ToHashSet();
        // Seed 0 stands for unseeded play. Two random lists could match by chance, so the test
        // fails only when all three are the same.
        Assert.True(unseeded.Count > 1);
    }

    private static QuizScreenHandler OpenQuiz(GameplaySession s)
    {
        s.StartPlaying();
        // The quiz object stays inactive until the son reaches the desk, so a search of active
        // objects alone would miss it.
        var quiz = s.Level.GetComponentInChildren<QuizScreenHandler>(includeInactive: true)!;
        // A fixed order of sums, so every run of a test meets the same questions.
        quiz.seed = 11;
        s.Walk(() => quiz.Owner.ActiveSelf, HallwayToDesk);
        Assert.True(s.Host.StepUntil(() => quiz.Owner.ActiveSelf, 120), "Reaching the desk did not open the quiz.");
        s.Host.Step(20);
        return quiz;
    }

    // The player reads the sum and taps the button showing its answer (or the other one).
    private static void Answer(GameplaySession s, QuizScreenHandler quiz, bool right)
    {
        // The question panel is hidden after an answer, so a tap made at once would find no
        // question to answer.
        Assert.True(s.Host.StepUntil(() => quiz.QuestionPanel!.ActiveSelf, 200), "The next question never came.");
        // " 7 x 3 = ?" is trimmed and split into 7, x, 3, = and ?, so the operands are parts 0 and
        // 2. Without the trim the leading space would make an empty first part and shift them all.
        var parts = quiz.EquationText!.Value.Trim().Split(' ');
        int a = int.Parse(parts[0], CultureInfo.InvariantCulture), b = int.Parse(parts[2], CultureInfo.InvariantCulture);
        int answer = parts[1] switch { "+" => a + b, "-" => a - b, _ => a * b };
        string Number(Button button) => QuizScreenHandler.OptionText(button)!.Value;
        bool firstRight = Number(quiz.Option1!) == answer.ToString(CultureInfo.InvariantCulture);
        bool secondRight = Number(quiz.Option2!) == answer.ToString(CultureInfo.InvariantCulture);
        // When the decoy happens to equal the answer there is no wrong button: the player answers and waits for the next sum.
        if (!right && firstRight && secondRight)
        {
            // This tap counts as a right answer, so the right count can rise by one before the
            // wrong answer asked for is given.
            s.Tap(quiz.Owner, "Option1");
            Answer(s, quiz, right: false);
            return;
        }
        // For a wrong answer the first button is taken unless it shows the result. The case where
        // both show it has already returned, so the second is then sure to be wrong.
        s.Tap(quiz.Owner, right ? (firstRight ? "Option1" : "Option2") : (!firstRight ? "Option1" : "Option2"));
    }

    [Fact]
    public void The_son_walks_to_his_desk_and_seven_right_answers_win_the_level()
    {
        using var s = GameplaySession.Start(1, 11, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 11));
        var quiz = OpenQuiz(s);
        Assert.Equal("RIGHT ANSWERS 0/6", quiz.RightAnwerByUserText!.Value);
        Answer(s, quiz, right: true);
        Assert.True(quiz.AlertRight!.ActiveSelf);
        Assert.False(quiz.QuestionPanel!.ActiveSelf);
        s.Host.StepSeconds(1.1);
        Assert.Equal("RIGHT ANSWERS 1/6", quiz.RightAnwerByUserText.Value);
        Assert.Equal("WRONG ANSWERS 0/6", quiz.WrongAnswerByUserText!.Value);
        // With the answer above this makes six, and the level must still be open; the seventh
        // closes the quiz and unlocks level 12.
        for (int i = 0; i < 5; i++) Answer(s, quiz, right: true);
        Assert.False(s.Hub.level_complete_or_fail_event);
        Answer(s, quiz, right: true);
        Assert.False(quiz.Owner.ActiveSelf);
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete!.ActiveSelf, 400), "The complete dialog never showed.");
        Assert.Equal(12, s.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
    }

    [Fact]
    public void The_first_mistake_only_buzzes_and_the_second_fails_the_level()
    {
        using var s = GameplaySession.Start(1, 11, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 11));
        int buzzes = 0;
        s.Host.Device.Vibrated += () => buzzes++;
        var quiz = OpenQuiz(s);
        Answer(s, quiz, right: false);
        Assert.True(quiz.AlertWrong!.ActiveSelf);
        Assert.Equal(1, buzzes);
        s.Host.StepSeconds(1.1);
        Assert.Equal("WRONG ANSWERS 1/6", quiz.WrongAnswerByUserText!.Value);
        // A right answer between the two mistakes must not clear the first one: the next mistake
        // still ends the level.
        Answer(s, quiz, right: true);
        Answer(s, quiz, right: false);
        Assert.False(quiz.Owner.ActiveSelf);
        Assert.True(s.Host.StepUntil(() => s.Hub.level_fail!.ActiveSelf, 400), "The fail dialog never showed.");
        Assert.False(s.Hub.level_complete!.ActiveSelf);
    }

    [Fact]
    public void Tapping_an_answer_twice_counts_it_once()
    {
        using var s = GameplaySession.Start(1, 11, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 11));
        var quiz = OpenQuiz(s);
        var button = quiz.Option1!;
        var rect = button.GetComponent<RectTransform>()!;
        var at = rect.Canvas!.CanvasToScreen(rect.CanvasRect.Center);
        s.Host.Click(at);
        s.Host.Click(at);
        // Adding both counters makes the check hold whichever value the first button shows.
        Assert.Equal(1, quiz.RightAnswerCount + quiz.WrongAnswerCount);
    }
}
