/*
 * Chains the level's steps through trigger listeners: Build creates the props, trails and places
 * up front, and entering one place switches on what the next step needs. The conversation place is
 * linked to the bag place through MomTask, the bag place opens the desk place, and the desk place
 * opens the homework sheet. Of these places, the conversation and the bag report to the hub, while
 * the desk tells only its own listeners. Vacuum adds a toy that stands outside this chain.
 */
using Woofhold.Game.Shared;
using Woofhold.Game.Content.Sounds;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Minigames;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using Woofhold.Game.Content.Minigames.Homework;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Level 5 of mode 1: the son asks his mother for help, footprints lead her to his school bag by the
/// sofa, and at his desk she helps him mark the homework sheet.
/// </summary>
public static class HomeworkLevel
{
    public const int Number = 5;

    /// <summary>
    /// Lies 1.1 along -Z from the son, who is placed with yaw 180 and so faces whoever stands here.
    /// </summary>
    public static readonly Vector3 AskSpot = KidsRoom.Position + new Vector3(0, 0, -1.1f);
    public static readonly Vector3 BagSpot = Sofa.Position;

    /// <summary>The way between the kid's room door and the sofa, past the piano.</summary>
    public static readonly Vector3[] DoorToSofa = { new(-4f, 0, 9f), new(-5.6f, 0, 8f) };
    public static readonly Vector3 DeskSpot = KidsDesk.Ahead(-0.9f);

    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, Number, "Homework Time")
            .Starts(DrivewayStart.Position, 180f, FrontDoor.Position, FrontDoor.Yaw)
            .PreviewStart(FrontDoor.Position, FrontDoor.Yaw);
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        TaskChains.SpawnOnFoot(model, Walker.Mother);
        model.isCulling_removed = true;

        // The son is built twice, standing and seated. Picking up the bag swaps which holder is
        // active, so he never shows in both places.
        var waiting = level.Props("SonWaiting");
        Figures.Person(waiting.Transform, PersonLook.Son, KidsRoom.Position, 180f);
        var atDesk = level.Props("SonAtDesk", active: false);
        Figures.Person(atDesk.Transform, PersonLook.Son, KidsDesk.Position + new Vector3(-0.3f, 0, 0), 270f, "Sit");
        var bag = level.Props("SchoolBag");
        SchoolBag(bag.Transform, BagSpot + new Vector3(0.3f, 0, 0.85f));

        Vacuum(level, Hallway.Position + new Vector3(-1.2f, 0, 0.6f));

        var toSon = Footprints.Build(level.Root, "FootprintsToSon", FrontDoor.Position, Hallway.Position, new Vector3(-4f, 0, 7.6f), AskSpot);
        // Footprints.Build returns its trails switched off, so the first one has to be turned on
        // here.
        toSon.SetActive(true);
        var toBag = Footprints.Build(level.Root, "FootprintsToBag", AskSpot, DoorToSofa[0], DoorToSofa[1], BagSpot);
        // Takes DoorToSofa in reverse, so the way back follows the same path as the way out before
        // it goes on to the desk.
        var toDesk = Footprints.Build(level.Root, "FootprintsToDesk", BagSpot, DoorToSofa[1], DoorToSofa[0], new Vector3(-4f, 0, 10f), DeskSpot);

        var ask = level.Report("AskSon", AskSpot, active: true);
        // OnceOnly disables the volume and beacon but leaves the object active, and with it the
        // MomTask added below. Then would switch off the whole object.
        LevelBuild.OnceOnly(ask);
        var talk = ask.Owner.AddComponent<MomTask>();
        talk.Footpair = toSon;
        talk.Footpair1 = toBag;
        talk.Dialoguebox = SpeechBubble.Build(level.Root, "SonAsks", "Son", "Mum, I can't find my school bag! My homework is in it.");
        talk.Dialoguebox1 = SpeechBubble.Build(level.Root, "SonHint", "Son", "I think I left it by the sofa...");

        var pickBag = level.Report("PickBag", BagSpot);
        // The bag place starts inactive and is handed to MomTask instead of being enabled here, so
        // walking past the sofa before the talk collects nothing.
        talk.Handover_item = pickBag.Owner;
        var desk = level.Enter("Desk", DeskSpot);
        var sheet = HomeworkScreenBuilder.Build(level.Root);
        // Added beside the hub report that Report has already registered on this trigger, so one
        // entry both reports the step and changes the scene.
        pickBag.onTriggerEnter.Add(() =>
        {
            bag.SetActive(false);
            toBag.SetActive(false);
            toDesk.SetActive(true);
            waiting.SetActive(false);
            atDesk.SetActive(true);
        });
        // Switches the bag place off as it opens the desk, so the bag step does not repeat. The
        // desk is wired the same way: entering it hides the trail and swaps the place for the
        // sheet.
        LevelBuild.Then(pickBag, desk.Owner);
        desk.onTriggerEnter.Add(() => toDesk.SetActive(false));
        LevelBuild.Then(desk, sheet.Owner);
    }

    // A vacuum cleaner by the hall: walking past shows its button, which switches its hum on and off.
    private static void Vacuum(LevelBuild level, Vector3 at)
    {
        var cleaner = level.Props("Vacuum");
        var body = new SceneObject("Cleaner", cleaner.Transform);
        body.Transform.Position = at;
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Add(Primitives.Box(), new Vector3(0, 0.15f, 0), scale: new Vector3(0.3f, 0.3f, 0.45f), color: Color.FromHex("#D9483B"))
            .Add(Primitives.Cylinder(6), new Vector3(0, 0.55f, -0.15f), new Vector3(-20, 0, 0), new Vector3(0.04f, 0.8f, 0.04f), Color.FromHex("#9AA5AD"))
            .Build("Vacuum");
        renderer.Material = SceneryMaterials.Paint;
        var hum = MinigameSounds.Source(body, SoundCatalogue.Shared.Clip(GameSound.Shower), loop: true, volume: 0.3f);
        var canvas = UiElements.Canvas("VacuumControls", GameplayHud.HudOrder + 1, cleaner.Transform);
        var button = StyledButtons.Labelled(canvas.Transform, "VacuumButton", "Vacuum", UiPalette.Plum, UiElements.BottomRight,
            new Vector2(-190, 250), new Vector2(240, 100), UiIcons.Speaker, 28f);
        // Asks the source whether it is playing instead of keeping a flag, so the button cannot
        // get out of step with the sound.
        button.OnClick.Add(() =>
        {
            if (hum.IsPlaying) hum.Stop();
            else hum.Play();
        });
        button.Owner.SetActive(false);
        // Active from the start because no step leads to it: a volume 1.4 square, centred 0.6
        // along +X from the cleaner.
        var near = level.Enter("NearTheVacuum", at + new Vector3(0.6f, 0, 0), active: true, radius: 0.7f);
        // Enter gives its place a walking beacon, which would mark the vacuum as a goal, so the
        // beacon is hidden while the trigger keeps working.
        if (near.Owner.GetComponent<MeshRenderer>() is { } beacon) beacon.Enabled = false;
        near.Owner.AddComponent<VaccumOnOff>().VacuumButton = button.Owner;
        // Leaving hides only the button; the hum stays as it was, on or off.
        near.onTriggerExit.Add(() => button.Owner.SetActive(false));
    }

    private static void SchoolBag(Transform parent, Vector3 at)
    {
        var obj = new SceneObject("Bag", parent);
        obj.Transform.Position = at;
        // With a unit box, the body spans heights 0 to 0.44, so the bag stands on the ground at
        // its position. The pocket sticks out 0.03 from the front, and the handle starts at the
        // body's top.
        var mesh = new MeshBuilder()
            .Add(Primitives.Box(), new Vector3(0, 0.22f, 0), scale: new Vector3(0.42f, 0.44f, 0.2f), color: Color.FromHex("#3C7DC4"))
            .Add(Primitives.Box(), new Vector3(0, 0.16f, 0.11f), scale: new Vector3(0.3f, 0.18f, 0.04f), color: Color.FromHex("#F6B93B"))
            .Add(Primitives.Box(), new Vector3(0, 0.47f, 0), scale: new Vector3(0.2f, 0.06f, 0.04f), color: Color.FromHex("#2B5A8E"));
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Build("SchoolBag");
        renderer.Material = SceneryMaterials.Paint;
    }
}
