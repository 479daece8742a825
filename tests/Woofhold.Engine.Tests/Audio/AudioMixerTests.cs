namespace Woofhold.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private AudioSystem System => _host.GetSystem<AudioSystem>();

    private static AudioClip Constant(float value, int length = 1000) =>
        new("Constant", Enumerable.Repeat(value, length).ToArray(), 44100);

    private AudioSource Source(AudioClip clip, bool listener = true)
    {
        if (listener) new SceneObject(_host, "Ears").AddComponent<AudioListener>();
        var source = new SceneObject(_host, "Source").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private static float[] Mix(AudioMixer mixer, int samples)
    {
        var buffer = new float[samples];
        mixer.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void A_playing_source_is_heard_at_its_volume_times_the_master_volume()
    {
        var source = Source(Constant(0.5f));
        source.Volume = 0.5f;
        System.MasterVolume = 0.8f;
        var mixer = new AudioMixer(System);
        Assert.All(Mix(mixer, 100), s => Assert.Equal(0f, s));

        source.Play();
        Assert.All(Mix(mixer, 100), s => Assert.Equal(0.2f, s, 5));
    }

    [Fact]
    public void Nothing_is_heard_without_a_listener_or_when_muted()
    {
        var source = Source(Constant(0.5f), listener: false);
        source.Play();
        var mixer = new AudioMixer(System);
        Assert.All(Mix(mixer, 50), s => Assert.Equal(0f, s));

        new SceneObject(_host, "Ears").AddComponent<AudioListener>();
        source.Mute = true;
        Assert.All(Mix(mixer, 50), s => Assert.Equal(0f, s));
        source.Mute = false;
        Assert.All(Mix(mixer, 50), s => Assert.Equal(0.5f, s, 5));
    }

    [Fact]
    public void A_clip_ends_once_and_a_looping_one_wraps()
    {
        var ramp = new AudioClip("Ramp", Enumerable.Range(0, 100).Select(i => i / 200f).ToArray(), 44100);
        var source = Source(ramp);
        source.Play();
        var mixer = new AudioMixer(System);
        var once = Mix(mixer, 150);
        Assert.Equal(0.495f, once[99], 4);
        Assert.All(once.Skip(100), s => Assert.Equal(0f, s));
        Assert.All(Mix(mixer, 100), s => Assert.Equal(0f, s));

        source.Loop = true;
        source.Play();
        var looped = Mix(mixer, 250);
        Assert.Equal(0f, looped[100], 4);
        Assert.Equal(0.25f, looped[150], 4);
    }

    [Fact]
    public void Pausing_holds_the_position_and_resuming_goes_on_from_it()
    {
        var ramp = new AudioClip("Ramp", Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray(), 44100);
        var source = Source(ramp);
        source.Play();
        var mixer = new AudioMixer(System);
        Mix(mixer, 300);
        source.Pause();
        Assert.All(Mix(mixer, 200), s => Assert.Equal(0f, s));
        source.UnPause();
        Assert.Equal(0.3f, Mix(mixer, 10)[0], 4);
    }

    [Fact]
    public void Double_pitch_plays_twice_as_fast()
    {
        var ramp = new AudioClip("Ramp", Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray(), 44100);
        var source = Source(ramp);
        source.Pitch = 2f;
        source.Play();
        var mixed = Mix(new AudioMixer(System), 600);
        Assert.Equal(0.2f, mixed[100], 4);
        Assert.Equal(0f, mixed[550]);
    }

    [Fact]
    public void One_shots_play_over_the_source_and_the_sum_never_clips()
    {
        var source = Source(Constant(0.9f, 5000));
        source.Loop = true;
        source.Play();
        for (int i = 0; i < 6; i++) source.PlayOneShot(Constant(0.9f, 5000));
        var mixer = new AudioMixer(System);
        var mixed = Mix(mixer, 2000);
        Assert.Equal(7, mixer.VoiceCount);
        Assert.All(mixed, s => Assert.InRange(s, -1f, 1f));
        Assert.True(mixed[1000] > 0.9f, "the one-shots add to the source");
    }
}
