using Woofhold.Engine;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Content.Preview;
using Woofhold.Game.Frontend;

namespace Woofhold.Game;

/// <summary>How the game starts: normally at the first scene; the command line can jump straight to a scene.</summary>
public sealed class LaunchOptions
{
    /// <summary>Scene to start in, by registered name; the first scene when null.</summary>
    public string? StartScene { get; init; }

    /// <summary>With <see cref="StartScene"/> an environment scene: the fly-over view to show it from (see <see cref="PreviewViews"/>).</summary>
    public string? PreviewView { get; init; }

    /// <summary>A menu screen to open as soon as the menu first loads (one of <see cref="MenuPanelJump.Names"/>).</summary>
    public string? MenuPanel { get; init; }

    internal void Apply(GameHost host)
    {
        ScenePreview.AttachFor(host, StartScene, PreviewView);
        if (MenuPanel is not null) OpenMenuPanelOnFirstVisit(host, MenuPanel);
        if (StartScene is not null && host.Scenes.IsRegistered(StartScene)) host.Scenes.Load(StartScene);
        else if (host.Scenes.IsRegistered(0)) host.Scenes.Load(0);
        else host.Log.Error("No first scene is registered.");
    }

    private static void OpenMenuPanelOnFirstVisit(GameHost host, string panel)
    {
        void OnLoaded(Scene scene)
        {
            if (scene.Name != MainMenuSceneBuilder.SceneName) return;
            host.Scenes.SceneLoaded -= OnLoaded;
            if (Menus_Script_Handler.msh is not { } menu || !MenuPanelJump.Open(menu, panel))
                host.Log.Warning($"The menu screen '{panel}' could not be opened.");
        }
        host.Scenes.SceneLoaded += OnLoaded;
    }
}
