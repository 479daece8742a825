using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>A cutscene shot: a camera looking at the moment, with letterbox bars and a caption. Off until shown.</summary>
public static class CutsceneShot
{
    public const float CameraDepth = 20f;
    // Under the skip button, over the gameplay interface.
    public const int CaptionOrder = 18;

    public static SceneObject Build(Transform parent, string name, Vector3 eye, Vector3 lookAt, string caption)
    {
        var shot = new SceneObject(name, parent);
        shot.AddComponent<CutsceneHidesInterface>();
        var cameraObject = new SceneObject("ShotCamera", shot.Transform);
        cameraObject.Transform.Position = eye;
        cameraObject.Transform.LookAt(lookAt);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.FieldOfView = 50f;

        var canvas = UiElements.Canvas("Caption", CaptionOrder, shot.Transform);
        // Each bar hangs from its own edge (its pivot is that edge), flush with the screen.
        foreach (var (anchor, y) in new[] { (UiElements.Top, 0f), (UiElements.Bottom, 0f) })
        {
            var bar = UiElements.Placed(canvas.Transform, "Letterbox", anchor, new Vector2(0, y), new Vector2(4000, 90)).AddComponent<Image>();
            bar.Color = Color.Black;
            // The bars lie over the skip button's corner: they must let its press through.
            bar.RaycastTarget = false;
        }
        var text = UiElements.Label(canvas.Transform, "Text", caption, 40f, UiPalette.Light, UiElements.Bottom, new Vector2(0, 5),
            new Vector2(1100, 80), bold: true);
        text.Shadow = true;
        shot.SetActive(false);
        return shot;
    }
}
