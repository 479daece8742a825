using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Minigames;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Level 7 of mode 1: at the park's training spot the son teaches the puppy to stand, sit and walk;
/// the puppy walks him to the kick spot, where he kicks balls into the goal until three are in.
/// </summary>
public static class ParkDayLevel
{
    public const int Number = 7;
    /// <summary>
    /// Becomes the goal counter's Total_Goals; the score board takes its total from that component,
    /// not from a text written here.
    /// </summary>
    public const int GoalsToWin = 3;
    /// <summary>
    /// Passed on as Ball_Shoot.Force. How far a kick carries also depends on the mass of 0.45 in
    /// KickBall, so tune them together.
    /// </summary>
    public const float KickImpulse = 4.2f;

    /// <summary>
    /// Trainer and puppy stand at z - 1.2 from the anchor, so this point leaves 2.4 between them
    /// and the son's trigger.
    /// </summary>
    public static readonly Vector3 TrainingSpot = ParkTraining.Position + new Vector3(0, 0, 1.2f);
    public static readonly Vector3 KickSpot = ParkKickSpot.Position;

    /// <summary>Seconds after the walk command when the training hands over to the kicking.</summary>
    public const float HandOverSeconds = 4f;

    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, Number, "Park Day")
            .Starts(DrivewayStart.Position, 180f, ParkEntrance.Position, ParkEntrance.Yaw)
            .PreviewStart(ParkEntrance.Position, ParkEntrance.Yaw);
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        TaskChains.SpawnOnFoot(model, Walker.Son);
        model.isJumpRequired = true;
        model.Dog_anim = hub.Dogbuttons_anims;
        model.isDog_Far = true;
        model.Camera_Far = 150;

        var son = hub.thirdPersonPlayer_Son!;
        // Active from the start because it is the first step; no earlier trigger in this method
        // opens it.
        var report = level.Report("Training", TrainingSpot, active: true);
        var training = Training(level, hub, son);
        LevelBuild.Then(report, training.Owner);

        // Must follow the Training call: KickSet finds the TrainingCutscene object under the level
        // root and would fail on null without it.
        var kick = KickSet(level, hub, son);
        // The field's name suggests a hurdle, but here it carries the whole kick set, which is how
        // the training reaches the next stage.
        training.Crouch_Hurdle = kick;

        level.Props("ParkIntro").AddComponent<Cutscene_park>();
        BackgroundLife.PlayingDog(level.Root, ParkTraining.Position + new Vector3(7f, 0, 3f));
        BackgroundLife.Balloon(level.Root, new Vector3(-30f, 26f, -70f), 90f);
    }

    private static training_cutscene Training(LevelBuild level, Gameplay_Script_Handler hub, SceneObject son)
    {
        // Trainer, puppy, balls, camera and screen hang under this holder, so one switch shows or
        // removes the whole scene.
        var holder = level.Props("TrainingCutscene", active: false);
        var training = holder.AddComponent<training_cutscene>();
        // The real son, as opposed to the look-alike trainer built below; the kick set's timer is
        // what enables him again.
        training.Main_Character = son;
        training.Main_Camera = hub.thirdPersonPlayerCam;

        var spot = ParkTraining.Position;
        var puppy = Figures.FamilyDog(holder.Transform, spot + new Vector3(1.4f, 0, -1.2f), 270f);
        var walkPath = new SceneObject("WalkToKickSpot", holder.Transform).AddComponent<WaypointPath>();
        // The path begins exactly where the puppy stands, so it sets off without a jump, and ends
        // a little beside the kick spot to leave the son room.
        walkPath.Points.Add(puppy.Transform.Position);
        walkPath.Points.Add(KickSpot + new Vector3(1.2f, 0, 0.8f));
        var walk = puppy.AddComponent<PathFollower>();
        walk.Path = walkPath;
        walk.Speed = 1.6f;
        // Neither enabling the scene nor the component's own state starts the walk: it stays
        // switched off until something turns it on for the walk command.
        walk.PlayOnEnable = false;
        walk.Enabled = false;
        training.Mydog = puppy;

        var trainer = Figures.Person(holder.Transform, PersonLook.Son, spot + new Vector3(-0.6f, 0, -1.2f), 90f);
        training.anim_boy = trainer.GetComponent<AnimationController>();
        trainer.AddComponent<walk_control>().anim = training.anim_boy;
        var cameraObject = new SceneObject("TrainingCamera", holder.Transform);
        // Centred on the pair: the trainer is at x - 0.6 and the puppy at x + 1.4, so 0.4 is the
        // midpoint, and the camera looks straight along Z at them.
        cameraObject.Transform.Position = spot + new Vector3(0.4f, 2.2f, -5.2f);
        cameraObject.Transform.LookAt(spot + new Vector3(0.4f, 0.5f, -1.2f));
        cameraObject.AddComponent<Camera>().Depth = 15f;

        // The hurdle hangs on the level and not on the training holder, so it stays in the park
        // when the training scene is removed.
        var rings = level.Props("Rings");
        var hurdle = new Props.GeometryBatch();
        // Two posts 1 apart with a bar of 1.1 across them, which overhangs each post's centre by
        // 0.05.
        foreach (float dz in new[] { -0.5f, 0.5f })
            hurdle.Box(spot + new Vector3(2.8f, 0.3f, -1.2f + dz), new Vector3(0.06f, 0.6f, 0.06f), Color.FromHex("#F2F2F2"));
        hurdle.Box(spot + new Vector3(2.8f, 0.58f, -1.2f), new Vector3(0.08f, 0.08f, 1.1f), Color.FromHex("#E0533D"));
        hurdle.Build("Hurdle", rings.Transform, Props.SceneryMaterials.Paint);
        training.Rings = rings;
        var toss = new SceneObject("BallPath", holder.Transform).AddComponent<WaypointPath>();
        toss.Points.Add(spot + new Vector3(-0.2f, 0.15f, -1.2f));
        toss.Points.Add(spot + new Vector3(1.0f, 0.15f, -1.2f));
        // The order of the Ball list is its meaning: index 0 lies at the trainer's feet, 1 rolls
        // along the path and 2 lies by the puppy.
        training.Ball.Add(TrainingBall(holder.Transform, "BallAtFeet", spot + new Vector3(-0.3f, 0.15f, -1.0f), null));
        var rolling = TrainingBall(holder.Transform, "BallRolling", toss.Points[0], toss);
        // An empty child of the puppy, given to the rolling ball as its new parent so that the
        // ball can travel with the dog.
        var fetched = new SceneObject("BallFetched", puppy.Transform);
        rolling.AddComponent<Change_parent>().delay = 0.4f;
        rolling.GetComponent<Change_parent>()!.new_parent = fetched.Transform;
        // Left off so that the 0.4 delay doesn't begin before the ball is in play.
        rolling.GetComponent<Change_parent>()!.Enabled = false;
        rolling.AddComponent<Ball_throw>();
        training.Ball.Add(rolling);
        training.Ball.Add(TrainingBall(holder.Transform, "BallAtPuppy", puppy.Transform.Position + new Vector3(-0.4f, 0.15f, 0), null));
        TrainingScreenBuilder.Build(holder.Transform, training);
        return training;
    }

    // After the walk command: the son is back, walks to the kick spot and kicks three balls into the goal.
    private static SceneObject KickSet(LevelBuild level, Gameplay_Script_Handler hub, SceneObject son)
    {
        // Hidden until the training hands over; enabling it starts the timer below and shows the
        // goal.
        var set = level.Props("KickSet", active: false);
        var handOver = set.AddComponent<EnableObjectAfterDelay>();
        handOver.DisableObjects.Add(level.Root.Find("TrainingCutscene")!.Owner);
        handOver.DisableTime.Add(HandOverSeconds);
        handOver.EnableObjects.AddRange(new[] { son, hub.thirdPersonPlayerCam });
        handOver.EnableTime.AddRange(new[] { HandOverSeconds, HandOverSeconds });
        var atKick = level.Enter("KickSpot", KickSpot, radius: 0.9f);
        handOver.EnableObjects.Add(atKick.Owner);
        handOver.EnableTime.Add(HandOverSeconds);
        // Reads CurrentLevelID when the kick spot comes on, not while the level is being built,
        // when another level may be current.
        atKick.Owner.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() => hub.taskHandler(hub.CurrentLevelID));

        var shooter = level.Props("Kicker", active: false);
        var shoot = shooter.AddComponent<Ball_Shoot>();
        var point = new SceneObject("KickPoint", shooter.Transform);
        point.Transform.Position = KickSpot + new Vector3(-0.7f, 0.25f, 0);
        // The yaw is taken from the kick spot, not from the offset kick point, so the shot runs
        // parallel to the line from the spot to the goal.
        point.Transform.Rotation = EulerMath.FromEuler(0, LevelBuild.YawTowards(KickSpot, ParkGoal.Position), 0);
        shoot.Spawn_point = point.Transform;
        shoot.Force = KickImpulse;
        shoot.Dog = son.GetComponent<AnimationController>();
        shoot.Ball = KickBall(shooter.Transform);
        // The canvas belongs to the kicker, so the button comes and goes with it; one above
        // HudOrder puts it in front of the HUD.
        var canvas = UiElements.Canvas("KickControls", GameplayHud.HudOrder + 1, shooter.Transform);
        var button = StyledButtons.Labelled(canvas.Transform, "KickButton", "Kick!", UiPalette.Orange, UiElements.BottomRight,
            new Vector2(-190, 250), new Vector2(260, 110), UiIcons.Star, 34f);
        button.OnClick.Add(shoot.Shoot);
        // Entering and leaving the spot, with its radius of 0.9, switches the kicker, so the son
        // can kick just while he stands there.
        atKick.onTriggerEnter.Add(() => shooter.SetActive(true));
        atKick.onTriggerExit.Add(() => shooter.SetActive(false));

        var goal = level.Props("Goal");
        goal.Transform.Position = ParkGoal.Position;
        var net = goal.AddComponent<BoxCollider>();
        net.IsTrigger = true;
        net.Size = new Vector3(1.6f, 2.2f, 4.4f);
        // Half of the 2.2 height, so the goal's trigger volume starts at the ground. It is a
        // trigger so that balls pass into it instead of bouncing off.
        net.Center = new Vector3(0, 1.1f, 0);
        var counter = goal.AddComponent<Goal_Counter>();
        counter.Total_Goals = GoalsToWin;
        var score = UiElements.Canvas("GoalScore", GameplayHud.HudOrder, goal.Transform);
        var board = UiElements.Board(score.Transform, "Score", UiElements.Top, new Vector2(0, -250), new Vector2(320, 70), UiPalette.Cream.WithAlpha(0.95f),
            radius: 30f);
        counter.Goals_text = UiElements.Label(board.Transform, "Goals", "0", 36f, UiPalette.Leaf, UiElements.Left, new Vector2(90, 0),
            new Vector2(80, 56), bold: true);
        counter.TotalScore_text = UiElements.Label(board.Transform, "Total", "", 36f, UiPalette.Ink, UiElements.Right, new Vector2(-90, 0),
            new Vector2(80, 56), bold: true);
        UiElements.Label(board.Transform, "Of", "of", 28f, UiPalette.Cocoa, UiElements.Center, Vector2.Zero, new Vector2(60, 50));
        // Switched off after it is assembled, and the score board with it, because the board's
        // canvas is a child of the goal.
        goal.SetActive(false);
        // Runs as soon as the kick set is enabled, so the goal appears at the walk command, about
        // 4 seconds before the son can kick.
        set.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() => goal.SetActive(true));
        counter.Win_text = Cheer(level);
        return set;
    }

    // The goal's celebration: a banner, then Dad cheering on a shot of his own.
    private static SceneObject Cheer(LevelBuild level)
    {
        // Hidden here and given to the counter as Win_text, so what looks like a text field holds
        // this whole scene.
        var holder = level.Props("GoalCheer", active: false);
        var scene = holder.AddComponent<ball_scene>();
        var banner = UiElements.Canvas("GoalBanner", SpeechBubble.Order, holder.Transform);
        UiElements.FillLabel(UiElements.Board(banner.Transform, "Board", UiElements.Center, new Vector2(0, 120), new Vector2(420, 110),
            UiPalette.Leaf, radius: 36f).Transform, "Text", "GOAL!", 64f, UiPalette.Light, bold: true).Shadow = true;
        scene.scene1 = banner;
        scene.scene2 = CutsceneShot.Build(holder.Transform, "DadCheers", ParkGoal.Position + new Vector3(4f, 1.8f, -4f),
            ParkGoal.Position + new Vector3(2f, 1f, 0), "What a kick!");
        var dad = Figures.Person(holder.Transform, PersonLook.Father, ParkGoal.Position + new Vector3(2.2f, 0, -1.6f), 300f);
        // Kept apart from the shot and hidden separately, so enabling the cheer doesn't yet show
        // him; ball_scene holds him in its Dad field.
        dad.SetActive(false);
        scene.Dad = dad;
        scene.scene3 = Celebration.Build(holder.Transform);
        scene.scene3.Transform.Position = ParkGoal.Position;
        return holder;
    }

    /// <summary>
    /// With a null path the ball is a plain prop that stays where it is put; with a path it gets a
    /// follower that is left switched off. Either way it is returned hidden.
    /// </summary>
    private static SceneObject TrainingBall(Transform parent, string name, Vector3 at, WaypointPath? path)
    {
        var ball = new SceneObject(name, parent);
        ball.Transform.Position = at;
        AddBallLook(ball);
        if (path is not null)
        {
            var follower = ball.AddComponent<PathFollower>();
            follower.Path = path;
            follower.Speed = 2.5f;
            follower.PlayOnEnable = false;
            follower.Enabled = false;
        }
        ball.SetActive(false);
        return ball;
    }

    private static SceneObject KickBall(Transform parent)
    {
        // Takes its tag from Goal_Counter, so the ball and the counter can't drift apart on the
        // name.
        var ball = new SceneObject("Ball", parent) { Tag = Goal_Counter.BallTag };
        AddBallLook(ball);
        // Half of the 0.4 scale used in AddBallLook; resize both together or the ball will sink or
        // hover.
        ball.AddComponent<SphereCollider>().Radius = 0.2f;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = 0.45f;
        body.Bounciness = 0.3f;
        ball.SetActive(false);
        return ball;
    }

    /// <summary>
    /// Shared by the training and kicking balls, and adds looks without physics. The small dark
    /// patch sits off centre and pokes through the surface, which makes the rolling visible.
    /// </summary>
    internal static void AddBallLook(SceneObject ball)
    {
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Add(Primitives.Sphere(10), Vector3.Zero, scale: new Vector3(0.4f), color: Color.FromHex("#F4F1EA"))
            .Add(Primitives.Sphere(6), new Vector3(0, 0.12f, 0.12f), scale: new Vector3(0.14f), color: Color.FromHex("#2B2B2B"))
            .Build("Ball");
        renderer.Material = new Material("Ball");
    }
}
