/*
 * Builds the static surroundings of the playground. Nearly everything is a box made by Solid,
 * which takes a centre and a full size; Tree merges its parts into one mesh, and Lawn paints the
 * ground texture. Objects are placed so that their undersides meet y = 0, the top of the ground
 * box.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Playground;

/// <summary>The playground's grounds: a lawn inside four walls, crates, a ramp, a bench and a few trees.</summary>
public static class PlaygroundYard
{
    /// <summary>
    /// Distance from the centre to the inner face of each wall. The ground and walls follow it, but
    /// the props have fixed positions and would not move with it.
    /// </summary>
    public const float Half = 16f;

    public static void Build()
    {
        var lawn = new Material("Lawn") { MainTexture = Lawn(), TextureScale = new Vector2(8, 8) };
        // Centre -0.5 and height 1 put the surface at y = 0. The width of 34 covers the 32 inside
        // plus a wall of 1 on either side.
        Solid("Ground", new Vector3(0, -0.5f, 0), new Vector3(Half * 2 + 2, 1, Half * 2 + 2), lawn);

        var brick = new Material("Wall", Color.FromHex("#D9C3A0"));
        Solid("WallNorth", new Vector3(0, 1, Half + 0.5f), new Vector3(Half * 2 + 2, 2, 1), brick);
        Solid("WallSouth", new Vector3(0, 1, -Half - 0.5f), new Vector3(Half * 2 + 2, 2, 1), brick);
        // These two are 32 long, not 34, so they fit between the north and south walls, which fill
        // the corners.
        Solid("WallEast", new Vector3(Half + 0.5f, 1, 0), new Vector3(1, 2, Half * 2), brick);
        Solid("WallWest", new Vector3(-Half - 0.5f, 1, 0), new Vector3(1, 2, Half * 2), brick);

        var wood = new Material("Crate", Color.FromHex("#B07A45"));
        Solid("Crate", new Vector3(-3, 0.5f, -10), Vector3.One, wood);
        Solid("Crate", new Vector3(-1.8f, 0.5f, -10.2f), Vector3.One, wood, yaw: 15f);
        Solid("Crate", new Vector3(-2.4f, 1.5f, -10.1f), Vector3.One, wood, yaw: 40f);

        var ramp = Solid("Ramp", new Vector3(12, 0.2f, -12), new Vector3(3, 0.4f, 7), new Material("Ramp", Color.FromHex("#8C8F96")));
        // Solid only takes a yaw, so the tilt is set afterwards. Over a length of 7, 12 degrees
        // lifts one end's top to about 1.1 and sinks the other below the lawn, leaving no step.
        ramp.Transform.EulerAngles = new Vector3(-12, 0, 0);

        var bench = new Material("Bench", Color.FromHex("#5E7FA8"));
        Solid("Bench", new Vector3(-12, 0.45f, 10), new Vector3(3, 0.15f, 0.8f), bench);
        // The legs reach 0.4 and the seat starts at 0.375, so they overlap and no gap shows.
        foreach (var x in new[] { -13.2f, -10.8f }) Solid("BenchLeg", new Vector3(x, 0.2f, 10), new Vector3(0.15f, 0.4f, 0.7f), bench);

        foreach (var p in new[] { new Vector3(-13, 0, -13), new Vector3(13, 0, 13), new Vector3(5, 0, 8), new Vector3(-12, 0, 2) })
            Tree(p);
    }

    /// <summary>A static box with a renderer and a collider.</summary>
    public static SceneObject Solid(string name, Vector3 at, Vector3 size, Material material, float yaw = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
        // The size is applied as scale and the collider keeps its default size, so mesh and
        // collider grow together.
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box();
        renderer.Material = material;
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    private static void Tree(Vector3 at)
    {
        var tree = new SceneObject("Tree");
        tree.Transform.Position = at;
        var mesh = new MeshBuilder()
            .Add(Primitives.Cylinder(), new Vector3(0, 1f, 0), scale: new Vector3(0.35f, 2f, 0.35f), color: Color.FromHex("#7A5230"))
            .Add(Primitives.Sphere(), new Vector3(0, 2.6f, 0), scale: new Vector3(2.2f, 1.9f, 2.2f), color: Color.FromHex("#4E9A45"))
            .Add(Primitives.Sphere(), new Vector3(0.5f, 3.3f, 0.2f), scale: new Vector3(1.4f, 1.3f, 1.4f), color: Color.FromHex("#5DAE52"))
            .Build("Tree");
        var renderer = tree.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material("Tree");
        // One capsule from the ground to 3 stands for the whole tree; the wider crown has no
        // collider of its own.
        var trunk = tree.AddComponent<CapsuleCollider>();
        trunk.Radius = 0.25f;
        trunk.Height = 3f;
        trunk.Center = new Vector3(0, 1.5f, 0);
    }

    private static Texture Lawn()
    {
        var t = new Texture("Lawn", 32, 32);
        // The fixed seed gives the same speckle on each run.
        var random = new Random(5);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                bool stripe = ((x / 16) + (y / 16)) % 2 == 0;
                // Checks of 16 pixels alternate between 1 and 0.9, with noise of up to 0.04 either
                // way: x = 20, y = 3 gives 1 + 0, which is odd, so about 0.9.
                float k = (stripe ? 1f : 0.9f) + (random.NextSingle() - 0.5f) * 0.08f;
                t.SetPixel(x, y, Color.FromHex("#6DB35A") * k);
            }
        return t;
    }
}
