using System.Numerics;

namespace Woofhold.Engine;

/// <summary>One run of a mesh's triangles that lie close together, with its bounds in the mesh's space.</summary>
public readonly record struct MeshSection(int FirstIndex, int IndexCount, Vector3 Min, Vector3 Max)
{
    public int TriangleCount => IndexCount / 3;
}

/// <summary>
/// A large mesh's triangles grouped into square cells across the ground, so that a renderer can leave
/// out the cells a camera does not see: scenery is built as a few big batches, and under software GL the
/// triangles sent cost even when they fall off screen. Small meshes stay one section, and sparse cells whose
/// triangles a camera would see together anyway are merged.
/// </summary>
public sealed class MeshSections
{
    /// <summary>Meshes with more triangles than this are split.</summary>
    public const int SplitAbove = 2048;

    /// <summary>Side of a cell in the mesh's units, when the mesh is large enough to want many.</summary>
    public const float CellSize = 12f;

    /// <summary>
    /// Cells with fewer triangles than this may join a neighbour where that costs the culling next to nothing
    /// (see <see cref="CellSections"/>): a draw of a handful of triangles is not worth its own culling.
    /// </summary>
    public const int MergeBelow = 256;

    private MeshSections(int[] indices, MeshSection[] sections)
    {
        Indices = indices;
        Sections = sections;
    }

    /// <summary>The mesh's indices reordered so that each section's triangles are consecutive.</summary>
    public int[] Indices { get; }

    public IReadOnlyList<MeshSection> Sections { get; }

    internal static MeshSections Split(Mesh mesh)
    {
        var indices = mesh.Indices;
        int triangles = indices.Length / 3;
        var (min, max) = mesh.Bounds;
        var size = max - min;
        int columns = Math.Clamp((int)MathF.Ceiling(size.X / CellSize), 1, 64);
        int rows = Math.Clamp((int)MathF.Ceiling(size.Z / CellSize), 1, 64);
        if (triangles <= SplitAbove || columns * rows == 1) return new MeshSections(indices, new[] { new MeshSection(0, indices.Length, min, max) });

        // Each triangle goes to the cell of its centre, each cell to its section; a counting sort keeps the triangles of a section in their order.
        var cellOf = new int[triangles];
        var cellCounts = new int[columns * rows];
        var cellMin = new Vector3[cellCounts.Length];
        var cellMax = new Vector3[cellCounts.Length];
        var positions = mesh.Positions;
        for (int t = 0; t < triangles; t++)
        {
            Vector3 a = positions[indices[t * 3]], b = positions[indices[t * 3 + 1]], c = positions[indices[t * 3 + 2]];
            var centre = (a + b + c) / 3f;
            int cx = Math.Clamp((int)((centre.X - min.X) / size.X * columns), 0, columns - 1);
            int cz = Math.Clamp((int)((centre.Z - min.Z) / size.Z * rows), 0, rows - 1);
            int cell = cz * columns + cx;
            cellOf[t] = cell;
            var lo = Vector3.Min(a, Vector3.Min(b, c));
            var hi = Vector3.Max(a, Vector3.Max(b, c));
            bool first = cellCounts[cell]++ == 0;
            cellMin[cell] = first ? lo : Vector3.Min(cellMin[cell], lo);
            cellMax[cell] = first ? hi : Vector3.Max(cellMax[cell], hi);
        }
        var sectionOf = CellSections.Group(cellCounts, cellMin, cellMax, columns, rows, MergeBelow);
        var counts = new int[cellCounts.Length];
        for (int t = 0; t < triangles; t++)
        {
            cellOf[t] = sectionOf[cellOf[t]];
            counts[cellOf[t]]++;
        }
        var starts = new int[counts.Length];
        for (int c = 1; c < counts.Length; c++) starts[c] = starts[c - 1] + counts[c - 1];
        var next = (int[])starts.Clone();
        var sorted = new int[indices.Length];
        for (int t = 0; t < triangles; t++)
        {
            int at = next[cellOf[t]]++ * 3;
            sorted[at] = indices[t * 3];
            sorted[at + 1] = indices[t * 3 + 1];
            sorted[at + 2] = indices[t * 3 + 2];
        }

        var sections = new List<MeshSection>();
        for (int c = 0; c < counts.Length; c++)
        {
            if (counts[c] == 0) continue;
            int first = starts[c] * 3, count = counts[c] * 3;
            var lo = positions[sorted[first]];
            var hi = lo;
            for (int i = first; i < first + count; i++)
            {
                lo = Vector3.Min(lo, positions[sorted[i]]);
                hi = Vector3.Max(hi, positions[sorted[i]]);
            }
            sections.Add(new MeshSection(first, count, lo, hi));
        }
        return new MeshSections(sorted, sections.ToArray());
    }
}
