/*
 * Composes the gameplay screen's icons from simple shapes in a unit square, x running right and y
 * running down. Each property except Heart gives PaintOnce its own name and a function that joins
 * the shapes, so the drawing waits until PaintOnce asks for it; Heart passes on the texture of
 * UiIcons.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using static Woofhold.Game.Content.Ui.IconPainter;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>Icons of the gameplay screen that the menus do not use, painted once per run.</summary>
public static class GameplayIcons
{
    public static Texture Pause => PaintOnce(nameof(Pause), () => Union(
        RoundBox(0.26f, 0.2f, 0.42f, 0.8f, 0.04f), RoundBox(0.58f, 0.2f, 0.74f, 0.8f, 0.04f)));

    public static Texture Restart => PaintOnce(nameof(Restart), () => Union(
        Ring(0.5f, 0.54f, 0.2f, 0.32f).Minus(Polygon(0.5f, 0.54f, 0.5f, 0f, 1f, 0f, 1f, 0.3f)),
        Polygon(0.5f, 0.06f, 0.72f, 0.22f, 0.5f, 0.38f)));

    /// <summary>
    /// Minus acts on the finished union and cuts out only the band between radius 0.08 and 0.16, so
    /// a solid disc stays in the middle of the lens.
    /// </summary>
    public static Texture Camera => PaintOnce(nameof(Camera), () => Union(
        RoundBox(0.12f, 0.3f, 0.88f, 0.8f, 0.08f), Box(0.34f, 0.2f, 0.56f, 0.32f))
        .Minus(Ring(0.5f, 0.55f, 0.08f, 0.16f)));

    public static Texture Bulb => PaintOnce(nameof(Bulb), () => Union(
        Circle(0.5f, 0.4f, 0.26f), Box(0.38f, 0.56f, 0.62f, 0.72f), RoundBox(0.4f, 0.76f, 0.6f, 0.88f, 0.04f)));

    /// <summary>
    /// The spokes must end within the rim's band of 0.3 to 0.42: the slanting ones reach about 0.37
    /// from the centre, the lower one 0.4.
    /// </summary>
    public static Texture Wheel => PaintOnce(nameof(Wheel), () => Union(
        Ring(0.5f, 0.5f, 0.3f, 0.42f), Circle(0.5f, 0.5f, 0.1f),
        Stroke(0.5f, 0.5f, 0.14f, 0.6f, 0.08f), Stroke(0.5f, 0.5f, 0.86f, 0.6f, 0.08f), Stroke(0.5f, 0.5f, 0.5f, 0.9f, 0.08f)));

    public static Texture Run => PaintOnce(nameof(Run), () => Union(
        Polygon(0.14f, 0.22f, 0.5f, 0.5f, 0.14f, 0.78f), Polygon(0.5f, 0.22f, 0.86f, 0.5f, 0.5f, 0.78f)));

    public static Texture Heart => UiIcons.Heart;
}
