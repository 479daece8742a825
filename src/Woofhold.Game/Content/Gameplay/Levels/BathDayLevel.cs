using Woofhold.Game.Shared;
using Woofhold.Game.Content.Sounds;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Minigames;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using Woofhold.Game.Content.Minigames.Bathing;
using Woofhold.Game.Minigames.Bathing;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Level 10 of mode 1: the mother drives the dog to the groomer's, parks, walks in to the tub, the dog
/// jumps in with a splash, and she soaps and rinses it by rubbing it on screen; the towel ends the bath.
/// </summary>
public static class BathDayLevel
{
    public const int Number = 10;

    /// <summary>Soap and shower each take this many seconds squared of rubbing (the bar fills by time ÷ duration).</summary>
    public const float StepDuration = 3f;

    public static readonly Vector3 CarStart = DrivewayStart.Position;
    public static readonly Vector3 MotherStart = DrivewayStart.Position + new Vector3(2.2f, 0, -2f);
    public static readonly Vector3 TubSide = GroomingTub.Ahead(-0.2f);
    public static readonly Vector3 TubTop = GroomingTub.Ahead(1.05f) + new Vector3(0, 0.9f, 0);
    public static readonly Vector3 StepOutPoint = PetShopParking.Position + new Vector3(2.6f, 0, 1.5f);

    /// <summary>From the driveway along the main street to the pet shop's parking.</summary>
    public static readonly Vector3[] DriveToGroomer =
    {
        new(13f, 0, -9f), new(9f, 0, -14f), new(-20f, 0, -14f), new(-30f, 0, -12.5f), PetShopParking.Position,
    };

