using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content;

/// <summary>A named place in an environment scene: a point on the ground and the way to face there (yaw in degrees).</summary>
public readonly record struct SceneAnchor(string Name, Vector3 Position, float Yaw)
{
    public Quaternion Rotation => EulerMath.FromEuler(0, Yaw, 0);

    /// <summary>The facing direction on the ground.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The point <paramref name="metres"/> ahead of the anchor (negative: behind it).</summary>
    public Vector3 Ahead(float metres) => Position + Forward * metres;

    /// <summary>Moves and turns <paramref name="transform"/> to stand on the anchor.</summary>
    public void PlaceOn(Transform transform)
    {
        transform.Position = Position;
        transform.Rotation = Rotation;
    }

    public override string ToString() => $"{Name} ({Position.X:0.#}, {Position.Y:0.#}, {Position.Z:0.#}) yaw {Yaw:0}";
}
