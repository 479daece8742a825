/*
 * Supplies the name, tint and silhouette of each thing sold in the mall, matched purely by index.
 * ShoppingScreenBuilder takes its item count from Names and reads Colours and Picture with the
 * same index, so the three must stay in step and in counter order.
 */
using Woofhold.Engine;
using static Woofhold.Game.Content.Ui.IconPainter;

namespace Woofhold.Game.Content.Minigames.Shopping;

/// <summary>The mall's eight items, painted once: two for each counter, in the shopping list's order.</summary>
public static class ShoppingPictures
{
    public static readonly string[] Names = { "T-shirt", "Sun hat", "Lipstick", "Perfume", "Apples", "Milk", "Teddy", "Ball" };

    public static readonly Color[] Colours =
    {
        Color.FromHex("#4AA3DF"), Color.FromHex("#F6B93B"), Color.FromHex("#D64561"), Color.FromHex("#8E5A7C"),
        Color.FromHex("#D9483B"), Color.FromHex("#6D8FA8"), Color.FromHex("#B07A45"), Color.FromHex("#6AAB4F"),
    };

    /// <summary>
    /// Index 7 and every index outside 0 to 7 reach the last arm, so a ninth name without its own
    /// case would show the ball. Coordinates are fractions of the picture with y growing downwards:
    /// the teddy's ears at 0.22 sit above its head at 0.38. Minus cuts holes, which is how its eyes
    /// appear in a one-colour icon.
    /// </summary>
    public static Texture Picture(int item) => item switch
    {
        0 => PaintOnce("ShopShirt", () => Polygon(0.3f, 0.18f, 0.42f, 0.14f, 0.5f, 0.22f, 0.58f, 0.14f, 0.7f, 0.18f, 0.9f, 0.36f, 0.78f, 0.48f,
            0.7f, 0.42f, 0.7f, 0.86f, 0.3f, 0.86f, 0.3f, 0.42f, 0.22f, 0.48f, 0.1f, 0.36f)),
        1 => PaintOnce("ShopHat", () => Union(Ellipse(0.5f, 0.62f, 0.42f, 0.12f), Ellipse(0.5f, 0.46f, 0.22f, 0.2f).Minus(Box(0f, 0.6f, 1f, 1f)))),
        2 => PaintOnce("ShopLipstick", () => Union(RoundBox(0.36f, 0.5f, 0.64f, 0.88f, 0.04f), Polygon(0.4f, 0.5f, 0.4f, 0.24f, 0.6f, 0.14f, 0.6f, 0.5f))),
        3 => PaintOnce("ShopPerfume", () => Union(RoundBox(0.24f, 0.4f, 0.76f, 0.88f, 0.12f), Box(0.42f, 0.22f, 0.58f, 0.4f), Box(0.36f, 0.12f, 0.64f, 0.22f))),
        4 => PaintOnce("ShopApples", () => Union(Circle(0.36f, 0.6f, 0.22f), Circle(0.64f, 0.6f, 0.22f), Stroke(0.5f, 0.36f, 0.56f, 0.18f, 0.03f),
            Ellipse(0.64f, 0.24f, 0.08f, 0.04f))),
        5 => PaintOnce("ShopMilk", () => Union(Box(0.3f, 0.34f, 0.7f, 0.9f), Polygon(0.3f, 0.34f, 0.4f, 0.16f, 0.6f, 0.16f, 0.7f, 0.34f))
            .Minus(Box(0.36f, 0.5f, 0.64f, 0.7f))),
        6 => PaintOnce("ShopTeddy", () => Union(Circle(0.5f, 0.38f, 0.18f), Circle(0.34f, 0.22f, 0.08f), Circle(0.66f, 0.22f, 0.08f),
            Ellipse(0.5f, 0.72f, 0.22f, 0.2f), Circle(0.26f, 0.62f, 0.08f), Circle(0.74f, 0.62f, 0.08f))
            .Minus(Circle(0.44f, 0.34f, 0.025f), Circle(0.56f, 0.34f, 0.025f))),
        _ => PaintOnce("ShopBall", () => Circle(0.5f, 0.52f, 0.36f).Minus(Ring(0.5f, 0.52f, 0.12f, 0.15f), Stroke(0.16f, 0.52f, 0.84f, 0.52f, 0.02f))),
    };
}
