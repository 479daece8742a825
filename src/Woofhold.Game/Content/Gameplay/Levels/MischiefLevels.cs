/*
 * Builds the six mischief levels from one table of plans, in table order. For each plan Build
 * creates the level and its intro shot, turns the task list into Task_Models and places the
 * hurdles. Kids and coins are made as hidden holders and handed to their task as taskObjects,
 * while the other task types get null because their props already stand in the town. Kids and
 * coins carry an ObjectType mark naming the task they count for, so a mark and its Task_Model have
 * to use the same Task_Type.
 */
using Woofhold.Game.Shared;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Gameplay;
using static Woofhold.Game.Content.Town.TownAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Mode 4's levels in the town of scene 4: a skippable intro shot, then a list of mischief tasks the dog
/// counts up by running into the town's breakable props, the level's kids and coins, with hurdles that
/// cost health on the way.
/// </summary>
public static class MischiefLevels
{
    public const float IntroSeconds = 3f;
    /// <summary>
    /// Written to the Reward of each coin's mark; the kids' marks are left without one.
    /// </summary>
    public const int CoinReward = 10;

    /// <summary>
    /// Hurdles holds indices into HurdleSpots, and an index outside that array throws while the
    /// level is being built.
    /// </summary>
    private sealed record Plan(string Title, (Task_Type Type, int Target)[] Tasks, int[] Hurdles, string Intro);

