using System.Numerics;
using Woofhold.Game.Gameplay;
using static Woofhold.Game.Content.Gameplay.Levels.ChainStep;
using static Woofhold.Game.Content.Town.TownAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Mode 4's levels in the town of scene 4: an intro shot the player can skip, then a short run past
/// two places to the level's end.
/// </summary>
public static class MischiefLevels
{
    private sealed record Plan(string Title, ChainStep[] Steps, Vector3 Finish, string Intro);

    private static readonly Plan[] Plans =
    {
        new("Crate Crash", new[] { Walk("Crates", CoinSpots[1]), Walk("Boxes", KidSpots[1]) }, Fountain.Ahead(-5f), "Crates everywhere in the square..."),
        new("Market Mayhem", new[] { Walk("Bottles", CoinSpots[4]), Walk("Melons", MarketEntrance.Position) }, Market.Position,
            "Market day! Bottles and melons, lovely."),
        new("Statue Park", new[] { Walk("Statues", KidSpots[0]), Walk("Barrels", KidSpots[2]) }, CoinSpots[11], "Statues, barrels and shiny coins."),
        new("Garden Centre", new[] { Walk("Kids", CoinSpots[8]), Walk("Plants", GardenCentreEntrance.Position) }, GardenCentre.Position,
            "The garden centre is full of plants."),
        new("Fragile!", new[] { Walk("Vases", KidSpots[5]), Walk("MoreCrates", CoinSpots[3]) }, MarketEntrance.Position, "Careful... so many vases."),
        new("Town Takeover", new[] { Walk("Market", CoinSpots[5]), Walk("Square", CoinSpots[2]) }, GardenCentreEntrance.Position,
            "The whole town is yours!"),
    };

    public static void Build(Gameplay_Script_Handler hub, Engine.Transform mode)
    {
        for (int i = 0; i < Plans.Length; i++)
        {
            var plan = Plans[i];
            var start = DogStart;
            var level = new LevelBuild(hub, mode, i + 1, plan.Title)
                .Starts(start.Position, start.Yaw, start.Position, start.Yaw)
                .PreviewStart(start.Position, start.Yaw);
            var model = level.Level.AddComponent<Level_Model_Destruction>();
            model.DogLevel = true;
            model.isCutscene = true;
            model.Cutscene_delay = 3f;
            model.Cutscene = CutsceneShot.Build(level.Root, "IntroCutscene", CutsceneView.Position + new Vector3(6f, 7f, 4f),
                TownSquare.Position, plan.Intro);
            model.Dog_canvas = hub.Dog_Canvas;
            TaskChains.Build(level, plan.Steps, plan.Finish);
        }
    }

}
