using Woofhold.Game.Minigames.Puzzle;


namespace Woofhold.Game.Content.Minigames.Puzzle;

/// <summary>The twelve puzzle levels: boards grow from 3 × 3 to 5 × 5 as the pictures go on.</summary>
public static class PuzzleLevels
{
    /// <summary>Board size per level, rows first: 3 × 3 for puzzles 1–3, 3 × 4 and 4 × 3 for 4–6, 4 × 4 for 7–9, 5 × 5 for 10–12.</summary>
    public static readonly IReadOnlyList<Size> Sizes = new Size[]
    {
        new(3, 3), new(3, 3), new(3, 3),
        new(3, 4), new(4, 3), new(3, 4),
        new(4, 4), new(4, 4), new(4, 4),
        new(5, 5), new(5, 5), new(5, 5),
    };

    public static int Count => Sizes.Count;

    /// <summary>"Puzzle 3: Toy Rug" for level index 2; level 1's name for an index out of range.</summary>
    public static string Title(int index)
    {
        if ((uint)index >= (uint)Count) index = 0;
        return $"Puzzle {index + 1}: {PuzzlePictures.Title(index)}";
    }
}
