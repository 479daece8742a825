using Woofhold.Engine;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>The gameplay scene's own loop, synthesized once per run: birdsong over the town.</summary>
public static class GameplaySounds
{
    private static readonly SynthInstrument Chirp = new()
    {
        Wave = SynthWave.Sine,
        Envelope = new SynthEnvelope(0.005f, 0.05f, 0.3f, 0.04f),
        Glide = 4f,
    };

    private static readonly Lazy<AudioClip> BirdsClip = new(MakeBirdsong);

    /// <summary>Six seconds of chirps, quiet at both ends so the loop joins.</summary>
    public static AudioClip Birds => BirdsClip.Value;

    private static AudioClip MakeBirdsong()
    {
        var buffer = new SynthBuffer(6f, seed: 11);
        var random = new Random(11);
        for (int i = 0; i < 14; i++)
        {
            float at = 0.2f + (float)random.NextDouble() * 5.4f;
            float pitch = 2200f + (float)random.NextDouble() * 1600f;
            int notes = 2 + random.Next(3);
            for (int n = 0; n < notes; n++) buffer.AddTone(at + n * 0.09f, 0.05f, pitch, Chirp, 0.18f);
        }
        return buffer.FadeEdges(0.1f).Normalize(0.35f).ToClip("Birdsong");
    }
}
