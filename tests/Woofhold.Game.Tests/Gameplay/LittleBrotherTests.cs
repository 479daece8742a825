/*
 * Plays level 3 of mode 1 with the mother and checks each stage as she reaches it: grab button,
 * baby in her arms, bottle, crib and chair. Play holds that road, and the menu road test uses it
 * as well, so it ends at the outcome flag and leaves the dialog and the saved unlock to its
 * caller. A second test starts the same level with a saved dog choice and checks the resting
 * puppy.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay.Levels;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Level 3 played by the mother: the grab button at the play mat, the changing table, the milk, the crib.</summary>
public sealed class LittleBrotherTests
{
    [Fact]
    public void The_mother_picks_the_baby_up_changes_feeds_and_puts_him_to_bed()
    {
        // The unlock is saved as 3 before the start because a win raises it when the level played
        // is the highest open one; the test then expects 4.
        using var s = GameplaySession.Start(1, 3, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 3));
        s.StartPlaying();
        Play(s);
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete!.ActiveSelf, 600), "The complete dialog never showed.");
        Assert.Equal(4, s.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
    }

    [Fact]
    public void Back_from_the_vet_the_chosen_puppy_rests_by_the_door_with_its_bandage_on()
    {
        // Both values are in the preferences before the level starts, so the puppy shown comes
        // from the saved choice of 2.
        using var s = GameplaySession.Start(1, 3, prefs: p =>
        {
            p.SetInt(PrefKeys.UnlockLevel(1), 3);
            p.SetInt(PrefKeys.SelectedDog, 2);
        });
        s.StartPlaying();
        var enable = s.Level.GetComponentInChildren<ActvieDogEnable>()!;
        var scratches = enable.Mydog!.GetComponent<Woofhold.Game.Minigames.Bathing.showScratches>()!;
        Assert.Equal(2, enable.selectedDog);
        Assert.True(scratches.showBandage);
        Assert.True(scratches.bandage!.ActiveInHierarchy);
        Assert.False(scratches.Scratches!.ActiveSelf);
    }

    /// <summary>The level from the accepted objective to its outcome, by the player's stick and taps.</summary>
    internal static void Play(GameplaySession s)
    {
        // Needs a session whose objective has been accepted, with the mother still at the door.
        // The stages below depend on each other, so the walks have to keep this order.
        var mother = s.Hub.thirdPersonPlayer_Mother!;
        var anim = mother.GetComponent<AnimationController>()!;
        var grab = mother.GetComponent<ActivatePickUpButton>()!.grab!;
        Assert.False(grab.Owner.ActiveSelf);
        s.Walk(LittleBrotherLevel.DoorToMat);
        Assert.True(grab.Owner.ActiveSelf, "The grab button did not show on the play mat.");
        var carried = mother.Transform.Find("CarriedBaby")!.Owner;
        // The tap goes to the button under the parent of the grab object, and the button must be
        // gone again right after it.
        s.Tap(grab.Owner.Transform.Parent!.Owner, "GrabButton");
        Assert.Contains("PickItem", anim.TriggerHistory);
        Assert.False(grab.Owner.ActiveSelf);
        // The baby appears some time after the tap, so up to 120 frames are allowed before the
        // carrying pose is checked.
        Assert.True(s.Host.StepUntil(() => carried.ActiveSelf, 120), "The baby never came into her arms.");
        Assert.True(anim.GetBool("holdingBaby"));

        s.Walk(LittleBrotherLevel.MatToTable);
        // The trigger history keeps what was fired during the walk, so it can be read after she
        // has arrived.
        Assert.Contains("PickUpBaby", anim.TriggerHistory);
        s.Walk(LittleBrotherLevel.TableToFridge);
        Assert.True(carried.Transform.Find("Bottle")!.Owner.ActiveSelf, "No milk was warmed.");
        // The next objective has to be on show before she leaves for the crib.
        Assert.Equal("Put the baby to bed.", s.Hub.secObjective_dailoug!.Transform.GetChild(0).Owner.GetComponent<Text>()!.Value);
        s.Walk(LittleBrotherLevel.FridgeToCrib);
        // The handover has two halves: the baby in her arms goes off and the separate one in the
        // crib goes on.
        Assert.False(carried.ActiveSelf);
        Assert.False(anim.GetBool("holdingBaby"));
        Assert.True(s.Level.Transform.Find("BabyInCrib")!.Owner.ActiveSelf);
        // The outcome flag is passed as the walk's stop condition, and the sitting pose is checked
        // before waiting for the level to end.
        s.Walk(() => s.Hub.level_complete_or_fail_event, LittleBrotherLevel.ChairSpot);
        Assert.True(anim.GetBool("babysitting"));
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete_or_fail_event, 600), "Sitting by the crib did not end the level.");
    }
}
