/*
 * Builds the pond swim onto a level that already exists, either as a single ball that ends the
 * level on touch or as a relay with a counting goal. Splash is the entry point: it lays the water,
 * the street car, the balls and a trigger on the near bank, all in one pass. Play then runs from
 * that trigger, which switches on the pond cutscene holding the shot, the balls' holder and, in
 * the relay, the goal. Balls and goal are therefore built inactive and must be handed to the
 * cutscene.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// The pond levels: the dog crosses the street to the park, where a car waits while it is in the way,
/// and swims across the pond for the ball; in the relay it fetches two balls back to the bank.
/// </summary>
public static class DogPondLevels
{
    public static readonly Vector3 FarBall = PondFarBank.Position + new Vector3(0, 0, 2.2f);
    /// <summary>
    /// The array's length sets both how many balls are built and the goal's total, so the two stay
    /// equal; the caption and the win sign say two in fixed text.
    /// </summary>
    public static readonly Vector3[] RelayBalls = { new(6, 0, -46), new(14, 0, -47) };

    public static void Splash(LevelBuild level, Level_Model model, bool relay)
    {
        var hub = level.Hub;
        model.isSwimming_level = true;
        // Null when the hub has no main dog or the dog has no AnimationController; the swim zone
        // below receives the same value.
        model.Swimming = hub.Dog_Main?.GetComponent<AnimationController>();
        // PondSize is two-dimensional: its Y becomes the volume's depth along Z, while 2 is the
        // height.
        var water = DogLevelParts.Volume(level.Root, "PondWater", Pond.Position, new Vector3(ParkBuilder.PondSize.X, 2f, ParkBuilder.PondSize.Y));
        water.AddComponent<SwimZone>().swimmer = model.Swimming;
        StreetCar(level);

        var pondShot = new SceneObject("SwimCutscene", level.Root);
        pondShot.SetActive(false);
        var scene1 = CutsceneShot.Build(pondShot.Transform, "PondView", PondNearBank.Position + new Vector3(-5f, 3.5f, 4f), Pond.Position,
            relay ? "Two balls out on the water!" : "The ball is on the far side of the pond!");
        var goal = relay ? RelayGoal(level) : null;
        // ToList matters: a lazy Select would build new balls each time it was enumerated. Names
        // count from one, so index 0 gives "Ball1".
        var balls = relay ? RelayBalls.Select((p, i) => Ball(level.Root, "Ball" + (i + 1), p, fetch: true)).ToList()
            : new List<SceneObject> { Ball(level.Root, "Ball", FarBall, fetch: false) };
        var ballsHolder = new SceneObject("Balls", level.Root);
        // The balls are already placed, so keeping the world pose stops the new parent from
        // shifting them; one switch on the holder then hides them all.
        foreach (var ball in balls) ball.Transform.SetParent(ballsHolder.Transform, keepWorldPose: true);
        ballsHolder.SetActive(false);
        var swim = pondShot.AddComponent<cutscene_swiming>();
        swim.Scene1 = scene1;
        // Despite its name, this field carries the balls' holder here.
        swim.Dog = ballsHolder;
        swim.Scene2 = goal;
        var bank = DogLevelParts.Volume(level.Root, "PondBank", PondNearBank.Position, new Vector3(6f, 2f, 2.5f));
        bank.AddComponent<TriggerEvent>().onTriggerEnter.Add(() =>
        {
            pondShot.SetActive(true);
            // The trigger turns itself off, so walking back over the bank does not replay the shot
            // or the objective.
            bank.SetActive(false);
            model.ShowSecondaryObjective();
        });

        // The relay leaves before the touch handler below is attached; with it, the first ball
        // touched would complete the level.
        if (relay)
        {
            model.Ball_Level = true;
            return;
        }
        var spray = new SceneObject("Spray", balls[0].Transform);
        var puff = spray.AddComponent<MeshRenderer>();
        puff.Mesh = new MeshBuilder().Add(Primitives.Sphere(8), new Vector3(0, 0.3f, 0), scale: new Vector3(1.4f, 0.6f, 1.4f), color: Color.White).Build("Spray");
        puff.Material = SceneryMaterials.Water;
        spray.AddComponent<DisableParticle>();
        spray.SetActive(false);
        balls[0].AddComponent<WaterTrigger>().SprayWater = spray;
        balls[0].AddComponent<TriggerEvent>().onTriggerEnter.Add(() => hub.level_complete_dailoug(2f));
    }

    // The goal on the near bank that counts the balls brought back.
    private static SceneObject RelayGoal(LevelBuild level)
    {
        var goal = DogLevelParts.Volume(level.Root, "BallGoal", PondNearBank.Position + new Vector3(-3f, 0, 1f), new Vector3(2.5f, 2f, 2.5f), active: false);
        LevelBeacons.AddTo(goal, LevelBeacons.Finish, 1.2f);
        var canvas = DogLevelParts.Canvas(level);
        var counter = goal.AddComponent<Goal_Counter>();
        counter.Total_Goals = RelayBalls.Length;
        var board = Ui.UiElements.Board(canvas, "BallCount", Ui.UiElements.TopRight, new Vector2(-128, -125), new Vector2(220, 60),
            Ui.UiPalette.Cream.WithAlpha(0.92f), radius: 28f);
        counter.Goals_text = Ui.UiElements.Label(board.Transform, "Goals", "0", 32f, Ui.UiPalette.Ink, Ui.UiElements.Left, new Vector2(30, 0),
            new Vector2(70, 50), bold: true);
        counter.TotalScore_text = Ui.UiElements.Label(board.Transform, "Total", "", 32f, Ui.UiPalette.Cocoa, Ui.UiElements.Right, new Vector2(-30, 0),
            new Vector2(70, 50), bold: true);
        counter.Goals_text.Owner.SetActive(false);
        counter.TotalScore_text.Owner.SetActive(false);
        counter.Win_text = DogYardLevels.WarningSign(canvas, "Both balls back!");
        return goal;
    }

    /// <summary>
    /// The trigger volume is 1.2 wide against a mesh scaled to 0.36, so the dog need not hit the
    /// ball exactly. Both variants get the tag, but only fetch balls can be carried.
    /// </summary>
    private static SceneObject Ball(Transform parent, string name, Vector3 at, bool fetch)
    {
        var ball = DogLevelParts.Volume(parent, name, at, new Vector3(1.2f, 1.2f, 1.2f));
        ball.Tag = Goal_Counter.BallTag;
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Add(Primitives.Sphere(10), new Vector3(0, 0.22f, 0), scale: new Vector3(0.36f), color: Color.FromHex("#E8463C"))
            .Build("Ball");
        renderer.Material = new Material("Ball");
        if (fetch) ball.AddComponent<FetchBall>();
        return ball;
    }

    // A car doing its round on the street between the house and the park; it waits for a dog in front of it.
    private static void StreetCar(LevelBuild level)
    {
        var route = new[] { new Vector3(-40, 0, -12.2f), new Vector3(40, 0, -12.2f) };
        var holder = Figures.DrivingCar(level.Root, Color.FromHex("#3F8FD0"), route, 6f);
        // The child names "Car" and "Route" must match what Figures.DrivingCar creates; a rename
        // there still compiles but fails here.
        var car = holder.Transform.Find("Car")!.Owner;
        car.AddComponent<RigidBody>().IsKinematic = true;
        var ahead = car.AddComponent<BoxCollider>();
        ahead.IsTrigger = true;
        ahead.Size = new Vector3(2.6f, 2f, 6f);
        // Centred 3.5 ahead with a length of 6, the box covers 0.5 to 6.5 in front of the car's
        // origin, and 0 to 2 in height.
        ahead.Center = new Vector3(0, 1f, 3.5f);
        var traffic = car.AddComponent<TrafficScript>();
        traffic.wheels.AddRange(car.GetComponentsInChildren<Spinner>());
        holder.Transform.Find("Route")!.Owner.GetComponent<WaypointPath>()!.Loop = true;
    }
}
