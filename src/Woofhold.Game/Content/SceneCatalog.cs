using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Gameplay;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Content.Minigames.Puzzle;
using Woofhold.Game.Content.Playground;
using Woofhold.Game.Content.Showcase;
using Woofhold.Game.Content.Splash;
using Woofhold.Game.Content.Town;

namespace Woofhold.Game.Content;

/// <summary>Every scene of the game by number and name, with the builder that lays it out.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register(SplashScene.Index, SplashScene.Name, SplashScene.Build);
        host.Scenes.Register(MainMenuSceneBuilder.SceneIndex, MainMenuSceneBuilder.SceneName, _ => MainMenuSceneBuilder.Build());
        host.Scenes.Register(GameplaySceneBuilder.SceneNumber, GameplaySceneBuilder.SceneName, GameplaySceneBuilder.Build);
        host.Scenes.Register(PuzzleSceneBuilder.SceneIndex, PuzzleSceneBuilder.SceneName, _ => PuzzleSceneBuilder.Build());
        host.Scenes.Register(ShowcaseScene.Index, ShowcaseScene.Name, ShowcaseScene.Build);
        host.Scenes.Register(PlaygroundScene.Index, PlaygroundScene.Name, PlaygroundScene.Build);
        host.Scenes.Register(EnvironmentSceneBuilder.Index, EnvironmentSceneBuilder.Name, EnvironmentSceneBuilder.Build);
        host.Scenes.Register(TownSceneBuilder.Index, TownSceneBuilder.Name, TownSceneBuilder.Build);
    }
}
