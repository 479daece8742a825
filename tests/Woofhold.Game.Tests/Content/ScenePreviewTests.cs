/*
 * Starts the environment scene with a requested preview view and checks which view the main camera
 * ends up showing. The choice travels from the launch options to the PreviewCamera on the main
 * camera's owner, where Current indexes Views. Three frames are stepped before the camera is
 * looked up, and the Tab test then moves on from a known view.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Preview;
using Woofhold.Game.Preview;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Content;

public sealed class ScenePreviewTests
{
    [Theory]
    [InlineData("park", "park")]
    [InlineData(null, "house")]
    [InlineData("market", "house")]
    [InlineData("nowhere", "house")]
    public void Starting_in_the_environment_shows_it_from_a_preview_camera_with_traffic(string? asked, string shown)
    {
        using var host = new HeadlessHost();
        WoofholdGame.Install(host, new LaunchOptions { StartScene = GameScenes.Environment.Name, PreviewView = asked });
        host.Step(3);
        var camera = host.GetSystem<RenderWorld>().MainCamera;
        Assert.NotNull(camera);
        var preview = camera!.Owner.GetComponent<PreviewCamera>()!;
        Assert.Equal(shown, preview.Views[preview.Current].Name);
        // The eye position is compared exactly, so the camera must stand still on its view during
        // the first three frames.
        Assert.Equal(PreviewViews.Find(shown)!.Eye, camera.Transform.Position);
        Assert.All(preview.Views, v => Assert.Equal(GameScenes.Environment.Name, v.Scene));
        Assert.NotNull(host.Scenes.FindObject(TrafficBuilder.Name));
        // A requested name that cannot be shown here falls back to "house" and is logged, while no
        // request at all gives the same view silently.
        Assert.Equal(asked is "market" or "nowhere", host.Log.Lines.Any(l => l.Text.Contains($"has no view '{asked}'", StringComparison.Ordinal)));
    }

    [Fact]
    public void Tab_steps_to_the_next_view_of_the_scene()
    {
        using var host = new HeadlessHost();
        WoofholdGame.Install(host, new LaunchOptions { StartScene = GameScenes.Environment.Name, PreviewView = "overview" });
        host.Step(3);
        var preview = host.GetSystem<RenderWorld>().MainCamera!.Owner.GetComponent<PreviewCamera>()!;
        host.Tap(Key.Tab);
        host.Step();
        Assert.Equal("house", preview.Views[preview.Current].Name);
        Assert.Equal(PreviewViews.Find("house")!.Eye, preview.Transform.Position);
    }
}
