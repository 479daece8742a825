/*
 * Checks how a large mesh is split into sections and how the camera then skips those it can't see.
 * The meshes are a long row of boxes, with or without a wide flat ground of long thin triangles,
 * so both small local triangles and huge ones are covered. The split has to keep the triangles
 * exactly and hold each section's bounds around its vertices, because culling drops a whole
 * section by those bounds.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Rendering;

public sealed class MeshSectionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A street of boxes along X: one box every two metres, 12 triangles each.
    private static Mesh Street(int boxes)
    {
        var builder = new MeshBuilder();
        // Box i stands at x = 2i, so 200 boxes reach from 0 to about 398 metres.
        for (int i = 0; i < boxes; i++) builder.Add(Primitives.Box(), new Vector3(i * 2f, 0.5f, 0));
        return builder.Build("Street");
    }

    // The street on a round meadow of a few huge triangles from its middle, as a backdrop's ground is built.
    private static Mesh StreetOnMeadow(int boxes, int spokes)
    {
        var builder = new MeshBuilder();
        builder.Add(Street(boxes), Vector3.Zero);
        // The hub is at x = 200, the middle of the long street, and a radius of 300 reaches beyond
        // both of its ends.
        int centre = builder.AddVertex(new Vector3(200, 0, 0), Vector3.UnitY, Vector2.Zero);
        for (int i = 0; i < spokes; i++)
        {
            float a = i * MathF.PI * 2 / spokes, b = (i + 1) * MathF.PI * 2 / spokes;
            int rim0 = builder.AddVertex(new Vector3(200 + MathF.Cos(a) * 300, 0, MathF.Sin(a) * 300), Vector3.UnitY, Vector2.Zero);
            int rim1 = builder.AddVertex(new Vector3(200 + MathF.Cos(b) * 300, 0, MathF.Sin(b) * 300), Vector3.UnitY, Vector2.Zero);
            // The later rim point comes before the earlier one, which makes the triangle face
            // upwards like its normals.
            builder.AddTriangle(centre, rim1, rim0);
        }
        return builder.Build("Meadow");
    }

    public static TheoryData<string, int> Meshes() => new()
    {
        { "small street", 1 },
        { "long street", 34 },
        // The street's 34 cells stay apart; the meadow's 24 slivers, which a camera sees together anyway, become a draw a quarter.
        { "street on a meadow", 38 },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void A_mesh_is_split_into_sections_that_hold_every_triangle_once(string name, int expectedSections)
    {
        var mesh = name switch
        {
            "small street" => Street(10),
            "long street" => Street(200),
            _ => StreetOnMeadow(200, 24),
        };
        var split = mesh.Sections;

        Assert.Equal(expectedSections, split.Sections.Count);
        // The sets below can't show a triangle that is held twice, so the index total is compared
        // as well.
        Assert.Equal(mesh.Indices.Length, split.Sections.Sum(s => s.IndexCount));
        // The triples keep their vertex order, so a triangle whose winding was turned round by the
        // sorting would not match.
        var triangles = Enumerable.Range(0, mesh.TriangleCount).Select(t => (mesh.Indices[t * 3], mesh.Indices[t * 3 + 1], mesh.Indices[t * 3 + 2])).ToHashSet();
        var sorted = Enumerable.Range(0, mesh.TriangleCount).Select(t => (split.Indices[t * 3], split.Indices[t * 3 + 1], split.Indices[t * 3 + 2])).ToHashSet();
        Assert.Equal(triangles, sorted);
        foreach (var s in split.Sections)
        {
            for (int i = s.FirstIndex; i < s.FirstIndex + s.IndexCount; i++)
            {
                var p = mesh.Positions[split.Indices[i]];
                Assert.True(p.X >= s.Min.X - 1e-4f && p.X <= s.Max.X + 1e-4f && p.Z >= s.Min.Z - 1e-4f && p.Z <= s.Max.Z + 1e-4f);
            }
            // Boxes rise to y = 1 and the meadow lies at 0, so height tells a street section from
            // a meadow one, which may be far wider than a cell.
            bool street = s.Max.Y > 0.5f;
            // A section may be wider than a cell by about one box, since a box at the edge goes in
            // whole. An unsplit mesh is exempt.
            if (split.Sections.Count > 1 && street) Assert.True(s.Max.X - s.Min.X <= MeshSections.CellSize + 1.01f, $"A section of the street spans {s.Max.X - s.Min.X} m.");
        }
    }

    [Fact]
    public void A_camera_at_one_end_of_a_long_batch_sees_only_the_near_sections()
    {
        var street = new SceneObject(_host, "Street");
        street.AddComponent<MeshRenderer>().Mesh = Street(200);
        var eye = new SceneObject(_host, "Eye") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(-5, 2, 0);
        eye.Transform.LookAt(new Vector3(10, 0.5f, 0));
        var camera = eye.AddComponent<Camera>();
        // From x = -5 a far clip of 40 reaches to about x = 35; the limit of 45 in the last check
        // leaves some slack.
        camera.FarClip = 40f;
        _host.Step();
        var visible = new List<VisibleRenderer>();

        ViewCulling.Collect(_host.GetSystem<RenderWorld>(), camera, 16f / 9f, visible);

        Assert.NotEmpty(visible);
        int seen = visible.Sum(v => v.TriangleCount);
        // At most a quarter of the street, fewer than 600 of 2400 triangles, may be left.
        Assert.True(seen < 200 * 12 / 4, $"The camera sees {seen} of {200 * 12} triangles.");
        var sections = street.GetComponent<MeshRenderer>()!.Mesh!.Sections.Sections;
        Assert.All(visible, v => Assert.True(sections[v.Section].Min.X < 45f, $"A section from x = {sections[v.Section].Min.X} beyond the far clip was kept."));
    }
}
