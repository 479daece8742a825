/*
 * Paints a dog from simple shapes, each later shape covering the earlier ones, so the order of the
 * Draw calls is the depth order from back to front. Sitting and Lying lay down tail, body,
 * markings, paws and collar, then call Head, which draws the face for both poses. Breed
 * differences come from DogBreed's colours and flags plus a few direct checks for Beagle and
 * Husky. Every offset and radius is multiplied by size, so a dog scales as a whole, outlines
 * included.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Pictures;

/// <summary>
/// The family's dogs in cartoon style: sitting facing the viewer, or lying down. Sizes are in picture
/// units; <c>size</c> is about the height of the dog's head and body together.
/// </summary>
internal static class DogArt
{
    private static readonly Color Outline = new(0.2f, 0.12f, 0.08f);
    private static readonly Color Nose = Color.FromHex("#2B1D1A");
    private static readonly Color Tongue = Color.FromHex("#F2778A");
    private static readonly Color Blush = new(1f, 0.5f, 0.55f, 0.35f);
    private static readonly Color Gold = Color.FromHex("#F7C531");

    // Spots of the dalmatian, in body units, used on every pose.
    private static readonly (float U, float V, float R)[] Spots =
    {
        (-0.16f, 0.05f, 0.04f), (0.12f, 0.12f, 0.05f), (-0.05f, 0.3f, 0.035f), (0.2f, 0.33f, 0.04f),
        (-0.22f, 0.4f, 0.045f), (0.02f, 0.5f, 0.03f), (0.3f, 0.5f, 0.035f), (-0.3f, 0.2f, 0.03f),
    };

    /// <summary>A dog sitting up and looking at the viewer, centred at <paramref name="centre"/>.</summary>
    public static void Sitting(PicturePainter p, DogBreed dog, Vector2 centre, float size, Color collar, bool eyesClosed = false)
    {
        // Converts body units to picture coordinates, with v growing downwards. For centre (0.5,
        // 0.5) and size 0.4, At(0, -0.36) is (0.5, 0.356), above the centre.
        Vector2 At(float u, float v) => centre + new Vector2(u, v) * size;
        float line = size * 0.014f;

        // The tail comes first so that the haunch and body hide its root.
        p.Draw(Shape.Capsule(At(0.22f, 0.45f), At(0.46f, 0.12f), 0.065f * size), dog.Coat, line, Outline);
        p.Draw(Shape.Ellipse(At(-0.24f, 0.46f), new Vector2(0.17f, 0.2f) * size), dog.Coat, line, Outline);
        p.Draw(Shape.Ellipse(At(0.24f, 0.46f), new Vector2(0.17f, 0.2f) * size), dog.Coat, line, Outline);
        var body = Shape.Ellipse(At(0, 0.24f), new Vector2(0.27f, 0.36f) * size);
        p.Draw(body, dog.Coat, line, Outline);
        // Clipped to the body so the pale belly cannot spill over the outline; the beagle's side
        // patches need the same clip, as they reach past the body's edge.
        p.Draw(Shape.Ellipse(At(0, 0.16f), new Vector2(0.15f, 0.24f) * size).Intersect(body), dog.Light);
        if (dog == DogBreed.Beagle)
        {
            p.Draw(Shape.Ellipse(At(-0.25f, 0.22f), new Vector2(0.09f, 0.24f) * size).Intersect(body), dog.Patches);
            p.Draw(Shape.Ellipse(At(0.25f, 0.22f), new Vector2(0.09f, 0.24f) * size).Intersect(body), dog.Patches);
        }
        if (dog.Spotted) DrawSpots(p, dog, body, At(0, 0.08f), size);

        // Mirrors one front leg and paw by flipping the sign of u. A spotted dog's legs take the
        // coat colour rather than the light one.
        foreach (float side in new[] { -1f, 1f })
        {
            p.Draw(Shape.Capsule(At(0.11f * side, 0.3f), At(0.11f * side, 0.6f), 0.072f * size), dog.Spotted ? dog.Coat : dog.Light, line, Outline);
            p.Draw(Shape.Ellipse(At(0.12f * side, 0.64f), new Vector2(0.095f, 0.055f) * size), dog.Light, line, Outline);
        }
        p.Draw(Shape.Box(At(0, -0.08f), new Vector2(0.19f, 0.036f) * size, 0.03f * size), collar, line, Outline);
        p.Draw(Shape.Circle(At(0, -0.03f), 0.038f * size), Gold, line, Outline);

        // The head goes on last to hide the neck joint: the face ends at v = -0.10, just below the
        // body's top at -0.12.
        Head(p, dog, At(0, -0.36f), size, eyesClosed);
    }

    /// <summary>A dog lying down with its head up on its front paws, facing left.</summary>
    public static void Lying(PicturePainter p, DogBreed dog, Vector2 centre, float size, Color collar, bool eyesClosed = false)
    {
        Vector2 At(float u, float v) => centre + new Vector2(u, v) * size;
        float line = size * 0.014f;

        p.Draw(Shape.Capsule(At(0.42f, 0.12f), At(0.7f, 0.02f), 0.06f * size), dog.Coat, line, Outline);
        var body = Shape.Ellipse(At(0.12f, 0.12f), new Vector2(0.52f, 0.2f) * size);
        p.Draw(body, dog.Coat, line, Outline);
        p.Draw(Shape.Ellipse(At(0.42f, 0.17f), new Vector2(0.18f, 0.15f) * size), dog.Coat, line, Outline);
        if (dog == DogBreed.Beagle) p.Draw(Shape.Ellipse(At(0.18f, 0.0f), new Vector2(0.36f, 0.1f) * size).Intersect(body), dog.Patches);
        // The spots keep their sitting layout but start higher, at v = -0.12, to suit the flatter
        // body. Those at V = 0.5 land at 0.38, wholly below the body's lower edge at 0.32, so the
        // clip removes them.
        if (dog.Spotted) DrawSpots(p, dog, body, At(0.1f, -0.12f), size);
        p.Draw(Shape.Box(At(-0.3f, -0.02f), new Vector2(0.035f, 0.15f) * size, 0.03f * size, -20f), collar, line, Outline);
        p.Draw(Shape.Ellipse(At(-0.2f, 0.3f), new Vector2(0.2f, 0.06f) * size), dog.Light, line, Outline);
        p.Draw(Shape.Ellipse(At(0.02f, 0.31f), new Vector2(0.2f, 0.06f) * size), dog.Light, line, Outline);

        Head(p, dog, At(-0.42f, -0.06f), size, eyesClosed);
    }

    /// <summary>A dog's head: ears, face, muzzle, nose, eyes and tongue.</summary>
    public static void Head(PicturePainter p, DogBreed dog, Vector2 centre, float size, bool eyesClosed)
    {
        // Here the origin is the middle of the face, not of the body, so callers shift it first;
        // size remains the whole dog's size, not the head's.
        Vector2 At(float u, float v) => centre + new Vector2(u, v) * size;
        float line = size * 0.014f;

        // Pointy ears are drawn before the face, which covers their bases. Floppy ears come after
        // it, further down, because they hang over its sides.
        if (dog.PointyEars)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                p.Draw(Shape.Polygon(At(0.26f * side, -0.08f), At(0.06f * side, -0.2f), At(0.22f * side, -0.44f)), dog.Ears, line, Outline);
                p.Draw(Shape.Polygon(At(0.2f * side, -0.12f), At(0.1f * side, -0.18f), At(0.2f * side, -0.34f)), Color.FromHex("#F4B6C2"));
            }
        }
        var face = Shape.Ellipse(centre, new Vector2(0.29f, 0.26f) * size);
        p.Draw(face, dog.Coat, line, Outline);
        // The husky's pale mask, brows and forehead stripe. The mask and stripe are clipped to the
        // face; the brows are small enough to lie inside it.
        if (dog == DogBreed.Husky)
        {
            p.Draw(Shape.Ellipse(At(0, 0.08f), new Vector2(0.25f, 0.17f) * size).Intersect(face), dog.Light);
            p.Draw(Shape.Ellipse(At(-0.1f, -0.12f), new Vector2(0.045f, 0.03f) * size), dog.Light);
            p.Draw(Shape.Ellipse(At(0.1f, -0.12f), new Vector2(0.045f, 0.03f) * size), dog.Light);
            p.Draw(Shape.Capsule(At(0, -0.2f), At(0, 0f), 0.035f * size).Intersect(face), dog.Light);
        }
        if (dog == DogBreed.Beagle) p.Draw(Shape.Capsule(At(0, -0.24f), At(0, 0.02f), 0.045f * size).Intersect(face), dog.Light);
        if (dog.Spotted)
        {
            p.Draw(Shape.Circle(At(0.16f, -0.12f), 0.035f * size), dog.Patches);
            p.Draw(Shape.Circle(At(-0.19f, 0.02f), 0.028f * size), dog.Patches);
        }
        if (!dog.PointyEars)
        {
            p.Draw(Shape.Ellipse(At(-0.27f, 0.04f), new Vector2(0.1f, 0.21f) * size, 18f), dog.Ears, line, Outline);
            p.Draw(Shape.Ellipse(At(0.27f, 0.04f), new Vector2(0.1f, 0.21f) * size, -18f), dog.Ears, line, Outline);
        }
        p.Draw(Shape.Ellipse(At(-0.17f, 0.09f), new Vector2(0.05f, 0.03f) * size), Blush);
        p.Draw(Shape.Ellipse(At(0.17f, 0.09f), new Vector2(0.05f, 0.03f) * size), Blush);

        p.Draw(Shape.Ellipse(At(0, 0.11f), new Vector2(0.15f, 0.11f) * size), dog.Light, line, Outline);
        if (!eyesClosed)
            p.Draw(Shape.Ellipse(At(0, 0.22f), new Vector2(0.045f, 0.055f) * size), Tongue, line, Outline);
        // Repaints the muzzle without an outline, only down to 0.2 * size below the centre, so it
        // covers the top of the tongue. The tongue spans 0.165 to 0.275, so it seems to come out
        // from under the muzzle.
        p.Draw(Shape.Ellipse(At(0, 0.11f), new Vector2(0.15f, 0.11f) * size).Intersect(Shape.Rect(0, 0, 1, centre.Y + 0.2f * size)), dog.Light);
        p.Draw(Shape.Capsule(At(0, 0.07f), At(0, 0.16f), 0.008f * size), Nose);
        p.Draw(Shape.Ellipse(At(0, 0.06f), new Vector2(0.062f, 0.043f) * size), Nose);
        p.Draw(Shape.Circle(At(-0.02f, 0.045f), 0.013f * size), new Color(1, 1, 1, 0.8f));

        foreach (float side in new[] { -1f, 1f })
        {
            if (eyesClosed)
            {
                // A closed eye is a short flat line, and the skip leaves out iris, pupil and
                // glint.
                p.Draw(Shape.Capsule(At(0.07f * side, -0.04f), At(0.15f * side, -0.04f), 0.011f * size), Nose);
                continue;
            }
            p.Draw(Shape.Circle(At(0.11f * side, -0.05f), 0.048f * size), dog.Eyes);
            // A pupil is drawn only if the eye colour differs from the golden retriever's. Of the
            // four breeds that means the husky, whose blue eyes need one; on the shared dark brown
            // it would hardly show.
            if (dog.Eyes != DogBreed.Golden.Eyes) p.Draw(Shape.Circle(At(0.11f * side, -0.05f), 0.024f * size), Nose);
            // The -0.017 is not multiplied by side, so both glints sit to the left of their eyes,
            // as if lit from one direction.
            p.Draw(Shape.Circle(At(0.11f * side - 0.017f, -0.066f), 0.016f * size), Color.White);
        }
    }

    /// <summary>
    /// Places the shared spot pattern relative to origin and clips each spot to the body, so a pose
    /// only has to choose a fitting origin.
    /// </summary>
    private static void DrawSpots(PicturePainter p, DogBreed dog, Shape body, Vector2 origin, float size)
    {
        foreach (var (u, v, r) in Spots)
            p.Draw(Shape.Circle(origin + new Vector2(u, v) * size, r * size).Intersect(body), dog.Patches);
    }
}
