using Woofhold.Engine;
using Woofhold.Game.Content.Preview;

namespace Woofhold.Game;

/// <summary>How the game starts: normally at the first scene; the command line can jump straight to a scene.</summary>
public sealed class LaunchOptions
{
    /// <summary>Scene to start in, by registered name; the first scene when null.</summary>
    public string? StartScene { get; init; }

    /// <summary>With <see cref="StartScene"/> an environment scene: the fly-over view to show it from (see <see cref="PreviewViews"/>).</summary>
    public string? PreviewView { get; init; }

    internal void Apply(GameHost host)
    {
        ScenePreview.AttachFor(host, StartScene, PreviewView);
        if (StartScene is not null && host.Scenes.IsRegistered(StartScene)) host.Scenes.Load(StartScene);
        else if (host.Scenes.IsRegistered(0)) host.Scenes.Load(0);
        else host.Log.Error("No first scene is registered.");
    }
}
