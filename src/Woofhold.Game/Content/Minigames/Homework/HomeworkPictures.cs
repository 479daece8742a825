/*
 * Composes each picture from simple shapes in fractions of the image, with y growing downwards:
 * Union joins the solid parts and Minus cuts the details out. Each access passes PaintOnce a new
 * lambda, so the name is what identifies a picture and must differ between them.
 */
using Woofhold.Engine;
using static Woofhold.Game.Content.Ui.IconPainter;

namespace Woofhold.Game.Content.Minigames.Homework;

/// <summary>The homework sheet's animal pictures, painted once as silhouettes with their eyes cut out.</summary>
public static class HomeworkPictures
{
    /// <summary>
    /// The whisker strokes begin at x = 0.08, outside the head, so only the stretch lying over the
    /// head shows as a cut.
    /// </summary>
    public static Texture Cat => PaintOnce("HomeworkCat", () => Union(
            Ellipse(0.5f, 0.58f, 0.3f, 0.26f),
            Polygon(0.22f, 0.48f, 0.26f, 0.12f, 0.44f, 0.36f), Polygon(0.78f, 0.48f, 0.74f, 0.12f, 0.56f, 0.36f))
        .Minus(Ellipse(0.39f, 0.54f, 0.05f, 0.07f), Ellipse(0.61f, 0.54f, 0.05f, 0.07f), Polygon(0.46f, 0.66f, 0.54f, 0.66f, 0.5f, 0.71f),
            Stroke(0.08f, 0.66f, 0.34f, 0.68f, 0.012f), Stroke(0.66f, 0.68f, 0.92f, 0.66f, 0.012f)));

    public static Texture Dog => PaintOnce("HomeworkDog", () => Union(
            Ellipse(0.5f, 0.52f, 0.26f, 0.28f), Ellipse(0.5f, 0.74f, 0.16f, 0.12f),
            Ellipse(0.22f, 0.5f, 0.09f, 0.24f).Rotated(12f), Ellipse(0.78f, 0.5f, 0.09f, 0.24f).Rotated(-12f))
        .Minus(Circle(0.4f, 0.46f, 0.045f), Circle(0.6f, 0.46f, 0.045f), Ellipse(0.5f, 0.68f, 0.07f, 0.045f)));

    /// <summary>
    /// The circle pairs cut the band between radius 0.04 and 0.1 around each eye's centre.
    /// </summary>
    public static Texture Owl => PaintOnce("HomeworkOwl", () => Union(
            Ellipse(0.5f, 0.6f, 0.3f, 0.34f),
            Polygon(0.22f, 0.34f, 0.26f, 0.1f, 0.42f, 0.28f), Polygon(0.78f, 0.34f, 0.74f, 0.1f, 0.58f, 0.28f))
        .Minus(Ring(0.38f, 0.44f, 0.04f, 0.1f).Minus(Circle(0.38f, 0.44f, 0.035f)), Ring(0.62f, 0.44f, 0.04f, 0.1f).Minus(Circle(0.62f, 0.44f, 0.035f)),
            Circle(0.38f, 0.44f, 0.1f).Minus(Circle(0.38f, 0.44f, 0.04f)), Circle(0.62f, 0.44f, 0.1f).Minus(Circle(0.62f, 0.44f, 0.04f)),
            Polygon(0.46f, 0.54f, 0.54f, 0.54f, 0.5f, 0.63f)));

    /// <summary>The green tick that a right answer earns.</summary>
    public static Texture Tick => PaintOnce("HomeworkTick", () => Union(Stroke(0.2f, 0.52f, 0.42f, 0.74f, 0.08f), Stroke(0.42f, 0.74f, 0.82f, 0.26f, 0.08f)));

    /// <summary>The red cross on a wrong answer.</summary>
    public static Texture Cross => PaintOnce("HomeworkCross", () => Union(Stroke(0.24f, 0.24f, 0.76f, 0.76f, 0.08f), Stroke(0.76f, 0.24f, 0.24f, 0.76f, 0.08f)));
}
