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
        for (int i = 0; i < boxes; i++) builder.Add(Primitives.Box(), new Vector3(i * 2f, 0.5f, 0));
        return builder.Build("Street");
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(200, 34)]
    public void A_mesh_is_split_into_cells_that_hold_every_triangle_once(int boxes, int expectedSections)
    {
        var mesh = Street(boxes);
        var split = mesh.Sections;

        Assert.Equal(expectedSections, split.Sections.Count);
        Assert.Equal(mesh.Indices.Length, split.Sections.Sum(s => s.IndexCount));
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
            if (split.Sections.Count > 1) Assert.True(s.Max.X - s.Min.X <= MeshSections.CellSize + 1.01f, $"A section spans {s.Max.X - s.Min.X} m.");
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
        camera.FarClip = 40f;
        _host.Step();
        var visible = new List<VisibleRenderer>();

        ViewCulling.Collect(_host.GetSystem<RenderWorld>(), camera, 16f / 9f, visible);

        Assert.NotEmpty(visible);
        int seen = visible.Sum(v => v.TriangleCount);
        Assert.True(seen < 200 * 12 / 4, $"The camera sees {seen} of {200 * 12} triangles.");
        var sections = street.GetComponent<MeshRenderer>()!.Mesh!.Sections.Sections;
        Assert.All(visible, v => Assert.True(sections[v.Section].Min.X < 45f, $"A section from x = {sections[v.Section].Min.X} beyond the far clip was kept."));
    }
}
