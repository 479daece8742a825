using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// The start of a camera flight: each time its object becomes active the camera drops whatever flight
/// it was on and stands at <see cref="start"/>, so the flight that follows (a <see cref="CutsceneTweener"/>
/// added after this script) always begins at the same place; when the object goes away the camera
/// glides back there, so the view it was borrowed from is as it was.
/// </summary>
public sealed class CameraFlightStart : Script
{
    public Transform? cameraObject;
    public Transform? start;
    public float homeSeconds = 0.6f;

    protected override void OnEnabled()
    {
        if (cameraObject is null || start is null) return;
        Tweens.Kill(cameraObject);
        cameraObject.Position = start.Position;
        cameraObject.Rotation = start.Rotation;
    }

    protected override void OnDisabled()
    {
        if (cameraObject is null || start is null) return;
        Tweens.Kill(cameraObject);
        Tweens.Sequence(cameraObject)
            .Append(cameraObject.MoveTo(start.Position, homeSeconds))
            .Join(cameraObject.RotateTo(start.EulerAngles, homeSeconds, RotateMode.Shortest));
    }
}
