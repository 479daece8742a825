using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Rain for a stormy level: a few hundred thin streaks in a column that rides with the camera and falls
/// through itself (<see cref="RainFall"/>), as one small unlit mesh whose streaks are two crossed blades
/// seen from either side, none of them right by the camera.
/// </summary>
public static class Rain
{
    public const int Streaks = 360;
    public const float Radius = 7.5f;
    public const float Band = 8f;
    public const float FallSpeed = 9f;

    /// <summary>How far ahead of the camera the column's middle stands.</summary>
    public const float Ahead = Radius * 0.5f;

    /// <summary>No streak falls closer than this to the camera's line down the column.</summary>
    public const float LensClearance = 1.5f;

    private static readonly Lazy<Mesh> Sheet = new(BuildSheet);
    private static readonly Lazy<Material> Drops = new(() => new Material("Rain", Color.FromHex("#D4DCE6")) { Unlit = true }.Freeze());

    public static SceneObject Build(Transform parent)
    {
        var rain = new SceneObject("Rain", parent);
        var renderer = rain.AddComponent<MeshRenderer>();
        renderer.Mesh = Sheet.Value;
        renderer.Material = Drops.Value;
        var fall = rain.AddComponent<RainFall>();
        fall.band = Band;
        fall.speed = FallSpeed;
        fall.ahead = Ahead;
        return rain;
    }

    // Streaks spread over twice the band's height, so the column always covers the band around the camera as it falls.
    private static Mesh BuildSheet()
    {
        var random = new Random(7);
        var b = new MeshBuilder();
        var lens = new Vector2(0f, -Ahead);
        for (int placed = 0; placed < Streaks;)
        {
            float angle = (float)(random.NextDouble() * Math.PI * 2), reach = Radius * MathF.Sqrt((float)random.NextDouble());
            var at = new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
            // None right by the camera, where a streak would be a thick white bar across the view.
            if (Vector2.Distance(at, lens) < LensClearance) continue;
            Streak(b, new Vector3(at.X, (float)random.NextDouble() * 2f * Band, at.Y));
            placed++;
        }
        return b.Build("Rain");
    }

    private static void Streak(MeshBuilder b, Vector3 top)
    {
        var fall = new Vector3(0.06f, -0.65f, 0.02f);
        foreach (var half in new[] { new Vector3(0.011f, 0, 0), new Vector3(0, 0, 0.011f) })
        {
            var facing = Vector3.Normalize(Vector3.Cross(half, fall));
            int a = b.AddVertex(top - half, facing, Vector2.Zero);
            int c = b.AddVertex(top + half, facing, Vector2.UnitX);
            int d = b.AddVertex(top + half + fall, facing, Vector2.One);
            int e = b.AddVertex(top - half + fall, facing, Vector2.UnitY);
            // Both windings, so a blade shows from either side.
            b.AddTriangle(a, c, d);
            b.AddTriangle(a, d, e);
            b.AddTriangle(a, d, c);
            b.AddTriangle(a, e, d);
        }
    }
}
