namespace Woofhold.Engine;

/// <summary>
/// Mixed samples on their way to the sound card: the game's thread writes, the sound card's thread
/// reads, with no lock (one writer, one reader). When the reader finds too little it plays silence
/// for the rest and counts an underrun, so the writer can keep further ahead.
/// </summary>
public sealed class AudioRing
{
    private readonly float[] _data;
    private readonly int _mask;
    private long _written;
    private long _read;
    private long _underruns;
    private int _started;

    /// <param name="capacity">Samples it can hold; rounded up to a power of two.</param>
    public AudioRing(int capacity)
    {
        if (capacity <= 0) throw new ArgumentOutOfRangeException(nameof(capacity));
        int size = 1;
        while (size < capacity) size <<= 1;
        _data = new float[size];
        _mask = size - 1;
    }

    public int Capacity => _data.Length;

    /// <summary>Samples written and not yet read.</summary>
    public int Buffered => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    /// <summary>Times the reader ran short since the first write.</summary>
    public long Underruns => Interlocked.Read(ref _underruns);

    /// <summary>Adds as many of <paramref name="samples"/> as fit; returns how many that was.</summary>
    public int Write(ReadOnlySpan<float> samples)
    {
        long written = _written;
        int n = Math.Min(samples.Length, Capacity - (int)(written - Volatile.Read(ref _read)));
        for (int i = 0; i < n; i++) _data[(written + i) & _mask] = samples[i];
        Volatile.Write(ref _written, written + n);
        Volatile.Write(ref _started, 1);
        return n;
    }

    /// <summary>Fills <paramref name="output"/> with the oldest samples, and silence where there are none.</summary>
    public void Read(Span<float> output)
    {
        long read = _read;
        int n = (int)Math.Min(output.Length, Volatile.Read(ref _written) - read);
        for (int i = 0; i < n; i++) output[i] = _data[(read + i) & _mask];
        output[n..].Clear();
        Volatile.Write(ref _read, read + n);
        if (n < output.Length && Volatile.Read(ref _started) == 1) Interlocked.Increment(ref _underruns);
    }
}
