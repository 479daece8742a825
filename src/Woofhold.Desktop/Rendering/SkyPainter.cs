using System.Numerics;
using Raylib_cs;
using Woofhold.Engine;
using EngineColor = Woofhold.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Woofhold.Desktop.Rendering;

/// <summary>
/// The sky behind a camera: a gradient from the horizon colour up to the top colour (a little darker
/// below the horizon) and a soft glow where the sun stands. It is painted before the scene, over the
/// part of the screen where the gradient changes, as a grid whose vertices work out their view ray's colour: the
/// pixels only blend the colours of their corners. Under software GL the per-pixel gradient (a power
/// and a square root for every pixel) cost about three times the fill itself, and every triangle of the
/// grid costs too, so the grid is small: its rows run along the horizon line (whatever the camera's roll),
/// meet it and crowd towards it above, where the gradient bends fastest, which keeps the blend within
/// a shade or two of the exact colour. Drawn first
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
        var forward = t.Forward;
        var right = t.Right * (tanY * aspect);
        var up = t.Up * tanY;
        // Across the screen (-1..1 both ways) the ray's height above the ground plane changes along one
        // direction, the normal of the horizon line; the grid's rows run along the horizon, so that they
        // meet it whatever the camera's roll.
        var slope = new Vector2(right.Y, up.Y);
        float rise = slope.Length();
        var normal = rise > 1e-6f ? slope / rise : Vector2.UnitY;
        var along = new Vector2(normal.Y, -normal.X);
        float topDistance = float.MinValue, alongMin = float.MaxValue, alongMax = float.MinValue;
        foreach (var corner in Corners)
        {
            topDistance = MathF.Max(topDistance, Vector2.Dot(corner, normal));
            alongMin = MathF.Min(alongMin, Vector2.Dot(corner, along));
            alongMax = MathF.Max(alongMax, Vector2.Dot(corner, along));
        }
        float bottom = LowestShadedDistance(forward, right, up, normal) - 4f / height;
        if (bottom >= topDistance) return;
        float horizonDistance = rise > 1e-6f ? Math.Clamp(-forward.Y / rise, bottom, topDistance) : forward.Y >= 0 ? bottom : topDistance;
        _gradient.Set("skyTop", top);
        _gradient.Set("skyHorizon", horizon);
        _gradient.Set("rayForward", forward);
        _gradient.Set("rayRight", right);
        _gradient.Set("rayUp", up);
        _gradient.Set("gridAxis", new Vector4(normal, alongMin, alongMax));
        _gradient.Set("gridRows", new Vector3(bottom, horizonDistance, topDistance));
        Rlgl.EnableShader(_gradient.Shader.Id);
        Rlgl.EnableVertexArray(_grid.VaoId);
        Rlgl.DrawVertexArrayElements(0, _grid.TriangleCount * 3, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private static readonly Vector2[] Corners = { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) };

    // How far along the horizon's normal (from the screen's centre) the lowest point of the screen lies
    // whose ray is still above the end of the shading; below it the clear colour is already right, and
    // under software GL every pixel of a pass costs (a camera looking down sees little sky). Along a line
    // parallel to the horizon the ray is highest where it is longest, at the screen's edge, so the edge
    // alone is searched; a step's worth of distance is given away so that nothing between samples is missed.
    private static float LowestShadedDistance(Vector3 forward, Vector3 right, Vector3 up, Vector2 normal)
    {
        const int StepsPerEdge = 32;
        float lowest = float.MaxValue;
        for (int e = 0; e < Corners.Length; e++)
        {
            var from = Corners[e];
            var step = (Corners[(e + 1) % Corners.Length] - from) / StepsPerEdge;
            float slack = MathF.Abs(Vector2.Dot(step, normal));
            for (int i = 0; i <= StepsPerEdge; i++)
            {
                var p = from + step * i;
                if (RayHeight(forward, right, up, p.X, p.Y) >= EndOfShading) lowest = MathF.Min(lowest, Vector2.Dot(p, normal) - slack);
            }
        }
        return lowest;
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
