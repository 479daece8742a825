using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>
/// Collects static scenery into one vertex-coloured mesh plus the boxes that block movement. Pieces are
/// given in the current placement (see <see cref="At"/>), so a prop is written once in its own space and
/// placed anywhere. One mesh per area keeps the renderer cheap: its cost is triangles, not objects.
/// </summary>
public sealed class GeometryBatch
{
    private readonly MeshBuilder _builder = new();
    private readonly List<SolidBox> _solids = new();
    private Vector3 _origin;
    private float _yaw;

    public int TriangleCount { get; private set; }

    /// <summary>The blocking boxes added so far, in the batch's space.</summary>
    public IReadOnlyList<SolidBox> Solids => _solids;

    /// <summary>Places the following pieces relative to <paramref name="position"/> turned by <paramref name="yawDegrees"/>, until the scope ends.</summary>
    public Placement At(Vector3 position, float yawDegrees = 0f)
    {
        var saved = new Placement(this, _origin, _yaw);
        _origin = ToBatch(position);
        _yaw += yawDegrees;
        return saved;
    }

    /// <summary>A point of the current placement in the batch's space.</summary>
    public Vector3 ToBatch(Vector3 local) => _origin + Vector3.Transform(local, YawRotation(_yaw));

    public void Box(Vector3 centre, Vector3 size, Color color, bool solid = false, float yaw = 0f)
    {
        Add(Primitives.Box(), centre, size, color, new Vector3(0, yaw, 0));
        if (solid) Solid(centre, size, yaw);
    }

    /// <summary>A box turned by full Euler degrees (pitch and roll too); never solid.</summary>
    public void TiltedBox(Vector3 centre, Vector3 size, Vector3 eulerDegrees, Color color) =>
        Add(Primitives.Box(), centre, size, color, eulerDegrees);

    /// <summary>An upright cylinder standing on <paramref name="baseCentre"/>.</summary>
    public void Cylinder(Vector3 baseCentre, float diameter, float height, Color color, int segments = 10, bool solid = false)
    {
        Add(Primitives.Cylinder(segments), baseCentre + new Vector3(0, height * 0.5f, 0), new Vector3(diameter, height, diameter), color);
        if (solid) Solid(baseCentre + new Vector3(0, height * 0.5f, 0), new Vector3(diameter * 0.8f, height, diameter * 0.8f));
    }

    /// <summary>A cylinder lying along X (wheels, logs, rolled-up doors).</summary>
    public void LyingCylinder(Vector3 centre, float diameter, float length, Color color, int segments = 10) =>
        Add(Primitives.Cylinder(segments), centre, new Vector3(diameter, length, diameter), color, new Vector3(0, 0, 90));

    /// <summary>An upright cone standing on <paramref name="baseCentre"/>.</summary>
    public void Cone(Vector3 baseCentre, float diameter, float height, Color color, int segments = 10) =>
        Add(Primitives.Cone(segments), baseCentre + new Vector3(0, height * 0.5f, 0), new Vector3(diameter, height, diameter), color);

    public void Sphere(Vector3 centre, Vector3 size, Color color, int segments = 8) =>
        Add(Primitives.Sphere(segments), centre, size, color);

    /// <summary>A flat rectangle facing up at the height of <paramref name="centre"/> (floors, roads, lawns).</summary>
    public void Flat(Vector3 centre, Vector2 size, Color color, float yaw = 0f) =>
        Add(Primitives.Plane(), centre, new Vector3(size.X, 1, size.Y), color, new Vector3(0, yaw, 0));

    /// <summary>A flat disc facing up (ponds, rugs, flower circles).</summary>
    public void Disc(Vector3 centre, Vector2 size, Color color, int segments = 16)
    {
        var rim = new Vector3[segments];
        for (int s = 0; s < segments; s++)
        {
            float t = 2 * MathF.PI * s / segments;
            rim[s] = centre + new Vector3(MathF.Cos(t) * size.X * 0.5f, 0, MathF.Sin(t) * size.Y * 0.5f);
        }
        for (int s = 0; s < segments; s++) Triangle(centre, rim[s], rim[(s + 1) % segments], Vector3.UnitY, color);
    }

