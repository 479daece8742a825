using System.Globalization;

namespace Woofhold.Engine;

/// <summary>One note of a sequence: when it starts and how long it is held, in seconds; its pitch in Hz; its loudness 0..1.</summary>
public readonly record struct SynthNote(float Start, float Duration, float Frequency, float Volume = 1f)
{
    private static readonly int[] SemitonesFromC = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>Equal-tempered pitch of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float FrequencyOf(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>The MIDI number of a note name such as "C4", "F#3" or "Bb5".</summary>
    public static int MidiNumber(string name)
    {
        if (!TryMidiNumber(name, out int midi)) throw new FormatException($"'{name}' is not a note name such as C4 or F#3.");
        return midi;
    }

    public static bool TryMidiNumber(string name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(name)) return false;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semitone = SemitonesFromC[letter - 'A'];
        int i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }

    /// <summary>
    /// Notes from a small score: space-separated note names, each optionally followed by ":beats"
    /// ("C4 E4 G4:2 - C5"); "-" is a rest of one beat ("-:2" of two). Notes are held for
    /// <paramref name="legato"/> of their length so that repeated notes stay distinct.
    /// </summary>
    public static List<SynthNote> Score(string score, float beatSeconds, float volume = 1f, float start = 0f, float legato = 0.9f)
    {
        var notes = new List<SynthNote>();
        float t = start;
        foreach (var token in score.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = token.Split(':');
            float beats = 1f;
            if (parts.Length > 1 && !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out beats))
                throw new FormatException($"'{token}' has no valid beat count.");
            float length = beats * beatSeconds;
            if (parts[0] != "-") notes.Add(new SynthNote(t, length * legato, FrequencyOf(MidiNumber(parts[0])), volume));
            t += length;
        }
        return notes;
    }
}
