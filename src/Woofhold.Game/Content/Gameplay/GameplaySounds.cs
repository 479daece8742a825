using Woofhold.Engine;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>
/// The town's ambience, synthesized once per run: a soft stereo breeze that loops without a seam, and
/// a handful of bird phrases (chirps, trills, two-note whistles) that the birdsong script scatters
/// over it at random, so the birds never repeat a pattern. It sits above the music, from 2 to 5 kHz.
/// </summary>
public static class GameplaySounds
{
    private static readonly AudioClip BreezeClip = AudioClip.MadeOnFirstUse(MakeBreeze);
    private static readonly Lazy<IReadOnlyList<AudioClip>> PhraseClips = new(MakePhrases);

    /// <summary>Eight seconds of moving air, wide in stereo.</summary>
    public static AudioClip Breeze => BreezeClip;

    public static IReadOnlyList<AudioClip> BirdPhrases => PhraseClips.Value;

    private static AudioClip MakeBreeze()
    {
        SynthBuffer Side(int seed)
        {
            var b = new SynthBuffer(8f, seed: seed, loop: true);
            b.AddNoise(0f, 8f, new SynthEnvelope(0f, 0f, 1f, 0f), 1f, 150f, 900f);
            // A slow swell, a whole number of cycles in the loop, different on each side.
            var s = b.Samples;
            for (int i = 0; i < s.Length; i++)
            {
                float t = i / (float)b.SampleRate;
                s[i] *= 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * (t / 8f * (seed == 31 ? 2 : 3)) + seed);
            }
            // A second pass of the low-pass keeps the hiss of the moving air from reaching the top octaves.
            return b.HighPass(150f).LowPass(1400f).Normalize(0.5f);
        }
        return Side(31).ToStereoClip("Breeze", Side(32));
    }

    private static IReadOnlyList<AudioClip> MakePhrases()
    {
        var chirp = new SynthInstrument { Wave = SynthWave.Sine, Envelope = new SynthEnvelope(0.005f, 0.05f, 0.3f, 0.04f), Glide = 4f };
        var whistle = chirp with { Envelope = new SynthEnvelope(0.02f, 0.1f, 0.7f, 0.06f), Glide = -2f, VibratoDepth = 0.3f, VibratoRate = 18f };
        var trill = chirp with { Envelope = new SynthEnvelope(0.002f, 0.02f, 0.2f, 0.015f), Glide = 7f };
        var phrases = new List<AudioClip>();
        var random = new Random(11);
        for (int p = 0; p < 8; p++)
        {
            var b = new SynthBuffer(1.2f, seed: 40 + p);
            float pitch = 2300f + (float)random.NextDouble() * 1800f;
            switch (p % 3)
            {
                case 0:
                    int notes = 2 + random.Next(3);
                    for (int n = 0; n < notes; n++) b.AddTone(n * 0.09f, 0.05f, pitch * (1f + 0.04f * n), chirp, 0.8f);
                    break;
                case 1:
                    b.AddTone(0f, 0.18f, pitch, whistle, 0.8f).AddTone(0.26f, 0.3f, pitch * 0.8f, whistle, 0.7f);
                    break;
                default:
                    int beats = 6 + random.Next(6);
                    for (int n = 0; n < beats; n++) b.AddTone(n * 0.05f, 0.02f, pitch * (1f - 0.015f * n), trill, 0.7f);
                    break;
            }
            phrases.Add(b.Normalize(0.6f).ToClip($"Bird {p + 1}"));
        }
        return phrases;
    }
}
