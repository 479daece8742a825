/*
 * Builds the 3D scene behind the menu and returns its camera, dog stand and dogs. Sky, ambient
 * light and fog are set on the host's render world; everything else hangs under one "Backdrop"
 * object. Yard, house and garden are each baked from primitives into a single coloured mesh, and
 * their positions are fixed numbers that depend on one another, such as the path, the fence gap
 * and the front door, which share x = -1.4. The dogs are separate objects on a common stand, built
 * together with one left visible.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Menu;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// The menu's 3D view: the family's house and front yard on a sunny afternoon, with the chosen dog
/// standing on the lawn in front, right of centre so the menus can sit on the left.
/// </summary>
public static class MenuBackdropBuilder
{
    /// <summary>
    /// The camera stands at z = -6.4 and looks towards +Z, so the negative z puts the dog on the
    /// near side of the fence and house.
    /// </summary>
    public static readonly Vector3 DogSpot = new(1.6f, 0f, -1.9f);

    public static MenuBackdrop Build(Scene scene)
    {
        var world = scene.Host.GetSystem<RenderWorld>();
        // The menu's own sky, not the one a level left behind.
        world.SkyMaterial = null;
        // These values belong to the render world rather than to the Backdrop object, so removing
        // the backdrop does not put them back. Another scene has to set its own.
        world.SkyTop = Color.FromHex("#7CC3E8");
        world.SkyHorizon = Color.FromHex("#FFE6C4");
        world.AmbientSky = Color.FromHex("#C6D8EC");
        world.AmbientEquator = Color.FromHex("#D8C7A8");
        world.AmbientGround = Color.FromHex("#6E6A4A");
        world.Fog = true;
        world.FogStart = 0.5f;

        var root = new SceneObject("Backdrop");
        var cameraObj = new SceneObject("MenuCamera", root.Transform) { Tag = Camera.MainCameraTag };
        cameraObj.Transform.Position = new Vector3(0.2f, 1.45f, -6.4f);
        cameraObj.Transform.LookAt(new Vector3(0.55f, 1.05f, 0f));
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = 48f;
        // The farthest scenery, the hills in BuildYard, has its centres a little under 58 from the
        // camera, so 80 leaves room for their size. Moving the hills back means raising this.
        camera.FarClip = 80f;
        cameraObj.AddComponent<AudioListener>();

        var sun = new SceneObject("Sun", root.Transform);
        sun.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;

        Renderer(root, "Yard", BuildYard());
        Renderer(root, "House", BuildHouse());
        Renderer(root, "Garden", BuildGarden());

        // Place, turn and scale sit on the stand, so each dog takes them over as its child and the
        // tween on a dog works relative to the stand.
        var stand = new SceneObject("DogStand", root.Transform);
        stand.Transform.Position = DogSpot;
        stand.Transform.EulerAngles = new Vector3(0, 222f, 0);
        stand.Transform.LocalScale = new Vector3(1.15f);
        var dogs = new List<SceneObject>();
        // One dog per enum value, in the enum's numeric order. List positions therefore follow
        // DogBreed, and code that picks a dog by index depends on that order.
        foreach (DogBreed breed in Enum.GetValues<DogBreed>())
        {
            var dog = DogBuilder.Build(stand.Transform, breed, "Dog" + breed);
            DogAccessories.Fit(dog);
            HopIn(dog);
            // Only the golden retriever starts visible. The others are fully built but inactive,
            // so changing dogs needs no building.
            dog.SetActive(breed == DogBreed.GoldenRetriever);
            dogs.Add(dog);
        }
        // The stand's component and the returned record get the same dogs in the same order, so an
        // index means the same dog to both.
        stand.AddComponent<ShowSelectedDog>().dogs = dogs;
        return new MenuBackdrop(camera, stand, dogs);
    }

    // Each dog the carousel shows hops onto the lawn.
    private static void HopIn(SceneObject dog)
    {
        // The dog drops from 0.35 above the stand to 0 while its scale grows from 0.85. endY must
        // stay 0 or the dog would finish off the ground; movement along Z is switched off.
        var hop = dog.AddComponent<TweenManager3D>();
        hop.isY = true;
        hop.startY = 0.35f;
        hop.endY = 0f;
        hop.isZ = false;
        hop.endZ = 0f;
        hop.isScale = true;
        hop.startScale = 0.85f;
        hop.duration = 0.3f;
        hop.ease = Ease.OutQuad;
    }

    /// <summary>
    /// Wraps a finished mesh in an object under the parent. The material is plain white so that the
    /// colours baked into the mesh are what shows.
    /// </summary>
    private static SceneObject Renderer(SceneObject parent, string name, Mesh mesh)
    {
        var obj = new SceneObject(name, parent.Transform);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(name, Color.White);
        return obj;
    }

    private static Mesh BuildYard()
    {
        var b = new MeshBuilder();
        var box = Primitives.Box();
        b.Add(Primitives.Plane(), new Vector3(0, 0, 10), null, new Vector3(90, 1, 60), Color.FromHex("#7FB85A"));
        // Raised by 0.01 because two planes at the same height would flicker where they overlap.
        b.Add(Primitives.Plane(), new Vector3(0, 0.01f, -3.5f), null, new Vector3(90, 1, 11f), Color.FromHex("#8CC262"));
        b.Add(box, new Vector3(-1.4f, 0.02f, 0.2f), null, new Vector3(1.6f, 0.04f, 9.2f), Color.FromHex("#E6D3B3"));
        // Six stepping stones, 1.1 apart from z = -1.8 to 3.7, alternate 0.25 left and right of
        // the path's middle. Their tops are at 0.055, just above the path's 0.04, so they are not
        // buried in it.
        for (int i = 0; i < 6; i++)
            b.Add(box, new Vector3(-1.4f + (i % 2 == 0 ? -0.25f : 0.25f), 0.045f, -1.8f + i * 1.1f), null, new Vector3(0.7f, 0.02f, 0.5f), Color.FromHex("#D4BE98"));

        var white = Color.FromHex("#FBF6EC");
        // Two fence runs with a gap from x = -2.4 to -0.4. The gap is centred on the path at -1.4
        // and is wider than its 1.6.
        foreach (var (from, to) in new[] { (-9.5f, -2.4f), (-0.4f, 9.5f) })
        {
            // Posts stand 0.5 apart from the start of the run; the first run gets 15, from -9.5 to
            // -2.5.
            for (float x = from; x <= to + 0.01f; x += 0.5f)
                b.Add(box, new Vector3(x, 0.42f, 3.2f), null, new Vector3(0.12f, 0.84f, 0.06f), white);
            // The extra 0.12 is one post's width, so the rails reach the outer edge of the first
            // post: -9.56 for the post at -9.5.
            float mid = (from + to) / 2f, len = to - from + 0.12f;
            b.Add(box, new Vector3(mid, 0.3f, 3.22f), null, new Vector3(len, 0.08f, 0.05f), white);
            b.Add(box, new Vector3(mid, 0.62f, 3.22f), null, new Vector3(len, 0.08f, 0.05f), white);
        }
        // The hills are big flattened spheres centred 6 below the ground. Only their caps, about 1
        // high, show behind the yard.
        for (int i = 0; i < 5; i++)
            b.Add(Primitives.Sphere(12), new Vector3(-30 + i * 15, -6f, 42 + (i % 2) * 6), null, new Vector3(26, 14, 14), Color.FromHex("#8DBA6A"));
        return b.Build("MenuYard");
    }

    private static Mesh BuildHouse()
    {
        var b = new MeshBuilder();
        var box = Primitives.Box();
        var wall = Color.FromHex("#F4E2C2");
        var trim = Color.FromHex("#FFFFFF");
        var roof = Color.FromHex("#B5533C");
        var glass = Color.FromHex("#A9D3E6");
        // The x matches the path and the fence gap in BuildYard, so the door, which uses center.X,
        // stands at the path's end. Move one and the others must follow.
        var center = new Vector3(-1.4f, 0, 8f);

        b.Add(box, center + new Vector3(0, 1.6f, 0), null, new Vector3(7.5f, 3.2f, 5f), wall);
        b.Add(box, center + new Vector3(0, 0.15f, 0), null, new Vector3(7.7f, 0.3f, 5.2f), Color.FromHex("#C9B79B"));
        // The gable starts at 3.2, the top of the walls, which are 3.2 high and centred at 1.6.
        MeshShapes.AddGable(b, center + new Vector3(0, 3.2f, 0), 8.3f, 6f, 2.3f, roof, wall);
        b.Add(box, center + new Vector3(2.2f, 4.3f, 0.8f), null, new Vector3(0.6f, 1.6f, 0.6f), Color.FromHex("#A4583F"));

        // The wall's front face: 8 less half of the depth of 5, so z = 5.5. Smaller z is nearer
        // the camera, so each detail is set a little further out than the one it covers: door
        // frame 0.02, door 0.06, knob 0.12. Equal depths would hide or flicker.
        float front = center.Z - 2.5f;
        b.Add(box, new Vector3(center.X, 1.05f, front - 0.02f), null, new Vector3(1.3f, 2.1f, 0.08f), trim);
        b.Add(box, new Vector3(center.X, 1.0f, front - 0.06f), null, new Vector3(1.05f, 2.0f, 0.06f), Color.FromHex("#3F7F6E"));
        b.Add(Primitives.Sphere(8), new Vector3(center.X + 0.35f, 1.0f, front - 0.12f), null, new Vector3(0.1f), Color.FromHex("#E8C158"));
        b.Add(box, new Vector3(center.X, 2.3f, front - 0.5f), null, new Vector3(1.9f, 0.12f, 1.1f), trim);
        b.Add(box, new Vector3(center.X, 0.35f, front - 0.5f), null, new Vector3(1.6f, 0.12f, 0.9f), Color.FromHex("#C9B79B"));

        foreach (var (x, y) in new[] { (-2.4f, 1.4f), (1.7f, 1.4f), (-2.4f, 2.6f), (1.7f, 2.6f) })
        {
            if (y > 2f) continue;
            // Each window is stacked towards the camera in the same way: frame, glass, then the
            // thin bar dividing it.
            b.Add(box, new Vector3(center.X + x, y, front - 0.03f), null, new Vector3(1.5f, 1.2f, 0.08f), trim);
            b.Add(box, new Vector3(center.X + x, y, front - 0.07f), null, new Vector3(1.26f, 0.96f, 0.05f), glass);
            b.Add(box, new Vector3(center.X + x, y, front - 0.1f), null, new Vector3(0.07f, 0.96f, 0.03f), trim);
            b.Add(box, new Vector3(center.X + x, y - 0.62f, front - 0.18f), null, new Vector3(1.5f, 0.22f, 0.3f), Color.FromHex("#9C5B3B"));
            // Four flowers at -0.5, -0.17, 0.16 and 0.49 from the window's middle fit in the 1.5
            // wide box, in alternating colours.
            for (int f = 0; f < 4; f++)
                b.Add(Primitives.Sphere(8), new Vector3(center.X + x - 0.5f + f * 0.33f, y - 0.47f, front - 0.2f), null, new Vector3(0.2f),
                    f % 2 == 0 ? Color.FromHex("#F06C7A") : Color.FromHex("#FFD15C"));
        }
        // The gable is 6 deep against the walls' 5, so it stands 0.5 further forward, and its
        // window is moved out to match.
        b.Add(box, new Vector3(center.X - 0.2f, 3.7f, front - 0.45f), null, new Vector3(1.2f, 0.9f, 0.08f), trim);
        b.Add(box, new Vector3(center.X - 0.2f, 3.7f, front - 0.5f), null, new Vector3(0.95f, 0.68f, 0.05f), glass);
        return b.Build("MenuHouse");
    }

    private static Mesh BuildGarden()
    {
        var b = new MeshBuilder();
        var sphere = Primitives.Sphere(12);
        var trunk = Color.FromHex("#7A5236");
        // The third number scales the whole tree, offsets included, so its parts stay joined. The
        // trunk is centred at half its height and so stands on the ground at any size: at 1.35 it
        // is 2.97 high and centred at 1.485.
        foreach (var (x, z, s) in new[] { (-7.2f, 6.5f, 1.15f), (6.6f, 9.5f, 1.35f), (-10.5f, 12f, 1.3f), (9.8f, 4.5f, 0.95f) })
        {
            b.Add(Primitives.Cylinder(8), new Vector3(x, 1.1f * s, z), null, new Vector3(0.35f * s, 2.2f * s, 0.35f * s), trunk);
            b.Add(sphere, new Vector3(x, 2.9f * s, z), null, new Vector3(2.6f * s), Color.FromHex("#5E9E44"));
            b.Add(sphere, new Vector3(x + 0.7f * s, 2.4f * s, z - 0.4f * s), null, new Vector3(1.7f * s), Color.FromHex("#6DAE4F"));
            b.Add(sphere, new Vector3(x - 0.6f * s, 3.5f * s, z + 0.2f * s), null, new Vector3(1.5f * s), Color.FromHex("#72B656"));
        }
        foreach (var (x, z) in new[] { (-3.3f, 5.0f), (0.5f, 5.0f), (-5.2f, 4.4f), (2.6f, 4.6f) })
            b.Add(sphere, new Vector3(x, 0.35f, z), null, new Vector3(1.1f, 0.8f, 0.9f), Color.FromHex("#4F8F3C"));

        var kennel = new Vector3(4.9f, 0, 2.3f);
        var box = Primitives.Box();
        b.Add(box, kennel + new Vector3(0, 0.5f, 0), new Vector3(0, -25, 0), new Vector3(1.3f, 1f, 1.5f), Color.FromHex("#E9B25A"));
        // The gable call takes no rotation, so the roof is built at the origin as a mesh of its
        // own and then added with the kennel's turn of -25 degrees. It goes at y = 1, the top of
        // the box, with no colour given because the roof mesh already has its own.
        var roofBuilder = new MeshBuilder();
        MeshShapes.AddGable(roofBuilder, new Vector3(0, 0, 0), 1.55f, 1.7f, 0.75f, Color.FromHex("#C8553D"), Color.FromHex("#E9B25A"));
        b.Add(roofBuilder.Build("KennelRoof"), kennel + new Vector3(0, 1f, 0), new Vector3(0, -25, 0), null);
        // The doorway on the kennel's front face, turned with it.
        b.Add(box, kennel + Vector3.Transform(new Vector3(0, 0.38f, -0.77f), EulerMath.FromEuler(new Vector3(0, -25, 0))), new Vector3(0, -25, 0), new Vector3(0.55f, 0.7f, 0.04f), Color.FromHex("#3A2616"));
        b.Add(Primitives.Cylinder(10), new Vector3(3.2f, 0.06f, -1.2f), null, new Vector3(0.5f, 0.12f, 0.5f), Color.FromHex("#5B8FD6"));
        b.Add(Primitives.Sphere(12), new Vector3(3.1f, 0.16f, -2.1f), null, new Vector3(0.32f), Color.FromHex("#E8453C"));
        b.Add(BoneMesh(), new Vector3(0.55f, 0.03f, -2.4f), new Vector3(0, 30, 0), new Vector3(0.9f), null);
        return b.Build("MenuGarden");
    }

    /// <summary>A chew bone lying on the ground, about 0.35 long along X.</summary>
    private static Mesh BoneMesh()
    {
        var b = new MeshBuilder();
        var white = Color.FromHex("#F7F0DF");
        // The cylinder is upright by default; a quarter turn about Z lays it along X, so 0.26
        // becomes its length. With the knobs at 0.14 either side and 0.085 wide, the bone measures
        // 0.365 end to end.
        b.Add(Primitives.Cylinder(8), new Vector3(0, 0.04f, 0), new Vector3(0, 0, 90), new Vector3(0.07f, 0.26f, 0.07f), white);
        foreach (float x in new[] { -0.14f, 0.14f })
            foreach (float z in new[] { -0.035f, 0.035f })
                b.Add(Primitives.Sphere(8), new Vector3(x, 0.045f, z), null, new Vector3(0.085f), white);
        return b.Build("Bone");
    }
}
