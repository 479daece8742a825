using Woofhold.Engine;
using Woofhold.Game.Content;
using Woofhold.Game.Content.Characters;

namespace Woofhold.Game;

/// <summary>
/// Puts the game into a host. Everything the game keeps between scenes lives in the host's
/// <see cref="GameHost.State"/>, so installing into a host is the one place the game starts fresh:
/// tests install into a new host of their own and share nothing with other tests.
/// </summary>
public static class WoofholdGame
{
    /// <summary>Starts the game's state afresh and registers every scene and animation controller; loads nothing.</summary>
    public static void Install(GameHost host)
    {
        host.State.Clear();
        CharacterControllers.RegisterAll(host);
        SceneCatalog.RegisterAll(host);
    }

    /// <summary>Installs the game and loads the first scene <paramref name="options"/> ask for.</summary>
    public static void Install(GameHost host, LaunchOptions options)
    {
        // Behind the splash the menu follows; a jump straight to a scene builds it at once anyway.
        if (options.StartsAtSplash) ContentWarmUp.Start();
        Install(host);
        options.Apply(host);
    }
}
