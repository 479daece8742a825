/*
 * Paints one paw-pattern texture for each colour pair, in the order of the pairs, and keeps the
 * finished list for later callers.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;

namespace Woofhold.Game.Content.Menu;

/// <summary>Simple paw-pattern tiles in twelve warm colour pairs, shown on the puzzle grid's open puzzles.</summary>
public static class PuzzlePlaceholderPictures
{
    private static readonly (string A, string B)[] Pairs =
    {
        ("#F6B93B", "#EE7B30"), ("#6AAB4F", "#3F7F6E"), ("#6BB7D6", "#3D7DD6"), ("#E5737F", "#C8553D"),
        ("#8E5A7C", "#5B3A66"), ("#E8C158", "#9C5B3B"), ("#7FB85A", "#E6D3B3"), ("#F06C7A", "#FFD15C"),
        ("#A9D3E6", "#6B8FBF"), ("#D9A142", "#7A5236"), ("#C27B38", "#2B211B"), ("#7D8590", "#EEF0F2"),
    };

    /// <summary>
    /// Nothing is painted until All is first read. Each picture's index goes into its name and,
    /// plus one, into its seed.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<Texture>> Pictures = new(() =>
        Pairs.Select((p, i) => UiTextures.PawPattern("PuzzlePicture" + i, Color.FromHex(p.A), Color.FromHex(p.B), seed: i + 1)).ToList());

    public static IReadOnlyList<Texture> All => Pictures.Value;
}
