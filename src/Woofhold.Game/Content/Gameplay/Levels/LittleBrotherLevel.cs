using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Level 3 of mode 1: the mother picks the baby up from his play mat with the grab button, lifts him
/// onto the changing table, warms his milk at the fridge, lays him in his crib and sits with him.
/// Each place is a volume whose tag names the mother's action.
/// </summary>
public static class LittleBrotherLevel
{
    public const int Number = 3;

    public static readonly Vector3 MatSpot = LivingRoom.Position + new Vector3(0.1f, 0, 0);
    public static readonly Vector3 TableSpot = Bathroom.Position + new Vector3(0, 0, -0.4f);
    public static readonly Vector3 FridgeSpot = Fridge.Ahead(-0.9f);
    public static readonly Vector3 CribSpot = Crib.Ahead(-1f);
    public static readonly Vector3 PuppySpot = FrontDoor.Position + new Vector3(1.5f, 0, -0.5f);
    public static readonly Vector3 ChairSpot = Crib.Ahead(-1f) + new Vector3(-1.4f, 0, 0);

    public static readonly Vector3[] DoorToMat = { Hallway.Position, MatSpot };
    public static readonly Vector3[] MatToTable = { new(0f, 0, 6.5f), new(2.5f, 0, 8.2f), new(4f, 0, 9f), TableSpot };
    public static readonly Vector3[] TableToFridge = { new(4f, 0, 9f), FridgeSpot };
    public static readonly Vector3[] FridgeToCrib = { new(2.5f, 0, 8.2f), new(0f, 0, 6.5f), new(-2.6f, 0, 7.9f), new(-4f, 0, 8.3f), new(-4f, 0, 10f), CribSpot };

    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, Number, "Little Brother")
            .Starts(DrivewayStart.Position, 180f, FrontDoor.Position, 0f)
            .Preview(new Vector3(-3f, 9f, -6f), new Vector3(-2f, 0.5f, 8f));
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        model.MomLevel = true;
        model.Thirdperson_controls = true;
        model.isCulling_removed = true;
        model.secObjective_mode1.AddRange(new[] { "Lift him onto the changing table.", "Warm some milk in the kitchen." });

        var mother = hub.thirdPersonPlayer_Mother!;
        var motherAnim = mother.GetComponent<AnimationController>();
        var carried = mother.Transform.Find("CarriedBaby")!.Owner;
        var onMat = level.Props("BabyOnMat");
        Figures.Baby(onMat.Transform, MatSpot + new Vector3(-0.7f, 0f, 0f), 90f, "Sit");
        // The puppy rests on the lawn by the door with the bandage the vet put on it.
        var puppy = Figures.FamilyDog(level.Root, PuppySpot, 90f, "lying");
        var scratches = puppy.AddComponent<Woofhold.Game.Minigames.Bathing.showScratches>();
        scratches.Scratches = BathDayLevel.Marks(puppy.Transform, "Scratches", Color.FromHex("#B8322C"), 0.05f);
        scratches.bandage = BathDayLevel.Marks(puppy.Transform, "Bandage", Color.FromHex("#FFFFFF"), 0.16f);
        // Lying down, the dog's side is lower than where the marks sit on a standing dog.
        scratches.Scratches.Transform.LocalPosition = scratches.bandage.Transform.LocalPosition = new Vector3(0f, -0.15f, 0f);
        puppy.AddComponent<ActvieDogEnable>().Mydog = puppy;
        var inCrib = level.Props("BabyInCrib", active: false);
        Figures.Baby(inCrib.Transform, Crib.Position + new Vector3(0f, 0.55f, 0.3f), 0f, "sleeping");

        // The play mat: stepping on it begins the pick-up step and shows the grab button; stepping off hides it.
        var grab = GrabButton(level.Root);
        var buttonHolder = mother.GetComponent<ActivatePickUpButton>() ?? mother.AddComponent<ActivatePickUpButton>();
        buttonHolder.grab = grab;
        var mat = Volume(level, "PlayMat", MatSpot, ActivatePickUpButton.PickUpTag, active: true);
        var step = new SceneObject("PickUpStep", mat.Transform);
        step.SetActive(false);
        mat.onTriggerEnter.Add(() => step.SetActive(true));
        var pickup = step.AddComponent<Pickup_item>();
        pickup.Pickup_button = grab.Owner;
        pickup.Mom = motherAnim;
        pickup.wait_.Add(0.7f);
        var stand = new SceneObject("PickUpPoint", step.Transform);
        stand.Transform.Position = MatSpot;
        stand.Transform.Rotation = EulerMath.FromEuler(0, 270f, 0);
        pickup.Pickup_transform_point = stand.Transform;
        pickup.Cf_panel = hub.thirdPersonControl;
        pickup.item_Hide.Add(onMat);
        pickup.item_Show.Add(carried);
        grab.OnClick.Add(pickup.Item_pick);

        var table = Volume(level, "ChangingTable", TableSpot, "PickUpBaby");
        pickup.item_Hide.Add(mat.Owner);
        pickup.item_Show.Add(table.Owner);
        var toTable = Footprints.Build(level.Root, "FootprintsToTable", MatToTable.Prepend(MatSpot).ToArray());
        pickup.Next_task = toTable;
        var fridge = Volume(level, "Fridge", FridgeSpot, "holdingBaby");
        table.onTriggerEnter.Add(() =>
        {
            Level_Model_Mode1.instance?.ShowSecondaryObjective();
            toTable.SetActive(false);
            table.Owner.SetActive(false);
            fridge.Owner.SetActive(true);
        });

        var bottle = Bottle(carried.Transform);
        var crib = Volume(level, "Crib", CribSpot, "drop");
        fridge.onTriggerEnter.Add(() =>
        {
            bottle.SetActive(true);
            hub.taskHandler(hub.CurrentLevelID);
            fridge.Owner.SetActive(false);
            crib.Owner.SetActive(true);
        });

        // The end: she sits beside the crib while he falls asleep.
        var finish = level.Finish(ChairSpot);
        finish.controls = hub.thirdPersonControl;
        finish.Owner.Tag = "babySitting";
        crib.onTriggerEnter.Add(() =>
        {
            carried.SetActive(false);
            inCrib.SetActive(true);
            crib.Owner.SetActive(false);
            finish.Owner.SetActive(true);
        });
    }

    // A place whose own tag names the mother's action; its trigger reacts to the player walking in.
    private static TriggerEvent Volume(LevelBuild level, string name, Vector3 at, string tag, bool active = false)
    {
        var place = level.Enter(name, at, active);
        place.Owner.Tag = tag;
        return place;
    }

    private static Button GrabButton(Transform parent)
    {
        var canvas = UiElements.Canvas("PickUpButton", GameplayHud.HudOrder + 1, parent);
        var button = StyledButtons.Labelled(canvas.Transform, "GrabButton", "Pick up", UiPalette.Leaf, UiElements.BottomRight,
            new Vector2(-190, 250), new Vector2(260, 110), UiIcons.Paw, 32f);
        button.Owner.SetActive(false);
        return button;
    }

    // A milk bottle held with the baby, hidden until it is warmed.
    private static SceneObject Bottle(Transform baby)
    {
        var bottle = baby.Find("Bottle")?.Owner ?? new SceneObject("Bottle", baby);
        bottle.Transform.LocalPosition = new Vector3(0.18f, 0.35f, 0.1f);
        var renderer = bottle.GetComponent<MeshRenderer>() ?? bottle.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Add(Primitives.Cylinder(8), Vector3.Zero, scale: new Vector3(0.08f, 0.18f, 0.08f), color: Color.FromHex("#F4F6F8"))
            .Add(Primitives.Cone(8), new Vector3(0, 0.12f, 0), scale: new Vector3(0.06f, 0.07f, 0.06f), color: Color.FromHex("#F2B48A"))
            .Build("Bottle");
        renderer.Material = new Material("Bottle");
        bottle.SetActive(false);
        return bottle;
    }
}
