/*
 * Paints complete pictures, one per method, on a PicturePainter supplied by the caller, who can
 * turn the result into a texture afterwards. Each method starts with a background and works
 * forwards, because later shapes cover earlier ones; moving a call changes what stands in front.
 * The scenes do not depend on each other, and where they scatter things they create their own
 * Random with a fixed seed, so a picture comes out the same when painted again. Positions are
 * picture units built with V, the helper this partial class declares beside the outdoor scenes.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Content.Pictures;

// The puzzle pictures at home: the toy rug, the sofa, the doghouse, the bath and bedtime.
internal static partial class PuzzleScenes
{
    public static void ToyRug(PicturePainter p)
    {
        p.Fill(Paint.Radial(V(0.5f, 0.5f), 0.75f, Color.FromHex("#C77DFF"), Color.FromHex("#7B3FD1")));
        p.Draw(Shape.Circle(V(0.5f, 0.5f), 0.44f), Color.FromHex("#FFB3D9"), 0.01f, Color.FromHex("#FFFFFF"));
        p.Draw(Shape.Ring(V(0.5f, 0.5f), 0.36f, 0.02f), Color.FromHex("#FF7FBF"));
        var random = new Random(8);
        string[] confetti = { "#FFD93B", "#4FC3F7", "#7CE07C", "#FF8A1F" };
        for (int i = 0; i < 26; i++)
        {
            var at = V((float)random.NextDouble(), (float)random.NextDouble());
            // The rug with its outline ends 0.45 from the middle, so stars centred closer than
            // 0.47 are dropped. That circle covers about 69% of the picture, so roughly 8 of 26
            // tries can be expected to survive. A skipped try draws no size number but still moves
            // on to the next colour.
            if ((at - V(0.5f, 0.5f)).Length() < 0.47f) continue;
            PictureProps.Star(p, at, 0.02f + 0.015f * (float)random.NextDouble(), Color.FromHex(confetti[i % confetti.Length]));
        }
        PictureProps.Bone(p, V(0.22f, 0.3f), V(0.48f, 0.18f), 0.045f);
        PictureProps.Ball(p, V(0.72f, 0.28f), 0.1f, Color.FromHex("#3C9BE0"), Color.FromHex("#FFD93B"));
        PictureProps.Duck(p, V(0.3f, 0.66f), 0.18f);
        // A stacking ring toy.
        p.Draw(Shape.Box(V(0.72f, 0.66f), V(0.012f, 0.16f), 0.01f), Color.FromHex("#8B5A2B"), 0.004f, PictureProps.Ink);
        // Stacked from the bottom up, so each ring overlaps the one below it: the centres rise
        // from 0.78 to 0.615 while the first radius shrinks from 0.11 to 0.056.
        string[] rings = { "#E8413C", "#FF8A1F", "#FFD93B", "#4CC25A" };
        for (int i = 0; i < rings.Length; i++)
            p.Draw(Shape.Ellipse(V(0.72f, 0.78f - i * 0.055f), V(0.11f - i * 0.018f, 0.03f)), Color.FromHex(rings[i]), 0.004f, PictureProps.Ink);
        DogArt.Head(p, DogBreed.Dalmatian, V(0.52f, 0.92f), 0.32f, eyesClosed: false);
    }

    public static void SofaNap(PicturePainter p)
    {
        HomeProps.Wallpaper(p, 0f, 0.72f, Color.FromHex("#FFE9B8"), Color.FromHex("#FFDC94"));
        // A Paint is evaluated in picture coordinates, not relative to the shape, so the gradient
        // repeats the window's own heights, 0.1 and 0.42. Move the window and both must change, as
        // must the sun drawn over it.
        HomeProps.Window(p, 0.08f, 0.1f, 0.36f, 0.42f, Paint.Vertical(0.1f, Color.FromHex("#56A8F0"), 0.42f, Color.FromHex("#D8F1FF")));
        PictureProps.Sun(p, V(0.28f, 0.2f), 0.03f);
        // A picture of the house on the wall and a lamp.
        p.Draw(Shape.Rect(0.6f, 0.1f, 0.84f, 0.3f), Color.FromHex("#8FD4FF"), 0.012f, Color.FromHex("#B9773B"));
        p.Draw(Shape.Polygon(V(0.66f, 0.22f), V(0.72f, 0.15f), V(0.78f, 0.22f)), Color.FromHex("#D9453B"));
        p.Draw(Shape.Rect(0.67f, 0.22f, 0.77f, 0.28f), Color.FromHex("#FFF1D6"));
        p.Draw(Shape.Capsule(V(0.93f, 0.3f), V(0.93f, 0.72f), 0.008f), Color.FromHex("#5A4030"));
        p.Draw(Shape.Polygon(V(0.86f, 0.3f), V(1.0f, 0.3f), V(0.97f, 0.2f), V(0.89f, 0.2f)), Color.FromHex("#FF8A1F"), 0.004f, PictureProps.Ink);
        // Starts at 0.72, where the wallpaper ends. Coming after the lamp, it also covers the
        // rounded end of the stand that reaches below that height.
        HomeProps.Floor(p, 0.72f, Color.FromHex("#B9773B"));
        p.Draw(Shape.Ellipse(V(0.5f, 0.88f), V(0.42f, 0.08f)), Paint.Checks(0.05f, Color.FromHex("#4FC3F7"), Color.FromHex("#2D7FE0")), 0.004f, PictureProps.Ink);
        HomeProps.Sofa(p, 0.08f, 0.46f, 0.86f, 0.82f, Color.FromHex("#3FA34D"));
        DogArt.Lying(p, DogBreed.Dalmatian, V(0.5f, 0.58f), 0.5f, Color.FromHex("#E8413C"));
        PictureProps.Bone(p, V(0.74f, 0.92f), V(0.86f, 0.9f), 0.018f);
    }

    public static void BackyardDoghouse(PicturePainter p)
    {
        PictureProps.Sky(p, Color.FromHex("#4AA3F0"), Color.FromHex("#E0F5FF"), 0.5f);
        PictureProps.Cloud(p, V(0.2f, 0.12f), 0.09f);
        PictureProps.Cloud(p, V(0.7f, 0.1f), 0.12f);
        HomeProps.Fence(p, 0.34f, 0.56f, Color.FromHex("#D9A066"));
        PictureProps.Tree(p, V(0.88f, 0.58f), 0.46f, Color.FromHex("#3FA34D"));
        // Drawn after the fence and the tree, whose feet at 0.56 and 0.58 lie below the 0.55
        // horizon, so the ground hides their lower ends.
        PictureProps.Grass(p, 0.55f, Color.FromHex("#4DB848"), Color.FromHex("#86D65A"), seed: 7, tufts: 50);
        HomeProps.Doghouse(p, V(0.34f, 0.78f), 0.5f, Color.FromHex("#E8413C"), Color.FromHex("#2D7FE0"), "MAX");
        HomeProps.Bowl(p, V(0.82f, 0.9f), 0.13f, Color.FromHex("#FFD93B"));
        PictureProps.Bone(p, V(0.08f, 0.92f), V(0.2f, 0.86f), 0.02f);
        DogArt.Lying(p, DogBreed.Golden, V(0.7f, 0.74f), 0.36f, Color.FromHex("#2D7FE0"));
        PictureProps.Butterfly(p, V(0.55f, 0.3f), 0.04f, Color.FromHex("#FF8A1F"));
    }

    public static void BathTime(PicturePainter p)
    {
        p.Fill(Paint.Checks(0.1f, Color.FromHex("#8FD8E8"), Color.FromHex("#6CC4DB")));
        p.Draw(Shape.Rect(-0.1f, 0.3f, 1.1f, 0.34f), Color.FromHex("#FF8A5B"));
        p.Draw(Shape.Rect(-0.1f, 0.84f, 1.1f, 1.1f), Paint.Checks(0.08f, Color.FromHex("#F4C27A"), Color.FromHex("#E09B53"), 45f));
        // A shelf of bottles, the shower and a striped towel.
        p.Draw(Shape.Rect(0.5f, 0.2f, 0.74f, 0.225f, 0.008f), Color.FromHex("#8B5A2B"), 0.003f, PictureProps.Ink);
        // The bottles stand 0.075 apart and get shorter by 0.02 each, but all end at 0.2, the top
        // of the shelf.
        string[] bottles = { "#E8413C", "#FFD93B", "#8E5CD9" };
        for (int i = 0; i < bottles.Length; i++)
            p.Draw(Shape.Rect(0.52f + i * 0.075f, 0.1f + i * 0.02f, 0.57f + i * 0.075f, 0.2f, 0.012f), Color.FromHex(bottles[i]), 0.003f, PictureProps.Ink);
        p.Draw(Shape.Capsule(V(0.9f, 0.0f), V(0.9f, 0.18f), 0.012f), Color.FromHex("#B0BEC5"));
        p.Draw(Shape.Ellipse(V(0.86f, 0.2f), V(0.08f, 0.03f), 20f), Color.FromHex("#CFD8DC"), 0.004f, PictureProps.Ink);
        p.Draw(Shape.Capsule(V(0.04f, 0.1f), V(0.26f, 0.1f), 0.01f), Color.FromHex("#B0BEC5"));
        // Rows are 1/40 = 0.025 high, and one in three is white: y = 0.16 falls in row 6 and is
        // white, y = 0.18 in row 7 and is pink.
        p.Draw(Shape.Rect(0.07f, 0.1f, 0.23f, 0.4f, 0.02f), Paint.Pattern(q => (int)(q.Y * 40) % 3 == 0 ? Color.FromHex("#FFFFFF") : Color.FromHex("#FF5F9E")), 0.004f, PictureProps.Ink);
        DogArt.Head(p, DogBreed.Golden, V(0.5f, 0.42f), 0.5f, eyesClosed: false);
        // Foam and bubbles share this generator. The foam takes three numbers per blob, 66 in all,
        // before the first bubble, so changing the foam count also moves the bubbles.
        var random = new Random(3);
        for (int i = 0; i < 22; i++)
        {
            float x = 0.12f + (float)random.NextDouble() * 0.76f;
            float y = 0.58f + (float)random.NextDouble() * 0.05f;
            p.Draw(Shape.Circle(V(x, y), 0.03f + 0.03f * (float)random.NextDouble()), Color.White, 0.003f, Color.FromHex("#9CC8E0"));
        }
        // Comes after the head and the foam, so its front hides their lower parts and the dog
        // appears to sit in the water.
        HomeProps.Bathtub(p, 0.1f, 0.6f, 0.9f, 0.86f, Color.FromHex("#FF9EC4"));
        string[] hearts = { "#E8413C", "#FF8A1F", "#FFD93B", "#4CC25A", "#3C9BE0", "#8E5CD9" };
        for (int i = 0; i < hearts.Length; i++)
            PictureProps.Heart(p, V(0.18f + i * 0.128f, 0.73f + (i % 2) * 0.04f), 0.035f, Color.FromHex(hearts[i]));
        // Columns are 1/30 wide and alternate by parity; the mat spans columns 9 to 20, which
        // makes twelve stripes.
        p.Draw(Shape.Rect(0.3f, 0.9f, 0.7f, 0.97f, 0.03f), Paint.Pattern(q => (int)(q.X * 30) % 2 == 0 ? Color.FromHex("#4CC25A") : Color.FromHex("#FFD93B")), 0.004f, PictureProps.Ink);
        for (int i = 0; i < 12; i++)
            PictureProps.Bubble(p, V((float)random.NextDouble(), 0.05f + (float)random.NextDouble() * 0.45f), 0.02f + 0.025f * (float)random.NextDouble());
        PictureProps.Duck(p, V(0.8f, 0.55f), 0.12f);
        PictureProps.Duck(p, V(0.2f, 0.56f), 0.09f);
    }

    public static void SweetDreams(PicturePainter p)
    {
        HomeProps.Wallpaper(p, 0f, 0.7f, Color.FromHex("#2B3A6B"), Color.FromHex("#33457A"));
        var night = Paint.Vertical(0.06f, Color.FromHex("#0E1A40"), 0.5f, Color.FromHex("#2E4A8C"));
        HomeProps.Window(p, 0.5f, 0.06f, 0.92f, 0.5f, night);
        // Subtracting a smaller circle shifted right and up leaves a crescent that is thickest at
        // the lower left.
        p.Draw(Shape.Circle(V(0.8f, 0.18f), 0.06f).Subtract(Shape.Circle(V(0.83f, 0.16f), 0.05f)), Color.FromHex("#FFF3A0"));
        var random = new Random(9);
        // The ranges, x 0.54 to 0.88 and y 0.1 to 0.46, stay 0.04 inside the window's edges, more
        // than the star radius of 0.012.
        for (int i = 0; i < 9; i++)
            PictureProps.Star(p, V(0.54f + (float)random.NextDouble() * 0.34f, 0.1f + (float)random.NextDouble() * 0.36f), 0.012f, Color.FromHex("#FFF3A0"));
        PictureProps.Star(p, V(0.08f, 0.1f), 0.04f, Color.FromHex("#FFD93B"));
        PictureProps.Star(p, V(0.4f, 0.12f), 0.03f, Color.FromHex("#FFD93B"));
        HomeProps.Floor(p, 0.7f, Color.FromHex("#6B4A3A"));
        HomeProps.Basket(p, V(0.48f, 0.78f), V(0.36f, 0.16f), Color.FromHex("#FF7FAE"));
        DogArt.Lying(p, DogBreed.Beagle, V(0.52f, 0.66f), 0.52f, Color.FromHex("#FFD93B"), eyesClosed: true);
        // Follows the basket and the dog, so it covers whatever part of them lies between 0.86 and
        // 0.96.
        p.Draw(Shape.Rect(0.1f, 0.86f, 0.9f, 0.96f, 0.04f), Color.FromHex("#9AD0FF"), 0.004f, PictureProps.Ink);
        // Sleepy letters drifting up from the basket.
        foreach (var (x, y, size) in new[] { (0.3f, 0.42f, 0.04f), (0.2f, 0.32f, 0.032f), (0.28f, 0.22f, 0.025f) })
        {
            var letter = new Color(0.87f, 0.9f, 1f);
            // Three strokes form a Z within size of its centre. Stroke thickness scales with size
            // too, so the smaller, higher letters keep their proportions.
            p.Draw(Shape.Capsule(V(x - size, y - size), V(x + size, y - size), size * 0.2f), letter);
            p.Draw(Shape.Capsule(V(x + size, y - size), V(x - size, y + size), size * 0.2f), letter);
            p.Draw(Shape.Capsule(V(x - size, y + size), V(x + size, y + size), size * 0.2f), letter);
        }
    }
}
