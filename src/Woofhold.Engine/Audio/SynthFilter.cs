namespace Woofhold.Engine;

/// <summary>
/// Simple one-pole filters that work in place on a run of samples. A looping run is filtered as if
/// it had already played once, so its end flows into its start.
/// </summary>
public static class SynthFilter
{
    /// <summary>Removes content above about <paramref name="cutoffHz"/> (softens, muffles).</summary>
    public static void LowPass(Span<float> samples, float cutoffHz, int sampleRate, bool loop = false)
    {
        if (cutoffHz <= 0f || sampleRate <= 0) return;
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        float y = 0f;
        if (loop) foreach (float x in samples) y += a * (x - y);
        for (int i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }
    }

    /// <summary>Removes content below about <paramref name="cutoffHz"/> (thins, removes rumble and offset).</summary>
    public static void HighPass(Span<float> samples, float cutoffHz, int sampleRate, bool loop = false)
    {
        if (cutoffHz <= 0f || sampleRate <= 0) return;
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        float low = 0f;
        if (loop) foreach (float x in samples) low += a * (x - low);
        for (int i = 0; i < samples.Length; i++)
        {
            low += a * (samples[i] - low);
            samples[i] -= low;
        }
    }
}
