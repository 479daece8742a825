/*
 * Sets up the showcase garden in one iterator, Build: sky and fog first, then camera, sun, ground
 * and props, then the dog, the music and the controller that the HUD is built around. Because
 * Build is an iterator, nothing exists until a caller enumerates it, and the first step then runs
 * to the end without yielding a value. Place makes the simple mesh props. The dog has to come
 * before the controller, which is given its transform.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Shared;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Showcase;

namespace Woofhold.Game.Content.Showcase;

/// <summary>
/// A garden scene that shows what the engine can draw and play: lawn, sky and fog, a house on the
/// left and the family dog on the right (the game's own house and dog builders), a panel with a
/// bark button, a volume slider, a progress bar and a treat timer, a scrolling trick list and music.
/// </summary>
public static class ShowcaseSceneBuilder
{
    // The family dog stands about 0.75 tall; the garden wants it a little larger beside the small house.
    private const float DogScale = 1.3f;

    /// <summary>
    /// Sizes must agree with each other: read as offsets from the middle of the wall, a front
    /// window at 1.3 and 0.8 wide spans 0.9 to 1.7, clear of a centred door (to 0.4) and of the
    /// corner at 2.
    /// </summary>
    private static readonly HousePlan House = new()
    {
        Width = 4f,
        Depth = 3.2f,
        WallHeight = 2.6f,
        RoofRise = 1.5f,
        DoorWidth = 0.8f,
        DoorHeight = 1.6f,
        WindowBottom = 1.15f,
        WindowTop = 1.95f,
        WindowWidth = 0.8f,
        FrontWindows = new[] { -1.3f, 1.3f },
        BackWindows = new[] { -1f, 1f },
    };

    public static IEnumerable<float> Build(Scene scene)
    {
        // These settings go to the host's render system, not to an object in the scene.
        var world = scene.Host.GetSystem<RenderWorld>();
        world.SkyTop = new Color(0.33f, 0.58f, 0.92f);
        world.SkyHorizon = new Color(0.8f, 0.89f, 0.97f);
        world.AmbientSky = new Color(0.6f, 0.68f, 0.82f);
        world.AmbientEquator = new Color(0.52f, 0.54f, 0.52f);
        world.AmbientGround = new Color(0.36f, 0.34f, 0.28f);
        world.Fog = true;
        world.FogStart = 0.45f;

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0.4f, 2.5f, -8.6f);
        cameraObject.Transform.LookAt(new Vector3(-0.2f, 1.2f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 60f;
        cameraObject.AddComponent<AudioListener>();

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, 32f, 0f);
        sun.AddComponent<Light>().Intensity = 1f;

        Place("Lawn", SceneryMeshes.Lawn(30, 4f), Vector3.Zero, 0f, new Material("Lawn"));
        Place("Garden", SceneryMeshes.Garden(), Vector3.Zero, 0f, new Material("Garden"));
        HouseProp.Build(null, new Vector3(-2.8f, 0, 0.4f), 0f, House);

        // The centre height, 0.02, is half the 0.04 thickness set below, so a unit box centred on
        // its origin rests on the ground at y 0. Change the two together; the bowl pairs 0.08 with
        // 0.16 likewise.
        var blanket = Place("Blanket", Primitives.Box(), new Vector3(3.5f, 0.02f, -0.9f), 15f, new Material("Blanket") { MainTexture = ProceduralTextures.Gingham(), TextureScale = new Vector2(3, 2) });
        blanket.Transform.LocalScale = new Vector3(2.4f, 0.04f, 1.6f);
        Place("Bowl", Primitives.Cylinder(16), new Vector3(0.6f, 0.08f, -3.6f), 0f, new Material("Bowl", new Color(0.25f, 0.45f, 0.85f)))
            .Transform.LocalScale = new Vector3(0.5f, 0.16f, 0.5f);
        // With a unit-high cylinder the water tops out at 0.13 + 0.04 = 0.17, just over the bowl's
        // 0.16, so its translucent surface shows instead of lying inside the bowl.
        Place("Water", Primitives.Cylinder(16), new Vector3(0.6f, 0.13f, -3.6f), 0f, new Material("Water", new Color(0.55f, 0.8f, 1f, 0.55f)))
            .Transform.LocalScale = new Vector3(0.42f, 0.08f, 0.42f);

        var dog = DogBuilder.Build();
        dog.Transform.Position = new Vector3(1.7f, 0, -2.6f);
        dog.Transform.EulerAngles = new Vector3(0, -140f, 0);
        dog.Transform.LocalScale = new Vector3(DogScale, DogScale, DogScale);

        var music = new SceneObject("Music");
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.Clip = GameSounds.MenuMusic;
        musicSource.Loop = true;
        musicSource.Volume = 0.35f;
        musicSource.PlayOnEnable = true;

        // The controller's clips and dog are filled in before the HUD builder receives it, so that
        // code can rely on them. The voice source sits on the same object.
        var controllerObject = new SceneObject("Showcase");
        var voice = controllerObject.AddComponent<AudioSource>();
        var controller = controllerObject.AddComponent<ShowcaseController>();
        controller.BarkClip = SoundCatalogue.Shared.Clip(GameSound.Bark);
        controller.ClickClip = SoundCatalogue.Shared.Clip(GameSound.Click);
        controller.Dog = dog.Transform;
        ShowcaseHud.Build(controller, voice);
        // No value is ever yielded, so this statement is what makes the method an iterator.
        yield break;
    }

    private static SceneObject Place(string name, Mesh mesh, Vector3 position, float yaw, Material material)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }
}
