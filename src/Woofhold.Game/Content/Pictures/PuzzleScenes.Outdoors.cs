/*
 * Paints the open-air pictures, one per method, by layering props, dogs and a few hand-placed
 * shapes on the caller's PicturePainter. The usual sequence is sky, distant things, ground, then
 * whatever stands on the ground; since paint simply covers paint, that sequence is what creates
 * depth. Things drawn before the ground have their feet hidden by it, and things drawn after it
 * stand on top. The methods share nothing but the V helper and two sky colours, and random scatter
 * uses fixed seeds so that it repeats.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Pictures;

// The puzzle pictures set outside: the lawn, the house, the snow, the garden, the beach, the park.
internal static partial class PuzzleScenes
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Of the scenes here, SunnyLawn is the one that uses this pair; the others pass their own sky
    /// colours.
    /// </summary>
    private static readonly Color SkyTop = Color.FromHex("#3C8DE6");
    private static readonly Color SkyLow = Color.FromHex("#BFE6FF");

    public static void SunnyLawn(PicturePainter p)
    {
        // The gradient ends at 0.62, just below the 0.6 horizon, so the grass covers the place
        // where it stops.
        PictureProps.Sky(p, SkyTop, SkyLow, 0.62f);
        PictureProps.Sun(p, V(0.16f, 0.15f), 0.08f);
        PictureProps.Cloud(p, V(0.62f, 0.14f), 0.12f);
        PictureProps.Cloud(p, V(0.9f, 0.32f), 0.08f);
        PictureProps.Tree(p, V(0.12f, 0.66f), 0.36f, Color.FromHex("#3FA34D"));
        // Follows the tree, whose foot at 0.66 is below the horizon, so the trunk seems to rise
        // from behind the lawn.
        PictureProps.Grass(p, 0.6f, Color.FromHex("#5CC04A"), Color.FromHex("#8EDB5E"), seed: 1);
        PictureProps.Flower(p, V(0.08f, 0.82f), 0.022f, Color.FromHex("#FF6FA8"));
        PictureProps.Flower(p, V(0.9f, 0.78f), 0.02f, Color.FromHex("#FFFFFF"));
        PictureProps.Flower(p, V(0.78f, 0.9f), 0.02f, Color.FromHex("#B57BFF"));
        DogArt.Sitting(p, DogBreed.Golden, V(0.56f, 0.54f), 0.5f, Color.FromHex("#E8413C"));
        PictureProps.Ball(p, V(0.24f, 0.86f), 0.07f, Color.FromHex("#E8413C"), Color.White);
    }

    public static void HomeSweetHome(PicturePainter p)
    {
        PictureProps.Sky(p, Color.FromHex("#56A8F0"), Color.FromHex("#D8F1FF"), 0.65f);
        PictureProps.Sun(p, V(0.86f, 0.13f), 0.07f);
        PictureProps.Cloud(p, V(0.25f, 0.12f), 0.1f);
        PictureProps.Cloud(p, V(0.56f, 0.07f), 0.07f);
        PictureProps.Grass(p, 0.64f, Color.FromHex("#4DB848"), Color.FromHex("#86D65A"), seed: 2);
        HomeProps.House(p, 0.3f, 0.78f, 0.38f, 0.7f, Color.FromHex("#FFF1D6"), Color.FromHex("#D9453B"));
        PictureProps.Tree(p, V(0.12f, 0.7f), 0.42f, Color.FromHex("#2F9C48"));
        HomeProps.Fence(p, 0.7f, 0.8f, Color.FromHex("#FFFFFF"));
        // The path widens towards the viewer and is drawn after the fence, so it opens a gap in
        // it: at y = 0.8 it covers x from about 0.46 to 0.62. Ending at 1.02 keeps its lower edge
        // out of the picture.
        p.Draw(Shape.Polygon(V(0.48f, 0.7f), V(0.6f, 0.7f), V(0.66f, 1.02f), V(0.42f, 1.02f)), Color.FromHex("#D8C3A0"), 0.003f, PictureProps.Ink);
        DogArt.Sitting(p, DogBreed.Beagle, V(0.83f, 0.8f), 0.3f, Color.FromHex("#2D7FE0"));
        PictureProps.Flower(p, V(0.2f, 0.88f), 0.025f, Color.FromHex("#FF6FA8"));
        PictureProps.Flower(p, V(0.32f, 0.92f), 0.022f, Color.FromHex("#FFD23F"));
    }

    public static void SnowDay(PicturePainter p)
    {
        PictureProps.Sky(p, Color.FromHex("#7FB8F0"), Color.FromHex("#E9F5FF"), 0.6f);
        p.Draw(Shape.Polygon(V(-0.1f, 0.6f), V(0.25f, 0.28f), V(0.55f, 0.6f)), Color.FromHex("#A9C4E8"), 0.003f, Color.FromHex("#7D9CC8"));
        p.Draw(Shape.Polygon(V(0.35f, 0.6f), V(0.75f, 0.22f), V(1.15f, 0.6f)), Color.FromHex("#93B3E0"), 0.003f, Color.FromHex("#7D9CC8"));
        // The snow cap shares its peak, (0.75, 0.22), with the mountain above and roughly follows
        // its slopes, so the two have to move together.
        p.Draw(Shape.Polygon(V(0.62f, 0.34f), V(0.75f, 0.22f), V(0.88f, 0.34f), V(0.8f, 0.31f), V(0.75f, 0.35f), V(0.7f, 0.31f)), Color.White);
        // Begins at 0.58, above the mountains' base at 0.6, and so hides their bottom outline.
        p.Draw(Shape.Rect(-0.1f, 0.58f, 1.1f, 1.1f), Paint.Vertical(0.58f, Color.FromHex("#EAF4FF"), 1f, Color.White));
        PictureProps.PineTree(p, V(0.1f, 0.72f), 0.36f, snow: true);
        PictureProps.PineTree(p, V(0.88f, 0.68f), 0.3f, snow: true);
        // A snowman friend.
        p.Draw(Shape.Circle(V(0.2f, 0.86f), 0.08f), Color.White, 0.003f, Color.FromHex("#8CA9D0"));
        p.Draw(Shape.Circle(V(0.2f, 0.74f), 0.055f), Color.White, 0.003f, Color.FromHex("#8CA9D0"));
        p.Draw(Shape.Polygon(V(0.21f, 0.74f), V(0.29f, 0.755f), V(0.21f, 0.765f)), Color.FromHex("#FF8A1F"));
        p.Draw(Shape.Circle(V(0.185f, 0.725f), 0.008f), PictureProps.Ink);
        p.Draw(Shape.Circle(V(0.215f, 0.725f), 0.008f), PictureProps.Ink);
        // The scarf covers the joint between the balls: the head reaches down to 0.795 and the
        // body up to 0.78.
        p.Draw(Shape.Rect(0.15f, 0.78f, 0.25f, 0.8f, 0.01f), Color.FromHex("#E8413C"));
        DogArt.Sitting(p, DogBreed.Husky, V(0.58f, 0.6f), 0.46f, Color.FromHex("#E8413C"));
        // The flakes come last so that they fall in front of the dog too. Each takes x, y and then
        // its size from the seeded sequence.
        var random = new Random(5);
        for (int i = 0; i < 70; i++)
            p.Draw(Shape.Circle(V((float)random.NextDouble(), (float)random.NextDouble()), 0.004f + 0.006f * (float)random.NextDouble()), new Color(1, 1, 1, 0.9f));
    }

    public static void FlowerGarden(PicturePainter p)
    {
        PictureProps.Sky(p, Color.FromHex("#FFB36B"), Color.FromHex("#FFE7A8"), 0.5f);
        PictureProps.Sun(p, V(0.5f, 0.2f), 0.1f);
        HomeProps.Fence(p, 0.36f, 0.58f, Color.FromHex("#E9C48A"));
        PictureProps.Grass(p, 0.55f, Color.FromHex("#43A840"), Color.FromHex("#7ACF57"), seed: 3, tufts: 40);
        string[] petals = { "#FF4F7B", "#FFD23F", "#B57BFF", "#FFFFFF", "#FF8A1F", "#4FC3F7" };
        var random = new Random(11);
        for (int i = 0; i < 16; i++)
        {
            float x = 0.04f + (float)random.NextDouble() * 0.92f;
            float y = 0.58f + (float)random.NextDouble() * 0.36f;
            // Keeps flowers out of the strip where the dog sits, except close to the bottom: (0.6,
            // 0.7) is skipped, (0.6, 0.92) is planted. Fewer than 16 flowers can therefore appear,
            // and a skipped pass uses no size number but still advances the petal colour.
            if (MathF.Abs(x - 0.5f) < 0.2f && y < 0.9f) continue;
            PictureProps.Flower(p, V(x, y), 0.025f + 0.012f * (float)random.NextDouble(), Color.FromHex(petals[i % petals.Length]));
        }
        PictureProps.Butterfly(p, V(0.2f, 0.35f), 0.06f, Color.FromHex("#B57BFF"));
        PictureProps.Butterfly(p, V(0.82f, 0.44f), 0.05f, Color.FromHex("#4FC3F7"));
        DogArt.Sitting(p, DogBreed.Beagle, V(0.5f, 0.62f), 0.44f, Color.FromHex("#3FA34D"));
    }

    public static void BeachDay(PicturePainter p)
    {
        PictureProps.Sky(p, Color.FromHex("#2F9BE8"), Color.FromHex("#CDEFFF"), 0.45f);
        PictureProps.Sun(p, V(0.82f, 0.14f), 0.08f);
        PictureProps.Cloud(p, V(0.3f, 0.16f), 0.09f);
        p.Draw(Shape.Rect(-0.1f, 0.42f, 1.1f, 0.66f), Paint.Vertical(0.42f, Color.FromHex("#1E88C8"), 0.66f, Color.FromHex("#52C7E8")));
        // Cutting each ring at its centre height, 0.56, leaves the upper half as a wave crest. The
        // arcs start at x = 0, 0.12 and so on up to 0.96, nine in all, with small gaps because
        // each is about 0.1 wide.
        for (float x = 0.0f; x < 1.05f; x += 0.12f)
            p.Draw(Shape.Ring(V(x, 0.56f), 0.05f, 0.008f).Intersect(Shape.Rect(0, 0, 1, 0.56f)), Color.White);
        // Starts 0.02 above the lower edge of the sea, so no sky shows between water and sand.
        p.Draw(Shape.Rect(-0.1f, 0.64f, 1.1f, 1.1f), Paint.Vertical(0.64f, Color.FromHex("#FBE3A6"), 1f, Color.FromHex("#EEC27A")));
        foreach (var gull in new[] { V(0.5f, 0.25f), V(0.58f, 0.3f), V(0.15f, 0.32f) })
        {
            // Smaller y is higher, so both strokes rise from the shared point and form a shallow
            // V.
            p.Draw(Shape.Capsule(gull, gull + V(-0.03f, -0.015f), 0.003f), PictureProps.Ink);
            p.Draw(Shape.Capsule(gull, gull + V(0.03f, -0.015f), 0.003f), PictureProps.Ink);
        }
        p.Draw(Shape.Polygon(V(0.1f, 0.5f), V(0.16f, 0.36f), V(0.2f, 0.5f)), Color.White, 0.003f, PictureProps.Ink);
        p.Draw(Shape.Rect(0.08f, 0.5f, 0.22f, 0.53f, 0.01f), Color.FromHex("#E8413C"), 0.003f, PictureProps.Ink);
        PictureProps.Ball(p, V(0.16f, 0.84f), 0.08f, Color.FromHex("#FFD93B"), Color.FromHex("#3C9BE0"));
        p.Draw(Shape.Ellipse(V(0.86f, 0.9f), V(0.1f, 0.04f)), Color.FromHex("#FF5FA2"), 0.004f, PictureProps.Ink);
        p.Draw(Shape.Ellipse(V(0.86f, 0.89f), V(0.06f, 0.02f)), Color.FromHex("#FF8CC0"));
        DogArt.Sitting(p, DogBreed.Husky, V(0.52f, 0.6f), 0.42f, Color.FromHex("#FFD93B"));
    }

    public static void ParkPicnic(PicturePainter p)
    {
        PictureProps.Sky(p, Color.FromHex("#4AA3F0"), Color.FromHex("#D6F0FF"), 0.5f);
        PictureProps.Cloud(p, V(0.75f, 0.12f), 0.1f);
        // A kite on its string.
        p.Draw(Shape.Capsule(V(0.28f, 0.22f), V(0.42f, 0.62f), 0.002f), PictureProps.Ink);
        p.Draw(Shape.Polygon(V(0.28f, 0.08f), V(0.36f, 0.2f), V(0.28f, 0.3f), V(0.2f, 0.2f)), Color.FromHex("#E8413C"), 0.004f, PictureProps.Ink);
        // This and the next triangle recolour opposite quarters of the kite. They meet at (0.28,
        // 0.2), so moving the kite means moving all three shapes.
        p.Draw(Shape.Polygon(V(0.28f, 0.08f), V(0.36f, 0.2f), V(0.28f, 0.2f)), Color.FromHex("#FFD93B"));
        p.Draw(Shape.Polygon(V(0.28f, 0.2f), V(0.2f, 0.2f), V(0.28f, 0.3f)), Color.FromHex("#FFD93B"));
        // Drawn after the string, which runs down to 0.62, so the string vanishes at the horizon,
        // near x = 0.38.
        PictureProps.Grass(p, 0.5f, Color.FromHex("#4DB848"), Color.FromHex("#9BDD6A"), seed: 4, tufts: 50);
        PictureProps.Tree(p, V(0.88f, 0.56f), 0.5f, Color.FromHex("#2F9C48"));
        // The lower corners lie outside the picture, so the cloth runs off the bottom edge. The
        // checks are turned by 12° but keep one size; they do not widen with the cloth.
        p.Draw(Shape.Polygon(V(0.05f, 0.72f), V(0.95f, 0.72f), V(1.05f, 1.02f), V(-0.05f, 1.02f)),
            Paint.Checks(0.06f, Color.FromHex("#E8413C"), Color.White, 12f), 0.004f, PictureProps.Ink);
        HomeProps.Basket(p, V(0.5f, 0.84f), V(0.1f, 0.07f), Color.FromHex("#FFD93B"));
        PictureProps.Bone(p, V(0.62f, 0.93f), V(0.74f, 0.88f), 0.02f);
        DogArt.Sitting(p, DogBreed.Dalmatian, V(0.24f, 0.64f), 0.34f, Color.FromHex("#2D7FE0"));
        DogArt.Sitting(p, DogBreed.Beagle, V(0.74f, 0.64f), 0.3f, Color.FromHex("#B57BFF"));
    }

    public static void FamilyPortrait(PicturePainter p)
    {
        PictureProps.Sky(p, Color.FromHex("#6DB6F5"), Color.FromHex("#E4F6FF"), 0.6f);
        // The centre is at 0.62, the same height as the horizon below, so both ends of the arch
        // meet the grass. With radius 0.48 they come down near x = 0.02 and 0.98.
        PictureProps.Rainbow(p, V(0.5f, 0.62f), 0.48f, 0.035f);
        // The clouds and the sun follow the rainbow because they lie partly over its bands.
        PictureProps.Cloud(p, V(0.14f, 0.4f), 0.07f);
        PictureProps.Cloud(p, V(0.88f, 0.42f), 0.06f);
        PictureProps.Sun(p, V(0.5f, 0.12f), 0.06f);
        PictureProps.Grass(p, 0.62f, Color.FromHex("#4DB848"), Color.FromHex("#8EDB5E"), seed: 6, tufts: 50);
        PictureProps.Heart(p, V(0.16f, 0.2f), 0.035f, Color.FromHex("#FF4F7B"));
        PictureProps.Heart(p, V(0.84f, 0.24f), 0.03f, Color.FromHex("#FF4F7B"));
        // The dogs are drawn from left to right, so where two touch, the right one is in front.
        // The outer two are slightly smaller and set 0.02 lower.
        DogArt.Sitting(p, DogBreed.Husky, V(0.13f, 0.72f), 0.24f, Color.FromHex("#E8413C"));
        DogArt.Sitting(p, DogBreed.Dalmatian, V(0.38f, 0.7f), 0.26f, Color.FromHex("#2D7FE0"));
        DogArt.Sitting(p, DogBreed.Golden, V(0.63f, 0.7f), 0.26f, Color.FromHex("#3FA34D"));
        DogArt.Sitting(p, DogBreed.Beagle, V(0.87f, 0.72f), 0.24f, Color.FromHex("#B57BFF"));
        PictureProps.Ball(p, V(0.5f, 0.93f), 0.04f, Color.FromHex("#FFD93B"), Color.FromHex("#E8413C"));
    }
}
