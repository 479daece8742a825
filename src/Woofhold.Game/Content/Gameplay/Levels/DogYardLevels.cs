using Woofhold.Game.Shared;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>The dog's levels in the family's yard: sniffing out the hidden bones and barking the stray dog away.</summary>
public static class DogYardLevels
{
    public const float BoneSprintSeconds = 75f;

    /// <summary>
    /// Bones hidden round the yard, one showing at a time; the last ends the level. Mode 3 hides five
    /// against the clock.
    /// </summary>
    public static void BoneHunt(LevelBuild level, Level_Model model, bool sprint)
    {
        var spots = sprint ? new[] { YardHidingSpots[0], YardHidingSpots[3], YardHidingSpots[4], YardHidingSpots[6], YardHidingSpots[7] }
            : new[] { YardHidingSpots[1], YardHidingSpots[0], YardHidingSpots[3] };
        var sound = level.Props("BoneSound").AddComponent<AudioSource>();
        sound.Clip = MischiefSounds.Coin;
        // The reward for the last bone: dinner by the dog house, eaten portion by portion as the level ends;
        // against the clock the race is only over once the dog has run to its treat and eaten it.
        var rewardAt = DogHouseSpot.Position + new Vector3(1.5f, 0, -1.5f);
        SceneObject reward;
        if (sprint)
        {
            reward = Treat(level, level.Hub, rewardAt);
        }
        else
        {
            reward = Bowl(level.Root, rewardAt, portions: 3);
            var eats = reward.AddComponent<food_reduction>();
            eats.wait1 = 0.8f;
            eats.dog_food.AddRange(reward.Transform.Children.Select(c => c.Owner));
            reward.SetActive(false);
        }
        foreach (var spot in new[] { BackYard.Position + new Vector3(-4f, 0, -2f), FlowerBed.Position + new Vector3(2f, 0, 1.5f) })
            Biscuit(level.Root, spot);
        Bone_collection? next = null;
        for (int i = spots.Length - 1; i >= 0; i--)
        {
            var bone = Bone(level.Root, spots[i], active: i == 0);
            var pick = bone.AddComponent<Bone_collection>();
            pick.Collect_bone = sound;
            pick.islast = next is null && !sprint;
            pick.next_task = next?.Owner ?? reward;
            if (next is not null) bone.AddComponent<TriggerEvent>().onTriggerEnter.Add(model.ShowSecondaryObjective);
            next = pick;
        }
        if (sprint)
        {
            var canvas = DogLevelParts.Canvas(level);
            var timer = DogLevelParts.Timer<TimeScript_cat>(canvas, level.Props("Clock"), BoneSprintSeconds, minutesAndSeconds: true, enabled: true);
            // Made it to the treat: the clock cannot run out while the dog eats.
            reward.AddComponent<TriggerEvent>().onTriggerEnter.Add(() => timer.Stop = true);
        }
    }

    public const float PaperRoundSeconds = 45f;

