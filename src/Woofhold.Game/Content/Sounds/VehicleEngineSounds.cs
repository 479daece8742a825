using Woofhold.Engine;

namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// An idling engine for each garage vehicle, two seconds that loop: the hatchback purrs high, the
/// estate a little lower, the pick-up rumbles deep and rough, the van chugs slow.
/// </summary>
public static class VehicleEngineSounds
{
    private static readonly (float Hertz, float Roughness, float Wobble)[] Engines =
    {
        (62f, 0.06f, 3.2f), (54f, 0.07f, 2.6f), (41f, 0.14f, 1.9f), (47f, 0.1f, 1.4f),
    };

    private static readonly Lazy<AudioClip>[] Clips = Enumerable.Range(0, Engines.Length)
        .Select(i => new Lazy<AudioClip>(() => Make(i))).ToArray();

    public static int Count => Engines.Length;

    /// <summary>The engine of vehicle <paramref name="vehicle"/> (the first vehicle's for an unknown one).</summary>
    public static AudioClip For(int vehicle) => Clips[vehicle >= 0 && vehicle < Clips.Length ? vehicle : 0].Value;

    private static AudioClip Make(int vehicle)
    {
        var (hz, rough, wobble) = Engines[vehicle];
        var steady = new SynthEnvelope(0f, 0f, 1f, 0f);
        var rumble = new SynthInstrument { Wave = SynthWave.Saw, Envelope = steady, VibratoDepth = 0.15f, VibratoRate = wobble, LowPass = 300f + hz * 2f };
        var body = rumble with { Wave = SynthWave.Square, LowPass = 420f + hz * 3f, VibratoDepth = 0.08f };
        var b = new SynthBuffer(2f, seed: 21 + vehicle);
        b.AddTone(0f, 2f, hz, rumble, 0.8f);
        b.AddTone(0f, 2f, hz * 2f, body, 0.3f);
        b.AddNoise(0f, 2f, steady, rough, 80f, 700f);
        return b.FadeEdges(0.004f).Normalize(0.6f).ToClip("Engine " + vehicle);
    }
}
