/*
 * Draws a bench from metal legs and wooden slats in its own space, while a scoped placement moves
 * every piece to the given spot and is undone when the method returns.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>A park bench, 1.8 m long, facing +Z of its placement.</summary>
public static class BenchProp
{
    public static void Add(GeometryBatch batch, Vector3 position, float yaw = 0f, Color? slats = null)
    {
        var wood = slats ?? Palette.Wood;
        using var _ = batch.At(position, yaw);
        foreach (float x in new[] { -0.75f, 0.75f })
        {
            batch.Box(new Vector3(x, 0.22f, 0.05f), new Vector3(0.08f, 0.44f, 0.5f), Palette.MetalDark);
            batch.Box(new Vector3(x, 0.65f, -0.2f), new Vector3(0.08f, 0.5f, 0.08f), Palette.MetalDark);
        }
        batch.Box(new Vector3(0, 0.46f, 0.12f), new Vector3(1.8f, 0.05f, 0.2f), wood);
        batch.Box(new Vector3(0, 0.46f, -0.1f), new Vector3(1.8f, 0.05f, 0.2f), wood);
        batch.Box(new Vector3(0, 0.72f, -0.23f), new Vector3(1.8f, 0.16f, 0.05f), wood);
        // The drawn boxes don't block movement, so this single one does, from the ground to 0.8 m,
        // level with the top of the back slat.
        batch.Solid(new Vector3(0, 0.4f, 0), new Vector3(1.8f, 0.8f, 0.6f));
    }
}
