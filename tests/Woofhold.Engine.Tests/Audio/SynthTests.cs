/*
 * Renders tones and noise into a SynthBuffer and checks the samples, either in the buffer or in
 * the clip made from it. Sounds added to a buffer are summed and may pass 1 there; the level is
 * brought into range when ToClip or ToStereoClip makes the clip. Envelopes and note names are
 * tested apart from any buffer, and the tests on aliasing and loops measure the sound with
 * SignalMeasures.
 */
namespace Woofhold.Engine.Tests.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// The length is seconds times rate, so 0.01 s at 44,100 gives 441 samples. A zero or negative
    /// duration gives an empty buffer, which still makes a clip with its rate kept.
    /// </summary>
    [Theory]
    [InlineData(1f, 44100, 44100)]
    [InlineData(0.5f, 44100, 22050)]
    [InlineData(0.01f, 44100, 441)]
    [InlineData(2f, 22050, 44100)]
    [InlineData(0f, 44100, 0)]
    [InlineData(-1f, 44100, 0)]
    public void A_buffer_holds_duration_times_rate_samples(float seconds, int rate, int expected)
    {
        var buffer = new SynthBuffer(seconds, rate);
        Assert.Equal(expected, buffer.Length);
        var clip = buffer.ToClip("Test");
        Assert.Equal(expected, clip.Samples.Length);
        Assert.Equal(rate, clip.SampleRate);
    }

    public static TheoryData<SynthWave> Waves => new() { SynthWave.Sine, SynthWave.Square, SynthWave.Triangle, SynthWave.Saw, SynthWave.Noise };

    [Theory]
    [MemberData(nameof(Waves))]
    public void Stacked_loud_notes_never_leave_the_unit_range(SynthWave wave)
    {
        var instrument = new SynthInstrument { Wave = wave, Envelope = SynthEnvelope.Organ, Overtones = new[] { 1f, 1f }, Noise = 0.2f };
        var buffer = new SynthBuffer(1f);
        for (int i = 0; i < 12; i++) buffer.AddTone(i * 0.02f, 0.8f, 110f * (i + 1), instrument, 1f);
        buffer.AddNoise(0f, 1f, SynthEnvelope.Organ, 1f);
        // Without a real overload the range check below would pass even if clips were not scaled
        // at all.
        Assert.True(buffer.Peak() > 1f, "the test should overload the buffer");

        var clip = buffer.ToClip("Loud");
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(SynthBuffer.Headroom, clip.Samples.Max(MathF.Abs), 3);
    }

    [Fact]
    public void Quiet_sounds_keep_their_level_and_normalize_sets_the_peak()
    {
        var buffer = new SynthBuffer(0.5f);
        buffer.AddTone(0f, 0.4f, 440f, SynthInstrument.Pluck, 0.3f);
        float peak = buffer.Peak();
        Assert.InRange(peak, 0.1f, 0.31f);
        // A peak that is already in range must pass into the clip unchanged; raising it takes an
        // explicit Normalize.
        Assert.Equal(peak, buffer.ToClip("Quiet").Samples.Max(MathF.Abs), 4);
        buffer.Normalize(0.8f);
        Assert.Equal(0.8f, buffer.Peak(), 4);
    }

    [Fact]
    public void A_tone_sounds_at_its_pitch_for_its_length_and_release()
    {
        var buffer = new SynthBuffer(1f);
        // With no attack or decay and a 0.1 s release, the tone sounds from 0.1 s to 0.1 + 0.5 +
        // 0.1 = 0.7 s.
        buffer.AddTone(0.1f, 0.5f, 441f, new SynthInstrument { Wave = SynthWave.Square, Envelope = new SynthEnvelope(0f, 0f, 1f, 0.1f) });
        var s = buffer.Samples;
        // The tone starts at sample 4410, so this is the last silent one before it.
        Assert.Equal(0f, s[4409]);
        Assert.Equal(0f, s[(int)(0.71f * 44100)]);
        // A 441 Hz square wave changes sign every 50 samples (its smoothed jumps may pass through zero).
        int crossings = 0, sign = MathF.Sign(s[4410]);
        for (int i = 4411; i < 4411 + 4410; i++)
            if (MathF.Sign(s[i]) is var now && now != 0 && now != sign)
            {
                // Zero samples are passed over, and a start on zero takes the first real sign
                // without counting it as a crossing.
                if (sign != 0) crossings++;
                sign = now;
            }
        // 4410 samples at one change per 50 make 88, give or take one at the ends.
        Assert.InRange(crossings, 87, 89);
    }

    /// <summary>
    /// The level climbs to 1 in 0.1 s, falls to 0.5 over the next 0.2 s and stays there until the
    /// note is let go at 2 s. The release then takes 0.2 s, so 2.1 s is halfway down, at 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(1.0f, 0.5f)]
    [InlineData(2.0f, 0.5f)]
    [InlineData(2.1f, 0.25f)]
    [InlineData(2.2f, 0f)]
    [InlineData(3.0f, 0f)]
    public void The_envelope_rises_falls_to_sustain_and_releases(float t, float expected)
    {
        var env = new SynthEnvelope(0.1f, 0.2f, 0.5f, 0.2f);
        Assert.Equal(expected, env.Level(t, held: 2f), 2);
    }

    /// <summary>
    /// Each semitone multiplies the pitch by the twelfth root of 2. C4 lies nine below A4, so it is
    /// 440 * 2^(-9/12) = 261.626 Hz.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.626f)]
    [InlineData("C#4", 61, 277.183f)]
    [InlineData("Bb3", 58, 233.082f)]
    [InlineData("A0", 21, 27.5f)]
    public void Note_names_give_equal_tempered_pitches(string name, int midi, float hz)
    {
        Assert.Equal(midi, SynthNote.MidiNumber(name));
        Assert.Equal(hz, SynthNote.FrequencyOf(midi), 2);
    }

    /// <summary>
    /// The cases are a letter that names no note here, a missing octave and an empty name.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    public void Bad_note_names_are_refused(string name) => Assert.False(SynthNote.TryMidiNumber(name, out _));

    [Fact]
    public void A_score_places_notes_and_rests_on_the_beat()
    {
        // With beats of 0.5 s, C4 takes the first, the rest the second, E4 the two from 1 s to 2
        // s, and G4 starts at 2 s. Legato 1 lets a note fill its beats.
        var notes = SynthNote.Score("C4 - E4:2 G4", 0.5f, legato: 1f);
        Assert.Equal(new[] { 0f, 1f, 2f }, notes.Select(n => n.Start));
        Assert.Equal(new[] { 0.5f, 1f, 0.5f }, notes.Select(n => n.Duration));
        Assert.Throws<FormatException>(() => SynthNote.Score("C4:x", 0.5f));
    }

    [Fact]
    public void The_same_recipe_always_sounds_the_same()
    {
        static float[] Make()
        {
            var b = new SynthBuffer(0.2f, seed: 4);
            b.AddNoise(0f, 0.1f, SynthEnvelope.Pluck, 1f, 200f, 3000f);
            return b.ToClip("Noise").Samples;
        }
        Assert.Equal(Make(), Make());
    }

    [Theory]
    [InlineData(SynthWave.Saw, 3100f, -30.0)]
    [InlineData(SynthWave.Square, 3100f, -30.0)]
    [InlineData(SynthWave.Saw, 1250f, -40.0)]
    [InlineData(SynthWave.Square, 1250f, -40.0)]
    public void Saw_and_square_waves_are_band_limited_so_high_harmonics_do_not_fold_back(SynthWave wave, float f0, double boundDb)
    {
        // Harmonics above half the rate would fold back to rate - k * f0, between the true harmonics;
        // an unsmoothed wave leaves each at 1/k of the fundamental (-20 dB for the 10th, which lands
        // at 13,100 Hz from 3,100 Hz). Those that land in the clearly audible range below 16 kHz are checked.
        const int rate = 44100;
        var buffer = new SynthBuffer(1f, rate);
        buffer.AddTone(0f, 1f, f0, new SynthInstrument { Wave = wave, Envelope = new SynthEnvelope(0f, 0f, 1f, 0f) });
        // The half second from 0.25 s on stays clear of the tone's start and end, whose jumps
        // would spread energy over the spectrum.
        var middle = buffer.Samples.Slice(rate / 4, rate / 2);
        double fundamental = SignalMeasures.Amplitude(middle, f0, rate);
        int checkedAliases = 0;
        // The loop starts at the first harmonic above half the rate: for 3100 Hz that is the 8th,
        // at 24,800 Hz, which would fold to 19,300 Hz and is skipped as too high.
        for (int k = (int)(rate / 2 / f0) + 1; rate - k * f0 > 300f; k++)
        {
            float alias = rate - k * f0;
            if (alias > 16000f) continue;
            float nearest = MathF.Abs(alias - MathF.Round(alias / f0) * f0);
            // Too close to a true harmonic, the measurement would pick up that harmonic instead of
            // the alias.
            if (nearest < 150f) continue;
            double db = SignalMeasures.Decibels(SignalMeasures.Amplitude(middle, alias, rate) / fundamental);
            Assert.True(db < boundDb, $"harmonic {k} folds back to {alias} Hz at {db:0.0} dB");
            checkedAliases++;
        }
        // Guards against the skips above leaving nothing to test; 3100 Hz checks the 10th to 14th
        // harmonics.
        Assert.True(checkedAliases >= 3);
    }

    [Fact]
    public void A_looping_buffer_carries_what_rings_past_its_end_over_to_its_start()
    {
        const int rate = 44100;
        var loop = new SynthBuffer(1f, rate, loop: true);
        var plain = new SynthBuffer(1f, rate);
        var ringing = new SynthInstrument { Wave = SynthWave.Sine, Envelope = new SynthEnvelope(0.005f, 0f, 1f, 0.3f) };
        // The tone is held to 1.0 s and rings for another 0.3 s, past the end of both one-second
        // buffers.
        foreach (var b in new[] { loop, plain }) b.AddTone(0.8f, 0.2f, 441f, ringing, 0.5f).LowPass(3000f);

        // Played round, the loop's last sample flows into its first like any two neighbours.
        var s = loop.Samples;
        float seam = MathF.Abs(s[0] - s[^1]);
        float neighbours = 0f;
        // The second half holds the tone at its loudest, so its largest step is a fair limit for
        // the step across the seam.
        for (int i = rate / 2 + 1; i < rate - 1; i++) neighbours = MathF.Max(neighbours, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= neighbours * 1.05f, $"seam {seam}, largest step {neighbours}");
        Assert.True(SignalMeasures.Rms(s[..(rate / 20)]) > 0.05, "the release sounds at the start of the next pass");
        // The tone starts at 0.8 s, so the plain buffer is silent here; what the loop has in its
        // first 50 ms was carried over.
        Assert.Equal(0.0, SignalMeasures.Rms(plain.Samples[..(rate / 20)]), 6);
    }

    [Fact]
    public void A_stereo_clip_keeps_two_sides_scaled_alike()
    {
        var left = new SynthBuffer(0.1f);
        var right = new SynthBuffer(0.1f);
        left.AddTone(0f, 0.1f, 440f, SynthInstrument.Pluck, 1f);
        // The same note twice overloads the left side, so making the clip has to scale it down.
        left.AddTone(0f, 0.1f, 440f, SynthInstrument.Pluck, 1f);
        right.AddTone(0f, 0.1f, 660f, SynthInstrument.Pluck, 0.5f);
        var clip = left.ToStereoClip("Wide", right);
        Assert.True(clip.IsStereo);
        Assert.Equal(SynthBuffer.Headroom, clip.Samples.Max(MathF.Abs), 4);
        // This is the factor applied to the left side. The right side must get the same one,
        // though it is quieter, or the balance between the two would shift.
        float k = clip.Samples.Max(MathF.Abs) / left.Peak();
        Assert.Equal(right.Peak() * k, clip.Right!.Max(MathF.Abs), 4);
    }

    [Fact]
    public void Soft_clipping_keeps_the_peak_and_the_order_of_samples_and_raises_the_quiet_ones()
    {
        var b = new SynthBuffer(0.01f);
        var s = b.Samples;
        // A strictly rising ramp from about -0.5 to 0.5, so a change of order shows up as a step
        // that does not rise.
        for (int i = 0; i < s.Length; i++) s[i] = (i - s.Length / 2) / (float)s.Length;
        float peak = b.Peak();
        // SoftClip changes the samples in place and s looks at those same samples, so the old
        // values must be copied first.
        var before = s.ToArray();
        b.SoftClip(2f);
        Assert.Equal(peak, b.Peak(), 5);
        for (int i = 1; i < s.Length; i++) Assert.True(s[i] > s[i - 1]);
        for (int i = 0; i < s.Length; i++) Assert.True(MathF.Abs(s[i]) >= MathF.Abs(before[i]) - 1e-6f);
    }
}
