/*
 * Plays the doghouse level in one run, since each stage is switched on by the one before it. The
 * father walks to the planks and on to the build spot, where the Hammering object becomes active;
 * its full slider switches it off and leads to the house and the Spraying object. Hammering is
 * done with the action key and spraying with the pointer, so both ways of holding a button are
 * covered.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay.Levels;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using Woofhold.Game.Tests.Gameplay;
using Woofhold.Game.Shared;
using Woofhold.Game.Minigames.Tools;

namespace Woofhold.Game.Tests.Minigames;

/// <summary>Level 9 played by the father: planks fetched and carried, the house hammered together, risen and sprayed.</summary>
public sealed class DogHouseTests
{
    [Fact]
    public void The_father_builds_and_paints_the_doghouse_holding_the_action_buttons()
    {
        using var s = GameplaySession.Start(1, 9, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 9));
        s.StartPlaying();
        var father = s.Hub.thirdPersonPlayer_father!;
        var carried = father.Transform.Find("CarriedPlanks")!.Owner;
        s.Walk(DogHouseLevel.GateToYard);
        s.Walk(DogHouseLevel.PlanksSpot);
        Assert.True(carried.ActiveSelf, "The planks are not in his arms.");
        var hammer = s.Level.GetComponentInChildren<Hammering>(includeInactive: true)!;
        s.Walk(() => hammer.Owner.ActiveSelf, DogHouseLevel.BuildSpot);
        Assert.True(hammer.Owner.ActiveSelf, "The build site did not start the hammering.");
        // Reaching the build spot also takes the planks out of his arms.
        Assert.False(carried.ActiveSelf);

        // Hammering on the action key: 0.1 a second, paused while it is let go.
        s.Host.Press(Key.E);
        s.Host.StepSeconds(5);
        s.Host.Release(Key.E);
        s.Host.Step(2);
        // Five seconds at 0.1 a second give 0.5; the margin of 0.02 allows for whole frames.
        Assert.InRange(hammer.Hammering_Slider!.Value, 0.48f, 0.52f);
        Assert.Contains("Hammer", father.GetComponent<AnimationController>()!.TriggerHistory);
        s.Host.StepSeconds(2);
        // Two idle seconds must neither add to the bar nor drain it.
        Assert.InRange(hammer.Hammering_Slider.Value, 0.48f, 0.52f);
        s.Host.Press(Key.E);
        // From 0.5, another 5.2 seconds would give 1.02, so the bar is full shortly before the key
        // is released.
        s.Host.StepSeconds(5.2);
        s.Host.Release(Key.E);
        Assert.False(hammer.Owner.ActiveSelf);
        var house = s.Level.Transform.Find("Doghouse")!.Owner;
        var spray = s.Level.GetComponentInChildren<Spraying>(includeInactive: true)!;
        Assert.True(s.Host.StepUntil(() => house.ActiveSelf && spray.Owner.ActiveSelf, 400), "The house did not go up for painting.");

        // Spraying on the screen's button, held with the pointer.
        s.Host.Step(20);
        var button = spray.Spraying_button!.GetComponent<RectTransform>()!;
        var at = button.Canvas!.CanvasToScreen(button.CanvasRect.Center);
        s.Host.PointerDown(at);
        s.Host.StepSeconds(10.2);
        s.Host.PointerUp();
        s.Host.Step();
        Assert.Equal(1f, spray.Spray_Slider!.Value);
        // House_mesh is compared with a main texture: finished spraying puts it on the Dummy_mat
        // material.
        Assert.Same(spray.House_mesh, spray.Dummy_mat!.MainTexture);
        Assert.True(s.Level.Transform.Find("DogAtHome")!.Owner.ActiveSelf);
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete!.ActiveSelf, 400), "The complete dialog never showed.");
        // Level 9 was the highest open level at the start, so finishing it opens 10.
        Assert.Equal(10, s.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
    }
}
