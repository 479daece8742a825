using Woofhold.Engine;

namespace Woofhold.Game;

/// <summary>How the game starts: normally at the first scene; the command line can jump straight to a scene.</summary>
public sealed class LaunchOptions
{
    /// <summary>Scene to start in, by registered name; the first scene when null.</summary>
    public string? StartScene { get; init; }

    internal void Apply(GameHost host)
    {
        if (StartScene is not null && host.Scenes.IsRegistered(StartScene)) host.Scenes.Load(StartScene);
        else if (host.Scenes.IsRegistered(0)) host.Scenes.Load(0);
        else host.Log.Error("No first scene is registered.");
    }
}
