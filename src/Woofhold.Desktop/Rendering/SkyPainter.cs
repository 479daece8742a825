using System.Numerics;
using Raylib_cs;
using Woofhold.Engine;
using EngineColor = Woofhold.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Woofhold.Desktop.Rendering;

/// <summary>
/// The sky behind a camera: a gradient from the horizon colour up to the top colour (a little darker
/// below the horizon) and a soft glow where the sun stands. It is painted before the scene, over the
/// rows where the gradient changes, as a grid whose vertices work out their view ray's colour: the
/// pixels only blend the colours of their corners. Under software GL the per-pixel gradient (a power
/// and a square root for every pixel) cost about three times the fill itself, and every triangle of the
/// grid costs too, so the grid is small: its rows meet at the horizon and crowd towards it above, where
/// the gradient bends fastest, which keeps the blend within one shade of the exact colour. Drawn first
/// with no depth test, it needs no depth reads; the scene then covers it.
/// </summary>
internal sealed unsafe class SkyPainter : IDisposable
{
    private const int Triangles = 0x0004;
    private const float FarZ = -1f;
    private const int SunSegments = 24;
    private const int Columns = 8;
    private const int RowsBelow = 4;
    private const int RowsAbove = 12;

    // Below the horizon the sky darkens down to this ray height, then stays the same.
    private const float EndOfShading = -0.25f;

    private readonly ShaderProgram _gradient = new(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
    private readonly Raylib_cs.Mesh _grid = UploadGrid();

    /// <summary>False when the driver refused the sky shader; the screen then keeps its clear colour (the horizon).</summary>
    public bool IsValid => _gradient.IsValid;

    /// <summary>
    /// The colour of the sky well below the horizon, where the gradient no longer changes: the screen is
    /// cleared to it, and the gradient is painted only down to where the sky reaches it.
    /// </summary>
    public static EngineColor FarBelow(EngineColor horizon) => SkyColor(-1f, horizon, horizon);

    public void Paint(Camera camera, EngineColor top, EngineColor horizon, int height, float fov, float aspect)
    {
        if (!_gradient.IsValid) return;
        var t = camera.Transform;
        float tanY = MathF.Tan(fov * MathF.PI / 360f);
        float tanX = tanY * aspect;
        var forward = t.Forward;
        var right = t.Right * tanX;
        var up = t.Up * tanY;
        float bottomRows = MathF.Min(height, MathF.Ceiling((1f - LowestGradientRow(forward, right, up)) * 0.5f * height) + 2f);
        if (bottomRows <= 0f) return;
        float bottom = 1f - 2f * bottomRows / height;
        // Where the middle of the screen meets the horizon (all of the screen is above it when the camera looks up).
        float horizonRow = MathF.Abs(up.Y) > 1e-6f ? Math.Clamp(-forward.Y / up.Y, bottom, 1f) : forward.Y >= 0 ? bottom : 1f;
        _gradient.Set("skyTop", top);
        _gradient.Set("skyHorizon", horizon);
        _gradient.Set("rayForward", forward);
        _gradient.Set("rayRight", right);
        _gradient.Set("rayUp", up);
        _gradient.Set("rows", new Vector2(bottom, horizonRow));
        Rlgl.EnableShader(_gradient.Shader.Id);
        Rlgl.EnableVertexArray(_grid.VaoId);
        Rlgl.DrawVertexArrayElements(0, _grid.TriangleCount * 3, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    // Columns across and RowsBelow + RowsAbove rows up, counter-clockwise. A vertex's height is -1 to 0
    // from the bottom row to the horizon and 0 to 1 from the horizon to the top; the sky shader places
    // the rows on screen.
    private static Raylib_cs.Mesh UploadGrid()
    {
        int rows = RowsBelow + RowsAbove, across = Columns + 1, vertices = across * (rows + 1);
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = vertices,
            TriangleCount = Columns * rows * 2,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(Columns * rows * 6 * sizeof(ushort))),
        };
        for (int r = 0, i = 0; r <= rows; r++)
            for (int c = 0; c <= Columns; c++, i++)
            {
                mesh.Vertices[i * 3] = c / (float)Columns;
                mesh.Vertices[i * 3 + 1] = r <= RowsBelow ? r / (float)RowsBelow - 1f : (r - RowsBelow) / (float)RowsAbove;
                mesh.Vertices[i * 3 + 2] = 0f;
            }
        for (int r = 0, k = 0; r < rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                ushort a = (ushort)(r * across + c), b = (ushort)(a + 1), d = (ushort)(a + across), e = (ushort)(d + 1);
                mesh.Indices[k++] = a; mesh.Indices[k++] = b; mesh.Indices[k++] = e;
                mesh.Indices[k++] = a; mesh.Indices[k++] = e; mesh.Indices[k++] = d;
            }
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices);
        mesh.Vertices = null;
        return mesh;
    }

    // The lowest screen height (-1 bottom, 1 top) at which the gradient still differs from its colour far
    // below the horizon, sampled across the width; below it the clear colour is already right. Under
    // software GL every pixel of a pass costs, and a camera looking down sees little sky.
    private static float LowestGradientRow(Vector3 forward, Vector3 right, Vector3 up)
    {
        if (up.Y <= 1e-3f) return -1f;
        float lowest = 1f;
        for (int i = 0; i <= 4; i++)
        {
            float nx = i / 2f - 1f;
            // The height of the ray through a column rises with the row: search for where it passes the end of the shading.
            float lo = -1f, hi = 1f;
            if (RayHeight(forward, right, up, nx, lo) >= EndOfShading) return -1f;
            if (RayHeight(forward, right, up, nx, hi) < EndOfShading) continue;
            for (int step = 0; step < 16; step++)
            {
                float mid = (lo + hi) * 0.5f;
                if (RayHeight(forward, right, up, nx, mid) >= EndOfShading) hi = mid;
                else lo = mid;
            }
            lowest = MathF.Min(lowest, lo);
        }
        return lowest;
    }

    private static float RayHeight(Vector3 forward, Vector3 right, Vector3 up, float nx, float ny)
    {
        var ray = forward + right * nx + up * ny;
        return ray.Y / ray.Length();
    }

    /// <summary>The gradient at a view ray's height (-1 straight down, 1 straight up); the sky shader works the same out per pixel.</summary>
    public static EngineColor SkyColor(float height, EngineColor top, EngineColor horizon)
    {
        if (height >= 0f) return EngineColor.Lerp(horizon, top, MathF.Pow(height, 0.6f));
        float shade = 1f - 0.18f * Math.Clamp(height / EndOfShading, 0f, 1f);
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

    public void Dispose()
    {
        Raylib.UnloadMesh(_grid);
        _gradient.Dispose();
    }
}
