using System.Numerics;

namespace Woofhold.Game.Content.Characters;

/// <summary>A rectangle of a texture (0..1 across, 0 at the top) that a part's texture coordinates are squeezed into.</summary>
internal readonly record struct UvRegion(float U0, float V0, float U1, float V1)
{
    public static readonly UvRegion Whole = new(0f, 0f, 1f, 1f);

    public Vector2 Map(Vector2 uv) => new(U0 + (U1 - U0) * uv.X, V0 + (V1 - V0) * uv.Y);

    /// <summary>A single spot of the texture: the part takes one colour from it.</summary>
    public static UvRegion Spot(float u, float v) => new(u, v, u, v);
}
