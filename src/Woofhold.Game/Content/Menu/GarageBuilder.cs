using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Backdrops;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Menu;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// The garage set-up of the menu scene, hidden until its button is pressed: the four vehicles in a
/// row along a road (hatchback, estate, pick-up, van), each with its engine's idle, the selection
/// camera that glides from one to the next, the city and mountain backdrops with their skies and
/// sun, and the garage's screen (<see cref="GarageUiBuilder"/>).
/// </summary>
public static class GarageBuilder
{
    public static readonly string[] VehicleNames = { "Hatchback", "Estate", "Pick-up", "Van" };

    /// <summary>How far apart the vehicles stand along the road.</summary>
    public const float Spacing = 12f;

    // The camera stands off to the side and a little behind each vehicle, for a three-quarter view.
    private static readonly Vector3 CameraOffset = new(9.5f, 2.6f, -6.0f);
    private const float VehicleYaw = 62f;

    public static VehicleSelection_Handler Build(IEnumerable<SceneObject> yard)
    {
        var root = new SceneObject("VehicleSelection");
        var stage = root.AddComponent<GarageStage>();
        stage.hidden.AddRange(yard);
        var handler = root.AddComponent<VehicleSelection_Handler>();
        handler.vehicleSelectionObject = root;
        handler.paints.AddRange(CarPaints.All);

        var sun = new SceneObject("Sun", root.Transform).AddComponent<Light>();
        handler.City = Backdrop(CityBackdropBuilder.Build(root.Transform), SkyLooks.City, sun);
        handler.mountains = Backdrop(MountainBackdropBuilder.Build(root.Transform), SkyLooks.Mountain, sun);
        handler.citySkybox = SkyLooks.City.CreateMaterial();
        handler.MountainSkybox = SkyLooks.Mountain.CreateMaterial();

        var row = CarShape.Garage;
        for (int i = 0; i < row.Length; i++)
        {
            float z = i * Spacing;
            var car = CarProp.Build(root.Transform, "Vehicle" + i, CarPaints.All[0], row[i]);
            car.Transform.Position = new Vector3(0, 0, z);
            car.Transform.EulerAngles = new Vector3(0, VehicleYaw, 0);
            handler.vehiclePaint.Add(car.Transform.Find(CarProp.BodyName)!.Owner.GetComponent<MeshRenderer>()!.Material!);
            handler.vehicleRev.Add(EngineIdle(car, i));
            handler.cameraLookAt_ZAxis.Add(z + CameraOffset.Z);
        }

        var cameraObject = new SceneObject("VehicleSelectionCamera", root.Transform) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = CameraOffset;
        // Aimed a little short of the vehicle, so it stands right of the stats card.
        cameraObject.Transform.LookAt(new Vector3(0, 0.9f, -2.6f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.FarClip = 260f;
        cameraObject.AddComponent<AudioListener>();
        handler.vehicleSelection_Cam = cameraObject;

        GarageUiBuilder.Build(root.Transform, handler);
        root.SetActive(false);
        return handler;
    }

    private static SceneObject Backdrop(SceneObject backdrop, SkyLook look, Light sun)
    {
        backdrop.Transform.Position = new Vector3(0, 0, Spacing * 1.5f);
        var sky = backdrop.AddComponent<BackdropSky>();
        sky.look = look;
        sky.sun = sun;
        return backdrop;
    }

    private static SceneObject EngineIdle(SceneObject car, int vehicle)
    {
        var rev = new SceneObject("EngineIdle", car.Transform);
        var source = rev.AddComponent<AudioSource>();
        source.Clip = VehicleEngineSounds.For(vehicle);
        source.Loop = true;
        source.Volume = 0.3f;
        source.PlayOnEnable = true;
        rev.SetActive(false);
        return rev;
    }
}
