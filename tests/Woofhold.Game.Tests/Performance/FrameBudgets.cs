
using Woofhold.Game.Content.Preview;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Performance;

/// <summary>
/// Every way the frame-budget tests play the game's scenes, with what each may cost. Each registered scene
/// needs at least one row (a test fails for a scene without one). Triangles and draws are what the scene's
/// cameras see at the run's viewpoint (16:9), counted the way the renderer culls; raise a budget only
/// after checking the scene still runs in 8 ms of work a frame under software GL (<c>--stats</c>).
/// </summary>
internal static class FrameBudgets
{
    public static readonly SceneRun[] Runs =
    {
        //  run                   scene                              launch                                   start                     player holds           triangles draws
        new("splash to menu",     GameScenes.Splash.Name,            new LaunchOptions(),                     RunStart.ThroughSplash,   PlayerInput.None,      new(6700, 18)),
        new("menu",               GameScenes.MainMenu.Name,          Scene(GameScenes.MainMenu.Name),          RunStart.AsLaunched,      PlayerInput.None,      new(6700, 18)),
        new("menu garage",        GameScenes.MainMenu.Name,          Panel("garage"),                         RunStart.AsLaunched,      PlayerInput.None,      new(1400, 49)),
        new("mode 1 walking",     GameScenes.Gameplay.Name,          Level(1, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(18900, 57)),
        new("mode 1 driving",     GameScenes.Gameplay.Name,          Level(1, 2),                             RunStart.Drive,           PlayerInput.Circling,  new(9900, 48)),
        new("mode 1 level 12 intro", GameScenes.Gameplay.Name,       Level(1, 12),                            RunStart.AsLaunched,      PlayerInput.None,      new(21100, 78)),
        new("mode 2 dog",         GameScenes.Gameplay.Name,          Level(2, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(17200, 51)),
        new("mode 2 level 2 intro", GameScenes.Gameplay.Name,        Level(2, 2),                             RunStart.AsLaunched,      PlayerInput.None,      new(19500, 50)),
        new("mode 3 dog",         GameScenes.Gameplay.Name,          Level(3, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(18300, 55)),
        new("mode 4 town",        GameScenes.Gameplay.Name,          Level(4, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(16600, 56)),
        new("mode 4 level 4 intro", GameScenes.Gameplay.Name,        Level(4, 4),                             RunStart.AsLaunched,      PlayerInput.None,      new(25700, 103)),
        new("mode 4 level 6 intro", GameScenes.Gameplay.Name,        Level(4, 6),                             RunStart.AsLaunched,      PlayerInput.None,      new(23800, 101)),
        new("puzzle",             GameScenes.SlidingTilePuzzle.Name, new LaunchOptions { PuzzleLevel = 0 },   RunStart.AsLaunched,      PlayerInput.None,      new(900, 13)),
        new("showcase",           GameScenes.Showcase.Name,          Scene(GameScenes.Showcase.Name),          RunStart.AsLaunched,      PlayerInput.None,      new(12700, 29)),
        new("playground",         GameScenes.Playground.Name,        Scene(GameScenes.Playground.Name),        RunStart.AsLaunched,      PlayerInput.Circling,  new(14300, 77)),
    };

    private static LaunchOptions Scene(string name) => new() { StartScene = name };

    private static LaunchOptions Panel(string panel) => new() { StartScene = GameScenes.MainMenu.Name, MenuPanel = panel };

    private static LaunchOptions Level(int mode, int level) => new() { Mode = mode, Level = level };

    /// <summary>The rows above and one fly-over row for every preview view of the environment scenes.</summary>
    public static IEnumerable<SceneRun> All => Runs.Concat(PreviewViews.All.Select(v =>
        new SceneRun($"{v.Scene} {v.Name}", v.Scene, new LaunchOptions { StartScene = v.Scene, PreviewView = v.Name }, RunStart.AsLaunched, PlayerInput.FlyingRound, PreviewBudget(v.Name))));

    // A view missing here has no budget, so its test fails until one is written.
    private static FrameBudget PreviewBudget(string view) => view switch
    {
        //  view           triangles  draws
        "house"       => new(11200, 24),
        "kitchen"     => new(9700, 21),
        "living"      => new(18100, 58),
        "kids"        => new(10400, 24),
        "yard"        => new(14100, 37),
        "backyard"    => new(22200, 83),
        "street"      => new(20200, 61),
        "park"        => new(8100, 33),
        "shops"       => new(9000, 25),
        "vet"         => new(4500, 14),
        "overview"    => new(24300, 103),
        "town"        => new(15500, 55),
        "market"      => new(13200, 58),
        "garden"      => new(13800, 51),
        _ => new(0, 0),
    };

    public static TheoryData<string> Names
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var run in All) names.Add(run.Name);
            return names;
        }
    }

    public static SceneRun Find(string name) => All.First(r => r.Name == name);
}
