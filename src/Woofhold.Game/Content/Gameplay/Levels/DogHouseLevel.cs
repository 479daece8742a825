/*
 * Builds one level as a chain of stages that switch each other on. Walking reports lead from the
 * yard to the plank pile to the build site; reaching the site starts the hammering, which passes
 * on to the construction cutscene, the spraying and finally the dog at home through
 * Next_Person_Objs, Person and OnCompleteObjectsEnable. Build prepares the later stages inactive
 * and wires these links, and the play itself then runs through trigger, press and enable
 * callbacks. Hammering and spraying share one activity camera, and the rising and finished houses
 * share one material, so a new texture on it shows on the finished doghouse.
 */
using Woofhold.Game.Shared;
using Woofhold.Game.Content.Sounds;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Minigames;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using Woofhold.Game.Minigames.Tools;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Level 9 of mode 1: the father fetches the planks, carries them to the back yard, hammers the
/// doghouse together (it rises from its planks), sprays it red and shows the dog its new home.
/// </summary>
public static class DogHouseLevel
{
    public const int Number = 9;

    /// <summary>
    /// Keep this above GateToYard: static fields are initialised in the order they are written, so
    /// a path built earlier would copy a zero vector as its last point.
    /// </summary>
    public static readonly Vector3 YardSpot = new(-11.5f, 0, 3f);
    public static readonly Vector3 PlanksSpot = PlankPile.Ahead(-1f);
    /// <summary>
    /// The offset is along the world's Z axis and ignores DogHouseSpot.Yaw, so turning the house
    /// does not move the place where he works. The spray mist is positioned from this spot too.
    /// </summary>
    public static readonly Vector3 BuildSpot = DogHouseSpot.Position + new Vector3(0, 0, -2.6f);

