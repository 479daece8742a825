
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
        new("splash to menu",     GameScenes.Splash.Name,            new LaunchOptions(),                     RunStart.ThroughSplash,   PlayerInput.None,      new(8000, 18)),
        new("menu",               GameScenes.MainMenu.Name,          Scene(GameScenes.MainMenu.Name),          RunStart.AsLaunched,      PlayerInput.None,      new(8000, 18)),
        new("menu garage",        GameScenes.MainMenu.Name,          Panel("garage"),                         RunStart.AsLaunched,      PlayerInput.None,      new(1600, 106)),
        new("mode 1 walking",     GameScenes.Gameplay.Name,          Level(1, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(21200, 58)),
        new("mode 1 driving",     GameScenes.Gameplay.Name,          Level(1, 2),                             RunStart.Drive,           PlayerInput.Circling,  new(11800, 50)),
        new("mode 1 level 12 intro", GameScenes.Gameplay.Name,       Level(1, 12),                            RunStart.AsLaunched,      PlayerInput.None,      new(24000, 80)),
        new("mode 2 dog",         GameScenes.Gameplay.Name,          Level(2, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(19200, 52)),
        new("mode 2 level 2 intro", GameScenes.Gameplay.Name,        Level(2, 2),                             RunStart.AsLaunched,      PlayerInput.None,      new(21700, 51)),
        new("mode 3 dog",         GameScenes.Gameplay.Name,          Level(3, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(20500, 56)),
        new("mode 4 town",        GameScenes.Gameplay.Name,          Level(4, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(19600, 58)),
        new("mode 4 level 4 intro", GameScenes.Gameplay.Name,        Level(4, 4),                             RunStart.AsLaunched,      PlayerInput.None,      new(30000, 105)),
        new("mode 4 level 6 intro", GameScenes.Gameplay.Name,        Level(4, 6),                             RunStart.AsLaunched,      PlayerInput.None,      new(27600, 103)),
        new("puzzle",             GameScenes.SlidingTilePuzzle.Name, new LaunchOptions { PuzzleLevel = 0 },   RunStart.AsLaunched,      PlayerInput.None,      new(1050, 13)),
        new("showcase",           GameScenes.Showcase.Name,          Scene(GameScenes.Showcase.Name),          RunStart.AsLaunched,      PlayerInput.None,      new(14900, 29)),
        new("playground",         GameScenes.Playground.Name,        Scene(GameScenes.Playground.Name),        RunStart.AsLaunched,      PlayerInput.Circling,  new(16900, 77)),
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
        "house"       => new(12600, 25),
        "kitchen"     => new(10700, 22),
        "living"      => new(20000, 60),
        "kids"        => new(11500, 25),
        "yard"        => new(15700, 38),
        "backyard"    => new(24800, 85),
        "street"      => new(22400, 63),
        "park"        => new(9800, 34),
        "shops"       => new(10000, 26),
        "vet"         => new(5100, 15),
        "overview"    => new(26900, 105),
        "town"        => new(18100, 57),
        "market"      => new(14300, 59),
        "garden"      => new(15900, 54),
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
