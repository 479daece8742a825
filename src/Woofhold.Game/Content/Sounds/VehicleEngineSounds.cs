using Woofhold.Engine;

namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// The engine of each garage vehicle as two loops of two seconds that join without a seam: its idle,
/// and a louder, brighter load at the same pitch that the vehicle controller fades in with the
/// throttle. The hatchback purrs high, the estate a little lower, the pick-up rumbles deep and rough,
/// the van chugs slow. Every cycle and wobble fits the loop a whole number of times.
/// </summary>
public static class VehicleEngineSounds
{
    private static readonly (float Hertz, float Roughness, float Wobble)[] Engines =
    {
        (62f, 0.06f, 3f), (54f, 0.07f, 2.5f), (41f, 0.14f, 2f), (47f, 0.1f, 1.5f),
    };

    private static readonly SharedCache<(int Vehicle, bool Load), AudioClip> Clips = new();

    public static int Count => Engines.Length;

    /// <summary>The idle of vehicle <paramref name="vehicle"/> (the first vehicle's for an unknown one).</summary>
    public static AudioClip For(int vehicle) => Clips.Get((Known(vehicle), false), key => Make(key.Vehicle, key.Load));

    /// <summary>The same engine under load.</summary>
    public static AudioClip LoadFor(int vehicle) => Clips.Get((Known(vehicle), true), key => Make(key.Vehicle, key.Load));

    private static int Known(int vehicle) => vehicle >= 0 && vehicle < Engines.Length ? vehicle : 0;

    private static AudioClip Make(int vehicle, bool load)
    {
        var (hz, rough, wobble) = Engines[vehicle];
        var steady = new SynthEnvelope(0f, 0f, 1f, 0f);
        var rumble = new SynthInstrument
        {
            Wave = SynthWave.Saw, Envelope = steady, VibratoDepth = 0.15f, VibratoRate = wobble,
            LowPass = (load ? 700f : 300f) + hz * 2f,
        };
        var body = rumble with { Wave = SynthWave.Square, LowPass = (load ? 1200f : 420f) + hz * 3f, VibratoDepth = 0.08f };
        var b = new SynthBuffer(2f, seed: 21 + vehicle + (load ? 10 : 0), loop: true);
        b.AddTone(0f, 2f, hz, rumble, 0.8f);
        b.AddTone(0f, 2f, hz * 2f, body, load ? 0.45f : 0.3f);
        b.AddNoise(0f, 2f, steady, load ? rough * 2.5f : rough, 80f, load ? 1800f : 700f);
        return b.Normalize(0.85f).ToClip($"Engine {vehicle}{(load ? " load" : "")}");
    }
}
