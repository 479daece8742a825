using Raylib_cs;
using EngineMesh = Woofhold.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Woofhold.Desktop.Rendering;

/// <summary>
/// Uploads each engine mesh once (by reference) and keeps its GPU copy while it is drawn: one GPU mesh
/// per section of the mesh (see <see cref="Woofhold.Engine.Mesh.Sections"/>), so that culled sections are
/// not drawn. Raylib indexes with 16 bits, so a section of more than 65,535 vertices is uploaded in
/// several parts. Meshes not drawn for a while (their scene is gone) are released.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int MaxVerticesPerPart = 65535;
    private const int UnusedFramesBeforeRelease = 600;

    private sealed class Entry
    {
        public RlMesh[][] Sections = Array.Empty<RlMesh[]>();
        public int LastUsedFrame;
    }

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = new();
    private int _frame;

    /// <summary>Meshes on the GPU now.</summary>
    public int Count => _entries.Count;

    /// <summary>The GPU parts of each section of <paramref name="mesh"/>, uploaded on first use.</summary>
    public RlMesh[][] Get(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Sections = UploadSections(mesh) };
            _entries[mesh] = entry;
        }
        entry.LastUsedFrame = _frame;
        return entry.Sections;
    }

    private static RlMesh[][] UploadSections(EngineMesh mesh)
    {
        var split = mesh.Sections;
        var sections = new RlMesh[split.Sections.Count][];
        for (int i = 0; i < sections.Length; i++)
        {
            var s = split.Sections[i];
            sections[i] = Upload(mesh, split.Indices.AsSpan(s.FirstIndex, s.IndexCount));
        }
        return sections;
    }

    /// <summary>Called once per drawn frame; releases meshes that have not been drawn for about ten seconds.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsedFrame > UnusedFramesBeforeRelease) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            foreach (var section in _entries[mesh].Sections)
                foreach (var part in section) Raylib.UnloadMesh(part);
            _entries.Remove(mesh);
        }
    }

    /// <summary>The whole of <paramref name="mesh"/> in as few parts as its size allows.</summary>
    public static RlMesh[] Upload(EngineMesh mesh) => Upload(mesh, mesh.Indices);

    /// <summary>The triangles <paramref name="triangleIndices"/> of <paramref name="mesh"/>, each part holding only the vertices it uses.</summary>
    private static RlMesh[] Upload(EngineMesh mesh, ReadOnlySpan<int> triangleIndices)
    {
        if (mesh.Positions.Length == 0 || triangleIndices.Length == 0) return Array.Empty<RlMesh>();
        if (mesh.Positions.Length <= MaxVerticesPerPart && triangleIndices.Length == mesh.Indices.Length)
        {
            var all = new int[mesh.Positions.Length];
            for (int i = 0; i < all.Length; i++) all[i] = i;
            return new[] { UploadPart(mesh, all, mesh.Indices) };
        }
        var parts = new List<RlMesh>();
        var map = new Dictionary<int, int>();
        var vertices = new List<int>();
        var indices = new List<int>();
        for (int t = 0; t < triangleIndices.Length; t += 3)
        {
            if (vertices.Count + 3 > MaxVerticesPerPart)
            {
                parts.Add(UploadPart(mesh, vertices.ToArray(), indices.ToArray()));
                map.Clear();
                vertices.Clear();
                indices.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int source = triangleIndices[t + k];
                if (!map.TryGetValue(source, out int local))
                {
                    local = vertices.Count;
                    map[source] = local;
                    vertices.Add(source);
                }
                indices.Add(local);
            }
        }
        if (indices.Count > 0) parts.Add(UploadPart(mesh, vertices.ToArray(), indices.ToArray()));
        return parts.ToArray();
    }

    // The vertex arrays are freed once they are on the GPU; the indices stay because raylib draws indexed only when they exist.
    private static RlMesh UploadPart(EngineMesh mesh, int[] vertices, int[] indices)
    {
        int n = vertices.Length;
        var m = new RlMesh
        {
            VertexCount = n,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort))),
        };
        if (mesh.Colors is not null) m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        for (int i = 0; i < n; i++)
        {
            int v = vertices[i];
            var p = mesh.Positions[v];
            var nn = mesh.Normals[v];
            var uv = mesh.Uvs[v];
            m.Vertices[i * 3] = p.X;
            m.Vertices[i * 3 + 1] = p.Y;
            m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = nn.X;
            m.Normals[i * 3 + 1] = nn.Y;
            m.Normals[i * 3 + 2] = nn.Z;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
            if (mesh.Colors is { } colors)
            {
                var c = colors[v];
                m.Colors[i * 4] = c.R8;
                m.Colors[i * 4 + 1] = c.G8;
                m.Colors[i * 4 + 2] = c.B8;
                m.Colors[i * 4 + 3] = c.A8;
            }
        }
        for (int i = 0; i < indices.Length; i++) m.Indices[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref m, false);
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        if (m.Colors != null) Raylib.MemFree(m.Colors);
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        m.Colors = null;
        return m;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            foreach (var section in entry.Sections)
                foreach (var part in section) Raylib.UnloadMesh(part);
        _entries.Clear();
    }
}
