/*
 * Installs the game on a quiet host and checks that scene numbers and names are free of
 * duplicates, then that looking up each number in the host gives back the table's name.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Content;

public sealed class SceneCatalogTests
{
    [Fact]
    public void Every_scene_of_the_table_is_registered_under_its_own_number_and_name()
    {
        using var host = new HeadlessHost(new HostOptions { LogToConsole = false });
        WoofholdGame.Install(host);
        Assert.Equal(GameScenes.All.Count, GameScenes.All.Select(s => s.Number).Distinct().Count());
        Assert.Equal(GameScenes.All.Count, GameScenes.All.Select(s => s.Name).Distinct().Count());
        Assert.All(GameScenes.All, scene => Assert.Equal(scene.Name, host.Scenes.NameOf(scene.Number)));
    }
}
