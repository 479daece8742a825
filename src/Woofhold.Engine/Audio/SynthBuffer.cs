namespace Woofhold.Engine;

/// <summary>
/// A mono buffer that notes, noise and filters are written into, then turned into an
/// <see cref="AudioClip"/>. Everything is added, so layers mix; <see cref="ToClip"/> scales the
/// result down when its peak would clip. Noise comes from a fixed seed, so a recipe always
/// sounds the same. A looping buffer wraps what runs past its end round to its start, so a note
/// ringing over the loop point rings on into the next pass and the loop has no seam.
/// </summary>
public sealed class SynthBuffer
{
    /// <summary>Loudest sample a finished clip may hold.</summary>
    public const float Headroom = 0.98f;

    private readonly float[] _samples;
    private readonly Random _noise;

    public SynthBuffer(float seconds, int sampleRate = 44100, int seed = 1, bool loop = false)
    {
        Loop = loop;
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (!float.IsFinite(seconds) || seconds < 0f) seconds = 0f;
        SampleRate = sampleRate;
        _samples = new float[(int)MathF.Round(seconds * sampleRate)];
        _noise = new Random(seed);
    }

    public int SampleRate { get; }

    /// <summary>Sound written past the end wraps round to the start.</summary>
    public bool Loop { get; }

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
        float nyquist = SampleRate * 0.5f;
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
            float s = instrument.Wave == SynthWave.Noise ? NextNoise() : Oscillator(instrument.Wave, (float)(phase - Math.Floor(phase)), f * dt);
            for (int k = 0; k < overtones; k++)
            {
                phases[k] += f * (k + 2) * dt;
                if (f * (k + 2) >= nyquist) continue;
                float damp = MathF.Exp(-instrument.OvertoneDamping * (k + 1) * t);
                s += instrument.Overtones[k] * damp * MathF.Sin(2f * MathF.PI * (float)(phases[k] - Math.Floor(phases[k])));
            }
            if (noise > 0f) s = s * (1f - noise) + NextNoise() * noise;
            note[i] = s * env.Level(t, duration);
        }
        if (instrument.LowPass > 0f) SynthFilter.LowPass(note, instrument.LowPass, SampleRate, Wraps(count));
        Write(first, note, volume);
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
        if (lowCutHz > 0f) SynthFilter.HighPass(burst, lowCutHz, SampleRate, Wraps(count));
        if (highCutHz > 0f) SynthFilter.LowPass(burst, highCutHz, SampleRate, Wraps(count));
        Write(first, burst, volume);
        return this;
    }

    public SynthBuffer LowPass(float cutoffHz)
    {
        SynthFilter.LowPass(_samples, cutoffHz, SampleRate, Loop);
        return this;
    }

    public SynthBuffer HighPass(float cutoffHz)
    {
        SynthFilter.HighPass(_samples, cutoffHz, SampleRate, Loop);
        return this;
    }

    /// <summary>
    /// Rounds off the loudest peaks (a gentle tanh curve, <paramref name="drive"/> times into it at full
    /// scale) so that the whole can be played louder without its few sharp peaks reaching the limit.
    /// The peak stays where it was.
    /// </summary>
    public SynthBuffer SoftClip(float drive)
    {
        float peak = Peak();
        if (peak <= 1e-9f || !(drive > 0f)) return this;
        float k = peak / MathF.Tanh(drive);
        for (int i = 0; i < _samples.Length; i++) _samples[i] = k * MathF.Tanh(drive * _samples[i] / peak);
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
        float k = Headroom / MathF.Max(Headroom, FinitePeak(_samples));
        return new AudioClip(name, Scaled(_samples, k), SampleRate);
    }

    /// <summary>A stereo sound with this buffer on the left and <paramref name="right"/> on the right, both scaled alike.</summary>
    public AudioClip ToStereoClip(string name, SynthBuffer right)
    {
        if (right.Length != Length || right.SampleRate != SampleRate)
            throw new ArgumentException("Both sides of a stereo sound need the same length and rate.", nameof(right));
        float k = Headroom / MathF.Max(Headroom, MathF.Max(FinitePeak(_samples), FinitePeak(right._samples)));
        return new AudioClip(name, Scaled(_samples, k), SampleRate, Scaled(right._samples, k));
    }

    private static float FinitePeak(float[] samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, float.IsFinite(s) ? MathF.Abs(s) : 0f);
        return peak;
    }

    private static float[] Scaled(float[] samples, float k)
    {
        var copy = new float[samples.Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = float.IsFinite(samples[i]) ? samples[i] * k : 0f;
        return copy;
    }

    // Where a sound starts and how many of its samples are kept: all of them in a loop, else those before the end.
    private (int First, int Count) Range(float start, float seconds)
    {
        if (!float.IsFinite(start) || !float.IsFinite(seconds) || seconds <= 0f || _samples.Length == 0) return (0, 0);
        int first = Math.Max(0, (int)MathF.Round(start * SampleRate));
        int end = (int)MathF.Round((start + seconds) * SampleRate);
        if (Loop) return first >= _samples.Length ? (0, 0) : (first, Math.Max(0, Math.Min(end - first, _samples.Length)));
        end = Math.Min(_samples.Length, end);
        return (first, Math.Max(0, end - first));
    }

    // A sound that fills a whole loop is filtered round, so its end flows into its start.
    private bool Wraps(int count) => Loop && count >= _samples.Length;

    private void Write(int first, float[] sound, float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        int length = _samples.Length;
        for (int i = 0; i < sound.Length; i++)
        {
            int at = first + i;
            _samples[at < length ? at : at % length] += sound[i] * volume;
        }
    }

    private float NextNoise() => (float)(_noise.NextDouble() * 2.0 - 1.0);

    // Phase p in [0, 1), phase step dt per sample. Saw and square jumps are smoothed with a
    // polynomial band-limited step, so their harmonics above half the rate do not fold back down.
    private static float Oscillator(SynthWave wave, float p, float dt) => wave switch
    {
        SynthWave.Sine => MathF.Sin(2f * MathF.PI * p),
        SynthWave.Square => (p < 0.5f ? 1f : -1f) + PolyBlep(p, dt) - PolyBlep(p < 0.5f ? p + 0.5f : p - 0.5f, dt),
        SynthWave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
        SynthWave.Saw => 2f * p - 1f - PolyBlep(p, dt),
        _ => 0f,
    };

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
