using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;

namespace Woofhold.Game.Content.Town;

/// <summary>
/// The town's breakable props, one group object per kind under a "Breakables" root ("Crates", "Boxes",
/// "Bottles", "WaterMelons", "Statues", "Barrels", "Vases", "Plants"), so a level can tag, switch on or
/// count a whole kind. Each prop is its own object whose first child, "Model", is the visible part.
/// </summary>
public sealed class BreakableSet
{
    public const string RootName = "Breakables";
    public const string ModelName = "Model";

    private readonly Dictionary<BreakableKind, SceneObject> _groups = new();

    public BreakableSet(Transform parent)
    {
        Root = new SceneObject(RootName, parent);
        foreach (var kind in Enum.GetValues<BreakableKind>()) _groups[kind] = new SceneObject(GroupName(kind), Root.Transform);
    }

    public SceneObject Root { get; }

    public SceneObject Group(BreakableKind kind) => _groups[kind];

    public static string GroupName(BreakableKind kind) => kind switch
    {
        BreakableKind.Crate => "Crates",
        BreakableKind.Box => "Boxes",
        BreakableKind.Bottle => "Bottles",
        BreakableKind.WaterMelon => "WaterMelons",
        BreakableKind.Statue => "Statues",
        BreakableKind.Barrel => "Barrels",
        BreakableKind.Vase => "Vases",
        BreakableKind.Plant => "Plants",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>A new prop of <paramref name="kind"/> standing at <paramref name="position"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public SceneObject Add(BreakableKind kind, Vector3 position, float yaw = 0f)
    {
        var group = _groups[kind];
        var prop = new SceneObject($"{kind} {group.Transform.ChildCount + 1}", group.Transform);
        prop.Transform.LocalPosition = position;
        prop.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var model = new SceneObject(ModelName, prop.Transform);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = BreakableMeshes.For(kind);
        renderer.Material = SceneryMaterials.Paint;
        // A solid box round the model: the dog runs into it and its hit trigger sees it.
        var (min, max) = renderer.Mesh.Bounds;
        var collider = prop.AddComponent<BoxCollider>();
        collider.Center = (min + max) * 0.5f;
        collider.Size = max - min;
        return prop;
    }
}
