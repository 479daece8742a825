/*
 * Synthesizes three short effects in code and keeps each in a Lazy, so the first read of a
 * property runs its recipe on the calling thread and later reads return the same clip. Each recipe
 * layers tones or noise in a buffer and normalizes it last, so the gains inside a recipe only set
 * the balance between its layers.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Content.Sounds;

/// <summary>The dog's level sounds: things breaking, a coin picked up, a bump that hurts and a timer's tick.</summary>
public static class MischiefSounds
{
    private static readonly Lazy<AudioClip> CrashClip = new(MakeCrash);
    private static readonly Lazy<AudioClip> CoinClip = new(MakeCoin);
    private static readonly Lazy<AudioClip> BumpClip = new(MakeBump);

    public static AudioClip Crash => CrashClip.Value;

    public static AudioClip Coin => CoinClip.Value;

    public static AudioClip Bump => BumpClip.Value;

    // A thud under a burst of rattling noise.
    private static AudioClip MakeCrash()
    {
        var b = new SynthBuffer(0.6f, seed: 5);
        b.AddTone(0f, 0.12f, 90f, SynthInstrument.Pluck, 0.8f);
        // The main rattle is held for 0.35 s with a 0.2 s release, ending at 0.55 s, within the
        // 0.6 s buffer. The second, higher burst starts 0.08 s later.
        b.AddNoise(0f, 0.35f, new SynthEnvelope(0.003f, 0.12f, 0.25f, 0.2f), 0.9f, 400f, 6000f);
        b.AddNoise(0.08f, 0.2f, new SynthEnvelope(0.002f, 0.06f, 0.2f, 0.12f), 0.5f, 2000f, 9000f);
        return b.Normalize(0.8f).ToClip("Crash");
    }

    private static AudioClip MakeCoin()
    {
        var b = new SynthBuffer(0.35f);
        b.AddNotes(SynthNote.Score("B5:0.5 E6:2", 0.07f), SynthInstrument.Pluck, 0.7f);
        return b.Normalize(0.7f).ToClip("Coin");
    }

    private static AudioClip MakeBump()
    {
        var b = new SynthBuffer(0.3f, seed: 9);
        b.AddTone(0f, 0.15f, 140f, SynthInstrument.Pluck, 0.9f);
        b.AddNoise(0f, 0.1f, new SynthEnvelope(0.002f, 0.05f, 0.2f, 0.05f), 0.4f, 100f, 1500f);
        return b.Normalize(0.75f).ToClip("Bump");
    }
}
