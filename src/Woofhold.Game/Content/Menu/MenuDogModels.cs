/*
 * Models a dog as overlapping primitives merged into one mesh, with breed differences reduced to
 * data. Build looks up the breed's colours and ear shape in CoatOf, adds the same body for each
 * breed, and finishes with AddMarkings for spots, saddle or face patch. All positions are fixed
 * numbers in the dog's own space, so the parts and markings only fit together as a set. BoneMesh
 * is independent of the dogs.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// Low-poly dogs built from primitives into one vertex-coloured mesh each: body, chest, legs, head,
/// muzzle, ears and tail, with each breed's coat. About one metre long, standing on y = 0, facing +Z.
/// </summary>
public static class MenuDogModels
{
    /// <summary>
    /// In the order of MenuDogBreed, so a breed's number is its index here. Keep the two in step.
    /// </summary>
    public static readonly string[] BreedNames = { "Golden retriever", "Dalmatian", "Husky", "Beagle" };

    private static readonly Color Black = Color.FromHex("#1E1712");
    private static readonly Color Pink = Color.FromHex("#E5737F");

    /// <summary>
    /// What varies by breed: one colour per body part, and whether the ears stand up as cones or
    /// hang as flattened spheres.
    /// </summary>
    private sealed record Coat(Color Body, Color Belly, Color Muzzle, Color Ears, Color Legs, Color TailTip, bool PointyEars);

    public static Mesh Build(MenuDogBreed breed)
    {
        var coat = CoatOf(breed);
        var b = new MeshBuilder();
        var sphere = Primitives.Sphere(12);
        var capsule = Primitives.Capsule(10);
        var cylinder = Primitives.Cylinder(10);

        // The capsule is upright by default; 90 degrees about X lays it along Z, the way the dog
        // faces. Its scale turns with it, so the third number, 0.34, becomes the body's height.
        b.Add(capsule, new Vector3(0, 0.46f, -0.02f), new Vector3(90, 0, 0), new Vector3(0.36f, 0.3f, 0.34f), coat.Body);
        b.Add(sphere, new Vector3(0, 0.42f, 0.02f), null, new Vector3(0.3f, 0.26f, 0.5f), coat.Belly);
        b.Add(sphere, new Vector3(0, 0.5f, 0.25f), null, new Vector3(0.36f, 0.38f, 0.34f), coat.Belly);

        // Four legs, mirrored in x and z. Each paw is 0.08 high and centred at 0.04, so it rests
        // exactly on y = 0, and it is shifted 0.02 forward to point ahead of the leg.
        foreach (var (x, z) in new[] { (-0.11f, 0.22f), (0.11f, 0.22f), (-0.11f, -0.22f), (0.11f, -0.22f) })
        {
            b.Add(cylinder, new Vector3(x, 0.18f, z), null, new Vector3(0.12f, 0.34f, 0.12f), coat.Legs);
            b.Add(sphere, new Vector3(x, 0.04f, z + 0.02f), null, new Vector3(0.12f, 0.08f, 0.15f), coat.Legs);
        }

        b.Add(cylinder, new Vector3(0, 0.64f, 0.32f), new Vector3(30, 0, 0), new Vector3(0.2f, 0.24f, 0.2f), coat.Body);
        // The collar shares the neck's 30 degree tilt and is slightly wider, 0.215 against 0.2, so
        // it shows as a band instead of vanishing inside the neck.
        b.Add(Primitives.Cylinder(12), new Vector3(0, 0.63f, 0.33f), new Vector3(30, 0, 0), new Vector3(0.215f, 0.05f, 0.215f), Color.FromHex("#D6453D"));
        b.Add(sphere, new Vector3(0, 0.8f, 0.4f), null, new Vector3(0.3f, 0.28f, 0.3f), coat.Body);
        b.Add(sphere, new Vector3(0, 0.74f, 0.56f), null, new Vector3(0.17f, 0.14f, 0.2f), coat.Muzzle);
        b.Add(sphere, new Vector3(0, 0.77f, 0.66f), null, new Vector3(0.07f, 0.06f, 0.06f), Black);
        b.Add(sphere, new Vector3(0, 0.68f, 0.6f), null, new Vector3(0.07f, 0.03f, 0.08f), Pink);
        foreach (float x in new[] { -0.075f, 0.075f })
        {
            b.Add(sphere, new Vector3(x, 0.85f, 0.53f), null, new Vector3(0.05f, 0.055f, 0.04f), Black);
            // The highlight lies a little in front of the eye so that the black does not hide it.
            // Multiplying x by 1.05 moves it outwards on either side, from 0.075 to 0.07875.
            b.Add(sphere, new Vector3(x * 1.05f, 0.862f, 0.547f), null, new Vector3(0.016f, 0.016f, 0.01f), Color.White);
        }

        // The side's sign mirrors both position and tilt, so one line serves for left and right.
        // Standing ears sit on top of the head at 0.98, hanging ones beside it at 0.75.
        foreach (float side in new[] { -1f, 1f })
        {
            if (coat.PointyEars)
                b.Add(Primitives.Cone(6), new Vector3(side * 0.09f, 0.98f, 0.38f), new Vector3(0, 0, -side * 12f), new Vector3(0.1f, 0.16f, 0.06f), coat.Ears);
            else
                b.Add(sphere, new Vector3(side * 0.15f, 0.75f, 0.38f), new Vector3(0, 0, side * 16f), new Vector3(0.07f, 0.2f, 0.13f), coat.Ears);
        }

        // The tail leans back by 40 degrees, and the tip is placed by hand near its upper end;
        // changing the angle or length means moving the tip as well.
        b.Add(cylinder, new Vector3(0, 0.62f, -0.36f), new Vector3(-40, 0, 0), new Vector3(0.055f, 0.28f, 0.055f), coat.Body);
        b.Add(sphere, new Vector3(0, 0.73f, -0.46f), null, new Vector3(0.07f, 0.08f, 0.07f), coat.TailTip);

        // Comes after the body for readability only; what makes a marking visible is that it pokes
        // out of the surface, not the order of adding.
        AddMarkings(b, breed, sphere);
        return b.Build("Dog" + breed);
    }

    /// <summary>A chew bone lying on the ground, about 0.35 long along X.</summary>
    public static Mesh BoneMesh()
    {
        var b = new MeshBuilder();
        var white = Color.FromHex("#F7F0DF");
        // Turned 90 degrees about Z to lie along X, so the 0.26 is its length; the four knobs
        // below overlap its ends.
        b.Add(Primitives.Cylinder(8), new Vector3(0, 0.04f, 0), new Vector3(0, 0, 90), new Vector3(0.07f, 0.26f, 0.07f), white);
        foreach (float x in new[] { -0.14f, 0.14f })
            foreach (float z in new[] { -0.035f, 0.035f })
                b.Add(Primitives.Sphere(8), new Vector3(x, 0.045f, z), null, new Vector3(0.085f), white);
        return b.Build("Bone");
    }

    /// <summary>
    /// The last arm covers the golden retriever and also any value without an arm of its own, so a
    /// newly added breed gets the golden coat instead of an exception.
    /// </summary>
    private static Coat CoatOf(MenuDogBreed breed) => breed switch
    {
        MenuDogBreed.Dalmatian => new Coat(Color.FromHex("#F3EFE6"), Color.FromHex("#F7F4EE"), Color.FromHex("#F7F4EE"),
            Color.FromHex("#2A2420"), Color.FromHex("#F3EFE6"), Color.FromHex("#F3EFE6"), false),
        MenuDogBreed.Husky => new Coat(Color.FromHex("#7D8590"), Color.FromHex("#EEF0F2"), Color.FromHex("#EEF0F2"),
            Color.FromHex("#6B727C"), Color.FromHex("#EEF0F2"), Color.FromHex("#EEF0F2"), true),
        MenuDogBreed.Beagle => new Coat(Color.FromHex("#C27B38"), Color.FromHex("#F5EFE3"), Color.FromHex("#F5EFE3"),
            Color.FromHex("#9A5A25"), Color.FromHex("#F5EFE3"), Color.FromHex("#F5EFE3"), false),
        _ => new Coat(Color.FromHex("#D9A142"), Color.FromHex("#E8BD6E"), Color.FromHex("#EDC785"),
            Color.FromHex("#C98B30"), Color.FromHex("#D9A142"), Color.FromHex("#E3B45D"), false),
    };

    /// <summary>
    /// Adds the shapes a coat colour cannot express. The golden retriever has no case here and
    /// stays plain.
    /// </summary>
    private static void AddMarkings(MeshBuilder b, MenuDogBreed breed, Mesh sphere)
    {
        switch (breed)
        {
            case MenuDogBreed.Dalmatian:
                // Spots are placed by hand on the surfaces that Build lays down, half sunk so they
                // look painted on. For example, (0.11, 0.12, -0.22) lies on the hind leg at x =
                // 0.11, z = -0.22. If a body part moves, its spots must move too.
                var spots = new[]
                {
                    new Vector3(0.15f, 0.52f, 0.05f), new Vector3(-0.16f, 0.5f, -0.1f), new Vector3(0.05f, 0.63f, -0.15f),
                    new Vector3(-0.08f, 0.62f, 0.12f), new Vector3(0.16f, 0.44f, -0.22f), new Vector3(-0.15f, 0.42f, 0.2f),
                    new Vector3(0.1f, 0.88f, 0.36f), new Vector3(-0.11f, 0.2f, 0.22f), new Vector3(0.11f, 0.12f, -0.22f),
                    new Vector3(0.02f, 0.6f, 0.3f),
                };
                foreach (var p in spots) b.Add(sphere, p, null, new Vector3(0.07f, 0.06f, 0.07f), Color.FromHex("#2A2420"));
                break;
            case MenuDogBreed.Beagle:
                // A flat dark saddle whose top, at 0.66, rises just above the back at 0.63; any
                // lower and the body would swallow it.
                b.Add(sphere, new Vector3(0, 0.6f, -0.06f), null, new Vector3(0.3f, 0.12f, 0.4f), Color.FromHex("#2B211B"));
                break;
            case MenuDogBreed.Husky:
                // A pale patch low on the forehead, between and just above the eyes.
                b.Add(sphere, new Vector3(0, 0.84f, 0.47f), null, new Vector3(0.12f, 0.08f, 0.12f), Color.FromHex("#EEF0F2"));
                break;
        }
    }
}
