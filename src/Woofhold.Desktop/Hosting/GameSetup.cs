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
    };

    public static void Install(GameHost host, DesktopOptions options)
    {
        WoofholdGame.Install(host, new LaunchOptions { StartScene = options.Scene, PreviewView = options.View, MenuPanel = options.MenuPanel,
            PuzzleLevel = options.PuzzleLevel, Mode = options.Mode, Level = options.Level });
        if (options.Scene is { } scene && !host.Scenes.IsRegistered(scene)) host.Log.Warning($"No scene is named '{scene}'; starting at the first scene.");
    }
}
