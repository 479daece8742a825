namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// Pure sound generators: oscillators, enveloped notes mixed into sample buffers, noise and a
/// one-pole filter. Everything is deterministic, so the same clip comes out on every run.
/// </summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float[] Buffer(double seconds, int rate = SampleRate) => new float[Math.Max(1, (int)Math.Round(seconds * rate))];

    /// <summary>One sample of a waveform at <paramref name="phase"/> cycles (noise ignores the phase).</summary>
    public static float Oscillate(Waveform wave, double phase, ref uint noiseState)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(p * 2 * Math.PI),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Square => p < 0.5 ? 0.7f : -0.7f,
            Waveform.Saw => (float)(2 * p - 1) * 0.8f,
            _ => NextNoise(ref noiseState),
        };
    }

    /// <summary>White noise in [-1, 1] from a xorshift state.</summary>
    public static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>
    /// Mixes one note into <paramref name="buffer"/>: it starts at <paramref name="start"/> seconds, is held
    /// for <paramref name="held"/> seconds and glides from <paramref name="frequency"/> to
    /// <paramref name="endFrequency"/>. With <paramref name="wrap"/> its tail continues at the buffer's
    /// start, so loops join without a click.
    /// </summary>
    public static void AddNote(float[] buffer, double start, double held, float frequency, Waveform wave, float volume,
        Envelope envelope, float? endFrequency = null, bool wrap = false, int rate = SampleRate, uint seed = 1)
    {
        double total = held + envelope.Release;
        int first = (int)Math.Round(start * rate);
        int count = (int)Math.Ceiling(total * rate);
        float f1 = endFrequency ?? frequency;
        double phase = 0;
        uint noise = seed == 0 ? 1u : seed;
        for (int i = 0; i < count; i++)
        {
            int index = first + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            double t = i / (double)rate;
            float f = frequency + (f1 - frequency) * (float)Math.Min(1.0, t / Math.Max(held, 1e-6));
            buffer[index] += Oscillate(wave, phase, ref noise) * envelope.Gain(t, held) * volume;
            phase += f / rate;
        }
    }

    /// <summary>A one-pole low-pass filter applied in place; lower <paramref name="amount"/> is darker (0..1).</summary>
    public static void LowPass(float[] buffer, float amount)
    {
        float a = Math.Clamp(amount, 0.001f, 1f);
        float y = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak = 0.9f)
    {
        float max = 0;
        foreach (float s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-6f) return buffer;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }
}
