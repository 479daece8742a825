/*
 * Builds the state machine that decides which pose from PersonMotions a person plays. Create
 * declares the parameters, then fills three layers: Base for whole-body states, Carry for holding
 * the arms out, and Action for held activities. State names double as pose names unless a motion
 * is given, so they have to agree with the keys in PersonMotions. Conditions chained on one
 * transition must all hold, while separate transitions between the same states are alternatives.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>
/// The family's animation controller: walking and idle booleans, one-shot actions fired by the level
/// scripts' triggers, a "Carry" layer holding the arms out while "Serve" or "holdingBaby" is set, and an
/// "Action" layer that scripts cross-fade into a held action state ("Hammer", "Spray", "Cook", ...).
/// The boolean "lying" holds a person on the ground.
/// </summary>
public static class PersonController
{
    /// <summary>
    /// PersonBuilder loads the controller by this name and assumes that a result comes back.
    /// </summary>
    public const string Name = "PersonController";

    /// <summary>The basket holder: the carrying pose from the start.</summary>
    public const string Basket = "ThirdPersonAnimatorController_dummy";

    /// <summary>The states of the "Action" layer besides "None".</summary>
    public static readonly string[] ActionStates = { "Hammer", "Spray", "Cook", "Talk", "Sit", "Sleep", "Serve", "Carry", "Wave", "Pickup" };

    /// <summary>
    /// With carrying set, "Serve" starts true and the Carry layer starts in "Carry". Both are
    /// needed: with "Serve" false, that state's exit condition would hold at once and the arms
    /// would drop.
    /// </summary>
    public static RuntimeController Create(string name = Name, bool carrying = false)
    {
        var c = new RuntimeController(name);
        c.AddBool("walking").AddBool("idle").AddBool("grounded", true).AddFloat("Speed")
            .AddBool("Serve", carrying).AddBool("holdingBaby").AddBool("slide").AddBool("babysitting").AddBool("Sit")
            .AddBool("sleeping").AddBool("StartWalking").AddBool("Stand").AddBool("lying")
            .AddTrigger("Idle", "idle", "Idlestand", "Jump", "PickUp", "PickUpBaby", "TablePickUp", "floorPick", "PickItem",
                "Pickupkey", "HandOver", "WakeUp", "Talking", "MilkMaking", "Cooking", "StepUp", "TrayIdle", "Hammer",
                "Spraying", "Caught", "Die");

        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", length: 3f);
        // The length also sets the stride rate in PersonMotions.Walk: 0.95 gives about 1.05
        // strides a second.
        var walk = layer.AddState("Walk", length: 0.95f);
        var sit = layer.AddState("Sit", length: 1.5f, loop: false);
        var sleep = layer.AddState("Sleep", length: 2f, loop: false);
        var slide = layer.AddState("Slide", length: 1f);
        idle.AddTransition("Walk").When("walking");
        idle.AddTransition("Walk").When("StartWalking");
        idle.AddTransition("Sit").When("Sit");
        idle.AddTransition("Sit").When("babysitting");
        idle.AddTransition("Sleep").When("sleeping");
        walk.AddTransition("Idle").When("idle").WhenNot("StartWalking");
        // Both reasons for sitting must be gone, and the exit time of 1 lets the sitting down play
        // through before the person stands up.
        sit.AddTransition("Idle").WhenNot("Sit").WhenNot("babysitting").AfterExitTime(1f);
        sleep.AddTransition("Idle").WhenNot("sleeping").AfterExitTime(1f);
        layer.AddAnyStateTransition("Slide").When("slide").Fade(0.1f);
        slide.AddTransition("Idle").WhenNot("slide");
        foreach (var back in new[] { "Idle", "idle", "Idlestand", "Stand" })
            layer.AddAnyStateTransition("Idle").WhenTriggered(back);

        // Six triggers share one state, so scripts can name the kind of pickup while the motion
        // stays the same.
        OneShot(layer, "Pickup", 1.4f, "PickUp", "PickUpBaby", "TablePickUp", "floorPick", "PickItem", "Pickupkey");
        OneShot(layer, "Serve", 1.6f, "HandOver", "TrayIdle");
        OneShot(layer, "Stretch", 2f, "WakeUp");
        OneShot(layer, "Talk", 3f, "Talking");
        OneShot(layer, "Cook", 4f, "Cooking", "MilkMaking");
        OneShot(layer, "StepUp", 0.8f, "StepUp", "Jump");
        OneShot(layer, "Hammer", 3f, "Hammer");
        OneShot(layer, "Spray", 3f, "Spraying");
        OneShot(layer, "Surrender", 2.5f, "Caught");
        // Borrows the "Sleep" motion, as PersonMotions has no "Lying" pose. It is separate from
        // the "Sleep" state, which would return to "Idle" whenever "sleeping" is false; this one
        // has no exit of its own.
        layer.AddState("Lying", length: 1f, loop: false, motion: "Sleep");
        layer.AddAnyStateTransition("Lying").WhenTriggered("Die");
        // A thief brought down stays down.
        layer.AddAnyStateTransition("Lying").When("lying").Fade(0.15f);

        var carry = c.AddLayer("Carry");
        carry.AddState("None");
        carry.AddState("Carry");
        carry.DefaultState = carrying ? "Carry" : "None";
        // The "Serve" boolean leads to the "Carry" pose here; the "Serve" pose itself belongs to
        // the Base and Action layers.
        carry.FindState("None")!.AddTransition("Carry").When("Serve").Fade(0.3f);
        carry.FindState("None")!.AddTransition("Carry").When("holdingBaby").Fade(0.3f);
        carry.FindState("Carry")!.AddTransition("None").WhenNot("Serve").WhenNot("holdingBaby").Fade(0.3f);

        // No transitions join these states, so whoever fades into one must also fade back to
        // "None".
        var action = c.AddLayer("Action");
        action.AddState("None");
        // "Sit", "Sleep" and "Pickup" take their pose from Progress, so looping would make the
        // person sit down or bend over again and again. The others depend on Time or are constant
        // and can repeat.
        foreach (var s in ActionStates) action.AddState(s, length: s is "Sit" or "Sleep" or "Pickup" ? 1.5f : 2f, loop: s is not ("Sit" or "Sleep" or "Pickup"));
        return c;
    }

    /// <summary>
    /// Adds an action that any state can enter through any of the triggers and that returns to
    /// "Idle" after one full play. A person who was walking goes through "Idle" and walks on if
    /// "walking" is still set.
    /// </summary>
    private static void OneShot(ControllerLayer layer, string state, float length, params string[] triggers)
    {
        var s = layer.AddState(state, length, loop: false);
        foreach (var t in triggers) layer.AddAnyStateTransition(state).WhenTriggered(t).Fade(0.15f);
        s.AddTransition("Idle").AfterExitTime(1f).Fade(0.2f);
    }
}
