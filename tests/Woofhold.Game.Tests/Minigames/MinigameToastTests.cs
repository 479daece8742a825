/*
 * Measures mini-game screens against the step toast in canvas coordinates. One test walks to the
 * quiz and also checks that the toast's rectangle returns to its earlier value once the quiz is
 * inactive; the other switches each listed screen on directly and shows its own long text. Both
 * hand the toast and the screen's Card to Covered, which returns names rather than a bool, so a
 * failing Assert.Empty lists what was hidden.
 */
using Woofhold.Engine;
using Woofhold.Game.Minigames.Quiz;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Gameplay;

namespace Woofhold.Game.Tests.Minigames;

/// <summary>The step toast that comes with a mini-game's screen stays clear of the card's words and buttons.</summary>
public sealed class MinigameToastTests
{
    [Fact]
    public void The_quiz_opens_with_its_step_toast_clear_of_the_card_and_the_toast_goes_back_up_after()
    {
        using var s = GameplaySession.Start(1, 11, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 11));
        s.StartPlaying();
        var toast = s.Hub.secObjective_dailoug!;
        var quiz = s.Level.GetComponentInChildren<QuizScreenHandler>(includeInactive: true)!;
        // Read before the quiz opens, because the last assertion needs the toast's resting
        // rectangle.
        var before = toast.GetComponent<RectTransform>()!.CanvasRect;
        s.Walk(() => quiz.Owner.ActiveSelf, QuizNightTests.HallwayToDesk);
        Assert.True(s.Host.StepUntil(() => quiz.Owner.ActiveSelf, 120), "Reaching the desk did not open the quiz.");
        s.Host.Step(20);
        Assert.True(toast.ActiveSelf, "The quiz's step was not told.");

        Assert.Empty(Covered(toast, quiz.Owner.Transform.Find("Card")!.Owner));

        quiz.Owner.SetActive(false);
        s.Host.Step();
        Assert.Equal(before, toast.GetComponent<RectTransform>()!.CanvasRect);
    }

    // Every mini-game screen of the family's levels, opened with a step toast over it.
    [Theory]
    [InlineData(5, "HomeworkScreen")]
    [InlineData(7, "TrainingDialog")]
    [InlineData(8, "PianoScreen")]
    [InlineData(10, "BathDialog")]
    [InlineData(11, "QuizScreen")]
    public void No_screen_has_its_words_or_buttons_under_the_step_toast(int level, string screenName)
    {
        using var s = GameplaySession.Start(1, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), level));
        s.StartPlaying();
        var screen = s.Level.GetComponentsInChildren<Canvas>(includeInactive: true).First(c => c.Name == screenName).Owner;
        screen.SetActive(true);
        s.Hub.ShowSecondaryObjective("A step long enough to fill the toast from one end to the other.");
        s.Host.Step(20);
        Assert.Empty(Covered(s.Hub.secObjective_dailoug!, screen.Transform.Find("Card")!.Owner));
    }

    private static List<string> Covered(SceneObject toast, SceneObject card)
    {
        var toastRect = toast.GetComponent<RectTransform>()!.CanvasRect;
        var covered = new List<string>();
        foreach (var rect in card.GetComponentsInChildren<RectTransform>())
        {
            // Text counts only when it is not empty, and a button counts by itself. The card's own
            // image is left out, since the toast may lie over the card's background.
            bool words = rect.Owner.GetComponent<Text>() is { Value.Length: > 0 } || rect.Owner.GetComponent<Button>() is not null
                || (rect.Owner != card && rect.Owner.GetComponent<Image>() is { IsLive: true });
            if (words && rect.Owner.ActiveInHierarchy && Overlaps(toastRect, rect.CanvasRect)) covered.Add(rect.Name);
        }
        return covered;
    }

    /// <summary>
    /// Strict comparisons let rectangles touch: with a from 0 to 10 and b starting at 10, 10 &lt;
    /// 10 fails and nothing overlaps.
    /// </summary>
    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
