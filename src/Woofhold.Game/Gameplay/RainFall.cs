using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Keeps a column of rain around the camera that shows the game: the column stands a little ahead of it,
/// turned with the view, and
/// slides down through one <see cref="band"/> height after another, its streaks spread over two bands so
/// that the band from half below to half above the camera is always full. Falls in game time, so a
/// paused game holds the rain still.
/// </summary>
public sealed class RainFall : Script
{
    /// <summary>Height of the band around the camera that is always full of streaks.</summary>
    public float band = 8f;

    /// <summary>Fall speed, units per second.</summary>
    public float speed = 9f;

    /// <summary>How far ahead of the camera the column stands, so most of its streaks fall in view.</summary>
    public float ahead = 4f;

    protected override void OnLateFrame()
    {
        // The camera drawn last shows the game: the follow camera, or a cutscene's shot over it.
        var cameras = Host.GetSystem<RenderWorld>().CamerasInOrder();
        if (cameras.Count == 0 || band <= 0f) return;
        var camera = cameras[^1];
        float fallen = (float)(Time.Time * speed % band);
        var forward = camera.Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        // Turned with the view, so the streaks left out of the column's back edge are those by the lens.
        Transform.Rotation = EulerMath.LookRotation(forward, Vector3.UnitY);
        Transform.Position = camera.Transform.Position + forward * ahead - new Vector3(0f, band * 0.5f + fallen, 0f);
    }
}
