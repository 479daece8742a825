namespace Woofhold.Game.Content.Sounds;

/// <summary>Attack, decay and release in seconds; sustain as a fraction of the peak.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.005f, 0.25f, 0.2f, 0.12f);
    public static readonly Envelope Soft = new(0.03f, 0.2f, 0.7f, 0.2f);
    public static readonly Envelope Pad = new(0.12f, 0.3f, 0.6f, 0.4f);
    public static readonly Envelope Tick = new(0.001f, 0.04f, 0f, 0.02f);

    /// <summary>Gain at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Gain(double t, double held)
    {
        if (t < 0) return 0f;
        if (t < held)
        {
            if (t < Attack) return (float)(t / Attack);
            double d = t - Attack;
            return d < Decay ? 1f - (1f - Sustain) * (float)(d / Decay) : Sustain;
        }
        float atRelease = Gain(held - 1e-9, held + 1);
        double r = t - held;
        return r < Release ? atRelease * (1f - (float)(r / Release)) : 0f;
    }
}
