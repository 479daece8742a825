using System.Numerics;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The traffic lanes of the street ring as closed loops (traffic keeps to the right). The outer loop runs
/// west along the house side of the main street; the inner loop runs east along the park side.
/// </summary>
public static class RoadLayout
{
    public const float CornerRadius = 6f;
    private const int CornerSteps = 4;

    /// <summary>North lane of the main street westwards, then round the ring anticlockwise seen from above.</summary>
    public static readonly Vector3[] OuterLoop = Loop(StreetBuilder.AvenueCentre + 2, StreetBuilder.MainCentre + 2, StreetBuilder.BackCentre - 2, clockwise: false);

    /// <summary>South lane of the main street eastwards, then round the ring clockwise.</summary>
    public static readonly Vector3[] InnerLoop = Loop(StreetBuilder.AvenueCentre - 2, StreetBuilder.MainCentre - 2, StreetBuilder.BackCentre + 2, clockwise: true);

    // The rectangle x in [-halfX, halfX], z in [bottom, top] with rounded corners, from the middle of the top side.
    private static Vector3[] Loop(float halfX, float top, float bottom, bool clockwise)
    {
        // Anticlockwise: west along the top, south on the left, east along the bottom, north on the right.
        var corners = new[] { new Vector2(-halfX, top), new Vector2(-halfX, bottom), new Vector2(halfX, bottom), new Vector2(halfX, top) };
        var points = new List<Vector3> { new(0, 0, top) };
        for (int c = 0; c < corners.Length; c++)
        {
            var corner = corners[c];
            var sign = new Vector2(MathF.Sign(corner.X), corner.Y == top ? 1 : -1);
            var centre = corner - sign * CornerRadius;
            var alongZ = new Vector2(0, sign.Y * CornerRadius);
            var alongX = new Vector2(sign.X * CornerRadius, 0);
            // Corners alternate between arriving on a top/bottom side and arriving on a left/right side.
            var (from, to) = c % 2 == 0 ? (alongZ, alongX) : (alongX, alongZ);
            float a = MathF.Atan2(from.Y, from.X), b = MathF.Atan2(to.Y, to.X);
            float delta = MathF.IEEERemainder(b - a, MathF.PI * 2);
            for (int i = 0; i <= CornerSteps; i++)
            {
                float angle = a + delta * i / CornerSteps;
                var p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * CornerRadius;
                points.Add(new Vector3(p.X, 0, p.Y));
            }
        }
        if (clockwise) points.Reverse(1, points.Count - 1);
        return points.ToArray();
    }
}
