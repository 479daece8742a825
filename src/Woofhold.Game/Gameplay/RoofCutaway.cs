using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Lifts a house's roof off while the main camera is inside the house, so a follow camera sees the rooms
/// from above instead of the underside of the roof. The footprint is in world space.
/// </summary>
public sealed class RoofCutaway : Script
{
    public SceneObject? Roof;

    public Vector2 FootprintMin;

    public Vector2 FootprintMax;

    /// <summary>A camera higher than this looks at the house from outside, over the roof.</summary>
    public float CeilingHeight = 6f;

    /// <summary>Whether the camera was inside at the last check.</summary>
    public bool CameraInside { get; private set; }

    protected override void OnLateFrame()
    {
        var camera = Host.FindSystem<RenderWorld>()?.MainCamera;
        CameraInside = camera is not null && IsInside(camera.Transform.Position);
        if (Roof is not null && Roof.ActiveSelf == CameraInside) Roof.SetActive(!CameraInside);
    }

    protected override void OnDisabled()
    {
        CameraInside = false;
        Roof?.SetActive(true);
    }

    public bool IsInside(Vector3 point) =>
        point.X >= FootprintMin.X && point.X <= FootprintMax.X &&
        point.Z >= FootprintMin.Y && point.Z <= FootprintMax.Y &&
        point.Y < CeilingHeight;
}
