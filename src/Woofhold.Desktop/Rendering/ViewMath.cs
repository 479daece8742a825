using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Desktop.Rendering;

/// <summary>
/// The camera's matrices for OpenGL. Our world is left-handed (+X right, +Y up, +Z forward) and the
/// view space keeps that (the camera looks along +Z), so the projection divides by +z and maps depth to
/// OpenGL's -1..1. The picture is the same as the engine's own <see cref="Camera.WorldToScreenPoint"/>;
/// only the winding of front faces flips (they are clockwise on screen), which the renderer handles by
/// culling the other side.
/// </summary>
internal static class ViewMath
{
    public static Matrix4x4 View(Camera camera) => camera.ViewMatrix;

    /// <summary>Row-vector projection from a left-handed view space into OpenGL clip space.</summary>
    public static Matrix4x4 Projection(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        float depth = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2f * far * near / depth, 0);
    }

    /// <summary>Clip range of a camera, kept sane when content sets odd values.</summary>
    public static (float Near, float Far) ClipRange(Camera camera)
    {
        float near = float.IsFinite(camera.NearClip) && camera.NearClip > 0.001f ? camera.NearClip : 0.1f;
        float far = float.IsFinite(camera.FarClip) && camera.FarClip > near + 0.01f ? camera.FarClip : near + 1000f;
        return (near, far);
    }

    public static float FieldOfView(Camera camera) =>
        float.IsFinite(camera.FieldOfView) ? Math.Clamp(camera.FieldOfView, 1f, 179f) : 60f;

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
}
