/*
 * Runs lunch as a relay of trigger places: talk, fridge, stove, take lunch, table, finish. Build
 * creates them all up front, and from the fridge to the table each place is switched off as the
 * next comes on; the stove waits for its timer before this happens. MomTask receives the fridge
 * place and its trail, which link the talk to the relay. Place and Plate return inactive objects,
 * so a step has to switch each one on. The hub must already hold the mother, because Build
 * attaches a plate to her.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Level 4 of mode 1: the father asks for lunch, footprints lead the mother to the fridge (milk),
/// the stove (cooking) and back to the table, where she serves. Each place's tag names her action.
/// </summary>
public static class KitchenHelperLevel
{
    public const int Number = 4;
    /// <summary>
    /// Sets both the cooking timer and the movement lock, which start together, so she is released
    /// about when the food is done.
    /// </summary>
    public const float CookingSeconds = 4f;
    /// <summary>
    /// Gives volumes 0.9 square instead of the 2.6 that the default SpotRadius would give, so she
    /// has to come right up to the appliance.
    /// </summary>
    private const float PlaceRadius = 0.45f;

    public static readonly Vector3 TalkSpot = new(1.2f, 0, 6.5f);
    public static readonly Vector3 FridgeSpot = Fridge.Ahead(-0.8f);
    public static readonly Vector3 StoveSpot = Stove.Ahead(-0.8f);
    public static readonly Vector3 TableSpot = KitchenTable.Position + new Vector3(-0.2f, 0, -0.25f);

    // In the hall facing the kitchen doorway, Dad at the table beyond it: the follow camera stands in the living
    // room, clear of the open front door's leaf.
    public static readonly Vector3 HallStart = Hallway.Position + new Vector3(0.5f, 0, 2.3f);
    public const float HallStartYaw = 100f;

    public static readonly Vector3[] HallToKitchen = { new(-0.8f, 0, 6.5f), TalkSpot };
    public static readonly Vector3[] KitchenToFridge = { new(1.5f, 0, 8.4f), FridgeSpot };

    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, Number, "Kitchen Helper")
            .Starts(DrivewayStart.Position, 180f, HallStart, HallStartYaw)
            .PreviewStart(Hallway.Position, Hallway.Yaw);
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        TaskChains.SpawnOnFoot(model, Walker.Mother);
        model.isCulling_removed = true;
        // Meant for the two ShowSecondaryObjective calls, at the fridge and then at the table, so
        // the order matters. The step between them, taking the lunch, goes through the hub's
        // taskHandler instead.
        model.secObjective_mode1.AddRange(new[] { "Now cook it on the stove.", "Lunch is ready!" });

        var mother = hub.thirdPersonPlayer_Mother!;
        BackgroundLife.CeilingFan(level.Root, KitchenTable.Ahead(1.4f) + new Vector3(0, 2.85f, 0));
        var dad = level.Props("DadAtTable");
        Figures.Person(dad.Transform, PersonLook.Father, KitchenTable.Ahead(1.4f) + new Vector3(-0.5f, 0, -0.8f), 0f, "Sit");
        // A child of the mother, not of the level, so it moves with her and is not hidden by
        // switching the level off; the table step hides it.
        var plateInHands = Plate(mother.Transform, "PlateInHands", new Vector3(0, 1.0f, 0.4f), Color.FromHex("#E8A33A"));
        // Shares Dad's anchor, so the plate stays in front of him if the table is moved.
        var plateOnTable = Plate(level.Root, "PlateOnTable", KitchenTable.Ahead(1.4f) + new Vector3(0.1f, 0.79f, -0.25f), Color.FromHex("#E8A33A"));
        var pan = Plate(level.Root, "PanOnStove", Stove.Position + new Vector3(0.1f, 0.95f, 0), Color.FromHex("#5A5A5A"));

        var talk = level.Enter("DadAsks", TalkSpot, active: true);
        LevelBuild.OnceOnly(talk);
        var ask = talk.Owner.AddComponent<MomTask>();
        ask.Dialoguebox = SpeechBubble.Build(level.Root, "DadAsks", "Dad", "I'm starving! What's for lunch?");
        ask.Dialoguebox1 = SpeechBubble.Build(level.Root, "DadHint", "Dad", "There's milk and soup in the fridge.");

        var fridge = Place(level, "Fridge", FridgeSpot, "MilkMaking");
        ask.cookingItem1 = fridge.Owner;
        // KitchenToFridge leaves out the starting point, so TalkSpot is put in front and the trail
        // begins where she talks to Dad.
        ask.footPrintCook = Footprints.Build(level.Root, "FootprintsToFridge", KitchenToFridge.Prepend(TalkSpot).ToArray());
        var stove = Place(level, "Stove", StoveSpot, "Cooking");
        fridge.onTriggerEnter.Add(() =>
        {
            ask.footPrintCook.SetActive(false);
            Level_Model_Mode1.instance?.ShowSecondaryObjective();
            fridge.Owner.SetActive(false);
            stove.Owner.SetActive(true);
        });

        // Cooking holds her at the stove; the pan's food is then ready to take.
        var serve = Place(level, "TakeLunch", StoveSpot, "Serve");
        var table = Place(level, "Table", TableSpot, "TablePickUp");
        // The timer lives on the stove place itself, so that place must stay active until onDone;
        // switching it off on entry, as the other steps do, would switch off the timer's object
        // too.
        var cooking = stove.Owner.AddComponent<KitchenTimer>();
        cooking.seconds = CookingSeconds;
        cooking.onDone.Add(() =>
        {
            stove.Owner.SetActive(false);
            serve.Owner.SetActive(true);
        });
        stove.onTriggerEnter.Add(() =>
        {
            pan.SetActive(true);
            mother.GetComponent<ThirdPersonController>()?.LockMovement(CookingSeconds);
            cooking.Begin();
        });
        // This place shares StoveSpot with the stove, so she is already standing there when the
        // timer switches it on.
        serve.onTriggerEnter.Add(() =>
        {
            pan.SetActive(false);
            plateInHands.SetActive(true);
            hub.taskHandler(hub.CurrentLevelID);
            serve.Owner.SetActive(false);
            table.Owner.SetActive(true);
        });

        // The finish volume reaches 1.3 from its centre, which lies 1.2 from TableSpot, so it
        // covers TableSpot with 0.1 to spare and overlaps the table's own volume.
        var finish = level.Finish(TableSpot + new Vector3(0, 0, -1.2f));
        finish.controls = hub.thirdPersonControl;
        table.onTriggerEnter.Add(() =>
        {
            plateInHands.SetActive(false);
            plateOnTable.SetActive(true);
            Level_Model_Mode1.instance?.ShowSecondaryObjective();
            table.Owner.SetActive(false);
            finish.Owner.SetActive(true);
        });
    }

    private static TriggerEvent Place(LevelBuild level, string name, Vector3 at, string tag)
    {
        // Leaves active at its default of false, so the place waits for an earlier step.
        var place = level.Enter(name, at, radius: PlaceRadius);
        place.Owner.Tag = tag;
        return place;
    }

    // A plate (or the pan) with food on it, hidden until its moment.
    private static SceneObject Plate(Transform parent, string name, Vector3 at, Color food)
    {
        var plate = new SceneObject(name, parent);
        // The position is local when the parent is a walking character, otherwise world: (0, 1.0,
        // 0.4) on the mother means 1.0 up and 0.4 ahead of her, wherever she stands.
        if (parent.Owner.GetComponent<ThirdPersonController>() is not null) plate.Transform.LocalPosition = at;
        else plate.Transform.Position = at;
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Add(Primitives.Cylinder(12), Vector3.Zero, scale: new Vector3(0.34f, 0.03f, 0.34f), color: Color.FromHex("#F4F1EA"))
            .Add(Primitives.Sphere(8), new Vector3(0, 0.04f, 0), scale: new Vector3(0.22f, 0.07f, 0.22f), color: food)
            .Build(name);
        renderer.Material = new Material(name);
        plate.SetActive(false);
        return plate;
    }
}
