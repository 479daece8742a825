namespace Woofhold.Engine;

/// <summary>
/// Keeps track of what is playing. Positions advance in real seconds after each frame's calls;
/// the desktop host reads <see cref="Sources"/> and <see cref="OneShots"/> to mix.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> _sources = new();
    private readonly List<OneShot> _oneShots = new();
    private readonly Stack<OneShot> _spareOneShots = new();
    private float _master = 1f;

    public IReadOnlyList<AudioSource> Sources => _sources;

    public IReadOnlyList<OneShot> OneShots => _oneShots;

    /// <summary>Every one-shot started since the host began, for tests and the sound log.</summary>
    public int OneShotCount { get; private set; }

    /// <summary>
    /// Real seconds since the host began, as the audio system has counted them. Starts are stamped
    /// with it so the mixer can place each sound's first sample where it belongs in a buffer.
    /// </summary>
    public double Clock { get; private set; }

    /// <summary>
    /// How long a one-shot is kept after its clip's length: the mixer starts it up to one output
    /// buffer late, and must still find it to play its tail.
    /// </summary>
    public const float OneShotTail = 0.25f;

    public float MasterVolume
    {
        get => _master;
        set => _master = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public int ListenerCount { get; internal set; }

    /// <summary>False when the host has no sound device; everything runs, silently.</summary>
    public bool DeviceAvailable { get; set; }

    internal void Add(AudioSource s)
    {
        if (!_sources.Contains(s)) _sources.Add(s);
    }

    internal void Remove(AudioSource s)
    {
        _sources.Remove(s);
        for (int i = _oneShots.Count - 1; i >= 0; i--)
            if (_oneShots[i].Source == s) EndOneShot(i);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        var shot = _spareOneShots.TryPop(out var spare) ? spare : new OneShot();
        OneShotCount++;
        shot.Begin(OneShotCount, source, clip, Math.Clamp(volume, 0f, 1f), Clock);
        _oneShots.Add(shot);
    }

    private void EndOneShot(int index)
    {
        var shot = _oneShots[index];
        _oneShots.RemoveAt(index);
        shot.End();
        _spareOneShots.Push(shot);
    }

    protected internal override void Frame()
    {
        float dt = Host.Time.UnscaledDeltaTime;
        Clock += dt;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(dt);
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var o = _oneShots[i];
            o.Time += dt;
            if (o.Time >= o.Clip.Length / MathF.Max(0.01f, o.Source.Pitch) + OneShotTail) EndOneShot(i);
        }
    }
}
