namespace Woofhold.Engine;

/// <summary>
/// An attack-decay-sustain-release loudness curve, times in seconds and the sustain level in 0..1.
/// The note is held for its duration and then released from whatever level it had reached.
/// </summary>
public readonly record struct SynthEnvelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short click-free envelope that holds full level.</summary>
    public static readonly SynthEnvelope Organ = new(0.005f, 0f, 1f, 0.02f);

    /// <summary>A struck string: fast attack, a long fall, a short release.</summary>
    public static readonly SynthEnvelope Piano = new(0.004f, 1.2f, 0.0f, 0.12f);

    /// <summary>A plucked note for melodies and jingles.</summary>
    public static readonly SynthEnvelope Pluck = new(0.003f, 0.25f, 0.25f, 0.1f);

    /// <summary>A slow swell for pads and hums.</summary>
    public static readonly SynthEnvelope Pad = new(0.25f, 0.3f, 0.8f, 0.4f);

    /// <summary>Seconds the sound lasts when held for <paramref name="held"/> seconds.</summary>
    public float TotalLength(float held) => MathF.Max(0f, held) + MathF.Max(0f, Release);

    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0f) return 0f;
        held = MathF.Max(0f, held);
        if (t <= held) return HeldLevel(t);
        float release = MathF.Max(0f, Release);
        if (release <= 0f) return 0f;
        float fromLevel = HeldLevel(held);
        float r = (t - held) / release;
        return r >= 1f ? 0f : fromLevel * (1f - r);
    }

    private float HeldLevel(float t)
    {
        float attack = MathF.Max(0f, Attack);
        if (t < attack) return t / attack;
        float sustain = Math.Clamp(Sustain, 0f, 1f);
        float decay = MathF.Max(0f, Decay);
        if (decay <= 0f) return sustain;
        // An exponential fall sounds natural for struck and plucked notes; it is ~1% away from sustain at t = decay.
        float k = (t - attack) / decay;
        return sustain + (1f - sustain) * MathF.Exp(-4.6f * k);
    }
}
