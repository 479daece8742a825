using System.Numerics;

namespace Woofhold.Game.Content.Props;

/// <summary>A box that blocks movement, in the space of the object its batch builds, turned about Y by <see cref="Yaw"/> degrees.</summary>
public readonly record struct SolidBox(Vector3 Centre, Vector3 Size, float Yaw)
{
    /// <summary>True when <paramref name="point"/> lies inside the box grown by <paramref name="margin"/> on every side.</summary>
    public bool Contains(Vector3 point, float margin = 0f)
    {
        var local = Vector3.Transform(point - Centre, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -Yaw * MathF.PI / 180f));
        var half = Size * 0.5f + new Vector3(margin);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
