namespace Woofhold.Engine;

/// <summary>
/// How a note sounds: a waveform with optional overtones, an envelope, vibrato, a pitch glide over the
/// note and a share of noise. Instances are immutable recipes; the presets cover the game's needs.
/// </summary>
public sealed record SynthInstrument
{
    public SynthWave Wave { get; init; } = SynthWave.Sine;

    public SynthEnvelope Envelope { get; init; } = SynthEnvelope.Pluck;

    /// <summary>Loudness of overtones 2, 3, 4... relative to the fundamental (sine waves only add these).</summary>
    public float[] Overtones { get; init; } = Array.Empty<float>();

    /// <summary>How much faster each higher overtone fades, per second (bright attack, mellow tail).</summary>
    public float OvertoneDamping { get; init; }

    /// <summary>Vibrato depth in semitones and its rate in Hz.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Pitch change in semitones from the start to the end of the held part (barks, whooshes, drops).</summary>
    public float Glide { get; init; }

    /// <summary>Share of white noise mixed in, 0..1 (breath, hiss, growl).</summary>
    public float Noise { get; init; }

    /// <summary>Low-pass cutoff in Hz applied to each note (0: none); softens square and saw waves.</summary>
    public float LowPass { get; init; }

    public static readonly SynthInstrument Piano = new()
    {
        Wave = SynthWave.Sine,
        Envelope = SynthEnvelope.Piano,
        Overtones = new[] { 0.45f, 0.25f, 0.12f, 0.06f },
        OvertoneDamping = 2.5f,
    };

    public static readonly SynthInstrument Pluck = new()
    {
        Wave = SynthWave.Triangle,
        Envelope = SynthEnvelope.Pluck,
    };

    public static readonly SynthInstrument Lead = new()
    {
        Wave = SynthWave.Square,
        Envelope = new SynthEnvelope(0.01f, 0.1f, 0.6f, 0.08f),
        VibratoDepth = 0.12f,
        LowPass = 2400f,
    };

    public static readonly SynthInstrument Bass = new()
    {
        Wave = SynthWave.Saw,
        Envelope = new SynthEnvelope(0.005f, 0.2f, 0.5f, 0.06f),
        LowPass = 700f,
    };

    public static readonly SynthInstrument Pad = new()
    {
        Wave = SynthWave.Triangle,
        Envelope = SynthEnvelope.Pad,
        VibratoDepth = 0.05f,
        VibratoRate = 3f,
    };

    /// <summary>A short bright tick for buttons.</summary>
    public static readonly SynthInstrument Click = new()
    {
        Wave = SynthWave.Sine,
        Envelope = new SynthEnvelope(0.001f, 0.03f, 0f, 0.01f),
        Glide = -7f,
        Noise = 0.15f,
    };
}
