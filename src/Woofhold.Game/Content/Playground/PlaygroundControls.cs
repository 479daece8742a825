/*
 * Builds the touch overlay on one canvas. Element makes the rounded image that the stick, its knob
 * and the buttons start from, and the callers add behaviour to the object it returns. Anchors run
 * from (0, 0) at the bottom left to (1, 1) at the top right, so offsets from the right or top edge
 * are negative.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Playground;

/// <summary>The playground's on-screen controls: a stick, Jump and Car buttons and a line of help.</summary>
public static class PlaygroundControls
{
    public static void Build()
    {
        var canvasObject = new SceneObject("Controls");
        canvasObject.AddComponent<Canvas>().SortingOrder = 10;
        canvasObject.AddComponent<RectTransform>();

        var stickBase = Element(canvasObject.Transform, "Stick", new Vector2(0, 0), new Vector2(170, 170), new Vector2(180, 180),
            new Color(1f, 1f, 1f, 0.22f), corner: 85f);
        var knob = Element(stickBase.Transform, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80),
            new Color(1f, 1f, 1f, 0.55f), corner: 40f);
        // The knob lies over the base, so it must let touches through to the joystick component,
        // which sits on the base.
        knob.GetComponent<Image>()!.RaycastTarget = false;
        var stick = stickBase.AddComponent<OnScreenJoystick>();
        stick.Handle = knob.GetComponent<RectTransform>();
        stick.Radius = 80f;

        // The button centres are 140 apart across and each button is 120 wide, which leaves a gap
        // of 20.
        Button(canvasObject.Transform, "JumpButton", "Jump", new Vector2(-150, 150));
        Button(canvasObject.Transform, "CarButton", "Car", new Vector2(-290, 110));

        var help = new SceneObject("Help", canvasObject.Transform);
        help.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(900, 40));
        var text = help.AddComponent<Text>();
        text.Value = "WASD or arrows: walk    Shift: run    Space: jump    C: car    E: act";
        text.FontSize = 22f;
        text.Shadow = true;
    }

    /// <summary>
    /// The action string serves both as the button's action name and as its visible label, so
    /// rewording the label here also changes the action.
    /// </summary>
    private static void Button(Transform canvas, string name, string action, Vector2 offset)
    {
        var obj = Element(canvas, name, new Vector2(1, 0), offset, new Vector2(120, 120), new Color(1f, 1f, 1f, 0.28f), corner: 60f);
        obj.AddComponent<OnScreenButton>().ActionName = action;
        var label = new SceneObject("Label", obj.Transform);
        label.AddComponent<RectTransform>().Stretch();
        var text = label.AddComponent<Text>();
        text.Value = action;
        text.FontSize = 26f;
        text.Bold = true;
    }

    /// <summary>
    /// A corner of half the size gives a circle, as with 60 on a 120 button.
    /// </summary>
    private static SceneObject Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float corner)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        return obj;
    }
}
