/*
 * Reduces a stretch of rendered samples to one figure that a test can hold against a bound.
 */
namespace Woofhold.Engine.Tests.Audio;

/// <summary>Measurements of rendered sound for the audio tests.</summary>
public static class SignalMeasures
{
    /// <summary>Amplitude of the component at <paramref name="hz"/> in a Hann-windowed stretch (Goertzel).</summary>
    public static double Amplitude(ReadOnlySpan<float> samples, double hz, int sampleRate)
    {
        int n = samples.Length;
        double w = 2 * Math.PI * hz / sampleRate, c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        for (int i = 0; i < n; i++)
        {
            double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));
            double s0 = samples[i] * window + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        double power = s1 * s1 + s2 * s2 - c * s1 * s2;
        // A sine of amplitude A under a Hann window gives a magnitude of about A * n / 4, hence
        // the factor 4 / n. Rounding can leave the power slightly negative, which the square root
        // would turn into NaN.
        return Math.Sqrt(Math.Max(0, power)) * 4 / n;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * (double)s;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// The floor turns a ratio of zero into -240 dB instead of minus infinity.
    /// </summary>
    public static double Decibels(double ratio) => 20 * Math.Log10(Math.Max(ratio, 1e-12));
}
