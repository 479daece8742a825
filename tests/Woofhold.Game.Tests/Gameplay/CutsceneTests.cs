using Woofhold.Engine;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The story cutscenes on their timetables, in the real gameplay scene.</summary>
public sealed class CutsceneTests
{
    [Fact]
    public void Level_ones_arrival_plays_its_three_shots_and_rings_the_bell_at_eleven_seconds()
    {
        using var s = GameplaySession.Start(1, 1);
        s.WaitForObjective();
        s.Click(s.Hub.objective_dailoug!, "OkButton");
        var arrival = s.Level.GetComponentInChildren<Cutscene1>(includeInactive: true)!;
        Assert.True(arrival.Owner.ActiveSelf);
        var shots = arrival.clip;
        Assert.True(shots[0]!.ActiveSelf);
        Assert.True(arrival.Barking!.IsPlaying);
        s.Host.StepSeconds(2.1);
        Assert.False(shots[0]!.ActiveSelf);
        Assert.True(shots[1]!.ActiveSelf);
        Assert.True(arrival.Car_Driving!.IsPlaying);
        Assert.False(arrival.Barking.IsPlaying);
        s.Host.StepSeconds(5);
        Assert.False(arrival.Car_Driving.IsPlaying);
        Assert.True(shots[2]!.ActiveSelf);
        Assert.Equal(0, arrival.Doorbell!.PlayCount);
        s.Host.StepSeconds(4);
        Assert.Equal(1, arrival.Doorbell.PlayCount);
        // The mother is only handed the level once the arrival is over.
        Assert.False(s.Hub.thirdPersonPlayer_Mother!.ActiveSelf);
        s.Host.StepSeconds(1);
        Assert.True(s.Hub.thirdPersonPlayer_Mother.ActiveSelf);
        Assert.False(arrival.Owner.ActiveSelf);
    }

    [Fact]
    public void At_the_vet_the_puppy_is_handed_over_and_bandaged_before_the_level_ends()
    {
        using var s = GameplaySession.Start(1, 2, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 2));
        s.StartPlaying();
        var visited = s.PlayThrough();
        Assert.Contains("VetDoor", visited);
        var patient = s.Level.Transform.Find("PuppyOnTable")!.Owner;
        var scratches = patient.GetComponentInChildren<Woofhold.Game.Minigames.Bathing.showScratches>(includeInactive: true)!;
        Assert.True(patient.ActiveSelf);
        Assert.False(scratches.Scratches!.ActiveSelf);
        Assert.True(scratches.bandage!.ActiveSelf);
        Assert.True(s.Hub.level_complete!.ActiveSelf || s.Host.StepUntil(() => s.Hub.level_complete.ActiveSelf, 300));
    }
}
