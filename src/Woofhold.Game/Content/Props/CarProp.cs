using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>
/// A car: a painted "Body" whose material carries the paint (so a colour picker changes one material), a
/// "Trim" of glass, lights and bumpers, and four "Wheel" objects that turn about their X axis.
/// The origin is on the ground under the middle of the car, nose towards +Z.
/// </summary>
public static class CarProp
{
    public const string BodyName = "Body";
    public const string TrimName = "Trim";
    public static readonly string[] WheelNames = { "WheelFL", "WheelFR", "WheelRL", "WheelRR" };

    private static readonly SharedCache<string, (Mesh Body, Mesh Trim)> Meshes = new();
    private static readonly Lazy<Mesh> Wheel = new(MakeWheel);

    /// <summary>Builds a car; without <paramref name="wheels"/> it is body and trim only (for a car whose wheels are shared).</summary>
    public static SceneObject Build(Transform? parent, string name, Color paint, CarShape? shape = null, bool wheels = true)
    {
        shape ??= CarShape.Family;
        var (body, trim) = MeshesFor(shape);
        var car = new SceneObject(name, parent);
        Part(car, BodyName, body, new Material($"{name} Paint", paint));
        Part(car, TrimName, trim, SceneryMaterials.Paint);
        if (wheels) AddWheels(car, shape);
        return car;
    }

    /// <summary>Adds the four wheels of <paramref name="shape"/> under <paramref name="car"/>, in the order of <see cref="WheelNames"/>.</summary>
    public static List<Transform> AddWheels(SceneObject car, CarShape shape)
    {
        var added = new List<Transform>();
        foreach (var (spot, scale) in WheelSpots(shape))
        {
            var wheel = Part(car, WheelNames[added.Count], WheelMesh(), SceneryMaterials.Paint);
            wheel.Transform.LocalPosition = spot;
            wheel.Transform.LocalScale = scale;
            added.Add(wheel.Transform);
        }
        return added;
    }

    /// <summary>Where a shape's four wheels sit (front left, front right, rear left, rear right) and how they are scaled.</summary>
    public static IEnumerable<(Vector3 Spot, Vector3 Scale)> WheelSpots(CarShape shape)
    {
        float r = shape.WheelDiameter * 0.5f;
        float x = shape.Width * 0.5f - 0.12f, z = shape.Length * 0.5f - 0.75f;
        var scale = new Vector3(1, shape.WheelDiameter / 0.7f, shape.WheelDiameter / 0.7f);
        foreach (var spot in new[] { new Vector3(-x, r, z), new Vector3(x, r, z), new Vector3(-x, r, -z), new Vector3(x, r, -z) })
            yield return (spot, scale);
    }

    /// <summary>The four wheel objects of a car made by <see cref="Build"/>.</summary>
    public static IEnumerable<Transform> Wheels(SceneObject car)
    {
        foreach (var n in WheelNames)
            if (car.Transform.Find(n) is { } t) yield return t;
    }

    private static SceneObject Part(SceneObject car, string name, Mesh mesh, Material material)
    {
        var part = new SceneObject(name, car.Transform);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }

    // Keyed by the shape's name: every shape of one name has the same measurements.
    private static (Mesh, Mesh) MeshesFor(CarShape s) => Meshes.Get(s.Name, _ => (BodyMesh(s), TrimMesh(s)));

    private static float Sill(CarShape s) => s.WheelDiameter * 0.42f;

    private static Mesh BodyMesh(CarShape s)
    {
        var b = new GeometryBatch();
        float sill = Sill(s), top = sill + s.BodyHeight;
        float lower = s.BodyHeight * 0.72f;
        b.Box(new Vector3(0, sill + lower / 2, 0), new Vector3(s.Width, lower, s.Length), Palette.White);
        // A bevelled shoulder above the lower body, and a rounded nose and tail.
        b.Box(new Vector3(0, sill + lower + (s.BodyHeight - lower) / 2, -0.05f), new Vector3(s.Width - 0.12f, s.BodyHeight - lower, s.Length - 0.3f), Palette.White);
        b.Box(new Vector3(0, sill + lower * 0.5f, s.Length * 0.5f + 0.06f), new Vector3(s.Width - 0.2f, lower * 0.8f, 0.12f), Palette.White);
        b.Box(new Vector3(0, sill + lower * 0.5f, -s.Length * 0.5f - 0.06f), new Vector3(s.Width - 0.2f, lower * 0.8f, 0.12f), Palette.White);
        var (front, back) = CabinSlopes(s);
        float cabinFront = s.CabinShift + s.CabinLength / 2, cabinBack = s.CabinShift - s.CabinLength / 2;
        Cabin(b, top, cabinFront, cabinBack, front, back, s.Width - 0.22f, s.CabinHeight, Palette.White);
        if (s.OpenBed) Bed(b, s, top, cabinBack);
        return b.BuildMesh(s.Name + " Body");
    }

