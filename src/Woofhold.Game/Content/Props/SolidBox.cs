using System.Numerics;
using Woofhold.Game.Minigames.Puzzle;

namespace Woofhold.Game.Content.Props;

/// <summary>A box that blocks movement, in the space of the object its batch builds, turned about Y by <see cref="Yaw"/> degrees.</summary>
public readonly record struct SolidBox(Vector3 Centre, Vector3 Size, float Yaw);
