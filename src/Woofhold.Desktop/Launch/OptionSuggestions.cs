/*
 * Finds the known option name closest to a mistyped word by counting single-character edits.
 */
namespace Woofhold.Desktop.Launch;

/// <summary>The option a mistyped one was most likely meant to be.</summary>
internal static class OptionSuggestions
{
    private const int MaxEdits = 3;

    public static string? Nearest(string typed, IEnumerable<string> names)
    {
        string? best = null;
        // Starting one above the limit means that only names within three edits can win. On a tie
        // the earlier name stays, as the comparison is strict.
        int bestDistance = MaxEdits + 1;
        foreach (var name in names)
        {
            int d = Distance(typed, name);
            if (d < bestDistance) (best, bestDistance) = (name, d);
        }
        return best;
    }

    // Edit distance (insert, delete, replace), one row at a time.
    private static int Distance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) row[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            // Keeps the previous row's left neighbour, which row[0] = i is about to overwrite.
            // "--scen" against "--scene" ends at 1.
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
