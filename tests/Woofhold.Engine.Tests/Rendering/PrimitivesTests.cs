/*
 * Builds each primitive mesh with its default arguments and compares the winding of its triangles
 * with their vertex normals. The cross product of two edges gives the side a triangle faces, and
 * it must point the same way as the summed normals.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Rendering;

public sealed class PrimitivesTests
{
    public static TheoryData<string> Meshes => new() { "Box", "Plane", "Quad", "Sphere", "Cylinder", "Cone", "Capsule" };

    // The renderer culls back faces, so a triangle wound against its normals is invisible from the side it faces.
    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_triangle_is_wound_to_face_the_way_its_normals_point(string name)
    {
        var mesh = name switch
        {
            "Box" => Primitives.Box(),
            "Plane" => Primitives.Plane(),
            "Quad" => Primitives.Quad(),
            "Sphere" => Primitives.Sphere(),
            "Cylinder" => Primitives.Cylinder(),
            "Cone" => Primitives.Cone(),
            _ => Primitives.Capsule(),
        };
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var winding = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // The cross product is twice the area long, so this skips areas below 0.0000005, whose
            // direction is only rounding noise.
            if (winding.LengthSquared() < 1e-12f) continue; // degenerate triangles at poles and tips
            // On curved surfaces the corner normals differ; their sum stands for the whole
            // triangle, and only its sign counts.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(winding, normal) > 0f, $"{name} triangle {i / 3} faces away from its normals");
        }
    }
}
