using Woofhold.Engine;
using Woofhold.Game.Content;
using Woofhold.Game.Content.Gameplay;
using Woofhold.Game.Content.Menu;
using Woofhold.Game.Content.Puzzle;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using Woofhold.Game.Tests.Gameplay;

namespace Woofhold.Game.Tests.Performance;

[Collection("Scenes")]
public sealed class SceneCycleTests
{
    [Theory]
    [InlineData(0, "menu", MainMenuSceneBuilder.SceneName)]
    [InlineData(1, "mode 1 level 1", GameplaySceneBuilder.SceneName)]
    [InlineData(13, "mode 2 level 1", GameplaySceneBuilder.SceneName)]
    [InlineData(34, "mode 4 level 6", GameplaySceneBuilder.SceneName)]
    [InlineData(46, "puzzle 11", PuzzleSceneBuilder.SceneName)]
    [InlineData(47, "menu", MainMenuSceneBuilder.SceneName)]
    public void Each_step_loads_its_scene_through_the_menus_saved_keys(int step, string described, string scene)
    {
        GameplaySession.ResetStatics();
        using var host = new HeadlessHost();
        SceneCatalog.RegisterAll(host);

        Assert.Equal(47, SceneCycle.Count);
        Assert.Equal(described, SceneCycle.Load(host, step));
        host.Step();

        Assert.Equal(scene, host.Scenes.ActiveScene.Name);
        if (described.StartsWith("mode ", StringComparison.Ordinal))
        {
            int mode = described[5] - '0', level = int.Parse(described[(described.LastIndexOf(' ') + 1)..]);
            Assert.Equal(mode, GameConstants.CurrentModeID);
            Assert.Equal(level, host.Prefs.GetInt(PrefKeys.SelectedLevel(mode), 0));
        }
        if (described.StartsWith("puzzle ", StringComparison.Ordinal)) Assert.Equal(11, host.Prefs.GetInt(PuzzleGameManager.SelectedLevelKey, -1));
        GameplaySession.ResetStatics();
    }
}
