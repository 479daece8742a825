/*
 * Drives real scene changes in a headless host and checks what stays alive, drawn and clickable
 * while the next scene is built. The tests start a load, step frame by frame while the switch is
 * pending, then check the state after the swap. The splash test differs: there the menu is built
 * ahead, before anything asks to show it.
 */
using Woofhold.Engine;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Menu;
using Woofhold.Game.Tests.Services;

namespace Woofhold.Game.Tests.Performance;

/// <summary>The real scenes build behind the one on screen, so no frame does a whole build or shows a half-built scene.</summary>
public sealed class SceneSwapTests
{
    public static TheoryData<string> Destinations => new() { GameScenes.Gameplay.Name, GameScenes.SlidingTilePuzzle.Name, GameScenes.MainMenu.Name };

    [Theory]
    [MemberData(nameof(Destinations))]
    public void Leaving_the_menu_keeps_it_running_and_drawn_until_the_new_scene_is_built_and_never_draws_a_half_built_one(string destination)
    {
        using var scene = MenuScene.Open();
        var host = scene.Host;
        var menu = scene.Menu;
        var world = host.GetSystem<RenderWorld>();
        string loadedLine = $"Scene loaded: {destination}";
        // Counted first because the menu is also a destination and may have logged this line
        // already; only the increase matters.
        int loadedBefore = host.Log.Count(loadedLine);

        host.Scenes.Load(destination);
        int frames = 0;
        while (host.Scenes.IsSwitchingScene && frames < 200)
        {
            host.Step();
            frames++;
            foreach (var renderer in world.Renderers) Assert.True(renderer.Owner.Scene is { IsLoaded: true }, $"{renderer.Owner} is drawn before its scene is in");
            // The swap can finish inside this step. The renderer check above still covers that
            // frame, but the old menu may be gone, so the checks below no longer apply.
            if (!host.Scenes.IsSwitchingScene) break;
            Assert.True(menu.IsAlive);
            Assert.Same(menu, Menus_Script_Handler.msh);
            Assert.NotNull(world.MainCamera);
            Assert.Equal(loadedBefore, host.Log.Count(loadedLine));
        }

        // At least three frames shows the build was spread out; 200 would mean the loop hit its
        // cap without finishing.
        Assert.InRange(frames, 3, 199);
        Assert.Equal(loadedBefore + 1, host.Log.Count(loadedLine));
        Assert.Equal(destination, host.Scenes.ActiveScene.Name);
        Assert.Equal([host.Scenes.ActiveScene], host.Scenes.LoadedScenes.Where(s => s.BuildIndex >= 0));
        if (destination != GameScenes.MainMenu.Name) Assert.False(menu.IsAlive);
    }

    [Fact]
    public void Taps_on_the_menu_being_left_do_nothing_while_the_next_scene_builds()
    {
        using var scene = MenuScene.Open();
        var host = scene.Host;
        host.StepSeconds(6.5);
        var play = MenuScene.Child(scene.Menu.main_menu_screen!, "Buttons/Play");
        int clicks = 0;
        play.GetComponent<Button>()!.OnClick.Add(() => clicks++);
        var rt = play.GetComponent<RectTransform>()!;
        // Click takes a screen position, so the button's centre is converted from canvas space.
        var at = rt.Canvas!.CanvasToScreen(rt.CanvasRect.Center);

        host.Scenes.Load(GameScenes.Gameplay);
        host.Step();
        host.Click(at);
        // Proves the click landed during the switch; otherwise zero clicks would say nothing about
        // input being held back.
        Assert.True(host.Scenes.IsSwitchingScene);
        Assert.Equal(0, clicks);
        Assert.Same(scene.Menu.main_menu_screen, scene.ShownPanel());

        host.StepThroughLoad();
        Assert.Equal(GameScenes.Gameplay.Name, host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_splash_builds_the_menu_while_it_waits_and_the_menu_swaps_in_the_frame_after_it_is_asked_for()
    {
        using var run = new ServicesRun();
        run.LoadSplash();
        var host = run.Host;
        Assert.True(host.StepUntil(() => host.Scenes.SceneUnderConstructionIsBuilt, maxFrames: 60));
        Assert.Equal(GameScenes.Splash.Name, host.Scenes.ActiveScene.Name);
        Assert.Equal(GameScenes.MainMenu.Name, host.Scenes.SceneUnderConstruction!.Name);
        // Building ahead does not count as loading, even with the menu already complete behind the
        // splash.
        Assert.False(host.Scenes.IsLoading);

        run.StartToMenuFromSplash();
        Assert.Equal(1, host.Log.Count("Scene loaded: MainMenu"));
        Assert.Null(host.Scenes.SceneUnderConstruction);
    }
}
