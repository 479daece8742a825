using System.Numerics;

namespace Woofhold.Engine;

/// <summary>One section of a renderer's mesh (see <see cref="Mesh.Sections"/>) a camera may see, with the pose it is drawn at and its distance.</summary>
public readonly record struct VisibleRenderer(MeshRenderer Renderer, int Section, Matrix4x4 World, float DistanceSquared)
{
    public int TriangleCount => Renderer.Mesh!.Sections.Sections[Section].TriangleCount;
}

/// <summary>
/// Which renderers of a <see cref="RenderWorld"/> a camera may see: live renderers with a mesh whose
/// bounding sphere touches the camera's view, and of a large mesh the sections that do. The desktop
/// renderer draws exactly this list, one draw per entry, and tests count a scene's triangles and draws
/// from it, so budgets and the picture agree.
/// </summary>
public static class ViewCulling
{
    /// <summary>Field of view in degrees, kept sane when content sets odd values.</summary>
    public static float FieldOfView(Camera camera) =>
        float.IsFinite(camera.FieldOfView) ? Math.Clamp(camera.FieldOfView, 1f, 179f) : 60f;

    /// <summary>Clip range of a camera, kept sane when content sets odd values.</summary>
    public static (float Near, float Far) ClipRange(Camera camera)
    {
        float near = float.IsFinite(camera.NearClip) && camera.NearClip > 0.001f ? camera.NearClip : 0.1f;
        float far = float.IsFinite(camera.FarClip) && camera.FarClip > near + 0.01f ? camera.FarClip : near + 1000f;
        return (near, far);
    }

    /// <summary>True when a sphere (centre in view space) may be seen by a camera.</summary>
    public static bool SphereVisible(Vector3 c, float radius, float tanX, float tanY, float near, float far)
    {
        if (c.Z + radius < near || c.Z - radius > far) return false;
        float invX = 1f / MathF.Sqrt(1f + tanX * tanX);
        float invY = 1f / MathF.Sqrt(1f + tanY * tanY);
        if ((MathF.Abs(c.X) - c.Z * tanX) * invX > radius) return false;
        if ((MathF.Abs(c.Y) - c.Z * tanY) * invY > radius) return false;
        return true;
    }

    /// <summary>Fills <paramref name="into"/> with what <paramref name="camera"/> may see in a view of the given aspect (width / height).</summary>
    public static void Collect(RenderWorld world, Camera camera, float aspect, List<VisibleRenderer> into)
    {
        into.Clear();
        var (near, far) = ClipRange(camera);
        float tanY = MathF.Tan(FieldOfView(camera) * MathF.PI / 360f);
        float tanX = tanY * aspect;
        var view = camera.ViewMatrix;
        var eye = camera.Transform.Position;
        foreach (var r in world.RendererSet)
        {
            if (!r.IsLive || r.Mesh is null || r.Mesh.Indices.Length == 0) continue;
            if (r.IsDebugOnly && !world.ShowColliders) continue;
            var worldMatrix = r.Transform.WorldMatrix;
            float scale = MaxScale(worldMatrix);
            var (min, max) = r.Mesh.Bounds;
            var centre = Vector3.Transform((min + max) * 0.5f, worldMatrix);
            if (!SphereVisible(Vector3.Transform(centre, view), ((max - min) * 0.5f).Length() * scale, tanX, tanY, near, far)) continue;
            var sections = r.Mesh.Sections.Sections;
            if (sections.Count == 1)
            {
                into.Add(new VisibleRenderer(r, 0, worldMatrix, Vector3.DistanceSquared(centre, eye)));
                continue;
            }
            for (int i = 0; i < sections.Count; i++)
            {
                var part = sections[i];
                var partCentre = Vector3.Transform((part.Min + part.Max) * 0.5f, worldMatrix);
                if (!SphereVisible(Vector3.Transform(partCentre, view), ((part.Max - part.Min) * 0.5f).Length() * scale, tanX, tanY, near, far)) continue;
                into.Add(new VisibleRenderer(r, i, worldMatrix, Vector3.DistanceSquared(partCentre, eye)));
            }
        }
    }

    private static float MaxScale(Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
