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
}
