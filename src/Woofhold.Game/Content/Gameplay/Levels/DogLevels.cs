using System.Numerics;
using Woofhold.Game.Gameplay;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using static Woofhold.Game.Content.Gameplay.Levels.ChainStep;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// The dog's levels of modes 2 and 3 in the yard, the street and the park. Mode 3 replays mode 2's
/// places with its own numbers: five bones against the clock, a faster cat, a thief at dusk, counted
/// bumps on the course. Levels without an activity of their own yet are short chains of places.
/// </summary>
public static class DogLevels
{
    private sealed record Plan(string Title, SceneAnchor Start, ChainStep[] Steps, Vector3 Finish, string[] Mode2Texts, string[] Mode3Texts);

    private static readonly Plan[] Plans =
    {
        new("Bone Hunt", Gate,
            new[] { Walk("Bone1", YardHidingSpots[0]), Walk("Bone2", YardHidingSpots[1]) }, YardHidingSpots[2],
            new[] { "One bone! Sniff out the next one.", "Nearly there. One more bone!" },
            new[] { "Found one! Quick, the next.", "Last bone, hurry!" }),
        new("Stray Trouble", Gate,
            new[] { Walk("BackYard", BackYard.Position), Walk("Vegetables", VegetableGarden.Ahead(-1.5f)) }, StraySpawn.Ahead(-1.5f),
            new[] { "You hear growling by the vegetables.", "There it is! Bark it out of the garden." },
            new[] { "One stray is gone. Where is the other?", "Chase it off the back fence!" }),
        new("Cat Race", ParkEntrance,
            new[] { Walk("Checkpoint1", ParkTraining.Position), Walk("Checkpoint2", ParkKickSpot.Position) }, ParkGoal.Ahead(-2f),
            new[] { "The cat ran towards the goal!", "Almost got it!" },
            new[] { "Faster! It is getting away.", "One last dash!" }),
        new("Stop, Thief!", StreetStart,
            new[] { Walk("ShopCorner", ShopDoor.Ahead(-2f)), Walk("VetCorner", VetDoor.Ahead(-2f)) }, CityBlock.Position,
            new[] { "He ran past the vet's!", "He is hiding by the city block!" },
            new[] { "Keep after him!", "Corner him by the city block!" }),
        new("Dig It", ParkEntrance,
            new[] { Walk("PondSide", PondNearBank.Position), Walk("OldTree", ParkTraining.Position + new Vector3(8f, 0, 0)) }, ParkDigSpot.Position,
            new[] { "Something smells buried nearby.", "Dig where the soil is soft!" },
            new[] { "Sniff, sniff... not here.", "That patch of soil looks fresh!" }),
        new("Obstacle Course", ParkEntrance,
            new[] { Walk("Hurdles", ParkTraining.Position), Walk("Tunnel", ParkGoal.Ahead(-2f)) }, ObstacleCourse.Position,
            new[] { "Good jump! Now the tunnel.", "Last stretch to the finish!" },
            new[] { "Clean jump! Keep going.", "Finish line ahead!" }),
        new("Splash!", ParkEntrance,
            new[] { Walk("PondBank", PondNearBank.Position), Walk("Reeds", Pond.Position + new Vector3(-9f, 0, 0)) }, PondFarBank.Position,
            new[] { "The ball is on the far bank.", "Around the reeds and grab it!" },
            new[] { "Paddle round to the far side.", "The ball is just ahead!" }),
        new("Guard the Garden", Gate,
            new[] { Walk("FlowerPatrol", FlowerBed.Ahead(-1.5f)), Walk("VegetablePatrol", VegetableGarden.Ahead(-1.5f)) }, BackYard.Position,
            new[] { "Flowers are safe. Check the vegetables.", "All clear! Back to the middle of the yard." },
            new[] { "Flowers are fine. Now the vegetables!", "Finish your round in the back yard." }),
    };

    public static void Build(Gameplay_Script_Handler hub, Engine.Transform mode, int modeNumber)
    {
        bool plus = modeNumber == 3;
        for (int i = 0; i < Plans.Length; i++)
        {
            var plan = Plans[i];
            var level = new LevelBuild(hub, mode, i + 1, plan.Title)
                .Starts(DrivewayStart.Position, 180f, plan.Start.Position, plan.Start.Yaw)
                .PreviewStart(plan.Start.Position, plan.Start.Yaw);
            var model = level.Level.AddComponent<Level_Model>();
            TaskChains.SpawnOnFoot(model, Walker.Dog);
            model.secObjective_mode2.AddRange(plan.Mode2Texts);
            model.secObjective_mode3.AddRange(plan.Mode3Texts);
            switch (i + 1)
            {
                case 1: DogYardLevels.BoneHunt(level, sprint: plus); break;
                case 2:
                    var canvas = DogLevelParts.Canvas(level);
                    DogYardLevels.StrayTrouble(level, DogYardLevels.WarningSign(canvas, "Grrr... a stray in the garden!"));
                    break;
                case 3: DogChaseLevels.CatRace(level, model, rematch: plus); break;
                case 4: DogChaseLevels.StopThief(level, model, dusk: plus); break;
                case 5: DogParkLevels.DigIt(level, plus ? 3 : 2); break;
                case 6:
                    DogParkLevels.RunCourse(level, countBumps: plus);
                    var finish = level.Finish(DogParkLevels.CourseFinish);
                    finish.controls = hub.thirdPersonControl;
                    finish.Owner.SetActive(true);
                    if (plus) model.HitCountLevel = true;
                    break;
                case 8: DogGardenLevels.GuardGarden(level, model, night: plus); break;
                default: TaskChains.Build(level, plan.Steps, plan.Finish); break;
            }
        }
    }
}
