/*
 * Takes level 2's car onto the parking spot and checks the fill bar, the task count and the
 * handover from car to father. Each test begins with the shared helper, which completes the street
 * task so that the parking spot is active. Staying on the spot fills the bar frame by frame until
 * the task ends, while leaving early empties it. Results are read from the session's hub and from
 * level objects found by name.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Level 2's drive: the street report, the vet's parking spot with its bar, and stepping out.</summary>
public sealed class ParkingBarTests
{
    /// <summary>
    /// The caller owns the returned session and has to dispose it; disposing it here would end the
    /// game before the test could use it. The asserts confirm that reaching the street closed that
    /// task and opened the spot, so a later failure is not one of setup.
    /// </summary>
    private static (GameplaySession Session, LevelTaskHandler Spot) DriveToTheSpot()
    {
        var session = GameplaySession.Start(mode: 1, level: 2);
        session.StartPlaying();
        var street = session.Level.Transform.Find("NearTheVet")!.Owner;
        session.MoveActorTo(street);
        Assert.False(street.ActiveSelf);
        var spot = session.Level.Transform.Find("VetParkingSpot")!.Owner.GetComponent<LevelTaskHandler>()!;
        Assert.True(spot.Owner.ActiveSelf);
        return (session, spot);
    }

    [Fact]
    public void The_car_stops_and_the_bar_fills_in_twenty_steps_then_the_next_task_starts()
    {
        var (session, spot) = DriveToTheSpot();
        // A deconstructed variable cannot carry a using itself, so this extra local disposes the
        // session when the test ends.
        using var _ = session;
        var hub = session.Hub;
        Assert.Equal(1, hub.levelTasks);
        // Cleared so that the LOOP1 count below covers only this fill.
        session.Host.Log.Clear();

        var car = hub.playerCar!;
        // The car is placed directly because MoveActorTo returns with the bar already begun, as
        // the next test shows, and the first reading here must be 0.05.
        car.Transform.Position = spot.Transform.Position;
        var fills = new List<float>();
        for (int frame = 0; frame < 120 && spot.Owner.ActiveSelf; frame++)
        {
            session.Host.Step();
            // The spot is checked again after the step because the frame that ends the task also
            // empties the bar, and its reading of 0 would spoil the rising series.
            if (spot.Owner.ActiveSelf && spot.inParkingSpot) fills.Add(hub.imageFiller!.FillAmount);
        }
        Assert.False(spot.Owner.ActiveSelf);
        Assert.True(car.GetComponent<RigidBody>()!.IsKinematic);
        // One step a frame, 0.05 each; the twentieth fills the bar and ends the task in the same frame.
        Assert.Equal(19, fills.Count);
        // Four decimals absorb float rounding; the readings run from 0.05 to 0.95.
        for (int i = 0; i < fills.Count; i++) Assert.Equal(0.05f * (i + 1), fills[i], 4);
        // Each step logs after starting the next; the nineteenth sees the full bar and ends the task before the twentieth can log.
        Assert.Equal(19, session.Host.Log.Count("LOOP1"));
        Assert.False(hub.imageParent!.Owner.ActiveSelf);
        Assert.Equal(0f, hub.imageFiller!.FillAmount);
        Assert.Equal(2, hub.levelTasks);
        Assert.True(session.Level.Transform.Find("StepOut")!.Owner.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_spot_empties_the_bar_and_coming_back_starts_from_empty()
    {
        var (session, spot) = DriveToTheSpot();
        using var _ = session;
        var hub = session.Hub;
        var car = hub.playerCar!;
        var outside = car.Transform.Position;

        session.MoveActorTo(spot.Owner);
        session.Host.Step(6);
        float partly = hub.imageFiller!.FillAmount;
        // Six steps of 0.05 add about 0.3 to what the move itself filled. The range is wide
        // because the test only needs a bar that is begun but not full.
        Assert.InRange(partly, 0.1f, 0.9f);
        Assert.True(hub.imageParent!.Owner.ActiveSelf);

        car.Transform.Position = outside;
        session.Host.Step(3);
        Assert.False(spot.inParkingSpot);
        Assert.Equal(0f, hub.imageFiller.FillAmount);
        Assert.False(hub.imageParent.Owner.ActiveSelf);
        // Ten more frames show that no fill step is left running from the visit that was cut
        // short.
        session.Host.Step(10);
        Assert.Equal(0f, hub.imageFiller.FillAmount);
        Assert.True(spot.Owner.ActiveSelf);

        session.MoveActorTo(spot.Owner);
        // A bar that carried on from its old value would already be above the earlier reading, so
        // staying at or below it proves a restart from empty.
        Assert.InRange(hub.imageFiller.FillAmount, 0.01f, partly);
        Assert.True(session.Host.StepUntil(() => !spot.Owner.ActiveSelf, maxFrames: 120));
    }

    [Fact]
    public void Arriving_at_the_vet_hands_the_father_the_chosen_dog_behind_the_fade()
    {
        var (session, spot) = DriveToTheSpot();
        using var _ = session;
        var hub = session.Hub;
        // Set after the level has started but before the car arrives, so the handover has to use
        // the current choice: CarriedDog2 shows and CarriedDog0 does not.
        session.Prefs.SetInt("SelectedDog", 2);
        session.MoveActorTo(spot.Owner);
        var stepOut = session.Level.Transform.Find("StepOut")!.Owner;
        Assert.True(session.Host.StepUntil(() => stepOut.ActiveSelf, maxFrames: 120));
        session.Host.Step(3);
        Assert.True(hub.fadeToBlack!.ActiveSelf);
        Assert.False(stepOut.Transform.GetChild(0).Owner.ActiveSelf);

        // The extra 0.05 seconds carries the clock just past the delay, so the swap from car to
        // father has happened when it is checked.
        session.Host.StepSeconds(controls_switching.StepOutDelay + 0.05);
        var father = hub.thirdPersonPlayer_father!;
        Assert.True(father.ActiveSelf);
        Assert.False(hub.playerCar!.ActiveSelf);
        Assert.False(hub.vehicleControls!.ActiveSelf);
        Assert.True(hub.thirdPersonControl!.ActiveSelf);
        Assert.True(father.Transform.Find("CarriedDog2")!.Owner.ActiveSelf);
        Assert.False(father.Transform.Find("CarriedDog0")!.Owner.ActiveSelf);
        Assert.True(father.GetComponent<AnimationController>()!.GetBool("Serve"));

        session.Host.StepSeconds(controls_switching.FadeHoldSeconds + 0.05);
        Assert.False(hub.fadeToBlack.ActiveSelf);
        Assert.False(stepOut.ActiveSelf);
        Assert.True(session.Level.Transform.Find("VetDoor")!.Owner.ActiveSelf);
        // Street, parking and stepping out make three finished tasks.
        Assert.Equal(3, hub.levelTasks);
    }
}
