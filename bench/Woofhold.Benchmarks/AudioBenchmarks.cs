/*
 * Measures audio work with no window: the headless host holds one listener and sixteen looping
 * voices that all share the engine-idle clip. Setup builds that scene, steps it once and only then
 * wraps its AudioSystem in the mixer that MixSixteenVoices drives. The piano benchmark uses
 * neither host nor mixer.
 */
using BenchmarkDotNet.Attributes;
using Woofhold.Engine;
using Woofhold.Game.Content;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Shared;

namespace Woofhold.Benchmarks;

/// <summary>What sound costs on the main thread: one frame's mix of many voices, and synthesizing a piano note.</summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private HeadlessHost _host = null!;
    private AudioMixer _mixer = null!;
    /// <summary>
    /// Allocated once and reused, so the mixing benchmark's memory figure does not include its own
    /// output buffer.
    /// </summary>
    private readonly float[] _buffer = new float[1024 * AudioMixer.Channels];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject(_host, "Ears").AddComponent<AudioListener>();
        for (int i = 0; i < 16; i++)
        {
            var source = new SceneObject(_host, $"Voice {i}").AddComponent<AudioSource>();
            source.Clip = SoundCatalogue.Shared.Clip(GameSound.EngineIdle);
            source.Loop = true;
            // Pitches run from 0.8 for voice 0 to 1.25 for voice 15, so no two voices share one.
            source.Pitch = 0.8f + i * 0.03f;
            source.PlayOnEnable = true;
        }
        _host.Step();
        _mixer = new AudioMixer(_host.GetSystem<AudioSystem>());
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void MixSixteenVoices() => _mixer.Mix(_buffer);

    [Benchmark]
    public AudioClip SynthesizePianoNote()
    {
        var b = new SynthBuffer(1.6f);
        b.AddTone(0f, 1.3f, SynthNote.FrequencyOf(60), SynthInstrument.Piano, 0.8f);
        return b.ToClip("Piano");
    }
}
