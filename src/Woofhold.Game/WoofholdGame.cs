using Woofhold.Engine;
using Woofhold.Game.Content;

namespace Woofhold.Game;

/// <summary>Puts the game into a host: registers every scene and loads the first one.</summary>
public static class WoofholdGame
{
    public static void Install(GameHost host, LaunchOptions options)
    {
        SceneCatalog.RegisterAll(host);
        options.Apply(host);
    }
}
