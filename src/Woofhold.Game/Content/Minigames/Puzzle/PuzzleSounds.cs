using Woofhold.Engine;

namespace Woofhold.Game.Content.Minigames.Puzzle;

/// <summary>The puzzle's own sounds, synthesized once and shared.</summary>
public static class PuzzleSounds
{
    private static readonly Lazy<AudioClip> SlideClip = new(MakeSlide);

    /// <summary>A short soft wooden scrape with a knock at its end: a piece sliding into its cell.</summary>
    public static AudioClip SlideSound => SlideClip.Value;

    private static AudioClip MakeSlide()
    {
        var b = new SynthBuffer(0.2f, seed: 7);
        b.AddNoise(0f, 0.09f, new SynthEnvelope(0.04f, 0.05f, 0.6f, 0.04f), 0.8f, 180f, 1500f);
        b.AddTone(0.11f, 0.01f, 190f, SynthInstrument.Pluck, 0.5f);
        return b.Normalize(0.55f).ToClip("PuzzleSlide");
    }
}
