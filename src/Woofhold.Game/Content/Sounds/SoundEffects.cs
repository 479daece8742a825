/*
 * Builds five short effects as new arrays of samples at 44100 per second, with no state kept
 * between calls. A method allocates a silent buffer, adds its layers into it, in some cases
 * darkens the mix with a low-pass, and scales the result to a chosen peak. Scaling comes last
 * because mixing and filtering both change the loudest sample. Noise starts from fixed seeds, so
 * repeated calls give the same samples.
 */
namespace Woofhold.Game.Content.Sounds;

/// <summary>Short synthesized effects: the button click, the panel whoosh, the two jingles and a bark.</summary>
public static class SoundEffects
{
    public static float[] Click()
    {
        var b = ToneSynth.Buffer(0.07);
        ToneSynth.AddNote(b, 0, 0.02, 1500f, Waveform.Sine, 0.8f, Envelope.Tick, endFrequency: 900f);
        // Frequency 0 is fine here: noise ignores the phase, so pitch has no effect on it.
        ToneSynth.AddNote(b, 0, 0.01, 0, Waveform.Noise, 0.15f, Envelope.Tick, seed: 3);
        return ToneSynth.Normalize(b, 0.7f);
    }

    /// <summary>Breathy noise whose brightness swells and fades, like air moved by a sliding panel.</summary>
    public static float[] Whoosh()
    {
        const double seconds = 0.5;
        var b = ToneSynth.Buffer(seconds);
        // The state must not be zero, since the xorshift would then return the same value for
        // ever.
        uint noise = 11;
        float y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double k = i / (double)b.Length;
            float swell = (float)Math.Sin(k * Math.PI);
            float cutoff = 0.02f + 0.25f * swell;
            // One-pole low-pass whose cutoff moves with the swell: 0.02 at the start, about 0.2 a
            // quarter of the way in and 0.27 in the middle.
            y += cutoff * (ToneSynth.NextNoise(ref noise) - y);
            // Squaring the swell makes loudness fade faster than brightness; a quarter of the way
            // in the gain is 0.5.
            b[i] = y * swell * swell;
        }
        return ToneSynth.Normalize(b, 0.6f);
    }

    /// <summary>A rising major arpeggio that lands on a bright chord.</summary>
    public static float[] LevelComplete()
    {
        var b = ToneSynth.Buffer(2.2);
        string[] run = { "C5", "E5", "G5", "C6" };
        for (int i = 0; i < run.Length; i++)
        {
            float f = ToneSynth.Frequency(NoteScore.Midi(run[i]));
            ToneSynth.AddNote(b, i * 0.13, 0.12, f, Waveform.Square, 0.22f, Envelope.Pluck);
            ToneSynth.AddNote(b, i * 0.13, 0.12, f, Waveform.Triangle, 0.3f, Envelope.Pluck);
        }
        // The run's last note is held until 0.51 s, so the chord at 0.6 s follows a small gap. It
        // is held until 1.6 s, which leaves 0.6 s of buffer for the release.
        foreach (var name in new[] { "C5", "E5", "G5", "C6" })
            ToneSynth.AddNote(b, 0.6, 1.0, ToneSynth.Frequency(NoteScore.Midi(name)), Waveform.Triangle, 0.25f, new Envelope(0.01f, 0.4f, 0.5f, 0.5f));
        ToneSynth.LowPass(b, 0.6f);
        return ToneSynth.Normalize(b, 0.8f);
    }

    /// <summary>Four falling notes, the last one wobbling: "wah wah wah waaah".</summary>
    public static float[] LevelFail()
    {
        var b = ToneSynth.Buffer(2.2);
        string[] fall = { "G4", "F#4", "F4" };
        for (int i = 0; i < fall.Length; i++)
            ToneSynth.AddNote(b, i * 0.35, 0.28, ToneSynth.Frequency(NoteScore.Midi(fall[i])), Waveform.Saw, 0.3f, Envelope.Soft);
        float last = ToneSynth.Frequency(NoteScore.Midi("E4"));
        // Eight slices of 0.1 s from 1.05 s, the next step of the 0.35 s rhythm, form the long
        // note. Odd slices drop 1.5 percent in pitch, and volume falls from 0.3 to 0.09.
        for (int i = 0; i < 8; i++)
        {
            float wobble = i % 2 == 0 ? 1f : 0.985f;
            ToneSynth.AddNote(b, 1.05 + i * 0.1, 0.1, last * wobble, Waveform.Saw, 0.3f * (1f - i / 10f), new Envelope(0.01f, 0.05f, 0.9f, 0.04f));
        }
        ToneSynth.LowPass(b, 0.25f);
        return ToneSynth.Normalize(b, 0.75f);
    }

    /// <summary>Two short barks: a falling, buzzy voice with a breath of noise.</summary>
    public static float[] Bark()
    {
        var b = ToneSynth.Buffer(0.7);
        foreach (double at in new[] { 0.0, 0.32 })
        {
            var shape = new Envelope(0.008f, 0.09f, 0.25f, 0.06f);
            ToneSynth.AddNote(b, at, 0.12, 520f, Waveform.Saw, 0.6f, shape, endFrequency: 260f);
            ToneSynth.AddNote(b, at, 0.12, 1040f, Waveform.Square, 0.12f, shape, endFrequency: 600f);
            // The start time feeds the seed, giving 5 and 325, so the two barks get different
            // noise.
            ToneSynth.AddNote(b, at, 0.1, 0, Waveform.Noise, 0.25f, shape, seed: (uint)(at * 1000 + 5));
        }
        ToneSynth.LowPass(b, 0.35f);
        return ToneSynth.Normalize(b, 0.85f);
    }
}
