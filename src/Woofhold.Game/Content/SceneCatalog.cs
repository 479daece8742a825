/*
 * Connects the scene table to the code that lays scenes out: RegisterAll walks GameScenes.All and
 * hands the host each scene's number, name and the builder found by BuilderOf. Builders are passed
 * as delegates and are not run here. A new scene needs both a table entry and a case in BuilderOf.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Gameplay;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Content.Minigames.Puzzle;
using Woofhold.Game.Content.Playground;
using Woofhold.Game.Content.Showcase;
using Woofhold.Game.Content.Splash;
using Woofhold.Game.Content.Town;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content;

/// <summary>Registers every scene of the scene table with the builder that lays it out.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(GameHost host)
    {
        // BuilderOf runs before Register, so a scene without a case throws at registration instead
        // of when it is opened; scenes earlier in the table are registered by then.
        foreach (var scene in GameScenes.All) host.Scenes.Register(scene.Number, scene.Name, BuilderOf(scene));
    }

    /// <summary>The builder of <paramref name="scene"/>; every builder builds into the scene it is given.</summary>
    public static SceneManager.SteppedBuilder BuilderOf(GameScene scene) => scene switch
    {
        _ when scene == GameScenes.Splash => SplashSceneBuilder.Build,
        _ when scene == GameScenes.MainMenu => MainMenuSceneBuilder.Build,
        _ when scene == GameScenes.Gameplay => GameplaySceneBuilder.Build,
        _ when scene == GameScenes.Environment => EnvironmentSceneBuilder.Build,
        _ when scene == GameScenes.Town => TownSceneBuilder.Build,
        _ when scene == GameScenes.SlidingTilePuzzle => PuzzleSceneBuilder.Build,
        _ when scene == GameScenes.Playground => PlaygroundSceneBuilder.Build,
        _ when scene == GameScenes.Showcase => ShowcaseSceneBuilder.Build,
        _ => throw new ArgumentOutOfRangeException(nameof(scene), scene, "The scene table has a scene without a builder."),
    };
}
