/*
 * Rasterises a promoted game's icon from shape tests, each a function that tells whether a point
 * of the unit square lies inside it. Paint gets the motif by the game's icon name from Motif,
 * samples tile and motif on a grid inside each pixel, and turns the two counts into a blended
 * colour and an alpha. No state is kept between calls, and each call makes a new texture.
 */
using Woofhold.Engine;
using Woofhold.Game.Services;
using Woofhold.Game.Content.Ui;
using static Woofhold.Game.Content.Ui.IconPainter;

namespace Woofhold.Game.Content.Services;

/// <summary>Paints the icon of a promoted game: its motif in the foreground colour on a rounded tile of the background colour.</summary>
public static class PromotedGameIcons
{
    public const int Size = 54;
    /// <summary>
    /// Samples per pixel along each axis, so 3 gives 9 tests a pixel and 10 possible alpha levels;
    /// the cost grows with its square.
    /// </summary>
    private const int Samples = 3;

    public static Texture Paint(PromotedGame game)
    {
        var tile = RoundBox(0.02f, 0.02f, 0.98f, 0.98f, 0.22f);
        var motif = Motif(game.Icon);
        var back = Color.FromHex(game.Background);
        var fore = Color.FromHex(game.Foreground);
        var texture = new Texture("PromotedGame " + game.Name, Size, Size);
        float step = 1f / (Size * Samples);
        for (int py = 0; py < Size; py++)
            for (int px = 0; px < Size; px++)
            {
                int inTile = 0, inMotif = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // The 0.5 puts a sample in the middle of its cell: the first lies at 0.5 /
                        // 162, about 0.003, which is outside the tile's 0.02 margin.
                        float x = (px * Samples + sx + 0.5f) * step, y = (py * Samples + sy + 0.5f) * step;
                        if (!tile(x, y)) continue;
                        inTile++;
                        if (motif(x, y)) inMotif++;
                    }
                float coverage = inTile / (float)(Samples * Samples);
                // Dividing by inTile rather than 9 keeps the tile's edge from darkening or tinting
                // the blend, as alpha alone carries the coverage. With 6 samples in the tile and 3
                // in the motif, the colour is halfway and alpha is 0.67. The zero check avoids 0 /
                // 0.
                var colour = inTile == 0 ? back : Color.Lerp(back, fore, inMotif / (float)inTile);
                texture.SetPixel(px, py, colour.WithAlpha(coverage));
            }
        return texture;
    }

    /// <summary>
    /// An unknown name falls through to the star, so a new icon needs a case here. Order matters
    /// within a case: the car's wheels are joined after the wider wheel arches are cut, or the cut
    /// would remove them.
    /// </summary>
    private static IconShape Motif(string name) => name switch
    {
        "cat" => Union(Circle(0.5f, 0.56f, 0.26f), Polygon(0.27f, 0.46f, 0.3f, 0.16f, 0.48f, 0.34f), Polygon(0.73f, 0.46f, 0.7f, 0.16f, 0.52f, 0.34f))
            .Minus(Ellipse(0.4f, 0.54f, 0.04f, 0.06f), Ellipse(0.6f, 0.54f, 0.04f, 0.06f), Polygon(0.46f, 0.64f, 0.54f, 0.64f, 0.5f, 0.69f)),
        "fish" => Union(Ellipse(0.45f, 0.5f, 0.28f, 0.18f), Polygon(0.68f, 0.5f, 0.9f, 0.3f, 0.9f, 0.7f)).Minus(Circle(0.32f, 0.46f, 0.04f)),
        "car" => Union(RoundBox(0.12f, 0.46f, 0.88f, 0.7f, 0.06f), RoundBox(0.28f, 0.28f, 0.7f, 0.5f, 0.08f))
            .Minus(Box(0.34f, 0.34f, 0.47f, 0.46f), Box(0.51f, 0.34f, 0.64f, 0.46f), Circle(0.3f, 0.72f, 0.1f), Circle(0.7f, 0.72f, 0.1f))
            .Union2(Circle(0.3f, 0.72f, 0.07f), Circle(0.7f, 0.72f, 0.07f)),
        "kite" => Union(Polygon(0.5f, 0.12f, 0.76f, 0.42f, 0.5f, 0.7f, 0.24f, 0.42f), Stroke(0.5f, 0.7f, 0.42f, 0.9f, 0.04f), Stroke(0.42f, 0.9f, 0.56f, 0.88f, 0.04f)),
        "ball" => Ring(0.5f, 0.5f, 0f, 0.32f).Minus(Stroke(0.18f, 0.5f, 0.82f, 0.5f, 0.05f), Ring(0.5f, 0.5f, 0.16f, 0.2f).Minus(Box(0f, 0.45f, 1f, 0.55f))),
        _ => Star(0.5f, 0.53f, 0.36f, 0.16f, 5),
    };

    /// <summary>
    /// Takes the shape as its receiver so that a union can follow Minus in a chain.
    /// </summary>
    private static IconShape Union2(this IconShape shape, params IconShape[] more) => Union(new[] { shape }.Concat(more).ToArray());
}
