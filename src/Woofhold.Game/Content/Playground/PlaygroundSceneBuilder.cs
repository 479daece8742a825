/*
 * Fills the playground scene from code when its loader enumerates Build. Light and ground come
 * first, then the player's dog, the camera rig and the car, because the drive switch needs
 * references to those three. The remaining helpers each place independent props or characters, and
 * the on-screen controls come last. Positions are world units in a yard centred on the origin,
 * with the lawn's surface at y = 0 and the walls PlaygroundYard.Half away.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Player;
using Woofhold.Game.Playground;

namespace Woofhold.Game.Content.Playground;

/// <summary>
/// A walled yard for trying the player kits: the golden retriever under the follow camera, the family
/// car (C to drive), a ball to push about, the other dogs and the family going about their business,
/// a bark spot, a spinning coin and on-screen controls.
/// </summary>
public static class PlaygroundSceneBuilder
{
    /// <summary>The layer of the player's character, which the camera's rays look through.</summary>
    public const int PlayerLayer = 8;

    /// <summary>
    /// An iterator, so nothing is built until the caller enumerates it. The first step then does
    /// the whole build and ends without yielding a value; a yield between the calls would split the
    /// work into steps.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        Lighting(scene.Host);
        PlaygroundYard.Build();

        var dog = DogBuilder.Build(name: "Dog");
        dog.Transform.Position = new Vector3(0, 0, -6);
        dog.Tag = "Player";
        // The camera mask in CameraRig leaves this layer out, so the dog must be on it or the
        // camera's rays would meet the dog it follows.
        dog.Layer = PlayerLayer;
        DogBuilder.MakePlayable(dog);

        var rig = CameraRig();
        var car = PlaygroundCar.Build(new Vector3(5.5f, 0.05f, 1f), yaw: -25f, paint: Color.FromHex("#D8403A"));
        var switcher = new SceneObject("DriveSwitch").AddComponent<PlaygroundDriveSwitch>();
        switcher.dog = dog;
        switcher.car = car;
        switcher.rig = rig;

        Ball(new Vector3(-1.5f, 0.6f, -3.5f));
        OtherDogs();
        Family();
        BarkSpot(new Vector3(-6, 0, 4));
        Coin(new Vector3(3, 1.2f, 6));
        PlaygroundControls.Build();
        yield break;
    }

    /// <summary>
    /// Sky and ambient colours are set on the host's render system, not on an object of the scene;
    /// only the sun is a scene object.
    /// </summary>
    private static void Lighting(GameHost host)
    {
        var world = host.GetSystem<RenderWorld>();
        world.SkyTop = Color.FromHex("#5C9BE6");
        world.SkyHorizon = Color.FromHex("#CFE6F7");
        world.AmbientSky = new Color(0.6f, 0.68f, 0.8f);
        world.AmbientGround = new Color(0.35f, 0.32f, 0.26f);
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, -35, 0);
        sun.AddComponent<Light>().Intensity = 1.05f;
    }

    /// <summary>
    /// Nests root, pivot, holder and camera, so that turning, height and distance can be changed on
    /// separate objects. The holder's -4.5 and the camera's 55 degrees repeat the "Normal" state,
    /// so the view starts where that state wants it; change them together.
    /// </summary>
    private static CameraManagerAnim CameraRig()
    {
        var root = new SceneObject("CameraRig");
        var pivot = new SceneObject("Pivot", root.Transform);
        var holder = new SceneObject("Holder", pivot.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 0, -4.5f);
        var cam = new SceneObject("Main Camera", holder.Transform) { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 200f;
        // The complement makes ignoreLayers hold the layers other than the two named, whatever its
        // name suggests. The "Car" state sits higher, further back and wider than "Normal". The
        // rig is filled in before it is attached, so the component never exists on the object half
        // configured.
        var rig = new CameraManagerAnim
        {
            ignoreLayers = ~(Layers.Mask(PlayerLayer) | Layers.Mask(Layers.IgnoreRaycast)),
            cameraStates =
            {
                new CameraState1 { id = "Normal", minAngle = -5f, maxAngle = 60f, pivotPosition = new Vector3(0, 1.1f, 0), cameraZ = -4.5f, cameraFov = 55f, updateType = UpdateType.AfterFrame },
                new CameraState1 { id = "Car", minAngle = -5f, maxAngle = 60f, pivotPosition = new Vector3(0, 1.8f, 0), cameraZ = -7.5f, cameraFov = 60f, updateType = UpdateType.AfterFrame },
            },
        };
        root.AddComponent(rig);
        return rig;
    }

    /// <summary>
    /// The collider radius is in local units: 0.5 at scale 0.6 gives 0.3 in the world. Placed at y
    /// = 0.6, the ball therefore starts 0.3 above the lawn and drops.
    /// </summary>
    private static void Ball(Vector3 at)
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = at;
        ball.Transform.LocalScale = new Vector3(0.6f);
        var texture = new Texture("BeachBall", 32, 16);
        // Stripes are 4 pixels wide and the four colours go round twice in 32 pixels: x = 20 gives
        // 20 / 4 = 5, and 5 % 4 = 1, which is white.
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 32; x++)
                texture.SetPixel(x, y, ((x / 4) % 4) switch { 0 => Color.FromHex("#E84A3C"), 1 => Color.White, 2 => Color.FromHex("#F2C230"), _ => Color.FromHex("#3C7FE8") });
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(16);
        renderer.Material = new Material("Beach ball") { MainTexture = texture };
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = 0.4f;
        body.Bounciness = 0.6f;
        body.Drag = 0.1f;
    }

    /// <summary>
    /// The dalmatian and the husky are held in a pose by a bool that stays set, while the beagle is
    /// given a list of triggers to play. The parameter names are spelled as the controller is asked
    /// for them, "Sit" with a capital and "lying" without.
    /// </summary>
    private static void OtherDogs()
    {
        var dalmatian = DogBuilder.Build(breed: DogBreed.Dalmatian, name: "Dalmatian");
        dalmatian.Transform.Position = new Vector3(-3, 0, -2);
        dalmatian.Transform.EulerAngles = new Vector3(0, 140, 0);
        dalmatian.GetComponent<AnimationController>()!.SetBool("Sit", true);

        var husky = DogBuilder.Build(breed: DogBreed.Husky, name: "Husky");
        husky.Transform.Position = new Vector3(-6.5f, 0, 1);
        husky.Transform.EulerAngles = new Vector3(0, 110, 0);
        husky.GetComponent<AnimationController>()!.SetBool("lying", true);

        var beagle = DogBuilder.Build(breed: DogBreed.Beagle, name: "Beagle");
        beagle.Transform.Position = new Vector3(9, 0, 7);
        beagle.Transform.EulerAngles = new Vector3(0, -130, 0);
        beagle.AddComponent(new TriggerLoop { triggers = { "Digging", "Bark", "Eating" }, interval = 4.5f });
    }

    private static void Family()
    {
        var father = PersonBuilder.Build(PersonLook.Father);
        father.Transform.Position = new Vector3(10, 0, -10);
        father.Transform.EulerAngles = new Vector3(0, -60, 0);
        var dadAnim = father.GetComponent<AnimationController>()!;
        // The layer is looked up by name, so the call does not depend on the order of the
        // controller's layers.
        dadAnim.Play("Hammer", dadAnim.GetLayerIndex("Action"));

        var mother = PersonBuilder.Build(PersonLook.Mother);
        mother.Transform.Position = new Vector3(-4, 0, 9);
        mother.Transform.EulerAngles = new Vector3(0, 160, 0);
        mother.AddComponent(new TriggerLoop { triggers = { "Talking", "WakeUp", "Talking", "PickUp" }, interval = 4f });

        var son = PersonBuilder.Build(PersonLook.Son);
        son.GetComponent<AnimationController>()!.SetBool("StartWalking", true);
        var track = new SceneObject("SonTrack").AddComponent<WaypointPath>();
        // The loop runs round the tree at (5, 0, 8), the beagle and the coin, and closes from the
        // last point back to the first. The bool above only sets the walking animation; moving the
        // son is left to the PathFollower.
        track.Points = new List<Vector3> { new(2, 0, 10), new(8, 0, 12), new(12, 0, 4), new(6, 0, 1), new(0, 0, 4) };
        track.Loop = true;
        track.Smooth = true;
        son.AddComponent(new PathFollower { Path = track, Speed = 1.6f, TurnSpeed = 240f });
    }

    /// <summary>
    /// The zone is a trigger, so it detects without blocking. Its centre is half its height, which
    /// makes it reach from the ground up to 2.
    /// </summary>
    private static void BarkSpot(Vector3 at)
    {
        var spot = new SceneObject("BarkSpot") { Layer = Layers.IgnoreRaycast };
        spot.Transform.Position = at;
        var zone = spot.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2.2f, 2f, 2.2f);
        zone.Center = new Vector3(0, 1f, 0);
        spot.AddComponent(new ActionTrigger { AutomaticAction = true, AnimationTrigger = "Bark", LockSeconds = 1f });
        var mark = new SceneObject("Mark", spot.Transform);
        // Raised a little so that the disc does not flicker against the lawn, whose surface is at
        // y = 0.
        mark.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        mark.Transform.LocalScale = new Vector3(2f, 0.02f, 2f);
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cylinder(24);
        renderer.Material = new Material("Bark spot", new Color(1f, 0.85f, 0.2f, 0.55f)) { Unlit = true };
    }

    private static void Coin(Vector3 at)
    {
        var coin = new SceneObject("Coin") { Layer = Layers.IgnoreRaycast };
        coin.Transform.Position = at;
        // Stands the flat cylinder on its edge, so its faces look sideways.
        coin.Transform.EulerAngles = new Vector3(90, 0, 0);
        var renderer = coin.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cylinder(20);
        renderer.Material = new Material("Gold", Color.FromHex("#F4C430"));
        coin.Transform.LocalScale = new Vector3(0.6f, 0.08f, 0.6f);
        // The turn is about the world's Y axis, because the coin's own axis now lies flat and
        // would only roll it in place. Linear easing keeps the speed even where one loop meets the
        // next.
        coin.Transform.RotateTo(new Vector3(0, 360, 0), 2f, RotateMode.WorldAxisAdd).SetEase(Ease.Linear).SetLoops(-1);
        // Yoyo reverses each pass, so the coin drifts between 1.2 and 1.5 in height without a
        // jump.
        coin.Transform.MoveTo(at + new Vector3(0, 0.3f, 0), 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
