/*
 * Describes each icon as a composition of IconPainter shapes and hands out its texture through a
 * cache shared by name. A property passes its own name as the key and a lambda that builds the
 * shape, so the geometry is evaluated only when the icon is first painted. The key must be unique:
 * a copied property that keeps the old nameof would return the other icon's texture. Shapes use
 * unit coordinates with y down, and neighbouring parts overlap slightly so that no seam shows
 * between them.
 */
using Woofhold.Engine;
using static Woofhold.Game.Content.Ui.IconPainter;

namespace Woofhold.Game.Content.Ui;

/// <summary>The game's icons, painted once per run and shared by every screen (images tint them).</summary>
public static class UiIcons
{
    public static Texture Paw => PaintOnce(nameof(Paw), () => Union(
        Ellipse(0.5f, 0.66f, 0.2f, 0.16f),
        Ellipse(0.24f, 0.42f, 0.085f, 0.11f), Ellipse(0.4f, 0.26f, 0.09f, 0.12f),
        Ellipse(0.6f, 0.26f, 0.09f, 0.12f), Ellipse(0.76f, 0.42f, 0.085f, 0.11f)));

    /// <summary>
    /// Minus applies to the whole union, so the door and window are cut through everything beneath
    /// them. The chimney ends at y = 0.36, just below the roof slope at its outer edge (about
    /// 0.335), which leaves no gap.
    /// </summary>
    public static Texture House => PaintOnce(nameof(House), () => Union(
            Polygon(0.5f, 0.1f, 0.92f, 0.48f, 0.08f, 0.48f),
            Box(0.18f, 0.46f, 0.82f, 0.88f), Box(0.66f, 0.16f, 0.76f, 0.36f))
        .Minus(RoundBox(0.42f, 0.6f, 0.58f, 0.88f, 0.06f), Box(0.24f, 0.56f, 0.34f, 0.66f)));

    public static Texture Town => PaintOnce(nameof(Town), () => Union(
            Box(0.08f, 0.42f, 0.34f, 0.9f), Box(0.36f, 0.14f, 0.64f, 0.9f), Box(0.66f, 0.32f, 0.92f, 0.9f))
        .Minus(Box(0.16f, 0.52f, 0.26f, 0.6f), Box(0.16f, 0.68f, 0.26f, 0.76f), Box(0.44f, 0.24f, 0.56f, 0.32f),
            Box(0.44f, 0.42f, 0.56f, 0.5f), Box(0.44f, 0.6f, 0.56f, 0.9f), Box(0.74f, 0.44f, 0.84f, 0.52f),
            Box(0.74f, 0.62f, 0.84f, 0.7f)));

    /// <summary>
    /// The knobs reach 0.01 into the body to stay attached, while the socket is centred on the left
    /// edge, so only its right half bites into the piece.
    /// </summary>
    public static Texture Puzzle => PaintOnce(nameof(Puzzle), () => Union(
            RoundBox(0.14f, 0.3f, 0.72f, 0.88f, 0.05f), Circle(0.43f, 0.2f, 0.11f), Circle(0.82f, 0.59f, 0.11f))
        .Minus(Circle(0.14f, 0.59f, 0.1f)));

    /// <summary>
    /// The ring loses everything below y = 0.42 and becomes an arch. The two boxes carry on its
    /// sides: x from 0.28 to 0.37 is exactly the ring's band, 0.5 - 0.22 to 0.5 - 0.13. The keyhole
    /// is cut last, from the joined shape.
    /// </summary>
    public static Texture Lock => PaintOnce(nameof(Lock), () => Union(
            Ring(0.5f, 0.38f, 0.13f, 0.22f).Minus(Box(0f, 0.42f, 1f, 1f)),
            Box(0.28f, 0.36f, 0.37f, 0.48f), Box(0.63f, 0.36f, 0.72f, 0.48f),
            RoundBox(0.18f, 0.44f, 0.82f, 0.92f, 0.08f))
        .Minus(Circle(0.5f, 0.62f, 0.07f), Box(0.475f, 0.62f, 0.525f, 0.78f)));

    public static Texture Play => PaintOnce(nameof(Play), () => Polygon(0.3f, 0.16f, 0.84f, 0.5f, 0.3f, 0.84f));

    public static Texture Gear => PaintOnce(nameof(Gear), () =>
    {
        var teeth = new List<IconShape> { Circle(0.5f, 0.5f, 0.3f) };
        // Each tooth spans 0.2 to 0.42 from the centre, so its inner end lies inside the 0.3 disc;
        // eight turns of 45 degrees close the circle.
        for (int i = 0; i < 8; i++) teeth.Add(Box(0.42f, 0.08f, 0.58f, 0.3f).Rotated(i * 45f));
        return Union(teeth.ToArray()).Minus(Circle(0.5f, 0.5f, 0.12f));
    });

