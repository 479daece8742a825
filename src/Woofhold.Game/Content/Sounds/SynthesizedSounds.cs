/*
 * Holds one shared clip per sound and makes it when it is first asked for. A property reads its
 * Lazy field, which runs the matching Make method once; that method mixes tones and noise into a
 * SynthBuffer and turns it into a named clip. Piano notes go through a cache keyed by note number
 * instead. Callers receive the same clip object, so a change made to it by one would reach the
 * others.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// The game's sounds, synthesized on first use and then shared: interface clicks, a whoosh, a reward
/// jingle, a bark, a car engine's hum, piano notes and a cheerful music loop.
/// </summary>
public static class SynthesizedSounds
{
    /// <summary>
    /// Lazy's default mode lets one thread run the factory while others wait for its result. An
    /// exception from the factory is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<AudioClip> ClickClip = new(MakeClick);
    private static readonly Lazy<AudioClip> WhooshClip = new(MakeWhoosh);
    private static readonly Lazy<AudioClip> JingleClip = new(MakeJingle);
    private static readonly Lazy<AudioClip> BarkClip = new(MakeBark);
    private static readonly Lazy<AudioClip> EngineHumClip = new(MakeEngineHum);
    private static readonly Lazy<AudioClip> MusicClip = new(MakeMusicLoop);
    private static readonly SharedCache<int, AudioClip> PianoNotes = new();

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Whoosh => WhooshClip.Value;

    public static AudioClip Jingle => JingleClip.Value;

    public static AudioClip Bark => BarkClip.Value;

    /// <summary>Two seconds that loop seamlessly.</summary>
    public static AudioClip EngineHum => EngineHumClip.Value;

    /// <summary>Eight seconds that loop seamlessly.</summary>
    public static AudioClip MusicLoop => MusicClip.Value;

    /// <summary>One piano note by MIDI number (60 = middle C).</summary>
    public static AudioClip PianoNote(int midiNote)
    {
        // Clamping to the 88 piano keys comes before the lookup, so out-of-range numbers share the
        // end notes' clips: 10 gives note 21 and 120 gives note 108.
        midiNote = Math.Clamp(midiNote, 21, 108);
        return PianoNotes.Get(midiNote, static note =>
        {
            // The tone is held for 1.3 s, so the last 0.3 s of the buffer is room for it to die
            // away.
            var b = new SynthBuffer(1.6f);
            b.AddTone(0f, 1.3f, SynthNote.FrequencyOf(note), SynthInstrument.Piano, 0.8f);
            return b.Normalize(0.8f).ToClip($"Piano {note}");
        });
    }

    private static AudioClip MakeClick()
    {
        var b = new SynthBuffer(0.06f);
        // This clip is not normalized, so the 0.7 here directly sets its level.
        b.AddTone(0f, 0.02f, 1900f, SynthInstrument.Click, 0.7f);
        return b.ToClip("Click");
    }

    private static AudioClip MakeWhoosh()
    {
        var b = new SynthBuffer(0.5f);
        b.AddNoise(0f, 0.3f, new SynthEnvelope(0.16f, 0.1f, 0.5f, 0.18f), 1f, 250f, 1800f);
        // The higher, quieter band starts 0.05 s late and is held until 0.25 s, inside the 0.3 s
        // of the lower one.
        b.AddNoise(0.05f, 0.2f, new SynthEnvelope(0.1f, 0.1f, 0.4f, 0.15f), 0.6f, 1200f, 4000f);
        return b.Normalize(0.7f).ToClip("Whoosh");
    }

    private static AudioClip MakeJingle()
    {
        var b = new SynthBuffer(1.3f);
        var notes = SynthNote.Score("C5:0.5 E5:0.5 G5:0.5 C6:2", 0.13f);
        // The same parsed notes are mixed twice, so pluck and piano strike at exactly the same
        // times.
        b.AddNotes(notes, SynthInstrument.Pluck, 0.6f);
        b.AddNotes(notes, SynthInstrument.Piano, 0.4f);
        b.AddNotes(SynthNote.Score("- - - E6:2", 0.13f), SynthInstrument.Pluck, 0.25f);
        return b.Normalize(0.8f).ToClip("Jingle");
    }

    // Two woofs: a growly falling tone with breath, the second lower and shorter.
    private static AudioClip MakeBark()
    {
        var woof = new SynthInstrument
        {
            Wave = SynthWave.Saw,
            Envelope = new SynthEnvelope(0.006f, 0.07f, 0.45f, 0.07f),
            Glide = -6f,
            Noise = 0.3f,
            LowPass = 1700f,
        };
        var b = new SynthBuffer(0.5f, seed: 5);
        b.AddTone(0f, 0.11f, 430f, woof, 1f);
        b.AddTone(0.2f, 0.09f, 380f, woof, 0.85f);
        // Filtering goes before Normalize, which then sets the peak of what is left.
        b.HighPass(120f);
        return b.Normalize(0.85f).ToClip("Bark");
    }

    private static AudioClip MakeEngineHum()
    {
        var rumble = new SynthInstrument { Wave = SynthWave.Saw, Envelope = new SynthEnvelope(0f, 0f, 1f, 0f), VibratoDepth = 0.15f, VibratoRate = 2.5f, LowPass = 320f };
        // The copy keeps the flat envelope and the 2.5 Hz vibrato rate, so both tones wobble in
        // step with the loop.
        var body = rumble with { Wave = SynthWave.Square, LowPass = 500f, VibratoDepth = 0.1f };
        var b = new SynthBuffer(2f, seed: 9);
        // Whole cycles fit the two seconds: 110 at 55 Hz, 220 at 110 Hz and 5 of the vibrato.
        // Another length or pitch should keep this, or the tones will jump at the seam.
        b.AddTone(0f, 2f, 55f, rumble, 0.8f);
        b.AddTone(0f, 2f, 110f, body, 0.3f);
        // Noise does not repeat with the loop, so its ends do not match; the short edge fade
        // covers that join.
        b.AddNoise(0f, 2f, new SynthEnvelope(0f, 0f, 1f, 0f), 0.08f, 80f, 600f);
        return b.FadeEdges(0.004f).Normalize(0.6f).ToClip("Engine hum");
    }

    // Sixteen beats at 120 per minute: a bass line, soft chords and a little tune in C major.
    private static AudioClip MakeMusicLoop()
    {
        const float beat = 0.5f;
        var b = new SynthBuffer(16 * beat, seed: 2);
        b.AddNotes(SynthNote.Score("C3 G2 C3 G2 A2 E2 A2 E2 F2 C3 F2 C3 G2 D3 G2 B2", beat), SynthInstrument.Bass, 0.5f);
        // The three strings are voices of the same chords, read downwards: C-E-G, A-C-E, F-A-C and
        // G-B-D, four beats each. Bass, chords and tune must each add up to sixteen beats to fill
        // the buffer.
        foreach (var chord in new[] { "C4:4 A3:4 F3:4 G3:4", "E4:4 C4:4 A3:4 B3:4", "G4:4 E4:4 C4:4 D4:4" })
            b.AddNotes(SynthNote.Score(chord, beat, legato: 0.95f), SynthInstrument.Pad, 0.16f);
        b.AddNotes(SynthNote.Score("E5 G5 C6:1.5 B5:0.5 A5 E5 A5:2 F5 A5 C6 A5 G5:1.5 F5:0.5 E5 D5", beat), SynthInstrument.Pluck, 0.35f);
        return b.FadeEdges(0.01f).Normalize(0.55f).ToClip("Music loop");
    }
}
