/*
 * Turns a GameSound into a shared clip and a mix level. Clip first diverts piano notes and engine
 * loops to their own makers, then wraps the requested variant into a take and looks the pair up in
 * a static cache, which calls Make on a miss. Make sizes a buffer with Length, layers the recipe's
 * tones and noise, and normalizes the result. Since that evens out the peaks, callers apply Level
 * themselves to set how loud a sound plays. A new sound needs a case in Make, and entries in
 * Length, Level and Variants where the defaults do not suit.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// Every sound effect of the game, one recipe per <see cref="GameSound"/>, synthesized on first use
/// and then shared. They are one family: tuned sounds use the same marimba, bell and pluck voices in
/// C major; knocks, scrapes and splashes are shaped noise over a short low thump. Bands are kept
/// apart from the music (mostly 100 Hz to 3 kHz): interface sounds sit bright and short above it,
/// the engine low under it, and <see cref="Level"/> places each kind in the mix.
/// </summary>
public sealed class SoundCatalogue : ISoundCatalogue
{
    /// <summary>The one catalogue of the run (its clips are read-only once made).</summary>
    public static readonly SoundCatalogue Shared = new();

    /// <summary>
    /// Also the spacing of the noise seeds in Make, while Detune is centred on take 1, so another
    /// count shifts every seed and makes the pitch spread lopsided.
    /// </summary>
    private const int Takes = 3;

    private static readonly SynthInstrument Marimba = new()
    {
        Wave = SynthWave.Sine,
        Envelope = new SynthEnvelope(0.001f, 0.2f, 0f, 0.05f),
        Overtones = new[] { 0f, 0f, 0.35f },
        OvertoneDamping = 10f,
    };

    private static readonly SynthInstrument Bell = new()
    {
        Wave = SynthWave.Sine,
        Envelope = new SynthEnvelope(0.002f, 0.5f, 0f, 0.15f),
        Overtones = new[] { 0.3f, 0f, 0.15f },
        OvertoneDamping = 4f,
    };

    private static readonly SynthInstrument Thump = new()
    {
        Wave = SynthWave.Sine,
        Envelope = new SynthEnvelope(0.002f, 0.12f, 0f, 0.04f),
        Glide = -12f,
    };

    private static readonly SynthInstrument Pop = new()
    {
        Wave = SynthWave.Sine,
        Envelope = new SynthEnvelope(0.001f, 0.04f, 0f, 0.02f),
        Glide = 10f,
    };

    /// <summary>
    /// Every recipe that uses this voice replaces the envelope, since this one has no fade at
    /// either end.
    /// </summary>
    private static readonly SynthInstrument Motor = new()
    {
        Wave = SynthWave.Saw,
        Envelope = new SynthEnvelope(0f, 0f, 1f, 0f),
        VibratoDepth = 0.12f,
        VibratoRate = 2.5f,
        LowPass = 320f,
    };

    private static readonly SynthEnvelope Burst = new(0.001f, 0.06f, 0f, 0.03f);
    /// <summary>
    /// Full level from start to end with no attack or release, as the looping shower needs: a fade
    /// would be heard as a dip on each pass.
    /// </summary>
    private static readonly SynthEnvelope Held = new(0f, 0f, 1f, 0f);

    /// <summary>
    /// Keyed by the wrapped take, not the caller's variant, so variants 0 and 3 of a bark share one
    /// clip.
    /// </summary>
    private static readonly SharedCache<(GameSound Sound, int Take), AudioClip> Clips = new();
    private static readonly SharedCache<int, AudioClip> PianoKeys = new();

    /// <summary>
    /// Keep this empty of work on the static fields: Shared is initialized first, in textual order,
    /// so the voices and caches below it are still null when this runs.
    /// </summary>
    private SoundCatalogue()
    {
    }

    /// <summary>
    /// The sounds listed here are the ones whose recipes use the take's detune. Any other sound has
    /// only take 0, whatever variant is asked for.
    /// </summary>
    public int Variants(GameSound sound) => sound switch
    {
        GameSound.Bark or GameSound.Hit or GameSound.Hammer or GameSound.Dig or GameSound.Spray
            or GameSound.Bubbles or GameSound.ShopTap or GameSound.Slide or GameSound.Break => Takes,
        _ => 1,
    };

    public AudioClip Clip(GameSound sound, int variant = 0)
    {
        // Make has no case for this sound, so it must be caught here; the variant is ignored and
        // middle C (MIDI 60) is returned.
        if (sound == GameSound.PianoNote) return PianoKey(60);
        // A number cast to the enum without a matching member becomes a click, before it can reach
        // the cache or the recipes.
        if (!Enum.IsDefined(sound)) sound = GameSound.Click;
        // The engine loops are the first garage vehicle's, made where every vehicle's engine is made.
        if (sound == GameSound.EngineIdle) return VehicleEngineSounds.For(0);
        if (sound == GameSound.EngineLoad) return VehicleEngineSounds.LoadFor(0);
        // The second remainder handles negative variants, which C#'s % leaves negative: with three
        // takes, -1 gives (-1 + 3) % 3 = 2, and 5 also gives 2.
        int takes = Variants(sound);
        return Clips.Get((sound, ((variant % takes) + takes) % takes), key => Make(key.Sound, key.Take));
    }

    /// <summary>
    /// A gain for the caller to put on its audio source; the clip itself is not changed by it.
    /// </summary>
    public float Level(GameSound sound) => sound switch
    {
        GameSound.Click or GameSound.ShopTap or GameSound.Tick => 0.75f,
        GameSound.Whoosh or GameSound.Slide => 0.6f,
        GameSound.Shuffle => 0.45f,
        GameSound.Spray or GameSound.Shower => 0.4f,
        GameSound.Splash => 0.7f,
        GameSound.EngineIdle or GameSound.EngineLoad => 0.16f,
        GameSound.EngineStart or GameSound.EngineStop or GameSound.EngineRev => 0.6f,
        _ => 0.85f,
    };

    public AudioClip PianoKey(int midiNote)
    {
        // Clamped to the 88 keys of a piano, 21 to 108, before the lookup, so 15 and 21 return the
        // same clip. The recipe uses the clamped key, which keeps the clip's pitch and name true
        // to its cache entry.
        return PianoKeys.Get(Math.Clamp(midiNote, 21, 108), key =>
        {
            var b = new SynthBuffer(1.6f);
            b.AddTone(0f, 1.3f, SynthNote.FrequencyOf(key), SynthInstrument.Piano, 0.8f);
            return b.Normalize(0.8f).ToClip($"Piano {key}");
        });
    }

    private static float Hz(string note) => SynthNote.FrequencyOf(SynthNote.MidiNumber(note));

    // Takes differ by a little pitch (about a semitone either way) and their noise.
    private static float Detune(int take) => MathF.Pow(2f, (take - 1) * 0.9f / 12f);

    private static AudioClip Make(GameSound sound, int take)
    {
        // About 0.949, 1 and 1.053 for takes 0, 1 and 2. A single-take sound always has take 0, so
        // a recipe that multiplies by this without being listed in Variants would always play 0.9
        // of a semitone flat.
        float d = Detune(take);
        // Takes are below 3, so each pair of sound and take gets its own seed: value 4 take 2
        // gives 34, value 5 take 0 gives 35.
        var b = new SynthBuffer(Length(sound), seed: 20 + (int)sound * Takes + take, loop: sound == GameSound.Shower);
        switch (sound)
        {
            case GameSound.Click:
                b.AddTone(0f, 0.01f, Hz("G6"), Marimba, 0.8f);
                b.AddNoise(0f, 0.004f, Burst, 0.25f, 2500f, 9000f);
                break;
            case GameSound.Whoosh:
                b.AddNoise(0f, 0.3f, new SynthEnvelope(0.16f, 0.1f, 0.5f, 0.18f), 1f, 250f, 1800f);
                b.AddNoise(0.05f, 0.2f, new SynthEnvelope(0.1f, 0.1f, 0.4f, 0.15f), 0.6f, 1200f, 4000f);
                break;
            case GameSound.Reward:
                var run = SynthNote.Score("C5:0.5 E5:0.5 G5:0.5 C6:2", 0.13f);
                b.AddNotes(run, SynthInstrument.Pluck, 0.6f).AddNotes(run, SynthInstrument.Piano, 0.4f);
                // Three one-step rests put this bell at 0.39 s. The run's C6 starts at 0.195 s and
                // lasts 0.26 s, so the bell enters over it.
                b.AddNotes(SynthNote.Score("- - - E6:2", 0.13f), Bell, 0.25f);
                break;
            case GameSound.Coin:
                b.AddTone(0f, 0.05f, Hz("B5"), Bell, 0.6f).AddTone(0.07f, 0.2f, Hz("E6"), Bell, 0.8f);
                break;
            case GameSound.Splash:
                b.AddTone(0f, 0.3f, Hz("C5"), Bell, 0.4f);
                // A chord opened up one note every 0.08 s under a bell run; there is no noise in
                // this recipe.
                foreach (var (note, at) in new[] { ("C4", 0f), ("G4", 0.08f), ("E5", 0.16f), ("D5", 0.24f) })
                    b.AddTone(at, 1.2f, Hz(note), SynthInstrument.Pad, 0.25f);
                b.AddNotes(SynthNote.Score("G5 C6 E6:3", 0.16f, start: 0.35f), Bell, 0.45f);
                break;
            case GameSound.Checkpoint:
                b.AddNotes(SynthNote.Score("G5:0.5 C6:3", 0.09f), Bell, 0.8f).AddTone(0.09f, 0.1f, Hz("C5"), Marimba, 0.4f);
                break;
            case GameSound.Tick:
                b.AddTone(0f, 0.005f, Hz("C7"), Marimba, 0.6f).AddNoise(0f, 0.003f, Burst, 0.15f, 3000f, 0f);
                break;
            case GameSound.CountdownBeep or GameSound.CountdownGo:
                var go = sound == GameSound.CountdownGo;
                b.AddTone(0f, go ? 0.4f : 0.12f, Hz(go ? "C6" : "G5"), SynthInstrument.Pluck with { Envelope = new(0.004f, 0.1f, 0.6f, 0.08f) }, 0.7f);
                if (go) b.AddTone(0f, 0.4f, Hz("E6"), Bell, 0.4f);
                break;
            case GameSound.Bark:
                var woof = new SynthInstrument { Wave = SynthWave.Saw, Envelope = new(0.006f, 0.07f, 0.45f, 0.07f), Glide = -6f, Noise = 0.3f, LowPass = 1700f };
                // Two yelps, the second lower and softer. For take 0 they start near 408 and 361
                // Hz.
                b.AddTone(0f, 0.11f, 430f * d, woof, 1f).AddTone(0.2f, 0.09f, 380f * d, woof, 0.85f).HighPass(120f);
                break;
            case GameSound.BonePickup:
                b.AddNotes(SynthNote.Score("C6:0.5 E6:0.5 G6:2", 0.07f), Marimba, 0.8f).AddTone(0f, 0.04f, 500f, Pop, 0.4f);
                break;
            case GameSound.Pickup:
                b.AddNotes(SynthNote.Score("G5:0.5 C6:2", 0.08f), Marimba, 0.8f);
                break;
            case GameSound.Hit:
                b.AddTone(0f, 0.1f, 140f * d, Thump, 0.9f).AddNoise(0f, 0.05f, Burst, 0.5f, 200f, 2200f * d);
                break;
            case GameSound.Break:
                b.AddTone(0f, 0.12f, 110f * d, Thump, 0.8f).AddNoise(0f, 0.15f, new(0.001f, 0.2f, 0f, 0.1f), 0.7f, 1500f, 7000f);
                // Seeded by take, so each take scatters its shards in its own repeatable way.
                // Starts are 0.045 s apart with under 0.03 s of jitter, so they keep their order,
                // and pitches fall between 2200 and 4800 Hz.
                var shards = new Random(take + 3);
                for (int i = 0; i < 7; i++)
                    b.AddTone(0.02f + i * 0.045f + (float)shards.NextDouble() * 0.03f, 0.01f, 2200f + (float)shards.NextDouble() * 2600f, Bell with { Envelope = new(0.001f, 0.08f, 0f, 0.03f) }, 0.25f);
                break;
            case GameSound.DoorOpen:
                b.AddNoise(0f, 0.01f, Burst, 0.5f, 1500f, 6000f);
                // The fast, deep vibrato on a saw wave makes the creak, which follows the latch
                // click above.
                b.AddTone(0.05f, 0.35f, 190f, new SynthInstrument { Wave = SynthWave.Saw, Envelope = new(0.05f, 0.1f, 0.7f, 0.1f), VibratoDepth = 0.6f, VibratoRate = 23f, Glide = 5f, LowPass = 1800f }, 0.35f);
                break;
            case GameSound.DoorClose:
                b.AddTone(0f, 0.15f, 85f, Thump, 1f).AddNoise(0f, 0.04f, Burst, 0.6f, 150f, 1200f).AddNoise(0.06f, 0.01f, Burst, 0.45f, 1500f, 6000f);
                break;
            case GameSound.Hammer:
                b.AddTone(0f, 0.03f, 1250f * d, Bell with { Envelope = new(0.001f, 0.12f, 0f, 0.04f) }, 0.5f);
                b.AddTone(0f, 0.08f, 180f * d, Thump, 0.8f).AddNoise(0f, 0.01f, Burst, 0.6f, 800f, 6000f);
                break;
            case GameSound.Spray:
                b.AddNoise(0f, 0.35f, new(0.02f, 0.05f, 0.8f, 0.12f), 0.9f, 2800f * d, 9000f);
                b.AddNoise(0f, 0.04f, Burst, 0.3f, 500f, 2000f);
                break;
            case GameSound.Dig:
                // Four scrapes, each 0.12 weaker than the last: 0.8, 0.68, 0.56, 0.44.
                for (int i = 0; i < 4; i++) b.AddNoise(i * 0.05f, 0.03f, Burst, 0.8f - i * 0.12f, 250f * d, 2500f);
                b.AddTone(0f, 0.08f, 95f * d, Thump, 0.7f);
                break;
            case GameSound.Bubbles:
                // Its own generator, seeded by take, places and tunes the bubbles; the last starts
                // by 0.46 s, inside the 0.6 s buffer.
                var bubbles = new Random(take + 11);
                for (int i = 0; i < 8; i++)
                    b.AddTone(i * 0.06f + (float)bubbles.NextDouble() * 0.04f, 0.02f, (450f + (float)bubbles.NextDouble() * 800f) * d, Pop, 0.6f);
                break;
            case GameSound.Shower:
                // Both bands span the whole looping buffer, so the level stays even across the
                // join.
                b.AddNoise(0f, b.Seconds, Held, 0.8f, 900f, 8000f).AddNoise(0f, b.Seconds, Held, 0.3f, 200f, 900f);
                break;
            case GameSound.ShopTap:
                b.AddTone(0f, 0.01f, Hz("E6") * d, Marimba, 0.7f).AddTone(0.04f, 0.01f, Hz("A6") * d, Marimba, 0.5f);
                break;
            case GameSound.QuizRight:
                b.AddTone(0f, 0.08f, Hz("C6"), Bell, 0.7f).AddTone(0.1f, 0.3f, Hz("G6"), Bell, 0.9f).AddTone(0.1f, 0.1f, Hz("E5"), Marimba, 0.4f);
                break;
            case GameSound.QuizWrong:
                var buzz = SynthInstrument.Lead with { Wave = SynthWave.Square, LowPass = 1200f, VibratoDepth = 0f };
                b.AddTone(0f, 0.12f, Hz("Eb4"), buzz, 0.5f).AddTone(0.18f, 0.2f, Hz("B3"), buzz, 0.5f);
                break;
            case GameSound.Slide:
                b.AddNoise(0f, 0.09f, new(0.04f, 0.05f, 0.6f, 0.04f), 0.8f, 180f * d, 1500f);
                b.AddTone(0.11f, 0.01f, 190f * d, SynthInstrument.Pluck, 0.5f);
                break;
            case GameSound.Shuffle:
                b.AddNoise(0f, 0.35f, new(0.1f, 0.1f, 0.5f, 0.15f), 0.35f, 300f, 2500f);
                b.AddNotes(SynthNote.Score("C5:0.5 D5:0.5 E5:0.5 G5:0.5 A5:0.5 C6:2", 0.09f), Marimba, 0.6f);
                break;
            case GameSound.EngineStart:
                // Four cranking bursts, the last ending at 0.39 s, over a 22 Hz turn that stops at
                // 0.45 s, exactly when the 40 Hz motor tone below catches.
                for (int i = 0; i < 4; i++) b.AddNoise(i * 0.11f, 0.06f, new(0.01f, 0.05f, 0.3f, 0.03f), 0.6f, 60f, 700f);
                b.AddTone(0f, 0.45f, 22f, Motor with { Envelope = new(0.01f, 0f, 1f, 0.02f), LowPass = 400f }, 0.5f);
                b.AddTone(0.45f, 0.5f, 40f, Motor with { Envelope = new(0.02f, 0.2f, 0.7f, 0.2f), Glide = 8f, LowPass = 600f }, 0.9f);
                break;
            case GameSound.EngineStop:
                b.AddTone(0f, 0.6f, 55f, Motor with { Envelope = new(0.01f, 0.5f, 0f, 0.1f), Glide = -14f }, 0.9f);
                break;
            case GameSound.EngineRev:
                b.AddTone(0f, 0.35f, 50f, Motor with { Envelope = new(0.02f, 0f, 1f, 0.05f), Glide = 14f, LowPass = 900f }, 0.8f);
                // Falls back from where the first tone climbed: with glide counted in semitones,
                // 50 Hz raised by 14 is about 112 Hz.
                b.AddTone(0.38f, 0.5f, 110f, Motor with { Envelope = new(0.01f, 0.3f, 0.5f, 0.2f), Glide = -14f, LowPass = 700f }, 0.8f);
                break;
            case GameSound.Thud:
                b.AddTone(0f, 0.18f, 75f, Thump, 1f).AddNoise(0f, 0.08f, new(0.001f, 0.12f, 0f, 0.05f), 0.7f, 80f, 700f);
                break;
        }
        // Normalizing comes last, so gains above matter only relative to each other. Names count
        // takes from one, with the first left bare: "Bark", "Bark 2", "Bark 3".
        return b.Normalize(0.85f).ToClip(take == 0 ? sound.ToString() : $"{sound} {take + 1}");
    }

    /// <summary>
    /// Buffer length in seconds, chosen to cover the last layer and its release. Bark fits the
    /// default: its second yelp ends at 0.29 s, plus 0.07 s of release, against 0.4 s. For the
    /// shower it is the loop's period.
    /// </summary>
    private static float Length(GameSound sound) => sound switch
    {
        GameSound.Click or GameSound.Tick => 0.06f,
        GameSound.ShopTap => 0.12f,
        GameSound.Reward => 1.3f,
        GameSound.Splash => 2.4f,
        GameSound.Shower => 2f,
        GameSound.EngineStart => 1.2f,
        GameSound.Break or GameSound.EngineRev or GameSound.EngineStop or GameSound.Checkpoint => 0.9f,
        GameSound.Bubbles or GameSound.Whoosh or GameSound.DoorOpen or GameSound.Shuffle or GameSound.QuizRight or GameSound.QuizWrong => 0.6f,
        _ => 0.4f,
    };
}