    /// <summary>
    /// The inner call binds to IconPainter.Star, as a Texture property can't be invoked. The centre
    /// sits at 0.53 because a five-pointed star reaches further up than down: its tips run from y =
    /// 0.09 to about 0.89.
    /// </summary>
    public static Texture Star => PaintOnce(nameof(Star), () => Star(0.5f, 0.53f, 0.44f, 0.19f, 5));

    public static Texture Sparkle => PaintOnce(nameof(Sparkle), () => Star(0.5f, 0.5f, 0.48f, 0.1f, 4));

    public static Texture Video => PaintOnce(nameof(Video), () => Union(
        RoundBox(0.08f, 0.28f, 0.64f, 0.72f, 0.08f), Polygon(0.62f, 0.5f, 0.92f, 0.3f, 0.92f, 0.7f)));

    public static Texture Back => PaintOnce(nameof(Back), () => Union(
        Polygon(0.1f, 0.5f, 0.5f, 0.14f, 0.5f, 0.86f), Box(0.45f, 0.38f, 0.88f, 0.62f)));

    /// <summary>
    /// The inner cut runs to the box's right edge, leaving a frame open on that side. It applies to
    /// the box alone, so the arrow through the opening stays whole.
    /// </summary>
    public static Texture Exit => PaintOnce(nameof(Exit), () => Union(
            Box(0.14f, 0.12f, 0.56f, 0.88f).Minus(Box(0.24f, 0.22f, 0.56f, 0.78f)),
            Polygon(0.9f, 0.5f, 0.66f, 0.28f, 0.66f, 0.72f), Box(0.36f, 0.42f, 0.7f, 0.58f)));

    public static Texture Heart => PaintOnce(nameof(Heart), () => Union(
        Circle(0.33f, 0.38f, 0.2f), Circle(0.67f, 0.38f, 0.2f), Polygon(0.14f, 0.46f, 0.86f, 0.46f, 0.5f, 0.88f)));

    public static Texture Shield => PaintOnce(nameof(Shield), () =>
        Polygon(0.5f, 0.08f, 0.86f, 0.22f, 0.82f, 0.56f, 0.5f, 0.92f, 0.18f, 0.56f, 0.14f, 0.22f)
            .Minus(Polygon(0.5f, 0.2f, 0.74f, 0.3f, 0.71f, 0.54f, 0.5f, 0.78f)));

    public static Texture Apps => PaintOnce(nameof(Apps), () => Union(
        RoundBox(0.12f, 0.12f, 0.46f, 0.46f, 0.08f), RoundBox(0.54f, 0.12f, 0.88f, 0.46f, 0.08f),
        RoundBox(0.12f, 0.54f, 0.46f, 0.88f, 0.08f), RoundBox(0.54f, 0.54f, 0.88f, 0.88f, 0.08f)));

    /// <summary>
    /// Each ring is trimmed on its own before the union, keeping just the arc right of the cone; a
    /// cut on the whole union would remove the speaker too.
    /// </summary>
    public static Texture Speaker => PaintOnce(nameof(Speaker), () => Union(
        Box(0.1f, 0.36f, 0.3f, 0.64f), Polygon(0.26f, 0.36f, 0.52f, 0.14f, 0.52f, 0.86f, 0.26f, 0.64f),
        Ring(0.52f, 0.5f, 0.16f, 0.23f).Minus(Box(0f, 0f, 0.6f, 1f)),
        Ring(0.52f, 0.5f, 0.3f, 0.37f).Minus(Box(0f, 0f, 0.62f, 1f))));

    public static Texture Note => PaintOnce(nameof(Note), () => Union(
        Ellipse(0.3f, 0.76f, 0.14f, 0.11f), Ellipse(0.74f, 0.66f, 0.14f, 0.11f),
        Box(0.38f, 0.2f, 0.45f, 0.76f), Box(0.82f, 0.1f, 0.89f, 0.66f), Polygon(0.38f, 0.2f, 0.89f, 0.1f, 0.89f, 0.24f, 0.38f, 0.34f)));

    public static Texture ChevronLeft => PaintOnce(nameof(ChevronLeft), () => Union(
        Stroke(0.62f, 0.18f, 0.32f, 0.5f, 0.16f), Stroke(0.32f, 0.5f, 0.62f, 0.82f, 0.16f)));

