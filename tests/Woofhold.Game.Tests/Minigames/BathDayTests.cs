/*
 * Plays the bath level from the start to its complete dialog and checks which touches count as
 * rubbing. ReachTheTub does the walking and driving both tests share, and returns the selection
 * dialog once it is active in the scene. From there a step is chosen by tapping its picture and
 * then OkButton, which closes the dialog, and BathingMechanism fills a bar while the pointer is
 * held on the dog. A full soap bar brings the dialog back with the second step open; a full shower
 * bar ends the level.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay.Levels;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using Woofhold.Game.Tests.Gameplay;
using Woofhold.Game.Shared;
using Woofhold.Game.Minigames.Bathing;

namespace Woofhold.Game.Tests.Minigames;

/// <summary>Level 10 played by the mother: the drive to the groomer's, the parking, the tub and the bath rubbed on screen.</summary>
public sealed class BathDayTests
{
    /// <summary>
    /// Needs a freshly started session. Each leg ends on a condition, not on arrival, and the
    /// StepUntil after it allows extra frames for changes that come later than the last step of the
    /// walk or drive.
    /// </summary>
    private static object_selection ReachTheTub(GameplaySession s)
    {
        s.StartPlaying();
        var car = s.Hub.playerCar!.GetComponent<VehicleController>()!;
        s.Walk(() => car.CanControl, BathDayLevel.CarStart + new Vector3(2.2f, 0, 0));
        Assert.True(s.Host.StepUntil(() => car.CanControl, 300), "The mother never got into the car.");
        var mother = s.Hub.thirdPersonPlayer_Mother!;
        s.Drive(() => mother.ActiveSelf, BathDayLevel.DriveToGroomer);
        Assert.True(s.Host.StepUntil(() => mother.ActiveSelf, 600), "Parking at the groomer's did not let the mother out.");
        s.Host.StepSeconds(1.2);
        // Stepping out at the groomer's is the level's first counted step: the bath's text, not the towel's.
        Assert.Equal("Rub the dog with soap, then rinse it.", SecondaryText(s));
        var selection = s.Level.GetComponentInChildren<object_selection>(includeInactive: true)!;
        s.Walk(() => selection.Owner.ActiveInHierarchy, BathDayLevel.CarToTub);
        Assert.True(s.Host.StepUntil(() => selection.Owner.ActiveInHierarchy, 600), "The bath never began.");
        s.Host.Step(30);
        return selection;
    }

    /// <summary>
    /// The text component sits on the first child of the objective dialog, so a change in the order
    /// of its children breaks this lookup.
    /// </summary>
    private static string SecondaryText(GameplaySession s) =>
        s.Hub.secObjective_dailoug!.Transform.GetChild(0).Owner.GetComponent<Text>()!.Value;

    /// <summary>
    /// Half a unit above the dog's position. Callers pass it as a lambda, so the point can be
    /// worked out anew during a hold.
    /// </summary>
    private static Vector3 DogMiddle(BathingMechanism bath) =>
        bath.GetComponentInParent<object_selection>()!.Bathing_Character_obj!.Transform.Position + new Vector3(0, 0.5f, 0);

    /// <summary>
    /// The dialog must be open and the step's button unlocked when this is called, because both
    /// taps go to the dialog.
    /// </summary>
    private static void RunStep(GameplaySession s, object_selection selection, string button, float seconds)
    {
        s.Tap(selection.Dialoge_panel!, button);
        s.Tap(selection.Dialoge_panel!, "OkButton");
        var bath = BathingMechanism.instance!;
        s.HoldOn(bath.targetCamera!, () => DogMiddle(bath), seconds);
    }

    [Fact]
    public void The_mother_drives_to_the_groomer_and_soaps_and_rinses_the_dog()
    {
        using var s = GameplaySession.Start(1, 10, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 10));
        var selection = ReachTheTub(s);
        var bath = BathingMechanism.instance!;
        // The second picture stays locked until the soaping is done.
        Assert.False(selection.objects_imgs[1].Interactable);

        // Soap: half-way the bar is half full and bubbles float where she rubs.
        s.Tap(selection.Dialoge_panel!, "Step1");
        s.Tap(selection.Dialoge_panel!, "OkButton");
        Assert.False(selection.Dialoge_panel!.ActiveSelf);
        // A full bar takes StepDuration times StepDuration seconds of rubbing, so half of that
        // should leave it near 0.5.
        s.HoldOn(bath.targetCamera!, () => DogMiddle(bath), BathDayLevel.StepDuration * BathDayLevel.StepDuration / 2f);
        Assert.InRange(bath.soapFiller!.FillAmount, 0.45f, 0.55f);
        Assert.Contains(bath.Owner.Transform.Children, c => c.Owner.Name == "Bubble" && c.Owner.ActiveSelf);
        // The second half completes the bar only because progress is kept when the finger lifts;
        // the extra 0.2 seconds cover rounding over the frames.
        s.HoldOn(bath.targetCamera!, () => DogMiddle(bath), BathDayLevel.StepDuration * BathDayLevel.StepDuration / 2f + 0.2f);
        Assert.True(selection.Dialoge_panel.ActiveSelf, "The dialog did not come back for the next step.");
        Assert.True(object_selection.CheckOf(selection.objects_imgs[0])!.ActiveSelf);
        Assert.True(selection.objects_imgs[1].Interactable);

        // Shower: the spray follows the finger, and the full bar ends the level with the towel.
        RunStep(s, selection, "Step2", 1f);
        Assert.Equal("Rub the dog with soap, then rinse it.", SecondaryText(s));
        var shower = bath.showerParticle!.Transform.Position;
        Assert.Equal(DogMiddle(bath).X, shower.X, 0.4f);
        // Comes on top of the one second from RunStep, so the bar is certain to be full by the
        // end.
        s.HoldOn(bath.targetCamera!, () => DogMiddle(bath), BathDayLevel.StepDuration * BathDayLevel.StepDuration);
        Assert.True(selection.Bathing_Character_obj!.Transform.Find("Towel")!.Owner.ActiveSelf);
        Assert.Equal("Dry the dog with a towel.", SecondaryText(s));
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete!.ActiveSelf, 600), "The complete dialog never showed.");
        // The session began with level 10 as the highest open one, and finishing it opens 11.
        Assert.Equal(11, s.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
    }

    [Fact]
    public void A_press_that_starts_beside_the_dog_does_not_rub_it()
    {
        using var s = GameplaySession.Start(1, 10, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 10));
        var selection = ReachTheTub(s);
        var bath = BathingMechanism.instance!;
        s.Tap(selection.Dialoge_panel!, "Step1");
        s.Tap(selection.Dialoge_panel!, "OkButton");
        var camera = bath.targetCamera!;
        var onDog = camera.WorldToScreenPoint(DogMiddle(bath));
        // The press begins away from the dog and is then dragged onto it for 60 frames. Where the
        // press began decides, so no progress may come of it.
        s.Host.PointerDown(new Vector2(60, 360));
        s.Host.Step(5);
        s.Host.PointerTo(new Vector2(onDog.X, onDog.Y));
        s.Host.Step(60);
        s.Host.PointerUp();
        s.Host.Step();
        Assert.Equal(0f, bath.soapProgress);
        // A fresh press on the same spot does count, which shows that the zero above was not due
        // to an inactive step.
        s.HoldOn(camera, () => DogMiddle(bath), 0.5);
        Assert.True(bath.soapProgress > 0f);
    }
}
