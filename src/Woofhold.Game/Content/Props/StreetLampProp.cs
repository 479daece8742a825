using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Player;

namespace Woofhold.Game.Content.Props;

/// <summary>A street lamp whose head leans over the road (towards +Z of its placement).</summary>
public static class StreetLampProp
{
    private static readonly Lazy<Mesh> Standing = new(() =>
    {
        var batch = new GeometryBatch();
        AddShape(batch);
        return batch.BuildMesh("StreetLamp");
    });

    /// <summary>Into merged scenery that nobody walks past (a backdrop's).</summary>
    public static void Add(GeometryBatch batch, Vector3 position, float yaw = 0f)
    {
        using var _ = batch.At(position, yaw);
        AddShape(batch);
        batch.Solid(new Vector3(0, 1.2f, 0), new Vector3(0.3f, 2.4f, 0.3f));
    }

    /// <summary>
    /// A lamp of its own under <paramref name="parent"/> (in the parent's space), where players walk and drive: the
    /// follow camera hides it while it stands between the camera and the player.
    /// </summary>
    public static SceneObject Place(Transform parent, Vector3 position, float yaw = 0f)
    {
        var lamp = new SceneObject("StreetLamp", parent) { Tag = CameraClearance.SeeThroughTag };
        lamp.Transform.LocalPosition = position;
        lamp.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var renderer = lamp.AddComponent<MeshRenderer>();
        renderer.Mesh = Standing.Value;
        renderer.Material = SceneryMaterials.Paint;
        var post = lamp.AddComponent<BoxCollider>();
        post.Center = new Vector3(0, 1.2f, 0);
        post.Size = new Vector3(0.3f, 2.4f, 0.3f);
        return lamp;
    }

    private static void AddShape(GeometryBatch batch)
    {
        batch.Cylinder(Vector3.Zero, 0.3f, 0.35f, Palette.MetalDark, segments: 6);
        batch.Cylinder(new Vector3(0, 0.35f, 0), 0.13f, 4.4f, Palette.MetalDark, segments: 6);
        batch.Box(new Vector3(0, 4.65f, 0.45f), new Vector3(0.1f, 0.1f, 1.0f), Palette.MetalDark);
        batch.Box(new Vector3(0, 4.55f, 0.95f), new Vector3(0.36f, 0.16f, 0.55f), Palette.MetalDark);
        batch.Box(new Vector3(0, 4.45f, 0.95f), new Vector3(0.28f, 0.05f, 0.45f), Palette.Yellow);
    }
}
