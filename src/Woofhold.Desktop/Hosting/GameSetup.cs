using Woofhold.Desktop.Launch;
using Woofhold.Engine;
using Woofhold.Game;

namespace Woofhold.Desktop.Hosting;

/// <summary>The host options and game start that the windowed and the headless runs share.</summary>
internal static class GameSetup
{
    public static string DataFolderOf(DesktopOptions options) =>
        Path.GetFullPath(options.DataDir ?? DataFolder.Default());

    public static HostOptions HostOptionsFor(DesktopOptions options) => new()
    {
        DataFolder = DataFolderOf(options),
        DeviceMemoryMb = options.DeviceMemoryMb,
        LogToConsole = true,
        RethrowScriptErrors = false,
        Services = options.Services,
        SyncFolder = FolderSync.Sync,
    };

    /// <summary>A quit signal ends the run like the window's close button: saved, then quit.</summary>
    public static void HonourSignal(GameHost host, QuitSignals signals)
    {
        if (signals.Received is not { } name || host.QuitRequested) return;
        host.Log.Info($"{name} received: saving and quitting.");
        host.RequestQuit();
    }

    public static void Install(GameHost host, DesktopOptions options)
    {
        WoofholdGame.Install(host, new LaunchOptions { StartScene = options.Scene, PreviewView = options.View, MenuPanel = options.MenuPanel,
            PuzzleLevel = options.PuzzleLevel, Mode = options.Mode, Level = options.Level });
        if (options.Scene is { } scene && !host.Scenes.IsRegistered(scene)) host.Log.Warning($"No scene is named '{scene}'; starting at the first scene.");
    }
}
