using System.Numerics;
using Raylib_cs;
using Woofhold.Engine;
using EngineColor = Woofhold.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Woofhold.Desktop.Rendering;

/// <summary>
/// The sky behind a camera: a gradient from the horizon colour up to the top colour (a little darker
/// below the horizon), worked out on a coarse grid of view rays, and a soft glow where the sun stands.
/// Everything is drawn at the far end of the depth range (screen z = -1 maps to depth 1), so with the
/// depth test on it fills only the pixels no surface covered.
/// </summary>
internal sealed class SkyPainter
{
    private const int Columns = 8;
    private const int Rows = 24;
    private const int Triangles = 0x0004;
    private const float FarZ = -1f;
    private const int SunSegments = 24;

    private readonly RlColor[] _colors = new RlColor[(Columns + 1) * (Rows + 1)];

    public void Paint(Camera camera, EngineColor top, EngineColor horizon, int width, int height, float fov, float aspect)
    {
        var t = camera.Transform;
        var right = t.Right;
        var up = t.Up;
        var forward = t.Forward;
        float tanY = MathF.Tan(fov * MathF.PI / 360f);
        float tanX = tanY * aspect;
        for (int row = 0; row <= Rows; row++)
            for (int col = 0; col <= Columns; col++)
            {
                float nx = col / (float)Columns * 2f - 1f;
                float ny = 1f - row / (float)Rows * 2f;
                var dir = Vector3.Normalize(forward + right * (nx * tanX) + up * (ny * tanY));
                _colors[row * (Columns + 1) + col] = SceneRenderer.ToRl(SkyColor(dir.Y, top, horizon));
            }

        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Triangles);
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++)
            {
                float x0 = col * width / (float)Columns, x1 = (col + 1) * width / (float)Columns;
                float y0 = row * height / (float)Rows, y1 = (row + 1) * height / (float)Rows;
                int i = row * (Columns + 1) + col;
                Vertex(x0, y0, _colors[i]);
                Vertex(x0, y1, _colors[i + Columns + 1]);
                Vertex(x1, y1, _colors[i + Columns + 2]);
                Vertex(x0, y0, _colors[i]);
                Vertex(x1, y1, _colors[i + Columns + 2]);
                Vertex(x1, y0, _colors[i + 1]);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The gradient at a view ray's height (-1 straight down, 1 straight up).</summary>
    public static EngineColor SkyColor(float height, EngineColor top, EngineColor horizon)
    {
        if (height >= 0f) return EngineColor.Lerp(horizon, top, MathF.Pow(height, 0.6f));
        float shade = 1f - 0.18f * Math.Clamp(-height * 4f, 0f, 1f);
        return new EngineColor(horizon.R * shade, horizon.G * shade, horizon.B * shade);
    }

    /// <summary>A soft glow and a small disc where the sun stands, if it is in view.</summary>
    public static void PaintSun(Vector3 sunPoint, EngineColor sunColor, int width, int height, Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(sunPoint, 1f), viewProjection);
        if (clip.W <= 0f) return;
        var screen = new Vector2((clip.X / clip.W + 1f) * 0.5f * width, (1f - clip.Y / clip.W) * 0.5f * height);
        float size = height * 0.09f;
        if (screen.X < -size || screen.X > width + size || screen.Y < -size || screen.Y > height + size) return;
        var glow = SceneRenderer.ToRl(new EngineColor(Math.Min(1f, sunColor.R), Math.Min(1f, sunColor.G), Math.Min(1f, sunColor.B), 0.28f));
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Triangles);
        Disc(screen, size, glow, glow with { A = 0 });
        var disc = new RlColor((byte)255, (byte)252, (byte)235, (byte)235);
        Disc(screen, height * 0.018f, disc, disc);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Disc(Vector2 centre, float radius, RlColor inner, RlColor outer)
    {
        for (int i = 0; i < SunSegments; i++)
        {
            float a0 = i * MathF.Tau / SunSegments, a1 = (i + 1) * MathF.Tau / SunSegments;
            Vertex(centre.X, centre.Y, inner);
            Vertex(centre.X + MathF.Cos(a1) * radius, centre.Y + MathF.Sin(a1) * radius, outer);
            Vertex(centre.X + MathF.Cos(a0) * radius, centre.Y + MathF.Sin(a0) * radius, outer);
        }
    }

    private static void Vertex(float x, float y, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(x, y, FarZ);
    }
}