    /// <summary>From the car through the shop's door to the grooming tub.</summary>
    public static readonly Vector3[] CarToTub = { PetShopDoor.Position + new Vector3(0, 0, -1.5f), PetShopDoor.Position, PetShopInside.Position, TubSide };

    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, Number, "Bath Day")
            .Starts(CarStart, 180f, MotherStart, 180f)
            .PreviewStart(MotherStart, 180f);
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        TaskChains.SpawnOnFoot(model, Walker.Mother);
        model.ParkedCarLevel = true;
        model.Thirdperson_controls = true;
        model.change_far = true;
        model.Camera_Far = 160;
        model.secObjective_mode1.Add("Get in the car and drive to the groomer's.");

        // The car waits with its door open from the start.
        var carReady = level.Props("CarReady");
        carReady.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() => hub.playerCarEnter?.SetActive(true));

        var mother = hub.thirdPersonPlayer_Mother!;
        var stepOut = level.StepOut("StepOut", PetShopParking.Position, PetShopParking.Yaw, StepOutPoint,
            LevelBuild.YawTowards(StepOutPoint, PetShopDoor.Position));
        stepOut.player = mother;
        stepOut.anim = mother.GetComponent<AnimationController>();

        var bathSet = BathSet(level, hub, out var selection, out var bath, out var dogInTub);
        var cutscene = DogJumpsIn(level, hub);
        var tub = level.Enter("Tub", TubSide, radius: 0.9f);
        stepOut.nextTrigger = tub.Owner;
        tub.onTriggerEnter.Add(() =>
        {
            hub.thirdPersonControl?.SetActive(false);
            cutscene.SetActive(true);
        });
        LevelBuild.OnceOnly(tub);
        var after = cutscene.AddComponent<EnableObjectAfterDelay>();
        after.EnableObjects.Add(bathSet);
        after.EnableTime.Add(3.6f);
        after.DisableObjects.Add(cutscene);
        after.DisableTime.Add(3.7f);

        var towel = Towel(dogInTub.Transform);
        var scratches = dogInTub.GetComponent<showScratches>()!;
        selection.onBathDone.Add(() =>
        {
            towel.SetActive(true);
            scratches.BandageNow();
            // The walking camera comes back to look at the clean dog once the level closes its bath set.
            hub.thirdPersonPlayerCam?.SetActive(true);
            hub.taskHandler(hub.CurrentLevelID);
        });
        _ = bath;

        // Entering the car switches the level's last child on: the stop at the groomer's. The level's two
        // counted steps are stepping out there (the bath's text) and the towel (the towel's text), so the
        // car pulls up without a parking bar, which would count as a step of its own.
        stepOut.Owner.Transform.SetAsLastSibling();
    }

    // The dog in the tub, its camera, the tools of each step and the screens; off until the dog has jumped in.
    private static SceneObject BathSet(LevelBuild level, Gameplay_Script_Handler hub, out object_selection selection,
        out BathingMechanism bath, out SceneObject dog)
    {
        var set = level.Props("BathSet", active: false);
        dog = Figures.FamilyDog(set.Transform, TubTop, 0f);
        var body = dog.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.5f, 0.75f, 1.15f);
        body.Center = new Vector3(0, 0.45f, 0.05f);
        var scratches = dog.AddComponent<showScratches>();
        scratches.Scratches = Marks(dog.Transform, "Scratches", Color.FromHex("#B8322C"), 0.05f);
        scratches.bandage = Marks(dog.Transform, "Bandage", Color.FromHex("#FFFFFF"), 0.16f);
        scratches.delay = 1f;

        var cameraObject = new SceneObject("BathCamera", set.Transform);
        cameraObject.Transform.Position = TubTop + new Vector3(2.6f, 1.5f, -1.5f);
        cameraObject.Transform.LookAt(TubTop + new Vector3(0, 0.35f, 0.1f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = 15f;
        camera.FieldOfView = 50f;

        var tools = new SceneObject("BathTools", set.Transform);
        bath = tools.AddComponent<BathingMechanism>();
        bath.targetCamera = camera;
        bath.soapDuration = StepDuration;
        bath.shampooDuration = StepDuration;
        bath.showerDuration = StepDuration;
        bath.rubSound = MinigameSounds.Source(tools, SoundCatalogue.Shared.Clip(GameSound.Bubbles), loop: true, volume: 0.6f);
        bath.bubbleParticle = BathProps.Bubble(tools.Transform);
        var shower = BathProps.ShowerHead(tools.Transform, TubTop + new Vector3(0, 1.5f, 0));
        bath.showerParticle = shower;
        bath.showerObjects.Add(shower);
        var soap = BathProps.SoapBar(tools.Transform, TubTop + new Vector3(0.55f, 0.05f, -0.5f));
        soap.AddComponent<Player.Move>().speedModifier = 0.002f;
        bath.soapObjects.Add(soap);

        selection = set.AddComponent<object_selection>();
        selection.Main_Character = hub.thirdPersonPlayer_Mother;
        selection.Main_Camera = hub.thirdPersonPlayerCam;
        selection.Bathing_Character_obj = dog;
        BathScreenBuilder.Build(set.Transform, selection, bath);
        var showerSound = MinigameSounds.Source(shower, SoundCatalogue.Shared.Clip(GameSound.Shower), loop: true, volume: 0.5f);
        showerSound.PlayOnEnable = true;
        return set;
    }

    // The cutscene: a second dog trots from the door to the tub, splashes and the screen blinks.
    private static SceneObject DogJumpsIn(LevelBuild level, Gameplay_Script_Handler hub)
    {
        var shot = CutsceneShot.Build(level.Root, "DogbathCutscene", TubTop + new Vector3(3.2f, 1.6f, -2.4f), TubTop, "In you go!");
        var dog = DogBuilder.Build(shot.Transform, DogBreed.GoldenRetriever, "TrottingDog");
        var path = new SceneObject("ToTheTub", shot.Transform).AddComponent<WaypointPath>();
        path.Points.Add(PetShopInside.Position);
        path.Points.Add(TubSide + new Vector3(0.3f, 0, -0.8f));
        var follower = dog.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = 2.2f;
        dog.GetComponent<AnimationController>()!.SetBool("StartWalking", true);
        var scene = shot.AddComponent<Cutscene_Dogbath>();
        scene.Mydog = dog;
        scene.wait1 = 1f;
        scene.wait2 = 1.2f;
        scene.wait3_ = 1f;
        scene.Big_splash = BathProps.Splash(shot.Transform, TubTop);
        scene.fade_in_out = hub.fadeToBlack;
        scene.Cutscene_camera = shot.Transform.Find("ShotCamera")!.Owner;
        var spot = new SceneObject("InTheTub", shot.Transform);
        spot.Transform.Position = TubTop;
        scene.Dog_Position = spot.Transform;
        scene.WayPoint.Add(path);
        return shot;
    }

    /// <summary>Stripes on a dog's side: red scratches, or the white bandage that replaces them.</summary>
    public static SceneObject Marks(Transform dog, string name, Color color, float width)
    {
        var obj = new SceneObject(name, dog);
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
            b.Add(Primitives.Box(), new Vector3(0.27f, 0.55f + i * 0.07f, -0.05f + i * 0.1f), new Vector3(0, 0, 20), new Vector3(0.02f, 0.025f, width + 0.12f), color);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build(name);
        renderer.Material = new Material(name);
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject Towel(Transform dog)
    {
        var towel = new SceneObject("Towel", dog);
        var mesh = new MeshBuilder().Add(Primitives.Box(), new Vector3(0, 0.72f, 0), scale: new Vector3(0.56f, 0.12f, 0.8f),
            color: Color.FromHex("#F28DB2"));
        var renderer = towel.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Build("Towel");
        renderer.Material = new Material("Towel");
        towel.SetActive(false);
        return towel;
    }
}
