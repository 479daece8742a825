using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Triangle geometry: positions, normals, texture coordinates, per-vertex colours and indices
/// (counter-clockwise front faces). Meshes are shared; the renderer uploads each once.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("Every vertex needs a normal and a texture coordinate.");
        if (colors is not null && colors.Length != positions.Length)
            throw new ArgumentException("Vertex colours must match the vertices.", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Bounds = ComputeBounds(positions);
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Color[]? Colors { get; }

    public int[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Axis-aligned bounds in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; }

    /// <summary>The triangles grouped by where they lie, for culling parts of a large mesh (worked out on first use).</summary>
    public MeshSections Sections => _sections ??= MeshSections.Split(this);

    private MeshSections? _sections;

    private static (Vector3, Vector3) ComputeBounds(Vector3[] p)
    {
        if (p.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = p[0];
        var max = p[0];
        foreach (var v in p)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
