using Woofhold.Engine;

namespace Woofhold.Game.Content.Puzzle;

/// <summary>The puzzle's own sounds, synthesized once and shared.</summary>
public static class PuzzleSounds
{
    private static readonly Lazy<AudioClip> SlideClip = new(MakeSlide);

    /// <summary>A short soft wooden scrape with a knock at its end: a piece sliding on the board.</summary>
    public static AudioClip Slide => SlideClip.Value;

    private static AudioClip MakeSlide()
    {
        const int rate = 22050;
        const float seconds = 0.16f;
        var samples = new float[(int)(rate * seconds)];
        var random = new Random(7);
        float low = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            // Filtered noise that swells and fades: the scrape.
            float noise = (float)(random.NextDouble() * 2 - 1);
            low += (noise - low) * 0.18f;
            float scrape = low * MathF.Sin(MathF.PI * Math.Min(1f, t / 0.12f)) * 0.55f;
            // A short low knock as the piece meets its cell.
            float knockTime = t - 0.115f;
            float knock = knockTime < 0 ? 0f : MathF.Sin(2 * MathF.PI * 180f * knockTime) * MathF.Exp(-knockTime * 60f) * 0.5f;
            samples[i] = scrape + knock;
        }
        return new AudioClip("Puzzle slide", samples, rate);
    }
}
