using Woofhold.Engine;

namespace Woofhold.Game.Content.Minigames;

/// <summary>
/// The mini-games' sounds, synthesized on first use: a right-answer chime, a wrong-answer buzz, soap
/// squelches, the shower's hiss, a hammer's knock, the spray can, clapping, a doorbell and a car horn.
/// </summary>
public static class MinigameSounds
{
    private static readonly Lazy<AudioClip> RightClip = new(() =>
        new SynthBuffer(0.6f).AddNotes(SynthNote.Score("E5:0.5 A5:2", 0.12f), SynthInstrument.Pluck, 0.7f).Normalize(0.7f).ToClip("Right"));

    private static readonly Lazy<AudioClip> WrongClip = new(() =>
    {
        var buzz = new SynthInstrument { Wave = SynthWave.Square, Envelope = new SynthEnvelope(0.01f, 0.05f, 0.7f, 0.08f), LowPass = 900f };
        return new SynthBuffer(0.55f).AddTone(0f, 0.18f, 196f, buzz).AddTone(0.22f, 0.25f, 147f, buzz).Normalize(0.6f).ToClip("Wrong");
    });

    private static readonly Lazy<AudioClip> ScrubClip = new(() =>
        new SynthBuffer(1f, seed: 3).AddNoise(0f, 0.25f, new SynthEnvelope(0.05f, 0.08f, 0.5f, 0.1f), 0.8f, 600f, 2500f)
            .AddNoise(0.5f, 0.25f, new SynthEnvelope(0.05f, 0.08f, 0.5f, 0.1f), 0.7f, 500f, 2200f).Normalize(0.5f).ToClip("Scrub"));

    private static readonly Lazy<AudioClip> ShowerClip = new(() =>
        new SynthBuffer(2f, seed: 4, loop: true).AddNoise(0f, 2f, new SynthEnvelope(0f, 0f, 1f, 0f), 1f, 1500f, 7000f).Normalize(0.4f)
            .ToClip("Shower"));

    private static readonly Lazy<AudioClip> HammerClip = new(() =>
    {
        var knock = new SynthInstrument { Wave = SynthWave.Triangle, Envelope = new SynthEnvelope(0.002f, 0.06f, 0f, 0.03f), Noise = 0.5f, LowPass = 2200f };
        return new SynthBuffer(0.62f, seed: 6).AddTone(0f, 0.08f, 180f, knock).Normalize(0.8f).ToClip("Hammer");
    });

    private static readonly Lazy<AudioClip> SprayClip = new(() =>
        new SynthBuffer(1.5f, seed: 8, loop: true).AddNoise(0f, 1.5f, new SynthEnvelope(0f, 0f, 1f, 0f), 1f, 3000f, 9000f).Normalize(0.35f)
            .ToClip("Spray"));

    private static readonly Lazy<AudioClip> ClappingClip = new(() =>
    {
        var b = new SynthBuffer(2.5f, seed: 11);
        var random = new Random(11);
        for (int i = 0; i < 40; i++)
            b.AddNoise((float)random.NextDouble() * 2.3f, 0.03f, new SynthEnvelope(0.001f, 0.02f, 0f, 0.01f), 0.5f + (float)random.NextDouble() * 0.5f,
                800f, 5000f);
        return b.Normalize(0.7f).ToClip("Clapping");
    });

    private static readonly Lazy<AudioClip> DoorbellClip = new(() =>
        new SynthBuffer(1.6f).AddNotes(SynthNote.Score("E5:2 C5:4", 0.25f), SynthInstrument.Piano, 0.8f).Normalize(0.7f).ToClip("Doorbell"));

    private static readonly Lazy<AudioClip> CarHornClip = new(() =>
    {
        var horn = new SynthInstrument { Wave = SynthWave.Saw, Envelope = new SynthEnvelope(0.01f, 0.02f, 0.9f, 0.05f), LowPass = 1400f };
        return new SynthBuffer(0.7f).AddTone(0f, 0.22f, 415f, horn).AddTone(0f, 0.22f, 523f, horn, 0.7f)
            .AddTone(0.32f, 0.3f, 415f, horn).AddTone(0.32f, 0.3f, 523f, horn, 0.7f).Normalize(0.6f).ToClip("Car horn");
    });

    public static AudioClip Right => RightClip.Value;
    public static AudioClip Wrong => WrongClip.Value;
    public static AudioClip Scrub => ScrubClip.Value;
    public static AudioClip Shower => ShowerClip.Value;
    public static AudioClip Hammer => HammerClip.Value;
    public static AudioClip Spray => SprayClip.Value;
    public static AudioClip Clapping => ClappingClip.Value;
    public static AudioClip Doorbell => DoorbellClip.Value;
    public static AudioClip CarHorn => CarHornClip.Value;

    /// <summary>An audio source on <paramref name="owner"/> holding <paramref name="clip"/>, ready to play.</summary>
    public static AudioSource Source(SceneObject owner, AudioClip clip, bool loop = false, float volume = 0.8f)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
