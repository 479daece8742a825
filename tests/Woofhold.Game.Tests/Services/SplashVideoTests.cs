/*
 * Checks that loading the splash sets the render quality from the device's memory, with rows on
 * both sides of the 2048 and 3072 MB limits.
 */
using Woofhold.Engine;
using Woofhold.Game.Splash;

namespace Woofhold.Game.Tests.Services;

public sealed class SplashVideoTests
{
    [Theory]
    [InlineData(1024, 0)]
    [InlineData(2048, 0)]
    [InlineData(2049, 1)]
    [InlineData(3072, 1)]
    [InlineData(3073, 2)]
    public void The_splash_picks_the_quality_level_from_the_device_memory(int memoryMb, int level)
    {
        using var run = new ServicesRun(deviceMemoryMb: memoryMb);
        // Seven is none of the expected levels, so the rows for level 0 cannot pass on a value the
        // splash left untouched.
        run.Host.GetSystem<RenderWorld>().QualityLevel = 7;
        run.LoadSplash();

        Assert.Equal(level, run.Host.GetSystem<RenderWorld>().QualityLevel);
        Assert.Equal(level, SplashVideo.QualityLevelFor(memoryMb));
        Assert.True(run.Logged("VRAM: " + run.Host.Device.GraphicsMemoryMb));
    }
}
