using Woofhold.Desktop.Hosting;

namespace Woofhold.Desktop.Tests;

public sealed class FrameStatsTests
{
    private const double Frame = 1 / 60.0;

    // Frames as the window loop gives them: each frame's length reaches the stats when the next one begins.
    private static FrameStats Run(int frames, Func<int, bool> starting, Func<int, double>? length = null, Action<int>? during = null)
    {
        var stats = new FrameStats();
        for (int i = 0; i < frames; i++)
        {
            if (i > 0) stats.AddFrameTime(length?.Invoke(i - 1) ?? Frame);
            during?.Invoke(i);
            stats.EndFrame(0.005, starting(i));
        }
        return stats;
    }

    [Theory]
    [InlineData(-1, FrameStats.LeastStartFrames)]
    [InlineData(150, 152)]
    [InlineData(int.MaxValue, FrameStats.MostStartFrames)]
    public void The_start_lasts_at_least_its_least_frames_and_until_the_game_shows_at_most_its_most(int startingUntil, int startFrames)
    {
        var stats = Run(900, i => i <= startingUntil);

        Assert.Equal(startFrames, stats.StartFrames);
        Assert.Equal(900 - startFrames, stats.WorkFrames);
        // The last frame's length is known only after the run.
        Assert.Equal(900 - startFrames - 1, stats.Frames);
    }

    [Fact]
    public void A_long_frame_of_the_start_is_left_out_and_one_after_it_counts()
    {
        var stats = Run(400, i => i < 100, i => i == 100 ? 0.2 : i == 300 ? 0.04 : Frame);

        Assert.Equal(101, stats.StartFrames);
        Assert.Equal(40.0, stats.LongestFrameMs, 6);
        Assert.InRange(stats.Percentile99Ms, 16.6, 16.8);
    }

    [Fact]
    public void Allocations_count_for_the_frames_that_made_them_and_not_for_what_follows_the_last_frame()
    {
        byte[]? kept = null;
        var stats = Run(200, _ => false, during: i => { if (i == 150) kept = new byte[10_000]; });
        GC.KeepAlive(kept);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // What quitting does after the last frame (saving progress, say) is not a frame's.
        GC.KeepAlive(new byte[1_000_000]);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before >= 1_000_000);

        Assert.Equal(1, stats.FramesThatAllocated);
        Assert.InRange(stats.AllocatedBytesPerFrame * stats.WorkFrames, 10_000, 10_200);
        Assert.Contains($"allocated {stats.AllocatedBytesPerFrame:0} B per frame on the game thread (in 1 of 140 frames)", stats.Report(), StringComparison.Ordinal);
    }
}
