using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>
/// The people, the dog and the car of the gameplay scene with their cameras: all off until a level
/// spawns them. The son the mother carries in level 1, the baby of level 3 and the shopping basket
/// ride in her arms; the father can carry each of the selectable dogs.
/// </summary>
public static class GameplayCast
{
    public const int SelectableDogs = 4;

    /// <summary>The physics layer of whoever the player controls; the follow cameras' wall rays look past it.</summary>
    public const int PlayerLayer = 8;

    public static readonly Color FamilyCarPaint = Color.FromHex("#D9483B");

    private static readonly Vector3 InArms = new(0f, 1.0f, 0.32f);

    public static void Build(Gameplay_Script_Handler hub)
    {
        hub.thirdPersonPlayer_Mother = Walker(PersonLook.Mother);
        hub.thirdPersonPlayer_father = Walker(PersonLook.Father);
        hub.thirdPersonPlayer_Son = Walker(PersonLook.Son);
        hub.BoyChildMOm = Carried(hub.thirdPersonPlayer_Mother, "CarriedSon", PersonLook.Son with { Scale = 0.42f });
        Carried(hub.thirdPersonPlayer_Mother, "CarriedBaby", PersonLook.Son with { Name = "Baby", Scale = 0.3f });
        hub.Basket = Basket(hub.thirdPersonPlayer_Mother);
        for (int i = 0; i < SelectableDogs; i++) CarriedDog(hub.thirdPersonPlayer_father, (DogBreed)i);

        hub.thirdPersonPlayerCam = Rig("WalkingCameraRig", 1.6f, 4.5f, smoothFollow: false, out var walkingCamera);
        hub.Mom_Camera = walkingCamera;

        hub.Dog_Main = Dog();
        hub.Dog_mainCamera = Rig("DogCameraRig", 1.25f, 3.4f, smoothFollow: false, out var dogCamera);
        hub.Dog_camera = dogCamera;
        hub.Dog_camera_new = dogCamera;
        hub.Camera_main = dogCamera;

        hub.playerCar = Car(hub);
        hub.vehicleCam = Rig("CarCameraRig", 2.4f, 8.5f, smoothFollow: true, out _);
        // Pulled in over the car's roof, the camera drives from the bonnet instead of staring at the paint;
        // how near that is follows the vehicle from the garage (fitted when the car shows).
        hub.vehicleCam.GetComponent<CameraManagerAnim>()!.hideTargetWithin = FamilyCarLooks.HideWithin(CarShape.Family);
        hub.playerCar.GetComponent<FamilyCarChoice>()!.followCamera = hub.vehicleCam.GetComponent<CameraManagerAnim>();
        foreach (var rig in new[] { hub.thirdPersonPlayerCam, hub.Dog_mainCamera, hub.vehicleCam })
            hub.postProcessLayers.Add(rig.GetComponentInChildren<PostProcessLayer>(includeInactive: true));
    }

    private static SceneObject Walker(PersonLook look)
    {
        var person = PersonBuilder.Build(look);
        person.Tag = "Player";
        person.Layer = PlayerLayer;
        var walker = PersonBuilder.MakePlayable(person, look.Scale);
        walker.WalkSpeed = 2.8f;
        // The family walk the house and the town: over sills and kerbs, and off door frames' edges.
        var motor = person.GetComponent<CharacterMotor>()!;
        motor.StepOffset = 0.35f;
        motor.SlipOffEdges = true;
        // Volumes tagged with an action (picking the baby up, cooking, serving) play it on whoever walks in.
        person.AddComponent<PickUpObject>();
        person.SetActive(false);
        return person;
    }

    /// <summary>A little one held in front of <paramref name="carrier"/>, hidden until shown.</summary>
    private static SceneObject Carried(SceneObject carrier, string name, PersonLook look)
    {
        var child = PersonBuilder.Build(look, carrier.Transform, name);
        child.Transform.LocalPosition = InArms - new Vector3(0f, 0.35f, 0f);
        child.AddComponent<CarriedPose>().carrier = carrier.GetComponent<AnimationController>();
        child.SetActive(false);
        return child;
    }

    private static SceneObject Basket(SceneObject mother)
    {
        var basket = new SceneObject("Basket", mother.Transform);
        basket.Transform.LocalPosition = InArms - new Vector3(0f, 0.2f, 0f);
        var mesh = new MeshBuilder()
            .Add(Primitives.Cylinder(10), Vector3.Zero, scale: new Vector3(0.45f, 0.25f, 0.32f), color: Color.FromHex("#B98B52"))
            .Add(Primitives.Box(), new Vector3(0, 0.22f, 0), scale: new Vector3(0.04f, 0.22f, 0.04f), color: Color.FromHex("#8A5A36"));
        var renderer = basket.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Build("Basket");
        renderer.Material = new Material("Basket");
        var pose = basket.AddComponent<CarriedPose>();
        pose.carrier = mother.GetComponent<AnimationController>();
        pose.pose = "Serve";
        basket.SetActive(false);
        return basket;
    }

