/*
 * Draws the house, garden and room pieces of the pictures in coordinates where 0 to 1 spans the
 * picture and y grows downwards. Each method is independent and paints from back to front, hiding
 * joints under later shapes, so reordering the Draw calls changes the result. Some take edges and
 * size their details as fractions of them; others take an anchor point and a scale or half-size.
 * Outlines use the fixed Line width, so they do not grow with the object.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Pictures;

/// <summary>The family's home in pictures: the house, the doghouse, the fence, furniture and the bath.</summary>
internal static class HomeProps
{
    private static readonly Color Ink = PictureProps.Ink;
    private const float Line = 0.004f;

    private static Vector2 V(float x, float y) => new(x, y);

    public static void House(PicturePainter p, float left, float right, float wallTop, float ground, Color walls, Color roof)
    {
        float mid = (left + right) / 2f;
        float width = right - left;
        // The chimney is drawn before the roof so that its foot disappears. At its outer edge the
        // roof stands about 0.155 * width above wallTop, while the chimney reaches down to 0.1 *
        // width.
        p.Draw(Shape.Rect(right - width * 0.25f, wallTop - width * 0.42f, right - width * 0.12f, wallTop - width * 0.1f), Color.FromHex("#A0522D"), Line, Ink);
        p.Draw(Shape.Rect(left, wallTop, right, ground), walls, Line, Ink);
        p.Draw(Shape.Polygon(V(left - width * 0.08f, wallTop + 0.01f), V(right + width * 0.08f, wallTop + 0.01f), V(mid, wallTop - width * 0.45f)), roof, Line, Ink);
        p.Draw(Shape.Circle(V(mid, wallTop - width * 0.2f), width * 0.07f), Color.FromHex("#BFE3FF"), Line, Ink);
        // Across the front, the door takes 40 to 60 percent of the width and the windows 8 to 30
        // and 70 to 92, so they never overlap. With wallTop 0.4 and ground 0.8 the door's top is
        // at 0.56.
        p.Draw(Shape.Rect(mid - width * 0.1f, ground - (ground - wallTop) * 0.6f, mid + width * 0.1f, ground, width * 0.03f), Color.FromHex("#FFC83D"), Line, Ink);
        p.Draw(Shape.Circle(V(mid + width * 0.06f, ground - (ground - wallTop) * 0.3f), width * 0.012f), Ink);
        Window(p, left + width * 0.08f, wallTop + (ground - wallTop) * 0.2f, left + width * 0.3f, wallTop + (ground - wallTop) * 0.55f, Color.FromHex("#BFE3FF"));
        Window(p, right - width * 0.3f, wallTop + (ground - wallTop) * 0.2f, right - width * 0.08f, wallTop + (ground - wallTop) * 0.55f, Color.FromHex("#BFE3FF"));
    }

    public static void Window(PicturePainter p, float left, float top, float right, float bottom, Paint glass)
    {
        // The frame is the outline itself, in white instead of Ink, and the two bars cross at the
        // middle of the given edges.
        p.Draw(Shape.Rect(left, top, right, bottom), glass, Line * 1.5f, Color.White);
        p.Draw(Shape.Capsule(V((left + right) / 2f, top), V((left + right) / 2f, bottom), Line), Color.White);
        p.Draw(Shape.Capsule(V(left, (top + bottom) / 2f), V(right, (top + bottom) / 2f), Line), Color.White);
    }

    public static void Fence(PicturePainter p, float top, float bottom, Color wood)
    {
        // The rails run from -0.1 to 1.1 so their outlined ends fall outside the picture, and the
        // pickets are painted over them.
        p.Draw(Shape.Rect(-0.1f, top + (bottom - top) * 0.25f, 1.1f, top + (bottom - top) * 0.4f), wood, Line, Ink);
        p.Draw(Shape.Rect(-0.1f, top + (bottom - top) * 0.65f, 1.1f, top + (bottom - top) * 0.8f), wood, Line, Ink);
        // Fourteen pickets, from x = 0.02 to 0.995, each 0.05 wide with 0.025 between them. Their
        // shoulders sit 0.025 below top, so the fence must be taller than that.
        for (float x = 0.02f; x < 1f; x += 0.075f)
            p.Draw(Shape.Polygon(V(x - 0.025f, bottom), V(x - 0.025f, top + 0.025f), V(x, top), V(x + 0.025f, top + 0.025f), V(x + 0.025f, bottom)), wood, Line, Ink);
    }

    public static void Doghouse(PicturePainter p, Vector2 foot, float s, Color walls, Color roof, string plate)
    {
        p.Draw(Shape.Rect(foot.X - 0.4f * s, foot.Y - 0.55f * s, foot.X + 0.4f * s, foot.Y), walls, Line, Ink);
        p.Draw(Shape.Polygon(foot + V(-0.52f, -0.5f) * s, foot + V(0.52f, -0.5f) * s, foot + V(0, -0.95f) * s), roof, Line, Ink);
        // The circle's radius equals half the door's width and its centre lies on the rectangle's
        // top edge, giving an arch. Joining them before drawing yields one outline with no line
        // across the middle.
        var door = Shape.Rect(foot.X - 0.18f * s, foot.Y - 0.32f * s, foot.X + 0.18f * s, foot.Y + 0.01f)
            .Union(Shape.Circle(foot + V(0, -0.32f) * s, 0.18f * s));
        p.Draw(door, Color.FromHex("#3A2418"), Line, Ink);
        // The name plate: a few letter-like strokes are enough at puzzle size.
        p.Draw(Shape.Rect(foot.X - 0.2f * s, foot.Y - 0.72f * s, foot.X + 0.2f * s, foot.Y - 0.6f * s, 0.02f * s), Color.FromHex("#FFF6E0"), Line * 0.7f, Ink);
        // Only the length of plate matters: "Rex" gives three strokes at -0.14, -0.07 and 0,
        // longer names stop at five, and an empty one leaves the plate blank. Null would throw.
        for (int i = 0; i < plate.Length && i < 5; i++)
            p.Draw(Shape.Capsule(foot + V(-0.14f + i * 0.07f, -0.69f) * s, foot + V(-0.14f + i * 0.07f, -0.63f) * s, 0.012f * s), Color.FromHex("#C0392B"));
    }

    public static void Bowl(PicturePainter p, Vector2 c, float s, Color color)
    {
        // The contents are a full ellipse centred on the rim; the bowl painted next covers the
        // lower half, leaving a mound.
        p.Draw(Shape.Ellipse(c + V(0, -0.12f) * s, V(0.5f, 0.12f) * s), Color.FromHex("#8B5A2B"), Line, Ink);
        p.Draw(Shape.Polygon(c + V(-0.5f, -0.12f) * s, c + V(0.5f, -0.12f) * s, c + V(0.38f, 0.2f) * s, c + V(-0.38f, 0.2f) * s), color, Line, Ink);
        p.Draw(Shape.Circle(c + V(-0.08f, 0.04f) * s, 0.07f * s), Color.White);
    }

    public static void Sofa(PicturePainter p, float left, float top, float right, float bottom, Color cloth)
    {
        float w = right - left;
        float h = bottom - top;
        var dark = Color.Lerp(cloth, Ink, 0.25f);
        // Back, seat, arms, then feet. The seat starts at half the height while the back ends at
        // 0.6, so the overlap leaves no gap between them.
        p.Draw(Shape.Rect(left + w * 0.08f, top, right - w * 0.08f, top + h * 0.6f, h * 0.12f), cloth, Line, Ink);
        p.Draw(Shape.Rect(left + w * 0.1f, top + h * 0.5f, right - w * 0.1f, top + h * 0.8f, h * 0.08f), Color.Lerp(cloth, Color.White, 0.15f), Line, Ink);
        p.Draw(Shape.Rect(left, top + h * 0.3f, left + w * 0.14f, bottom - h * 0.08f, h * 0.07f), dark, Line, Ink);
        p.Draw(Shape.Rect(right - w * 0.14f, top + h * 0.3f, right, bottom - h * 0.08f, h * 0.07f), dark, Line, Ink);
        p.Draw(Shape.Rect(left + w * 0.05f, bottom - h * 0.1f, left + w * 0.1f, bottom), Ink);
        p.Draw(Shape.Rect(right - w * 0.1f, bottom - h * 0.1f, right - w * 0.05f, bottom), Ink);
    }

    public static void Bathtub(PicturePainter p, float left, float top, float right, float bottom, Color enamel)
    {
        float w = right - left;
        // The feet extend 0.04 below bottom, so leave that room above the floor; the tub painted
        // next hides their tops.
        p.Draw(Shape.Rect(left + w * 0.08f, bottom - 0.02f, left + w * 0.14f, bottom + 0.04f), Color.FromHex("#D9A520"), Line, Ink);
        p.Draw(Shape.Rect(right - w * 0.14f, bottom - 0.02f, right - w * 0.08f, bottom + 0.04f), Color.FromHex("#D9A520"), Line, Ink);
        p.Draw(Shape.Rect(left, top, right, bottom, 0.05f), Paint.Vertical(top, Color.Lerp(enamel, Color.White, 0.45f), bottom, enamel), Line * 1.2f, Ink);
        p.Draw(Shape.Rect(left - 0.015f, top - 0.01f, right + 0.015f, top + 0.025f, 0.012f), Color.FromHex("#F2F7FB"), Line, Ink);
    }

    public static void Basket(PicturePainter p, Vector2 c, Vector2 half, Color cushion)
    {
        // The cushion rises to 0.75 * half.Y above c, while the basket front starts at 0.1 *
        // half.Y, so only its upper part shows.
        p.Draw(Shape.Ellipse(c + V(0, -half.Y * 0.2f), V(half.X * 0.95f, half.Y * 0.55f)), cushion, Line, Ink);
        var body = Shape.Rect(c.X - half.X, c.Y - half.Y * 0.1f, c.X + half.X, c.Y + half.Y, half.Y * 0.4f);
        p.Draw(body, Color.FromHex("#C98B45"), Line, Ink);
        // The spacing is fixed at 0.04, so a wider basket gets more slats: half.X = 0.1 gives
        // five. The clip trims them at the rounded corners.
        for (float x = c.X - half.X + 0.03f; x < c.X + half.X; x += 0.04f)
            p.Draw(Shape.Capsule(V(x, c.Y), V(x, c.Y + half.Y * 0.9f), 0.004f).Intersect(body), Color.FromHex("#A86F32"));
    }

    /// <summary>A striped wallpaper between two heights.</summary>
    public static void Wallpaper(PicturePainter p, float top, float bottom, Color a, Color b)
    {
        p.Draw(Shape.Rect(-0.1f, top, 1.1f, bottom), a);
        // Only the b stripes are drawn, 0.05 wide at every 0.1; the a background shows between
        // them.
        for (float x = 0f; x < 1.05f; x += 0.1f) p.Draw(Shape.Rect(x, top, x + 0.05f, bottom), b);
    }

    /// <summary>Floorboards between two heights.</summary>
    public static void Floor(PicturePainter p, float top, Color wood)
    {
        // Only the upper edge can be chosen; the boards always run past the picture's lower edge.
        p.Draw(Shape.Rect(-0.1f, top, 1.1f, 1.1f), Paint.Vertical(top, Color.Lerp(wood, Color.White, 0.1f), 1f, wood));
        // For top = 0.7 the seams fall at 0.76, 0.83, 0.90 and 0.97; from about 0.94 down there is
        // no room for one.
        for (float y = top + 0.06f; y < 1f; y += 0.07f)
            p.Draw(Shape.Rect(-0.1f, y, 1.1f, y + 0.004f), Color.Lerp(wood, Ink, 0.35f));
    }
}
