using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Groups the cells of a grid into sections: the smallest section under a given number of triangles joins
/// the neighbour (or, with none, any section) where joining costs the culling least, while that cost stays
/// under <see cref="DrawWorth"/>; sections no join is cheap for stay as they are. The big triangles of a
/// ground or a hillside have their centres in many cells, one or two each, with bounds that overlap so much
/// that a camera seeing one sees the others: those become one draw.
/// </summary>
internal static class CellSections
{
    /// <summary>
    /// A join goes ahead only when it would draw fewer triangles than this for nothing (see <see cref="MergeCost"/>):
    /// the slivers of big triangles that overlap anyway join, small props far apart stay apart for culling.
    /// </summary>
    public const float DrawWorth = 2f;

    /// <summary>
    /// For each cell of the <paramref name="columns"/>×<paramref name="rows"/> grid (row by row), the cell that
    /// names its section; -1 for an empty cell. <paramref name="min"/> and <paramref name="max"/> are the bounds
    /// of each cell's triangles.
    /// </summary>
    public static int[] Group(int[] counts, Vector3[] min, Vector3[] max, int columns, int rows, int minTriangles)
    {
        var sectionOf = new int[counts.Length];
        var sizes = (int[])counts.Clone();
        var lo = (Vector3[])min.Clone();
        var hi = (Vector3[])max.Clone();
        var cells = new List<int>?[counts.Length];
        var live = new List<int>();
        for (int c = 0; c < counts.Length; c++)
        {
            sectionOf[c] = counts[c] > 0 ? c : -1;
            if (counts[c] == 0) continue;
            cells[c] = new List<int> { c };
            live.Add(c);
        }
        var candidates = new List<int>();
        var settled = new bool[counts.Length];
        while (live.Count > 1)
        {
            int smallest = -1;
            foreach (int s in live)
                if (!settled[s] && sizes[s] < minTriangles && (smallest < 0 || sizes[s] < sizes[smallest])) smallest = s;
            if (smallest < 0) break;

            Neighbours(smallest, cells[smallest]!, sectionOf, columns, rows, candidates);
            if (candidates.Count == 0)
                foreach (int s in live)
                    if (s != smallest) candidates.Add(s);
            int into = -1;
            float leastCost = float.MaxValue;
            foreach (int n in candidates)
            {
                float cost = MergeCost(lo[smallest], hi[smallest], sizes[smallest], lo[n], hi[n], sizes[n]);
                if (cost < leastCost || (cost == leastCost && into >= 0 && sizes[n] < sizes[into]))
                {
                    leastCost = cost;
                    into = n;
                }
            }
            if (leastCost > DrawWorth)
            {
                settled[smallest] = true;
                continue;
            }
            foreach (int c in cells[smallest]!) sectionOf[c] = into;
            cells[into]!.AddRange(cells[smallest]!);
            sizes[into] += sizes[smallest];
            lo[into] = Vector3.Min(lo[into], lo[smallest]);
            hi[into] = Vector3.Max(hi[into], hi[smallest]);
            cells[smallest] = null;
            live.Remove(smallest);
        }
        return sectionOf;
    }

    // The sections touching this one's cells, diagonals included.
    private static void Neighbours(int section, List<int> members, int[] sectionOf, int columns, int rows, List<int> found)
    {
        found.Clear();
        foreach (int c in members)
        {
            int cx = c % columns, cz = c / columns;
            for (int z = Math.Max(0, cz - 1); z <= Math.Min(rows - 1, cz + 1); z++)
                for (int x = Math.Max(0, cx - 1); x <= Math.Min(columns - 1, cx + 1); x++)
                {
                    int other = sectionOf[z * columns + x];
                    if (other >= 0 && other != section && !found.Contains(other)) found.Add(other);
                }
        }
    }

    // Triangles drawn for nothing, roughly, when the joined section is seen and one of its parts alone would not
    // have been: each part's triangles times the share of the joined bounding sphere it does not reach.
    private static float MergeCost(Vector3 loA, Vector3 hiA, int trianglesA, Vector3 loB, Vector3 hiB, int trianglesB)
    {
        float joined = Radius(Vector3.Min(loA, loB), Vector3.Max(hiA, hiB));
        if (joined <= 0f) return 0f;
        return (trianglesA * (joined - Radius(loA, hiA)) + trianglesB * (joined - Radius(loB, hiB))) / joined;
    }

    private static float Radius(Vector3 lo, Vector3 hi) => (hi - lo).Length() * 0.5f;
}