    /// <summary>
    /// The paperboy throws the newspaper over the gate; the dog picks it up and carries it to Dad at the
    /// front door before the clock runs out.
    /// </summary>
    public static void PaperRound(LevelBuild level, Level_Model model)
    {
        var paperAt = Gate.Position + new Vector3(2f, 0, 1.8f);
        var paper = DogLevelParts.Volume(level.Root, "Newspaper", paperAt, new Vector3(1.2f, 1.2f, 1.2f), active: false);
        var look = paper.AddComponent<MeshRenderer>();
        look.Mesh = new MeshBuilder()
            .Add(Primitives.Cylinder(8), new Vector3(0, 0.1f, 0), eulerDegrees: new Vector3(0, 0, 90), scale: new Vector3(0.16f, 0.42f, 0.16f),
                color: Color.FromHex("#EDE8DA"))
            .Add(Primitives.Cylinder(8), new Vector3(0, 0.1f, 0), eulerDegrees: new Vector3(0, 0, 90), scale: new Vector3(0.17f, 0.06f, 0.17f),
                color: Color.FromHex("#D9483B"))
            .Build("Newspaper");
        look.Material = new Material("Newspaper");
        var carried = paper.AddComponent<FetchBall>();
        carried.mouth = new Vector3(0f, 0.5f, 0.5f);
        paper.AddComponent<TriggerEvent>().onTriggerEnter.Add(model.ShowSecondaryObjective);

        var canvas = DogLevelParts.Canvas(level);
        var clock = level.Props("PaperClock", active: false);
        var timer = DogLevelParts.Timer<TimeScript_cat>(canvas, clock, PaperRoundSeconds, minutesAndSeconds: false, enabled: true);

        var dad = Figures.Person(level.Root, PersonLook.Father, FrontDoor.Position + new Vector3(1.2f, 0, -1.6f), 180f);
        // Dad waits for the dog only once it has the paper in its mouth.
        var handOver = DogLevelParts.Volume(level.Root, "HandOver", dad.Transform.Position, new Vector3(2.2f, 2f, 2.2f), active: false);
        var beacon = LevelBeacons.AddTo(handOver, LevelBeacons.Finish, 1.1f);
        // Delivered: the clock stops, so it cannot run out during the hand-over, and the beacon would wash over its shots.
        handOver.AddComponent<TriggerEvent>().onTriggerEnter.Add(() =>
        {
            timer.Stop = true;
            beacon.Enabled = false;
        });
        paper.AddComponent<TriggerEvent>().onTriggerEnter.Add(() =>
        {
            if (carried.IsCarried) handOver.SetActive(true);
        });
        var pickUp = handOver.AddComponent<Pickup_key>();
        pickUp.Dad = dad.GetComponent<AnimationController>();
        pickUp.Item_to_hide = paper;
        pickUp.item_to_show = PaperInHands(dad);
        pickUp.wait_ = PaperHandOverSeconds;
        pickUp.Final_Camera = HandOverShots(level.Root, dad.Transform);

        // The intro: the paperboy rides by, then throws; the paper lands by the gate and the clock starts.
        var intro = new SceneObject("NewspaperCutscene", level.Root);
        intro.SetActive(false);
        var ride = CutsceneShot.Build(intro.Transform, "CycleBy", GateKerb.Position + new Vector3(0, 2.5f, -7f), GateKerb.Position, "The paperboy!");
        var boy = Figures.Person(ride.Transform, PersonLook.Son with { Name = "Paperboy", Shirt = Color.FromHex("#3F8FD0") },
            GateKerb.Position + new Vector3(-12f, 0, -2f), 90f);
        boy.GetComponent<AnimationController>()?.SetBool("walking", true);
        boy.AddComponent<Player.cycle_move>();
        var toss = CutsceneShot.Build(intro.Transform, "Throw", GateKerb.Position + new Vector3(3f, 2f, -4f), paperAt, "Catch the news!");
        Figures.Person(toss.Transform, PersonLook.Son with { Name = "Paperboy", Shirt = Color.FromHex("#3F8FD0") },
            GateKerb.Position + new Vector3(0, 0, -1.5f), 0f);
        var fade = Ui.UiElements.Canvas("Fade", CutsceneShot.CaptionOrder + 1, intro.Transform);
        Ui.UiElements.Veil(fade.Transform, Color.Black);
        fade.SetActive(false);
        var handler = intro.AddComponent<newspaper_cutscene_handler>();
        handler.cycle_move_ = ride;
        handler.man_newspaper = toss;
        handler.fade_in_out = fade;
        handler.newspaper_throw = paper;
        model.isCutscene = true;
        model.Cutscene = intro;
        model.Cutscene_delay = PaperIntroSeconds;
        var start = DogLevelParts.Volume(level.Root, "PaperStart", Gate.Position, new Vector3(3f, 2f, 3f));
        start.AddComponent<TriggerEvent>().onTriggerEnter.Add(() => clock.SetActive(true));
    }

    public const float PaperIntroSeconds = 5.9f;

    /// <summary>
    /// How long after the dog arrives the paper is in Dad's hands: just after he has bent for it, and long
    /// enough before the complete dialog for the wide shot to be seen.
    /// </summary>
    public const float PaperHandOverSeconds = 1.6f;

