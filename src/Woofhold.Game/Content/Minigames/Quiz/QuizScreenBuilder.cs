/*
 * Builds the maths quiz's card and wires it to a QuizScreenHandler placed on the frame's root
 * object. Build creates the handler first, then fills its fields with counters, question panel,
 * buttons, alerts and sounds, so the caller receives a handler whose references are already set.
 * The equation and both options start with empty text, and each option's tap goes to CheckAnswer.
 */
using Woofhold.Game.Shared;
using Woofhold.Game.Content.Sounds;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Minigames;
using Woofhold.Game.Minigames.Quiz;

namespace Woofhold.Game.Content.Minigames.Quiz;

/// <summary>The maths quiz's screen: the sum, two answer buttons, the counters and the right and wrong alerts.</summary>
public static class QuizScreenBuilder
{
    public static QuizScreenHandler Build(Transform parent)
    {
        var parts = MinigameScreens.Frame(parent, "QuizScreen", "Maths quiz", new Vector2(900, 560), UiIcons.Star);
        var card = parts.Card;
        var quiz = parts.Root.AddComponent<QuizScreenHandler>();
        quiz.mQuizScreen = parts.Root;
        quiz.RightAnwerByUserText = UiElements.Label(card, "RightCount", "RIGHT ANSWERS 0/6", 28f, UiPalette.Leaf, UiElements.Bottom,
            new Vector2(-200, 42), new Vector2(380, 44), bold: true);
        quiz.WrongAnswerByUserText = UiElements.Label(card, "WrongCount", "WRONG ANSWERS 0/6", 28f, UiPalette.Terracotta, UiElements.Bottom,
            new Vector2(200, 42), new Vector2(380, 44), bold: true);

        // The slate and both options hang under this panel, while the counters, alerts and hint
        // are children of the card, so switching the panel off leaves those others as they are.
        var panel = UiElements.Stretched(card, "QuestionPanel");
        quiz.QuestionPanel = panel;
        var slate = UiElements.Board(panel.Transform, "Slate", UiElements.Center, new Vector2(0, 60), new Vector2(620, 150), UiPalette.Ink, radius: 20f);
        quiz.EquationText = UiElements.FillLabel(slate.Transform, "Equation", "", 78f, UiPalette.Light, bold: true);
        quiz.Option1 = MinigameScreens.Choice(panel.Transform, "Option1", "", UiPalette.Honey, UiElements.Bottom, new Vector2(-170, 140),
            new Vector2(250, 110), 56f);
        quiz.Option2 = MinigameScreens.Choice(panel.Transform, "Option2", "", UiPalette.Plum, UiElements.Bottom, new Vector2(170, 140),
            new Vector2(250, 110), 56f);
        // The labels are looked up once and captured, so a click hands CheckAnswer the label
        // object rather than its text, which is still empty here. Both buttons must therefore
        // exist, with a label inside, before these two lines run.
        var first = QuizScreenHandler.OptionText(quiz.Option1)!;
        var second = QuizScreenHandler.OptionText(quiz.Option2)!;
        quiz.Option1.OnClick.Add(() => quiz.CheckAnswer(first));
        quiz.Option2.OnClick.Add(() => quiz.CheckAnswer(second));

        quiz.AlertRight = MinigameScreens.Badge(card, "AlertRight", "Right!", UiPalette.Leaf, UiIcons.Check);
        quiz.AlertWrong = MinigameScreens.Badge(card, "AlertWrong", "Oops!", UiPalette.Terracotta, UiIcons.Close);
        var hint = UiElements.Label(card, "Hint", "Tap the right answer!", 26f, UiPalette.Cocoa, UiElements.Top, new Vector2(0, -92),
            new Vector2(500, 36), bold: true);
        parts.Root.AddComponent<Paneloff>().Panel_ = hint.Owner;
        quiz.RightSound = MinigameSounds.Source(parts.Root, SoundCatalogue.Shared.Clip(GameSound.QuizRight));
        quiz.WrongSound = MinigameSounds.Source(parts.Root, SoundCatalogue.Shared.Clip(GameSound.QuizWrong));
        return quiz;
    }
}
