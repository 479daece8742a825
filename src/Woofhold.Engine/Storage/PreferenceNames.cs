/*
 * Joins key names into one bounded piece of text, capping both the number of names and the length
 * of each.
 */
using System.Text;

namespace Woofhold.Engine;

/// <summary>Key names as a log line shows them: quoted, control characters escaped, long lists cut short.</summary>
internal static class PreferenceNames
{
    private const int MaxNames = 10;
    private const int MaxLength = 60;

    public static string Describe(IReadOnlyList<string> names)
    {
        var text = new StringBuilder();
        for (int i = 0; i < names.Count && i < MaxNames; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append('\'');
            string name = names[i];
            foreach (char c in name.Length > MaxLength ? name[..MaxLength] + "…" : name)
                text.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c);
            text.Append('\'');
        }
        // Twelve names print as ten, then " and 2 more".
        if (names.Count > MaxNames) text.Append($" and {names.Count - MaxNames} more");
        return text.ToString();
    }
}