    /// <summary>
    /// Position decides the level number: the entry at index 0 becomes level 1, so inserting a plan
    /// renumbers those after it. Targets need enough props to be reachable: the coins come from
    /// CoinSpots and the kids are capped by KidSpots, so a target above either can't be met by
    /// distinct objects.
    /// </summary>
    private static readonly Plan[] Plans =
    {
        new("Crate Crash", new[] { (Task_Type.Break_Crates, 5), (Task_Type.Break_Boxes, 5) }, new[] { 0, 1 },
            "Crates and boxes all over the market... smash them!"),
        new("Market Mayhem", new[] { (Task_Type.Break_bottles, 8), (Task_Type.Break_Water_melons, 4) }, new[] { 1, 4 },
            "Market day! Bottles and melons, lovely."),
        new("Statue Park", new[] { (Task_Type.Break_Statues, 3), (Task_Type.Break_Barrels, 6), (Task_Type.Collect_Coins, 10) },
            new[] { 0, 3 }, "Statues, barrels and shiny coins."),
        new("Garden Centre", new[] { (Task_Type.Scare_Hit_kids, 4), (Task_Type.Break_plants, 6) }, new[] { 2, 5 },
            "Kids in the square, plants in the garden centre."),
        new("Fragile!", new[] { (Task_Type.Break_Vase, 6), (Task_Type.Break_Crates, 8) }, new[] { 2, 5, 1 },
            "Careful... so many vases."),
        new("Town Takeover", new[]
        {
            (Task_Type.Break_Boxes, 2), (Task_Type.Break_Crates, 2), (Task_Type.Break_bottles, 2), (Task_Type.Break_Water_melons, 2),
            (Task_Type.Break_Statues, 1), (Task_Type.Break_Barrels, 2), (Task_Type.Scare_Hit_kids, 2), (Task_Type.Break_plants, 2),
            (Task_Type.Collect_Coins, 3), (Task_Type.Break_Vase, 2),
        }, new[] { 0, 1, 2, 3 }, "The whole town is yours!"),
    };

    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        for (int i = 0; i < Plans.Length; i++)
        {
            var plan = Plans[i];
            var start = DogStart;
            // The dog has one starting place, so the same position and yaw fill both pairs that
            // Starts takes.
            var level = new LevelBuild(hub, mode, i + 1, plan.Title)
                .Starts(start.Position, start.Yaw, start.Position, start.Yaw)
                .PreviewStart(start.Position, start.Yaw);
            var model = level.Level.AddComponent<Level_Model_Destruction>();
            model.DogLevel = true;
            model.isCutscene = true;
            // Gives the intro the same length in all six levels; the shot itself looks from above
            // CutsceneView towards the town square.
            model.Cutscene_delay = IntroSeconds;
            model.Cutscene = CutsceneShot.Build(level.Root, "IntroCutscene", CutsceneView.Position + new Vector3(6f, 7f, 4f),
                TownSquare.Position, plan.Intro);
            model.Dog_canvas = hub.Dog_Canvas;
            // Tasks are added in plan order, and a null taskObjects means that the level has
            // nothing of its own to show for that task.
            foreach (var (type, target) in plan.Tasks)
                model.Tasks.Add(new Task_Model { taskType = type, Target = target, taskObjects = TaskObjects(level, type, target) });
            Hurdles(level, plan.Hurdles);
        }
    }

    // The town's props are in scene 4 and always there; kids and coins belong to the level and show with its list.
    private static SceneObject? TaskObjects(LevelBuild level, Task_Type type, int target) => type switch
    {
        // One kid more than the list asks for: a person is some 2,300 triangles, so the square holds no crowd.
        Task_Type.Scare_Hit_kids => Kids(level, Math.Min(target + 1, KidSpots.Length)),
        Task_Type.Collect_Coins => Coins(level),
        _ => null,
    };

    /// <summary>
    /// Expects count to be at most KidSpots.Length, which TaskObjects ensures with Math.Min. A
    /// target of 4 asks for five kids, or fewer if there are fewer spots.
    /// </summary>
    private static SceneObject Kids(LevelBuild level, int count)
    {
        var holder = level.Props("Kids", active: false);
        var looks = new[]
        {
            PersonLook.Son with { Name = "Kid" },
            PersonLook.Son with { Name = "Kid", Shirt = Color.FromHex("#E86A9A"), LongHair = true, Skirt = true },
            PersonLook.Son with { Name = "Kid", Shirt = Color.FromHex("#F2C94C"), Hair = Color.FromHex("#2E2520") },
        };
        for (int i = 0; i < count; i++)
        {
            // Looks repeat after three kids, so kid 3 looks like kid 0, and the 60 degree steps
            // turn neighbours in the list different ways.
            var kid = Figures.Person(holder.Transform, looks[i % looks.Length], KidSpots[i], i * 60f);
            var body = kid.AddComponent<CapsuleCollider>();
            body.Radius = 0.25f;
            body.Height = 1.1f;
            // Half of the 1.1 height, which puts the bottom of the capsule at the kid's feet.
            body.Center = new Vector3(0, 0.55f, 0);
            var mark = kid.AddComponent<ObjectType>();
            mark.task_Type = Task_Type.Scare_Hit_kids;
            var scared = kid.AddComponent<ScaredKid>();
            scared.squeal = kid.AddComponent<AudioSource>();
            scared.squeal.Clip = SoundCatalogue.Shared.Clip(GameSound.Whoosh);
        }
        return holder;
    }

    /// <summary>
    /// Places one coin on each CoinSpots entry whatever the task's target is, so a target of 3
    /// still leaves the whole set to choose from.
    /// </summary>
    private static SceneObject Coins(LevelBuild level)
    {
        var holder = level.Props("Coins", active: false);
        // The darker inner disc is 0.01 thicker than the rim, so its faces stand just proud
        // instead of flickering in the same plane. Mesh and material are built once and shared by
        // the coins.
        var mesh = new MeshBuilder()
            .Add(Primitives.Cylinder(14), Vector3.Zero, scale: new Vector3(0.5f, 0.08f, 0.5f), color: Color.FromHex("#F5C542"))
            .Add(Primitives.Cylinder(14), Vector3.Zero, scale: new Vector3(0.36f, 0.09f, 0.36f), color: Color.FromHex("#E0A526"))
            .Build("Coin");
        var material = new Material("Coin");
        foreach (var spot in CoinSpots)
        {
            var coin = new SceneObject("Coin", holder.Transform);
            coin.Transform.Position = spot;
            // The visible disc is a child so that its tilt and spin leave the coin's own trigger
            // box upright and still.
            var model = new SceneObject("Model", coin.Transform);
            model.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
            model.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            var spin = model.AddComponent<Spinner>();
            // After the 90 degree tilt about X the model's own Z axis is vertical, so the coin
            // turns on its edge, half a turn a second.
            spin.Axis = Vector3.UnitZ;
            spin.DegreesPerSecond = 180f;
            var trigger = coin.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(0.8f, 1.4f, 0.8f);
            // With a height of 1.4 this makes the trigger reach from the ground to 1.4, around the
            // coin floating at 0.7.
            trigger.Center = new Vector3(0, 0.7f, 0);
            var mark = coin.AddComponent<ObjectType>();
            mark.task_Type = Task_Type.Collect_Coins;
            mark.Reward = CoinReward;
            coin.AddComponent<AudioSource>().Clip = MischiefSounds.Coin;
        }
        return holder;
    }

    // Low striped bars across the ways: jump them, or run into them and lose health.
    private static void Hurdles(LevelBuild level, int[] spots)
    {
        var holder = level.Props("Hurdles");
        // Two posts at either end and a bar in two halves, red and pale, that meet at x = 0. The
        // bar lies along X, which is what the yaw set for each hurdle below turns.
        var mesh = new MeshBuilder()
            .Add(Primitives.Box(), new Vector3(-1.1f, 0.25f, 0), scale: new Vector3(0.12f, 0.5f, 0.12f), color: Color.FromHex("#F4F1EA"))
            .Add(Primitives.Box(), new Vector3(1.1f, 0.25f, 0), scale: new Vector3(0.12f, 0.5f, 0.12f), color: Color.FromHex("#F4F1EA"))
            .Add(Primitives.Box(), new Vector3(-0.55f, 0.38f, 0), scale: new Vector3(1.1f, 0.14f, 0.08f), color: Color.FromHex("#D9483B"))
            .Add(Primitives.Box(), new Vector3(0.55f, 0.38f, 0), scale: new Vector3(1.1f, 0.14f, 0.08f), color: Color.FromHex("#F4F1EA"))
            .Build("Hurdle");
        var material = new Material("Hurdle");
        foreach (int index in spots)
        {
            var spot = HurdleSpots[index];
            // The tag comes from Health_Handler itself, so the hurdle and the health code share
            // one constant.
            var hurdle = new SceneObject("Hurdle", holder.Transform) { Tag = Health_Handler.HurdleTag };
            hurdle.Transform.Position = spot;
            // Across the way the dog runs along: the square's ways run north-south, the market's east-west.
            hurdle.Transform.LocalEulerAngles = new Vector3(0, MathF.Abs(spot.X) > 15f ? 90f : 0f, 0);
            var renderer = hurdle.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            var box = hurdle.AddComponent<BoxCollider>();
            // The box is solid, not a trigger. It reaches from the ground to 0.45, which is the
            // top edge of the bar (0.38 plus half of 0.14), so a jump has to clear what the player
            // sees.
            box.Size = new Vector3(2.3f, 0.45f, 0.2f);
            box.Center = new Vector3(0, 0.225f, 0);
        }
    }
}
