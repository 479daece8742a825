using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Gameplay;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Content.Playground;
using Woofhold.Game.Content.Preview;
using Woofhold.Game.Content.Puzzle;
using Woofhold.Game.Content.Showcase;
using Woofhold.Game.Content.Splash;
using Woofhold.Game.Content.Town;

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
        new("splash to menu",  SplashScene.Name,                new LaunchOptions(),                     RunStart.ThroughSplash,   PlayerInput.None,      new(9500, 16)),
        new("menu",            MainMenuSceneBuilder.SceneName,  Scene(MainMenuSceneBuilder.SceneName),   RunStart.AsLaunched,      PlayerInput.None,      new(9500, 16)),
        new("mode 1 walking",  GameplaySceneBuilder.SceneName,  Level(1, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(29000, 44)),
        new("mode 1 driving",  GameplaySceneBuilder.SceneName,  Level(1, 2),                             RunStart.Drive,           PlayerInput.Circling,  new(17500, 24)),
        new("mode 2 dog",      GameplaySceneBuilder.SceneName,  Level(2, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(21500, 34)),
        new("mode 3 dog",      GameplaySceneBuilder.SceneName,  Level(3, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(21500, 34)),
        new("mode 4 town",     GameplaySceneBuilder.SceneName,  Level(4, 1),                             RunStart.AcceptObjective, PlayerInput.Circling,  new(12500, 20)),
        new("puzzle",          PuzzleSceneBuilder.SceneName,    new LaunchOptions { PuzzleLevel = 0 },   RunStart.AsLaunched,      PlayerInput.None,      new(1200, 15)),
        new("showcase",        ShowcaseScene.Name,              Scene(ShowcaseScene.Name),               RunStart.AsLaunched,      PlayerInput.None,      new(17000, 22)),
        new("playground",      PlaygroundScene.Name,            Scene(PlaygroundScene.Name),             RunStart.AsLaunched,      PlayerInput.Circling,  new(23000, 90)),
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
        "house"       => new(15000, 10),
        "kitchen"     => new(15500, 14),
        "living"      => new(26000, 42),
        "kids"        => new(15500, 15),
        "yard"        => new(22000, 20),
        "backyard"    => new(26500, 46),
        "street"      => new(26000, 33),
        "park"        => new(11500, 16),
        "shops"       => new(15000, 20),
        "vet"         => new(11000, 10),
        "overview"    => new(28500, 66),
        "town"        => new(23000, 34),
        "market"      => new(21500, 56),
        "garden"      => new(22500, 46),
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
