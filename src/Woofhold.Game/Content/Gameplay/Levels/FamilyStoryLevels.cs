using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Mode 1's first three levels: coming home with the new puppy, the drive to the vet and a day with
/// the baby.
/// </summary>
public static class FamilyStoryLevels
{
    /// <summary>Builds the levels one at a time, yielding each level's number once it stands (the scene builds over several frames).</summary>
    public static IEnumerable<int> Build(Gameplay_Script_Handler hub, Transform mode)
    {
        WelcomeHome(hub, mode);
        yield return 1;
        ToTheVet(hub, mode);
        yield return 2;
        LittleBrotherLevel.Build(hub, mode);
        yield return 3;
    }

    // The mother carries the son from the gate to the door, then parks the car in the garage.
    private static void WelcomeHome(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, 1, "Welcome Home")
            .Starts(new Vector3(-3f, 0f, -12.2f), 90f, EnvironmentAnchors.Gate.Position, 0f)
            .Preview(new Vector3(-12f, 7f, -20f), new Vector3(-3f, 1f, -4f));
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        model.MomLevel = true;
        model.ParkedCarLevel = true;
        model.Thirdperson_controls = true;
        model.isCutscene = true;
        var kerb = level.Root.GetChild(Gameplay_Script_Handler.CarStartChild).Position;
        model.Cutscene = ArrivalCutscene(level, kerb);
        model.Cutscene_delay = model.Cutscene.GetComponent<Cutscene1>()!.Length + 0.6f;
        model.secObjective_mode1.Add("Now park the car in the garage.");

        var (sonAtDoor, sonShirt) = ShirtChange.SonAtDoor(level);
        var cupboard = ShirtChange.Cupboard(level, sonShirt, hub.playerCarEnter!);

        var frontDoor = level.Walk("FrontDoor", EnvironmentAnchors.FrontDoor.Ahead(-1f), active: true);
        frontDoor.PreviousDisable = hub.BoyChildMOm;
        frontDoor.NextobjEnable = sonAtDoor;
        frontDoor.spawnNextTrigger = cupboard.Owner;

