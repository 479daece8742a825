using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>
/// The dog's animation controller. Booleans "walking", "idle", "StartWalking", "Sit", "lying",
/// "swimming" hold states; triggers play the one-shot actions ("Attack", "Eating", "Jumping", "Pickup",
/// "Pissing", "Digging", "Bark", "Death") and "Idle" (or "idle", "Stand") brings the dog back to standing.
/// </summary>
public static class DogController
{
    /// <summary>The everyday dog.</summary>
    public const string Name = "DogController";

    /// <summary>The dog in the swimming level: it starts (and stays) swimming.</summary>
    public const string Swimming = "GoldRetreiverswimming";

    public static RuntimeController Create(string name = Name, string startState = "Idle")
    {
        var c = new RuntimeController(name);
        c.AddBool("walking").AddBool("idle").AddBool("grounded", true).AddFloat("Speed")
            .AddBool("StartWalking").AddBool("Sit").AddBool("lying").AddBool("swimming", startState == "Swim")
            .AddTrigger("Idle", "idle", "Stand", "Idlestand", "run", "StartRunning", "Jump", "Jumping",
                "Attack", "Shoot", "Caught", "Bark", "Eating", "StartEating", "Pickup", "Pissing", "Digging", "Death", "Die");
        var layer = c.AddLayer("Base");
        layer.DefaultState = startState;

        var idle = layer.AddState("Idle", length: 2f);
        var walk = layer.AddState("Walk", length: 0.7f);
        var run = layer.AddState("Run", length: 0.42f);
        var sit = layer.AddState("Sit", length: 2.5f, loop: false);
        var lie = layer.AddState("Lie", length: 2f, loop: false);
        var swim = layer.AddState("Swim", length: 1f);
        layer.AddState("Die", length: 1.2f, loop: false);

        idle.AddTransition("Walk").When("walking");
        idle.AddTransition("Walk").When("StartWalking");
        idle.AddTransition("Sit").When("Sit");
        idle.AddTransition("Lie").When("lying");
        idle.AddTransition("Swim").When("swimming");
        // A dog that walks or runs into the water swims from there.
        walk.AddTransition("Swim").When("swimming");
        run.AddTransition("Swim").When("swimming");
        walk.AddTransition("Run").WhenGreater("Speed", 4f);
        walk.AddTransition("Idle").When("idle").WhenNot("StartWalking");
        run.AddTransition("Walk").When("walking").WhenLess("Speed", 4f);
        run.AddTransition("Idle").When("idle").WhenLess("Speed", 0.05f);
        sit.AddTransition("Idle").WhenNot("Sit").AfterExitTime(1f);
        lie.AddTransition("Idle").WhenNot("lying").AfterExitTime(1f);
        swim.AddTransition("Idle").WhenNot("swimming");

        foreach (var back in new[] { "Idle", "idle", "Stand", "Idlestand" })
            layer.AddAnyStateTransition("Idle").WhenTriggered(back);
        foreach (var go in new[] { "run", "StartRunning" }) layer.AddAnyStateTransition("Run").WhenTriggered(go).Fade(0.15f);
        // The trainer's commands fire "Sit" and "StartWalking" as triggers as well as holding them as booleans.
        layer.AddAnyStateTransition("Sit").WhenTriggered("Sit").Fade(0.15f);
        layer.AddAnyStateTransition("Walk").WhenTriggered("StartWalking").Fade(0.15f);
        OneShot(layer, "Jump", 0.9f, "Jumping", "Jump");
        OneShot(layer, "Attack", 1f, "Attack", "Shoot");
        OneShot(layer, "Bark", 1.2f, "Bark", "Caught");
        OneShot(layer, "Eat", 3f, "Eating", "StartEating");
        OneShot(layer, "Pickup", 1.3f, "Pickup");
        OneShot(layer, "Pee", 3f, "Pissing");
        OneShot(layer, "Dig", 3f, "Digging");
        foreach (var death in new[] { "Death", "Die" }) layer.AddAnyStateTransition("Die").WhenTriggered(death).Fade(0.1f);
        return c;
    }

    // A one-shot action from any state, back to standing when it has played through.
    private static void OneShot(ControllerLayer layer, string state, float length, params string[] triggers)
    {
        var s = layer.AddState(state, length, loop: false);
        foreach (var t in triggers) layer.AddAnyStateTransition(state).WhenTriggered(t).Fade(0.12f);
        s.AddTransition("Idle").AfterExitTime(1f).Fade(0.15f);
    }
}
