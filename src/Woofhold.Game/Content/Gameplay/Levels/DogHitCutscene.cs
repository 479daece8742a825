using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames.Bathing;
using Woofhold.Game.Shared;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Level 2's intro in front of the house: the son throws the ball over the kerb, the puppy chases it
/// into the road and a passing car hits it; after the fade a close look at the hurt puppy, the mother
/// running up, and the father lifting it on a stretcher. Four shots, each with its own camera.
/// </summary>
public static class DogHitCutscene
{
    /// <summary>Where the puppy is hit, at the near edge of the street's lane.</summary>
    public static readonly Vector3 HitPoint = new(-1.5f, 0f, -12.9f);

    private static readonly Vector3 SonSpot = Gate.Position + new Vector3(0.4f, 0f, -0.8f);
    private static readonly Vector3 DogStart = Gate.Position + new Vector3(-0.5f, 0f, -0.4f);
    private const float CarSpeed = 9f;
    private const float CarLane = -13.8f;

    public static SceneObject Build(LevelBuild level, Gameplay_Script_Handler hub)
    {
        var holder = level.Props("AccidentCutscene", active: false);
        var hitSound = holder.AddComponent<AudioSource>();
        hitSound.Clip = SoundCatalogue.Shared.Clip(GameSound.Hit);
        hitSound.Volume = 0.8f;
        var scene = holder.AddComponent<dog_hitting_cutscene>();
        scene.wait1 = 1.2f;
        scene.wait2 = 1.8f;
        scene.wait3 = 1.2f;
        scene.wait4 = 1.0f;
        scene.Hit = hitSound;
        scene.fade_in_out = hub.fadeToBlack;

        // The son and the puppy stand outside the shots: the puppy lies on in the close shot after the fade.
        var son = Figures.Person(holder.Transform, PersonLook.Son, SonSpot, 180f);
        son.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() => son.GetComponent<AnimationController>()?.SetTrigger("HandOver"));
        scene.Boy_throw = son;
        scene.Dog = Puppy(holder.Transform, scene.wait2);
        scene.Dog.SetActive(false);

        scene.scene1 = CutsceneShot.Build(holder.Transform, "BallOverTheKerb", new Vector3(5.5f, 2.4f, -9.2f), new Vector3(-2f, 0.6f, -12f),
            "Fetch, puppy!");
        ThrownBall(scene.scene1.Transform);
        // Timed so that the car passes the hit point as the puppy reaches it.
        float hitAt = scene.wait1 + scene.wait2;
        var carStart = new Vector3(HitPoint.X - CarSpeed * hitAt, 0f, CarLane);
        Figures.DrivingCar(scene.scene1.Transform, Color.FromHex("#3F6FB5"), new[] { carStart, new Vector3(40f, 0f, CarLane) }, CarSpeed);
        scene.scene1.SetActive(true);

        scene.scene2 = CutsceneShot.Build(holder.Transform, "HurtPuppy", HitPoint + new Vector3(1.6f, 1.1f, 1.4f), HitPoint + new Vector3(0, 0.3f, 0),
            "Oh no! The puppy is hurt!");

        scene.female = CutsceneShot.Build(holder.Transform, "MotherRunsUp", HitPoint + new Vector3(-3.2f, 1.7f, -2.4f), HitPoint + new Vector3(0.3f, 0.8f, 1.2f),
            "Mum comes running.");
        var mother = Figures.Person(scene.female.Transform, PersonLook.Mother, Gate.Position + new Vector3(0.8f, 0, -0.5f), 180f, "walking");
        var run = new SceneObject("MotherPath", scene.female.Transform).AddComponent<WaypointPath>();
        run.Points.Add(mother.Transform.Position);
        run.Points.Add(HitPoint + new Vector3(0.8f, 0f, 0.9f));
        var follower = mother.AddComponent<PathFollower>();
        follower.Path = run;
        follower.Speed = 2.2f;
        follower.OnPathEnd.Add(() => mother.GetComponent<AnimationController>()?.SetBool("walking", false));