    private static SceneObject Dog()
    {
        var dog = DogBuilder.Build(null, DogBreed.GoldenRetriever, "Dog");
        dog.Tag = "Player";
        dog.Layer = PlayerLayer;
        DogBuilder.MakePlayable(dog);
        // Pushed square into a door frame's or a gatepost's end, the dog slips off it as the family do. It steps
        // onto no ledges: its chases and mischief runs are laid out for the ground.
        dog.GetComponent<CharacterMotor>()!.SlipOffEdges = true;
        DogHits(dog);
        DogAccessories.Fit(dog);
        var look = dog.AddComponent<Dog_material_set>();
        look.Dog_mat = DogBuilder.CoatOf(dog);
        for (int i = 0; i < SelectableDogs; i++) look.Dog_textures.Add(DogCoat.Create((DogBreed)i));
        dog.SetActive(false);
        return dog;
    }

    // A trigger a little larger than the dog's body and ahead of it: what the dog runs into, it reaches first.
    private static void DogHits(SceneObject dog)
    {
        var zone = new SceneObject("HitZone", dog.Transform) { Layer = PlayerLayer };
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.55f;
        sphere.Center = new Vector3(0f, 0.45f, 0.3f);
        // Where the dog's bark carries: a stray dog's bark meter listens for this zone.
        var bark = new SceneObject("BarkZone", dog.Transform) { Tag = Player.Dogrun.BarkTag, Layer = PlayerLayer };
        var reach = bark.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = 1f;
        reach.Center = new Vector3(0f, 0.5f, 0.6f);
        dog.AddComponent<CollisionHandler>();
        dog.AddComponent<PerformActions>();
        var health = dog.AddComponent<Health_Handler>();
        var hurt = dog.AddComponent<AudioSource>();
        hurt.Clip = MischiefSounds.Bump;
        health.Hurt_sound = hurt;
    }

    // The hurt puppy in the father's arms, one per selectable dog.
    private static void CarriedDog(SceneObject father, DogBreed breed)
    {
        var dog = DogBuilder.Build(father.Transform, breed, "CarriedDog" + (int)breed);
        dog.Transform.LocalPosition = new Vector3(0f, 1.02f, 0.3f);
        dog.GetComponent<AnimationController>()?.SetBool("lying", true);
        dog.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        dog.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        DogAccessories.Fit(dog);
        dog.SetActive(false);
    }

    // Child 0 holds the car's looks (one per garage vehicle), 1 to 4 its wheels, 5 the entry trigger that a car handed to the player switches off, then the engine's sounds.
    private static SceneObject Car(Gameplay_Script_Handler hub)
    {
        var car = new SceneObject("FamilyCar") { Layer = PlayerLayer };
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(CarShape.Family.Width, 1.5f, CarShape.Family.Length);
        box.Center = new Vector3(0, 0.8f, 0);
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1200f;
        body.Friction = 0.05f;
        var vehicle = car.AddComponent<VehicleController>();
        car.AddComponent<DriverTag>();

        var choice = FamilyCarLooks.Build(car);
        choice.body = box;
        foreach (var wheel in FamilyCarLooks.AddWheels(car, choice))
        {
            vehicle.Wheels.Add(wheel);
            if (wheel.LocalPosition.Z > 0f) vehicle.SteeringWheels.Add(wheel);
        }

        var enter = new SceneObject("CarEntryTrigger", car.Transform);
        enter.Transform.LocalPosition = new Vector3(-2.2f, 0f, 0f);
        var trigger = enter.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.8f, 2.5f, 3f);
        trigger.Center = new Vector3(0, 1.25f, 0);
        Levels.LevelBeacons.AddTo(enter, Levels.LevelBeacons.Drive, 1f);
        enter.AddComponent<PlayerEntering_Car>().enableCarControls = true;
        enter.SetActive(false);
        hub.playerCarEnter = enter;
        hub.audios.AddRange(EngineSoundBuilder.AddTo(vehicle));
        choice.engine = vehicle.EngineSound;
        choice.engineLoad = vehicle.EngineLoadSound;
        car.SetActive(false);
        return car;
    }

    /// <summary>
    /// A follow rig: root (position and yaw), pivot (tilt, raised), holder (distance behind), camera.
    /// Walkers' rigs let the mouse look around; the car's swings in behind the car.
    /// </summary>
    public static SceneObject Rig(string name, float pivotHeight, float distance, bool smoothFollow, out Camera camera)
    {
        var rig = new SceneObject(name);
        var pivot = new SceneObject("Pivot", rig.Transform);
        pivot.Transform.LocalPosition = new Vector3(0, pivotHeight, 0);
        var holder = new SceneObject("CameraHolder", pivot.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 0, -distance);
        var cameraObject = new SceneObject("Camera", holder.Transform) { Tag = Engine.Camera.MainCameraTag };
        camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<PostProcessLayer>();

        var manager = rig.AddComponent<CameraManagerAnim>();
        manager.isSmoothFollow = smoothFollow;
        manager.moveSpeed = 8f;
        manager.ignoreLayers = Layers.All & ~Layers.Mask(PlayerLayer);
        manager.cameraStates.Add(new CameraState1
        {
            id = "Normal",
            minAngle = -8f,
            maxAngle = 50f,
            pivotPosition = new Vector3(0, pivotHeight, 0),
            cameraZ = -distance,
            cameraFov = camera.FieldOfView,
            updateType = UpdateType.AfterFrame,
        });
        rig.SetActive(false);
        return rig;
    }
}
