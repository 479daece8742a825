using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>
/// Builds one character part from primitives, each placed, tinted by vertex colour and given a region
/// of the character's texture (so one coat texture can colour the back, the belly, the ears and the nose).
/// </summary>
internal sealed class CharacterMesh
{
    private readonly MeshBuilder _builder = new();

    /// <summary>Adds <paramref name="primitive"/> at <paramref name="position"/>, turned and scaled, with its texture coordinates squeezed into <paramref name="uv"/>.</summary>
    public CharacterMesh Add(Mesh primitive, Vector3 position, Vector3 scale, Color tint, UvRegion uv, Vector3? euler = null)
    {
        var m = Matrix4x4.CreateScale(scale)
              * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(euler ?? Vector3.Zero))
              * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(m, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        int start = _builder.VertexCount;
        for (int i = 0; i < primitive.Positions.Length; i++)
        {
            var n = Vector3.TransformNormal(primitive.Normals[i], normals);
            if (n.LengthSquared() > 0f) n = Vector3.Normalize(n);
            _builder.AddVertex(Vector3.Transform(primitive.Positions[i], m), n, uv.Map(primitive.Uvs[i]), tint);
        }
        for (int i = 0; i < primitive.Indices.Length; i += 3)
            _builder.AddTriangle(start + primitive.Indices[i], start + primitive.Indices[i + 1], start + primitive.Indices[i + 2]);
        return this;
    }

    public Mesh Build(string name) => _builder.Build(name);
}