    /// <summary>From the gate round the west side of the house to the yard by the plank pile.</summary>
    public static readonly Vector3[] GateToYard = { new(-7f, 0, -5f), YardSpot };

    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, Number, "A Home for the Dog")
            .Starts(DrivewayStart.Position, 180f, Gate.Position, Gate.Yaw)
            .PreviewStart(Gate.Position, Gate.Yaw);
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        TaskChains.SpawnOnFoot(model, Walker.Father);
        model.secObjective_mode1.AddRange(new[] { "Hold the hammer button until the walls stand.", "Hold the spray button to paint it." });

        // The hub must already hold the father when Build runs: the exclamation mark only quiets
        // the compiler, and a null would throw on the next line.
        var father = hub.thirdPersonPlayer_father!;
        var fatherAnim = father.GetComponent<AnimationController>();
        var carried = CarriedPlanks(father);

        var yard = level.Report("Yard", YardSpot, active: true);
        var pile = level.Props("PlankPile");
        DogHouseProps.Planks(pile.Transform, "Planks", PlankPile.Position);
        var take = level.Report("TakePlanks", PlanksSpot);
        LevelBuild.Then(yard, take.Owner);
        // Swaps two separate sets of planks, the pile on the ground for the bundle parented to the
        // father, so one must be hidden as the other appears.
        take.onTriggerEnter.Add(() =>
        {
            pile.SetActive(false);
            carried.SetActive(true);
        });
        var site = level.Report("BuildSite", BuildSpot);
        LevelBuild.Then(take, site.Owner);

        // A third set of planks, lying where the house will stand. It appears on arrival at the
        // site, and the construction cutscene gets it in its list of objects to hide.
        var unassembled = level.Props("Unassembled", active: false);
        DogHouseProps.Planks(unassembled.Transform, "PlanksAtSite", DogHouseSpot.Position);
        // A single material instance goes to both houses and to the spraying. Giving either house
        // its own copy would break the link that lets the spraying recolour the finished one.
        var houseMaterial = new Material("Doghouse") { MainTexture = DogHouseProps.Coat("DoghouseWood", DogHouseProps.Wood) };
        var painted = DogHouseProps.Coat("DoghousePainted", DogHouseProps.RoofRed);

        var camera = ActivityCamera(level.Root, "ActivityCamera");
        // What he carries is the unassembled house: it goes down as the hammering starts.
        var hammer = HammerSet(level, hub, fatherAnim, camera, carried);
        // Construction has to run before SpraySet, because it creates the empty spraying holder
        // that SpraySet then fills with its component, controls and sound.
        var construction = Construction(level, houseMaterial, unassembled, out var sprayerSet);
        hammer.Next_Person_Objs = construction;
        SpraySet(level, hub, sprayerSet, fatherAnim, camera, houseMaterial, painted);

        // Runs when the site is reached. The hammering goes on last, after the planks are laid out
        // and the father has stopped and turned to the house.
        site.onTriggerEnter.Add(() =>
        {
            unassembled.SetActive(true);
            StandToWork(hub, father);
            hammer.Owner.SetActive(true);
        });
        LevelBuild.OnceOnly(site);
        // The spraying holder is still inactive here, so the task is reported when the spraying
        // opens and not while the level is being built. The level ID is read at that moment as
        // well.
        sprayerSet.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() => hub.taskHandler(hub.CurrentLevelID));
    }

    // The walking controls step aside while he works with the activity's own button, until the level ends.
    private static void StandToWork(Gameplay_Script_Handler hub, SceneObject father)
    {
        hub.thirdPersonControl?.SetActive(false);
        if (father.GetComponent<ThirdPersonController>() is { } walker) walker.CanMove = false;
        // Only the yaw is set, with pitch and roll at zero, so he stays upright. It is worked out
        // from where he stands when the trigger fires, since he can enter the volume from
        // different sides.
        father.Transform.Rotation = EulerMath.FromEuler(0, LevelBuild.YawTowards(father.Transform.Position, DogHouseSpot.Position), 0);
    }

    private static SceneObject CarriedPlanks(SceneObject father)
    {
        // As a child of the father the bundle follows him without any code of its own; the local
        // offset holds it at chest height, just in front of him.
        var holder = new SceneObject("CarriedPlanks", father.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 0.95f, 0.38f);
        var b = new MeshBuilder();
        // Three planks 0.07 thick are stacked 0.09 apart, at heights 0, 0.09 and 0.18, which
        // leaves gaps of 0.02. Their yaws of 90, 96 and 102 degrees make the bundle look loosely
        // stacked.
        for (int i = 0; i < 3; i++)
            b.Add(Primitives.Box(), new Vector3(0, i * 0.09f, 0), new Vector3(0, 90 + i * 6, 0), new Vector3(1.4f, 0.07f, 0.22f), DogHouseProps.Wood);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("CarriedPlanks");
        renderer.Material = new Material("CarriedPlanks");
        var pose = holder.AddComponent<CarriedPose>();
        pose.carrier = father.GetComponent<AnimationController>();
        pose.pose = "Serve";
        holder.SetActive(false);
        return holder;
    }

    private static SceneObject ActivityCamera(Transform parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = DogHouseSpot.Position + new Vector3(4.4f, 2.3f, -1.6f);
        // Aim after placing: the direction depends on the position set on the line above. The
        // target lies a little in front of the house centre, towards the build spot, to keep the
        // worker in view.
        obj.Transform.LookAt(DogHouseSpot.Position + new Vector3(0, 0.8f, -1.4f));
        var camera = obj.AddComponent<Camera>();
        camera.Depth = 15f;
        camera.FieldOfView = 50f;
        obj.SetActive(false);
        return obj;
    }

    // The hammering: its slider and hold button on a screen of their own.
    private static Hammering HammerSet(LevelBuild level, Gameplay_Script_Handler hub, AnimationController? worker, SceneObject camera,
        SceneObject unassembled)
    {
        // Stays inactive until the site trigger switches it on, by which time Build has also set
        // Next_Person_Objs, the one link not filled in here.
        var holder = level.Props("Hammering", active: false);
        var hammering = holder.AddComponent<Hammering>();
        hammering.Camera = camera;
        hammering.Hamering = worker;
        hammering.Camera_main = hub.thirdPersonPlayerCam;
        hammering.Unassembled_house = unassembled;
        hammering.Hammering_Audio = MinigameSounds.Source(holder, SoundCatalogue.Shared.Clip(GameSound.Hammer), loop: true);
        // The controls hang under this holder, so they appear and disappear together with the
        // activity.
        var (slider, button) = Controls(holder.Transform, "Hammer", "Hold to hammer", UiPalette.Honey);
        hammering.Hammering_Slider = slider;
        hammering.Hamering_button = button.Owner;
        // Press and release form a pair: the first starts the work and the second returns to idle,
        // so both must stay connected for the hold to end.
        button.onPress.Add(hammering.Hammering_anim);
        button.onRelease.Add(hammering.Idle);
        return hammering;
    }

    /// <summary>
    /// Prepares the cutscene with two houses at the same place, one that rises and one that
    /// remains, and returns the holder that the hammering will enable. The spraying holder comes
    /// out as well, because the cutscene must point to it before it is filled.
    /// </summary>
    private static SceneObject Construction(LevelBuild level, Material houseMaterial, SceneObject planksAtSite, out SceneObject sprayerSet)
    {
        var holder = level.Props("ConstructionCutscene", active: false);
        var scene = holder.AddComponent<Cutscene_Construction>();
        var rising = DogHouseProps.House(holder.Transform, "HouseRising", DogHouseSpot.Position, DogHouseSpot.Yaw, houseMaterial);
        rising.AddComponent<RiseFromGround>().seconds = 2.2f;
        rising.SetActive(false);
        // Parented to the level and not to the cutscene's holder, so the finished house can stay
        // visible when that holder is switched off.
        var done = DogHouseProps.House(level.Root, "Doghouse", DogHouseSpot.Position, DogHouseSpot.Yaw, houseMaterial);
        done.SetActive(false);
        scene.House_animation = rising;
        scene.House_animation_Complete = done;
        scene.hide_objects.Add(planksAtSite);
        // The first wait of 2.5 is slightly longer than the 2.2 seconds given to the rising house
        // above, so check one when changing the other.
        scene.wait_.AddRange(new[] { 2.5f, 1f });
        sprayerSet = level.Props("Spraying", active: false);
        // The spray keeps the activity's view, so the cutscene has no camera of its own to hand back.
        scene.Person = sprayerSet;
        return holder;
    }

    private static void SpraySet(LevelBuild level, Gameplay_Script_Handler hub, SceneObject holder, AnimationController? painter,
        SceneObject camera, Material houseMaterial, Texture painted)
    {
        var spraying = holder.AddComponent<Spraying>();
        spraying.Camera = camera;
        spraying.Spray = painter;
        spraying.Dummy_mat = houseMaterial;
        // Despite its name, this field takes the painted texture, not a mesh; Dummy_mat above is
        // the material it belongs with.
        spraying.House_mesh = painted;
        spraying.Spraying_Audio = MinigameSounds.Source(holder, SoundCatalogue.Shared.Clip(GameSound.Spray), loop: true, volume: 0.6f);
        // Placed 1.2 up and 0.2 from the build spot towards the house, and turned half a circle
        // from the house's yaw.
        spraying.Spraying_partical = DogHouseProps.Mist(level.Root, BuildSpot + new Vector3(0, 1.2f, 0.2f), DogHouseSpot.Yaw + 180f);
        var (slider, button) = Controls(holder.Transform, "Spray", "Hold to spray", UiPalette.Terracotta);
        spraying.Spray_Slider = slider;
        spraying.Spraying_button = button.Owner;
        button.onPress.Add(spraying.Spraying_anim);
        button.onRelease.Add(spraying.Idle);
        var dogAtHome = level.Props("DogAtHome", active: false);
        Figures.FamilyDog(dogAtHome.Transform, DogHouseSpot.Position + new Vector3(1.5f, 0, -1.2f), 200f, "Sit");
        // The walking camera comes back for the dog's visit, so the world stays in view behind the complete dialog.
        dogAtHome.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() =>
        {
            hub.taskHandler(hub.CurrentLevelID);
            hub.thirdPersonPlayerCam?.SetActive(true);
        });
        // This link ends the chain: enabling the dog's holder fires the handler above, which
        // reports the task and brings the walking camera back.
        spraying.OnCompleteObjectsEnable = dogAtHome;
    }

    // A progress slider at the top and a big hold button at the bottom right, on the activity's own canvas.
    private static (Slider Slider, HoldToAct Button) Controls(Transform holder, string name, string label, Color color)
    {
        var canvas = UiElements.Canvas(name + "Controls", MinigameScreens.ScreenOrder, holder);
        // Bottom left, where the walking stick was: the view of the house stays clear.
        var board = UiElements.Board(canvas.Transform, name + "Progress", UiElements.BottomLeft, new Vector2(40, 60), new Vector2(600, 80),
            UiPalette.Cream.WithAlpha(0.95f), radius: 30f);
        var slider = Sliders.Labelled(board.Transform, "Slider", name, UiIcons.Star, UiElements.Center, Vector2.Zero, 560f);
        // The player cannot drag the slider; it only displays progress from 0 to 1, and the
        // activity that receives it sets the value.
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        var button = StyledButtons.Labelled(canvas.Transform, name + "Button", label, color, UiElements.BottomRight, new Vector2(-190, 110),
            new Vector2(300, 130), UiIcons.Paw, 30f);
        // HoldToAct supplies the separate press and release events that the callers subscribe to,
        // which a single click action would not give.
        var hold = button.Owner.AddComponent<HoldToAct>();
        return (slider, hold);
    }
}
