using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// A view into the scene. Enabled cameras draw in ascending <see cref="Depth"/>; the main camera is
/// the first live one tagged "MainCamera". Screen points are window pixels with the origin at the top left.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    public float NearClip = 0.1f;

    /// <summary>Nothing beyond this distance is drawn; the fog ends here.</summary>
    public float FarClip = 1000f;

    /// <summary>Draw order: higher draws later, on top.</summary>
    public float Depth;

    /// <summary>Clear to the sky (true) or to <see cref="BackgroundColor"/>.</summary>
    public bool ClearToSky = true;

    public Color BackgroundColor = new(0.45f, 0.65f, 0.9f);

    /// <summary>Skip objects hidden behind others; a hint the renderer may ignore.</summary>
    public bool UseOcclusionCulling = true;

    /// <summary>Draw only the depth buffer clear and nothing behind this camera (overlay cameras).</summary>
    public bool ClearDepthOnly;

    protected internal override void OnEnabled() => Host.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDisabled() => Host.GetSystem<RenderWorld>().Remove(this);

    /// <summary>The main camera of the current host, if any.</summary>
    public static Camera? Main => GameHost.Current?.FindSystem<RenderWorld>()?.MainCamera;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pos = Transform.Position;
            return Matrix4x4.CreateLookAtLeftHanded(pos, pos + Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, aspect, NearClip, FarClip);

    /// <summary>World point to window pixels (z = distance in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screen = Host.Input.ScreenSize;
        var vp = ViewMatrix * ProjectionMatrix(screen.X / screen.Y);
        var clip = Vector4.Transform(new Vector4(world, 1f), vp);
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(-1, -1, 0);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1f) * 0.5f * screen.X, (1f - ndc.Y) * 0.5f * screen.Y, clip.W);
    }

    /// <summary>The ray from the camera through a window pixel.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var screen = Host.Input.ScreenSize;
        float aspect = screen.X / screen.Y;
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float x = (pixel.X / screen.X * 2f - 1f) * tan * aspect;
        float y = (1f - pixel.Y / screen.Y * 2f) * tan;
        var dir = Vector3.Normalize(Transform.Forward + Transform.Right * x + Transform.Up * y);
        return new Ray(Transform.Position, dir);
    }
}
