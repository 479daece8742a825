using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>Garden fences: posts and rails, with pickets on the runs people see up close; every run blocks movement.</summary>
public static class FenceProp
{
    public const float Height = 1.1f;

    /// <summary>A straight run from <paramref name="from"/> to <paramref name="to"/> on the ground.</summary>
    public static void AddRun(GeometryBatch batch, Vector3 from, Vector3 to, bool pickets = false, Color? color = null)
    {
        var paint = color ?? Palette.Trim;
        var along = to - from;
        float length = along.Length();
        if (length < 0.01f) return;
        float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        using var _ = batch.At(from, yaw);
        // The run's own space: it starts at the origin and goes along +Z.
        int posts = Math.Max(1, (int)MathF.Ceiling(length / 2.5f));
        for (int i = 0; i <= posts; i++)
            batch.Box(new Vector3(0, Height * 0.5f, length * i / posts), new Vector3(0.14f, Height, 0.14f), paint);
        batch.Box(new Vector3(0, Height * 0.75f, length * 0.5f), new Vector3(0.06f, 0.09f, length), paint * 0.94f);
        batch.Box(new Vector3(0, Height * 0.3f, length * 0.5f), new Vector3(0.06f, 0.09f, length), paint * 0.94f);
        if (pickets)
        {
            int count = (int)(length / 0.45f);
            for (int i = 1; i < count; i++)
                batch.Box(new Vector3(0.05f, Height * 0.45f, length * i / count), new Vector3(0.04f, Height * 0.85f, 0.16f), paint);
        }
        batch.Solid(new Vector3(0, Height * 0.5f, length * 0.5f), new Vector3(0.2f, Height, length));
    }

    /// <summary>A garden gate swung open by <paramref name="openDegrees"/> about its hinge at <paramref name="hinge"/>.</summary>
    public static void AddGate(GeometryBatch batch, Vector3 hinge, float width, float closedYaw, float openDegrees, Color? color = null)
    {
        var paint = color ?? Palette.Trim;
        using var _ = batch.At(hinge, closedYaw + openDegrees);
        batch.Box(new Vector3(0, Height * 0.55f, 0), new Vector3(0.16f, Height * 1.1f, 0.16f), paint);
        batch.Box(new Vector3(0, Height * 0.8f, width * 0.5f), new Vector3(0.05f, 0.08f, width), paint * 0.94f);
        batch.Box(new Vector3(0, Height * 0.25f, width * 0.5f), new Vector3(0.05f, 0.08f, width), paint * 0.94f);
        int bars = (int)(width / 0.22f);
        for (int i = 1; i < bars; i++)
            batch.Box(new Vector3(0, Height * 0.52f, width * i / bars), new Vector3(0.04f, Height * 0.7f, 0.06f), paint);
    }
}
