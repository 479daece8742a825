using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>The dog's chases: the cat across the park against the clock, and the purse thief down the street.</summary>
public static class DogChaseLevels
{
    public const float CatRaceSeconds = 40f;
    public const float CatSpeed = 4.2f;
    public const float RematchCatSpeed = 5.0f;
    public const float ThiefSpeed = 3.8f;
    private static readonly Color DuskThiefJacket = Color.FromHex("#E0452F");
    public const float SnatchSeconds = 3.6f;
    public const float TackleReach = 1.6f;

    // From the park gate round the training ground and the pond to the far hedge, where the cat gets away.
    private static readonly Vector3[] CatRoute =
    {
        ParkEntrance.Position + new Vector3(0, 0, -4f), new(-4, 0, -28), new(-9, 0, -34), new(-4, 0, -46), new(4, 0, -52), new(18, 0, -52),
        new(24, 0, -40), new(22, 0, -30),
    };

    /// <summary>
    /// The cat dashes along its route 2 s after the dog appears and the clock starts; touching it catches
    /// it, its reaching the hedge or the clock running out loses. The checkpoints along the way move on
    /// for whoever passes first. The rematch's cat is faster and the finish is a race to the hedge.
    /// </summary>
    public static void CatRace(LevelBuild level, Level_Model model, bool rematch)
    {
        var hub = level.Hub;
        var cat = DogLevelParts.Cat(level.Root);
        var follower = DogLevelParts.FollowPath(level.Root, cat, CatRoute, rematch ? RematchCatSpeed : CatSpeed, "CatRoute");
        var caught = cat.AddComponent<Cat_caught>();
        caught.Cat = cat.GetComponent<AnimationController>();
        caught.Dog_canvas = hub.Dog_Canvas;
        model.IsRaceLevel = true;
        model.IsCat_race = true;
        model.Racing_Opponent = follower;

        var canvas = DogLevelParts.Canvas(level);
        var clock = level.Props("RaceClock");
        DogLevelParts.Timer<TimeScript_cat>(canvas, clock, CatRaceSeconds, minutesAndSeconds: false, enabled: false);
        model.Timer_script = clock;

        // Checkpoints along the route: the manager logs each pass and the next one switches on.
        var row = new SceneObject("Checkpoints", level.Root);
        row.AddComponent<checkPointManger>();
        var gate = DogLevelParts.Volume(level.Root, "CheckpointsGate", ParkEntrance.Position + new Vector3(0, 0, -2f), new Vector3(6f, 2f, 2f));
        gate.AddComponent<OnCheckPoints>().checkPonts = row;
        row.SetActive(false);
        SceneObject? next = null;
        var points = new[] { CatRoute[3], CatRoute[5] };
        var finish = DogLevelParts.Volume(row.Transform, "Hedge", CatRoute[^1], new Vector3(3f, 2f, 3f));
        if (rematch)
        {
            var end = finish.AddComponent<Race_Complete>();
            end.isFinalPoint = true;
            end.Dog_canvas = hub.Dog_Canvas;
        }
        else
        {
            var escape = finish.AddComponent<Cat_Escaped>();
            escape.Cat = caught.Cat;
            escape.Dog_Canvas = hub.Dog_Canvas;
        }
        next = finish;
        for (int i = points.Length - 1; i >= 0; i--)
        {
            var point = DogLevelParts.Volume(row.Transform, "Checkpoint" + (i + 1), points[i], new Vector3(4f, 2f, 4f), active: i == 0);
            var race = point.AddComponent<Race_Complete>();
            race.next_checkpoint = next;
            point.AddComponent<TriggerEvent>().onTriggerEnter.Add(model.ShowSecondaryObjective);
            // A marker just before it tells the row's manager that the racers are coming through.
            var before = points[i] + Vector3.Normalize(CatRoute[i == 0 ? 2 : 4] - points[i]) * 2.5f;
            DogLevelParts.Volume(row.Transform, "Marker" + (i + 1), before, new Vector3(5f, 2f, 5f)).AddComponent<CheckPointIsActive>();
            next = point;
        }
    }

