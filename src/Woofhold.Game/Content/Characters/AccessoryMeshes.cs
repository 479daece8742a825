/*
 * Builds the meshes of a dog's dress-up pieces and paints the bandana cloths. BuildAll runs one
 * builder method per piece and stores each mesh under a string key, by which DogAccessories.Fit
 * looks it up before hanging it on the body or head. Colours are baked into the vertices because
 * Fit draws collars, caps and glasses with one plain white material; the bandana instead stays
 * white and takes its colour and cloth from a material per item. Neck pieces go through
 * DogAccessories.OnNeck, while head pieces are placed directly in head space.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>
/// The dress-up pieces as meshes in the dog's own part spaces: collars and the bandana in the body's
/// (around the neck), caps and glasses in the head's. Low-poly: 8 to 10 sides to a round piece.
/// </summary>
internal static class AccessoryMeshes
{
    private static readonly Color Gold = Color.FromHex("#E8C158");
    private static readonly Color Black = Color.FromHex("#262322");
    private static readonly Color Silver = Color.FromHex("#C9CED3");
    /// <summary>
    /// One lazy texture per cloth, painted on first request and then shared. The count 4 is written
    /// separately from DogAccessories.ItemsPerRow; BandanaCloth clamps its index, so raising only
    /// ItemsPerRow would repeat the last cloth instead of throwing.
    /// </summary>
    private static readonly Lazy<Texture>[] Cloths = Enumerable.Range(0, 4).Select(i => new Lazy<Texture>(() => PaintCloth(i))).ToArray();

    /// <summary>
    /// Keys are the piece name plus the item index, such as "Cap2", and must match those used in
    /// DogAccessories.Fit. The bandana has a single mesh because its four items differ only in
    /// material.
    /// </summary>
    public static Dictionary<string, Mesh> BuildAll()
    {
        var all = new Dictionary<string, Mesh>();
        for (int i = 0; i < DogAccessories.ItemsPerRow; i++)
        {
            all["Collar" + i] = Collar(i);
            all["Cap" + i] = Cap(i);
            all["Glasses" + i] = Glasses(i);
        }
        all["Bandana"] = Bandana();
        return all;
    }

    /// <summary>The bandana cloth of item <paramref name="item"/>: dots, stripes, checks or plain, on white for the material to tint.</summary>
    public static Texture BandanaCloth(int item) => Cloths[Math.Clamp(item, 0, Cloths.Length - 1)].Value;

    /// <summary>
    /// Offsets are in the neck ring's own frame, with y along the neck and +z to the front; OnNeck
    /// then tilts and lifts them into body space. An item above 2 gets the bell.
    /// </summary>
    private static Mesh Collar(int item)
    {
        var b = new MeshBuilder();
        var band = item switch { 0 => Color.FromHex("#D6453D"), 1 => Color.FromHex("#3D7DD6"), 2 => Black, _ => Color.FromHex("#E5737F") };
        // Wider than the 0.2 neck cylinder in DogBuilder, so the band shows around it.
        b.Add(Primitives.Cylinder(10), DogAccessories.OnNeck(Vector3.Zero, new Vector3(0.235f, 0.05f, 0.235f)), band);
        switch (item)
        {
            case 0:
                b.Add(Primitives.Cylinder(8), DogAccessories.OnNeck(new Vector3(0, -0.045f, 0.125f), new Vector3(0.05f, 0.012f, 0.05f), new Vector3(90, 0, 0)), Gold);
                break;
            case 1:
                // A bone-shaped tag.
                b.Add(Primitives.Box(), DogAccessories.OnNeck(new Vector3(0, -0.045f, 0.125f), new Vector3(0.06f, 0.018f, 0.012f)), Color.White);
                foreach (float x in new[] { -0.032f, 0.032f })
                    foreach (float y in new[] { -0.01f, 0.01f })
                        b.Add(Primitives.Sphere(6), DogAccessories.OnNeck(new Vector3(x, y - 0.045f, 0.125f), new Vector3(0.022f)), Color.White);
                break;
            case 2:
                for (int s = 0; s < 8; s++)
                {
                    // Spikes sit 45 degrees apart. The Z turn lays the cone's +y axis along +x,
                    // and the Y turn by -a swings it to (cos a, 0, sin a), the same direction as
                    // the translation, so each points outward. For s = 2 that is straight ahead,
                    // at (0, 0, 0.13). The rotations must come before the translation.
                    float a = s * MathF.Tau / 8f;
                    var local = Matrix4x4.CreateScale(0.035f, 0.05f, 0.035f)
                        * Matrix4x4.CreateRotationZ(-MathF.PI / 2f)
                        * Matrix4x4.CreateRotationY(-a)
                        * Matrix4x4.CreateTranslation(MathF.Cos(a) * 0.13f, 0, MathF.Sin(a) * 0.13f);
                    b.Add(Primitives.Cone(6), local * DogAccessories.OnNeck(Vector3.Zero, Vector3.One), Silver);
                }
                break;
            default:
                b.Add(Primitives.Sphere(8), DogAccessories.OnNeck(new Vector3(0, -0.05f, 0.13f), new Vector3(0.055f)), Gold);
                b.Add(Primitives.Sphere(6), DogAccessories.OnNeck(new Vector3(0, -0.07f, 0.15f), new Vector3(0.014f)), Black);
                break;
        }
        return b.Build("Collar" + item);
    }

    /// <summary>
    /// Positions are relative to the head part, whose skull sphere in DogBuilder is centred at (0,
    /// 0.05, 0.04); resizing the skull means refitting these.
    /// </summary>
    private static Mesh Cap(int item)
    {
        var b = new MeshBuilder();
        switch (item)
        {
            case 0:
            {
                var red = Color.FromHex("#D6453D");
                b.Add(Primitives.Sphere(10), new Vector3(0, 0.13f, 0.03f), null, new Vector3(0.29f, 0.17f, 0.31f), red);
                b.Add(Primitives.Cylinder(10), new Vector3(0, 0.135f, 0.17f), new Vector3(-8, 0, 0), new Vector3(0.2f, 0.014f, 0.17f), red * 0.82f);
                b.Add(Primitives.Sphere(6), new Vector3(0, 0.215f, 0.03f), null, new Vector3(0.03f), Color.White);
                break;
            }
            case 1:
            {
                var blue = Color.FromHex("#5B8FD6");
                b.Add(Primitives.Sphere(10), new Vector3(0, 0.12f, 0.03f), null, new Vector3(0.3f, 0.2f, 0.31f), blue);
                b.Add(Primitives.Cylinder(10), new Vector3(0, 0.1f, 0.03f), null, new Vector3(0.3f, 0.045f, 0.315f), Color.White);
                b.Add(Primitives.Sphere(8), new Vector3(0, 0.225f, 0.03f), null, new Vector3(0.075f), Color.White);
                break;
            }
            case 2:
            {
                b.Add(Primitives.Cone(10), new Vector3(0, 0.27f, 0.02f), new Vector3(-10, 0, 0), new Vector3(0.15f, 0.22f, 0.15f), Color.FromHex("#8E5A7C"));
                b.Add(Primitives.Cylinder(10), new Vector3(0, 0.17f, 0.02f), new Vector3(-10, 0, 0), new Vector3(0.155f, 0.02f, 0.155f), Gold);
                // The bobble sits at z 0 rather than 0.02 because the 10 degree tilt carries the
                // cone's tip back by about 0.11 * sin 10 = 0.019.
                b.Add(Primitives.Sphere(8), new Vector3(0, 0.375f, 0.0f), null, new Vector3(0.05f), Gold);
                break;
            }
            default:
            {
                // Crown, brim and ribbon share the same 8 degree roll; changing it on one alone
                // would pull the hat apart.
                b.Add(Primitives.Cylinder(10), new Vector3(0, 0.26f, 0.02f), new Vector3(0, 0, 8), new Vector3(0.16f, 0.17f, 0.16f), Black);
                b.Add(Primitives.Cylinder(10), new Vector3(0, 0.178f, 0.02f), new Vector3(0, 0, 8), new Vector3(0.27f, 0.014f, 0.27f), Black);
                b.Add(Primitives.Cylinder(10), new Vector3(-0.004f, 0.205f, 0.02f), new Vector3(0, 0, 8), new Vector3(0.165f, 0.03f, 0.165f), Color.FromHex("#C8553D"));
                break;
            }
        }
        return b.Build("Cap" + item);
    }

    private static Mesh Glasses(int item)
    {
        var b = new MeshBuilder();
        var (frame, lens, size, square) = item switch
        {
            0 => (Black, Color.FromHex("#CFE8F2"), 0.072f, false),
            1 => (Color.FromHex("#D6453D"), Color.FromHex("#2B2B33"), 0.076f, false),
            2 => (Color.FromHex("#E5737F"), Color.FromHex("#D8EEF5"), 0.07f, true),
            _ => (Gold, Color.FromHex("#C98A2E"), 0.088f, false),
        };
        // Level with the eyes DogBuilder places at y 0.1 and z 0.155, and just in front of them.
        const float y = 0.1f, z = 0.186f;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * 0.066f;
            if (square)
            {
                b.Add(Primitives.Box(), new Vector3(x, y, z), null, new Vector3(size, size * 0.78f, 0.012f), frame);
                b.Add(Primitives.Box(), new Vector3(x, y, z + 0.005f), null, new Vector3(size * 0.8f, size * 0.58f, 0.006f), lens);
            }
            else
            {
                b.Add(Primitives.Cylinder(10), new Vector3(x, y, z), new Vector3(90, 0, 0), new Vector3(size, 0.012f, size), frame);
                // The lens is smaller and set 0.005 forward, so it shows in front of the solid
                // frame disc with a rim left around it.
                b.Add(Primitives.Cylinder(10), new Vector3(x, y, z + 0.005f), new Vector3(90, 0, 0), new Vector3(size * 0.8f, 0.006f, size * 0.8f), lens);
            }
            // The arm runs back to the ear.
            b.Add(Primitives.Box(), new Vector3(side * (0.066f + size * 0.5f), y + 0.005f, z - 0.075f), new Vector3(0, side * 12f, 0),
                new Vector3(0.008f, 0.012f, 0.15f), frame);
        }
        // The bridge spans the gap between the frames, 0.132 - size: 0.062 for the square pair,
        // less for the others, where its ends sink into the frames.
        b.Add(Primitives.Box(), new Vector3(0, y + 0.01f, z), null, new Vector3(0.062f, 0.012f, 0.012f), frame);
        return b.Build("Glasses" + item);
    }

    private static Mesh Bandana()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Cylinder(10), DogAccessories.OnNeck(Vector3.Zero, new Vector3(0.232f, 0.045f, 0.232f)), Color.White);
        // The triangle hangs straight down from the front of the neck: world down in the ring's frame.
        var down = new Vector3(0, -0.819f, 0.574f);
        var left = new Vector3(-0.105f, 0, 0.1f);
        var right = new Vector3(0.105f, 0, 0.1f);
        var apex = new Vector3(0, 0, 0.12f) + down * 0.2f;
        var tilt = DogAccessories.OnNeck(Vector3.Zero, Vector3.One);
        Vector3 P(Vector3 v) => Vector3.Transform(v, tilt);
        // The neck tilt turns this into straight ahead, (0, 0, 1). TransformNormal leaves out the
        // ring's translation, which would spoil a direction.
        var outward = Vector3.TransformNormal(new Vector3(0, 0.574f, 0.819f), tilt);
        var thickness = outward * 0.008f;
        b.AddFlatTriangle(P(left), P(right), P(apex), outward, Color.White);
        // A second face 0.008 behind the first, with the opposite normal, gives the cloth a lit
        // back.
        b.AddFlatTriangle(P(left) - thickness, P(right) - thickness, P(apex) - thickness, -outward, Color.White);
        return b.Build("Bandana");
    }

    private static Texture PaintCloth(int item)
    {
        const int size = 32;
        var t = new Texture("BandanaCloth" + item, size, size);
        var dot = new Color(1f, 1f, 1f);
        var cloth = new Color(0.86f, 0.86f, 0.86f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Patterns repeat every 8 pixels, which divides 32, so they meet at the texture's
                // edges. Dots: offsets from the cell's centre up to (1, 1) give 2 and pass, while
                // (2, 0) gives 4 and fails, leaving a 3 by 3 block. Stripes are diagonal and
                // checks are 4 pixels wide.
                bool mark = item switch
                {
                    0 => ((x % 8) - 4) * ((x % 8) - 4) + ((y % 8) - 4) * ((y % 8) - 4) <= 3,
                    1 => (x + y) % 8 < 2,
                    2 => ((x / 4) + (y / 4)) % 2 == 0,
                    _ => false,
                };
                t.SetPixel(x, y, mark ? dot : cloth);
            }
        t.MarkChanged();
        return t;
    }
}
