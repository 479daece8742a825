using Woofhold.Engine;
using Woofhold.Game.Content.Sounds;

namespace Woofhold.Game.Content.Puzzle;

/// <summary>The puzzle's own sounds, synthesized once and shared.</summary>
public static class PuzzleSounds
{
    private static readonly Lazy<AudioClip> SlideClip = new(() => new AudioClip("PuzzleSlide", Slide(), ToneSynth.SampleRate));

    /// <summary>A short soft wooden scrape with a knock at its end: a piece sliding into its cell.</summary>
    public static AudioClip SlideSound => SlideClip.Value;

    private static float[] Slide()
    {
        const double seconds = 0.16;
        var b = ToneSynth.Buffer(seconds);
        uint noise = 7;
        float y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = i * seconds / b.Length;
            y += 0.08f * (ToneSynth.NextNoise(ref noise) - y);
            b[i] = y * (float)Math.Sin(Math.PI * Math.Min(1.0, t / 0.12));
        }
        ToneSynth.AddNote(b, 0.115, 0.01, 190f, Waveform.Sine, 0.35f, Envelope.Tick, endFrequency: 140f);
        return ToneSynth.Normalize(b, 0.55f);
    }
}