    // The paper opened out in Dad's hands, in front of his chest; hidden until he has taken it.
    private static SceneObject PaperInHands(SceneObject dad)
    {
        var opened = new SceneObject("PaperInHands", dad.Transform);
        opened.Transform.LocalPosition = new Vector3(0, 1.15f, 0.32f);
        opened.Transform.LocalRotation = EulerMath.FromEuler(-15f, 0, 0);
        var renderer = opened.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Add(Primitives.Box(), Vector3.Zero, scale: new Vector3(0.62f, 0.42f, 0.02f), color: Color.FromHex("#EDE8DA"))
            .Add(Primitives.Box(), new Vector3(0, 0.15f, 0.012f), scale: new Vector3(0.5f, 0.06f, 0.005f), color: Color.FromHex("#3A3A3A"))
            .Add(Primitives.Box(), new Vector3(-0.14f, -0.05f, 0.012f), scale: new Vector3(0.24f, 0.2f, 0.005f), color: Color.FromHex("#9A9A9A"))
            .Build("OpenNewspaper");
        renderer.Material = new Material("OpenNewspaper");
        opened.SetActive(false);
        return opened;
    }

    // The hand-over on two shots: close on Dad taking the paper, then wider on him reading with the dog at his feet.
    private static SceneObject HandOverShots(Transform parent, Transform dad)
    {
        var shots = new SceneObject("HandOverCutscene", parent);
        shots.SetActive(false);
        var at = dad.Position;
        var cutscene = shots.AddComponent<key_cutscene>();
        cutscene.Camera_1 = CutsceneShot.Build(shots.Transform, "TakesThePaper", at + new Vector3(-2.3f, 1.6f, -3.4f), at + new Vector3(0, 0.85f, -0.5f),
            "Thanks, pal!");
        cutscene.Camera_2 = CutsceneShot.Build(shots.Transform, "ReadsThePaper", at + new Vector3(2.8f, 2.2f, -4.6f), at + new Vector3(0, 0.8f, -0.4f),
            "The morning news, delivered by dog.");
        return shots;
    }

    // A treat bowl: the dog eating from it on a close-up ends the level.
    private static SceneObject Treat(LevelBuild level, Gameplay_Script_Handler hub, Vector3 at)
    {
        var bowl = DogLevelParts.Volume(level.Root, "Treat", at, new Vector3(1.2f, 1.5f, 1.2f), active: false);
        LevelBeacons.AddTo(bowl, LevelBeacons.Finish, 0.7f);
        var food = Bowl(bowl.Transform, at, portions: 1);
        var eat = bowl.AddComponent<CutSceneDogEating>();
        eat.Dog = hub.Dog_Main;
        eat.dogfood = food;
        eat.cam = CutsceneShot.Build(bowl.Transform, "EatingCloseUp", at + new Vector3(1.8f, 1.3f, -1.8f), at + new Vector3(0, 0.2f, 0), "Good dog!");
        eat.Dog_eating_audio = bowl.AddComponent<AudioSource>();
        eat.Dog_eating_audio.Clip = MischiefSounds.Crash;
        eat.Dog_eating_audio.Volume = 0.3f;
        return bowl;
    }

    /// <summary>A dog bowl at <paramref name="at"/> with kibble in <paramref name="portions"/> heaps (children 1 and on).</summary>
    public static SceneObject Bowl(Transform parent, Vector3 at, int portions)
    {
        var bowl = new SceneObject("Bowl", parent);
        bowl.Transform.Position = at;
        var renderer = bowl.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Add(Primitives.Cylinder(12), new Vector3(0, 0.06f, 0), scale: new Vector3(0.5f, 0.12f, 0.5f),
            color: Color.FromHex("#D9483B")).Build("Bowl");
        renderer.Material = new Material("Bowl");
        for (int i = 0; i < portions; i++)
        {
            var heap = new SceneObject("Kibble", bowl.Transform);
            heap.Transform.LocalPosition = new Vector3((i - (portions - 1) / 2f) * 0.13f, 0.12f + 0.02f * (i % 2), 0);
            var kibble = heap.AddComponent<MeshRenderer>();
            kibble.Mesh = new MeshBuilder().Add(Primitives.Sphere(6), Vector3.Zero, scale: new Vector3(0.16f, 0.08f, 0.16f),
                color: Color.FromHex("#8A5A36")).Build("Kibble");
            kibble.Material = renderer.Material;
        }
        return bowl;
    }

