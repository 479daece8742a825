/*
 * Measures the synthesised clips themselves, sample by sample, without playing them. Theory data
 * lists the named sounds and the loops, and LoopClip turns a loop's name back into its clip. Rms
 * and Db turn samples into levels, which the loop test uses to look for a dip at the loop point
 * and the last test uses to compare engine and music. Adding a GameSound or a vehicle engine adds
 * cases without further changes here.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Sounds;

/// <summary>The named sounds and the loops: clean clips, seamless loop points, levels that keep the engine under the music.</summary>
public sealed class SoundCatalogueTests
{
    private static readonly SoundCatalogue Catalogue = SoundCatalogue.Shared;

    public static TheoryData<GameSound> Sounds()
    {
        var data = new TheoryData<GameSound>();
        foreach (var sound in Enum.GetValues<GameSound>()) data.Add(sound);
        return data;
    }

    /// <summary>
    /// Root mean square, summed in double so that long clips do not lose small terms. For 0.6 and
    /// 0.8 the squares add to 1, the mean is 0.5 and the result about 0.707. An empty span gives 0
    /// and avoids a division by zero.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * (double)s;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Converts an amplitude ratio, so a half is about -6 dB and a doubling about +6 dB. A ratio of
    /// 0 gives negative infinity, which fails the lower limits below.
    /// </summary>
    private static double Db(double ratio) => 20 * Math.Log10(ratio);

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_named_sound_is_a_clean_audible_clip_at_full_rate(GameSound sound)
    {
        for (int take = 0; take < Catalogue.Variants(sound); take++)
        {
            var clip = Catalogue.Clip(sound, take);
            Assert.Equal(44100, clip.SampleRate);
            Assert.InRange(clip.Length, 0.03f, 3f);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= SynthBuffer.Headroom));
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.5f, $"{clip} is too quiet");
            // It starts at once: a late attack is what made clicks go missing.
            int first = Array.FindIndex(clip.Samples, s => MathF.Abs(s) > 0.05f);
            // The limit is about 2,646 samples. FindIndex returns -1 when nothing passes the
            // threshold, and that falls outside the range too.
            Assert.InRange(first, 0, (int)(0.06f * clip.SampleRate));
        }
        Assert.InRange(Catalogue.Level(sound), 0.1f, 1f);
    }

    [Fact]
    public void Takes_of_a_repeated_sound_differ_and_the_piano_keys_follow_their_pitch()
    {
        var bark = Catalogue.Clip(GameSound.Bark, 0);
        Assert.NotSame(bark, Catalogue.Clip(GameSound.Bark, 1));
        // A take number equal to the number of variants wraps round to take 0, so callers can keep
        // counting up.
        Assert.Same(bark, Catalogue.Clip(GameSound.Bark, Catalogue.Variants(GameSound.Bark)));
        Assert.Same(Catalogue.PianoKey(64), Catalogue.PianoKey(64));
        Assert.NotSame(Catalogue.PianoKey(64), Catalogue.PianoKey(65));
    }

    public static TheoryData<string> Loops()
    {
        var data = new TheoryData<string> { "Menu music", "Gameplay music", "Shower", "Breeze" };
        for (int vehicle = 0; vehicle < VehicleEngineSounds.Count; vehicle++)
        {
            data.Add($"Engine {vehicle}");
            data.Add($"Engine {vehicle} load");
        }
        return data;
    }

    /// <summary>
    /// "Engine " is seven characters long, so name[7] is the vehicle's digit: "Engine 3 load" gives
    /// LoadFor(3). Only one digit is read, so the names work for vehicles 0 to 9. Names that match
    /// no arm, such as "Shower", must be GameSound members or the parse throws.
    /// </summary>
    private static AudioClip LoopClip(string name) => name switch
    {
        "Menu music" => GameSounds.MenuMusic,
        "Gameplay music" => GameSounds.GameplayMusic,
        "Breeze" => GameplaySounds.Breeze,
        _ when name.StartsWith("Engine ", StringComparison.Ordinal) => name.EndsWith(" load", StringComparison.Ordinal)
            ? VehicleEngineSounds.LoadFor(name[7] - '0')
            : VehicleEngineSounds.For(name[7] - '0'),
        _ => Catalogue.Clip(Enum.Parse<GameSound>(name)),
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_on_over_its_loop_point_without_a_dip_or_a_jump(string name)
    {
        var clip = LoopClip(name);
        Assert.Equal(44100, clip.SampleRate);
        foreach (var side in clip.Right is null ? new[] { clip.Samples } : new[] { clip.Samples, clip.Right })
        {
            int rate = clip.SampleRate, n = side.Length;
            // The loop point as it is heard: the last 200 ms followed by the first 200 ms.
            var round = side[^(rate / 5)..].Concat(side[..(rate / 5)]).ToArray();
            // Index of the clip's first sample within the joined stretch: 8,820 at 44,100 Hz.
            int seam = rate / 5;
            float jump = MathF.Abs(side[0] - side[^1]);
            float largestStep = 0f;
            for (int i = 1; i < n; i++) largestStep = MathF.Max(largestStep, MathF.Abs(side[i] - side[i - 1]));
            // The clip's own steepest step is the yardstick, so a noisy loop may jump further at
            // its ends than a smooth one.
            Assert.True(jump <= largestStep, $"{name}: the loop point jumps by {jump}, more than any step inside ({largestStep})");

            // 20 ms round the loop point against the 100 ms on either side: no fade out and in.
            double atSeam = Rms(round.AsSpan(seam - rate / 100, rate / 50));
            // The two windows are equally long, so the mean of their squared levels is the squared
            // level of both together. They span 3,969 to 8,378 and 9,261 to 13,670, leaving out
            // the 882 samples measured at the seam.
            double around = Math.Sqrt((Math.Pow(Rms(round.AsSpan(seam - rate / 10 - rate / 100, rate / 10)), 2) + Math.Pow(Rms(round.AsSpan(seam + rate / 100, rate / 10)), 2)) / 2);
            Assert.True(Db(atSeam / around) > -6, $"{name}: {Db(atSeam / around):0.0} dB at the loop point");
        }
    }

    [Fact]
    public void The_music_is_louder_than_before_yet_leaves_room_and_the_running_engine_sits_3_to_9_dB_under_it()
    {
        foreach (var music in new[] { GameSounds.MenuMusic, GameSounds.GameplayMusic })
        {
            double level = Db(Rms(music.Samples));
            Assert.True(level is >= -18.0 and <= -14.0, $"{music} at {level:0.0} dBFS");
            Assert.True(music.Samples.Max(MathF.Abs) <= MusicTracks.MusicPeak + 0.001f);
        }

        double musicRms = Rms(GameSounds.GameplayMusic.Samples);
        float volume = Catalogue.Level(GameSound.EngineIdle);
        double idle = Rms(Catalogue.Clip(GameSound.EngineIdle).Samples), load = Rms(Catalogue.Clip(GameSound.EngineLoad).Samples);
        // Ticking over and at full throttle, as the vehicle controller sets the two loops' volumes.
        double ticking = idle * volume;
        // The levels are combined as the root of their summed squares, as for unrelated signals:
        // loops at 0.3 and 0.4 would give 0.5, not 0.7.
        double flatOut = Math.Sqrt(Math.Pow(idle * volume * VehicleController.IdleShareFlatOut, 2) + Math.Pow(load * volume * VehicleController.LoadShareFlatOut, 2));
        Assert.True(Db(flatOut / musicRms) is >= -9.0 and <= -3.0, $"flat out at {Db(flatOut / musicRms):0.0} dB against the music");
        Assert.True(Db(ticking / musicRms) is >= -12.0 and <= -4.0, $"ticking over at {Db(ticking / musicRms):0.0} dB against the music");
        // 1.5 dB is a ratio of about 1.19, so full throttle must be at least that much stronger
        // than idling.
        Assert.True(Db(flatOut / ticking) > 1.5, $"flat out is only {Db(flatOut / ticking):0.0} dB louder than ticking over");
    }
}
