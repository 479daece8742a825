using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Low-poly primitive meshes, each centred on the origin with a size of about one unit, cached
/// and shared. Spheres default to 12 segments: on software GL the cost is triangles.
/// </summary>
public static class Primitives
{
    private static readonly SharedCache<string, Mesh> Cache = new();

    private static Mesh Cached(string key, Func<Mesh> make) => Cache.Get(key, _ => make());

    /// <summary>A 1×1×1 box.</summary>
    public static Mesh Box() => Cached("box", () =>
    {
        var b = new MeshBuilder();
        AddFace(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        AddFace(b, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ);
        AddFace(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        AddFace(b, -Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitX);
        AddFace(b, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX);
        AddFace(b, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return b.Build("Box");
    });

    // One face of the unit box, facing 'normal', with 'up' along its v axis and 'right' along u.
    private static void AddFace(MeshBuilder b, Vector3 normal, Vector3 up, Vector3 right)
    {
        var c = normal * 0.5f;
        var u = right * 0.5f;
        var v = up * 0.5f;
        int i0 = b.AddVertex(c - u - v, normal, new Vector2(0, 1));
        int i1 = b.AddVertex(c + u - v, normal, new Vector2(1, 1));
        int i2 = b.AddVertex(c + u + v, normal, new Vector2(1, 0));
        int i3 = b.AddVertex(c - u + v, normal, new Vector2(0, 0));
        // Wind so the face is front-facing from outside (counter-clockwise seen along -normal).
        if (Vector3.Dot(Vector3.Cross(right, up), normal) > 0)
        {
            b.AddTriangle(i0, i1, i2);
            b.AddTriangle(i0, i2, i3);
        }
        else
        {
            b.AddTriangle(i0, i2, i1);
            b.AddTriangle(i0, i3, i2);
        }
    }

    /// <summary>A flat 1×1 square in the XZ plane facing +Y.</summary>
    public static Mesh Plane() => Cached("plane", () =>
    {
        var b = new MeshBuilder();
        int i0 = b.AddVertex(new Vector3(-0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(0, 1));
        int i1 = b.AddVertex(new Vector3(0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(1, 1));
        int i2 = b.AddVertex(new Vector3(0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(1, 0));
        int i3 = b.AddVertex(new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(0, 0));
        b.AddTriangle(i0, i2, i1);
        b.AddTriangle(i0, i3, i2);
        return b.Build("Plane");
    });

    /// <summary>A flat 1×1 square in the XY plane facing -Z (towards a camera looking along +Z).</summary>
    public static Mesh Quad() => Cached("quad", () =>
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        int i0 = b.AddVertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 1));
        int i1 = b.AddVertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 1));
        int i2 = b.AddVertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 0));
        int i3 = b.AddVertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 0));
        b.AddTriangle(i0, i2, i1);
        b.AddTriangle(i0, i3, i2);
        return b.Build("Quad");
    });

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere(int segments = 12) => Cached($"sphere{segments}", () =>
    {
        int rings = Math.Max(3, segments / 2);
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * 0.5f, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        // The rings at the poles are single points: there each quad is one triangle (its other half has no area,
        // yet would cost the rasterizer a triangle like any other).
        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * stride + s, c = a + stride;
                if (r > 0) b.AddTriangle(a, a + 1, c);
                if (r < rings - 1) b.AddTriangle(a + 1, c + 1, c);
            }
        return b.Build("Sphere");
    });

    /// <summary>A cylinder of diameter 1 and height 1 along Y, with caps.</summary>
    public static Mesh Cylinder(int segments = 12) => Cached($"cylinder{segments}", () => Lathe("Cylinder", segments, 0.5f, 0.5f));

    /// <summary>A cone of base diameter 1 and height 1 along Y, tip up.</summary>
    public static Mesh Cone(int segments = 12) => Cached($"cone{segments}", () => Lathe("Cone", segments, 0.5f, 0.0001f));

    private static Mesh Lathe(string name, int segments, float bottomRadius, float topRadius)
    {
        var b = new MeshBuilder();
        float slope = (bottomRadius - topRadius);
        for (int s = 0; s <= segments; s++)
        {
            float t = 2 * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(t), 0, MathF.Sin(t));
            var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            b.AddVertex(dir * bottomRadius + new Vector3(0, -0.5f, 0), n, new Vector2((float)s / segments, 1));
            b.AddVertex(dir * topRadius + new Vector3(0, 0.5f, 0), n, new Vector2((float)s / segments, 0));
        }
        // A cone's top is a point: each side is one triangle.
        bool pointed = topRadius <= 0.001f;
        for (int s = 0; s < segments; s++)
        {
            int i = s * 2;
            b.AddTriangle(i, i + 1, i + 2);
            if (!pointed) b.AddTriangle(i + 1, i + 3, i + 2);
        }
        AddCap(b, segments, bottomRadius, -0.5f, -Vector3.UnitY);
        if (topRadius > 0.001f) AddCap(b, segments, topRadius, 0.5f, Vector3.UnitY);
        return b.Build(name);
    }

    private static void AddCap(MeshBuilder b, int segments, float radius, float y, Vector3 normal)
    {
        int centre = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float t = 2 * MathF.PI * s / segments;
            b.AddVertex(new Vector3(MathF.Cos(t) * radius, y, MathF.Sin(t) * radius), normal,
                new Vector2(0.5f + MathF.Cos(t) * 0.5f, 0.5f + MathF.Sin(t) * 0.5f));
        }
        for (int s = 0; s < segments; s++)
        {
            if (normal.Y > 0) b.AddTriangle(centre, first + s + 1, first + s);
            else b.AddTriangle(centre, first + s, first + s + 1);
        }
    }

    /// <summary>A capsule of diameter 1 and total height 2 along Y.</summary>
    public static Mesh Capsule(int segments = 12) => Cached($"capsule{segments}", () =>
    {
        var sphere = Sphere(segments);
        var b = new MeshBuilder();
        // Two half-spheres pushed apart, joined by the cylinder's side.
        for (int i = 0; i < sphere.Positions.Length; i++)
        {
            var p = sphere.Positions[i];
            p.Y += p.Y >= 0 ? 0.5f : -0.5f;
            b.AddVertex(p, sphere.Normals[i], sphere.Uvs[i]);
        }
        for (int i = 0; i < sphere.Indices.Length; i += 3) b.AddTriangle(sphere.Indices[i], sphere.Indices[i + 1], sphere.Indices[i + 2]);
        return b.Build("Capsule");
    });
}
