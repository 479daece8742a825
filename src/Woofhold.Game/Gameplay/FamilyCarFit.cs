using System.Numerics;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// How the family car's shared parts sit for one vehicle: its four wheels, its collider, the follow camera's
/// distance and height, and how near the camera may come before the vehicle is hidden (a longer one sooner).
/// </summary>
public sealed record FamilyCarFit(Vector3[] WheelPositions, Vector3 WheelScale, Vector3 ColliderSize, Vector3 ColliderCenter, float CameraDistance,
    float CameraHeight, float HideWithin);
