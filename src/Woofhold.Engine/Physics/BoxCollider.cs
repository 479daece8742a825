using System.Numerics;

namespace Woofhold.Engine;

/// <summary>A box collider: <see cref="Size"/> in the object's own units around <see cref="Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeEdited(); }
    }

    /// <summary>Full size along the object's local axes, before its scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeEdited(); }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        return WorldShape.Box(t.TransformPoint(_center), t.Rotation, _size * scale * 0.5f);
    }
}
