using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Lays out one level object: child 0 the car's start, child 1 the character's start, child 2 the
/// preview camera, then the level's task places and scenery, and, added last by <see cref="Finish"/>,
/// the level-complete trigger. The level object stays off until the hub picks it.
/// </summary>
public sealed class LevelBuild
{
    public const float SpotRadius = 1.3f;

    public LevelBuild(Gameplay_Script_Handler hub, Transform mode, int number, string title)
    {
        Hub = hub;
        Level = new SceneObject($"Level{number} {title}", mode);
        Level.SetActive(false);
        new SceneObject("CarStart", Level.Transform);
        new SceneObject("PlayerStart", Level.Transform);
    }

    public Gameplay_Script_Handler Hub { get; }

    public SceneObject Level { get; }

    public Transform Root => Level.Transform;

    /// <summary>Where the car and the walking character start, each facing its yaw.</summary>
    public LevelBuild Starts(Vector3 car, float carYaw, Vector3 player, float playerYaw)
    {
        Place(Root.GetChild(Gameplay_Script_Handler.CarStartChild), car, carYaw);
        Place(Root.GetChild(Gameplay_Script_Handler.CharacterStartChild), player, playerYaw);
        return this;
    }

    /// <summary>The camera that shows the level behind the loading screen and the objective.</summary>
    public LevelBuild Preview(Vector3 eye, Vector3 lookAt)
    {
        var obj = new SceneObject("PreviewCamera", Root);
        obj.Transform.Position = eye;
        obj.Transform.LookAt(lookAt);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = -5f;
        camera.FarClip = 140f;
        obj.AddComponent<LevelPreviewCamera>();
        // While the objective shows, a finger drag turns the view and feeds the look axes.
        obj.AddComponent<UserRotateTouch>().rotationRate = 0.15f;
        obj.AddComponent<TouchAxisInput>();
        return this;
    }

    /// <summary>A holder for the level's own scenery.</summary>
    public SceneObject Props(string name, bool active = true)
    {
        var obj = new SceneObject(name, Root);
        obj.SetActive(active);
        return obj;
    }

    /// <summary>A place the player walks to; it shows the level's next secondary objective.</summary>
    public LevelTaskHandler Walk(string name, Vector3 position, bool active = false)
    {
        var spot = Spot(name, position, 0f, new Vector3(SpotRadius * 2f, 3f, SpotRadius * 2f), LevelBeacons.Walk, active);
        return spot.AddComponent<LevelTaskHandler>();
    }

    /// <summary>A parking place: the car stops in it while the parking bar fills.</summary>
    public LevelTaskHandler Park(string name, Vector3 position, float yaw, bool active = false)
    {
        var spot = Spot(name, position, yaw, new Vector3(3.4f, 3f, 5.6f), LevelBeacons.Drive, active, radius: 2f);
        return spot.AddComponent<LevelTaskHandler>();
    }

    /// <summary>A place that reports a task step to the hub, which shows the step's objective from its table.</summary>
    public TriggerEvent Report(string name, Vector3 position, bool active = false, bool forCar = false)
    {
        var spot = forCar
            ? Spot(name, position, 0f, new Vector3(7f, 3f, 7f), LevelBeacons.Drive, active, radius: 2.5f)
            : Spot(name, position, 0f, new Vector3(SpotRadius * 2f, 3f, SpotRadius * 2f), LevelBeacons.Walk, active);
        var trigger = spot.AddComponent<TriggerEvent>();
        var hub = Hub;
        trigger.onTriggerEnter.Add(() => hub.taskHandler(hub.CurrentLevelID));
        return trigger;
    }

    /// <summary>A place that only tells its own listeners when the player walks in (a mini-game's seat, a counter).</summary>
    public TriggerEvent Enter(string name, Vector3 position, bool active = false, float radius = SpotRadius)
    {
        var spot = Spot(name, position, 0f, new Vector3(radius * 2f, 3f, radius * 2f), LevelBeacons.Walk, active, radius);
        return spot.AddComponent<TriggerEvent>();
    }

    /// <summary>Where the car's trip ends: the character steps out at <paramref name="stepOut"/>.</summary>
    public controls_switching StepOut(string name, Vector3 position, float yaw, Vector3 stepOut, float stepOutYaw)
    {
        var spot = Spot(name, position, yaw, new Vector3(4f, 3f, 6.5f), LevelBeacons.Drive, active: false, radius: 2f, beacon: false);
        var marker = new SceneObject("Marker", spot.Transform);
        LevelBeacons.AddTo(marker, LevelBeacons.Drive, 2f);
        var point = new SceneObject("StepOutPoint", spot.Transform);
        Place(point.Transform, stepOut, stepOutYaw);
        var switching = spot.AddComponent<controls_switching>();
        var hub = Hub;
        switching.car = hub.playerCar;
        switching.car_controls = hub.vehicleControls;
        switching.car_cam = hub.vehicleCam;
        switching.player_cam = hub.thirdPersonPlayerCam;
        switching.player_controls = hub.thirdPersonControl;
        switching.fade_in_out = hub.fadeToBlack;
        switching.pos = point.Transform;
        return switching;
    }

    /// <summary>The level-complete trigger, added as the level's last child, with its celebration as child 0.</summary>
    public LevelCompletehandler Finish(Vector3 position, float yaw = 0f)
    {
        var spot = Spot("LevelComplete", position, yaw, new Vector3(SpotRadius * 2f, 3f, SpotRadius * 2f), LevelBeacons.Finish, active: false);
        Celebration.Build(spot.Transform);
        return spot.AddComponent<LevelCompletehandler>();
    }

    /// <summary>Switches <paramref name="next"/> on and this report place off once it has reported.</summary>
    public static void Then(TriggerEvent step, SceneObject next)
    {
        var own = step.Owner;
        step.onTriggerEnter.Add(() =>
        {
            next.SetActive(true);
            own.SetActive(false);
        });
    }

    /// <summary>Makes <paramref name="step"/> act once: its volume and beacon switch off at the first entry, its object stays on.</summary>
    public static void OnceOnly(TriggerEvent step)
    {
        var own = step.Owner;
        step.onTriggerEnter.Add(() =>
        {
            if (own.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
            if (own.GetComponent<MeshRenderer>() is { } beacon) beacon.Enabled = false;
        });
    }

    /// <summary>The yaw (degrees) that faces from <paramref name="from"/> towards <paramref name="to"/> on the ground.</summary>
    public static float YawTowards(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;

    private SceneObject Spot(string name, Vector3 position, float yaw, Vector3 size, Color color, bool active, float radius = SpotRadius,
        bool beacon = true)
    {
        var spot = new SceneObject(name, Root);
        Place(spot.Transform, position, yaw);
        var box = spot.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2f, 0);
        if (beacon) LevelBeacons.AddTo(spot, color, radius);
        spot.SetActive(active);
        return spot;
    }

    private static void Place(Transform t, Vector3 position, float yaw)
    {
        t.Position = position;
        t.Rotation = EulerMath.FromEuler(0, yaw, 0);
    }
}
