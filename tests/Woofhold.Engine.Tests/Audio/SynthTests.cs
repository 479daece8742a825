namespace Woofhold.Engine.Tests.Audio;

public sealed class SynthTests
{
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
        Assert.Equal(peak, buffer.ToClip("Quiet").Samples.Max(MathF.Abs), 4);
        buffer.Normalize(0.8f);
        Assert.Equal(0.8f, buffer.Peak(), 4);
    }

    [Fact]
    public void A_tone_sounds_at_its_pitch_for_its_length_and_release()
    {
        var buffer = new SynthBuffer(1f);
        buffer.AddTone(0.1f, 0.5f, 441f, new SynthInstrument { Wave = SynthWave.Square, Envelope = new SynthEnvelope(0f, 0f, 1f, 0.1f) });
        var s = buffer.Samples;
        Assert.Equal(0f, s[4409]);
        Assert.Equal(0f, s[(int)(0.71f * 44100)]);
        // A 441 Hz square wave changes sign every 50 samples.
        int crossings = 0;
        for (int i = 4411; i < 4411 + 4410; i++)
            if (MathF.Sign(s[i]) != MathF.Sign(s[i - 1])) crossings++;
        Assert.InRange(crossings, 87, 89);
    }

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

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    public void Bad_note_names_are_refused(string name) => Assert.False(SynthNote.TryMidiNumber(name, out _));

    [Fact]
    public void A_score_places_notes_and_rests_on_the_beat()
    {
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
}
