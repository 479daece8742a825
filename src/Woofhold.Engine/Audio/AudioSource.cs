namespace Woofhold.Engine;

/// <summary>
/// Plays a clip: play, stop, pause and resume, looping, volume and pitch. The audio system advances
/// its position in real time, so a non-looping clip stops by itself at its end; the desktop host
/// mixes what is playing.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;

    private float _volume = 1f;

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public float Pitch = 1f;

    private float _pan;

    /// <summary>Left (-1) to right (1); 0 is the middle, where a mono clip sounds at full level on both sides.</summary>
    public float Pan
    {
        get => _pan;
        set => _pan = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    public bool Loop;

    /// <summary>Start playing each time the source becomes live.</summary>
    public bool PlayOnEnable;

    public bool Mute;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Playback position in seconds.</summary>
    public float PlaybackTime { get; set; }

    /// <summary>Bumped on every start from the beginning, so the mixer can restart its voice.</summary>
    public int PlayCount { get; private set; }

    /// <summary>
    /// Set by <see cref="Stop"/> (and by switching off) until the next start: the mixer cuts a stopped
    /// sound but lets one that ended by itself play out, as it may have started it a little later.
    /// </summary>
    public bool WasStopped { get; private set; }

    /// <summary>The audio system's clock at the last start from the beginning.</summary>
    public double StartClock { get; private set; }

    protected internal override void OnEnabled()
    {
        Host.GetSystem<AudioSystem>().Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled()
    {
        IsPlaying = false;
        IsPaused = false;
        WasStopped = true;
        Host.GetSystem<AudioSystem>().Remove(this);
    }

    public void Play()
    {
        if (!IsLive || Clip is null) return;
        PlaybackTime = 0f;
        IsPlaying = true;
        IsPaused = false;
        WasStopped = false;
        PlayCount++;
        StartClock = Host.GetSystem<AudioSystem>().Clock;
    }

    public void Stop()
    {
        End();
        WasStopped = true;
    }

    private void End()
    {
        IsPlaying = false;
        IsPaused = false;
        PlaybackTime = 0f;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsLive || clip is null) return;
        Host.GetSystem<AudioSystem>().PlayOneShot(this, clip, volumeScale);
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying || Clip is null) return;
        PlaybackTime += seconds * MathF.Max(0.01f, Pitch);
        if (PlaybackTime < Clip.Length) return;
        if (Loop && Clip.Length > 0) PlaybackTime %= Clip.Length;
        else End();
    }
}
