namespace Woofhold.Engine;

/// <summary>
/// A sound as 32-bit float samples in [-1, 1]: mono, or stereo when it has a right channel
/// (then <see cref="Samples"/> is the left one). A clip can also be made on first use: long music takes
/// a worker thread a while to synthesize, and nothing need wait for it until it is played.
/// </summary>
public sealed class AudioClip
{
    private readonly string _name;
    private readonly float[] _samples = Array.Empty<float>();
    private readonly float[]? _right;
    private readonly int _sampleRate;
    private readonly Lazy<AudioClip>? _made;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, float[]? right = null)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (right is not null && right.Length != samples.Length)
            throw new ArgumentException("Both channels of a stereo clip need the same length.", nameof(right));
        _name = name;
        _samples = samples;
        _right = right;
        _sampleRate = sampleRate;
    }

    private AudioClip(Func<AudioClip> make)
    {
        _name = "";
        _made = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// A clip that <paramref name="make"/> makes once, on the first thread that reads it (others wait
    /// for that one); <see cref="MakeNow"/> does it ahead, on a worker thread for example.
    /// </summary>
    public static AudioClip MadeOnFirstUse(Func<AudioClip> make) => new(make);

    public string Name => _made is null ? _name : _made.Value.Name;

    /// <summary>Makes the samples of a clip made on first use, if they are not made yet.</summary>
    public void MakeNow() => _ = _made?.Value;

    /// <summary>The mono samples, or the left channel of a stereo clip.</summary>
    public float[] Samples => _made is null ? _samples : _made.Value.Samples;

    /// <summary>The right channel of a stereo clip; null for a mono one.</summary>
    public float[]? Right => _made is null ? _right : _made.Value.Right;

    public bool IsStereo => Right is not null;

    public int SampleRate => _made is null ? _sampleRate : _made.Value.SampleRate;

    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => $"{Name} ({Length:0.00} s{(IsStereo ? ", stereo" : "")})";
}
