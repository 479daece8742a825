/*
 * Builds the garden and piano level and connects its steps through trigger callbacks. Reaching the
 * pots puts the carried plants in the mother's arms, the flower bed then opens the two planting
 * spots, and the last planting brings up the father's request, which holds the footprints and the
 * piano seat. Much of the state is simply which objects are active, plus one counter captured by
 * the planting callbacks. The pots in her arms, the planting spots and the planted flowers are
 * matched by index.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Minigames;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using Woofhold.Game.Player;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using Woofhold.Game.Content.Minigames.Piano;
using Woofhold.Game.Minigames.Piano;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Level 8 of mode 1: the mother carries two plants from the drive to the flower bed and plants them,
/// the father asks for a tune, and footprints lead her to the piano, where she plays it.
/// </summary>
public static class MusicAndFlowersLevel
{
    public const int Number = 8;

    private static readonly Color PotClay = Color.FromHex("#C8553D");

    public static readonly Vector3 PotsSpot = PlantPickup.Ahead(-1f);
    public static readonly Vector3 BedSpot = FlowerBed.Ahead(-1f);
    /// <summary>
    /// These are places to stand, 0.3 in front of the bed spots along Z. Planted takes the 0.3 off
    /// again, so a bed spot at z = 5 gives a trigger at 5.3 and a flower at 5.
    /// </summary>
    public static readonly Vector3[] PlantingSpots = { FlowerBedSpots[1] + new Vector3(0, 0, 0.3f), FlowerBedSpots[2] + new Vector3(0, 0, 0.3f) };
    /// <summary>
    /// The father's trigger, not the man himself: his figure stands another 0.9 along X so that the
    /// mother doesn't walk into him.
    /// </summary>
    public static readonly Vector3 DadSpot = FlowerBed.Ahead(-1f) + new Vector3(2.2f, 0, 0.4f);
    public static readonly Vector3 PianoSeat = Piano.Position;

    /// <summary>From the garden to the piano: through the front door and between the sofa and the piano.</summary>
    public static readonly Vector3[] GardenToPiano =
    {
        new(-1.5f, 0, -1f), FrontDoor.Position, Hallway.Position, new(-3.3f, 0, 8.0f), PianoSeat,
    };

    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, Number, "Music and Flowers")
            .Starts(DrivewayStart.Position, 180f, Gate.Position, Gate.Yaw)
            .PreviewStart(Gate.Position, Gate.Yaw);
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        TaskChains.SpawnOnFoot(model, Walker.Mother);

        var mother = hub.thirdPersonPlayer_Mother!;
        var carried = CarriedPots(mother);
        var pots = level.Props("PlantPots");
        Pots(pots.Transform, PlantPickup.Position + new Vector3(0.6f, 0, 0));
        // Made up front and hidden; entry i is the flower that planting spot i reveals.
        var planted = PlantingSpots.Select((p, i) => Planted(level, "Planted" + i, p)).ToArray();
        Sprinkler(level, FlowerBed.Position + new Vector3(-3.8f, 0, 1.6f));
        var dad = level.Props("DadInGarden");
        Figures.Person(dad.Transform, PersonLook.Father, DadSpot + new Vector3(0.9f, 0, 0), 270f);

        var toPots = Footprints.Build(level.Root, "FootprintsToPots", Gate.Position, PotsSpot);
        // Shown from the start to lead her from the gate to the pots; the piano trail is passed on
        // to the father's task and the piano instead.
        toPots.SetActive(true);
        var toPiano = Footprints.Build(level.Root, "FootprintsToPiano", new[] { DadSpot }.Concat(GardenToPiano).ToArray());

        // The plants: picking them up puts them in her arms.
        var take = level.Report("Plants", PotsSpot, active: true);
        // PlantsinHand sits on its own holder, so the carrying is switched on and off by
        // activating this object.
        var inHand = level.Props("PlantsInHand", active: false);
        inHand.AddComponent<PlantsinHand>().Plants = carried;
        // Swaps the pots on the drive for the ones in her arms and clears the first footprints,
        // which have done their job.
        take.onTriggerEnter.Add(() =>
        {
            pots.SetActive(false);
            toPots.SetActive(false);
            inHand.SetActive(true);
        });
        var bed = level.Report("FlowerBed", BedSpot);
        LevelBuild.Then(take, bed.Owner);

        // Planting: each spot takes one pot from her arms.
        var talk = level.Report("DadAsks", DadSpot);
        LevelBuild.OnceOnly(talk);
        // One variable shared by the callbacks of both spots. A spot that fired twice would be
        // counted twice, so the OnceOnly call on each spot matters to the total.
        int plantedCount = 0;
        for (int i = 0; i < PlantingSpots.Length; i++)
        {
            var spot = level.Enter("PlantSpot" + i, PlantingSpots[i], radius: 0.6f);
            spot.Owner.AddComponent<DestroyPlantTrigger>();
            LevelBuild.OnceOnly(spot);
            var flower = planted[i];
            // Child i of the carried holder is pot i. CarriedPots makes two children, so a third
            // planting spot needs a third pot there or this lookup fails.
            var pot = carried.Transform.GetChild(i).Owner;
            spot.onTriggerEnter.Add(() =>
            {
                flower.SetActive(true);
                pot.SetActive(false);
                // With two spots the first planting brings the count to 1 and nothing more
                // happens; the second brings it to 2, empties her arms and wakes the father's
                // trigger.
                if (++plantedCount == PlantingSpots.Length)
                {
                    inHand.SetActive(false);
                    carried.SetActive(false);
                    talk.Owner.SetActive(true);
                }
            });
            // The spots wait for her to reach the bed; spot is a new variable on each pass, so
            // each handler opens its own.
            bed.onTriggerEnter.Add(() => spot.Owner.SetActive(true));
        }
        // Added after the loop, so the handlers that open the planting spots are already
        // registered when the bed's own trigger object gets its switch-off.
        bed.onTriggerEnter.Add(() => bed.Owner.SetActive(false));

        var ask = talk.Owner.AddComponent<MomTask>();
        ask.Dialoguebox = SpeechBubble.Build(level.Root, "DadAsks", "Dad", "The flowers look lovely! Will you play us a tune?");
        ask.Dialoguebox1 = SpeechBubble.Build(level.Root, "DadHint", "Dad", "Follow the footprints to the piano.");
        ask.Footpair1 = toPiano;

        // The piano: sitting down opens the keyboard.
        var keyboard = PianoScreenBuilder.Build(level.Root);
        var seat = level.Enter("PianoSeat", PianoSeat);
        // The seat goes to the father's task as the item to hand over, which ties the piano to his
        // request.
        ask.Handover_item = seat.Owner;
        var play = seat.Owner.AddComponent<pianoplay>();
        var action = seat.Owner.AddComponent<ActionTrigger>();
        action.AnimationTrigger = "Idle";
        action.LockSeconds = 0.5f;
        // An empty marker that supplies the position and the facing to match, since the seat
        // trigger is placed by position alone.
        var face = new SceneObject("FacePiano", seat.Transform);
        face.Transform.Position = PianoSeat;
        face.Transform.Rotation = EulerMath.FromEuler(0, Piano.Yaw, 0);
        action.MatchTarget = face.Transform;
        play.triggeryellow = seat.Owner;
        play.Plantsinhand = carried;
        play.Footprints = toPiano;
        // The keyboard screen serves both as the next trigger and as the piano panel, so the two
        // fields point to one object.
        play.Nexttrigger = keyboard.Owner;
        play.pianopanel = keyboard.Owner;
        play.thirdpersoncontrol = hub.thirdPersonControl;
    }

    // A lawn sprinkler whose spray comes and goes.
    private static void Sprinkler(LevelBuild level, Vector3 at)
    {
        var sprinkler = level.Props("Sprinkler");
        var spray = new SceneObject("Spray", sprinkler.Transform);
        spray.Transform.Position = at;
        var b = new MeshBuilder().Add(Primitives.Cylinder(6), Vector3.Zero, scale: new Vector3(0.12f, 0.15f, 0.12f), color: Color.FromHex("#6AAB4F"));
        for (int i = 0; i < 8; i++)
        {
            // Eight drops 45 degrees apart on a circle of 0.6: i = 2 gives a quarter turn, so that
            // drop lies at about (0, 0.5, 0.6).
            float a = i * MathF.Tau / 8f;
            b.Add(Primitives.Sphere(4), new Vector3(MathF.Cos(a) * 0.6f, 0.5f, MathF.Sin(a) * 0.6f), scale: new Vector3(0.08f));
        }
        var renderer = spray.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Sprinkler");
        renderer.Material = new Material("Sprinkler", new Color(0.7f, 0.88f, 1f, 0.8f)) { Unlit = true };
        // The blinking component sits on the parent and switches the child, so hiding the spray
        // doesn't switch off the timer with it.
        var blink = sprinkler.AddComponent<Cutscenes.enable_disable>();
        blink.pee_particles = spray;
        blink.wait_time = 1.5f;
        blink.wait_time1 = 2.5f;
    }

    // Two potted plants held in front of the mother, hidden until she picks them up.
    private static SceneObject CarriedPots(SceneObject mother)
    {
        // Parented to the mother, so the pots move and turn with her without any code to follow
        // her.
        var holder = new SceneObject("CarriedPlants", mother.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 0.95f, 0.35f);
        for (int i = 0; i < 2; i++)
        {
            var b = new GeometryBatch();
            Pot(b, new Vector3(i == 0 ? -0.14f : 0.14f, 0, 0), i == 0 ? Palette.FlowerRed : Palette.FlowerYellow);
            // The sideways offset of 0.14 is already in the geometry, so the object itself stays
            // at the holder's origin. Separate objects let one pot vanish while the other stays.
            b.Build("Pot" + i, holder.Transform, SceneryMaterials.Paint).Transform.LocalPosition = Vector3.Zero;
        }
        var pose = holder.AddComponent<CarriedPose>();
        pose.carrier = mother.GetComponent<AnimationController>();
        pose.pose = "Serve";
        // Hidden until pickup, and hidden again after the last planting.
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Both pots share one mesh because they are picked up together, unlike the carried pair.
    /// </summary>
    private static void Pots(Transform parent, Vector3 at)
    {
        var b = new GeometryBatch();
        Pot(b, at, Palette.FlowerRed);
        Pot(b, at + new Vector3(0, 0, 0.45f), Palette.FlowerYellow);
        b.Build("Pots", parent, SceneryMaterials.Paint);
    }

    /// <summary>
    /// Adds to the caller's batch without building it, so the caller decides which pots end up in
    /// one object.
    /// </summary>
    private static void Pot(GeometryBatch b, Vector3 at, Color blossom)
    {
        b.Cylinder(at, 0.26f, 0.24f, PotClay, segments: 8);
        YardBuilder.Flower(b, at + new Vector3(0, 0.12f, 0), blossom);
    }

    private static SceneObject Planted(LevelBuild level, string name, Vector3 at)
    {
        var b = new GeometryBatch();
        // The 0.1 lifts the flower and the -0.3 undoes the standing offset in PlantingSpots;
        // change the two together.
        YardBuilder.Flower(b, at + new Vector3(0, 0.1f, -0.3f), Palette.FlowerPink);
        var obj = b.Build(name, level.Root, SceneryMaterials.Paint);
        obj.SetActive(false);
        return obj;
    }
}
