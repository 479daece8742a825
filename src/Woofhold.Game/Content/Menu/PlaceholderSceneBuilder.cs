using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using static Woofhold.Game.Content.Ui.UiElements;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// A stand-in for a scene still being made: it says which level was asked for and offers the way
/// back to the main menu (also after a few seconds on its own).
/// </summary>
public static class PlaceholderSceneBuilder
{
    public static Action<Scene> For(string what) => _ => Build(what);

    private static void Build(string what)
    {
        var cameraObj = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObj.AddComponent<Camera>().ClearToSky = true;
        cameraObj.AddComponent<AudioListener>();

        var canvas = UiElements.Canvas("PlaceholderCanvas", 0);
        var board = Board(canvas.Transform, "Board", Center, Vector2.Zero, new Vector2(760, 380), UiPalette.Cream, radius: 34f, outline: 4f);
        Icon(board.Transform, "Paw", UiIcons.Paw, UiPalette.Orange, Top, new Vector2(0, -70), 90f);
        var text = Label(board.Transform, "Text", what, 34f, UiPalette.Ink, Center, new Vector2(0, 0), new Vector2(680, 110), bold: true);
        var back = StyledButtons.Labelled(board.Transform, "BackToMenu", "Back to the menu", UiPalette.Leaf, Bottom, new Vector2(0, 36),
            new Vector2(360, 84), UiIcons.House);
        back.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        var returner = canvas.AddComponent<ReturnToMenu>();
        returner.status = text;
        back.OnClick.Add(returner.Return);
    }
}
