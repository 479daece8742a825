using Woofhold.Engine;
using Woofhold.Game.Minigames.Puzzle;

namespace Woofhold.Game.Content.Characters;

/// <summary>
/// The dogs' coat textures. Every coat has the same layout, so any coat fits any dog: the top seven
/// eighths run from the back (top rows) to the belly (bottom rows) and colour the body, head, legs and
/// tail; the bottom strip holds swatches for the ears, white, the muzzle and the tongue.
/// </summary>
public static class DogCoat
{
    public const int Size = 64;

    /// <summary>Where the coat gradient ends and the swatch strip begins, as a fraction of the height.</summary>
    public const float CoatBottom = 56f / 64f;

    internal static readonly UvRegion Coat = new(0f, 0f, 1f, CoatBottom);
    internal static readonly UvRegion Ears = UvRegion.Spot(0.125f, 0.94f);
    internal static readonly UvRegion White = UvRegion.Spot(0.375f, 0.94f);
    internal static readonly UvRegion Muzzle = UvRegion.Spot(0.625f, 0.94f);
    internal static readonly UvRegion Tongue = UvRegion.Spot(0.875f, 0.94f);

    private static readonly Color Pink = Color.FromHex("#E27A8A");

    /// <summary>A fresh coat texture for <paramref name="breed"/>.</summary>
    public static Texture Create(DogBreed breed)
    {
        var t = new Texture($"Coat{breed}", Size, Size);
        var random = new Random(17 + (int)breed);
        int coatRows = (int)(Size * CoatBottom);
        for (int y = 0; y < coatRows; y++)
        {
            float v = y / (float)(coatRows - 1);
            for (int x = 0; x < Size; x++)
            {
                float grain = (random.NextSingle() - 0.5f) * 0.06f;
                t.SetPixel(x, y, Shade(CoatColour(breed, v, x), 1f + grain));
            }
        }
        if (breed == DogBreed.Dalmatian) AddSpots(t, random, coatRows);
        FillSwatch(t, 0, EarColour(breed));
        FillSwatch(t, 1, Color.FromHex("#F3F1EC"));
        FillSwatch(t, 2, MuzzleColour(breed));
        FillSwatch(t, 3, Pink);
        t.MarkChanged();
        return t;
    }

    private static Color CoatColour(DogBreed breed, float v, int x)
    {
        switch (breed)
        {
            case DogBreed.Dalmatian:
                return Color.FromHex("#F2F0EA");
            case DogBreed.Husky:
            {
                // Grey saddle over a white belly, with a soft wavy edge.
                float edge = 0.52f + 0.04f * MathF.Sin(x * 0.4f);
                float k = Math.Clamp((v - edge) / 0.08f, 0f, 1f);
                var back = Color.Lerp(Color.FromHex("#4F555D"), Color.FromHex("#7B828B"), v * 1.6f);
                return Color.Lerp(back, Color.FromHex("#F1F1F0"), k);
            }
            case DogBreed.Beagle:
            {
                if (v < 0.28f) return Color.Lerp(Color.FromHex("#2B2321"), Color.FromHex("#3A2E2A"), v / 0.28f);
                if (v < 0.34f) return Color.Lerp(Color.FromHex("#3A2E2A"), Color.FromHex("#B6702F"), (v - 0.28f) / 0.06f);
                if (v < 0.62f) return Color.FromHex("#B6702F");
                return Color.Lerp(Color.FromHex("#B6702F"), Color.FromHex("#F4F1EA"), Math.Clamp((v - 0.62f) / 0.08f, 0f, 1f));
            }
            default:
                return Color.Lerp(Color.FromHex("#C4852F"), Color.FromHex("#EDCF94"), MathF.Pow(v, 1.3f));
        }
    }

    private static Color EarColour(DogBreed breed) => breed switch
    {
        DogBreed.Dalmatian => Color.FromHex("#26211F"),
        DogBreed.Husky => Color.FromHex("#4A5058"),
        DogBreed.Beagle => Color.FromHex("#8E5322"),
        _ => Color.FromHex("#B0702A"),
    };

    private static Color MuzzleColour(DogBreed breed) => breed switch
    {
        DogBreed.GoldenRetriever => Color.FromHex("#E3BE7E"),
        _ => Color.FromHex("#F3F1EC"),
    };

    private static void AddSpots(Texture t, Random random, int rows)
    {
        var ink = Color.FromHex("#1E1B1A");
        for (int i = 0; i < 38; i++)
        {
            int cx = random.Next(Size), cy = random.Next(rows);
            float r = 1.3f + random.NextSingle() * 1.8f;
            for (int dy = -3; dy <= 3; dy++)
                for (int dx = -3; dx <= 3; dx++)
                {
                    if (dx * dx + dy * dy > r * r) continue;
                    int y = cy + dy;
                    if (y < 0 || y >= rows) continue;
                    t.SetPixel((cx + dx + Size) % Size, y, ink);
                }
        }
    }

    private static void FillSwatch(Texture t, int index, Color c)
    {
        int top = (int)(Size * CoatBottom);
        for (int y = top; y < Size; y++)
            for (int x = index * 16; x < index * 16 + 16; x++) t.SetPixel(x, y, c);
    }

    private static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);
}
