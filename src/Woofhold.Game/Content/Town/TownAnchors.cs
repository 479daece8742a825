using System.Numerics;

namespace Woofhold.Game.Content.Town;

/// <summary>
/// The places of Mischief Town (scene 4). The town lies inside the same street ring as the family's town
/// (main street at z = -14), so the traffic drives the same loops: the town square in the middle
/// (x -20..20, z -58..-22), the market east of it (x 24..58) and the garden centre west of it (x -58..-24).
/// Breakable props are in the groups of <see cref="BreakableSet"/>.
/// </summary>
public static class TownAnchors
{
    public static readonly SceneAnchor DogStart = new(nameof(DogStart), new Vector3(0, 0, -21), 180);
    public static readonly SceneAnchor TownSquare = new(nameof(TownSquare), new Vector3(0, 0, -32), 180);
    public static readonly SceneAnchor Fountain = new(nameof(Fountain), new Vector3(0, 0, -36), 180);
    public static readonly SceneAnchor MarketEntrance = new(nameof(MarketEntrance), new Vector3(22, 0, -40), 90);
    public static readonly SceneAnchor Market = new(nameof(Market), new Vector3(41, 0, -40), 90);
    public static readonly SceneAnchor GardenCentreEntrance = new(nameof(GardenCentreEntrance), new Vector3(-22, 0, -40), 270);
    public static readonly SceneAnchor GardenCentre = new(nameof(GardenCentre), new Vector3(-38, 0, -40), 270);
    public static readonly SceneAnchor Greenhouse = new(nameof(Greenhouse), new Vector3(-48, 0, -44), 180);
    public static readonly SceneAnchor CutsceneView = new(nameof(CutsceneView), new Vector3(0, 0, -25), 180);

    /// <summary>Where the kids to be scared stand, round the fountain.</summary>
    public static readonly Vector3[] KidSpots =
    {
        new(-6, 0, -30), new(6, 0, -30), new(-9, 0, -45), new(9, 0, -45), new(-4, 0, -52), new(4, 0, -26),
    };

    /// <summary>Coin spots along the open ways between the three areas.</summary>
    public static readonly Vector3[] CoinSpots =
    {
        new(0, 0, -24), new(0, 0, -28), new(-10, 0, -40), new(10, 0, -40), new(16, 0, -40), new(22, 0, -40),
        new(30, 0, -40), new(46, 0, -40), new(-16, 0, -40), new(-30, 0, -40), new(-44, 0, -40), new(0, 0, -50),
    };

    /// <summary>Clear ground where a level can put its hurdles.</summary>
    public static readonly Vector3[] HurdleSpots =
    {
        new(0, 0, -23.5f), new(19.5f, 0, -40), new(-19.5f, 0, -40), new(-8, 0, -35), new(36, 0, -40), new(-34, 0, -40),
    };

    public static readonly IReadOnlyList<SceneAnchor> All = new[]
    {
        DogStart, TownSquare, Fountain, MarketEntrance, Market, GardenCentreEntrance, GardenCentre, Greenhouse, CutsceneView,
    };
}
