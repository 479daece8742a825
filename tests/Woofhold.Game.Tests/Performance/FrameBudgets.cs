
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
        //  run                scene                            launch                                   start                     player holds           triangles draws
        new("splash to menu",  GameScenes.Splash.Name,          new LaunchOptions(),                     RunStart.ThroughSplash,   PlayerInput.None,      new(9500, 19)),
        new("menu",            GameScenes.MainMenu.Name,        Scene(GameScenes.MainMenu.Name),          RunStart.AsLaunched,      PlayerInput.None,      new(9500, 19)),
        new("mode 1 walking",  GameScenes.Gameplay.Name,        Level(1, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(25000, 60)),
        new("mode 1 driving",  GameScenes.Gameplay.Name,        Level(1, 2),                             RunStart.Drive,           PlayerInput.Circling,  new(15500, 48)),
        new("mode 2 dog",      GameScenes.Gameplay.Name,        Level(2, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(22300, 54)),
        new("mode 3 dog",      GameScenes.Gameplay.Name,        Level(3, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(24500, 60)),
        new("mode 4 town",     GameScenes.Gameplay.Name,        Level(4, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(23100, 66)),
        new("puzzle",          GameScenes.SlidingTilePuzzle.Name, new LaunchOptions { PuzzleLevel = 0 },   RunStart.AsLaunched,      PlayerInput.None,      new(1200, 15)),
        new("showcase",        GameScenes.Showcase.Name,        Scene(GameScenes.Showcase.Name),          RunStart.AsLaunched,      PlayerInput.None,      new(17000, 32)),
        new("playground",      GameScenes.Playground.Name,      Scene(GameScenes.Playground.Name),        RunStart.AsLaunched,      PlayerInput.Circling,  new(23000, 84)),
    };

    private static LaunchOptions Scene(string name) => new() { StartScene = name };

    private static LaunchOptions Level(int mode, int level) => new() { Mode = mode, Level = level };

    /// <summary>The rows above and one fly-over row for every preview view of the environment scenes.</summary>
    public static IEnumerable<SceneRun> All => Runs.Concat(PreviewViews.All.Select(v =>
        new SceneRun($"{v.Scene} {v.Name}", v.Scene, new LaunchOptions { StartScene = v.Scene, PreviewView = v.Name }, RunStart.AsLaunched, PlayerInput.FlyingRound, PreviewBudget(v.Name))));

    // A view missing here has no budget, so its test fails until one is written.
    private static FrameBudget PreviewBudget(string view) => view switch
    {
        //  view           triangles  draws
        "house"       => new(14500, 27),
        "kitchen"     => new(12600, 24),
        "living"      => new(22300, 60),
        "kids"        => new(13400, 27),
        "yard"        => new(17700, 38),
        "backyard"    => new(26800, 81),
        "street"      => new(24700, 60),
        "park"        => new(11600, 33),
        "shops"       => new(11600, 26),
        "vet"         => new(6300, 14),
        "overview"    => new(28700, 100),
        "town"        => new(20500, 62),
        "market"      => new(16300, 62),
        "garden"      => new(18200, 59),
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
