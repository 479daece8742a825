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
