/*
 * Hangs two-sided flags and a thin cord on one shared sagging curve, so both follow the same line
 * between the end points; nothing here blocks movement.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>A string of little triangular flags hung between two points (market days and fêtes).</summary>
public static class BuntingProp
{
    private static readonly Color[] Flags = { Palette.Red, Palette.Yellow, Palette.Blue, Palette.LeafLight, Palette.FlowerPink, Palette.Orange };

    public static void Add(GeometryBatch batch, Vector3 from, Vector3 to, float sag = 0.6f, float spacing = 0.9f)
    {
        var along = to - from;
        float length = along.Length();
        // Ends that nearly meet draw nothing, which also keeps the division by length below away
        // from zero.
        if (length < 0.1f) return;
        var dir = along / length;
        var facing = Vector3.Normalize(Vector3.Cross(dir, Vector3.UnitY));
        // Rounds down, so flags sit at least the spacing apart unless only one fits: 5 m at 0.9
        // gives 5 flags, one per metre.
        int count = Math.Max(1, (int)(length / spacing));
        // A parabola that is zero at both ends and drops by the full sag at t = 0.5, where 4 * 0.5
        // * 0.5 = 1.
        Vector3 At(float t) => from + along * t - new Vector3(0, sag * 4 * t * (1 - t), 0);
        for (int i = 0; i < count; i++)
        {
            float t0 = (i + 0.15f) / count, t1 = (i + 0.85f) / count;
            var a = At(t0);
            var b = At(t1);
            var tip = (a + b) * 0.5f - new Vector3(0, 0.38f, 0);
            batch.Triangle(a, b, tip, facing, Flags[i % Flags.Length], twoSided: true);
        }
        // The cord in a few straight pieces: it is thin, the sag reads well enough.
        const int pieces = 6;
        for (int i = 0; i < pieces; i++)
        {
            var a = At((float)i / pieces);
            var b = At((float)(i + 1) / pieces);
            var mid = (a + b) * 0.5f;
            float yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
            // The clamp keeps rounding on a steep piece from pushing the ratio past 1, where Asin
            // returns NaN.
            float pitch = -MathF.Asin(Math.Clamp((b - a).Y / Vector3.Distance(a, b), -1f, 1f)) * 180f / MathF.PI;
            batch.TiltedBox(mid, new Vector3(0.02f, 0.02f, Vector3.Distance(a, b)), new Vector3(pitch, yaw, 0), Palette.Trim);
        }
    }
}
