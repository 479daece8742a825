namespace Woofhold.Engine;

/// <summary>
/// Mixes what an <see cref="AudioSystem"/> is playing into interleaved stereo frames for a sound
/// device: every playing source (volume, pitch, pan, loop, pause, mute) and every one-shot, times the
/// master volume, silent while no listener is live. A limiter keeps the sum within [-1, 1].
/// </summary>
/// <remarks>
/// The mixer keeps its own play positions. A sound started since the last mix begins at its first
/// sample, placed in the new buffer as far in as the audio clock had moved on between the last mix
/// and its start, so nothing of its attack is lost and quick sounds keep their spacing. A clip that
/// ends by itself is played out to its last sample; a stopped one is cut.
/// </remarks>
public sealed class AudioMixer
{
    public const int Channels = 2;

    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public double Position;
        public int Delay;
        public int PlayCount;
        public bool Ended;
        public bool Seen;
    }

    private readonly AudioSystem _system;
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    // One-shot objects are reused by the audio system, so their voices go by the play's number.
    private readonly Dictionary<long, Voice> _shots = new();
    private readonly Stack<Voice> _spareVoices = new();
    private readonly List<AudioSource> _goneSources = new();
    private readonly List<long> _goneShots = new();
    private readonly float _recovery;
    private float _limiterGain = 1f;
    private double _lastMixClock = double.NaN;

    public AudioMixer(AudioSystem system, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        _system = system;
        SampleRate = sampleRate;
        _recovery = 1f / sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>Voices still sounding or paused (sources and one-shots).</summary>
    public int VoiceCount => _voices.Values.Count(v => !v.Ended) + _shots.Values.Count(v => !v.Ended);

    /// <summary>
    /// Fills <paramref name="output"/> (left and right samples in turn, <see cref="Channels"/> a frame)
    /// with the next frames and advances every voice.
    /// </summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        int frames = output.Length / Channels;
        double since = double.IsNaN(_lastMixClock) ? _system.Clock : _lastMixClock;
        _lastMixClock = _system.Clock;
        float master = _system.ListenerCount > 0 ? _system.MasterVolume : 0f;

        foreach (var v in _voices.Values) v.Seen = false;
        var sources = _system.Sources;
        for (int s = 0; s < sources.Count; s++)
        {
            var source = sources[s];
            if (!_voices.TryGetValue(source, out var voice))
            {
                // A source met for the first time still owes its start when it plays or was started since the last mix.
                bool owed = source.IsPlaying || source.StartClock >= since;
                voice = NewVoice();
                voice.Ended = true;
                voice.PlayCount = owed ? source.PlayCount - 1 : source.PlayCount;
                _voices[source] = voice;
            }
            voice.Seen = true;
            bool startedAgain = voice.PlayCount != source.PlayCount && source.PlayCount > 0;
            if (startedAgain && source.Clip is { } clip && !source.WasStopped)
                Start(voice, clip, source.PlayCount, source.StartClock, since, frames);
            else if (startedAgain || source.WasStopped && !source.IsPlaying)
            {
                voice.PlayCount = source.PlayCount;
                voice.Ended = true;
            }
            else if (source.IsPlaying && source.Clip is { } swapped && swapped != voice.Clip)
                Start(voice, swapped, source.PlayCount, source.StartClock, since, frames);
            if (voice.Ended || source.IsPaused) continue;
            float gain = source.Mute ? 0f : source.Volume * master;
            Add(output, voice, gain, source.Pitch, source.Pan, source.Loop && source.IsPlaying);
        }
        Forget(_voices, _goneSources);

        foreach (var v in _shots.Values) v.Seen = false;
        var shots = _system.OneShots;
        for (int s = 0; s < shots.Count; s++)
        {
            var shot = shots[s];
            if (!_shots.TryGetValue(shot.Number, out var voice))
            {
                voice = NewVoice();
                _shots[shot.Number] = voice;
                Start(voice, shot.Clip, 0, shot.StartClock, since, frames);
            }
            voice.Seen = true;
            var source = shot.Source;
            if (source.IsPaused || voice.Ended) continue;
            float gain = source.Mute ? 0f : shot.Volume * source.Volume * master;
            Add(output, voice, gain, source.Pitch, source.Pan, loop: false);
        }
        Forget(_shots, _goneShots);

        Limit(output);
    }

    private void Start(Voice voice, AudioClip clip, int playCount, double startClock, double since, int frames)
    {
        voice.Clip = clip;
        voice.Position = 0;
        voice.PlayCount = playCount;
        voice.Ended = false;
        double late = (startClock - since) * SampleRate;
        voice.Delay = frames == 0 || !double.IsFinite(late) ? 0 : (int)Math.Clamp(Math.Round(late), 0, frames - 1);
    }

    private void Add(Span<float> output, Voice voice, float gain, float pitch, float pan, bool loop)
    {
        var left = voice.Clip.Samples;
        var right = voice.Clip.Right ?? left;
        int length = left.Length;
        if (length == 0) { voice.Ended = true; return; }
        double step = voice.Clip.SampleRate / (double)SampleRate * MathF.Max(0.01f, float.IsFinite(pitch) ? pitch : 1f);
        float gainLeft = gain * MathF.Min(1f, 1f - pan), gainRight = gain * MathF.Min(1f, 1f + pan);
        int frames = output.Length / Channels;
        int first = Math.Min(voice.Delay, frames);
        voice.Delay -= first;
        double pos = voice.Position;
        for (int i = first; i < frames; i++)
        {
            if (pos >= length)
            {
                if (!loop) { voice.Ended = true; break; }
                pos %= length;
            }
            int a = (int)pos;
            float frac = (float)(pos - a);
            int b = a + 1 < length ? a + 1 : (loop ? 0 : a);
            output[2 * i] += (left[a] + (left[b] - left[a]) * frac) * gainLeft;
            output[2 * i + 1] += (right[a] + (right[b] - right[a]) * frac) * gainRight;
            pos += step;
        }
        voice.Position = pos;
    }

    // Quickly turns both sides down together when either would clip, then lets them recover over about a second.
    private void Limit(Span<float> output)
    {
        for (int i = 0; i + 1 < output.Length; i += 2)
        {
            float l = float.IsFinite(output[i]) ? output[i] : 0f;
            float r = float.IsFinite(output[i + 1]) ? output[i + 1] : 0f;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            if (peak * _limiterGain > 0.98f) _limiterGain = 0.98f / peak;
            output[i] = Math.Clamp(l * _limiterGain, -1f, 1f);
            output[i + 1] = Math.Clamp(r * _limiterGain, -1f, 1f);
            _limiterGain = MathF.Min(1f, _limiterGain + _recovery);
        }
    }

    private Voice NewVoice()
    {
        if (!_spareVoices.TryPop(out var voice)) return new Voice();
        voice.Position = 0;
        voice.Delay = 0;
        voice.PlayCount = 0;
        voice.Ended = false;
        return voice;
    }

    // Voices whose sound was not met in this mix are put by for the next sounds.
    private void Forget<TKey>(Dictionary<TKey, Voice> voices, List<TKey> gone) where TKey : notnull
    {
        gone.Clear();
        foreach (var (key, voice) in voices)
            if (!voice.Seen) gone.Add(key);
        foreach (var key in gone)
        {
            var voice = voices[key];
            voices.Remove(key);
            voice.Clip = null!;
            _spareVoices.Push(voice);
        }
    }
}
