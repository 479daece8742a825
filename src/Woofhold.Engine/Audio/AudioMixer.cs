namespace Woofhold.Engine;

/// <summary>
/// Mixes what an <see cref="AudioSystem"/> is playing into mono samples for a sound device: every
/// playing source (volume, pitch, loop, pause, mute) and every one-shot, times the master volume,
/// silent while no listener is live. A limiter keeps the sum within [-1, 1]. It keeps its own play
/// positions, started from the source's position and restarted whenever the source is played again.
/// </summary>
public sealed class AudioMixer
{
    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public double Position;
        public int PlayCount;
        public bool Ended;
        public bool Stopped;
        public bool Seen;
    }

    private readonly AudioSystem _system;
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<OneShot, Voice> _shots = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _gone = new();
    private float _limiterGain = 1f;

    public AudioMixer(AudioSystem system, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        _system = system;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>Voices currently kept (playing or paused sources and one-shots).</summary>
    public int VoiceCount => _voices.Count + _shots.Count;

    /// <summary>Fills <paramref name="output"/> with the next samples and advances every voice.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        float master = _system.ListenerCount > 0 ? _system.MasterVolume : 0f;

        foreach (var v in _voices.Values) v.Seen = false;
        foreach (var source in _system.Sources)
        {
            if (!_voices.TryGetValue(source, out var voice))
            {
                if (!source.IsPlaying || source.Clip is null) continue;
                voice = new Voice();
                _voices[source] = voice;
                Restart(voice, source);
            }
            voice.Seen = true;
            if (!source.IsPlaying)
            {
                if (!source.IsPaused) voice.Stopped = true;
                continue;
            }
            if (source.Clip is null) continue;
            if (voice.PlayCount != source.PlayCount || voice.Clip != source.Clip || voice.Stopped) Restart(voice, source);
            if (voice.Ended) continue;
            float gain = source.Mute ? 0f : source.Volume * master;
            Add(output, voice, gain, source.Pitch, source.Loop);
        }
        Forget(_voices, v => !v.Seen || v.Stopped);

        foreach (var v in _shots.Values) v.Seen = false;
        foreach (var shot in _system.OneShots)
        {
            if (!_shots.TryGetValue(shot, out var voice))
            {
                voice = new Voice { Clip = shot.Clip, Position = shot.Time * (double)shot.Clip.SampleRate };
                _shots[shot] = voice;
            }
            voice.Seen = true;
            var source = shot.Source;
            if (source.IsPaused || voice.Ended) continue;
            float gain = source.Mute ? 0f : shot.Volume * source.Volume * master;
            Add(output, voice, gain, source.Pitch, loop: false);
        }
        Forget(_shots, v => !v.Seen);

        Limit(output);
    }

    private static void Restart(Voice voice, AudioSource source)
    {
        voice.Clip = source.Clip!;
        voice.Position = source.PlaybackTime * (double)voice.Clip.SampleRate;
        voice.PlayCount = source.PlayCount;
        voice.Ended = false;
        voice.Stopped = false;
    }

    private void Add(Span<float> output, Voice voice, float gain, float pitch, bool loop)
    {
        var samples = voice.Clip.Samples;
        int length = samples.Length;
        if (length == 0) { voice.Ended = true; return; }
        double step = voice.Clip.SampleRate / (double)SampleRate * MathF.Max(0.01f, float.IsFinite(pitch) ? pitch : 1f);
        double pos = voice.Position;
        for (int i = 0; i < output.Length; i++)
        {
            if (pos >= length)
            {
                if (!loop) { voice.Ended = true; break; }
                pos %= length;
            }
            int a = (int)pos;
            float frac = (float)(pos - a);
            int b = a + 1 < length ? a + 1 : (loop ? 0 : a);
            float s = samples[a] + (samples[b] - samples[a]) * frac;
            output[i] += s * gain;
            pos += step;
        }
        voice.Position = pos;
    }

    // Quickly turns the sum down when it would clip, then lets it recover over about a second.
    private void Limit(Span<float> output)
    {
        const float recovery = 1f / 44100f;
        for (int i = 0; i < output.Length; i++)
        {
            float x = output[i];
            if (!float.IsFinite(x)) x = 0f;
            float level = MathF.Abs(x * _limiterGain);
            if (level > 0.98f) _limiterGain = 0.98f / MathF.Abs(x);
            output[i] = Math.Clamp(x * _limiterGain, -1f, 1f);
            _limiterGain = MathF.Min(1f, _limiterGain + recovery);
        }
    }

    private void Forget<TKey>(Dictionary<TKey, Voice> voices, Func<Voice, bool> gone) where TKey : notnull
    {
        _gone.Clear();
        foreach (var (key, voice) in voices)
            if (gone(voice)) _gone.Add(key);
        foreach (var key in _gone) voices.Remove((TKey)key);
    }
}
