/*
 * Feeds made-up frames to the frame statistics and checks which of them count. Run plays the
 * window loop's part, and each test picks when the scene shows, how long frames last and what they
 * allocate. Two counts start at different points: frame times after a fixed number of load frames,
 * allocations only once the first scene shows, within bounds.
 */
using Woofhold.Desktop.Hosting;

namespace Woofhold.Desktop.Tests;

public sealed class FrameStatsTests
{
    private const double Frame = 1 / 60.0;

    // Frames as the window loop gives them: each frame's length reaches the stats when the next one begins.
    private static FrameStats Run(int frames, Func<int, bool> beforeShowing, Func<int, double>? length = null, Action<int>? during = null)
    {
        // A length arrives one frame late and the last frame's never does, so n frames give n - 1
        // times. That is the extra - 1 in the Frames check below.
        var stats = new FrameStats();
        for (int i = 0; i < frames; i++)
        {
            if (i > 0) stats.AddFrameTime(length?.Invoke(i - 1) ?? Frame);
            during?.Invoke(i);
            stats.EndFrame(0.005, beforeShowing(i));
        }
        return stats;
    }

    /// <summary>
    /// With -1 no frame is hidden, and counting starts at the lower bound. With 150, frames 0 to
    /// 150 are hidden and counting starts at 152, which leaves 748 of 900. With int.MaxValue no
    /// scene shows, and the upper bound starts the count.
    /// </summary>
    [Theory]
    [InlineData(-1, FrameStats.LoadFrames)]
    [InlineData(150, 152)]
    [InlineData(int.MaxValue, FrameStats.LatestShowFrame)]
    public void Allocations_count_from_the_frame_the_first_scene_shows_in_within_their_bounds(int hiddenUntil, int shownAt)
    {
        var stats = Run(900, i => i <= hiddenUntil);

        Assert.Equal(shownAt, stats.ShownAtFrame);
        Assert.Equal(900 - shownAt, stats.ShownFrames);
        // Frame times do not wait for the scene to show: a load's hitch counts.
        Assert.Equal(900 - FrameStats.LoadFrames, stats.WorkFrames);
        Assert.Equal(900 - FrameStats.LoadFrames - 1, stats.Frames);
    }

    [Fact]
    public void A_run_that_never_shows_a_scene_says_so_rather_than_counting_nothing_as_zero()
    {
        var stats = Run(300, _ => true);

        Assert.Contains("no allocations counted (the first scene had not shown yet)", stats.Report(), StringComparison.Ordinal);
        Assert.DoesNotContain("B per frame", stats.Report(), StringComparison.Ordinal);
    }

    [Fact]
    public void Frame_times_leave_out_only_the_first_load()
    {
        var stats = Run(400, i => i < 100, i => i == 30 ? 0.5 : i == 80 ? 0.2 : i == 300 ? 0.04 : Frame);

        // Frame 30 (500 ms) falls in the load and is left out; frame 80 (200 ms) counts although
        // the scene is hidden until 100. That leaves 339 times: (337 × 16.67 + 200 + 40) / 339 is
        // about 17.28 ms. Two slow frames are under 1% of 339, so the 99th percentile stays at
        // 16.67.
        Assert.Equal(200.0, stats.LongestFrameMs, 6);
        Assert.InRange(stats.Percentile99Ms, 16.6, 16.8);
        Assert.InRange(stats.AverageFrameMs, 17.2, 17.35);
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
        // Shows that the late array really was counted against this thread, so the checks below
        // would notice if it leaked into the statistics.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before >= 1_000_000);

        Assert.Equal(1, stats.FramesThatAllocated);
        // Average times frames gives back the total: the 10,000-byte array plus a little overhead,
        // spread over 200 - 60 = 140 frames.
        Assert.InRange(stats.AllocatedBytesPerFrame * stats.ShownFrames, 10_000, 10_200);
        Assert.Contains($"(frame 60) allocated {stats.AllocatedBytesPerFrame:0} B per frame on the game thread (in 1 of 140 frames)",
            stats.Report(), StringComparison.Ordinal);
    }
}
