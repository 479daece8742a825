namespace Woofhold.Game.Content.Sounds;

/// <summary>Reads tunes written as "E5:1 D5:.5 Bb4:2 R:1" (note name, octave, length in beats; R rests).</summary>
public static class NoteScore
{
    private static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static List<ScoreNote> Parse(string score)
    {
        var notes = new List<ScoreNote>();
        foreach (var token in score.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            if (parts.Length != 2 || !float.TryParse(parts[1], System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out float beats))
                throw new FormatException($"'{token}' is not a note such as C5:1.");
            notes.Add(new ScoreNote(parts[0] == "R" ? null : Midi(parts[0]), beats));
        }
        return notes;
    }

    /// <summary>MIDI number of a name such as "C4" (60), "Bb3" or "F#5".</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2 || !Steps.TryGetValue(name[0], out int step)) throw new FormatException($"'{name}' is not a note name.");
        int i = 1;
        if (name[i] == 'b') { step--; i++; }
        else if (name[i] == '#') { step++; i++; }
        if (!int.TryParse(name.AsSpan(i), out int octave)) throw new FormatException($"'{name}' has no octave.");
        return 12 * (octave + 1) + step;
    }

    /// <summary>Total length in beats.</summary>
    public static float Length(IEnumerable<ScoreNote> notes) => notes.Sum(n => n.Beats);
}
