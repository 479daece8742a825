/*
 * Checks the puzzle's pictures without loading a scene: first their count and size, then, through
 * two helpers that reduce raw pixel bytes to one number, whether they are colourful and different
 * enough to tell apart.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Minigames.Puzzle;

namespace Woofhold.Game.Tests.Minigames;

public sealed class PuzzlePicturesTests
{
    [Fact]
    public void Each_level_has_its_own_picture_painted_once()
    {
        var all = PuzzlePictures.All();

        Assert.Equal(12, all.Count);
        Assert.Equal(all, Enumerable.Range(0, PuzzlePictures.Count).Select(PuzzlePictures.Get));
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.All(all, t => Assert.Equal((PuzzlePictures.Size, PuzzlePictures.Size), (t.Width, t.Height)));
        Assert.Throws<ArgumentOutOfRangeException>(() => PuzzlePictures.Get(12));
    }

    // A player solves by eye: every picture is colourful, and no two look alike.
    [Fact]
    public void The_pictures_are_colourful_and_clearly_different()
    {
        var all = PuzzlePictures.All();
        foreach (var picture in all)
            Assert.True(ColourCount(picture) >= 60, $"{picture.Name} has few colours");
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
                Assert.True(MeanDifference(all[i], all[j]) > 0.08f, $"{all[i].Name} and {all[j].Name} look alike");
    }

    // Distinct colours after rounding each channel to eight levels.
    private static int ColourCount(Texture t)
    {
        // Each channel keeps its top three bits, packed into a nine-bit key: 255, 128, 40 becomes
        // 7, 4, 1 and then 448 + 32 + 1 = 481. The fourth byte of a pixel is left out.
        var seen = new HashSet<int>();
        for (int i = 0; i < t.Pixels.Length; i += 4)
            seen.Add((t.Pixels[i] >> 5) << 6 | (t.Pixels[i + 1] >> 5) << 3 | t.Pixels[i + 2] >> 5);
        return seen.Count;
    }

    /// <summary>
    /// Unlike the colour count this averages all four bytes of a pixel, so equal fourth bytes lower
    /// the result. The 0.08 limit is about 20 steps of 255 per byte.
    /// </summary>
    private static float MeanDifference(Texture a, Texture b)
    {
        long sum = 0;
        for (int i = 0; i < a.Pixels.Length; i++) sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        return sum / (255f * a.Pixels.Length);
    }
}