    /// <summary>
    /// At dusk there is no time to stop him: the dog runs into the thief and brings him down where he
    /// is, and a camera riding with him watches him fall.
    /// </summary>
    private static void Takedown(SceneObject thief)
    {
        var tackle = DogLevelParts.Volume(thief.Transform, "Tackle", thief.Transform.Position, new Vector3(TackleReach, 2f, TackleReach));
        var handler = tackle.AddComponent<object_handler>();
        handler.isFinal = true;
        handler.level5 = true;
        handler.gangster = thief;
        var start = thief.Transform.Position;
        handler.gangster_cam = CutsceneShot.Build(thief.Transform, "TakedownCamera", start + new Vector3(-3f, 2.6f, 4.5f), start + new Vector3(1f, 0.4f, 0),
            "Got him!");
    }

    private static void DroppedPurse(LevelBuild level, SceneObject thief)
    {
        var purse = DogLevelParts.Volume(level.Root, "DroppedPurse", ThiefRoute[2] + new Vector3(0, 0, -1.2f), new Vector3(1.6f, 1.5f, 1.6f));
        Purse(purse.Transform, "Look", Vector3.Zero);
        var found = purse.AddComponent<object_handler>();
        found.mode2 = true;
        found.gangster = thief;
        purse.SetActive(false);
        // The purse falls as the thief goes past the vet's.
        var drop = DogLevelParts.Volume(level.Root, "PurseDrop", ThiefRoute[2], new Vector3(2f, 2f, 2f));
        var fell = drop.AddComponent<TriggerEvent>();
        fell.triggerTag = "Thief";
        fell.onTriggerEnter.Add(() =>
        {
            purse.SetActive(true);
            drop.SetActive(false);
        });
    }

    private static readonly Lazy<Mesh> PurseMesh = new(() => new MeshBuilder().Add(Primitives.Box(), new Vector3(0, 0.12f, 0),
        scale: new Vector3(0.36f, 0.24f, 0.14f), color: Color.FromHex("#E86A9A")).Build("Purse"));

    private static SceneObject Purse(Transform parent, string name, Vector3 localPosition)
    {
        var purse = new SceneObject(name, parent);
        purse.Transform.LocalPosition = localPosition;
        var renderer = purse.AddComponent<MeshRenderer>();
        renderer.Mesh = PurseMesh.Value;
        renderer.Material = new Material("Purse");
        return purse;
    }

    /// <summary>
    /// What the intro's shots look at: Mum on the pavement with her purse and the thief beside her, who takes it
    /// (the purse goes from her hand to his), then, in the second shot, runs off with it down the street. These
    /// stand-ins go with the intro; the chase's own thief sets off from the snatch as it ends.
    /// </summary>
    private static void Snatch(thief_cutscene cutscene, SceneObject intro, SceneObject firstShot, SceneObject secondShot, PersonLook thiefLook)
    {
        var at = ThiefRoute[0];
        // Mum stands behind the way he runs, the two face to face beside each other in the first shot.
        var mum = Figures.Person(intro.Transform, PersonLook.Mother, at + new Vector3(-0.8f, 0, 0.5f), 122f);
        var snatcher = Figures.Person(firstShot.Transform, thiefLook with { Name = "Snatcher" }, at, 302f);
        var inHand = new Vector3(0.3f, 0.85f, 0.2f);
        cutscene.purse1 = Purse(mum.Transform, "MumsPurse", inHand with { X = -0.3f });
        cutscene.purse2 = Purse(snatcher.Transform, "SnatchedPurse", inHand);
        cutscene.purse2.SetActive(false);

        var runner = Figures.Person(secondShot.Transform, thiefLook with { Name = "Runner" }, at, 90f, "walking");
        runner.GetComponent<AnimationController>()?.SetFloat("Speed", 5f);
        Purse(runner.Transform, "Purse", inHand);
        var run = DogLevelParts.FollowPath(secondShot.Transform, runner, new[] { at, ThiefRoute[1] }, ThiefSpeed, "RunnerRoute");
        run.Enabled = true;
        run.PlayOnEnable = true;
    }

    // Along the pavement from the corner shop past the vet's and round the corner to the city block.
    private static readonly Vector3[] ThiefRoute =
    {
        new(8, 0, -12.5f), new(20, 0, -12.5f), new(32, 0, -12.5f), new(44, 0, -12.5f), new(52, 0, -12.5f), new(56, 0, -19f),
        new(56, 0, -26f), new(48, 0, -27f),
    };

