using Woofhold.Game.Shared;
using System.Numerics;
using Woofhold.Game.Content.Gameplay.Levels;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using Woofhold.Game.Tests.Gameplay;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using Woofhold.Game.Minigames.Homework;

namespace Woofhold.Game.Tests.Minigames;

/// <summary>Level 5 played by the mother and the player's taps: the son's request, the school bag and the homework sheet.</summary>
public sealed class HomeworkTests
{
    /// <summary>The level from the accepted objective to its outcome, by the player's stick and taps.</summary>
    internal static void Play(GameplaySession s)
    {
        var sheet = ReachTheSheet(s);
        foreach (var row in new[] { "RightCat", "RightDog", "RightOwl", "OkButton" }) s.Tap(sheet.Owner, row);
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete_or_fail_event, 600), "The homework did not end the level.");
    }

    private static HomeWorkHandler ReachTheSheet(GameplaySession s)
    {
        var sheet = s.Level.GetComponentInChildren<HomeWorkHandler>(includeInactive: true)!;
        var hint = s.Level.Transform.Find("SonHint")!.Owner;
        s.Walk(Hallway.Position, new Vector3(-4f, 0, 7.6f), HomeworkLevel.AskSpot);
        Assert.Equal("Find your son's school bag.", SecondaryText(s));
        Assert.True(s.Host.StepUntil(() => hint.ActiveSelf, 300), "The son never gave his hint.");
        var bag = s.Level.Transform.Find("PickBag")!.Owner;
        Assert.True(bag.ActiveSelf);
        s.Walk(HomeworkLevel.DoorToSofa[0], HomeworkLevel.DoorToSofa[1], HomeworkLevel.BagSpot);
        Assert.Equal("Mark every right answer.", SecondaryText(s));
        s.Walk(() => sheet.Owner.ActiveSelf, HomeworkLevel.DoorToSofa[1], HomeworkLevel.DoorToSofa[0], new Vector3(-4f, 0, 10f), HomeworkLevel.DeskSpot);
        Assert.True(sheet.Owner.ActiveSelf, "The desk did not open the homework sheet.");
        return sheet;
    }

    private static string SecondaryText(GameplaySession s) =>
        s.Hub.secObjective_dailoug!.Transform.GetChild(0).Owner.GetComponent<Woofhold.Engine.Text>()!.Value;

    [Fact]
    public void The_mother_finds_the_bag_and_the_sheet_is_done_only_with_three_right_marks()
    {
        using var s = GameplaySession.Start(1, 5, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 5));
        s.StartPlaying();
        var sheet = ReachTheSheet(s);
        var ok = sheet.Ok_Button!;

        // A wrong answer gets its cross and leaves the right one open.
        s.Tap(sheet.Owner, "WrongCat");
        Assert.True(HomeWorkHandler.MarkOf(sheet.WrongButtons[0])!.Owner.ActiveSelf);
        s.Tap(sheet.Owner, "RightCat");
        Assert.True(HomeWorkHandler.MarkOf(sheet.RightButtons[0])!.Owner.ActiveSelf);
        Assert.False(sheet.WrongButtons[0].Interactable);
        // Pressing a right answer again does not count again.
        s.Tap(sheet.Owner, "RightCat");
        s.Tap(sheet.Owner, "RightDog");
        Assert.Equal(2, s.Hub.options_count);
        Assert.False(ok.ActiveSelf);
        s.Tap(sheet.Owner, "RightOwl");
        Assert.True(ok.ActiveSelf);
        s.Tap(sheet.Owner, "OkButton");
        Assert.False(sheet.Owner.ActiveSelf);
        // Six levels open make mode 2 open too: its panel takes the complete dialog's place.
        Assert.True(s.Host.StepUntil(() => s.Hub.Mode_Congrats_panel!.ActiveSelf, 400), "The complete dialog never showed.");
        Assert.Equal(6, s.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
    }
}