    public static Texture ChevronRight => PaintOnce(nameof(ChevronRight), () => Union(
        Stroke(0.38f, 0.18f, 0.68f, 0.5f, 0.16f), Stroke(0.68f, 0.5f, 0.38f, 0.82f, 0.16f)));

    public static Texture ChevronUp => PaintOnce(nameof(ChevronUp), () => Union(
        Stroke(0.18f, 0.64f, 0.5f, 0.34f, 0.16f), Stroke(0.5f, 0.34f, 0.82f, 0.64f, 0.16f)));

    public static Texture ChevronDown => PaintOnce(nameof(ChevronDown), () => Union(
        Stroke(0.18f, 0.36f, 0.5f, 0.66f, 0.16f), Stroke(0.5f, 0.66f, 0.82f, 0.36f, 0.16f)));

    public static Texture Coin => PaintOnce(nameof(Coin), () => Union(
        Ring(0.5f, 0.5f, 0.3f, 0.42f), Box(0.45f, 0.3f, 0.55f, 0.7f)));

    public static Texture Check => PaintOnce(nameof(Check), () => Union(
        Stroke(0.18f, 0.52f, 0.42f, 0.76f, 0.16f), Stroke(0.42f, 0.76f, 0.84f, 0.26f, 0.16f)));

    public static Texture Close => PaintOnce(nameof(Close), () => Union(
        Stroke(0.22f, 0.22f, 0.78f, 0.78f, 0.16f), Stroke(0.78f, 0.22f, 0.22f, 0.78f, 0.16f)));

    /// <summary>
    /// The rotation turns the finished union about the icon's centre; with y pointing down, a
    /// negative angle lifts the right end.
    /// </summary>
    public static Texture Bone => PaintOnce(nameof(Bone), () => Union(
        Box(0.24f, 0.42f, 0.76f, 0.58f), Circle(0.2f, 0.38f, 0.1f), Circle(0.2f, 0.62f, 0.1f),
        Circle(0.8f, 0.38f, 0.1f), Circle(0.8f, 0.62f, 0.1f)).Rotated(-30f));

    public static Texture Collar => PaintOnce(nameof(Collar), () => Union(
        Ring(0.5f, 0.46f, 0.26f, 0.36f), Circle(0.5f, 0.86f, 0.1f), Box(0.46f, 0.78f, 0.54f, 0.82f)));

    /// <summary>
    /// Cutting the circle below its centre leaves a dome, and the brim starts at 0.56, above that
    /// cut, to cover the join.
    /// </summary>
    public static Texture Cap => PaintOnce(nameof(Cap), () => Union(
        Circle(0.46f, 0.62f, 0.32f).Minus(Box(0f, 0.62f, 1f, 1f)), RoundBox(0.14f, 0.56f, 0.96f, 0.7f, 0.06f), Circle(0.46f, 0.27f, 0.05f)));

    public static Texture Glasses => PaintOnce(nameof(Glasses), () => Union(
        Ring(0.27f, 0.55f, 0.11f, 0.18f), Ring(0.73f, 0.55f, 0.11f, 0.18f), Stroke(0.42f, 0.52f, 0.58f, 0.52f, 0.06f),
        Stroke(0.1f, 0.5f, 0.04f, 0.38f, 0.05f), Stroke(0.9f, 0.5f, 0.96f, 0.38f, 0.05f)));

    public static Texture Bandana => PaintOnce(nameof(Bandana), () => Union(
        Polygon(0.1f, 0.3f, 0.9f, 0.3f, 0.5f, 0.86f), RoundBox(0.06f, 0.22f, 0.94f, 0.36f, 0.05f)));

    /// <summary>A soft round glow (white at the centre fading out), for highlights behind pictures.</summary>
    public static Texture Glow => Once(nameof(Glow), () =>
    {
        var t = new Texture("IconGlow", 64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // Painted directly because an IconShape only answers inside or outside, while this
                // needs a smooth falloff. 31.5 is the midpoint of pixels 0 to 63, so the glow is
                // symmetric.
                float d = MathF.Sqrt((x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f)) / 32f;
                // Corner pixels lie at a distance of about 1.39, so the clamp keeps them at 0;
                // without it, squaring the negative value would make the corners visible again.
                float a = Math.Clamp(1f - d, 0f, 1f);
                // Squaring softens the fade: halfway out, alpha is 0.25 instead of 0.5.
                t.SetPixel(x, y, new Color(1, 1, 1, a * a));
            }
        return t;
    });
}
