using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// A capsule collider standing along the object's local Y axis: <see cref="Height"/> is the full height
/// including both rounded ends; a height below twice the radius makes it a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeEdited(); }
    }

    /// <summary>Radius of the rounded ends and the middle, before the object's scale.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeEdited(); }
    }

    /// <summary>Full height including both rounded ends.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; ShapeEdited(); }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        float radius = _radius * MathF.Max(s.X, s.Z);
        float half = MathF.Max(_height * s.Y * 0.5f - radius, 0f);
        var center = t.TransformPoint(_center);
        var up = t.Up * half;
        return WorldShape.Capsule(center - up, center + up, radius);
    }
}
