using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Minigames.Puzzle;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Minigames.Puzzle;

/// <summary>
/// The puzzle scene: the board standing on a table under the camera, the reference photo beside it,
/// the controls and dialogs on one canvas, and the puzzle controller that ties them together.
/// </summary>
public static class PuzzleSceneBuilder
{
    /// <summary>Where the camera stands and what it looks at: the board and the photo, a little from above.</summary>
    public static readonly Vector3 CameraSpot = new(3.6f, 0.6f, -22f);
    public static readonly Vector3 CameraTarget = new(3.6f, -0.7f, 0f);

    public static IEnumerable<float> Build(Scene scene)
    {
        var host = scene.Host;
        // Read when the load starts: the steps below run over several frames.
        int level = host.Prefs.GetInt(PrefKeys.SelectedLevelPuzzle, 0);
        Light(host);
        // Started straight into a puzzle there is no sound manager yet; after the menu this copy bows out.
        SoundManagerBuilder.Build();

        var cameraObj = new SceneObject("MainCamera") { Tag = Camera.MainCameraTag };
        cameraObj.Transform.Position = CameraSpot;
        cameraObj.Transform.LookAt(CameraTarget);
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.FarClip = 120f;
        camera.ClearToSky = false;
        camera.BackgroundColor = Color.FromHex("#F7DDB0");
        cameraObj.AddComponent<AudioListener>();

        // Drawn unlit without extra glow, so the whole picture matches the tiles' colours exactly.
        var preview = new Material("Puzzle preview") { Shader = "Unlit", Unlit = true, EmissionStrength = 0f };
        var set = new SceneObject("PuzzleSet");
        PuzzleRoom.Build(set.Transform);
        yield return 0.3f;
        var pictures = PuzzleRoom.BuildPictures(set.Transform, preview);
        var board = PuzzleBoardContent.Build(preview);
        board.ReferenceImg = pictures.ReferenceImg;
        board.CompletedImage = pictures.CompletedImage;

        yield return 0.5f;

        var managerObj = new SceneObject("PuzzleGameManager");
        var manager = managerObj.AddComponent<PuzzleGameManager>();
        manager.levelsSizes = PuzzleLevels.Sizes.ToList();
        manager.PuzzleImages = PuzzlePictures.All();
        manager.PuzzleObject = board;
        manager.mainCam = cameraObj;

        var canvasObj = UiElements.Canvas("MainCanvas", 0);
        var canvas = canvasObj.GetComponent<Canvas>()!;
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.WorldCamera = camera;
        manager.mainCanvas = canvas;

        bool known = level >= 0 && level < PuzzleLevels.Count;
        yield return 0.7f;
        var hud = PuzzleHud.Build(canvasObj.Transform, manager, PuzzleLevels.Title(level));
        board._completeText = hud.CompleteText;
        manager.pause_dailoug = PuzzleDialogs.Pause(canvasObj.Transform, manager, hud.Lock);
        manager.hintPanel = PuzzleDialogs.Hint(canvasObj.Transform, manager, hud.Lock);
        manager.LevelCompleteDilog = PuzzleDialogs.Complete(canvasObj.Transform, manager, hud.Lock,
            PuzzlePictures.Get(known ? level : 0), lastLevel: known && level == PuzzleLevels.Count - 1);
        var offer = PuzzleDialogs.Offer(canvasObj.Transform, manager, hud.Lock);
        manager.rewarded_video_interstitial = offer.Root;
        manager.timer_text = offer.Timer;
    }

    private static void Light(GameHost host)
    {
        var world = host.GetSystem<RenderWorld>();
        world.AmbientSky = Color.FromHex("#FFF1DC");
        world.AmbientEquator = Color.FromHex("#E8D2B4");
        world.AmbientGround = Color.FromHex("#9C7A5A");
        world.Fog = false;
        var sun = new SceneObject("Lamp");
        sun.Transform.EulerAngles = new Vector3(38f, 24f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF4E2");
        light.Intensity = 0.9f;
    }
}