        var porch = EnvironmentAnchors.FrontDoor;
        var closing = CutsceneShot.Build(level.Root, "ClosingCutscene", porch.Ahead(-7f) + new Vector3(2.5f, 2.2f, 0f),
            porch.Ahead(-1.5f) + new Vector3(0f, 0.9f, 0f), "Welcome home, little one!");
        Figures.Person(closing.Transform, PersonLook.Mother, porch.Ahead(-1.6f) + new Vector3(-0.9f, 0, 0), porch.Yaw + 180f);
        Figures.Person(closing.Transform, PersonLook.Father, porch.Ahead(-1.6f) + new Vector3(0.9f, 0, 0), porch.Yaw + 180f);
        Figures.Person(closing.Transform, PersonLook.Son, porch.Ahead(-2.2f), porch.Yaw + 180f);
        Figures.FamilyDog(closing.Transform, porch.Ahead(-3.2f) + new Vector3(0.4f, 0, 0), porch.Yaw + 160f, "Sit");
        var garage = level.Finish(EnvironmentAnchors.GarageParking.Position);
        garage.isfinal = true;
        garage.controls = hub.vehicleControls;
        garage.cutScene = closing;
    }

    // The father drives the hurt puppy to the vet, parks in the vet's spot and carries it inside.
    private static void ToTheVet(Gameplay_Script_Handler hub, Transform mode)
    {
        var parking = EnvironmentAnchors.VetParking;
        // The car starts down the driveway, clear of the garage, so its camera has room behind it.
        var carStart = EnvironmentAnchors.DrivewayStart.Position + new Vector3(0f, 0f, -4.5f);
        var level = new LevelBuild(hub, mode, 2, "To the Vet")
            .Starts(carStart, 180f, carStart, 180f)
            .Preview(new Vector3(22f, 9f, -8f), new Vector3(13f, 0.5f, -6f));
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        model.Carlevel = true;
        model.Vehicles_controls = true;
        model.Traffic = true;
        // The level opens with the accident that hurts the puppy's paw; the drive follows it.
        model.isCutscene = true;
        model.Cutscene = DogHitCutscene.Build(level, hub);
        model.Cutscene_delay = model.Cutscene.GetComponent<dog_hitting_cutscene>()!.Length + 1.5f;

        var street = level.Report("NearTheVet", new Vector3(parking.Position.X - 4f, 0f, -14f), active: true, forCar: true);
        var spot = level.Park("VetParkingSpot", parking.Position, parking.Yaw);
        LevelBuild.Then(street, spot.Owner);

        var father = hub.thirdPersonPlayer_father!;
        var stepOut = level.StepOut("StepOut", parking.Position, parking.Yaw, parking.Position + new Vector3(2.4f, 0f, 0.5f),
            LevelBuild.YawTowards(parking.Position, EnvironmentAnchors.VetDoor.Position));
        stepOut.player = father;
        stepOut.anim = father.GetComponent<AnimationController>();
        stepOut.isInjuredDog = true;
        for (int i = 0; i < GameplayCast.SelectableDogs; i++) stepOut.dog.Add(father.Transform.Find("CarriedDog" + i)!.Owner);
        spot.spawnNextTrigger = stepOut.Owner;

        // At the vet's door he hands the puppy over; the vet bandages the paw on the table inside.
        var door = level.Enter("VetDoor", EnvironmentAnchors.VetDoor.Ahead(-1.2f));
        stepOut.nextTrigger = door.Owner;
        var handOver = door.Owner.AddComponent<MomTask1>();
        var onTable = level.Props("PuppyOnTable", active: false);
        var patient = Figures.FamilyDog(onTable.Transform, EnvironmentAnchors.VetDoor.Ahead(1.8f) + new Vector3(0, 0.8f, 0), 90f, "lying");
        var scratches = patient.AddComponent<Woofhold.Game.Minigames.Bathing.showScratches>();
        scratches.Scratches = BathDayLevel.Marks(patient.Transform, "Scratches", Color.FromHex("#B8322C"), 0.05f);
        scratches.bandage = BathDayLevel.Marks(patient.Transform, "Bandage", Color.FromHex("#FFFFFF"), 0.16f);
        scratches.delay = 1.5f;
        handOver.Itemtoshow = onTable;
        // The carried puppy is whichever dog the player chose: all of them leave his arms.
        door.onTriggerEnter.Add(() =>
        {
            for (int i = 0; i < GameplayCast.SelectableDogs; i++) father.Transform.Find("CarriedDog" + i)!.Owner.SetActive(false);
            father.GetComponent<AnimationController>()?.SetBool("Serve", false);
        });
        var vet = level.Props("AtTheVet", active: false);
        var bandaging = vet.AddComponent<BandageScene>();
        bandaging.Mydog = patient;
        bandaging.scene1 = CutsceneShot.Build(vet.Transform, "Examining", EnvironmentAnchors.VetDoor.Ahead(-0.6f) + new Vector3(1.6f, 1.8f, 0),
            EnvironmentAnchors.VetDoor.Ahead(1.8f) + new Vector3(0, 0.9f, 0), "The vet takes a look at the paw...");
        bandaging.scene1.SetActive(true);
        bandaging.scene2 = CutsceneShot.Build(vet.Transform, "Bandaged", EnvironmentAnchors.VetDoor.Ahead(0.4f) + new Vector3(-1.2f, 1.5f, 0),
            EnvironmentAnchors.VetDoor.Ahead(1.8f) + new Vector3(0, 0.9f, 0), "All better with a bandage!");
        bandaging.delay1 = 2.5f;
        bandaging.delay2 = 2.5f;
        var timer = level.Props("ToTheVetTable", active: false);
        var toVet = timer.AddComponent<EnableObjectAfterDelay>();
        toVet.EnableObjects.Add(vet);
        toVet.EnableTime.Add(1.6f);
        door.onTriggerEnter.Add(() => timer.SetActive(true));
    }

    // Three shots: the puppy barking in the back of the car, the car coming down the street, the family at the gate.
    private static SceneObject ArrivalCutscene(LevelBuild level, Vector3 kerb)
    {
        var holder = level.Props("IntroCutscene", active: false);
        // The sounds go on first, so they are live when the cutscene's first step plays one.
        var barkingSound = Sound(holder, SoundCatalogue.Shared.Clip(GameSound.Bark), loop: true);
        var drivingSound = Sound(holder, SoundCatalogue.Shared.Clip(GameSound.EngineIdle), loop: true);
        var horn = Sound(holder, Minigames.MinigameSounds.CarHorn, loop: false);
        var bell = Sound(holder, Minigames.MinigameSounds.Doorbell, loop: false);
        var scene = holder.AddComponent<Cutscene1>();
        scene.wait_ = 2f;
        var barking = CutsceneShot.Build(holder.Transform, "PuppyByTheCar", kerb + new Vector3(-18.6f, 1.3f, 4.4f), kerb + new Vector3(-21.2f, 0.6f, 0.6f),
            "A new puppy is coming home with us!");
        Figures.FamilyCarDriving(barking.Transform, new[] { kerb - new Vector3(23f, 0f, 0f), kerb - new Vector3(20f, 0f, 0f) }, speed: 1.5f);
        // The puppy barks on the pavement by the car door, eager to go.
        var puppy = Figures.FamilyDog(barking.Transform, kerb + new Vector3(-21.2f, 0f, 1.5f), 150f);
        puppy.Transform.LocalScale = new Vector3(0.7f);
        puppy.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() => puppy.GetComponent<AnimationController>()?.SetTrigger("Bark"));
        var driving = CutsceneShot.Build(holder.Transform, "DrivingHome", kerb + new Vector3(5f, 3.2f, -8.5f), kerb + new Vector3(-4f, 1f, 2.5f),
            "Home at last!");
        Figures.FamilyCarDriving(driving.Transform, new[] { kerb - new Vector3(24f, 0f, 0f), kerb }, speed: 6.5f);
        driving.Transform.Find("ShotCamera")!.Owner.AddComponent<CutSceneCameraFar>().fardistance = 180f;
        var gate = CutsceneShot.Build(holder.Transform, "AtTheGate", EnvironmentAnchors.Gate.Position + new Vector3(-3.6f, 2.0f, -4.8f),
            EnvironmentAnchors.Gate.Position + new Vector3(0, 1f, 1.5f), "Let's show the puppy its new home.");
        var g = EnvironmentAnchors.Gate.Position;
        Figures.Person(gate.Transform, PersonLook.Father, g + new Vector3(0.9f, 0, -0.6f), 0f);
        Figures.Person(gate.Transform, PersonLook.Mother, g + new Vector3(-0.2f, 0, -0.8f), 0f);
        Figures.FamilyDog(gate.Transform, g + new Vector3(0.2f, 0, -1.7f), 200f);
        scene.clip.AddRange(new SceneObject?[] { barking, driving, gate });
        scene.Barking = barkingSound;
        scene.Car_Driving = drivingSound;
        scene.Car_Horn = horn;
        scene.Doorbell = bell;
        return holder;
    }

    private static AudioSource Sound(SceneObject holder, AudioClip clip, bool loop)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = 0.7f;
        return source;
    }
}
