using Woofhold.Faults;

namespace Woofhold.Game.Tests.Faults;

/// <summary>A short seeded monkey over every scene and the first level of each mode (the long run is in the README).</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void Random_input_on_every_scene_raises_no_exception_and_logs_no_error()
    {
        const int seed = 16;
        var starts = MonkeyRun.Starts(everyLevel: false).ToList();
        Assert.True(starts.Count >= 12, $"only {starts.Count} starts");
        foreach (var start in starts)
        {
            string? fault = MonkeyRun.Drive(start, seed, frames: 300, out int ran);
            Assert.True(fault is null, $"seed {seed}, {start}, frame {ran}: {fault}");
        }
    }
}
