using System.Numerics;
using Woofhold.Game.Gameplay;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using static Woofhold.Game.Content.Gameplay.Levels.ChainStep;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Mode 1's levels 4 to 12 as short chains around the house and town. Each reporting place shows the
/// level's next text from the hub's table, so the texts tell the player where to go next.
/// </summary>
public static class FamilyLevels
{
    private sealed record Plan(int Number, string Title, Walker Who, SceneAnchor Start, ChainStep[] Steps, Vector3 Finish,
        string[]? Texts = null);

    private static readonly Plan[] Plans =
    {
        new(4, "Kitchen Helper", Walker.Mother, Hallway, new[] { Report("Fridge", Fridge.Position) }, KitchenTable.Position),
        new(5, "Homework Time", Walker.Mother, FrontDoor,
            new[] { Report("KidsRoom", KidsRoom.Position), Report("SchoolBag", Sofa.Position) }, KidsDesk.Ahead(-0.9f)),
        new(6, "Mall Trip", Walker.Mother, MallParking,
            new[] { Report("MallEntrance", MallDoor.Ahead(-1.5f)), Report("Clothes", MallClothes.Ahead(-1f)) }, MallToys.Ahead(-1f)),
        new(7, "Park Day", Walker.Son, ParkEntrance,
            new[] { Report("TrainingSpot", ParkTraining.Position), Report("KickSpot", ParkKickSpot.Position) }, ParkGoal.Ahead(-2f)),
        new(8, "Music and Flowers", Walker.Mother, Gate,
            new[]
            {
                Report("Plants", PlantPickup.Ahead(-1f)), Report("FlowerBed", FlowerBed.Ahead(-1f)),
                Report("Planting", FlowerBedSpots[3] + new Vector3(0, 0, 1.5f)),
            },
            Piano.Position),
        new(9, "A Home for the Dog", Walker.Father, Gate,
            new[]
            {
                Report("Yard", VegetableGarden.Position), Report("Planks", PlankPile.Ahead(-1f)),
                Report("BuildSite", DogHouseSpot.Ahead(-3f)), Report("Walls", DogHouseSpot.Position + new Vector3(3.5f, 0, 0)),
                Report("Roof", DogHouseSpot.Position + new Vector3(-3.5f, 0, 0)),
            },
            DogHouseSpot.Ahead(-3.5f) + new Vector3(3f, 0, 0)),
        new(10, "Bath Day", Walker.Mother, PetShopDoor,
            new[] { Report("Groomer", GroomingTub.Ahead(-1f)), Report("Towels", PetShopPens.Ahead(-1f)) }, PetShopInside.Position),
        new(11, "Quiz Night", Walker.Son, Hallway, new[] { Report("Desk", KidsDesk.Ahead(-0.9f)) }, LivingRoom.Position),
        new(12, "Adoption Day", Walker.Mother, PetShopParking,
            new[] { Walk("ShopDoor", PetShopDoor.Position), Walk("ShopInside", PetShopInside.Position) }, PetShopPens.Ahead(-1f),
            new[] { "Look around the pet shop.", "Meet the puppies at the pens." }),
    };

    /// <summary>Levels with their own builder; the rest are built from the plans above.</summary>
    private static readonly Dictionary<int, Action<Gameplay_Script_Handler, Engine.Transform>> OwnBuilders = new()
    {
        [HomeworkLevel.Number] = HomeworkLevel.Build,
        [QuizNightLevel.Number] = QuizNightLevel.Build,
    };

    public static void Build(Gameplay_Script_Handler hub, Engine.Transform mode)
    {
        foreach (var plan in Plans)
        {
            if (OwnBuilders.TryGetValue(plan.Number, out var build))
            {
                build(hub, mode);
                continue;
            }
            var level = new LevelBuild(hub, mode, plan.Number, plan.Title)
                .Starts(DrivewayStart.Position, 180f, plan.Start.Position, plan.Start.Yaw)
                .PreviewStart(plan.Start.Position, plan.Start.Yaw);
            var model = level.Level.AddComponent<Level_Model_Mode1>();
            TaskChains.SpawnOnFoot(model, plan.Who);
            if (plan.Texts is not null) model.secObjective_mode1.AddRange(plan.Texts);
            TaskChains.Build(level, plan.Steps, plan.Finish);
        }
    }
}
