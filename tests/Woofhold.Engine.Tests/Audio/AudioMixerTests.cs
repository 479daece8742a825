/*
 * Drives an AudioMixer against the AudioSystem of a headless host and checks the float samples it
 * writes. A test puts a source, and normally a listener, into the host's scene, starts playback
 * and pulls frames through the Mix helper, which returns the left side. Stepping the host moves
 * the game's clock, while mixing moves the sound itself. The mixer keeps its place in each playing
 * clip between calls, so the order of Play, Step and Mix decides what is heard.
 */
namespace Woofhold.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no sources, listeners or clock
    /// time carry over from one test to the next.
    /// </summary>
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

    // The left side of the next frames; a mono clip in the middle sounds the same on both sides.
    private static float[] Mix(AudioMixer mixer, int frames)
    {
        // Samples are interleaved, so frame i has its left sample at 2 * i and its right one at 2
        // * i + 1.
        var buffer = new float[frames * AudioMixer.Channels];
        mixer.Mix(buffer);
        var left = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            // Exact equality holds for centred mono clips; a test with pan or a stereo clip has to
            // call mixer.Mix itself.
            Assert.Equal(buffer[2 * i], buffer[2 * i + 1]);
            left[i] = buffer[2 * i];
        }
        return left;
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
        // 0.5 from the clip, times 0.5 source volume, times 0.8 master volume, gives 0.2.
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
        // The clip's 1000 samples outlast the 150 frames mixed in this test, so the silence above
        // cannot come from the clip having ended.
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
        // Frame 99 plays the last sample, 99 / 200 = 0.495, and the 50 frames after it must be
        // silent, as must the next buffer.
        Assert.Equal(0.495f, once[99], 4);
        Assert.All(once.Skip(100), s => Assert.Equal(0f, s));
        Assert.All(Mix(mixer, 100), s => Assert.Equal(0f, s));

        source.Loop = true;
        source.Play();
        var looped = Mix(mixer, 250);
        // The 100-sample clip wraps, so frame 100 plays sample 0 again and frame 150 plays sample
        // 50, which is 50 / 200 = 0.25.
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
        // 300 frames were played before the pause, so sample 300, worth 0.3, comes next; the 200
        // frames mixed while paused must not move the position.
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
        // At pitch 2 frame 100 plays sample 200, worth 0.2, and the 1000 samples are used up by
        // frame 500, so frame 550 is silent.
        Assert.Equal(0.2f, mixed[100], 4);
        Assert.Equal(0f, mixed[550]);
    }

    [Fact]
    public void One_shots_play_over_the_source_and_the_sum_never_clips()
    {
        var source = Source(Constant(0.9f, 5000));
        source.Loop = true;
        source.Play();
        // With the source itself this makes seven voices whose plain sum would be 6.3, far outside
        // the unit range. Each clip is longer than the 2000 frames mixed, so all seven still sound
        // at the end.
        for (int i = 0; i < 6; i++) source.PlayOneShot(Constant(0.9f, 5000));
        var mixer = new AudioMixer(System);
        var mixed = Mix(mixer, 2000);
        Assert.Equal(7, mixer.VoiceCount);
        Assert.All(mixed, s => Assert.InRange(s, -1f, 1f));
        Assert.True(mixed[1000] > 0.9f, "the one-shots add to the source");
    }

    [Fact]
    public void One_shots_played_and_mixed_frame_after_frame_allocate_nothing_once_warm_and_each_is_heard()
    {
        var click = ShortClick();
        // The source is never played and its clip is silent, so a non-zero sample in the buffer
        // can come from nothing but a click.
        var source = Source(Constant(0f));
        var mixer = new AudioMixer(System);
        // 735 frames are 44,100 / 60, the sound of one game frame.
        var buffer = new float[735 * AudioMixer.Channels];
        // Room is reserved up front because a set that grows during the measured half would count
        // as an allocation. The loop starts 48 + 16 = 64 one-shots, well below 200.
        var numbers = new HashSet<long>(capacity: 200);
        int heardClicks = 0;
        long allocatedBefore = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            // The first 120 frames are the warm-up; allocations are counted from here on, and on
            // this thread alone.
            if (frame == 120) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            // A click every few frames, two at once now and then, as in a busy level.
            if (frame % 5 == 0) source.PlayOneShot(click);
            if (frame % 15 == 0) source.PlayOneShot(click, 0.5f);
            for (int i = 0; i < System.OneShots.Count; i++) numbers.Add(System.OneShots[i].Number);
            _host.Step(1, 1f / 60f);
            mixer.Mix(buffer);
            if (frame % 5 == 0 && buffer.AsSpan().IndexOfAnyExcept(0f) >= 0) heardClicks++;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Assert.Equal(0, allocated);
        // Equality means each one-shot had a number of its own and was seen in the list at least
        // once.
        Assert.Equal(System.OneShotCount, numbers.Count);
        Assert.Equal(48, heardClicks);
    }

    // A 30 ms click whose energy is nearly all in its first few milliseconds, like the menu's.
    private static AudioClip ShortClick()
    {
        var samples = new float[1323];
        // The added 0.001 makes the first sample non-zero although sin(0) is 0; without it a
        // search for the first non-zero sample would find the click one sample late.
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Exp(-i / 120f) * MathF.Sin(i * 0.27f) + 0.001f;
        return new AudioClip("Click", samples, 44100);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_click_started_between_buffers_is_mixed_whole_from_its_first_sample(int seed)
    {
        // Frames of about 16 ms, buffers of 1,024 frames mixed whenever the device has played one.
        var random = new Random(seed);
        var click = ShortClick();
        var source = Source(Constant(0f));
        var mixer = new AudioMixer(System);
        var heard = new List<float>();
        double deviceSeconds = 0;
        // The click falls in frames 10 to 49, which leaves at least 30 steps of 12 ms or more,
        // plenty for its 30 ms to be mixed to the end.
        int clickFrame = 10 + random.Next(40);
        double clickClock = double.NaN, mixClockBefore = 0;
        for (int frame = 0; frame < 80; frame++)
        {
            if (frame == clickFrame)
            {
                source.PlayOneShot(click);
                clickClock = System.Clock;
            }
            float dt = 0.012f + (float)random.NextDouble() * 0.01f;
            _host.Step(1, dt);
            // A buffer lasts 1024 / 44100 s, about 23 ms, which is longer than a step of 12 to 22
            // ms. Some frames therefore mix nothing, and the click can start at varying distances
            // from the last mix.
            while (deviceSeconds < System.Clock)
            {
                // Updating stops once the click has been started, so this keeps the clock of the
                // last mix before it.
                if (frame < clickFrame || double.IsNaN(clickClock)) mixClockBefore = System.Clock;
                heard.AddRange(Mix(mixer, 1024));
                deviceSeconds += 1024 / 44100.0;
            }
        }

        int start = heard.FindIndex(s => s != 0f);
        Assert.True(start >= 0, "the click is heard");
        for (int i = 0; i < click.Samples.Length; i++) Assert.Equal(click.Samples[i], heard[start + i], 5);
        Assert.All(heard.Skip(start + click.Samples.Length), s => Assert.Equal(0f, s));
        // It starts as far into its buffer as the clock had moved on since the last mix.
        int offset = start % 1024;
        // A click started 10 ms after the last mix should begin near frame 441 of its buffer; two
        // frames either way allow for rounding.
        Assert.InRange(offset, (int)((clickClock - mixClockBefore) * 44100) - 2, (int)((clickClock - mixClockBefore) * 44100) + 2);
    }

    [Fact]
    public void A_clip_that_ends_by_itself_plays_to_its_last_sample_but_a_stopped_one_is_cut()
    {
        // The ramp starts at 0.1 so that none of its samples is zero and counting non-zero output
        // counts the samples played. It lasts about 45 ms, less than the 50 ms step below.
        var ramp = new AudioClip("Ramp", Enumerable.Range(0, 2000).Select(i => 0.1f + i / 4000f).ToArray(), 44100);
        var source = Source(ramp);
        var mixer = new AudioMixer(System);
        Mix(mixer, 10);
        _host.Step(1, 0.01f);
        source.Play();
        _host.Step(1, 0.05f);
        Assert.False(source.IsPlaying, "the game already counts the clip as over");
        var mixed = Mix(mixer, 3000);
        Assert.Equal(2000, mixed.Count(s => s != 0f));

        source.Play();
        _host.Step(1, 0.005f);
        var begun = Mix(mixer, 500);
        source.Stop();
        // At most 500 of the 2000 samples were mixed before the stop, so this silence is a cut and
        // not the clip's natural end.
        Assert.All(Mix(mixer, 2000), s => Assert.Equal(0f, s));
        Assert.True(begun.Count(s => s != 0f) > 200);
    }

    [Fact]
    public void Pan_moves_a_mono_clip_to_one_side_and_a_stereo_clip_keeps_its_sides()
    {
        var source = Source(Constant(0.5f));
        source.Pan = -1f;
        source.Play();
        var mixer = new AudioMixer(System);
        // 200 floats are 100 frames, shorter than either clip.
        var buffer = new float[200];
        mixer.Mix(buffer);
        Assert.Equal(0.5f, buffer[0], 5);
        Assert.Equal(0f, buffer[1], 5);

        source.Pan = 0f;
        source.Clip = new AudioClip("Wide", Enumerable.Repeat(0.2f, 500).ToArray(), 44100, Enumerable.Repeat(-0.4f, 500).ToArray());
        source.Play();
        mixer.Mix(buffer);
        // Indices 50 and 51 are the left and right samples of frame 25.
        Assert.Equal(0.2f, buffer[50], 5);
        Assert.Equal(-0.4f, buffer[51], 5);
    }
}
