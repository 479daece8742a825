/*
 * Installs the game with a mode and level in its launch options and checks that one step later the
 * hub plays that level, with the choice also stored in the shared constant and the preferences.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class LaunchLevelTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    [InlineData(4, 2)]
    public void A_mode_and_level_on_the_command_line_start_that_level(int mode, int level)
    {
        using var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = true, LogToConsole = false });
        WoofholdGame.Install(host, new LaunchOptions { Mode = mode, Level = level });
        host.Step();
        var hub = Gameplay_Script_Handler.gsh!;
        Assert.Equal(mode, GameConstants.CurrentModeID);
        Assert.Equal(level, host.Prefs.GetInt(PrefKeys.SelectedLevel(mode)));
        Assert.Equal(mode, hub.CurrentModeID);
        Assert.Equal(level, hub.CurrentLevelID);
        // Modes is indexed from 0 but a mode's children are indexed by the level number itself, so
        // mode 2 level 5 is Modes[1], child 5.
        Assert.Same(hub.Modes[mode - 1].Transform.GetChild(level).Owner, hub.CurrentLevelObject);
    }
}
