using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>
/// The on-screen controls: the walking stick with jump and run (shared by everyone on foot), the car's
/// stick with its pedals (throttle, and brake that reverses once stopped), and the dog's own
/// bark-and-jump buttons. The keyboard works beside them.
/// </summary>
public static class GameplayControls
{
    public const int ControlsOrder = 8;

    public static void Build(Gameplay_Script_Handler hub)
    {
        hub.thirdPersonControl = Walking(hub);
        hub.vehicleControls = Car(hub);
        hub.Dog_Canvas = Dog(hub);
    }

    private static SceneObject Walking(Gameplay_Script_Handler hub)
    {
        var canvas = Overlay(hub, "WalkingControls");
        Stick(canvas.Transform, "WalkStick");
        Action(canvas.Transform, "JumpButton", "Jump", UiIcons.ChevronUp, UiPalette.Leaf, new Vector2(-110, 120));
        Action(canvas.Transform, "RunButton", "Run", GameplayIcons.Run, UiPalette.Honey, new Vector2(-250, 80));
        return canvas;
    }

    private static SceneObject Car(Gameplay_Script_Handler hub)
    {
        var canvas = Overlay(hub, "CarControls");
        Stick(canvas.Transform, "DriveStick");
        Action(canvas.Transform, "ThrottleButton", "Throttle", UiIcons.ChevronUp, UiPalette.Leaf, new Vector2(-110, 200), 140f);
        Action(canvas.Transform, "BrakeButton", "Brake", UiIcons.ChevronDown, UiPalette.Terracotta, new Vector2(-270, 100), 130f);
        return canvas;
    }

    private static SceneObject Dog(Gameplay_Script_Handler hub)
    {
        var canvas = Overlay(hub, "DogControls");
        // Above the walking stick's run and jump buttons, which show beside it.
        Action(canvas.Transform, "BarkButton", "Action", UiIcons.Paw, UiPalette.Orange, new Vector2(-180, 250));
        return canvas;
    }

    private static SceneObject Overlay(Gameplay_Script_Handler hub, string name)
    {
        var canvas = UiElements.Canvas(name, ControlsOrder);
        hub.canvasGroups.Add(canvas.AddComponent<CanvasGroup>());
        canvas.SetActive(false);
        return canvas;
    }

    // The stick feeds "Horizontal" and "Vertical", which both the walkers and the car read.
    private static void Stick(Transform parent, string name)
    {
        var pad = UiElements.Board(parent, name, UiElements.BottomLeft, new Vector2(170, 170), new Vector2(220, 220),
            UiPalette.Light.WithAlpha(0.28f), radius: 110f, outline: 4f);
        pad.GetComponent<RectTransform>()!.Pivot = UiElements.Center;
        var knob = UiElements.Board(pad.Transform, "Knob", UiElements.Center, Vector2.Zero, new Vector2(96, 96),
            UiPalette.Cream.WithAlpha(0.85f), radius: 48f);
        knob.RaycastTarget = false;
        var stick = pad.Owner.AddComponent<OnScreenJoystick>();
        stick.Radius = 90f;
        stick.Handle = knob.GetComponent<RectTransform>();
    }

    private static void Action(Transform parent, string name, string action, Texture icon, Color color, Vector2 position, float size = 110f)
    {
        var (_, face, _) = StyledButtons.Shell(parent, name, color, UiElements.BottomRight, position, new Vector2(size, size), radius: size / 2f);
        UiElements.Icon(face.Transform, "Icon", icon, UiPalette.Light, UiElements.Center, Vector2.Zero, size * 0.55f);
        var button = face.Owner.Transform.Parent!.Owner.AddComponent<OnScreenButton>();
        button.ActionName = action;
    }
}
