using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Props;
using Woofhold.Game.Content.Sounds;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Town;

/// <summary>
/// The town's breakable props, one group object per kind under a "Breakables" root ("Crates", "Boxes",
/// "Bottles", "WaterMelons", "Statues", "Barrels", "Vases", "Plants"), so a level can tag, switch on or
/// count a whole kind. Each prop is its own object whose first child, "Model", is the visible part; it
/// is marked for the destruction tasks of its kind, pays <see cref="Reward"/> coins and breaks into
/// prepared pieces when the dog runs into it.
/// </summary>
public sealed class BreakableSet
{
    public const string RootName = "Breakables";
    public const string ModelName = "Model";
    public const int Reward = 10;

    private readonly Dictionary<BreakableKind, SceneObject> _groups = new();

    public BreakableSet(Transform parent)
    {
        Root = new SceneObject(RootName, parent);
        foreach (var kind in Enum.GetValues<BreakableKind>()) _groups[kind] = new SceneObject(GroupName(kind), Root.Transform);
    }

    public SceneObject Root { get; }

    public SceneObject Group(BreakableKind kind) => _groups[kind];

    /// <summary>The destruction task a prop of <paramref name="kind"/> counts for.</summary>
    public static Task_Type TaskOf(BreakableKind kind) => kind switch
    {
        BreakableKind.Crate => Task_Type.Break_Crates,
        BreakableKind.Box => Task_Type.Break_Boxes,
        BreakableKind.Bottle => Task_Type.Break_bottles,
        BreakableKind.WaterMelon => Task_Type.Break_Water_melons,
        BreakableKind.Statue => Task_Type.Break_Statues,
        BreakableKind.Barrel => Task_Type.Break_Barrels,
        BreakableKind.Vase => Task_Type.Break_Vase,
        BreakableKind.Plant => Task_Type.Break_plants,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static void Breakable(SceneObject prop, BreakableKind kind, SceneObject model, Vector3 size)
    {
        var mark = prop.AddComponent<ObjectType>();
        mark.task_Type = TaskOf(kind);
        mark.Reward = Reward;
        var sound = prop.AddComponent<AudioSource>();
        sound.Clip = MischiefSounds.Crash;
        var (pieces, dust) = BreakablePieces.AddTo(prop, kind, size);
        var breaks = prop.AddComponent<destruction>();
        breaks.model = model;
        breaks.effect = dust;
        breaks.pieces = pieces;
        breaks.strength = kind == BreakableKind.Statue ? 5f : 3f;
    }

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
        Breakable(prop, kind, model, max - min);
        return prop;
    }
}
