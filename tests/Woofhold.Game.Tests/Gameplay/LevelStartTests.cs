/*
 * Checks what a fresh gameplay session looks like at three moments: the quality tier chosen from
 * device memory, the level and objective around the loading screen, and the characters once the
 * objective is accepted. Each test starts its own session through GameplaySession and reads the
 * result from the hub's public fields.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class LevelStartTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: 2048 is still tier 0 and 2049 is tier 1, 3072 and
    /// 3073 part tiers 1 and 2, 4096 and 4097 part tiers 2 and 3. Tiers 2 and 3 share Taa, so the
    /// far clip (60 or 70) and the log line tell them apart.
    /// </summary>
    [Theory]
    [InlineData(2048, 0, 40f, AntiAliasing.None)]
    [InlineData(2049, 1, 50f, AntiAliasing.Fxaa)]
    [InlineData(3072, 1, 50f, AntiAliasing.Fxaa)]
    [InlineData(3073, 2, 60f, AntiAliasing.Taa)]
    [InlineData(4096, 2, 60f, AntiAliasing.Taa)]
    [InlineData(4097, 3, 70f, AntiAliasing.Taa)]
    public void Device_memory_picks_the_quality_tier(int memoryMb, int tier, float farClip, AntiAliasing antiAliasing)
    {
        using var session = GameplaySession.Start(mode: 1, level: 1, memoryMb: memoryMb);
        var hub = session.Hub;
        Assert.Equal(farClip, hub.farClipPlane);
        Assert.True(session.Host.Log.Contains("Quality: " + tier));
        Assert.NotEmpty(hub.postProcessLayers);
        foreach (var layer in hub.postProcessLayers)
        {
            Assert.Equal(antiAliasing, layer!.AntiAliasing);
            Assert.Equal(farClip, layer.GetComponent<Camera>()!.FarClip);
        }
        Assert.Equal(farClip, hub.Dog_camera!.FarClip);
    }

    [Fact]
    public void The_chosen_level_loads_and_its_objective_shows_after_the_loading_screen()
    {
        using var session = GameplaySession.Start(mode: 2, level: 3);
        var hub = session.Hub;
        // Modes and objective texts are indexed from 0, but levels are children counted from 1:
        // mode 2 is Modes[1], level 3 is child 3, and its text is entry 2. Child 0 is not a level,
        // which is why the count below skips it.
        Assert.Same(hub.Modes[1].Transform.GetChild(3).Owner, session.Level);
        Assert.True(session.Level.ActiveSelf);
        Assert.Equal(1, hub.Modes[1].Transform.Children.Count(c => c.Owner.ActiveSelf && c.SiblingIndex > 0));
        Assert.True(hub.loadingScreenObject!.ActiveSelf);
        Assert.False(hub.objective_dailoug!.ActiveSelf);

        // Stops a tenth of a second short of the loading time to prove the dialog does not come
        // early.
        session.Host.StepSeconds(Gameplay_Script_Handler.LoadingScreenSeconds - 0.1);
        Assert.False(hub.objective_dailoug.ActiveSelf);
        session.WaitForObjective();
        Assert.False(hub.loadingScreenObject.ActiveSelf);
        var text = hub.objective_dailoug.Transform.GetChild(1).GetChild(0).Owner.GetComponent<Text>()!;
        Assert.Equal(hub.objectiveText_mode2[2], text.Value);
        Assert.Same(Level_Model.instance, session.Level.GetComponent<Level_Model>());
    }

    [Fact]
    public void Accepting_level_one_gives_the_mother_the_son_to_carry()
    {
        using var session = GameplaySession.Start(mode: 1, level: 1);
        session.StartPlaying();
        var hub = session.Hub;
        Assert.True(hub.thirdPersonPlayer_Mother!.ActiveSelf);
        Assert.True(hub.BoyChildMOm!.ActiveSelf);
        Assert.True(hub.thirdPersonControl!.ActiveSelf);
        Assert.True(hub.playerCar!.ActiveSelf);
        Assert.True(hub.gp_1!.ActiveSelf && hub.gp_2!.ActiveSelf && hub.gp_3!.ActiveSelf);
        var start = session.Level.Transform.GetChild(Gameplay_Script_Handler.CharacterStartChild);
        var at = hub.thirdPersonPlayer_Mother.Transform.Position;
        // Compared to two decimals on the ground plane; the height is left out.
        Assert.Equal(start.Position.X, at.X, 2);
        Assert.Equal(start.Position.Z, at.Z, 2);
    }
}
