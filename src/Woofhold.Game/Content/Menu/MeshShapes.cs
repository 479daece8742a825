using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Menu;

/// <summary>Shapes the primitives lack (a gable roof), added to a mesh builder with outward-facing triangles.</summary>
public static class MeshShapes
{
    /// <summary>
    /// A gable roof: a triangular prism along X of <paramref name="width"/>, <paramref name="depth"/> deep
    /// along Z and <paramref name="height"/> high, its base centred on <paramref name="baseCenter"/>.
    /// </summary>
    public static void AddGable(MeshBuilder b, Vector3 baseCenter, float width, float depth, float height, Color slopes, Color ends)
    {
        float hw = width / 2f, hd = depth / 2f;
        Vector3 P(float x, float y, float z) => baseCenter + new Vector3(x, y, z);
        var frontLeft = P(-hw, 0, -hd); var frontRight = P(hw, 0, -hd);
        var backLeft = P(-hw, 0, hd); var backRight = P(hw, 0, hd);
        var ridgeLeft = P(-hw, height, 0); var ridgeRight = P(hw, height, 0);

        AddQuad(b, frontLeft, frontRight, ridgeRight, ridgeLeft, slopes);
        AddQuad(b, backRight, backLeft, ridgeLeft, ridgeRight, slopes);
        AddTriangle(b, frontLeft, ridgeLeft, backLeft, -Vector3.UnitX, ends);
        AddTriangle(b, frontRight, backRight, ridgeRight, Vector3.UnitX, ends);
    }

    /// <summary>A flat quad whose normal points out of the side it is seen from when a, b, c, d run round it.</summary>
    public static void AddQuad(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 d, Color color)
    {
        var n = Vector3.Normalize(Vector3.Cross(c1 - a, d - a));
        // Roof slopes should face up and out; flip when the corners were given the other way round.
        if (n.Y < 0) n = -n;
        AddTriangle(b, a, c1, c2, n, color);
        AddTriangle(b, a, c2, d, n, color);
    }

    /// <summary>One triangle wound so that it faces along <paramref name="outward"/>.</summary>
    public static void AddTriangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 outward, Color color)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (n.LengthSquared() < 1e-12f) return;
        var normal = Vector3.Normalize(Vector3.Dot(n, outward) >= 0 ? n : -n);
        int i0 = b.AddVertex(p0, normal, Vector2.Zero, color);
        int i1 = b.AddVertex(p1, normal, Vector2.UnitX, color);
        int i2 = b.AddVertex(p2, normal, Vector2.One, color);
        if (Vector3.Dot(n, outward) >= 0) b.AddTriangle(i0, i1, i2);
        else b.AddTriangle(i0, i2, i1);
    }
}
