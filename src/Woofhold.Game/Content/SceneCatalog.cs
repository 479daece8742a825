using Woofhold.Engine;

namespace Woofhold.Game.Content;

/// <summary>Every scene of the game by number and name, with the builder that lays it out.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register(0, ShowcaseScene.Name, ShowcaseScene.Build);
    }
}
