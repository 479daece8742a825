namespace Woofhold.Engine;

/// <summary>
/// A sound as 32-bit float samples in [-1, 1]: mono, or stereo when it has a right channel
/// (then <see cref="Samples"/> is the left one).
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, float[]? right = null)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (right is not null && right.Length != samples.Length)
            throw new ArgumentException("Both channels of a stereo clip need the same length.", nameof(right));
        Name = name;
        Samples = samples;
        Right = right;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The mono samples, or the left channel of a stereo clip.</summary>
    public float[] Samples { get; }

    /// <summary>The right channel of a stereo clip; null for a mono one.</summary>
    public float[]? Right { get; }

    public bool IsStereo => Right is not null;

    public int SampleRate { get; }

    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => $"{Name} ({Length:0.00} s{(IsStereo ? ", stereo" : "")})";
}
