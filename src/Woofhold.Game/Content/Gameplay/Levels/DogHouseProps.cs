/*
 * Makes the doghouse's visible parts out of simple boxes and spheres, for the level to place and
 * switch on and off. Colour is kept apart from shape: House draws with whatever material it is
 * given, and Coat makes the plain textures that material can carry. The two colours are shared, so
 * planks, bare walls, paint and mist match.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>The doghouse of level 9: its planks, the house itself with a paintable material, and the spray's mist.</summary>
public static class DogHouseProps
{
    public static readonly Color Wood = Color.FromHex("#C9A06A");
    public static readonly Color RoofRed = Color.FromHex("#C8403A");

    /// <summary>
    /// The position is added to each box and not to the resulting object's transform. Five boards
    /// 0.08 thick sit 0.1 apart, centred from 0.06 to 0.46 high, each turned 9 degrees further than
    /// the last and alternating in shade.
    /// </summary>
    public static SceneObject Planks(Transform parent, string name, Vector3 at)
    {
        var b = new GeometryBatch();
        for (int i = 0; i < 5; i++)
            b.Box(at + new Vector3(0, 0.06f + i * 0.1f, 0), new Vector3(1.6f, 0.08f, 0.25f), i % 2 == 0 ? Wood : Wood * 0.85f, yaw: i * 9f);
        return b.Build(name, parent, SceneryMaterials.Paint);
    }

    /// <summary>The doghouse at <paramref name="at"/>, drawn with <paramref name="material"/> so painting it is a texture swap.</summary>
    public static SceneObject House(Transform parent, string name, Vector3 at, float yaw, Material material)
    {
        var house = new SceneObject(name, parent);
        house.Transform.Position = at;
        house.Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
        // Local Y 0 is the ground: the body is 1.1 high and centred at 0.55. The dark doorway at Z
        // 0.81 reaches 0.03 beyond the wall at 0.8, which keeps it visible and makes +Z the front.
        var b = new MeshBuilder()
            .Add(Primitives.Box(), new Vector3(0, 0.55f, 0), scale: new Vector3(1.4f, 1.1f, 1.6f), color: new Color(1f, 1f, 1f, 1f))
            .Add(Primitives.Box(), new Vector3(0, 0.45f, 0.81f), scale: new Vector3(0.55f, 0.7f, 0.04f), color: Color.FromHex("#3A2A1E"))
            .Add(Primitives.Box(), new Vector3(-0.42f, 1.38f, 0), new Vector3(0, 0, 38), new Vector3(1.1f, 0.1f, 1.8f), Color.FromHex("#FFD6CF"))
            .Add(Primitives.Box(), new Vector3(0.42f, 1.38f, 0), new Vector3(0, 0, -38), new Vector3(1.1f, 0.1f, 1.8f), Color.FromHex("#FFD6CF"));
        var renderer = house.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build(name);
        renderer.Material = material;
        var box = house.AddComponent<BoxCollider>();
        // One box with the walls' footprint, from the ground up to 1.6; the sloping roof's
        // overhang is not part of it.
        box.Size = new Vector3(1.4f, 1.6f, 1.6f);
        box.Center = new Vector3(0, 0.8f, 0);
        return house;
    }

    /// <summary>A flat colour texture for the house material: bare wood before painting, painted after.</summary>
    public static Texture Coat(string name, Color color)
    {
        // With all four pixels alike, the colour is the same wherever the mesh samples it.
        var texture = new Texture(name, 2, 2);
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++) texture.SetPixel(x, y, color);
        return texture;
    }

    public static SceneObject Mist(Transform parent, Vector3 at, float yaw)
    {
        var mist = new SceneObject("SprayMist", parent);
        mist.Transform.Position = at;
        mist.Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
        var b = new MeshBuilder();
        // The fixed seed gives the same puff each time it is built.
        var random = new Random(12);
        // The spheres run forward along local Z from 0.3 to 1.29 and grow from 0.06 to 0.192, so
        // the mist swells away from its origin.
        for (int i = 0; i < 12; i++)
            b.Add(Primitives.Sphere(6), new Vector3(((float)random.NextDouble() - 0.5f) * 0.5f, ((float)random.NextDouble() - 0.5f) * 0.4f,
                0.3f + i * 0.09f), scale: new Vector3(0.06f + i * 0.012f));
        var renderer = mist.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("SprayMist");
        renderer.Material = new Material("SprayMist", RoofRed.WithAlpha(0.6f)) { Unlit = true };
        mist.SetActive(false);
        return mist;
    }
}
