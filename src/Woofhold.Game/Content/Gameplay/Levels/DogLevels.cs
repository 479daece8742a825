/*
 * Builds the dog's eight levels for either of two modes from one table. Each table row gives the
 * titles, the start and the hint texts, and its position gives the level number. Build turns a row
 * into a level with its model, then a switch on that number calls the method that adds the actual
 * play, with a flag or a count selecting the mode's variant.
 */
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Gameplay;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// The dog's levels of modes 2 and 3 in the yard, the street and the park. Mode 3 replays mode 2's
/// places with its own plan: the paper round, five bones against the clock, a faster cat, a thief at
/// dusk, three dig spots, three bumps out, the pond relay and the longer night watch.
/// </summary>
public static class DogLevels
{
    /// <summary>
    /// Holds both modes' wording for one level number; the start anchor is common to the two.
    /// </summary>
    private sealed record Plan(string Title, string PlusTitle, SceneAnchor Start, string[] Mode2Texts, string[] Mode3Texts);

    /// <summary>
    /// Order matters: index 0 is level 1, and the switch in Build relies on it. Moving a row would
    /// pair its title and hints with another level's play.
    /// </summary>
    private static readonly Plan[] Plans =
    {
        new("Bone Hunt", "Paper Round", Gate,
            new[] { "One bone! Sniff out the next one.", "Nearly there. One more bone!" },
            new[] { "Got it! Now bring it to Dad at the front door." }),
        new("Stray Trouble", "Bone Sprint", Gate,
            new[] { "There it is! Keep barking!" },
            new[] { "Found one! Quick, the next.", "Three to go!", "Two more!", "Last bone, hurry!" }),
        new("Cat Race", "Cat Rematch", ParkEntrance,
            new[] { "The cat ran towards the pond!", "Almost got it!" },
            new[] { "Faster! It is getting away.", "One last dash to the hedge!" }),
        new("Stop, Thief!", "Night Thief", StreetStart,
            new[] { "Get close and press Catch!", "Mum's purse! Now catch him!" },
            new[] { "Run into him to bring him down!" }),
        new("Dig It", "Deep Dig", ParkEntrance,
            new[] { "Just an old boot... sniff on!" },
            new[] { "Just an old boot... sniff on!", "Still no toy. One more spot!" }),
        new("Obstacle Course", "Hurdle Dash", ParkEntrance,
            new[] { "Jump the hurdles on the way to the finish!" },
            new[] { "Three bumps and you're out: jump!" }),
        // Out of the gate, facing the street and the park beyond it.
        new("Splash!", "Pond Relay", Gate with { Yaw = 180f },
            new[] { "Swim across and grab the ball!" },
            new[] { "Swim out, grab a ball, bring it back to the goal!" }),
        new("Guard the Garden", "Storm Watch", Gate,
            new[] { "Rabbits! Chase them away from the vegetables." },
            new[] { "Rabbits! Chase them away from the vegetables." }),
    };

    public static void Build(Gameplay_Script_Handler hub, Engine.Transform mode, int modeNumber)
    {
        // Only 3 selects the second variant; any other number builds the mode 2 levels.
        bool plus = modeNumber == 3;
        for (int i = 0; i < Plans.Length; i++)
        {
            var plan = Plans[i];
            var level = new LevelBuild(hub, mode, i + 1, plus ? plan.PlusTitle : plan.Title)
                .Starts(DrivewayStart.Position, 180f, plan.Start.Position, plan.Start.Yaw)
                .PreviewStart(plan.Start.Position, plan.Start.Yaw);
            var model = level.Level.AddComponent<Level_Model>();
            TaskChains.SpawnOnFoot(model, Walker.Dog);
            // Both lists are filled whichever mode is being built, so the model holds the hints
            // for either.
            model.secObjective_mode2.AddRange(plan.Mode2Texts);
            model.secObjective_mode3.AddRange(plan.Mode3Texts);
            // There is no default case: a ninth row in the table would get a title and a start but
            // no play until a case is added for it.
            switch (i + 1)
            {
                // The guarded case must come before the plain one, which matches level 1 in both
                // modes.
                case 1 when plus: DogYardLevels.PaperRound(level, model); break;
                case 1: DogYardLevels.BoneHunt(level, model, sprint: false); break;
                case 2 when plus: DogYardLevels.BoneHunt(level, model, sprint: true); break;
                case 2:
                    // StrayTrouble takes its warning sign ready-made, so the canvas it sits on is
                    // created here first.
                    var canvas = DogLevelParts.Canvas(level);
                    DogYardLevels.StrayTrouble(level, model, DogYardLevels.WarningSign(canvas, "Grrr... a stray in the garden!"));
                    break;
                case 3: DogChaseLevels.CatRace(level, model, rematch: plus); break;
                case 4: DogChaseLevels.StopThief(level, model, dusk: plus); break;
                // DigSpots has three entries, so 3 is the limit. Hints show as each spot after the
                // first opens: two spots use one text and three use two, matching the table.
                case 5: DogParkLevels.DigIt(level, model, plus ? 3 : 2); break;
                case 6:
                    DogParkLevels.RunCourse(level, model, countBumps: plus);
                    // The finish is 17 m from the course's start and the last hurdle 15 m, so the
                    // dog clears all five with 2 m to spare.
                    var finish = level.Finish(DogParkLevels.CourseFinish);
                    finish.controls = hub.thirdPersonControl;
                    // Opened at once, since no earlier task on this course unlocks it.
                    finish.Owner.SetActive(true);
                    model.HitCountLevel = true;
                    break;
                case 7: DogPondLevels.Splash(level, model, relay: plus); break;
                case 8: DogGardenLevels.GuardGarden(level, model, night: plus); break;
            }
        }
    }
}
