using System.Numerics;

namespace Woofhold.Game.Player;

/// <summary>A named look for the follow camera: tilt bounds, pivot offset, distance, field of view and when the rig moves.</summary>
public sealed class CameraState1
{
    public string id = "";

    /// <summary>The tilt may not go below minus this.</summary>
    public float minAngle;

    /// <summary>The tilt may not go above this.</summary>
    public float maxAngle;

    /// <summary>Take the pivot offset from the default state.</summary>
    public bool useDefualtPosition;

    /// <summary>The pivot's local position in this state.</summary>
    public Vector3 pivotPosition;

    /// <summary>Take the camera distance from the default state.</summary>
    public bool useDefualtCameraZ;

    /// <summary>The camera holder's local z (negative: behind the pivot).</summary>
    public float cameraZ;

    /// <summary>Take the field of view from the default state.</summary>
    public bool useDefualtFov;

    /// <summary>The main camera's field of view, degrees.</summary>
    public float cameraFov;

    public UpdateType updateType;

    public override string ToString() => id;
}
