namespace Woofhold.Engine;

/// <summary>
/// One clip started over a source's own clip (clicks, barks). The audio system reuses the object once
/// the clip has finished, so that playing a sound allocates nothing: <see cref="Number"/> tells plays apart.
/// </summary>
public sealed class OneShot
{
    internal OneShot()
    {
    }

    /// <summary>Counts the host's one-shots from 1; no two plays share it.</summary>
    public long Number { get; private set; }

    public AudioSource Source { get; private set; } = null!;

    public AudioClip Clip { get; private set; } = null!;

    public float Volume { get; private set; }

    /// <summary>Seconds since it started, in real time.</summary>
    public float Time { get; internal set; }

    /// <summary>The audio system's clock when it started; the mixer places its first sample from it.</summary>
    public double StartClock { get; private set; }

    internal void Begin(long number, AudioSource source, AudioClip clip, float volume, double startClock)
    {
        Number = number;
        Source = source;
        Clip = clip;
        Volume = volume;
        StartClock = startClock;
        Time = 0;
    }

    // A finished one-shot holds on to nothing of the scene it played in.
    internal void End()
    {
        Source = null!;
        Clip = null!;
    }
}
