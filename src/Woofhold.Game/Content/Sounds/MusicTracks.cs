using Woofhold.Engine;

namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// The two music loops: chords, a bass line, a little arpeggio, the tune and light drums, each 32
/// beats long. They are written into looping buffers, so the notes and drums that ring past the end
/// carry on over the start of the next pass and the loop point cannot be heard.
/// </summary>
public static class MusicTracks
{
    private static readonly SynthInstrument Kick = new()
    {
        Wave = SynthWave.Sine,
        Envelope = new SynthEnvelope(0.002f, 0.09f, 0f, 0.03f),
        Glide = -24f,
    };

    private static readonly SynthEnvelope Tick = new(0.001f, 0.03f, 0f, 0.02f);

    // Leaves room for the effects on top before the mixer's limiter has to act.
    public const float MusicPeak = 0.72f;

    // The drums' sharp peaks are rounded off, so the music as a whole sits about 3 dB louder under a lower
    // peak; the busier gameplay tune, which shares the town with the engine and the birds, a little less.
    private const float MusicDrive = 1.5f;


    /// <summary>The calm, warm tune of the menus: 96 beats a minute in C major.</summary>
    public static AudioClip MenuTheme()
    {
        const float beat = 60f / 96f;
        var b = new SynthBuffer(32 * beat, seed: 3, loop: true);
        b.AddNotes(SynthNote.Score("C3:2 C3:2 A2:2 A2:2 F2:2 F2:2 G2:2 G2:2 C3:2 C3:2 E2:2 E2:2 F2:2 G2:2 C3:2 C3:2", beat), SynthInstrument.Bass, 0.4f);
        foreach (var voice in new[]
        {
            "C4:4 A3:4 F3:4 G3:4 C4:4 E3:4 F3:2 G3:2 C4:4",
            "E4:4 C4:4 A3:4 B3:4 E4:4 G3:4 A3:2 B3:2 E4:4",
            "G4:4 E4:4 C4:4 D4:4 G4:4 B3:4 C4:2 D4:2 G4:4",
        })
            b.AddNotes(SynthNote.Score(voice, beat, legato: 0.97f), SynthInstrument.Pad, 0.12f);
        b.AddNotes(SynthNote.Score(Arpeggio("C A F G C E F G C", minorOn: "AE"), beat / 2f, legato: 0.6f), SynthInstrument.Pluck, 0.1f);

        const string tune = "E5 D5:.5 C5:.5 E5 G5 A5:1.5 G5:.5 E5:2 F5 E5:.5 D5:.5 C5 A4 B4 C5:.5 D5:.5 G5:2 " +
                            "E5 G5 C6:1.5 B5:.5 B5 G5 E5:2 F5 A5 G5 D5 C5:3 -";
        b.AddNotes(SynthNote.Score(tune, beat), SynthInstrument.Pluck, 0.38f);
        b.AddNotes(SynthNote.Score(tune, beat), SynthInstrument.Piano, 0.14f);
        AddDrums(b, beat, driving: false);
        return b.SoftClip(MusicDrive).Normalize(MusicPeak).ToClip("Menu music");
    }

    /// <summary>The brighter, quicker tune heard while playing a level: 124 beats a minute in F major.</summary>
    public static AudioClip GameplayTheme()
    {
        const float beat = 60f / 124f;
        var b = new SynthBuffer(32 * beat, seed: 4, loop: true);
        b.AddNotes(SynthNote.Score("F2 F3 F2 F3 Bb2 Bb3 Bb2 Bb3 C3 C4 C3 C4 F2 F3 F2 F3 D3 D4 D3 D4 Bb2 Bb3 Bb2 Bb3 C3 C4 C3 C4 F2 F3 F2 F3", beat),
            SynthInstrument.Bass, 0.42f);
        foreach (var voice in new[]
        {
            "F3:4 Bb3:4 C4:4 F3:4 D4:4 Bb3:4 C4:4 F3:4",
            "A3:4 D4:4 E4:4 A3:4 F4:4 D4:4 E4:4 A3:4",
            "C4:4 F4:4 G4:4 C4:4 A4:4 F4:4 G4:4 C4:4",
        })
            b.AddNotes(SynthNote.Score(voice, beat, legato: 0.95f), SynthInstrument.Pad, 0.1f);

        const string tune = "C5:.5 F5:.5 A5:.5 F5:.5 C6 A5 Bb5:.5 A5:.5 G5:.5 F5:.5 D5:2 E5:.5 G5:.5 C6:.5 G5:.5 E5 C5 F5 A5:.5 G5:.5 F5:2 " +
                            "D5:.5 F5:.5 A5:.5 D6:.5 C6 A5 Bb5 D6:.5 C6:.5 Bb5 G5 C6:.5 Bb5:.5 A5:.5 G5:.5 E5 G5 F5:2.5 -:1.5";
        b.AddNotes(SynthNote.Score(tune, beat), SynthInstrument.Lead, 0.2f);
        b.AddNotes(SynthNote.Score(tune, beat), SynthInstrument.Pluck, 0.25f);
        AddDrums(b, beat, driving: true);
        return b.SoftClip(MusicDrive * 0.6f).Normalize(MusicPeak).ToClip("Gameplay music");
    }

    /// <summary>Eighth-note arpeggios of root, third, fifth and octave over chords given by their roots (in octave 4).</summary>
    private static string Arpeggio(string roots, string minorOn)
    {
        var parts = new List<string>();
        var chords = roots.Split(' ');
        for (int c = 0; c < chords.Length; c++)
        {
            int root = SynthNote.MidiNumber(chords[c] + "4");
            bool minor = minorOn.Contains(chords[c][0], StringComparison.Ordinal);
            // The sixth and seventh chords of the menu theme share a bar; every other chord fills one.
            int steps = c is 6 or 7 ? 4 : 8;
            int[] tones = { 0, minor ? 3 : 4, 7, 12 };
            for (int i = 0; i < steps; i++) parts.Add(NoteName(root + tones[i % tones.Length]));
        }
        return string.Join(' ', parts);
    }

    private static string NoteName(int midi)
    {
        string[] names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };
        return names[midi % 12] + (midi / 12 - 1);
    }

    private static void AddDrums(SynthBuffer b, float beat, bool driving)
    {
        for (int i = 0; i < 32; i++)
        {
            float t = i * beat;
            if (driving || i % 2 == 0) b.AddTone(t, 0.08f, 150f, Kick, driving ? 0.55f : 0.4f);
            b.AddNoise(t + beat / 2f, 0.02f, Tick, driving ? 0.1f : 0.06f, lowCutHz: 5000f);
            if (driving && i % 2 == 1) b.AddNoise(t, 0.07f, new SynthEnvelope(0.001f, 0.09f, 0f, 0.05f), 0.22f, 900f, 6000f);
        }
    }
}
