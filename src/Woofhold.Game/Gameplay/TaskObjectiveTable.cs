namespace Woofhold.Game.Gameplay;

/// <summary>
/// Which secondary-objective text (an index into the hub's mode-1 list) a level shows after each of
/// its reported task steps. Levels 2 to 11 count their steps; other level numbers have no table.
/// </summary>
public static class TaskObjectiveTable
{
    private static readonly int[][] Rows =
    {
        /* 2 */ new[] { 2 },
        /* 3 */ new[] { 3 },
        /* 4 */ new[] { 4 },
        /* 5 */ new[] { 5, 6 },
        /* 6 */ new[] { 7, 8 },
        /* 7 */ new[] { 20, 21 },
        /* 8 */ new[] { 10, 11, 12 },
        /* 9 */ new[] { 13, 14, 15, 16, 17 },
        /* 10 */ new[] { 18, 19 },
        /* 11 */ new[] { 9 },
    };

    public const int FirstCountedLevel = 2;
    public const int LastCountedLevel = 11;

    /// <summary>True for the level numbers whose steps are counted.</summary>
    public static bool CountsSteps(int level) => level is >= FirstCountedLevel and <= LastCountedLevel;

    /// <summary>The text index shown after step <paramref name="step"/> (0-based) of <paramref name="level"/>, if any.</summary>
    public static int? ObjectiveFor(int level, int step)
    {
        if (!CountsSteps(level) || step < 0) return null;
        var row = Rows[level - FirstCountedLevel];
        return step < row.Length ? row[step] : null;
    }

    /// <summary>How many steps of <paramref name="level"/> show a text.</summary>
    public static int StepsWithText(int level) => CountsSteps(level) ? Rows[level - FirstCountedLevel].Length : 0;
}
