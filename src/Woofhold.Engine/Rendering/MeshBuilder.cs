using System.Numerics;

namespace Woofhold.Engine;

/// <summary>Collects triangles, optionally transformed and coloured, into one <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private bool _hasColors;

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color ?? Color.White);
        if (color is not null) _hasColors = true;
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>
    /// Adds a flat-shaded triangle that faces <paramref name="outward"/>: the corners are put in the
    /// front-face order whatever order they are given in (custom shapes such as roofs and ramps).
    /// </summary>
    public MeshBuilder AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color? color = null)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return this;
        if (Vector3.Dot(n, outward) < 0) (b, c) = (c, b);
        n = Vector3.Normalize(Vector3.Dot(n, outward) < 0 ? -n : n);
        int i0 = AddVertex(a, n, new Vector2(0, 1), color);
        int i1 = AddVertex(b, n, new Vector2(1, 1), color);
        int i2 = AddVertex(c, n, new Vector2(0.5f, 0), color);
        AddTriangle(i0, i1, i2);
        return this;
    }

    /// <summary>Adds a flat four-cornered face (corners in order around it) that faces <paramref name="outward"/>.</summary>
    public MeshBuilder AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color? color = null) =>
        AddFlatTriangle(a, b, c, outward, color).AddFlatTriangle(a, c, d, outward, color);

    /// <summary>Adds all of <paramref name="mesh"/> moved by <paramref name="transform"/> and tinted by <paramref name="color"/>.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform, Color? color = null)
    {
        int start = _positions.Count;
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            if (n.LengthSquared() > 0) n = Vector3.Normalize(n);
            var vc = mesh.Colors?[i] ?? Color.White;
            AddVertex(Vector3.Transform(mesh.Positions[i], transform), n, mesh.Uvs[i], color is null ? (mesh.Colors is null ? null : vc) : vc * color.Value);
        }
        foreach (int idx in mesh.Indices) _indices.Add(start + idx);
        return this;
    }

    /// <summary>Adds <paramref name="mesh"/> placed at <paramref name="position"/>, turned by Euler degrees and scaled.</summary>
    public MeshBuilder Add(Mesh mesh, Vector3 position, Vector3? eulerDegrees = null, Vector3? scale = null, Color? color = null) =>
        Add(mesh, Matrix4x4.CreateScale(scale ?? Vector3.One)
                  * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(eulerDegrees ?? Vector3.Zero))
                  * Matrix4x4.CreateTranslation(position), color);

    public Mesh Build(string name) => new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray(),
        _hasColors ? _colors.ToArray() : null);
}
