using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Mode 1's first three levels: coming home with the new puppy, the drive to the vet and a day with
/// the baby.
/// </summary>
public static class FamilyStoryLevels
{
    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        WelcomeHome(hub, mode);
        ToTheVet(hub, mode);
        LittleBrother(hub, mode);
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
        model.Cutscene_delay = 4f;
        var kerb = level.Root.GetChild(Gameplay_Script_Handler.CarStartChild).Position;
        model.Cutscene = CutsceneShot.Build(level.Root, "IntroCutscene", kerb + new Vector3(5f, 3.2f, -8.5f), kerb + new Vector3(-4f, 1f, 2.5f),
            "Home at last, with a new puppy!");
        Figures.FamilyCarDriving(model.Cutscene.Transform, new[] { kerb - new Vector3(24f, 0f, 0f), kerb }, speed: 6.5f);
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

        var door = level.Finish(EnvironmentAnchors.VetDoor.Ahead(-1.2f));
        door.controls = hub.thirdPersonControl;
        stepOut.nextTrigger = door.Owner;
    }

    // The mother picks the baby up, changes him, warms his milk and puts him to bed.
    private static void LittleBrother(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, 3, "Little Brother")
            .Starts(EnvironmentAnchors.DrivewayStart.Position, 180f, EnvironmentAnchors.FrontDoor.Position, 0f)
            .Preview(new Vector3(-3f, 9f, -6f), new Vector3(-2f, 0.5f, 8f));
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        model.MomLevel = true;
        model.Thirdperson_controls = true;
        model.secObjective_mode1.AddRange(new[]
        {
            "Carry him to the changing table.", "Warm some milk in the kitchen.", "Sweet dreams, little one!",
        });

        var mother = hub.thirdPersonPlayer_Mother!;
        var carried = mother.Transform.Find("CarriedBaby")!.Owner;
        var onMat = level.Props("BabyOnMat");
        Figures.Baby(onMat.Transform, EnvironmentAnchors.LivingRoom.Position + new Vector3(0.6f, 0f, 0f), 90f, "Sit");
        var inCrib = level.Props("BabyInCrib", active: false);
        Figures.Baby(inCrib.Transform, EnvironmentAnchors.Crib.Position + new Vector3(0f, 0.55f, 0.3f), 0f, "sleeping");

        var mat = level.Walk("PlayMat", EnvironmentAnchors.LivingRoom.Position, active: true);
        mat.PreviousDisable = onMat;
        mat.NextobjEnable = carried;
        var table = level.Walk("ChangingTable", EnvironmentAnchors.Bathroom.Position);
        mat.spawnNextTrigger = table.Owner;
        var kitchen = level.Report("Kitchen", EnvironmentAnchors.Fridge.Ahead(-0.9f));
        table.spawnNextTrigger = kitchen.Owner;
        var crib = level.Walk("Crib", EnvironmentAnchors.Crib.Ahead(-1f));
        LevelBuild.Then(kitchen, crib.Owner);
        crib.PreviousDisable = carried;
        crib.NextobjEnable = inCrib;

        var finish = level.Finish(EnvironmentAnchors.KidsRoom.Ahead(-1.5f));
        finish.controls = hub.thirdPersonControl;
        crib.spawnNextTrigger = finish.Owner;
    }

}
