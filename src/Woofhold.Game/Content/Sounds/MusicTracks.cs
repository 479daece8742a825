namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// The two music loops, composed as chord bars, a bass line, an arpeggio, a tune and light drums.
/// Both loop seamlessly: note tails that run past the end continue at the start.
/// </summary>
public static class MusicTracks
{
    private sealed record Chord(int Root, bool Minor, float Beats);

    private sealed record Arrangement(float Bpm, Chord[] Chords, string Tune, bool Driving);

    private static readonly Arrangement Menu = new(96, new Chord[]
    {
        new(48, false, 4), new(45, true, 4), new(41, false, 4), new(43, false, 4),
        new(48, false, 4), new(40, true, 4), new(41, false, 2), new(43, false, 2), new(48, false, 4),
    },
        "E5:1 D5:.5 C5:.5 E5:1 G5:1  A5:1.5 G5:.5 E5:2  F5:1 E5:.5 D5:.5 C5:1 A4:1  B4:1 C5:.5 D5:.5 G5:2 " +
        "E5:1 G5:1 C6:1.5 B5:.5  B5:1 G5:1 E5:2  F5:1 A5:1 G5:1 D5:1  C5:3 R:1",
        Driving: false);

    private static readonly Arrangement Play = new(124, new Chord[]
    {
        new(41, false, 4), new(46, false, 4), new(48, false, 4), new(41, false, 4),
        new(38, true, 4), new(46, false, 4), new(48, false, 4), new(41, false, 4),
    },
        "C5:.5 F5:.5 A5:.5 F5:.5 C6:1 A5:1  Bb5:.5 A5:.5 G5:.5 F5:.5 D5:2  E5:.5 G5:.5 C6:.5 G5:.5 E5:1 C5:1  F5:1 A5:.5 G5:.5 F5:2 " +
        "D5:.5 F5:.5 A5:.5 D6:.5 C6:1 A5:1  Bb5:1 D6:.5 C6:.5 Bb5:1 G5:1  C6:.5 Bb5:.5 A5:.5 G5:.5 E5:1 G5:1  F5:2.5 R:1.5",
        Driving: true);

    /// <summary>The calm, warm tune of the menus.</summary>
    public static float[] MenuTheme() => Render(Menu);

    /// <summary>The brighter, quicker tune heard while playing a level.</summary>
    public static float[] GameplayTheme() => Render(Play);

    private static float[] Render(Arrangement a)
    {
        double beat = 60.0 / a.Bpm;
        float totalBeats = a.Chords.Sum(c => c.Beats);
        var buffer = ToneSynth.Buffer(totalBeats * beat);

        double at = 0;
        foreach (var chord in a.Chords)
        {
            AddBass(buffer, chord, at, beat, a.Driving);
            AddArpeggio(buffer, chord, at, beat);
            at += chord.Beats * beat;
        }

        at = 0;
        foreach (var note in NoteScore.Parse(a.Tune))
        {
            if (note.Midi is int midi)
            {
                float f = ToneSynth.Frequency(midi);
                double held = note.Beats * beat * 0.9;
                ToneSynth.AddNote(buffer, at, held, f, Waveform.Triangle, 0.34f, Envelope.Soft, wrap: true);
                ToneSynth.AddNote(buffer, at, held, f * 2.005f, Waveform.Sine, 0.06f, Envelope.Soft, wrap: true);
            }
            at += note.Beats * beat;
        }

        AddDrums(buffer, totalBeats, beat, a.Driving);
        ToneSynth.LowPass(buffer, 0.55f);
        return ToneSynth.Normalize(buffer, 0.75f);
    }

    private static void AddBass(float[] buffer, Chord chord, double at, double beat, bool driving)
    {
        float step = driving ? 1f : 2f;
        for (float b = 0; b < chord.Beats; b += step)
        {
            int midi = chord.Root + (driving && ((int)b % 2 == 1) ? 12 : 0);
            ToneSynth.AddNote(buffer, at + b * beat, step * beat * 0.8, ToneSynth.Frequency(midi), Waveform.Sine, 0.42f, Envelope.Pluck, wrap: true);
            ToneSynth.AddNote(buffer, at + b * beat, step * beat * 0.8, ToneSynth.Frequency(midi + 12), Waveform.Triangle, 0.08f, Envelope.Pluck, wrap: true);
        }
    }

    private static void AddArpeggio(float[] buffer, Chord chord, double at, double beat)
    {
        int[] tones = { 0, chord.Minor ? 3 : 4, 7, 12 };
        int steps = (int)(chord.Beats * 2);
        for (int i = 0; i < steps; i++)
        {
            int midi = chord.Root + 24 + tones[i % tones.Length];
            ToneSynth.AddNote(buffer, at + i * beat / 2, beat * 0.3, ToneSynth.Frequency(midi), Waveform.Triangle, 0.1f, Envelope.Pluck, wrap: true);
        }
    }

    private static void AddDrums(float[] buffer, float totalBeats, double beat, bool driving)
    {
        for (int b = 0; b < (int)totalBeats; b++)
        {
            double t = b * beat;
            if (driving || b % 2 == 0)
                ToneSynth.AddNote(buffer, t, 0.09, 120f, Waveform.Sine, driving ? 0.5f : 0.35f, Envelope.Tick, endFrequency: 45f, wrap: true);
            ToneSynth.AddNote(buffer, t + beat / 2, 0.02, 0, Waveform.Noise, driving ? 0.07f : 0.045f, Envelope.Tick, wrap: true, seed: (uint)(b + 7));
            if (driving && b % 2 == 1)
                ToneSynth.AddNote(buffer, t, 0.08, 0, Waveform.Noise, 0.16f, new Envelope(0.001f, 0.1f, 0f, 0.05f), wrap: true, seed: (uint)(b + 99));
        }
    }
}
