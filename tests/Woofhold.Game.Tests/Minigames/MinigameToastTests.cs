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
        var before = toast.GetComponent<RectTransform>()!.CanvasRect;
        s.Walk(() => quiz.Owner.ActiveSelf, QuizNightTests.HallwayToDesk);
        Assert.True(s.Host.StepUntil(() => quiz.Owner.ActiveSelf, 120), "Reaching the desk did not open the quiz.");
        s.Host.Step(20);
        Assert.True(toast.ActiveSelf, "The quiz's step was not told.");

        var toastRect = toast.GetComponent<RectTransform>()!.CanvasRect;
        var card = quiz.Owner.Transform.Find("Card")!.Owner;
        var covered = new List<string>();
        foreach (var rect in card.GetComponentsInChildren<RectTransform>())
        {
            bool words = rect.Owner.GetComponent<Text>() is { Value.Length: > 0 } || rect.Owner.GetComponent<Button>() is not null
                || (rect.Owner != card && rect.Owner.GetComponent<Image>() is { IsLive: true });
            if (words && rect.Owner.ActiveInHierarchy && Overlaps(toastRect, rect.CanvasRect)) covered.Add(rect.Name);
        }
        Assert.Empty(covered);

        quiz.Owner.SetActive(false);
        s.Host.Step();
        Assert.Equal(before, toast.GetComponent<RectTransform>()!.CanvasRect);
    }

    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