    /// <summary>A flat triangle seen from the side its corners wind around <paramref name="facing"/>; both sides when <paramref name="twoSided"/>.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 facing, Color color, bool twoSided = false)
    {
        var n = Vector3.Normalize(Vector3.Transform(facing, YawRotation(_yaw)));
        Vector3 pa = ToBatch(a), pb = ToBatch(b), pc = ToBatch(c);
        int ia = _builder.AddVertex(pa, n, Vector2.Zero, color);
        int ib = _builder.AddVertex(pb, n, Vector2.UnitX, color);
        int ic = _builder.AddVertex(pc, n, Vector2.One, color);
        // Front faces wind so that (b - a) x (c - a) points out of the face.
        if (Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), n) >= 0) _builder.AddTriangle(ia, ib, ic);
        else _builder.AddTriangle(ia, ic, ib);
        TriangleCount++;
        if (twoSided) Triangle(a, b, c, -facing, color);
    }

    /// <summary>A flat four-cornered face (corners in order around it).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 facing, Color color)
    {
        Triangle(a, b, c, facing, color);
        Triangle(a, c, d, facing, color);
    }

    /// <summary>
    /// A flat rectangle from <paramref name="corner"/> spanning <paramref name="right"/> and <paramref name="up"/>, its
    /// texture repeated <paramref name="tiles"/> times across and up (façades with window grids).
    /// </summary>
    public void TiledRectangle(Vector3 corner, Vector3 right, Vector3 up, Vector2 tiles, Color color)
    {
        var rotation = YawRotation(_yaw);
        var facing = Vector3.Normalize(Vector3.Cross(up, right));
        var n = Vector3.Transform(facing, rotation);
        Vector3 a = ToBatch(corner), b = ToBatch(corner + right), c = ToBatch(corner + right + up), d = ToBatch(corner + up);
        // Texture rows run downwards, so the top edge takes v = 0.
        int ia = _builder.AddVertex(a, n, new Vector2(0, tiles.Y), color);
        int ib = _builder.AddVertex(b, n, new Vector2(tiles.X, tiles.Y), color);
        int ic = _builder.AddVertex(c, n, new Vector2(tiles.X, 0), color);
        int id = _builder.AddVertex(d, n, Vector2.Zero, color);
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), n) >= 0)
        {
            _builder.AddTriangle(ia, ib, ic);
            _builder.AddTriangle(ia, ic, id);
        }
        else
        {
            _builder.AddTriangle(ia, ic, ib);
            _builder.AddTriangle(ia, id, ic);
        }
        TriangleCount += 2;
    }

    /// <summary>A box that blocks movement without being drawn.</summary>
    public void Solid(Vector3 centre, Vector3 size, float yaw = 0f) => _solids.Add(new SolidBox(ToBatch(centre), size, _yaw + yaw));

    /// <summary>Adds <paramref name="mesh"/> scaled, turned by Euler degrees, moved to <paramref name="centre"/> and tinted.</summary>
    public void Add(Mesh mesh, Vector3 centre, Vector3 scale, Color color, Vector3? eulerDegrees = null)
    {
        var local = Matrix4x4.CreateScale(scale)
                    * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(eulerDegrees ?? Vector3.Zero))
                    * Matrix4x4.CreateTranslation(centre);
        var place = Matrix4x4.CreateFromQuaternion(YawRotation(_yaw)) * Matrix4x4.CreateTranslation(_origin);
        _builder.Add(mesh, local * place, color);
        TriangleCount += mesh.TriangleCount;
    }

    /// <summary>The collected triangles as one mesh (for shared meshes of moving objects).</summary>
    public Mesh BuildMesh(string name) => _builder.Build(name);

    /// <summary>
    /// The collected mesh on a new object under <paramref name="parent"/>, with a box collider for each blocking
    /// box. The object stays at its parent's origin, so the batch's space is the object's.
    /// </summary>
    public SceneObject Build(string name, Transform? parent, Material material) => Build(name, parent, material, BuildMesh(name));

    /// <summary>As <see cref="Build(string, Transform?, Material)"/> with this batch's mesh made before (for scenery built again and again).</summary>
    public SceneObject Build(string name, Transform? parent, Material material, Mesh mesh)
    {
        var obj = new SceneObject(name, parent);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        AttachSolids(obj);
        return obj;
    }

    // Boxes square to the object go on it as box colliders; turned ones each get a turned child object.
    private void AttachSolids(SceneObject obj)
    {
        int turned = 0;
        foreach (var solid in _solids)
        {
            float yaw = EulerMath.Wrap360(solid.Yaw);
            float quarters = MathF.Round(yaw / 90f);
            if (MathF.Abs(yaw - quarters * 90f) < 0.01f)
            {
                var box = obj.AddComponent<BoxCollider>();
                box.Center = solid.Centre;
                box.Size = (int)quarters % 2 == 1 ? new Vector3(solid.Size.Z, solid.Size.Y, solid.Size.X) : solid.Size;
                continue;
            }
            var part = new SceneObject($"Solid {++turned}", obj.Transform);
            part.Transform.LocalPosition = solid.Centre;
            part.Transform.LocalEulerAngles = new Vector3(0, solid.Yaw, 0);
            part.AddComponent<BoxCollider>().Size = solid.Size;
        }
    }

    private static Quaternion YawRotation(float yawDegrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);

    /// <summary>Restores the placement that was current before <see cref="At"/>.</summary>
    public readonly struct Placement : IDisposable
    {
        private readonly GeometryBatch _batch;
        private readonly Vector3 _origin;
        private readonly float _yaw;

        internal Placement(GeometryBatch batch, Vector3 origin, float yaw)
        {
            _batch = batch;
            _origin = origin;
            _yaw = yaw;
        }

        public void Dispose()
        {
            _batch._origin = _origin;
            _batch._yaw = _yaw;
        }
    }
}
