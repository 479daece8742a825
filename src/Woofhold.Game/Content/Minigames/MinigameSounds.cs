using Woofhold.Engine;

namespace Woofhold.Game.Content.Minigames;

/// <summary>
/// The story's own sounds that the catalogue has no name for, synthesized on first use: clapping, a doorbell and
/// a car horn; and the audio source a mini-game's builder plays a clip from.
/// </summary>
public static class MinigameSounds
{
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