    /// <summary>A stray dog in the back garden: bark at it until the meter is full and it runs off.</summary>
    public static Dogrun StrayTrouble(LevelBuild level, Level_Model model, SceneObject warningSign)
    {
        var stray = Figures.Dog(level.Root, DogBreed.Husky, StraySpawn.Position, StraySpawn.Yaw);
        stray.GetComponent<AnimationController>()?.SetTrigger("Bark");
        var runner = Figures.Dog(level.Root, DogBreed.Husky, StraySpawn.Position, StraySpawn.Yaw);
        var away = DogLevelParts.FollowPath(level.Root, runner,
            new[] { StraySpawn.Position, StraySpawn.Position + new Vector3(3f, 0, 3f), StraySpawn.Position + new Vector3(4f, 0, 12f) }, 5f, "RunAwayPath");
        away.Enabled = true;
        runner.GetComponent<AnimationController>()?.SetTrigger("run");
        runner.SetActive(false);

        var canvas = DogLevelParts.Canvas(level);
        var zone = DogLevelParts.Volume(level.Root, "BarkZone", StraySpawn.Position, new Vector3(7f, 2f, 7f));
        var run = zone.AddComponent<Dogrun>();
        var spotted = zone.AddComponent<TriggerEvent>();
        spotted.triggerTag = Dogrun.BarkTag;
        spotted.onTriggerEnter.Add(model.ShowSecondaryObjective);
        run.StrayDog = stray;
        run.StrayDog2 = runner;
        run.StrayDog_path = away.Path;
        run.Frighten_slider = DogLevelParts.BarkMeter(canvas);
        run.Barking_btn = DogLevelParts.ActionButton(canvas, "BarkButton", "Bark", UiIcons.Paw, UiPalette.Orange, run.Barking).Owner;
        var bark = new SceneObject("BarkingSound", level.Root);
        var source = bark.AddComponent<AudioSource>();
        source.Clip = SoundCatalogue.Shared.Clip(GameSound.Bark);
        source.Enabled = false;
        run.barking_sound = bark;

        var warning = DogLevelParts.Volume(level.Root, "GardenWarning", VegetableGarden.Position, new Vector3(10f, 2f, 8f));
        warning.AddComponent<Show_Warning>().Warning_Sign = warningSign;
        return run;
    }

    /// <summary>A "Look out!" sign on the level's canvas, hidden until shown.</summary>
    public static SceneObject WarningSign(Transform canvas, string text)
    {
        var sign = UiElements.Board(canvas, "WarningSign", UiElements.Top, new Vector2(0, -220), new Vector2(520, 70), UiPalette.Terracotta,
            radius: 30f);
        UiElements.FillLabel(sign.Transform, "Text", text, 32f, UiPalette.Light, bold: true).Shadow = true;
        sign.Owner.SetActive(false);
        return sign.Owner;
    }

    // A dog biscuit lying about: walking over it picks it up.
    private static void Biscuit(Transform parent, Vector3 at)
    {
        var biscuit = DogLevelParts.Volume(parent, "Biscuit", at, new Vector3(1f, 1f, 1f));
        var renderer = biscuit.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Add(Primitives.Box(), new Vector3(0, 0.05f, 0), scale: new Vector3(0.3f, 0.06f, 0.16f),
            color: Color.FromHex("#C99A62")).Build("Biscuit");
        renderer.Material = new Material("Biscuit");
        biscuit.AddComponent<Bone_collect>();
    }

    private static SceneObject Bone(Transform parent, Vector3 position, bool active)
    {
        var bone = DogLevelParts.Volume(parent, "Bone", position, new Vector3(1.2f, 1.5f, 1.2f), active);
        var look = new SceneObject("Look", bone.Transform);
        look.Transform.LocalPosition = new Vector3(0, 0.12f, 0);
        var white = Color.FromHex("#F4EEDC");
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Add(Primitives.Cylinder(8), Vector3.Zero, eulerDegrees: new Vector3(0, 0, 90), scale: new Vector3(0.09f, 0.5f, 0.09f), color: white)
            .Add(Primitives.Sphere(8), new Vector3(-0.27f, 0, 0.05f), scale: new Vector3(0.14f), color: white)
            .Add(Primitives.Sphere(8), new Vector3(-0.27f, 0, -0.05f), scale: new Vector3(0.14f), color: white)
            .Add(Primitives.Sphere(8), new Vector3(0.27f, 0, 0.05f), scale: new Vector3(0.14f), color: white)
            .Add(Primitives.Sphere(8), new Vector3(0.27f, 0, -0.05f), scale: new Vector3(0.14f), color: white)
            .Build("Bone");
        renderer.Material = new Material("Bone");
        look.AddComponent<Spinner>().Axis = Vector3.UnitY;
        LevelBeacons.AddTo(bone, LevelBeacons.Walk, 0.7f);
        return bone;
    }
}
