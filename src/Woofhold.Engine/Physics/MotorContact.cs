using System.Numerics;

namespace Woofhold.Engine;

/// <summary>A collider a character motor has sunk into: the way out (<see cref="Normal"/>) and how far (<see cref="Depth"/>).</summary>
internal readonly record struct MotorContact(Collider Collider, Vector3 Normal, float Depth);
