/*
 * Fills the scene with a camera, an object carrying the initialize_sdk component, and a canvas
 * with two centred labels, all made in one pass of Build.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Services;
using static Woofhold.Game.Content.UiParts;

namespace Woofhold.Game.Content;

/// <summary>Scene 1, "MainMenu", until the real menu is in: a title, and the top banner from the services layer.</summary>
public static class MainMenuPlaceholderScene
{
    public const int Index = 1;
    public const string Name = ServicesRig.MainMenuSceneName;

    public static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        // With the sky off, the plain background colour below fills the view behind the labels.
        camera.ClearToSky = false;
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.95f);

        new SceneObject("initialize_sdk").AddComponent<initialize_sdk>();

        var canvas = Canvas("MenuCanvas", 0).Transform;
        var ink = new Color(0.1f, 0.16f, 0.28f);
        // The title sits 60 above the centre and the subtitle 30 below it, so the two lines don't
        // overlap.
        Label(canvas, "Title", "Woofhold", Center, new Vector2(0, 60), new Vector2(900, 120), 96f, ink, bold: true);
        Label(canvas, "Subtitle", "Main menu", Center, new Vector2(0, -30), new Vector2(900, 50), 36f, ink);
    }
}
