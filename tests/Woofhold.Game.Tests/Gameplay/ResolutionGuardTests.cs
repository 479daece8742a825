/*
 * Steps QualitySettingsAdjusterScript and the low-memory answer on a headless host and reads the
 * outcome from the host's device screen. The guard tests build their host through Guard and feed
 * frames of a chosen length, so the frame rate is whatever the test picks: 0.25 s a frame is four
 * a second. Two tests call the script's handlers directly, once without stored preferences and
 * once with them. The low-memory theory needs the whole game, so it installs it, loads the
 * gameplay scene and raises the warning on the device.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The frame-rate guard and the low-memory answer, on a screen of a chosen size.</summary>
public sealed class ResolutionGuardTests
{
    /// <summary>
    /// The screen size and the preferences go in before the component is added, so the script finds
    /// them from its first moment. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, QualitySettingsAdjusterScript Guard) Guard(int width, int height, Action<PreferenceStore>? prefs = null)
    {
        var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = true, LogToConsole = false });
        host.Input.ScreenSize = new Vector2(width, height);
        prefs?.Invoke(host.Prefs);
        var guard = new SceneObject(host, "QualitySettingsAdjuster", null).AddComponent<QualitySettingsAdjusterScript>();
        return (host, guard);
    }

    [Fact]
    public void At_four_frames_a_second_the_resolution_steps_down_every_five_seconds_four_times()
    {
        var (host, guard) = Guard(1920, 1080);
        using var _ = host;
        // No frame has been stepped yet, so this one request comes from adding the component.
        Assert.Equal(1, host.Device.Screen.FullScreenRequests);
        // Each step takes 5% of the starting size, not of the current one: 1920 x 0.05 = 96 and
        // 1080 x 0.05 = 54, hence 1824 x 1026, then 1728 x 972. The fourth step reaches 80%, and
        // the repeated entries show that two more slow periods change nothing.
        var expected = new[] { (1824, 1026), (1728, 972), (1632, 918), (1536, 864), (1536, 864), (1536, 864) };
        var previous = (1920, 1080);
        foreach (var size in expected)
        {
            // Nineteen frames make 4.75 s, just short of the period, so the old size must still
            // stand; the twentieth completes 5 s.
            host.Step(19, 0.25f);
            Assert.Equal(previous, host.Device.Screen.Resolution);
            host.Step(1, 0.25f);
            Assert.Equal(size, host.Device.Screen.Resolution);
            previous = size;
        }
        Assert.Equal(QualitySettingsAdjusterScript.PhysicsStepSeconds, host.Time.PhysicsStep);
        Assert.Equal(4, guard.counter);
        Assert.Equal(ScreenMode.ExclusiveFullScreen, host.Device.Screen.Mode);
        // The window keeps its starting size while the resolution drops to 1536 x 864; the two are
        // tracked apart.
        Assert.Equal((1920, 1080), host.Device.Screen.Window);
    }

    [Fact]
    public void Low_rate_stretches_add_up_across_a_recovery()
    {
        var (host, _) = Guard(1920, 1080);
        using var __ = host;
        // Three slow seconds are too few for a step, and the four at 30 frames a second must
        // neither add to them nor clear them.
        host.StepSeconds(3, 0.25f);
        host.StepSeconds(4, 1f / 30f);
        Assert.Equal((1920, 1080), host.Device.Screen.Resolution);
        int lowFrames = 0;
        // The cap of 40 frames, 10 s, lets a guard that never steps fail the assertion below
        // instead of looping forever.
        while (host.Device.Screen.Resolution == (1920, 1080) && lowFrames < 40)
        {
            host.Step(1, 0.25f);
            lowFrames++;
        }
        // About two more seconds make up the five (the rate is measured once a second, so the dip is seen
        // a little late), well under the five seconds a count started afresh would need.
        Assert.Equal((1824, 1026), host.Device.Screen.Resolution);
        Assert.InRange(lowFrames * 0.25, 1.5, 3.5);
    }

    [Fact]
    public void At_a_good_frame_rate_nothing_changes()
    {
        var (host, guard) = Guard(1920, 1080);
        using var _ = host;
        // Twenty seconds span four of the five-second periods, so a guard that counted these
        // frames as slow would have stepped by now.
        host.StepSeconds(20);
        Assert.Equal((1920, 1080), host.Device.Screen.Resolution);
        Assert.Equal(0, guard.counter);
        Assert.InRange(guard.currentFrameRate, 59f, 61f);
    }

    [Fact]
    public void With_no_stored_keys_the_handlers_change_no_resolution_and_the_quality_change_resets_the_steps()
    {
        var (host, guard) = Guard(1920, 1080);
        using var _ = host;
        host.StepSeconds(5, 0.25f);
        Assert.Equal(1, guard.counter);
        // This is the already lowered size, 1824 x 1026. QualityChange must clear the count
        // without restoring the screen.
        var before = host.Device.Screen.Resolution;
        // A non-zero timer gives QualityChange something to clear; without it the zero check below
        // could pass with no reset.
        guard.timer = 2f;

        guard.UseOptimalResolution();
        guard.UseOriginalResolution();
        guard.QualityChange();

        Assert.Equal(before, host.Device.Screen.Resolution);
        Assert.Equal(0, guard.counter);
        Assert.Equal(0f, guard.timer);
    }

    [Fact]
    public void The_handlers_use_the_stored_resolutions()
    {
        var (host, guard) = Guard(1920, 1080, p =>
        {
            // The stored pairs differ from each other and from the 1920 x 1080 screen, so the
            // resulting size tells which pair a handler read.
            p.SetInt(PrefKeys.ScreenResolutionWidth, 1600);
            p.SetInt(PrefKeys.ScreenResolutionHeight, 900);
            p.SetInt(PrefKeys.ScreenResolutionCounter, 2);
            p.SetInt(PrefKeys.GotOriginals, 1);
            p.SetInt(PrefKeys.OriginalResolutionWidth, 1280);
            p.SetInt(PrefKeys.OriginalResolutionHeight, 720);
        });
        using var _ = host;
        guard.UseOptimalResolution();
        Assert.Equal((1600, 900), host.Device.Screen.Resolution);
        // The optimal resolution is applied windowed, which makes the return to exclusive full
        // screen after QualityChange visible.
        Assert.Equal(ScreenMode.Windowed, host.Device.Screen.Mode);
        guard.UseOriginalResolution();
        Assert.Equal((1280, 720), host.Device.Screen.Resolution);

        guard.QualityChange();
        Assert.Equal(ScreenMode.ExclusiveFullScreen, host.Device.Screen.Mode);
        Assert.False(host.Prefs.HasKey(PrefKeys.ScreenResolutionWidth));
        Assert.False(host.Prefs.HasKey(PrefKeys.ScreenResolutionCounter));
        Assert.True(host.Prefs.HasKey(PrefKeys.ScreenResolutionHeight));
    }

    /// <summary>
    /// With 3072 MB the warning changes nothing. With 2048 MB the size falls to 80%, 1280 x 0.8 =
    /// 1024 and 720 x 0.8 = 576, and unused assets are unloaded once.
    /// </summary>
    [Theory]
    [InlineData(3072, 1280, 720, 1280, 720, 0)]
    [InlineData(2048, 1280, 720, 1024, 576, 1)]
    public void A_low_memory_warning_lowers_the_resolution_only_on_a_small_machine(int memoryMb, int width, int height, int expectedWidth, int expectedHeight, int unloads)
    {
        var host = new HeadlessHost(new HostOptions { RethrowScriptErrors = true, LogToConsole = false, DeviceMemoryMb = memoryMb });
        using var _ = host;
        host.Input.ScreenSize = new Vector2(width, height);
        WoofholdGame.Install(host);
        GameConstants.CurrentModeID = 1;
        host.Scenes.Load(GameScenes.Gameplay.Number);
        host.Step(2);
        // A restart loads a second copy, which stands down for the one kept across loads.
        host.Scenes.Load(GameScenes.Gameplay.Number);
        host.Step(2);
        // A second live copy could answer the same warning again and upset the expected size and
        // unload count.
        Assert.Single(host.Scenes.FindAll<LowMemory>());

        host.Device.RaiseLowMemory("a test");
        Assert.Equal((expectedWidth, expectedHeight), host.Device.Screen.Resolution);
        Assert.Equal(unloads, host.Device.UnusedAssetUnloads);
    }
}
