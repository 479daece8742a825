using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay.Levels;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Level 4 played by the mother: the father's request, the fridge, the stove and serving at the table.</summary>
public sealed class KitchenHelperTests
{
    [Fact]
    public void The_mother_cooks_lunch_and_serves_it_at_the_table()
    {
        using var s = GameplaySession.Start(1, 4, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 4));
        s.StartPlaying();
        Play(s);
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete!.ActiveSelf, 600), "The complete dialog never showed.");
        Assert.Equal(5, s.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
    }

    /// <summary>The level from the accepted objective to its outcome, by the player's stick.</summary>
    internal static void Play(GameplaySession s)
    {
        var mother = s.Hub.thirdPersonPlayer_Mother!;
        var anim = mother.GetComponent<AnimationController>()!;
        var talk = s.Level.Transform.Find("DadAsks")!.Owner.GetComponent<BoxCollider>()!;
        s.Walk(() => !talk.Enabled, KitchenHelperLevel.HallToKitchen);
        var trail = s.Level.Transform.Find("FootprintsToFridge")!.Owner;
        Assert.False(trail.ActiveSelf);
        // The cooking footprints come 5.2 s after the talk: 0.7 + 1.5 + 1 + 2.
        s.Host.StepSeconds(4.9);
        Assert.False(trail.ActiveSelf);
        s.Host.StepSeconds(0.4);
        Assert.True(trail.ActiveSelf);
        s.Walk(KitchenHelperLevel.HallToKitchen[^1]);
        s.Walk(KitchenHelperLevel.KitchenToFridge);
        Assert.Contains("MilkMaking", anim.TriggerHistory);
        // The stove holds her while the food cooks.
        s.Walk(() => anim.TriggerHistory.Contains("Cooking"), KitchenHelperLevel.StoveSpot);
        Assert.Contains("Cooking", anim.TriggerHistory);
        Assert.True(mother.GetComponent<ThirdPersonController>()!.IsLocked);
        var take = s.Level.Transform.Find("TakeLunch")!.Owner;
        Assert.True(s.Host.StepUntil(() => take.ActiveSelf, 400), "The food never got cooked.");
        s.Walk(() => anim.GetBool("Serve"), KitchenHelperLevel.StoveSpot);
        // Taking the plate holds the serving pose 0.61 s later.
        Assert.True(s.Host.StepUntil(() => anim.GetBool("Serve"), 60), "She did not take the plate.");
        Assert.Equal("Serve lunch at the table.", s.Hub.secObjective_dailoug!.Transform.GetChild(0).Owner.GetComponent<Text>()!.Value);
        s.Walk(KitchenHelperLevel.TableSpot);
        Assert.True(s.Level.Transform.Find("PlateOnTable")!.Owner.ActiveSelf);
        s.Host.StepSeconds(1.5);
        Assert.False(anim.GetBool("Serve"));
        s.Walk(() => s.Hub.level_complete_or_fail_event, KitchenHelperLevel.TableSpot + new System.Numerics.Vector3(0, 0, -1.2f));
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete_or_fail_event, 600), "Serving lunch did not end the level.");
    }
}
