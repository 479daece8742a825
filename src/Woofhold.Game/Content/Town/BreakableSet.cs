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
        if (kind == BreakableKind.Statue) StatueRubble(prop, breaks, dust);
    }

    // A toppled statue leaves its plinth standing, with a gold coin on it.
    private static void StatueRubble(SceneObject prop, destruction breaks, SceneObject dust)
    {
        var rubble = new SceneObject("Rubble", prop.Transform);
        var stump = rubble.AddComponent<MeshRenderer>();
        stump.Mesh = RubbleMesh.Value;
        stump.Material = SceneryMaterials.Paint;
        rubble.SetActive(false);
        var coin = new SceneObject("Coin", prop.Transform);
        coin.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var shine = coin.AddComponent<MeshRenderer>();
        shine.Mesh = CoinMesh.Value;
        shine.Material = SceneryMaterials.Paint;
        coin.AddComponent<Spinner>().Axis = Vector3.UnitY;
        coin.SetActive(false);
        var leaves = prop.AddComponent<Player.Destructable>();
        leaves.normalMesh = breaks.model;
        leaves.destroyedMesh = rubble;
        leaves.catCoin = coin;
        leaves.PFX = dust;
        leaves.audiosos = prop.GetComponent<AudioSource>();
        breaks.onBroken.Add(leaves.OnItemDestroyed);
    }

    private static readonly Lazy<Mesh> RubbleMesh = new(() =>
    {
        var b = new GeometryBatch();
        b.Box(new Vector3(0, 0.3f, 0), new Vector3(1.0f, 0.6f, 1.0f), Palette.StoneDark);
        b.Box(new Vector3(0, 0.64f, 0), new Vector3(1.1f, 0.08f, 1.1f), Palette.Stone);
        b.Box(new Vector3(0.15f, 0.76f, 0.1f), new Vector3(0.35f, 0.16f, 0.3f), Color.FromHex("#D9D4CC"));
        return b.BuildMesh("StatueRubble");
    });

    // Standing on its edge, so it shines as it turns.
    private static readonly Lazy<Mesh> CoinMesh = new(() => new MeshBuilder()
        .Add(Primitives.Cylinder(12), Vector3.Zero, eulerDegrees: new Vector3(90, 0, 0), scale: new Vector3(0.35f, 0.06f, 0.35f), color: Color.FromHex("#F5C542"))
        .Build("StatueCoin"));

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
