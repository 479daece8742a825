namespace Woofhold.Engine;

/// <summary>One clip started over a source's own clip (clicks, barks).</summary>
public sealed class OneShot
{
    internal OneShot(AudioSource source, AudioClip clip, float volume, double startClock)
    {
        Source = source;
        Clip = clip;
        Volume = volume;
        StartClock = startClock;
    }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    public float Volume { get; }

    /// <summary>Seconds since it started, in real time.</summary>
    public float Time { get; internal set; }

    /// <summary>The audio system's clock when it started; the mixer places its first sample from it.</summary>
    public double StartClock { get; }
}
