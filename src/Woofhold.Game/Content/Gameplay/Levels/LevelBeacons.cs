using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// The glowing column and arrow that mark where the player should go next: yellow on foot, blue for
/// the car, green for the level's end. One combined mesh and one read-only material per colour, shared.
/// </summary>
public static class LevelBeacons
{
    public static readonly Color Walk = new(1f, 0.82f, 0.3f, 0.45f);
    public static readonly Color Drive = new(0.35f, 0.7f, 1f, 0.45f);
    public static readonly Color Finish = new(0.45f, 0.9f, 0.4f, 0.45f);

    private static readonly SharedCache<float, Mesh> Meshes = new();
    private static readonly SharedCache<Color, Material> Materials = new();

    /// <summary>Adds the beacon's renderer to <paramref name="spot"/>; <paramref name="radius"/> is the ground ring's.</summary>
    public static MeshRenderer AddTo(SceneObject spot, Color color, float radius)
    {
        var renderer = spot.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Get(radius, Build);
        renderer.Material = Materials.Get(color, static c => new Material("Beacon", c) { Unlit = true }.Freeze());
        return renderer;
    }

    private static Mesh Build(float radius)
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Cylinder(16), new Vector3(0, 0.04f, 0), scale: new Vector3(radius * 2f, 0.08f, radius * 2f));
        b.Add(Primitives.Cylinder(16), new Vector3(0, 1.3f, 0), scale: new Vector3(radius * 0.9f, 2.6f, radius * 0.9f),
            color: new Color(1, 1, 1, 0.6f));
        b.Add(Primitives.Cone(12), new Vector3(0, 3.3f, 0), new Vector3(180, 0, 0), new Vector3(0.8f, 0.9f, 0.8f));
        return b.Build("Beacon");
    }
}