        scene.scene4 = CutsceneShot.Build(holder.Transform, "OnTheStretcher", HitPoint + new Vector3(-3.4f, 1.8f, 0.6f), HitPoint + new Vector3(0.2f, 0.6f, 0.9f),
            "Gently onto the stretcher. Quick, to the vet!");
        // Over the mother's shot, which stays on beneath it: she kneels by the stretcher in both.
        scene.scene4.Transform.Find("ShotCamera")!.Owner.GetComponent<Camera>()!.Depth = CutsceneShot.CameraDepth + 1f;
        scene.Stretcher = StretcherBearer(scene.scene4.Transform);
        // The puppy is on the stretcher now, no longer in the road.
        var hurt = scene.Dog;
        scene.scene4.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(() => hurt.SetActive(false));
        return holder;
    }

    // The chosen dog, scratches ready but hidden, running from the gate to the road in the time it is given.
    private static SceneObject Puppy(Transform parent, float runSeconds)
    {
        var dog = Figures.FamilyDog(parent, DogStart, 180f);
        var scratches = dog.AddComponent<showScratches>();
        scratches.Scratches = BathDayLevel.Marks(dog.Transform, "Scratches", Color.FromHex("#B8322C"), 0.05f);
        // Where its side is once it lies in the road.
        scratches.Scratches.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        scratches.Enabled = false;
        var path = new SceneObject("PuppyPath", parent).AddComponent<WaypointPath>();
        path.Points.Add(DogStart);
        path.Points.Add(HitPoint);
        var follower = dog.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = Vector3.Distance(DogStart, HitPoint) / runSeconds;
        return dog;
    }

    private static void ThrownBall(Transform shot)
    {
        var ball = new SceneObject("Ball", shot);
        ParkDayLevel.AddBallLook(ball);
        var path = new SceneObject("BallPath", shot).AddComponent<WaypointPath>();
        path.Points.Add(SonSpot + new Vector3(0f, 1.3f, -0.4f));
        path.Points.Add(HitPoint + new Vector3(0.3f, 1.2f, 1.5f));
        path.Points.Add(HitPoint + new Vector3(0.6f, 0.2f, -0.6f));
        path.Points.Add(HitPoint + new Vector3(1.2f, 0.2f, -4.5f));
        var follower = ball.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = 5f;
        follower.FacePath = false;
    }

    // The father by the stretcher with the puppy on it; his controller starts when the cutscene says lift.
    private static SceneObject StretcherBearer(Transform shot)
    {
        var board = new SceneObject("StretcherBoard", shot);
        board.Transform.Position = HitPoint + new Vector3(0f, 0.45f, 0.5f);
        var renderer = board.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Add(Primitives.Box(), Vector3.Zero, scale: new Vector3(0.7f, 0.06f, 1.7f), color: Color.FromHex("#2F7D5B"))
            .Add(Primitives.Box(), new Vector3(-0.38f, 0f, 0f), scale: new Vector3(0.05f, 0.05f, 2.3f), color: Color.FromHex("#B9B9B9"))
            .Add(Primitives.Box(), new Vector3(0.38f, 0f, 0f), scale: new Vector3(0.05f, 0.05f, 2.3f), color: Color.FromHex("#B9B9B9"))
            .Build("Stretcher");
        renderer.Material = new Material("Stretcher");
        var patient = Figures.FamilyDog(board.Transform, board.Transform.Position + new Vector3(0f, 0.03f, 0f), 0f, "lying");
        var scratches = patient.AddComponent<showScratches>();
        scratches.Scratches = BathDayLevel.Marks(patient.Transform, "Scratches", Color.FromHex("#B8322C"), 0.05f);
        scratches.Scratches.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        var father = Figures.Person(shot, PersonLook.Father, HitPoint + new Vector3(0f, 0f, 1.75f), 180f);
        var carry = father.GetComponent<AnimationController>()!;
        carry.SetBool("Serve", true);
        carry.Enabled = false;
        return father;
    }
}
