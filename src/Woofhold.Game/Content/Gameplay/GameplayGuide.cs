/*
 * Builds what leads the player to the current task: an arrow with a distance label on a canvas,
 * and an arrow mesh in the world. Build leaves both switched off and hands them to a TaskGuide on
 * the canvas object, which itself stays active. The guide is also given hub.gp_1, so
 * GameplayHud.Build must have filled that field first.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>The way-finding pointer (under the playing buttons) and the marker that hovers over the current task's place.</summary>
public static class GameplayGuide
{
    /// <summary>
    /// Works out at 9: over the on-screen controls' 8 and under the display's 10.
    /// </summary>
    public const int GuideOrder = GameplayHud.HudOrder - 1;

    private static readonly Color Ink = Color.FromHex("#FFC93C");

    public static void Build(Gameplay_Script_Handler hub)
    {
        var canvas = UiElements.Canvas("GuideCanvas", GuideOrder);
        var group = canvas.AddComponent<CanvasGroup>();
        // Lets presses through to the controls lying beneath this canvas.
        group.BlocksRaycasts = false;
        hub.canvasGroups.Add(group);

        // With a lower-left anchor and a centre pivot, the anchored position is the pointer's
        // middle measured from that corner.
        var pointer = UiElements.Placed(canvas.Transform, "GuidePointer", UiElements.BottomLeft, Vector2.Zero, new Vector2(120, 120),
            UiElements.Center);
        // The arrow has a holder of its own, so turning it leaves the distance label upright.
        var arrowHolder = UiElements.Placed(pointer.Transform, "Arrow", UiElements.Center, Vector2.Zero, new Vector2(84, 84));
        // Added before the face so that it is drawn behind it.
        var back = UiElements.Icon(arrowHolder.Transform, "Shadow", UiIcons.ChevronDown, UiPalette.Ink.WithAlpha(0.55f), UiElements.Center,
            new Vector2(3, -4), 84f);
        back.RaycastTarget = false;
        var arrow = UiElements.Icon(arrowHolder.Transform, "Face", UiIcons.ChevronDown, Ink, UiElements.Center, Vector2.Zero, 84f);
        arrow.RaycastTarget = false;
        var label = UiElements.Board(pointer.Transform, "Distance", UiElements.Center, new Vector2(0, 66), new Vector2(110, 40),
            UiPalette.Ink.WithAlpha(0.7f), radius: 20f);
        label.RaycastTarget = false;
        var text = UiElements.FillLabel(label.Transform, "Metres", "", 24f, UiPalette.Light, bold: true);
        pointer.SetActive(false);

        var guide = canvas.AddComponent<TaskGuide>();
        guide.pointer = pointer.GetComponent<RectTransform>();
        guide.arrow = arrowHolder.Transform;
        guide.distance = text;
        guide.marker = Marker().Transform;
        guide.shownWhile = hub.gp_1;
    }

    // A bright arrow pointing down at the place, seen from afar over roofs and hedges.
    private static SceneObject Marker()
    {
        // Has no parent: it stands in the world, not on the canvas.
        var marker = new SceneObject("TaskMarker");
        var mesh = new MeshBuilder()
            .Add(Primitives.Cone(14), Vector3.Zero, new Vector3(180, 0, 0), new Vector3(0.62f, 0.62f, 0.62f), color: Ink)
            .Add(Primitives.Cylinder(12), new Vector3(0, 0.55f, 0), scale: new Vector3(0.24f, 0.5f, 0.24f), color: Ink)
            .Build("TaskMarker");
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material("TaskMarker") { Unlit = true };
        marker.SetActive(false);
        return marker;
    }
}
