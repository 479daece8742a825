/*
 * Walks chosen steps of SceneCycle and checks that each one describes itself, activates the right
 * scene and leaves its level in the saved preferences. Load only asks for the scene, so a host
 * step comes before the checks. Step 47 equals the count and wraps round to the menu of step 0.
 */
using Woofhold.Engine;

using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Performance;

public sealed class SceneCycleTests
{
    [Theory]
    [InlineData(0, "menu", "MainMenu")]
    [InlineData(1, "mode 1 level 1", "Gameplay")]
    [InlineData(13, "mode 2 level 1", "Gameplay")]
    [InlineData(34, "mode 4 level 6", "Gameplay")]
    [InlineData(46, "puzzle 11", "SlidingTilePuzzle")]
    [InlineData(47, "menu", "MainMenu")]
    public void Each_step_loads_its_scene_through_the_menus_saved_keys(int step, string described, string scene)
    {
        using var host = new HeadlessHost();
        WoofholdGame.Install(host);

        Assert.Equal(47, SceneCycle.Count);
        Assert.Equal(described, SceneCycle.Load(host, step));
        host.Step();

        Assert.Equal(scene, host.Scenes.ActiveScene.Name);
        if (described.StartsWith("mode ", StringComparison.Ordinal))
        {
            // For "mode 4 level 6", character 5 gives mode 4 and the text after the last space
            // gives level 6, so modes must stay single digits.
            int mode = described[5] - '0', level = int.Parse(described[(described.LastIndexOf(' ') + 1)..]);
            Assert.Equal(mode, GameConstants.CurrentModeID);
            Assert.Equal(level, host.Prefs.GetInt(PrefKeys.SelectedLevel(mode), 0));
        }
        if (described.StartsWith("puzzle ", StringComparison.Ordinal)) Assert.Equal(11, host.Prefs.GetInt(PrefKeys.SelectedLevelPuzzle, -1));
    }
}