    // The pick-up's load bed: low walls round the deck behind the cab, and a tailgate.
    private static void Bed(GeometryBatch b, CarShape s, float top, float cabinBack)
    {
        const float wall = 0.32f, thick = 0.08f;
        float tail = -s.Length * 0.5f, length = cabinBack - tail;
        float midZ = (cabinBack + tail) / 2;
        foreach (float x in new[] { -1f, 1f })
            b.Box(new Vector3(x * (s.Width * 0.5f - thick / 2), top + wall / 2, midZ), new Vector3(thick, wall, length), Palette.White);
        b.Box(new Vector3(0, top + wall / 2, tail + thick / 2), new Vector3(s.Width, wall, thick), Palette.White);
        b.Box(new Vector3(0, top + 0.01f, midZ), new Vector3(s.Width - 2 * thick, 0.02f, length - thick), Palette.White * 0.7f);
    }

    // How far the windscreen and the rear window lean in over the cabin's height.
    private static (float Front, float Back) CabinSlopes(CarShape s) => (s.CabinLength * 0.24f, s.CabinLength * 0.12f);

    private static Mesh TrimMesh(CarShape s)
    {
        var b = new GeometryBatch();
        float sill = Sill(s), top = sill + s.BodyHeight;
        var (front, back) = CabinSlopes(s);
        // Glass: a band of the cabin's shape 2 cm proud of its faces, from 14 % to 86 % of its height.
        const float from = 0.14f, span = 0.72f, proud = 0.02f;
        float cabinFront = s.CabinShift + s.CabinLength / 2, cabinBack = s.CabinShift - s.CabinLength / 2;
        Cabin(b, top + s.CabinHeight * from, cabinFront - front * from + proud, cabinBack + back * from - proud, front * span, back * span,
            s.Width - 0.22f + proud * 2, s.CabinHeight * span, Palette.GlassDark);
        b.Box(new Vector3(0, sill + 0.12f, s.Length * 0.5f + 0.1f), new Vector3(s.Width - 0.05f, 0.22f, 0.16f), Palette.MetalDark);
        b.Box(new Vector3(0, sill + 0.12f, -s.Length * 0.5f - 0.1f), new Vector3(s.Width - 0.05f, 0.22f, 0.16f), Palette.MetalDark);
        foreach (float x in new[] { -1f, 1f })
        {
            b.Box(new Vector3(x * (s.Width * 0.5f - 0.25f), top - 0.2f, s.Length * 0.5f + 0.01f), new Vector3(0.32f, 0.14f, 0.04f), Palette.Yellow * 1.1f);
            b.Box(new Vector3(x * (s.Width * 0.5f - 0.22f), top - 0.2f, -s.Length * 0.5f - 0.01f), new Vector3(0.28f, 0.12f, 0.04f), Palette.Red);
            b.Box(new Vector3(x * (s.Width * 0.5f + 0.05f), top + 0.05f, s.CabinShift + s.CabinLength * 0.5f - front - 0.1f), new Vector3(0.1f, 0.08f, 0.16f), Palette.MetalDark);
        }
        b.Box(new Vector3(0, sill * 0.7f, 0), new Vector3(s.Width - 0.3f, sill * 0.6f, s.Length - 0.4f), Palette.Black);
        return b.BuildMesh(s.Name + " Trim");
    }

    // A cabin whose ends lean in: from z = back to z = front at its base, its top shorter by the two leans.
    private static void Cabin(GeometryBatch b, float y0, float front, float back, float frontLean, float backLean, float width, float height, Color color)
    {
        float w = width / 2, y1 = y0 + height;
        var fb = new Vector3(0, y0, front);
        var bb = new Vector3(0, y0, back);
        var ft = new Vector3(0, y1, front - frontLean);
        var bt = new Vector3(0, y1, back + backLean);
        Vector3 L(Vector3 p) => p with { X = -w };
        Vector3 R(Vector3 p) => p with { X = w };
        b.Quad(L(fb), R(fb), R(ft), L(ft), Vector3.Normalize(new Vector3(0, frontLean, height)), color);
        b.Quad(R(bb), L(bb), L(bt), R(bt), Vector3.Normalize(new Vector3(0, backLean, -height)), color);
        b.Quad(L(bt), L(ft), R(ft), R(bt), Vector3.UnitY, color);
        b.Quad(L(bb), L(fb), L(ft), L(bt), -Vector3.UnitX, color);
        b.Quad(R(fb), R(bb), R(bt), R(ft), Vector3.UnitX, color);
    }

    private static Mesh WheelMesh() => Wheel.Value;

    private static Mesh MakeWheel()
    {
        var b = new GeometryBatch();
        b.LyingCylinder(Vector3.Zero, 0.7f, 0.26f, Palette.Black, segments: 10);
        b.LyingCylinder(Vector3.Zero, 0.38f, 0.28f, Palette.Metal, segments: 8);
        return b.BuildMesh("Wheel");
    }
}
