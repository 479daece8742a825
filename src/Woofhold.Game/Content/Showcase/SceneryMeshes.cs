/*
 * Generates the garden's static scenery as two meshes, the lawn and everything standing on it.
 * Both methods add coloured primitives or quads to one builder and vary them with a random
 * generator made from a seed, so the same arguments give the same layout. Garden draws from one
 * generator in a fixed order: trees, bushes, flowers, then stepping stones. Adding a tree or
 * another draw therefore changes everything random that comes after it.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Showcase;

/// <summary>Garden scenery as a few combined meshes: lawn tiles, a path, trees, bushes, flowers and a fence.</summary>
public static class SceneryMeshes
{
    private static readonly Color Grass = new(0.42f, 0.68f, 0.3f);
    private static readonly Color Bark = new(0.45f, 0.3f, 0.18f);
    private static readonly Color Leaves = new(0.27f, 0.56f, 0.26f);
    private static readonly Color Pine = new(0.2f, 0.46f, 0.3f);
    private static readonly Color PathStone = new(0.8f, 0.72f, 0.58f);
    private static readonly Color Wood = new(0.93f, 0.9f, 0.84f);
    private static readonly Color[] Petals = { new(0.95f, 0.35f, 0.4f), new(1f, 0.85f, 0.3f), new(0.7f, 0.5f, 0.95f), new(1f, 1f, 1f) };

    /// <summary>A square lawn of <paramref name="tiles"/>² tiles, each a slightly different green, centred on the origin.</summary>
    public static Mesh Lawn(int tiles, float tileSize, int seed = 3)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        // Shifts the grid so that its middle is the origin: 4 tiles of size 2 give half = 4 and a
        // lawn from -4 to 4.
        float half = tiles * tileSize / 2f;
        for (int z = 0; z < tiles; z++)
            for (int x = 0; x < tiles; x++)
            {
                // Red and blue share the factor k, from 0.9 to 1.06, while green gets its own draw
                // from 0.95 to 1.05, so tiles differ in hue as well as brightness.
                float k = 0.9f + (float)random.NextDouble() * 0.16f;
                var tint = new Color(Grass.R * k, Grass.G * (0.95f + (float)random.NextDouble() * 0.1f), Grass.B * k);
                var a = new Vector3(x * tileSize - half, 0, z * tileSize - half);
                b.AddFlatQuad(a, a + new Vector3(tileSize, 0, 0), a + new Vector3(tileSize, 0, tileSize), a + new Vector3(0, 0, tileSize), Vector3.UnitY, tint);
            }
        return b.Build("Lawn");
    }

    /// <summary>Trees, bushes, flowers, a path of stepping stones and a picket fence around a garden.</summary>
    public static Mesh Garden(int seed = 11)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        var cylinder = Primitives.Cylinder(8);
        var sphere = Primitives.Sphere(10);
        var cone = Primitives.Cone(10);
        var box = Primitives.Box();

        var treeSpots = new[]
        {
            new Vector3(-8, 0, 4), new Vector3(-6.5f, 0, 9), new Vector3(6, 0, 7), new Vector3(9, 0, 2), new Vector3(12, 0, 12),
            new Vector3(-12, 0, 13), new Vector3(2, 0, 16), new Vector3(-3, 0, 20), new Vector3(15, 0, -4), new Vector3(-15, 0, -2),
            new Vector3(18, 0, 18), new Vector3(-19, 0, 8), new Vector3(8, 0, 24), new Vector3(-10, 0, 26),
        };
        for (int i = 0; i < treeSpots.Length; i++)
        {
            var p = treeSpots[i];
            // One scale from 0.8 to 1.4 multiplies heights as well as widths, so a tree keeps its
            // proportions and its trunk still starts at the ground.
            float s = 0.8f + (float)random.NextDouble() * 0.6f;
            b.Add(cylinder, p + new Vector3(0, 0.8f * s, 0), scale: new Vector3(0.3f * s, 1.6f * s, 0.3f * s), color: Bark);
            // Every third spot becomes a conifer: indices 2, 5, 8 and 11 of the 14. Reordering the
            // spots changes which trees these are.
            if (i % 3 == 2)
            {
                // The layers rise by 0.9 but are 1.5 tall, so they overlap, and their widths
                // shrink from 2.2 to 1.65 to 1.1, all times s.
                for (int layer = 0; layer < 3; layer++)
                    b.Add(cone, p + new Vector3(0, (1.6f + layer * 0.9f) * s, 0), scale: new Vector3((2.2f - layer * 0.55f) * s, 1.5f * s, (2.2f - layer * 0.55f) * s), color: Pine);
            }
            else
            {
                b.Add(sphere, p + new Vector3(0, 2.3f * s, 0), scale: new Vector3(2f * s, 1.8f * s, 2f * s), color: Leaves);
                b.Add(sphere, p + new Vector3(0.5f * s, 2.9f * s, 0.2f * s), scale: new Vector3(1.3f * s, 1.2f * s, 1.3f * s), color: Leaves * 1.08f);
            }
        }

        var bushSpots = new[] { new Vector3(-5.4f, 0, -1.1f), new Vector3(-5.9f, 0, 0.4f), new Vector3(-0.2f, 0, -1.3f), new Vector3(4.6f, 0, 1.2f), new Vector3(5.6f, 0, 0.2f), new Vector3(-7.5f, 0, 1.5f) };
        foreach (var p in bushSpots)
        {
            // Bushes vary less than trees, from 0.8 to 1.2. The second, smaller sphere is offset
            // and lighter, which breaks up the round outline.
            float s = 0.8f + (float)random.NextDouble() * 0.4f;
            b.Add(sphere, p + new Vector3(0, 0.35f * s, 0), scale: new Vector3(1.1f * s, 0.8f * s, 1.1f * s), color: Leaves * 0.95f);
            b.Add(sphere, p + new Vector3(0.35f * s, 0.3f * s, -0.2f * s), scale: new Vector3(0.7f * s, 0.6f * s, 0.7f * s), color: Leaves * 1.05f);
        }

        for (int i = 0; i < 40; i++)
        {
            // Scatters flowers over x from -9 to 9 and z from -6 to -2.
            var p = new Vector3(-9f + (float)random.NextDouble() * 18f, 0, -6f + (float)random.NextDouble() * 4f);
            // Leaves out flowers on the path (x from -3.9 to -1.7) and in a patch at x from 0.6 to
            // 2.8 nearer than z = -3.6, so fewer than 40 may appear. The test follows both draws,
            // so a skipped flower uses up as many random numbers as a planted one and later
            // positions do not depend on the skip.
            if (MathF.Abs(p.X + 2.8f) < 1.1f || (p.X > 0.6f && p.X < 2.8f && p.Z > -3.6f)) continue;
            b.Add(cylinder, p + new Vector3(0, 0.12f, 0), scale: new Vector3(0.03f, 0.24f, 0.03f), color: Leaves);
            b.Add(sphere, p + new Vector3(0, 0.26f, 0), scale: new Vector3(0.14f, 0.1f, 0.14f), color: Petals[i % Petals.Length]);
        }

        for (int i = 0; i < 7; i++)
        {
            float wobble = ((float)random.NextDouble() - 0.5f) * 0.3f;
            // Seven stones run from z = -2.4 to -8.4, drifting 0.12 in x each time with up to 0.15
            // of wobble. Moving the path means moving the flower test above as well.
            b.Add(cylinder, new Vector3(-2.8f + wobble + i * 0.12f, 0.02f, -2.4f - i * 1.0f), scale: new Vector3(0.8f, 0.05f, 0.6f), color: PathStone);
        }

        // The bound is inclusive: 23 pickets, one unit apart from x = -11 to 11, have 22 gaps
        // between them, which is the length of the two rails below. Change the count and the rails
        // together.
        for (int i = 0; i <= 22; i++)
        {
            float x = -11f + i;
            b.Add(box, new Vector3(x, 0.45f, 5.5f), scale: new Vector3(0.12f, 0.9f, 0.12f), color: Wood);
            b.Add(cone, new Vector3(x, 0.96f, 5.5f), scale: new Vector3(0.16f, 0.14f, 0.16f), color: Wood);
        }
        b.Add(box, new Vector3(0, 0.62f, 5.5f), scale: new Vector3(22f, 0.08f, 0.05f), color: Wood);
        b.Add(box, new Vector3(0, 0.3f, 5.5f), scale: new Vector3(22f, 0.08f, 0.05f), color: Wood);
        return b.Build("Garden");
    }
}
