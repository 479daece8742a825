using System.Globalization;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Minigames.Quiz;

/// <summary>
/// The maths quiz: a sum and two numbers to pick from. A right answer to the seventh question or later
/// wins the level; the second wrong answer loses it. After each answer the question hides behind a
/// right or wrong alert for a second, so a second press cannot count twice.
/// </summary>
public sealed class QuizScreenHandler : Script
{
    public const int QuestionsToWin = 6;
    public const int MistakesToFail = 2;
    public const float AlertSeconds = 1f;

    public Text? EquationText;
    public Text? RightAnwerByUserText;
    public Text? WrongAnswerByUserText;
    public Button? Option1;
    public Button? Option2;
    public SceneObject? AlertRight;
    public SceneObject? AlertWrong;
    public SceneObject? QuestionPanel;
    public SceneObject? mQuizScreen;
    public AudioSource? RightSound;
    public AudioSource? WrongSound;

    /// <summary>Seeds the questions' order; 0 (the game's own setting) draws a new order each play.</summary>
    public int seed;

    [NotCopied] public int mOperand1;
    [NotCopied] public int mOperand2;
    [NotCopied] public int mOperator;
    [NotCopied] public int mAnswer;
    [NotCopied] public SceneObject? WrongRef;
    [NotCopied] public SceneObject? RightRef;
    [NotCopied] public int RightAnswerCount;
    [NotCopied] public int WrongAnswerCount;
    [NotCopied] public int TotalQuestions;

    private Random? _random;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnStart()
    {
        GenerateNewEquation();
        RightAnswerCount = 0;
        WrongAnswerCount = 0;
        TotalQuestions = 0;
    }

    public void GenerateNewEquation()
    {
        _random ??= seed != 0 ? new Random(seed) : new Random();
        var q = QuizQuestion.Generate(_random);
        mOperand1 = q.Operand1;
        mOperand2 = q.Operand2;
        mOperator = (int)q.Operator;
        mAnswer = q.Answer;
        if (EquationText is not null) EquationText.Value = q.Text;
        SetOption(Option1, q.FirstOption);
        SetOption(Option2, q.SecondOption);
        RightRef = (q.AnswerOnFirst ? Option1 : Option2)?.Owner;
        WrongRef = (q.AnswerOnFirst ? Option2 : Option1)?.Owner;
        TotalQuestions++;
    }

    /// <summary>The answer buttons' handler: <paramref name="value"/> is the pressed button's number text.</summary>
    public void CheckAnswer(Text value)
    {
        if (QuestionPanel is { ActiveInHierarchy: false }) return;
        if (value.Value == mAnswer.ToString(CultureInfo.InvariantCulture))
        {
            RightAnswerCount++;
            RightSound?.Play();
            if (TotalQuestions < QuestionsToWin) StartSequence(ChangeQuestion(1));
            else End(won: true);
        }
        else
        {
            WrongAnswerCount++;
            WrongSound?.Play();
            if (WrongAnswerCount == MistakesToFail) End(won: false);
            else StartSequence(ChangeQuestion(0));
        }
    }

    /// <summary>The button's own number, for binding each answer button to <see cref="CheckAnswer"/>.</summary>
    public static Text? OptionText(Button? button) => button?.GetComponentInChildren<Text>(includeInactive: true);

    private void End(bool won)
    {
        var hub = Hub;
        if (hub is not null)
        {
            hub.StartSequence(hub.initFadeToBlack(1f));
            if (won) hub.level_complete_dailoug(3f);
            else hub.level_fail_dailoug(2f);
        }
        mQuizScreen?.SetActive(false);
    }

    private IEnumerator<Wait> ChangeQuestion(int value)
    {
        QuestionPanel?.SetActive(false);
        var alert = value == 1 ? AlertRight : AlertWrong;
        alert?.SetActive(true);
        if (value == 0) Device.Vibrate();
        yield return Wait.Seconds(AlertSeconds);
        alert?.SetActive(false);
        if (value == 1)
        {
            GenerateNewEquation();
            UpdateCounters();
        }
        else
        {
            UpdateCounters();
            GenerateNewEquation();
        }
        QuestionPanel?.SetActive(true);
    }

    private void UpdateCounters()
    {
        if (RightAnwerByUserText is not null)
            RightAnwerByUserText.Value = string.Format(CultureInfo.InvariantCulture, "RIGHT ANSWERS {0}/6", RightAnswerCount);
        if (WrongAnswerByUserText is not null)
            WrongAnswerByUserText.Value = string.Format(CultureInfo.InvariantCulture, "WRONG ANSWERS {0}/6", WrongAnswerCount);
    }

    private static void SetOption(Button? button, int number)
    {
        if (OptionText(button) is { } text) text.Value = number.ToString(CultureInfo.InvariantCulture);
    }
}