    /// <summary>
    /// A thief snatches the mother's purse and runs down the street; close enough, the catch button
    /// shows and brings him down. If he reaches the end of the street he has escaped.
    /// </summary>
    public static void StopThief(LevelBuild level, Level_Model model, bool dusk)
    {
        var hub = level.Hub;
        var canvas = DogLevelParts.Canvas(level);
        // A dark top in daylight; at dusk a bright red jacket, which stays readable against the dim road.
        var thiefLook = PersonLook.Worker with { Name = "Thief", Shirt = dusk ? DuskThiefJacket : Color.FromHex("#2B2B33") };
        var thief = Figures.Person(level.Root, thiefLook, ThiefRoute[0], 90f);
        thief.Tag = "Thief";
        var follower = DogLevelParts.FollowPath(level.Root, thief, ThiefRoute, dusk ? ThiefSpeed + 0.3f : ThiefSpeed, "ThiefRoute");
        follower.Enabled = true;
        follower.PlayOnEnable = true;
        var running = thief.AddComponent<CustomEventTriggers>();
        running.OnEnableEvent.Add(() =>
        {
            thief.GetComponent<AnimationController>()?.SetBool("walking", true);
            thief.GetComponent<AnimationController>()?.SetFloat("Speed", 5f);
        });
        thief.AddComponent<RigidBody>().IsKinematic = true;
        var gangster = thief.AddComponent<Gangster_Caught>();
        gangster.Theif = thief.GetComponent<AnimationController>();
        gangster.Dog = hub.Dog_Main?.GetComponent<AnimationController>();
        gangster.Caught_camera = CutsceneShot.Build(level.Root, "CaughtCamera", ThiefRoute[2] + new Vector3(-4f, 4f, -5f), ThiefRoute[2], "Got him!");
        gangster.Theif_escaped_text = DogYardLevels.WarningSign(canvas, "He got away!");
        follower.OnPathEnd.Add(gangster.Theif_escaped);
        if (dusk) Takedown(thief);
        else
        {
            var reach = thief.AddComponent<BoxCollider>();
            reach.IsTrigger = true;
            reach.Size = new Vector3(4f, 2f, 4f);
            reach.Center = new Vector3(0, 1f, 0);
            // Brought down just ahead of the dog's nose.
            var place = new SceneObject("ThiefCaughtPlace", hub.Dog_Main!.Transform);
            place.Transform.LocalPosition = new Vector3(0, 0, 1.2f);
            gangster.Caught_place = place.Transform;
            gangster.Caught_button = DogLevelParts.ActionButton(canvas, "CatchButton", "Catch", UiIcons.Paw, UiPalette.Leaf, gangster.Theif_caught).Owner;
        }
        thief.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(model.ShowSecondaryObjective);
        thief.SetActive(false);
        if (!dusk)
        {
            // In daylight the thief stops short when the dog blocks his way, and he drops the purse on the run.
            thief.AddComponent<Player.stopTrigger>();
            DroppedPurse(level, thief);
        }

        var snatch = new SceneObject("ThiefCutscene", level.Root);
        snatch.SetActive(false);
        var scene1 = CutsceneShot.Build(snatch.Transform, "Snatch", ThiefRoute[0] + new Vector3(-3f, 2.5f, -5f), ThiefRoute[0], "Hey! My purse!");
        scene1.SetActive(true);
        var scene2 = CutsceneShot.Build(snatch.Transform, "Runs", ThiefRoute[0] + new Vector3(-6f, 3f, 2f), ThiefRoute[1], "After him!");
        var cutscene = snatch.AddComponent<thief_cutscene>();
        cutscene.scene1 = scene1;
        cutscene.scene2 = scene2;
        cutscene.gangster = thief;
        Snatch(cutscene, snatch, scene1, scene2, thiefLook);
        model.isCutscene = true;
        model.Cutscene = snatch;
        model.Cutscene_delay = SnatchSeconds;
        // At dusk the thief is harder to follow: the dog's camera sees less far.
        model.isDog_Far = dusk;
        model.Camera_Far = 45;
        if (dusk) level.Level.AddComponent<LevelSky>().look = SkyLooks.Dusk;
    }
}
