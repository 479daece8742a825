using Woofhold.Engine;
using Woofhold.Game.Content;
using Woofhold.Game.Content.Characters;

namespace Woofhold.Game;

/// <summary>Puts the game into a host: registers every scene and loads the first one.</summary>
public static class WoofholdGame
{
    public static void Install(GameHost host, LaunchOptions options)
    {
        ContentWarmUp.Start();
        CharacterControllers.RegisterAll();
        SceneCatalog.RegisterAll(host);
        options.Apply(host);
    }
}
