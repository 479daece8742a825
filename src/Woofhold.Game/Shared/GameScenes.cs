namespace Woofhold.Game.Shared;

/// <summary>
/// The game's scenes, the one place their numbers and names are written. Scripts load scenes through
/// these entries and the scene catalog registers a builder for each of them.
/// </summary>
public static class GameScenes
{
    /// <summary>The title card; it starts the services and leaves for the main menu.</summary>
    public static readonly GameScene Splash = new(0, "Splash");

    public static readonly GameScene MainMenu = new(1, "MainMenu");

    /// <summary>The hub of every level; the chosen level adds its world beside it.</summary>
    public static readonly GameScene Gameplay = new(2, "Gameplay");

    /// <summary>The shared world of modes 1 to 3, added to the gameplay scene.</summary>
    public static readonly GameScene Environment = new(3, "Environment");

    /// <summary>Mischief Town, the world of mode 4, added to the gameplay scene.</summary>
    public static readonly GameScene Town = new(4, "Town");

    public static readonly GameScene SlidingTilePuzzle = new(5, "SlidingTilePuzzle");

    /// <summary>A yard for trying the player kits; reached with <c>--scene Playground</c>.</summary>
    public static readonly GameScene Playground = new(90, "Playground");

    /// <summary>A garden showing what the engine draws and plays; reached with <c>--scene Showcase</c>.</summary>
    public static readonly GameScene Showcase = new(91, "Showcase");

    public static IReadOnlyList<GameScene> All { get; } =
        new[] { Splash, MainMenu, Gameplay, Environment, Town, SlidingTilePuzzle, Playground, Showcase };
}
