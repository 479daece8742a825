/*
 * Paints each icon from shapes in 0 to 1 coordinates, with y running downwards, when its property
 * is first read; Lazy then hands out that same texture.
 */
using Woofhold.Engine;
using static Woofhold.Game.Content.Ui.IconPainter;

namespace Woofhold.Game.Content.Minigames.Puzzle;

/// <summary>The puzzle screen's own button icons, painted once and shared.</summary>
public static class PuzzleIcons
{
    private static readonly Lazy<Texture> PauseIcon = new(() => Paint("IconPause",
        Union(RoundBox(0.24f, 0.18f, 0.42f, 0.82f, 0.05f), RoundBox(0.58f, 0.18f, 0.76f, 0.82f, 0.05f))));

    /// <summary>
    /// The wedge is cut from the ring before the arrowhead joins, because the arrow's tip at (0.66,
    /// 0.2) lies inside the wedge and would be cut away too.
    /// </summary>
    private static readonly Lazy<Texture> RestartIcon = new(() => Paint("IconRestart",
        Union(Ring(0.5f, 0.52f, 0.2f, 0.33f).Minus(Polygon(0.5f, 0.52f, 0.5f, 0f, 1f, 0f, 1f, 0.3f)),
            Polygon(0.44f, 0.06f, 0.66f, 0.2f, 0.44f, 0.34f))));

    /// <summary>
    /// Two tiles on one diagonal, two arrows on the other; the lower arrow is the upper one turned
    /// half round, each x and y becoming 1 minus itself.
    /// </summary>
    private static readonly Lazy<Texture> ShuffleIcon = new(() => Paint("IconShuffle",
        Union(RoundBox(0.1f, 0.1f, 0.44f, 0.44f, 0.06f), RoundBox(0.56f, 0.56f, 0.9f, 0.9f, 0.06f),
            Stroke(0.62f, 0.28f, 0.8f, 0.28f, 0.08f), Polygon(0.76f, 0.16f, 0.92f, 0.28f, 0.76f, 0.4f),
            Stroke(0.38f, 0.72f, 0.2f, 0.72f, 0.08f), Polygon(0.24f, 0.6f, 0.08f, 0.72f, 0.24f, 0.84f))));

    private static readonly Lazy<Texture> HintIcon = new(() => Paint("IconHint",
        Union(Circle(0.5f, 0.4f, 0.28f), RoundBox(0.37f, 0.56f, 0.63f, 0.76f, 0.04f), RoundBox(0.41f, 0.8f, 0.59f, 0.9f, 0.04f))
            .Minus(Stroke(0.5f, 0.52f, 0.5f, 0.72f, 0.05f))));

    public static Texture Pause => PauseIcon.Value;

    public static Texture Restart => RestartIcon.Value;

    public static Texture Shuffle => ShuffleIcon.Value;

    /// <summary>A light bulb.</summary>
    public static Texture Hint => HintIcon.Value;
}
