namespace Woofhold.Engine;

/// <summary>
/// A mono buffer that notes, noise and filters are written into, then turned into an
/// <see cref="AudioClip"/>. Everything is added, so layers mix; <see cref="ToClip"/> scales the
/// result down when its peak would clip. Noise comes from a fixed seed, so a recipe always
/// sounds the same.
/// </summary>
public sealed class SynthBuffer
{
    /// <summary>Loudest sample a finished clip may hold.</summary>
    public const float Headroom = 0.98f;

    private readonly float[] _samples;
    private readonly Random _noise;

    public SynthBuffer(float seconds, int sampleRate = 44100, int seed = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (!float.IsFinite(seconds) || seconds < 0f) seconds = 0f;
        SampleRate = sampleRate;
        _samples = new float[(int)MathF.Round(seconds * sampleRate)];
        _noise = new Random(seed);
    }

    public int SampleRate { get; }

    public int Length => _samples.Length;

    public float Seconds => _samples.Length / (float)SampleRate;

    public Span<float> Samples => _samples;

    /// <summary>Adds one note of <paramref name="instrument"/>; it is held for <paramref name="duration"/> and then released.</summary>
    public SynthBuffer AddTone(float start, float duration, float frequency, SynthInstrument instrument, float volume = 1f)
    {
        var env = instrument.Envelope;
        float total = env.TotalLength(duration);
        var (first, count) = Range(start, total);
        if (count <= 0 || !float.IsFinite(frequency)) return this;

        var note = new float[count];
        double phase = 0;
        float dt = 1f / SampleRate;
        int overtones = instrument.Wave == SynthWave.Sine ? instrument.Overtones.Length : 0;
        var phases = new double[overtones];
        float noise = Math.Clamp(instrument.Noise, 0f, 1f);
        int offset = first - (int)MathF.Round(start * SampleRate);
        for (int i = 0; i < count; i++)
        {
            float t = (i + offset) * dt;
            float glide = duration > 0f ? instrument.Glide * MathF.Min(t / duration, 1f) : 0f;
            float vibrato = instrument.VibratoDepth * MathF.Sin(2f * MathF.PI * instrument.VibratoRate * t);
            float f = frequency * MathF.Pow(2f, (glide + vibrato) / 12f);
            phase += f * dt;
            float s = instrument.Wave == SynthWave.Noise ? NextNoise() : Oscillator(instrument.Wave, (float)(phase - Math.Floor(phase)));
            for (int k = 0; k < overtones; k++)
            {
                phases[k] += f * (k + 2) * dt;
                float damp = MathF.Exp(-instrument.OvertoneDamping * (k + 1) * t);
                s += instrument.Overtones[k] * damp * MathF.Sin(2f * MathF.PI * (float)(phases[k] - Math.Floor(phases[k])));
            }
            if (noise > 0f) s = s * (1f - noise) + NextNoise() * noise;
            note[i] = s * env.Level(t, duration);
        }
        if (instrument.LowPass > 0f) SynthFilter.LowPass(note, instrument.LowPass, SampleRate);
        volume = Math.Clamp(volume, 0f, 1f);
        for (int i = 0; i < count; i++) _samples[first + i] += note[i] * volume;
        return this;
    }

    /// <summary>Adds every note of a sequence with one instrument.</summary>
    public SynthBuffer AddNotes(IEnumerable<SynthNote> notes, SynthInstrument instrument, float volume = 1f)
    {
        foreach (var n in notes) AddTone(n.Start, n.Duration, n.Frequency, instrument, n.Volume * volume);
        return this;
    }

    /// <summary>
    /// Adds noise shaped by <paramref name="envelope"/> and band-limited between the two cutoffs
    /// (0 leaves a side open): whooshes, splashes, breath.
    /// </summary>
    public SynthBuffer AddNoise(float start, float duration, SynthEnvelope envelope, float volume = 1f, float lowCutHz = 0f, float highCutHz = 0f)
    {
        var (first, count) = Range(start, envelope.TotalLength(duration));
        if (count <= 0) return this;
        var burst = new float[count];
        float dt = 1f / SampleRate;
        for (int i = 0; i < count; i++) burst[i] = NextNoise() * envelope.Level(i * dt, duration);
        if (lowCutHz > 0f) SynthFilter.HighPass(burst, lowCutHz, SampleRate);
        if (highCutHz > 0f) SynthFilter.LowPass(burst, highCutHz, SampleRate);
        volume = Math.Clamp(volume, 0f, 1f);
        for (int i = 0; i < count; i++) _samples[first + i] += burst[i] * volume;
        return this;
    }

    public SynthBuffer LowPass(float cutoffHz)
    {
        SynthFilter.LowPass(_samples, cutoffHz, SampleRate);
        return this;
    }

    public SynthBuffer HighPass(float cutoffHz)
    {
        SynthFilter.HighPass(_samples, cutoffHz, SampleRate);
        return this;
    }

    /// <summary>Fades the first and last <paramref name="seconds"/> so a loop or a cut makes no click.</summary>
    public SynthBuffer FadeEdges(float seconds)
    {
        int n = Math.Min((int)(seconds * SampleRate), _samples.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            _samples[i] *= g;
            _samples[^(i + 1)] *= g;
        }
        return this;
    }

    /// <summary>Largest absolute sample.</summary>
    public float Peak()
    {
        float peak = 0f;
        foreach (float s in _samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the whole buffer so that its peak is exactly <paramref name="peak"/> (silence stays silent).</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        float current = Peak();
        if (current <= 1e-9f) return this;
        float k = Math.Clamp(peak, 0f, Headroom) / current;
        for (int i = 0; i < _samples.Length; i++) _samples[i] *= k;
        return this;
    }

    /// <summary>The finished sound; scaled down first if any sample would exceed <see cref="Headroom"/>.</summary>
    public AudioClip ToClip(string name)
    {
        var copy = (float[])_samples.Clone();
        float peak = 0f;
        foreach (float s in copy) peak = MathF.Max(peak, float.IsFinite(s) ? MathF.Abs(s) : 0f);
        float k = peak > Headroom ? Headroom / peak : 1f;
        for (int i = 0; i < copy.Length; i++) copy[i] = float.IsFinite(copy[i]) ? copy[i] * k : 0f;
        return new AudioClip(name, copy, SampleRate);
    }

    private (int First, int Count) Range(float start, float seconds)
    {
        if (!float.IsFinite(start) || !float.IsFinite(seconds) || seconds <= 0f) return (0, 0);
        int first = Math.Max(0, (int)MathF.Round(start * SampleRate));
        int end = Math.Min(_samples.Length, (int)MathF.Round((start + seconds) * SampleRate));
        return (first, Math.Max(0, end - first));
    }

    private float NextNoise() => (float)(_noise.NextDouble() * 2.0 - 1.0);

    private static float Oscillator(SynthWave wave, float p) => wave switch
    {
        SynthWave.Sine => MathF.Sin(2f * MathF.PI * p),
        SynthWave.Square => p < 0.5f ? 1f : -1f,
        SynthWave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
        SynthWave.Saw => 2f * p - 1f,
        _ => 0f,
    };
}
